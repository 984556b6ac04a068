/*
 * Fills one bomb banner from its row and hands that row back when the animator leaves the press
 * animation. Each fill replaces the row, the callback and the hooks of the fill before.
 */
using Vorrun.Engine.Ui;
using Vorrun.Game.Data.Master;

namespace Vorrun.Game.Ui.Lists;

/// <summary>A bomb banner; its press animation reports the tap with the row.</summary>
public sealed class ListBannerBombRoot : ListBannerBase
{
    public Image? IconImage { get; set; }

    public Text? ItemName { get; set; }

    public Text? Description { get; set; }

    /// <summary>The row shown.</summary>
    public BombListEntry? ItemId { get; set; }

    public Action<BombListEntry> TappedCallback { get; set; } = static _ => { };

    public void ApplyEntry(BombListEntry row, Action<BombListEntry> tapped)
    {
        ItemId = row;
        TappedCallback = tapped;
        // Comes before the new hook is registered, as it would drop that one too.
        RestartHooks();
        // Looks up TappedCallback only when it runs, so the empty action set on destruction also
        // silences this hook.
        WhenLeaving(PushedMarker, () => TappedCallback(row));
        if (!string.IsNullOrEmpty(row.ItemId))
        {
            var items = Item.GetInstance();
            SetText(ItemName, items?.GetNameByID(row.ItemId) ?? "");
            SetText(Description, items?.GetDescriptionByID(row.ItemId) ?? "");
        }

        if (row.Disabled)
        {
            Fire(NgTrigger);
        }

        SetIcon(IconImage, Item.GetIconPath(row.ItemId));
    }

    protected override void OnDestroy()
    {
        TappedCallback = static _ => { };
        ClearIcon(IconImage);
        base.OnDestroy();
    }
}
