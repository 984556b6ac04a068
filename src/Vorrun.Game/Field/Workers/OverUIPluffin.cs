using System.Collections;
using System.Numerics;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Storage;
using Vorrun.Game.Services.Native;
using Vorrun.Game.Ui.Small;

namespace Vorrun.Game.Field.Workers;

/// <summary>
/// The figure of one worker over the field: it jumps from the dispatch button to its cell and swings
/// its tool, then shows its working motion with a small gauge and, when a video may shorten the dig,
/// a balloon; when the dig is done it cheers and waits to be tapped, and then plays its finish,
/// withering or escape.
/// </summary>
public sealed class OverUIPluffin : Behaviour
{
    public const string TemplatePath = "Alias/GameField/OverUIPluffin{0}";

    /// <summary>The frames out of every 31 on which the gauge and the balloon are refreshed.</summary>
    private const int RefreshSkip = 30;

    /// <summary>How far above the figure's height the mini gauge sits.</summary>
    private const float GaugeAbove = 28;

    private static readonly int Jump = Animator.StringToHash("jump");
    private static readonly int Vanish = Animator.StringToHash("vanish");
    private static readonly int Idle = Animator.StringToHash("idle");
    private static readonly int VrnsEnd = Animator.StringToHash("vrns_end");

    private int skip;
    private int nextPluffinId;
    private int totalSeconds;
    private MapChipEntry? _workingChipInfo;
    private bool finishMove;
    private Vector3 MoveASrc;
    private Vector3 MoveADst;
    private Plf000001A? theA;
    private Plf000001B? theB;
    private Action onTameFinish = LambdaExt.Empty;
    private Action onAllFinished = LambdaExt.Empty;
    private int skillNo = 1;
    private Action onWorkFinishedCallback = LambdaExt.Empty;
    private SceneObject? theA16;
    private SceneObject? theA15;
    private SceneObject? theA18;

    /// <summary>The form of a creature, which picks the figure templates.</summary>
    public enum PluffinType
    {
        Normal = 0,
        Mame = 1,
        Muscle = 2,
    }

    /// <summary>Carries the figures; the finish moves it.</summary>
    public Transform? LocalOffset { get; set; }

    public SceneObject? MiniGaugeRoot { get; set; }

    /// <summary>Its x scale is the gauge's fill.</summary>
    public Transform? GaugeGreen { get; set; }

    public Animator? ForGaugeFukidashi { get; set; }

    public OverUIPluffinFukidashi? TheFukidashi { get; set; }

    /// <summary>Jumps, idles and cheers.</summary>
    public SceneObject? PluffinA { get; set; }

    /// <summary>Swings the tool once after the jump.</summary>
    public SceneObject? PluffinB { get; set; }

    /// <summary>Run once per frame; the empty action when there is nothing to do.</summary>
    public Action onUpdate { get; set; } = LambdaExt.Empty;

    /// <summary>Run after every frame's updates.</summary>
    public Action onLateUpdate { get; set; } = LambdaExt.Empty;

    public VRNWorker? PluffinInfo { get; private set; }

    /// <summary>The working motion while the dig runs.</summary>
    public SceneObject? workingGO { get; private set; }

    /// <summary>The skill (1 to 5) whose tool the worker uses.</summary>
    public int SkillNo => skillNo;

    public static PluffinType GetPluffinTypeFromId(int pluffinId) => Pluffin.GetInstance()?.GetValue(pluffinId)?.FormType switch
    {
        3 => PluffinType.Muscle,
        2 => PluffinType.Mame,
        _ => PluffinType.Normal,
    };

    /// <summary>The figure template for the creature's form, created under the target.</summary>
    public static OverUIPluffin? LoadPrefab(SceneObject target, int pluffinId)
    {
        var path = FieldPluffinProcs.applyType(TemplatePath, GetPluffinTypeFromId(pluffinId));
        return Aliasing.CreateLocalizedInstance(path, 0, target.Transform).GetComponent<OverUIPluffin>();
    }

