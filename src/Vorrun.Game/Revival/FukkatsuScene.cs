/*
 * Runs the screen on which a can is spent to revive a withered Pluffin, from its entry to the way
 * out. OnStart builds the UI and hands it the click handlers; a can button opens a dialog, and a
 * yes there runs doFkts, which changes the user's data, after which the save is written and
 * startFktsAnime begins the show. Other code can wait on three queues: hooks for the end of the
 * entry, hooks for the end of a revival, and actions run one per update. The two menu buttons
 * share BeginExit, so that the scene is left only once.
 */
using System.Globalization;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.App.Audio;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Field.States;
using Vorrun.Game.Framework.Async;
using Vorrun.Game.Framework.Storage;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Services.Ads;
using Vorrun.Game.Services.Analytics;
using Vorrun.Game.Story;

namespace Vorrun.Game.Revival;

/// <summary>
/// The revival scene: the player spends one can to bring a withered Pluffin of the current field
/// back as a worker. No state machine: a chain of callbacks from the screen, its dialog and its
/// show, and a runner of one injected action a frame.
/// </summary>
public sealed partial class FukkatsuScene : SceneBase
{
    public const string ThisScenePath = "Game/Scenes/FukkatsuSpace/TheFukkatsuScene";
    public const string InsideShipScenePath = LeaveSceneScene.InsideShipScenePath;

    public static readonly string[] CanIds = ["2001", "2002", "2003"];

    /// <summary>
    /// Static, so a hook can be queued before the scene exists; it waits for the next entry to
    /// finish.
    /// </summary>
    private static readonly Queue<Action> EnteredHooks = new();

    /// <summary>
    /// Belongs to this scene instance and is emptied at the end of a show.
    /// </summary>
    private readonly Queue<Action> endHooks = new();
    private readonly Queue<Action> injected = new();
    private bool exitStarted;

    /// <summary>Whether the scene opens with the mask transition; the field's leave state sets it, the hub clears it.</summary>
    public static bool useMaskTransition
    {
        get => LeaveSceneScene.FukkatsuUseMaskTransition;
        set => LeaveSceneScene.FukkatsuUseMaskTransition = value;
    }

    public RectTransform? MainUIPosition { get; set; }

    public Canvas? AllMain { get; set; }

    public FukkatsuEffectPart? TheFukkatsuEffectPart { get; set; }

    public RectTransform? FktsResultEffectUIPosition { get; set; }

    public Canvas? FktsResultEffectCanvas { get; set; }

    public RectTransform? FktsCutEffectUIPosition { get; set; }

    public Canvas? FktsCutEffectCanvas { get; set; }

    public FktsUiRoot? TheMainUI { get; private set; }

    /// <summary>
    /// The track to return to after the show, or -1 when none was playing as it began.
    /// </summary>
    public int areaBGM { get; private set; } = -1;

    public FktsCutRoot? TheFktsCutRoot { get; private set; }

    /// <summary>
    /// Decided anew by each successful doFkts and read when the show reaches black.
    /// </summary>
    public bool PlfOutFlag { get; private set; }

    public bool isFktsPlaying { get; private set; }

    public static void AddIndectOnEntered(Action action) => EnteredHooks.Enqueue(action);

    public static QRNAwaiter AddIndectOnEnteredAwaiter()
    {
        var awaiter = new QRNAwaiter();
        AddIndectOnEntered(awaiter.SetResult);
        return awaiter;
    }

    public void AddInject(Action action) => injected.Enqueue(action);

    /// <summary>
    /// Completes when its turn in the queue comes: with two actions ahead of it, on the third
    /// update.
    /// </summary>
    public QRNAwaiter AddInjectAwaiter()
    {
        var awaiter = new QRNAwaiter();
        AddInject(awaiter.SetResult);
        return awaiter;
    }

    /// <summary>
    /// Completes when a show closes; a cancelled dialog or a failed revival leaves it waiting.
    /// </summary>
    public QRNAwaiter AddInjectAwaiterOnFukkatsuEnd()
    {
        var awaiter = new QRNAwaiter();
        endHooks.Enqueue(awaiter.SetResult);
        return awaiter;
    }

