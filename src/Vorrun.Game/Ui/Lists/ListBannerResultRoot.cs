using System.Globalization;
using Vorrun.Engine.Ui;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Async;

namespace Vorrun.Game.Ui.Lists;

/// <summary>
/// A banner of the dig result list. It comes in closed and opens on request, in a frame of its
/// kind (a withered creature, a treasure, a ship part); its press animation reports the tap.
/// </summary>
public sealed class ListBannerResultRoot : ListBannerBase
{
    /// <summary>Entered when the open animation has played.</summary>
    public const string OpenedMarker = "opened";

    /// <summary>The banner graph's triggers: come in closed, open with its animation, open at once.</summary>
    public const string InTrigger = "in";
    public const string OpenTrigger = "open";
    public const string SkipTrigger = "skip";

    /// <summary>The frame triggers of the three kinds of find: withered creature, treasure, ship part.</summary>
    public const string KareFrameTrigger = "frame01";
    public const string TreasureFrameTrigger = "frame02";
    public const string PartsFrameTrigger = "frame03";

    public ResultItemListEntry? TheItemEntry { get; set; }

    public Action<string> TappedCallback { get; set; } = static _ => { };

    public Text? ItemName { get; set; }

    public Text? ItemAmount { get; set; }

    public Image? IconImage { get; set; }

    public Action ListInFinishedCallback { get; set; } = static () => { };

    public void ApplyEntry(ResultItemListEntry row, Action<string> tapped)
    {
        TheItemEntry = row;
        TappedCallback = tapped;
        WhenLeaving(PushedMarker, () => TappedCallback(row.ItemId ?? ""));
        WhenEntering(InFinishedMarker, () => ListInFinishedCallback());
        Fire(InTrigger);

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
            name = Item.GetInstance()?.GetNameByIDAndEdaban(id, row.EdabanForResult) ?? "";
            icon = Item.GetIconPathAndEdaban(id, row.EdabanForResult);
        }

        SetText(ItemName, name);
        SetText(ItemAmount, row.ItemAmount.ToString(CultureInfo.InvariantCulture));
        if (row.Disabled)
        {
            Fire(NgTrigger);
        }

        SetIcon(IconImage, icon);
    }

    /// <summary>The frame of the row's kind: "frame01" a withered creature, "frame02" a treasure, "frame03" a ship part.</summary>
    public void SetFrameTrigger()
    {
        if (TheItemEntry is not { } row)
        {
            return;
        }

        if (row.ItemId == Item.ItemIDKarepluffin)
        {
            Fire(KareFrameTrigger);
        }
        else if (row.IsOtakara)
        {
            Fire(TreasureFrameTrigger);
        }
        else if (row.ItemId == Item.ItemIDHakobuneParts)
        {
            Fire(PartsFrameTrigger);
        }
    }

    public void StartOpen(Action opened)
    {
        Fire(OpenTrigger);
        SetFrameTrigger();
        WhenEntering(OpenedMarker, opened);
    }

    /// <summary>Completes when the banner has opened or the player skips, whichever comes first.</summary>
    public async QRNTaskLike StartOpenAwaiter(QRNTaskLikeInterrupt interrupt)
    {
        var awaiter = new QRNAwaiter();
        interrupt.OnSkipped = awaiter.SetResult;
        StartOpen(awaiter.SetResult);
        await awaiter;
    }

    public void SkipOpen()
    {
        Fire(SkipTrigger);
        SetFrameTrigger();
    }
}
