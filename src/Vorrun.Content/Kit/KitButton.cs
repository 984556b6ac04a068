using System.Numerics;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;

namespace Vorrun.Content.Kit;

/// <summary>
/// The kit's button. Beyond the engine's button it takes taps only while its own animator rests
/// in "normal" or "locked" and, inside a window, only while that window is fully in and not yet
/// asked to go; a click made by code (the back key) still runs. Its face sinks onto its lip
/// while a finger is on it and while its pressed state plays.
/// </summary>
public sealed class KitButton : Button
{
    private static readonly int WindowIdle = Animator.StringToHash("idle");
    private static readonly int Normal = Animator.StringToHash("normal");
    private static readonly int Locked = Animator.StringToHash("locked");
    private static readonly Color NgTint = new(0.62f, 0.6f, 0.64f);
    private static readonly Color LockedTint = new(0.82f, 0.8f, 0.84f);

    private float sink = -1;
    private ButtonLook look = ButtonLook.Normal;

    public enum ButtonLook
    {
        Normal,
        Ng,
        Locked,
        Hidden,
    }

    public Animator? ThisAnime { get; set; }

    /// <summary>The animator of the window the button sits in, or null.</summary>
    public Animator? Window { get; set; }

    public Image? Face { get; set; }

    public Sprite? FaceSprite { get; set; }

    public Sprite? PressedSprite { get; set; }

    /// <summary>What rides on the face (icon and words) and sinks with it.</summary>
    public RectTransform? Content { get; set; }

    public SceneObject? LockMark { get; set; }

    /// <summary>How far the face has sunk onto its lip: 0 up, 1 down.</summary>
    public float SinkDepth { get; set; } = 6;

    public float Sink
    {
        get => Math.Max(0, sink);
        set
        {
            value = Math.Clamp(value, 0, 1);
            if (value == sink)
            {
                return;
            }

            sink = value;
            if (Face.IsAlive())
            {
                Face.Sprite = value > 0.5f && PressedSprite is not null ? PressedSprite : FaceSprite ?? Face.Sprite;
            }

            if (Content.IsAlive())
            {
                Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, -SinkDepth * value);
            }
        }
    }

    public ButtonLook Look
    {
        get => look;
        set
        {
            look = value;
            if (Face.IsAlive())
            {
                Face.Color = value switch
                {
                    ButtonLook.Ng => NgTint,
                    ButtonLook.Locked => LockedTint,
                    ButtonLook.Hidden => Color.Clear,
                    _ => Color.White,
                };
                Face.RaycastTarget = value != ButtonLook.Hidden;
            }

            if (Content.IsAlive())
            {
                Content.Object.SetActive(value != ButtonLook.Hidden);
            }

            if (LockMark.IsAlive())
            {
                LockMark.SetActive(value == ButtonLook.Locked);
            }
        }
    }

    /// <summary>Whether a tap now would click: the button rests in a state that takes presses, and its window (if any) is in.</summary>
    public bool Accepts
    {
        get
        {
            if (ThisAnime.IsAlive())
            {
                var state = ThisAnime.GetCurrentStateInfo(0).ShortNameHash;
                if (state != Normal && state != Locked)
                {
                    return false;
                }
            }

            return !Window.IsAlive()
                || (Window.GetCurrentStateInfo(0).ShortNameHash == WindowIdle
                    && !(Window.HasParameter(KitGraphs.WinOut) && Window.IsTriggerSet(KitGraphs.WinOut)));
        }
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsPointerDown && Accepts)
        {
            Sink = 1;
        }
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        Sink = 0;
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        if (Accepts)
        {
            base.OnPointerClick(eventData);
        }
    }

    public override void OnSubmit(BaseEventData eventData)
    {
        if (Accepts)
        {
            base.OnSubmit(eventData);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Clicked += () => ThisAnime?.SetTrigger(KitGraphs.Push);
    }
}