    public void SetPluffinType(int pluffinId)
    {
        TakeParts();
        PluffinSpriteRendererProcess.ReplaceAndLoadRelatedSprites(theA?.ThisHolder, pluffinId);
        PluffinSpriteRendererProcess.ReplaceAndLoadRelatedSprites(theB?.ThisHolder, pluffinId);
        nextPluffinId = pluffinId;
    }

    /// <summary>
    /// Sends the worker: at the next frame <paramref name="onFirstUpdate"/>, then the jump to
    /// <paramref name="destination"/> (<paramref name="onTameEnd"/> on its first moving frame), the
    /// tool motion (<paramref name="onAPartFinish"/> as it starts) and the working motion
    /// (<paramref name="onAllAnimeFinish"/>); <paramref name="onWorkFinished"/> when the dig is done.
    /// </summary>
    public void Ship(Vector3 destination, MapChipEntry chip, VRNWorker worker, MainEntry root, Action onTameEnd, Action onFirstUpdate, Action onAPartFinish, Action onAllAnimeFinish, Action onWorkFinished)
    {
        _workingChipInfo = chip;
        totalSeconds = (int)VRNLogics.CalcRequiredTime(chip, root);
        skillNo = chip.IsInfinite ? 1 : chip.GetSkillNo();
        finishMove = false;
        onTameFinish = onTameEnd ?? LambdaExt.Empty;
        PluffinInfo = worker;
        SetupGauge();
        onWorkFinishedCallback = onWorkFinished ?? LambdaExt.Empty;
        TakeParts();
        if (theB is { } b)
        {
            b.reservedToolNo = skillNo;
        }

        MoveASrc = Transform.Position;
        MoveADst = destination;
        onUpdate = () =>
        {
            onUpdate = LambdaExt.Empty;
            onFirstUpdate?.Invoke();
            PluffinA?.SetActive(true);
            theA?.ThisAnime?.SetTrigger(Jump);
            StartRoutine(procMoving(theA?.ThisAnime, onAPartFinish ?? LambdaExt.Empty, () =>
            {
                onAllAnimeFinish?.Invoke();
                onUpdate = procCheckFinish;
            }));
        };
        SetPluffinABInActive();
        onLateUpdate = procShipLateUpdate;
    }

    /// <summary>Shows a worker that is already digging, at its cell.</summary>
    public void PlayOnTheOverField(VRNWorker worker, MapChipEntry chip, MainEntry root, Action onWorkFinished)
    {
        _workingChipInfo = chip;
        totalSeconds = (int)VRNLogics.CalcRequiredTime(chip, root);
        finishMove = true;
        PluffinInfo = worker;
        SetupGauge();
        SetPluffinABInActive();
        onWorkFinishedCallback = onWorkFinished ?? LambdaExt.Empty;
        onUpdate = () =>
        {
            var offset = chip.PluffinOffset.ToFloat();
            Transform.LocalPosition += new Vector3(0, offset, -offset);
            skillNo = chip.IsInfinite ? 1 : chip.GetSkillNo();
            var guide = FieldPluffinProcs.LoadMotionPrefab(nextPluffinId, GetPluffinTypeFromId(nextPluffinId), skillNo, LocalOffset);
            if (!chip.IsInfinite && skillNo == 4)
            {
                FieldPluffinProcs.ReplaceAlienSprites(guide, chip.GetAlienId());
            }

            workingGO = guide?.Object;
            onUpdate = procCheckFinish;
        };
    }

    /// <summary>Ends the working display now, when there is one.</summary>
    public void ForceFinishWorking()
    {
        if (workingGO is not null)
        {
            WokingFinishProc();
        }
    }

