using System.Numerics;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Services.Native;

namespace Vorrun.Game.Field.Menu;

/// <summary>
/// The balloon over a worker who is digging: a countdown to the finish with a filling gauge, and
/// buttons to cancel the dig, use an item, watch the video shortcut or throw a bomb. It reports its
/// close and destroys itself once its "closed" state is reached.
/// </summary>
public sealed class VrnsplfFkds : Behaviour
{
    public const string TemplatePath = "Alias/Fukidashi";
    public const int TemplateIndex = 1;
    public const string InTrigger = "fkds_in";
    public const string OutTrigger = "fkds_out";
    public const string ClosedMarker = "closed";

    /// <summary>The largest the balloon grows to, over the worker.</summary>
    public static readonly Vector2 MaxSize = new(418, 286);

    /// <summary>How high a balloon stands over a cell where an alien hides.</summary>
    public const float AlienFukidashiY = 128.0f;

    private Action onTimedout = LambdaExt.Empty;
    private int totalSeconds;
    private VRNWorker? finished;
    private bool returnToWaitOnClosed = true;
    private bool bombDisabled;

    private bool hooksStarted;

    public Animator? ThisAnime { get; set; }

    public Text? TheTime { get; set; }

    public Image? TheGauge { get; set; }

    public Animator? VrnsoutButton { get; set; }

    public Animator? ItemButton { get; set; }

    public Animator? MovButton { get; set; }

    public Animator? BombButton { get; set; }

    /// <summary>The item button itself, for the tutorial's guide.</summary>
    public Button? ItemButtonForGuide { get; set; }

    public Action SetBombButtonState { get; private set; } = LambdaExt.Empty;

    public Action SetMovButtonState { get; private set; } = LambdaExt.Empty;

    public Action ItemBtnAct { get; private set; } = LambdaExt.Empty;

    public Action MovBtnAct { get; private set; } = LambdaExt.Empty;

    public Action BombBtnAct { get; private set; } = LambdaExt.Empty;

    /// <summary>The worker shown, or null before <see cref="Open"/>.</summary>
    public VRNWorker? Worker => finished;

    /// <summary>The countdown text: the remaining time plus the second under way, within the day.</summary>
    public static string FormatRemaining(TimeSpan remaining) => (remaining + TimeSpan.FromSeconds(1)).ToString(@"hh\:mm\:ss", null);

    public void Open(
        MainEntry? rootEntry,
        VRNWorker worker,
        MapChipEntry? chip,
        Action cancelCallback,
        Action bombCallback,
        Action movieAdCallback,
        Action itemCallback,
        Action timeoutCallback,
        Action<bool> closedCallback)
    {
        StartHooks();
        returnToWaitOnClosed = true;
        if (rootEntry is not null && chip is not null && rootEntry.User.HasRelatedVorrunItem(chip))
        {
            SetItemExclamationMarkState(true);
        }

        ThisAnime?.Update(0);
        finished = worker;
        if (rootEntry is not null && chip is not null)
        {
            totalSeconds = (int)VRNLogics.CalcRequiredTime(chip, rootEntry);
        }

        onTimedout = timeoutCallback;
        ItemBtnAct = itemCallback;
        MovBtnAct = movieAdCallback;
        BombBtnAct = bombCallback;
        BalloonPlacement.FitBelowTop(this, MaxSize);
        SetBombButtonState = () => ApplyOnce(BombButton, ApplyBombState, () => SetBombButtonState = LambdaExt.Empty);
        SetMovButtonState = () => ApplyOnce(MovButton, ApplyMovState, () => SetMovButtonState = LambdaExt.Empty);
        if (ThisAnime.IsAlive())
        {
            StaticStateCallback.RegisterEnterHook(this, ThisAnime, ClosedMarker, () =>
            {
                closedCallback(returnToWaitOnClosed);
                onTimedout = LambdaExt.Empty;
                SceneObject.Destroy(Object);
            });
        }

        if (VrnsoutButton.IsAlive())
        {
            StaticStateCallback.RegisterEnterHook(this, VrnsoutButton, PushedMarker, cancelCallback);
        }

        ThisAnime?.SetTrigger(InTrigger);
    }

    /// <summary>The pressed marker of the balloon's buttons.</summary>
    public const string PushedMarker = "btn_generic_SIH01_pushed";

    public void SetBombButtonDisabled(bool disabled) => bombDisabled = disabled;

    public void SetItemExclamationMarkState(bool shown) => ThisAnime?.SetTrigger(shown ? "ex_on" : "ex_off");

    /// <summary>The balloon closes because the player went on to another list: the field does not return to waiting.</summary>
    public void IgnoreReturnToWaitSceneOnClosed() => returnToWaitOnClosed = false;

    public void ItemClicked() => ItemBtnAct();

    public void MovClicked() => MovBtnAct();

    public void BombClicked() => BombBtnAct();

    protected override void OnCreate() => StartHooks();

    protected override void OnDestroy() => StaticStateCallback.Terminate(this);

    /// <summary>
    /// Starts the balloon's hook group once. A balloon made while a scene is being built is opened
    /// before its creation step has run, and that step must not drop the hooks of the opening.
    /// </summary>
    private void StartHooks()
    {
        if (!hooksStarted)
        {
            hooksStarted = true;
            StaticStateCallback.Initialize(this);
        }
    }

    protected override void OnUpdate()
    {
        if (finished is null)
        {
            return;
        }

        var remaining = finished.FinishTime - PlatformServices.Current.Clock.GetUtcNow();
        if (remaining < TimeSpan.Zero)
        {
            var timedOut = onTimedout;
            onTimedout = LambdaExt.Empty;
            timedOut();
            return;
        }

        if (TheGauge.IsAlive())
        {
            // A balloon opened without a chip knows no dig time: it shows a full gauge.
            TheGauge.FillAmount = totalSeconds > 0 ? Math.Clamp(1 - ((float)remaining.TotalSeconds / totalSeconds), 0, 1) : 1;
        }

        if (TheTime.IsAlive())
        {
            TheTime.Content = FormatRemaining(remaining);
        }
    }

    protected override void OnLateUpdate()
    {
        SetBombButtonState();
        SetMovButtonState();
    }

    private static void ApplyOnce(Animator? button, Action<Animator> apply, Action done)
    {
        if (!button.IsAlive() || !button.Object.ActiveInHierarchy)
        {
            return;
        }

        apply(button);
        done();
    }

    private void ApplyBombState(Animator button)
    {
        button.SetBool("ng_locked", bombDisabled);
        button.SetTrigger(bombDisabled ? "ng" : "normal");
        if (button.GetComponent<Selectable>() is { } selectable)
        {
            selectable.Interactable = !bombDisabled;
        }

        button.Update(0);
    }

    private void ApplyMovState(Animator button)
    {
        var available = finished is { isMovieAvailable: true } && RewardedVideoAd.IsAdReady();
        if (button.GetComponent<Selectable>() is { } selectable)
        {
            selectable.Interactable = available;
        }

        button.SetBool("ng_locked", !available);
        button.SetTrigger(available ? "normal" : "ng");
        button.Update(0);
    }
}
