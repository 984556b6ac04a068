using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Async;
using Vorrun.Game.Story;
using Vorrun.Game.Ui;

namespace Vorrun.Game.App;

/// <summary>Effects by code, the story layer and the tutorial overlay.</summary>
public abstract partial class SceneBase
{
    public const string EffectPathPrefix = "Alias/Effect/";

    /// <summary>The story label whose end counts the second part of the tutorial.</summary>
    public const string TutorialPart2Label = "TUTORIAL_004";

    /// <summary>Effect codes and the effect templates they name.</summary>
    private static readonly Dictionary<string, string> codeToName = new(StringComparer.Ordinal)
    {
        ["st_clear"] = "StClear",
        ["st_start"] = "StStart",
        ["vrns_all"] = "VrnsAll",
        ["parts_get"] = "PartsGet",
        ["nt_root"] = "NtRoot",
        ["otkr_complete"] = "OtkrComplete",
        ["otkr_solve"] = "OtkrSolve",
        ["kare_get"] = "KareGet",
        ["mission_start"] = "MissionStart",
    };

    /// <summary>
    /// Creates the effect of a code under a parent; it runs the finished action once when it has
    /// ended and then destroys itself. Null, and nothing created, for a code of no effect.
    /// </summary>
    public static T? PlayFieldEffectCore<T>(string code, Action onEffectFinished, object? args, Transform? position)
        where T : class, VRNEffectCallback
    {
        if (!codeToName.TryGetValue(code, out var name))
        {
            return null;
        }

        var effect = Aliasing.LoadLocalizedPrefab<T>(EffectPathPrefix + name, position);
        if (effect is null)
        {
            Log.Warning("The effect " + name + " has no " + typeof(T).Name + ".");
            return null;
        }

        effect.AutoDestroy = true;
        effect.OnEffectFinished = onEffectFinished;
        effect.Arguments = args;
        return effect;
    }

    public static T? PlayFieldEffect<T>(string code, Action onEffectFinished, Transform? position)
        where T : class, VRNEffectCallback =>
        PlayFieldEffectCore<T>(code, onEffectFinished, null, position);

    public T? PlayFieldEffect<T>(string code, Action onEffectFinished)
        where T : class, VRNEffectCallback =>
        PlayFieldEffectCore<T>(code, onEffectFinished, null, CurrentCenter);

    public T? PlayFieldEffect<T>(string code, Action onEffectFinished, object? args)
        where T : class, VRNEffectCallback =>
        PlayFieldEffectCore<T>(code, onEffectFinished, args, CurrentCenter);

    public VRNEffectCallback? PlayFieldEffect(string code, Action onEffectFinished) =>
        PlayFieldEffect<VRNEffectCallback>(code, onEffectFinished);

    public VRNEffectCallback? PlayFieldEffect(string code, Action onEffectFinished, object? args) =>
        PlayFieldEffect<VRNEffectCallback>(code, onEffectFinished, args);

    /// <summary>On the current scene root; null when there is none.</summary>
    public static VRNEffectCallback? PlayEffect(string code) => PlayEffect(code, null);

    public static VRNEffectCallback? PlayEffect(string code, object? args) =>
        Current.IsAlive() ? Current.PlayFieldEffect(code, LambdaExt.Empty, args) : null;

    /// <summary>Completes when the effect has ended; never for a code of no effect.</summary>
    public static QRNAwaiter PlayEffectAwaiter<T>(string code, Transform? position)
        where T : class, VRNEffectCallback
    {
        var awaiter = new QRNAwaiter();
        PlayFieldEffectCore<T>(code, awaiter.SetResult, null, position);
        return awaiter;
    }

    public static QRNAwaiter PlayEffectAwaiter<T>(string code, Transform? position, Action<T?> effectCallback)
        where T : class, VRNEffectCallback =>
        PlayEffectAwaiter(code, position, effectCallback, null);