    /// <summary>The finish: the worker leaps out of its cell with sparkles; then <paramref name="allFinished"/>, and it stands idle.</summary>
    public void PlayOnFinished(Action allFinished)
    {
        onAllFinished = () =>
        {
            allFinished?.Invoke();
            SceneObject.Destroy(theA18);
            theA18 = null;
            if (theA?.ThisAnime is { } anime)
            {
                anime.SetTrigger(Idle);
                anime.Update(0);
            }
        };
        theA?.ThisAnime?.SetTrigger(Vanish);
        FieldPluffinProcs.LoadFinishedEffectPrefab(Transform);
        var figure = FieldPluffinProcs.LoadFinishedPrefab(nextPluffinId, GetPluffinTypeFromId(nextPluffinId), LocalOffset);
        theA18 = figure;
        var finish = figure.GetComponent<Plf000001A_18>();
        finish?.ThisAnime?.Update(0);
        if (finish is not null)
        {
            finish.OnSwitchEventReceived = () =>
            {
                var offset = _workingChipInfo?.PluffinOffset.ToFloat() ?? 0;
                MoveASrc += new Vector3(0, -2 * offset, 0);
                finish.OnSwitchEventReceived = LambdaExt.Empty;
            };
        }

        MoveASrc = Vector3.Zero;
        MoveADst = new Vector3(0, 180, -180);
        onLateUpdate = procFinishLateUpdate;
    }

    /// <summary>The worker runs out of stamina and falls asleep; <paramref name="action"/> when it has.</summary>
    public void PlayKare(Action action)
    {
        PluffinA?.SetActive(false);
        var figure = FieldPluffinProcs.LoadKarePrefab(nextPluffinId, GetPluffinTypeFromId(nextPluffinId), LocalOffset);
        theA15 = figure;
        if (figure.GetComponent<Plf000001A_15>() is { } kare)
        {
            kare.OnFinished = action ?? LambdaExt.Empty;
        }
    }

    /// <summary>The worker leaves the field: <paramref name="onEscaped"/> once it is gone, <paramref name="allFinished"/> when its figure has ended.</summary>
    public void PlayOnExit(Action onEscaped, Action allFinished)
    {
        PluffinA?.SetActive(false);
        var pluffinId = PluffinInfo?.PluffinID ?? nextPluffinId;
        if (theA15 is not null)
        {
            SceneObject.Destroy(theA15);
            theA15 = null;
            pluffinId = 2;
        }

        var figure = FieldPluffinProcs.LoadExitPrefab(pluffinId, GetPluffinTypeFromId(pluffinId), LocalOffset);
        theA16 = figure;
        if (figure.GetComponent<Plf000001A_16>() is { } exit)
        {
            exit.OnEscaped = onEscaped ?? LambdaExt.Empty;
            exit.OnExit = allFinished ?? LambdaExt.Empty;
        }
    }

    /// <summary>Shows the mini gauge only when asked and while the worker's dig is not done.</summary>
    public void SetVisibleMiniGauge(bool visible) =>
        MiniGaugeRoot?.SetActive(visible && PluffinInfo is { } worker && !worker.isDoneVorrun);

    public void ShowMovieFukidashi(bool visible) =>
        ForGaugeFukidashi?.SetTrigger(visible && RewardedVideoAd.IsAdReady() ? "movie_on" : "movie_off");

    /// <summary>Puts the mini gauge just above the creature's height, and hides it.</summary>
    public void SetupGauge()
    {
        if (MiniGaugeRoot is { } gauge && PluffinInfo is { } worker)
        {
            var height = Pluffin.GetInstance()?.GetValue(worker.PluffinID)?.PhysHeight ?? 0;
            var p = gauge.Transform.LocalPosition;
            gauge.Transform.LocalPosition = new Vector3(p.X, height + GaugeAbove, p.Z);
        }

        SetVisibleMiniGauge(false);
    }

    public void SetPluffinABInActive()
    {
        PluffinA?.SetActive(false);
        PluffinB?.SetActive(false);
    }

    protected override void OnUpdate() => onUpdate();

    protected override void OnLateUpdate() => onLateUpdate();

