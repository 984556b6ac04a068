using System.Numerics;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Async;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui;

namespace Vorrun.Game.App;

/// <summary>
/// The application object: made by the first scene of a run and kept across every scene load. It
/// saves when the game loses focus while the dig field allows it, owns the one full-screen input
/// blocker that every dialog sits in front of, switches the blur camera under the story layer, and
/// plays the mask transitions between the field, the ship and the revival scene.
/// </summary>
public sealed class Immortal : Behaviour
{
    private readonly Stack<(Transform Parent, int Index)> blackBlockHistory = new();
    private SceneObject? simpleBlockInstance;

    public static Immortal? This { get; private set; }

    /// <summary>The sound-effect assets of the template; they register themselves.</summary>
    public Behaviour? TheAssests { get; set; }

    public Behaviour? SEPoint { get; set; }

    /// <summary>Turns screen positions into world positions for the tap ripples.</summary>
    public Camera? SubCamera { get; set; }

    /// <summary>The camera that blurs the scene under a playing story layer.</summary>
    public Camera? BoyakashiCamera { get; set; }

    /// <summary>Whether losing focus saves the game; the dig field sets it in its idle moments.</summary>
    public bool AutoSave { get; set; }

    /// <summary>The input blocker's template: a full-screen rectangle with a <see cref="UISimpleBlocker"/>.</summary>
    public Template? SimpleBlocker { get; set; }

    /// <summary>The invert-mask transition's template, carrying an <see cref="InvertMask"/>.</summary>
    public Template? InvertMaskTransitionEffect { get; set; }

    public bool BlockInstanceFlag { get; private set; }

    /// <summary>Makes the application object from its template, unless there is one.</summary>
    public static void Create(Template template)
    {
        if (This is { } present && present.IsAlive())
        {
            return;
        }

        var obj = SceneObject.Instantiate(template);
        obj.Name = "Immortal";
    }

    /// <summary>Puts the input blocker directly behind the window; nothing without an application object.</summary>
    public static void SetSimpleBlock(Transform window)
    {
        if (This is { } immortal && immortal.IsAlive())
        {
            immortal.SetSimpleBlockProc(window);
        }
    }

    /// <summary>Gives the blocker back to the window below, or fades it out; nothing without an application object.</summary>
    public static void ClearSimpleBlock()
    {
        if (This is { } immortal && immortal.IsAlive())
        {
            immortal.ClearSimpleBlockProc();
        }
    }

    /// <summary>Sizes a rectangle to cover the canvas, with 8 units to spare on every side.</summary>
    public static void ForceSetAsCanvasSize(Canvas canvas, RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        canvas.RectTransform.GetWorldCorners(corners);
        var camera = canvas.WorldCamera;
        var p0 = ToLocal(rect, camera, corners[0]);
        var p2 = ToLocal(rect, camera, corners[2]);
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = p2 - p0 + new Vector2(16, 16);
        rect.AnchoredPosition = (p2 + p0) / 2;
    }

    public void SetBoyakashi(bool b)
    {
        if (BoyakashiCamera is { } camera)
        {
            camera.Enabled = b;
        }
    }

    /// <summary>The mask transition from black to the new scene; the mask is removed when it is clear.</summary>
    public void MaskTransitionToWhilte(Action onFinished)
    {
        if (CreateMask() is not { } mask)
        {
            onFinished();
            return;
        }

        mask.ThisAnime!.SetTrigger("ForceBlack");
        StaticStateCallback.Initialize(this);
        StaticStateCallback.RegisterEnterHook(this, mask.ThisAnime, "FullWhite", () =>
        {
            StaticStateCallback.Terminate(this);
            SceneObject.Destroy(mask.Object);
            onFinished();
        });
        mask.ThisAnime.SetTrigger("ToWhite");
    }

