/*
 * Fills one button from a ListItembtnEntry and passes its item id to the callback when the press
 * animation is left; until ApplyEntry has run, the callback is an empty action.
 */
using System.Globalization;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Data.Master;

namespace Vorrun.Game.Ui.Lists;

/// <summary>An item button of the target list; it only displays, and its press animation reports the tap.</summary>
public sealed class ListItembtn : ListBannerBase
{
    /// <summary>The button's press animation.</summary>
    public const string CoverPushedMarker = "btn_generic_cover01_pushed";

    public string? ItemId { get; set; }

    public Image? IconImage { get; set; }

    public Text? ItemAmount { get; set; }

    public Action<string> TappedCallback { get; set; } = static _ => { };

    public void ApplyEntry(ListItembtnEntry row, Action<string> callback)
    {
        if (Object.GetComponent<Button>() is { } button)
        {
            button.Enabled = false;
        }

        ItemId = row.ItemId;
        TappedCallback = callback;
        RestartHooks();
        // Hooked before the early return below, so a button without an icon or amount text still
        // reports its tap; id and callback are read when the hook runs.
        WhenLeaving(CoverPushedMarker, () => TappedCallback(ItemId ?? ""));
        if (!IconImage.IsAlive() || !ItemAmount.IsAlive())
        {
            return;
        }

        ItemAmount.Content = row.ItemAmount.ToString(CultureInfo.InvariantCulture);
        // Junk with price 0 has a null target id and so gets an empty path.
        var icon = row.ItemIdForListTarget is { } id ? Item.GetIconPath(id) : "";
        if (row.Disabled)
        {
            Fire(NgTrigger);
        }

        SetIcon(IconImage, icon);
        if (ThisAnime.IsAlive())
        {
            ThisAnime.Update(0);
        }
    }

    protected override void OnDestroy()
    {
        // A hook that still fires after this point calls an empty action.
        TappedCallback = static _ => { };
        ClearIcon(IconImage);
        base.OnDestroy();
    }
}
