/*
 * Fills one creature banner from its row and passes the creature id on when the scrolling list
 * reports a click. It registers no animator hook for the tap.
 */
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Ui.Lists;

/// <summary>A creature banner of the collection list; its tap comes from the scrolling list.</summary>
public sealed class ListBannerPlfRoot : ListBannerBase, IQRNScrollRectTarget
{
    public Image? IconImage { get; set; }

    public Text? PlfName { get; set; }

    /// <summary>The creature's six-digit id.</summary>
    public string? PlfId { get; set; }

    public Action<string> TappedCallback { get; set; } = static _ => { };

    public void ApplyEntry(IItemListEntry row, Action<string> tapped)
    {
        PlfId = row.ItemId;
        TappedCallback = tapped;
        RestartHooks();
        // Without a live name widget the fill ends here, with id and callback set but no NG
        // trigger or icon.
        if (!PlfName.IsAlive())
        {
            return;
        }

        var id = row.ItemId ?? "";
        SetText(PlfName, Pluffin.GetInstance()?.GetNameById(id) ?? "");
        if (row.Disabled)
        {
            Fire(NgTrigger);
        }

        SetIcon(IconImage, Item.GetPluffinIconPath(id));
    }

    public void OnClickedFromScrollRect(PointerEventData pointerEvent)
    {
        // Asks the animator's second layer, not the row, whether to drop the tap.
        if (IsInNgState())
        {
            return;
        }

        Log.Info(PlfId + "がタップされた");
        // A row without an id reports empty text, never null.
        TappedCallback(PlfId ?? "");
    }
}