    public void InjectOnFinishFukkatsu()
    {
        // A hook added by a running hook is run in this same loop, not at the next revival.
        while (endHooks.TryDequeue(out var hook))
        {
            hook();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        TutorialUIManipulator.SetScene(this);
        StaticStateCallback.Initialize(this);
    }

    protected override void OnStart()
    {
        // The scene can't work without its UI, so a missing one throws, while a missing canvas or
        // fader is just passed over.
        var ui = Aliasing.CreateLocalizedInstance(FktsUiRoot.TemplatePath, 0, MainUIPosition).GetComponent<FktsUiRoot>()
            ?? throw new InvalidOperationException(FktsUiRoot.TemplatePath + " has no FktsUiRoot.");
        TheMainUI = ui;
        ui.ThisAnime?.Update(0f);
        ui.CanControl?.SetFixProc();
        if (AllMain is { } canvas && ui.Object.Rect is { } rect)
        {
            rect.SetSizeDeltaY(AdLayer.GetMaximumWindowSize(canvas, VRNViewState.This));
        }

        var user = TheSaveData.RootEntry.User;
        var kare = user.Field.TotalKarepluffin;
        ui.SetKarePluffinAmountText(kare.ToString(CultureInfo.InvariantCulture));
        ui.SetVisibleNoKare(kare == 0);
        ui.SetSaveData(user);
        ui.SetUpperText(SystemText.GetSystemText("FUKKATSU_CAN_CHOICE"));
        // The last argument is a function, so the buttons can read the flag's current value rather
        // than the one at start.
        ui.RegisterCallbackForMenuButtons(this, OnMainMenuClicked, OnShipMenuClicked, OnFukkatsuButtonClicked, () => isFktsPlaying);
        if (ImmortalFader.This is { IsBlacked: true } fader)
        {
            fader.SetWhite();
        }

        if (useMaskTransition)
        {
            Immortal.This?.MaskTransitionToWhilte(static () => { });
            // Gives the mask a tenth of a second's head start before the UI enters.
            this.SleepCallback(0.1f, () => ui.Enter(OnEntered));
        }
        else
        {
            ui.Enter(OnEntered);
        }
    }

    protected override void OnUpdate()
    {
        // One action per update, in the order added; three queued actions take three updates.
        if (injected.TryDequeue(out var action))
        {
            action();
        }
    }

    protected override void OnDestroy()
    {
        StaticStateCallback.Terminate(this);
        TutorialUIManipulator.ClearScenes();
    }

    public void OnFukkatsuButtonClicked(string canId)
    {
        // Checked before the lock is taken, because this early return would not release it.
        if (Array.IndexOf(CanIds, canId) < 0)
        {
            Log.Info("FukkatsuScene: no revival with item " + canId);
            return;
        }

        StaticStateCallback.Lock(this);
        OpenItem2TakuDialog(
            SystemText.GetSystemText("FUKKATSU_CAN_" + canId),
            SystemText.GetSystemText("FUKKATSU_GO"),
            canId,
            static () => { },
            isCancel =>
            {
                // Comes before the branches so that cancel, failure and success alike release the
                // lock taken before the dialog.
                StaticStateCallback.Unlock(this);
                if (isCancel)
                {
                    Log.Info("FukkatsuScene: the revival was called off");
                    return;
                }

                // A null result doesn't match the pattern: nothing is saved and no show starts.
                if (doFkts(canId) is not var (creature, worker))
                {
                    return;
                }

                // Called before the show, so writing the revival doesn't depend on the show being
                // watched to its end.
                TheSaveData.Overwrite();
                startFktsAnime(creature, worker, canId);
                var user = TheSaveData.RootEntry.User;
                Log.Info("FukkatsuScene: revivals by rarity " + string.Join(",", Enumerable.Range(1, 5).Select(r => user.GetStarCount(r).ToString(CultureInfo.InvariantCulture))));
            });
    }

    /// <summary>The revival itself, the one step that changes the save; nothing when nobody could be revived.</summary>
    public (PluffinEntry Creature, VRNWorker Worker)? doFkts(string canId)
    {
        var root = TheSaveData.RootEntry;
        var user = root.User;
        var field = user.Field;
        if (field.Current is not { } plane)
        {
            Log.Info("FukkatsuScene: there is no current field");
            return null;
        }

        var stage = plane.FullIdString;
        var area = stage.ToAreaId;
        // The skill ranges are handed over as a function, so they are worked out only if
        // ExecuteFukkatsu calls it. Without a stage header the stage range is empty.
        var (worker, creature) = field.ExecuteFukkatsu(canId.ToInt(), area, () => new RandomSkillInfo
        {
            RandomRange = MapChipOver.GetRequiredSkill(area, TheSaveData.GetCurrentTargetsValues()),
            StageRange = StageHeader.GetInstance()?.GetRandomSkills(stage) ?? [],
        });
        // The steps below count the revival and spend the can, so they may run only once this test
        // has passed.
        if (worker is null || creature is null)
        {
            Log.Info("FukkatsuScene: nobody to revive with " + canId);
            return null;
        }

        Mission.AddMissionCount(root, MissionJudgeType.AllKareFukkatsu, 1, Mission.AllKareFukkatsuJudgeProc);
        Mission.AddMissionCount(root, MissionJudgeType.MsKareFukkatsu, 1, Mission.MsKareFukkatsuJudgeProc);
        var creatureId = creature.ID.ToString(CultureInfo.InvariantCulture);
        user.AddPluffinFukkatsuCount(creatureId);
        user.AddStarCount(creature.Rarity);
        user.ConsumeItem(canId, 1);
        var left = user.TheItems?.GetAmount(canId) ?? 0;
        TheMainUI?.SetCenterCanAmountText(left.ToString(CultureInfo.InvariantCulture));
        // Uses the amounts after the can is spent: when the last can of a kind goes, left is 0 and
        // the flag is true even if withered Pluffin remain.
        PlfOutFlag = field.TotalKarepluffin <= 0 || left <= 0;
        TheMainUI?.SetKarePluffinAmountText(field.TotalKarepluffin.ToString(CultureInfo.InvariantCulture));
        TheMainUI?.SetFktsButtonState();
        user.FormostPluffinVorrunAreaCheck(area);
        Log.Info("FukkatsuScene: revived " + creature.Name + ", rarity " + creature.Rarity.ToString(CultureInfo.InvariantCulture)
            + ", " + user.GetPluffinFukkatsuCount(creatureId).ToString(CultureInfo.InvariantCulture) + " times");
        VRNAnalytics.SendEventFirebase("fukkatsu", v => v.AddValue("fukkatsu_can", canId).AddValue("fukkatsu_pluffin_id", creatureId));
        VRNAnalytics.SendEventAppsFlyer("af_fukkatsu", v => v.AddValue("can", canId).AddValue("pluffin_id", creatureId));
        return (creature, worker);
    }

    public void OnMainMenuClicked()
    {
        if (!BeginExit("to the field"))
        {
            return;
        }

        VRNAudio.PlaySE(26);
        // Without the transition object the field is loaded directly; otherwise LoadField runs as
        // the transition's callback.
        if (Immortal.This is not { } immortal)
        {
            LoadField();
            return;
        }

        immortal.FireTransition(LoadField);
    }

    public void OnShipMenuClicked()
    {
        if (!BeginExit("to the ship"))
        {
            return;
        }

        VRNAudio.PlaySE(27);
        if (ImmortalFader.This is not { } fader)
        {
            LoadShip();
            return;
        }

        fader.ToBlack(LoadShip);
    }

    /// <summary>
    /// Gives true for the first call only, whichever button it came from, as exitStarted is not
    /// lowered again. The lock it takes is released by LoadField or LoadShip, so a caller that gets
    /// true must reach one of them.
    /// </summary>
    private bool BeginExit(string where)
    {
        if (exitStarted)
        {
            return false;
        }

        exitStarted = true;
        StaticStateCallback.Lock(this);
        Log.Info("FukkatsuScene: leaving " + where);
        return true;
    }

    private void LoadField()
    {
        ImmortalFader.This?.SetBlack();
        GameLoop.Current.LoadScene(GameFieldScene.ThisScenePath);
        // Released only after the load is requested, so the lock covers the whole transition.
        StaticStateCallback.Unlock(this);
    }

    private void LoadShip()
    {
        // This way out goes through the fader, so the ship scene is told not to use the mask.
        LeaveSceneScene.InsideShipUseMaskTransition = false;
        GameLoop.Current.LoadScene(InsideShipScenePath);
        StaticStateCallback.Unlock(this);
    }

    /// <summary>
    /// Empties the static queue, so a hook runs for one entry and isn't repeated on the next visit.
    /// </summary>
    private void OnEntered()
    {
        while (EnteredHooks.TryDequeue(out var hook))
        {
            hook();
        }
    }
}
