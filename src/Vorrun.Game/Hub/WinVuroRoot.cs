/*
 * Drives a can window whose look and timing come from animators and whose decisions come from
 * delegates. Setup chooses which buttons are usable, but leaves the animator part to a one-shot
 * that OnLateUpdate retries until the emergency button is active. Open hooks the in and out marker
 * states and the back key, then starts the entrance. Close only fires the out trigger; the
 * caller's onExit is reached through the hook on the out marker. Clicks are forwarded to whatever
 * delegate is stored at that moment.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.App.Audio;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Hub;

/// <summary>
/// Vuro's window of the daily cans: a message and four buttons (the free can, the secret can by
/// video, the emergency can by video, cancel). It chooses nothing itself: each button runs the
/// action the hub set. Its hooks live in the group of the scene that opens it.
/// </summary>
public sealed class WinVuroRoot : Behaviour
{
    public const string TemplatePath = "Alias/WinVuroRoot";
    public const string InMarker = "win_vuro_root_in";
    public const string OutMarker = "win_vuro_root_out";

    private static readonly int In = Animator.StringToHash("in");
    private static readonly int Out = Animator.StringToHash("out");
    private static readonly int Ng = Animator.StringToHash("ng");
    private static readonly int Normal = Animator.StringToHash("normal");

    public const string NgLocked = "ng_locked";

    public Animator? ThisAnime { get; set; }

    public Text? MessageText { get; set; }

    /// <summary>
    /// The click delegates start as no-ops, so a click that comes before the hub has set one does
    /// nothing instead of throwing.
    /// </summary>
    public Action onClickedCansp { get; set; } = LambdaExt.Empty;

    public Action onClickedCan { get; set; } = LambdaExt.Empty;

    public Action onClickedCancel { get; set; } = LambdaExt.Empty;

    public Action<bool> onClickedEmergency { get; set; } = static _ => { };

    public Animator? CanspAnime { get; set; }

    public Animator? CanAnime { get; set; }

    public Animator? CancelAnime { get; set; }

    public Animator? EmergencyAnime { get; set; }

    public Button? ForKeyClose { get; set; }

    public Image? EmergencyLockIcon { get; set; }

    public QRNUIRaycastee? ForLockTouchDetect { get; set; }

    /// <summary>The one-shot run after the updates of each frame (the lifecycle already owns the name OnLateUpdate).</summary>
    public ExecuteOnActive? LateOneShot { get; private set; }

    /// <summary>A one-shot action that waits for its target object to be active.</summary>
    public sealed class ExecuteOnActive
    {
        public SceneObject? target { get; set; }

        public Action? OnActive { get; set; }

        /// <summary>
        /// While the target is null or inactive the action stays pending and is tried again on the
        /// next call. Once run, it is replaced by an empty action, so later frames do nothing.
        /// </summary>
        public void ExecuteOneshotIfActive()
        {
            if (target is { ActiveInHierarchy: true })
            {
                OnActive?.Invoke();
                OnActive = LambdaExt.Empty;
            }
        }
    }

    public void SetMessageText(string text)
    {
        if (MessageText.IsAlive())
        {
            MessageText.Content = text;
        }
    }

    public void SetOnClickedCansp(Action action) => onClickedCansp = action;

    public void SetOnClickedCan(Action action) => onClickedCan = action;

    public void SetOnClickedCancel(Action action) => onClickedCancel = action;

    public void SetOnClickedEmergency(Action<bool> action) => onClickedEmergency = action;

    public void OnClickedCanspButton() => onClickedCansp();

    public void OnClickedCanButton()
    {
        onClickedCan();
        VRNAudio.PlaySE(24);
    }

    public void OnClickedCancelButton() => onClickedCancel();

    public void OnClickedEmergencyButton() => onClickedEmergency(true);

    /// <summary>
    /// Passes false where the emergency button itself passes true, so one delegate can tell a tap
    /// on the lock from a tap on the open button.
    /// </summary>
    public void OnClickedEmergencyLockButton()
    {
        VRNAudio.PlaySE(1);
        onClickedEmergency(false);
    }

    /// <summary>
    /// The emergency can and the two other cans exclude each other: with openEmergency true the
    /// emergency button is enabled and CanAnime and CanspAnime are locked, with false it is the
    /// other way round. Cancel is left alone.
    /// </summary>
    public void Setup(bool openEmergency)
    {
        if (EmergencyLockIcon.IsAlive())
        {
            EmergencyLockIcon.Object.SetActive(!openEmergency);
        }

        if (ForLockTouchDetect.IsAlive())
        {
            ForLockTouchDetect.RaycastTarget = !openEmergency;
        }

        // The target is read now, so EmergencyAnime must be assigned before Setup; with a null
        // target the action never runs. A second Setup replaces a pending one-shot, so the latest
        // choice wins.
        LateOneShot = new ExecuteOnActive
        {
            target = EmergencyAnime?.Object,
            OnActive = () =>
            {
                SetEnable(openEmergency, EmergencyAnime);
                SetEnable(!openEmergency, CanAnime);
                SetEnable(!openEmergency, CanspAnime);
            },
        };
    }

    /// <summary>Enables a button ("normal", touchable) or locks it ("ng", deaf to touches).</summary>
    public static void SetEnable(bool enable, Animator? buttonAnimator)
    {
        if (!buttonAnimator.IsAlive())
        {
            return;
        }

        buttonAnimator.SetBool(NgLocked, !enable);
        buttonAnimator.SetTrigger(enable ? Normal : Ng);
        // A step of zero time lets the animator take in the new bool and trigger at once, without
        // moving the animation forward.
        buttonAnimator.Update(0);
        if (buttonAnimator.Object.GetComponent<Image>() is { } image)
        {
            image.RaycastTarget = enable;
        }
    }

    /// <summary>
    /// Without a live ThisAnime neither callback is registered, so neither onEnter nor onExit will
    /// run, though the back key is still observed.
    /// </summary>
    public void Open(EngineObject group, Action onEnter, Action onExit)
    {
        if (ThisAnime.IsAlive())
        {
            StaticStateCallback.RegisterHook(group, ThisAnime, InMarker, onEnter);
            ThisAnime.SetTrigger(In);
            StaticStateCallback.RegisterHook(group, ThisAnime, OutMarker, onExit);
        }

        // The key is refused with false until all five animators are idle, which keeps it from
        // closing the window in mid-animation. It then closes through the button's own click, so
        // key and tap share one path.
        QRNBackkeyObserver.RegisterOnBackKey(this, () =>
        {
            if (!QRNAnimeJudge.JudgeIdling(CanspAnime, CanAnime, CancelAnime, EmergencyAnime, ThisAnime))
            {
                return false;
            }

            ForKeyClose?.Click();
            return true;
        });
    }

    public void Close() => ThisAnime?.SetTrigger(Out);

    protected override void OnLateUpdate() => LateOneShot?.ExecuteOneshotIfActive();
}
