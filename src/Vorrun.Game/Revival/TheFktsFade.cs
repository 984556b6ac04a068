/*
 * Drives the animator that fades the revival's screen. The Set methods fire triggers, and the
 * register methods attach actions to the animator's markers, so a caller fires a step and carries
 * on in its callback. The current instance is reached through This, set in OnCreate and cleared in
 * OnDestroy, so callers have to allow for null.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Revival;

/// <summary>The revival's full-screen fade: black, the result background, black again, then clear.</summary>
public sealed class TheFktsFade : Behaviour
{
    public const string ToBlackTrigger = "01-ToBlack";
    public const string ToWhiteTrigger = "02-ToWhite";
    public const string ToImageTrigger = "03-ToBGImage";
    public const string ImageToBlackTrigger = "04-BGImageToBlack";
    public const string BlackToEraseTrigger = "05-BlackToErase";
    public const string SkipToImageTrigger = "Skip-ToImage";

    public static TheFktsFade? This { get; private set; }

    public Animator? FktsFadeAnime { get; set; }

    public void SetBlack() => Fire(ToBlackTrigger);

    public void SetWhite() => Fire(ToWhiteTrigger);

    public void SetToImage() => Fire(ToImageTrigger);

    public void SetImageToBlack() => Fire(ImageToBlackTrigger);

    public void SetBlackToErase() => Fire(BlackToEraseTrigger);

    public void SetSkipToImage() => Fire(SkipToImageTrigger);

    public void ResetTriggerImageToBlack() => FktsFadeAnime?.ResetTrigger(ImageToBlackTrigger);

    /// <summary>"ToBlack" runs the first action; "BlackToErase" ends the fade's hooks, then runs the second.</summary>
    public void setRegisterCallback(Action afterBlack, Action afterErase)
    {
        // Without an animator no hook is registered and neither action runs.
        if (FktsFadeAnime is not { } anime)
        {
            return;
        }

        StaticStateCallback.RegisterHook(this, anime, "ToBlack", () =>
        {
            Log.Info("TheFktsFade: ToBlack");
            afterBlack();
        });
        StaticStateCallback.RegisterHook(this, anime, "BlackToErase", () =>
        {
            Log.Info("TheFktsFade: BlackToErase");
            // The hooks are ended before afterErase runs, so a hook registered by that action
            // isn't removed with them.
            StaticStateCallback.Terminate(this);
            afterErase();
        });
    }

    public void setRegisterCallbackForToImage(Action action) => Register("ToImage", action);

    public void setRegisterCallbackForImageToBlack(Action action) => Register("ImageToBlack", action);

    protected override void OnCreate()
    {
        This = this;
        StaticStateCallback.Initialize(this);
    }

    protected override void OnDestroy()
    {
        StaticStateCallback.Terminate(this);
        // A newer instance may already have taken This, and the older one must not clear it.
        if (This == this)
        {
            This = null;
        }
    }

    /// <summary>
    /// Adds one logged hook for a marker; the BlackToErase handler and OnDestroy end it along with
    /// the others.
    /// </summary>
    private void Register(string marker, Action action)
    {
        if (FktsFadeAnime is { } anime)
        {
            StaticStateCallback.RegisterHook(this, anime, marker, () =>
            {
                Log.Info("TheFktsFade: " + marker);
                action();
            });
        }
    }

    /// <summary>
    /// Without an animator the trigger is dropped.
    /// </summary>
    private void Fire(string trigger) => FktsFadeAnime?.SetTrigger(trigger);
}