    /// <summary>The mask transition from the scene to black; the black mask stays until its scene is unloaded.</summary>
    public void FireTransition(Action onFinished)
    {
        if (CreateMask() is not { } mask)
        {
            onFinished();
            return;
        }

        StaticStateCallback.Initialize(this);
        StaticStateCallback.RegisterEnterHook(this, mask.ThisAnime!, "FullBlack", () =>
        {
            StaticStateCallback.Terminate(this);
            onFinished();
        });
        mask.ThisAnime!.SetTrigger("ToBlack");
    }

    /// <summary>Runs <see cref="FireTransition"/>; the awaiter completes when the mask is fully black.</summary>
    public QRNAwaiter FireTransitionAwaiter()
    {
        var awaiter = new QRNAwaiter();
        FireTransition(awaiter.SetResult);
        return awaiter;
    }

    protected override void OnCreate()
    {
        Object.KeepAcrossLoads();
        This = this;
        AutoSave = false;
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (AutoSave && !hasFocus)
        {
            MainSaveData.Save();
        }
    }

    private static Vector2 ToLocal(RectTransform rect, Camera? camera, Vector2 world)
    {
        var screen = camera?.WorldToScreen(world) ?? world;
        var back = camera?.ScreenToWorld(screen) ?? screen;
        return rect.Transform.Parent is { } parent ? parent.InverseTransformPoint(back) : back;
    }

    private void SetSimpleBlockProc(Transform window)
    {
        var index = window.SiblingIndex;
        var parent = window.Parent;
        if (simpleBlockInstance is { } shown && shown.IsAlive())
        {
            if (BlockInstanceFlag && shown.Transform.Parent is { } place)
            {
                blackBlockHistory.Push((place, shown.Transform.SiblingIndex));
            }

            if (shown.Transform.Parent == parent)
            {
                index--;
            }
            else
            {
                shown.Transform.SetParent(parent, worldPositionStays: true);
            }

            BlockInstanceFlag = true;
            shown.GetComponent<UISimpleBlocker>()?.ResetToClear();
            shown.Transform.SetSiblingIndex(index);
            return;
        }

        if (SimpleBlocker is null)
        {
            return;
        }

        var blocker = SceneObject.Instantiate(SimpleBlocker, parent);
        simpleBlockInstance = blocker;
        blackBlockHistory.Clear();
        if (blocker.Rect is { } rect)
        {
            if (window.Object.GetComponentInParent<Canvas>() is { } canvas)
            {
                ForceSetAsCanvasSize(canvas, rect);
            }
            else
            {
                rect.SetSizeWithCurrentAnchors(new Vector2(2400, 3600));
            }
        }

        BlockInstanceFlag = true;
        blocker.Transform.SetSiblingIndex(index);
        blocker.GetComponent<UISimpleBlocker>()?.TriggerToBlack();
    }

    private void ClearSimpleBlockProc()
    {
        if (simpleBlockInstance is not { } shown || !shown.IsAlive())
        {
            return;
        }

        Log.Info("ClearSimpleBlockProc_0");
        if (blackBlockHistory.Count == 0)
        {
            Log.Info("ClearSimpleBlockProc_2");
            BlockInstanceFlag = false;
            var fading = shown;
            if (fading.GetComponent<UISimpleBlocker>() is { } blocker)
            {
                blocker.TriggerToClear(() =>
                {
                    Log.Info("ClearSimpleBlockProc_3");
                    SceneObject.Destroy(fading);
                });
            }
            else
            {
                SceneObject.Destroy(fading);
            }

            simpleBlockInstance = null;
            Log.Info("ClearSimpleBlockProc_4");
            return;
        }

        Log.Info("ClearSimpleBlockProc_1");
        var (parent, index) = blackBlockHistory.Pop();
        shown.Transform.SetParent(parent, worldPositionStays: true);
        shown.Transform.SetSiblingIndex(index);
    }

    private InvertMask? CreateMask() =>
        InvertMaskTransitionEffect is null ? null : SceneObject.Instantiate(InvertMaskTransitionEffect).GetComponent<InvertMask>() is { ThisAnime: not null } mask ? mask : null;
}
