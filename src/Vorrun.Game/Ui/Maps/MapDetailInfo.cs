/*
 * Collects the figures for the area detail windows and turns numbers into digit pictures. The base
 * constructor reads the plane and the stage master data once, so a later change to the plane does
 * not reach an existing object. The main variant adds the area's stage total, while the free
 * variant leaves its two percentages for the caller to set. The number writer and the picture
 * paths keep no link to these objects and take plain values.
 */
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Ui;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;

namespace Vorrun.Game.Ui.Maps;

public enum MapDetailMode
{
    Start = 0,
    Restart = 1,
    Wokring = 2,
    StageClear = 3,
}

/// <summary>What both area detail windows show: the stage, the creatures and the ship-part fragments.</summary>
public abstract class MapDetailCommon
{
    protected MapDetailCommon()
    {
    }

    protected MapDetailCommon(VRNPlane plane, MapDetailMode mode, int currentParts, int forSpriteState)
    {
        Mode = mode;
        var workers = plane.Workers;
        // A worker without stamina counts as withered and moves from one amount to the other. With
        // 10 workers, 3 of them at 0, and a Karepluffin of 2, KareAmount is 5 and PluffinAmount is
        // 7.
        var withered = workers.Count(worker => worker.Stamina == 0);
        KareAmount = withered + plane.Karepluffin;
        PluffinAmount = workers.Length - withered;
        var header = StageHeader.GetInstance();
        // The order counts from 0, so order 2 is shown as stage 3. Without a header the number is
        // 1.
        StageNumber = (header?.GetStageOrder(plane.FullIdString) ?? 0) + 1;
        TargetArea = plane.AreaId;
        PartFragmentsAmountNum = currentParts;
        PartFragmentsAmountForSpriteState = forSpriteState;
        PartFragmentsAmountDen = header?.TotalPartsGoalOfArea(plane.AreaId) ?? 0;
    }

    public AreaId TargetArea { get; set; }

    public MapDetailMode Mode { get; set; }

    /// <summary>The field's stage, counted from 1 within its area.</summary>
    public int StageNumber { get; set; }

    public int PluffinAmount { get; set; }

    public int KareAmount { get; set; }

    public int PartFragmentsAmountNum { get; set; }

    public int PartFragmentsAmountForSpriteState { get; set; }

    public int PartFragmentsAmountDen { get; set; }

    /// <summary>
    /// Start and StageClear share the "start" trigger through the default branch.
    /// </summary>
    public string DetailModeTrigger => Mode switch
    {
        MapDetailMode.Wokring => "working",
        MapDetailMode.Restart => "restart",
        _ => "start",
    };
}

public sealed class MapDetailMainInfo : MapDetailCommon
{
    public MapDetailMainInfo()
    {
    }

    public MapDetailMainInfo(VRNPlane plane, MapDetailMode mode, int currentParts, int forSpriteState)
        : base(plane, mode, currentParts, forSpriteState) =>
        StageAmount = StageHeader.GetInstance()?.GetAreaEntry(plane.AreaId)?.TotalStages ?? 0;

    public int StageAmount { get; set; }
}

public sealed class MapDetailFreeInfo : MapDetailCommon
{
    public MapDetailFreeInfo()
    {
    }

    public MapDetailFreeInfo(VRNPlane plane, MapDetailMode mode, int currentParts, int forSpriteState)
        : base(plane, mode, currentParts, forSpriteState)
    {
    }

    public int KarePluffinPercent { get; set; }

    public int OtakaraPercent { get; set; }
}

/// <summary>Three sets of digit pictures, and the writing of a number into a row of images, last digit last.</summary>
public sealed class WinMapDetailNumbers
{
    public Sprite?[] NumbersA { get; set; } = [];

    public Sprite?[] NumbersB { get; set; } = [];

    public Sprite?[] NumbersC { get; set; } = [];

    /// <summary>
    /// Writes from the last image to the first and pads with zeros: 42 in three images becomes 0,
    /// 4, 2. Digits that do not fit are dropped from the front, so 1234 becomes 2, 3, 4.
    /// </summary>
    public static void SetNumberProcs(Sprite?[] digits, int value, Image?[]? images)
    {
        // Each remainder from 0 to 9 needs its picture. With a shorter set, such as the empty
        // default, the images keep what they show.
        if (images is null || digits.Length < 10)
        {
            return;
        }

        // A negative value would give a negative remainder and so an invalid index; it is shown as
        // 0.
        value = Math.Max(0, value);
        for (var i = images.Length - 1; i >= 0; i--)
        {
            if (images[i] is not { } image)
            {
                // An empty slot ends the writing, and the images before it stay unchanged.
                return;
            }

            image.Sprite = digits[value % 10];
            value /= 10;
        }
    }

    public void SetNumberA(int value, Image?[]? images) => SetNumberProcs(NumbersA, value, images);

    public void SetNumberB(int value, Image?[]? images) => SetNumberProcs(NumbersB, value, images);

    public void SetNumberC(int value, Image?[]? images) => SetNumberProcs(NumbersC, value, images);
}

/// <summary>Where an area's ship-part pictures are: assembled from n fragments, fragment n alone, and its flash.</summary>
public static class HakobunePartsPic
{
    /// <summary>
    /// The fragment number has at least two digits: n = 3 ends the path in "_c03".
    /// </summary>
    public static string GetCompletePicPath(AreaId area, int n) => $"parts_pic/parts{area}_c{n:00}";

    public static string GetPartsPicPath(AreaId area, int n) => $"parts_pic/parts{area}_{n:00}";

    public static string GetFlashPicPath(AreaId area, int n) => $"parts_pic/parts{area}_{n:00}f";
}
