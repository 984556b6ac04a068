using System.Globalization;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Ui.Lists;

/// <summary>
/// A banner of an item or a treasure: the item list, the dig-tool list, the treasure tab of the
/// collection list and the plain result list. Its tap comes from the scrolling list.
/// </summary>
public sealed class ListBannerItemRoot : ListBannerBase, IQRNScrollRectTarget
{
    private Action listInFinishedCallback = static () => { };

    public Image? IconImage { get; set; }

    public Text? ItemName { get; set; }

    public Text? ItemAmount { get; set; }

    /// <summary>The row's item id, as text.</summary>
    public string? ItemId { get; set; }

    public Action<string> TappedCallback { get; set; } = static _ => { };

    /// <summary>Whether the in-animation has finished.</summary>
    public bool fired { get; private set; }

    /// <summary>Run when the in-animation has finished; set after that, it runs at once (and is kept).</summary>
    public Action ListInFinishedCallback
    {
        get => listInFinishedCallback;
        set
        {
            listInFinishedCallback = value;
            if (fired)
            {
                value();
            }
        }
    }

    public Button? ButtonComponent { get; set; }

    /// <summary>The banner's tap target.</summary>
    public QRNUIRaycastee? theQRNUIRaycastee { get; set; }

    public void ApplyEntry(IItemListEntry row, Action<string> tapped)
    {
        ItemId = row.ItemId;
        TappedCallback = tapped;
        RestartHooks();
        listInFinishedCallback = () => fired = true;
        WhenEntering(InFinishedMarker, () => listInFinishedCallback());

        var id = row.ItemId ?? "";
        string name;
        string icon;
        if (row.IsOtakara)
        {
            TreasureId treasure = id;
            name = Treasure.GetInstance()?.GetNameById(treasure) ?? "";
            icon = Item.GetOtakaraIconPathForList(treasure);
        }
        else
        {
            name = Item.GetInstance()?.GetNameByID(id) ?? "";
            icon = Item.GetIconPath(id);
        }

        SetText(ItemName, name);
        SetText(ItemAmount, row.ItemAmount.ToString(CultureInfo.InvariantCulture));
        if (row.Disabled)
        {
            Fire(NgTrigger);
        }

        SetIcon(IconImage, icon);
    }

    public void OnClickedFromScrollRect(PointerEventData pointerEvent)
    {
        if (IsInNgState())
        {
            return;
        }

        Log.Info(ItemId + "がタップされた");
        TappedCallback(ItemId ?? "");
    }

    protected override void OnDestroy()
    {
        TappedCallback = static _ => { };
        listInFinishedCallback = static () => { };
        ClearIcon(IconImage);
        base.OnDestroy();
    }
}
