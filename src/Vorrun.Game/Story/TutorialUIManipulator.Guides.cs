using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Field.States;
using Vorrun.Game.Framework.Async;
using Vorrun.Game.Framework.Storage;
using Vorrun.Game.Hub;

namespace Vorrun.Game.Story;

/// <summary>
/// The one-shot guide tips of the field and the hub: each opens the first time its window or moment
/// comes (most only once the tutorial is over), and is marked in the save so that it never comes again.
/// </summary>
public sealed partial class TutorialUIManipulator
{
    /// <summary>The story whose end on the field brings the tip of the second area.</summary>
    public const string SecondAreaStory = "!ON_STAGE_START_010201";

    /// <summary>The last stage of the game, whose start brings three tips in turn.</summary>
    public const string LastStage = "020401";

    /// <summary>The tips' states, as "tgss" marks them once shown (state 14 stands for the last stage's three).</summary>
    public static readonly IReadOnlyList<int> GuideStates = [.. Enumerable.Range(1, 14)];

    /// <summary>The label of a tip's dialog: "GUIDE_DIALOG" and the state in three digits.</summary>
    public static string GuideLabel(int state) => "GUIDE_DIALOG" + state.ToString("000", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The three tips of the last stage, one after another, then the exit action.</summary>
    public async QRNTaskLike TutorialGuideState14Proc(GameFieldScene scene, Action exitAction)
    {
        scene.TheController.Next(GameFieldStates.None);
        foreach (var state in new[] { 14, 15, 16 })
        {
            var tip = await scene.OpenTipsDialogTask(GuideLabel(state), 0);
            await tip.Closed;
        }

        exitAction();
        scene.TheController.Next(GameFieldStates.MainWaitUserInput);
    }

    private void AddFieldGuideHooks(GameFieldScene scene)
    {
        var user = scene.TheSaveData.RootEntry.User;
        var shown = user.TutorialGuideStates;
        bool Unshown(int state) => !UserSaveData.PitExt.CheckValue(shown, state);
        bool Finished() => user.TutorialFinished;

        if (Unshown(1))
        {
            scene.AddInjectOnYorozuChangeToMission(() => Tip(scene, shown, 1, Finished()));
        }

        if (Unshown(2))
        {
            scene.AddOnDataListOpened(() => Tip(scene, shown, 2, Finished()));
        }

        if (Unshown(6))
        {
            scene.AddOnFreeMapStarted(() => FreeStageTip(scene, shown, Finished()));
        }

        if (Unshown(7))
        {
            scene.AddOnBombListOpened(() => Tip(scene, shown, 7, Finished()));
        }

        // One dig menu may bring three tips, in this order: the menu, another skill, an endless cell.
        if (Unshown(9))
        {
            scene.AddOnMenuOpened(_ => Tip(scene, shown, 9, Finished()));
        }

        if (Unshown(8))
        {
            scene.AddOnMenuOpened(chip => Tip(scene, shown, 8, Finished() && chip.GetSkillNo() > 1));
        }

        if (Unshown(10))
        {
            scene.AddOnMenuOpened(chip => Tip(scene, shown, 10, Finished() && chip.IsInfinite));
        }

        if (Unshown(12))
        {
            scene.AddOnListTargetOpened(() => Tip(scene, shown, 12, true));
        }

        if (Unshown(13))
        {
            scene.AddOnScenarioEnd(label => SecondAreaTip(scene, shown, label));
        }

        if (Unshown(14))
        {
            scene.AddOnMainMapStarted(() => LastStageTips(scene, shown));
        }
    }

    private void AddHubGuideHooks(InsideShipScene scene)
    {
        var user = scene.TheSaveData.RootEntry.User;
        var shown = user.TutorialGuideStates;
        bool Unshown(int state) => !UserSaveData.PitExt.CheckValue(shown, state);
        bool Finished() => user.TutorialFinished;

        if (Unshown(3))
        {
            scene.AddInjectOnSceneOpened(() => Tip(scene, shown, 3, Finished()));
        }

        if (Unshown(4))
        {
            scene.AddInjectOnCstmHkbnOpened(() => Tip(scene, shown, 4, Finished()));
        }

        if (Unshown(5))
        {
            scene.AddOnMapWindowOpened(() => Tip(scene, shown, 5, Finished()));
        }

        if (Unshown(11))
        {
            scene.AddInjectOnSceneOpened(() => Tip(scene, shown, 11, Finished() && user.IsFirstSetsubiPossessed()));
        }
    }

    /// <summary>An ordinary tip: false at once when its moment is not right, so it stays for the next one.</summary>
    private static QRNAwaiter<bool> Tip(SceneBase scene, IPit shown, int state, bool condition)
    {
        var awaiter = new QRNAwaiter<bool>();
        if (!condition || !scene.IsAlive())
        {
            awaiter.SetResult(false);
            return awaiter;
        }

        scene.OpenTipsDialog(GuideLabel(state), static () => { }, () =>
        {
            awaiter.SetResult(true);
            UserSaveData.PitExt.SetValue(shown, state);
        });
        return awaiter;
    }

    /// <summary>The free stage's tip holds the field still until it has closed.</summary>
    private static (bool Ready, QRNAwaiter<bool> Awaiter) FreeStageTip(GameFieldScene scene, IPit shown, bool finished)
    {
        var awaiter = new QRNAwaiter<bool>();
        if (!finished)
        {
            awaiter.SetResult(false);
            return (false, awaiter);
        }

        scene.TheController.Next(GameFieldStates.None);
        scene.OpenTipsDialog(GuideLabel(6), static () => { }, () =>
        {
            awaiter.SetResult(true);
            UserSaveData.PitExt.SetValue(shown, 6);
            scene.TheController.Next(GameFieldStates.MainWaitUserInput);
        });
        return (true, awaiter);
    }

    /// <summary>The second area's tip goes before every other event that waits for the main wait.</summary>
    private static bool SecondAreaTip(GameFieldScene scene, IPit shown, string label)
    {
        if (label != SecondAreaStory)
        {
            return false;
        }

        scene.PushFrontPreWaitEvent(new PreMainWaitUserInputEvent
        {
            thisEventType = PreMainWaitUserInputEvent.EventType.AnyAction,
            AnyAction = () =>
            {
                scene.TheController.Next(GameFieldStates.None);
                scene.OpenTipsDialog(GuideLabel(13), static () => { }, () =>
                {
                    UserSaveData.PitExt.SetValue(shown, 13);
                    scene.TheController.Next(GameFieldStates.MainWaitUserInput);
                });
            },
        });
        return true;
    }

    private (bool Ready, QRNAwaiter<bool> Awaiter) LastStageTips(GameFieldScene scene, IPit shown)
    {
        var awaiter = new QRNAwaiter<bool>();
        if (scene.CurrentFieldData.FullStageID.ToString() != LastStage)
        {
            awaiter.SetResult(false);
            return (false, awaiter);
        }

        _ = TutorialGuideState14Proc(scene, () =>
        {
            awaiter.SetResult(true);
            UserSaveData.PitExt.SetValue(shown, 14);
        });
        return (true, awaiter);
    }
}
