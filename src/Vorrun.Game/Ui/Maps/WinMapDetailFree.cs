/*
 * Shows a free area's window with two completion percentages next to the counts that the base
 * class fills in. The static percent methods work from the master tables and the user's save, and
 * need no open window. Open hooks the animation's end states, fills the pictures and then starts
 * the entry animation, while OnCreate ties the back key to the close button.
 */
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Ui.Maps;

/// <summary>A free area: how many of its creatures are in the picture book and how many of its treasures are found.</summary>
public sealed class WinMapDetailFree : WinMapDetailBase<MapDetailFreeInfo>
{
    public const string TemplatePath = "Alias/WinMapDetailFree";

    public Image?[]? KarePluffinPercent { get; set; }

    public Image?[]? OtakaraPercent { get; set; }

    public Button? ButtonStart { get; set; }

    public static WinMapDetailFree? LoadFromPrefab(Transform? anchor) => VRNAliasing.LoadPrefab<WinMapDetailFree>(TemplatePath, anchor);

    /// <summary>The share of the area's picture-book revivals done, in whole percent; 0 when it asks none.</summary>
    public static int plfPercent(AreaId areaId, UserEntry user)
    {
        var allocation = PluffinAllocation.GetInstance();
        var required = allocation?.GetRequiredFktsNumForZukanKaihou(areaId) ?? 0;
        if (required <= 0)
        {
            return 0;
        }

        // Clamping the remainder keeps the result within 0 to 100. With 3 required and 1
        // remaining, 2 * 100 / 3 gives 66, since whole-number division rounds down.
        var remaining = Math.Clamp(allocation!.GetRemainingFktsNumForZukanKaihou(areaId, user), 0, required);
        return (required - remaining) * 100 / required;
    }

    /// <summary>The share of the area's treasures found, five copies each, in whole percent; 0 without treasures.</summary>
    public static int otkrPercent(AreaId areaId, UserEntry user)
    {
        var treasures = Treasure.GetInstance()?.getTreasureListByAreaId(areaId);
        if (treasures is null || treasures.Count == 0)
        {
            return 0;
        }

        var whole = Treasure.AnalyseRequierdAmount * treasures.Count;
        // Shortfalls are summed per treasure, so spare copies of one cannot make up for another.
        // If 5 copies are needed of each of two treasures and the user holds 9 and 3, 2 of 10 are
        // missing and the result is 80.
        var missing = treasures.Sum(row => Math.Max(0, Treasure.AnalyseRequierdAmount - user.GetOtakaraAmount(row.ID)));
        return (whole - Math.Min(missing, whole)) * 100 / whole;
    }

    public override void Open(MapDetailFreeInfo info, int partsNameState, Action onMoveClicked, Action onCloseClicked)
    {
        WhenLeaving(ThisAnime, InMarker, () => Log.Info("開いた"));
        WhenLeaving(ThisAnime, OutMarker, () =>
        {
            // OnWindowClosed is read when the window has gone, not when the hook is set, because
            // the OK and cancel handlers replace it in between.
            Log.Info("閉じた");
            OnWindowClosed();
        });
        Fill(info, partsNameState, onMoveClicked, onCloseClicked);
        NumberSprites.SetNumberC(info.KarePluffinPercent, KarePluffinPercent);
        NumberSprites.SetNumberC(info.OtakaraPercent, OtakaraPercent);
        Trigger(ThisAnime, InTrigger);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        QRNBackkeyObserver.RegisterOnBackKey(this, () =>
        {
            // The key is refused while a button's animation is still running, so it cannot cut
            // into a press already under way.
            if (!QRNAnimeJudge.JudgeIdling(AnimeOf(ButtonClose), AnimeOf(ButtonRestart), AnimeOf(ButtonStart)))
            {
                return false;
            }

            ButtonClose?.Click();
            return true;
        });
    }
}
