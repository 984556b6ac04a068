/*
 * Runs a main area's window in two ways, depending on whether a stage has just been cleared. Open
 * rebuilds the marker row, fills the shared parts and starts the entry animation. In the ordinary
 * case the back key then closes the window. After a clear, the end of the entry animation starts
 * PlayMarkers, which advances the row by one stage and finally enables the centre button, and the
 * back key presses that button instead.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.App;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Async;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Ui.Maps;

/// <summary>
/// A main area's stages as a row of markers, with start, restart or keep working. After a stage
/// clear ("start" look with the centre button alone) the cleared marker stamps itself, the next
/// unlocks, and only then may the player, or the back key, press start.
/// </summary>
public sealed class WinMapDetailMain : WinMapDetailBase<MapDetailMainInfo>
{
    public const string TemplatePath = "Alias/WinMapDetailMain";
    public const string LastTemplatePath = "Alias/WinMapDetailMain0204";
    public const string MarkerLock = "lock";
    public const string MarkerNow = "now";
    public const string MarkerClear = "cleared";

    public Template? TheMarkerPrefab { get; set; }

    public RectTransform? MarkersRoot { get; set; }

    public Image?[]? StageNumber { get; set; }

    public Button? ButtonStartRight { get; set; }

    public Button? ButtonStartCenter { get; set; }

    public Action BackkeyAction { get; set; } = LambdaExt.Empty;

    public List<SceneObject> Markers { get; } = [];

    public static WinMapDetailMain? LoadFromPrefab(Transform? anchor, bool isLast) =>
        VRNAliasing.LoadPrefab<WinMapDetailMain>(isLast ? LastTemplatePath : TemplatePath, anchor);

    public override void Open(MapDetailMainInfo info, int partsNameState, Action onMoveClicked, Action onCloseClicked)
    {
        var stageClear = info.Mode == MapDetailMode.StageClear;
        // Hooks are set before the entry trigger at the end of Open, so the state change cannot
        // pass unnoticed. The marker show waits for the window to be in place.
        WhenLeaving(ThisAnime, InMarker, () =>
        {
            if (stageClear)
            {
                QRNBackkeyObserver.SuppressBackKey(false);
                PlayMarkers(info.StageNumber);
            }
        });
        WhenLeaving(ThisAnime, OutMarker, () => OnWindowClosed());
        if (MarkersRoot.IsAlive())
        {
            // Children are removed from the last to the first, so the remaining indexes stay valid
            // even if a removal takes effect at once.
            for (var i = MarkersRoot.ChildCount - 1; i >= 0; i--)
            {
                SceneObject.Destroy(MarkersRoot.GetChild(i).Object);
            }
        }

        Fill(info, partsNameState, onMoveClicked, onCloseClicked);
        NumberSprites.SetNumberC(info.StageNumber, StageNumber);
        if (stageClear)
        {
            // The row is first drawn one stage behind. For stage 3 of 5, marker 1 is cleared, 2 is
            // current and 3 to 5 are locked; PlayMarkers(3) then clears 2 and unlocks 3.
            SetMarkers(info.StageAmount, info.StageNumber - 1);
            if (ButtonStartCenter.IsAlive())
            {
                // The button stays disabled until EnableStart runs at the end of the marker show.
                // OnBackKey reads the same flag.
                ButtonStartCenter.Interactable = false;
            }

            BackkeyAction = () => ButtonStartCenter?.Click();
        }
        else
        {
            SetMarkers(info.StageAmount, info.StageNumber);
            BackkeyAction = () => ButtonClose?.Click();
        }

        Trigger(ThisAnime, InTrigger);
    }

    /// <summary>
    /// Stages count from 1: those below n look cleared, n itself is current and those above are
    /// locked. With n = 0 the whole row is locked.
    /// </summary>
    public void SetMarkers(int stageAmount, int n)
    {
        if (TheMarkerPrefab is not { } prefab || !MarkersRoot.IsAlive())
        {
            return;
        }

        for (var i = 1; i <= stageAmount; i++)
        {
            var marker = SceneObject.Instantiate(prefab, MarkersRoot);
            marker.SetActive(true);
            marker.GetComponent<Animator>()?.SetTrigger(i < n ? MarkerClear : i == n ? MarkerNow : MarkerLock);
            Markers.Add(marker);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        QRNBackkeyObserver.RegisterOnBackKey(this, OnBackKey);
    }

    /// <summary>
    /// Back-key suppression is lifted before the awaiter is answered, so whatever continues after
    /// the await starts with the key released.
    /// </summary>
    protected override void OnMoved(QRNAwaiter<int> awaiter)
    {
        QRNBackkeyObserver.SuppressBackKey(false);
        base.OnMoved(awaiter);
    }

    /// <summary>
    /// Returns false, leaving the key unused, while the centre button is disabled or while the
    /// window, a button or a living marker is still animating. Otherwise it runs the action chosen
    /// by Open.
    /// </summary>
    private bool OnBackKey()
    {
        if (ButtonStartCenter.IsAlive() && !ButtonStartCenter.Interactable)
        {
            return false;
        }

        Animator?[] busy = [AnimeOf(ButtonClose), AnimeOf(ButtonRestart), AnimeOf(ButtonStartRight), AnimeOf(ButtonStartCenter), ThisAnime,
            .. Markers.Where(marker => marker.IsAlive()).Select(marker => marker.GetComponent<Animator>())];
        if (!QRNAnimeJudge.JudgeIdling(busy))
        {
            return false;
        }

        BackkeyAction();
        return true;
    }

    private async void PlayMarkers(int k)
    {
        if (k <= 0)
        {
            return;
        }

        // Stage 1 has no marker before it to clear, so its show goes straight to the unlock.
        if (k >= 2 && MarkerAnime(k - 1) is { } cleared)
        {
            await this.SleepAwaiter(0.5f);
            WhenLeaving(cleared, "detail_marker_clear", () => Log.Info("現在地をクリアマークにした"));
            cleared.SetTrigger("clear");
        }

        await this.SleepAwaiter(0.5f);
        // Without a marker for this stage there is no unlock animation to wait for, so start is
        // enabled at once rather than left locked.
        if (MarkerAnime(k) is not { } next)
        {
            EnableStart();
            return;
        }

        // Start opens only when the unlock state is left, which keeps the player from moving on
        // halfway through the show.
        WhenLeaving(next, "detail_marker_unlock", () =>
        {
            Log.Info("次のステージをアンロックした");
            EnableStart();
        });
        next.SetTrigger("unlock");
    }

    private void EnableStart()
    {
        if (ButtonStartCenter.IsAlive())
        {
            ButtonStartCenter.Interactable = true;
        }
    }

    /// <summary>
    /// Turns a stage number counted from 1 into a list index counted from 0, and gives null for a
    /// number out of range or a marker already destroyed.
    /// </summary>
    private Animator? MarkerAnime(int stage) =>
        stage >= 1 && stage <= Markers.Count && Markers[stage - 1].IsAlive() ? Markers[stage - 1].GetComponent<Animator>() : null;
}