    private void TakeParts()
    {
        theA = PluffinA?.GetComponent<Plf000001A>();
        theB = PluffinB?.GetComponent<Plf000001B>();
    }

    private void procShipLateUpdate()
    {
        if (theA is not { IsActiveAndEnabled: true } a)
        {
            return;
        }

        if (finishMove)
        {
            onLateUpdate = LambdaExt.Empty;
            return;
        }

        var t = Math.Clamp(Math.Min(a.BaseMovement, 1), 0, 1);
        Transform.Position = Vector3.Lerp(MoveASrc, MoveADst, t);
        if (t > 0)
        {
            var tame = onTameFinish;
            onTameFinish = LambdaExt.Empty;
            tame();
        }
    }

    private IEnumerator procMoving(Animator? animeA, Action onAPartFinish, Action onEnd)
    {
        while (animeA is not null && animeA.IsAlive() && animeA.GetCurrentStateInfo(0).NormalizedTime <= 1)
        {
            yield return null;
        }

        animeA?.SetTrigger(Vanish);
        PluffinB?.SetActive(true);
        theB?.ForceUpdateToolTrigger();
        finishMove = true;
        onAPartFinish();
        var animeB = theB?.ThisAnime;
        animeB?.Update(0);
        while (animeB is not null && animeB.IsAlive() && animeB.GetCurrentStateInfo(0).NormalizedTime <= 1)
        {
            yield return null;
        }

        PluffinB?.SetActive(false);
        var guide = FieldPluffinProcs.LoadMotionPrefab(nextPluffinId, GetPluffinTypeFromId(nextPluffinId), skillNo, LocalOffset);
        if (skillNo == 4 && _workingChipInfo is { } chip)
        {
            FieldPluffinProcs.ReplaceAlienSprites(guide, chip.GetAlienId());
        }

        workingGO = guide?.Object;
        onEnd();
    }

    private void procCheckFinish()
    {
        if (PluffinInfo is not { } worker)
        {
            return;
        }

        if (worker.isDoneVorrun)
        {
            WokingFinishProc();
            return;
        }

        if (skip >= RefreshSkip)
        {
            skip = 0;
            return;
        }

        skip++;
        ShowMovieFukidashi(worker.isMovieAvailable);
        var remaining = worker.FinishTime - PlatformServices.Current.Clock.GetUtcNow();
        // A chip without a dig time (an endless one) shows an empty gauge until its dig is done.
        var fill = totalSeconds > 0 ? 1 - ((float)remaining.TotalSeconds / totalSeconds) : remaining > TimeSpan.Zero ? 0 : 1;
        if (fill <= 0)
        {
            fill = Math.Clamp(fill, 0, 1);
        }

        if (GaugeGreen is { } green)
        {
            var s = green.LocalScale;
            green.LocalScale = new Vector3(fill, s.Y, s.Z);
        }
    }

    private void WokingFinishProc()
    {
        SceneObject.Destroy(workingGO);
        workingGO = null;
        MiniGaugeRoot?.SetActive(false);
        PluffinA?.SetActive(true);
        theA?.ThisAnime?.SetTrigger(VrnsEnd);
        onUpdate = LambdaExt.Empty;
        var callback = onWorkFinishedCallback;
        onWorkFinishedCallback = LambdaExt.Empty;
        callback();
    }

    private void procFinishLateUpdate()
    {
        if (theA18?.GetComponent<Plf000001A_18>() is not { } finish)
        {
            return;
        }

        LocalOffset?.LocalPosition = Vector3.Lerp(MoveASrc, MoveADst, finish.BaseMovement);
        if (finish.ThisAnime is { } anime && anime.GetCurrentStateInfo(0).NormalizedTime > 1)
        {
            LocalOffset?.LocalPosition = MoveASrc;
            onLateUpdate = LambdaExt.Empty;
            var all = onAllFinished;
            onAllFinished = LambdaExt.Empty;
            all();
        }
    }
}