    public static QRNAwaiter PlayEffectAwaiter<T>(string code, Transform? position, Action<T?> effectCallback, object? args)
        where T : class, VRNEffectCallback
    {
        var awaiter = new QRNAwaiter();
        var effect = PlayFieldEffectCore<T>(code, awaiter.SetResult, args, position);
        effectCallback(effect);
        return awaiter;
    }

    public static QRNAwaiter PlayEffectAwaiter(string code, Transform? position) =>
        PlayEffectAwaiter<VRNEffectCallback>(code, position, static _ => { });

    /// <summary>
    /// Shows the story layer playing a label on the current scene; for a label the story table lacks
    /// the finished action runs at once and there is no layer.
    /// </summary>
    public static ActLayerRoot? PlayScenario(string startLabel, Action onPlayFinished)
    {
        if (GameScenario.GetInstance()?.IsDefined(startLabel) != true)
        {
            onPlayFinished();
            return null;
        }

        if (TheActLayerRootPrefab is not { } template)
        {
            Log.Warning("The scene has no story layer to play " + startLabel + " on.");
            onPlayFinished();
            return null;
        }

        var layer = SceneObject.Instantiate(template);
        if (Current.IsAlive())
        {
            Current.actLayerInstance = layer;
        }

        var root = layer.GetComponent<ActLayerRoot>();
        if (root is null)
        {
            Log.Warning("The story layer " + template.Path + " has no " + nameof(ActLayerRoot) + ".");
            SceneObject.Destroy(layer);
            onPlayFinished();
            return null;
        }

        root.defaultStoryLabel = startLabel;
        root.OnScenarioPlayingFininshed = onPlayFinished;
        return root;
    }

    /// <summary>Blurs the scene under the story and completes when the story has ended.</summary>
    public static QRNAwaiter PlayScenarioAwaiter(string startLabel)
    {
        var awaiter = new QRNAwaiter();
        Immortal.This?.SetBoyakashi(true);
        PlayScenario(startLabel, () =>
        {
            Immortal.This?.SetBoyakashi(false);
            awaiter.SetResult();
            if (startLabel == TutorialPart2Label)
            {
                SendTutorialPart2();
            }
        });
        return awaiter;
    }

    public static void SwitchActLayerVisible() => SwitchActLayerVisible("");

    public static void SwitchActLayerVisible(string startLabel)
    {
        if (Current.IsAlive())
        {
            SetActLayerVisible(!Current.actLayerInstance.IsAlive(), startLabel);
        }
    }

    /// <summary>Shows the story layer, or removes it without running its finished action.</summary>
    public static void SetActLayerVisible(bool visible, string startLabel)
    {
        if (!Current.IsAlive())
        {
            return;
        }

        var shown = Current.actLayerInstance.IsAlive();
        if (visible && !shown)
        {
            PlayScenario(startLabel, LambdaExt.Empty);
        }
        else if (!visible && shown)
        {
            SceneObject.Destroy(Current.actLayerInstance);
            Current.actLayerInstance = null;
        }
    }

    /// <summary>Ends the shown story layer at once, running its finished action.</summary>
    public static void ForceCloseActLayerRoot()
    {
        if (Current.IsAlive() && Current.actLayerInstance is { } layer && layer.IsAlive()
            && layer.GetComponent<ActLayerRoot>() is { } root)
        {
            root.FinishProc();
            Current.actLayerInstance = null;
        }
    }

    /// <summary>Makes the tutorial overlay unless one lives, and gives it a frame later.</summary>
    public async QRNTaskLike<Tutorial?> CallTutorialLayerTask()
    {
        if (TutorialLayer is { } template)
        {
            Tutorial.Create(template);
        }

        await NextFrame();
        return Tutorial.This;
    }

    public void ClearTutorialLayer() => Tutorial.Cleanup();

    private static Transform? CurrentCenter => Current.IsAlive() ? Current.PlayableCenterAnchor : null;

    private static void SendTutorialPart2()
    {
    }
}
