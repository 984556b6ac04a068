using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Story;
using static Vorrun.Content.Art.Kit.KitSvg;
using KitBuilder = Vorrun.Content.Kit.Kit;

namespace Vorrun.Content.Story;

/// <summary>
/// The tutorial overlay "App/TutorialLayer": its own canvas over every scene canvas and the story
/// layer, under the fader. A dim layer covers the screen and swallows every touch except those in
/// its hole, the clip area; a glowing frame marks the hole, and a pointing glove bobs beside it.
/// </summary>
public static class TutorialOverlay
{
    public const string Path = "App/TutorialLayer";

    /// <summary>The same overlay with a deeper dim, for the revival room, whose night scene swallows the usual one.</summary>
    public const string DarkRoomPath = "App/TutorialLayerDarkRoom";
    public const string TapGuidePath = "App/TutorialTapGuide";

    /// <summary>Over the story layer and the scenes' dialogs, under the fader.</summary>
    public const int SortingOrder = 25000;

    public const string GloveArt = "ui/tutorial_glove";
    public const string FrameArt = "ui/tutorial_frame";

    private const float BobSeconds = 0.8f;

    /// <summary>The dim over the bright field and the ship, as the windows' own.</summary>
    private static readonly Color Dim = new(0.11f, 0.09f, 0.2f, 0.62f);

    /// <summary>Near-black and heavier, so the dark room around the hole still falls clearly back.</summary>
    private static readonly Color DarkRoomDim = new(0.02f, 0.01f, 0.05f, 0.74f);
    private static readonly Vector2 GloveSize = new(96, 96);

    public static void Register()
    {
        Add(GloveArt, Glove());
        Add(FrameArt, Frame());
        Assets.Register(new Template(TapGuidePath, BuildTapGuide));
        Assets.Register(new Template(Path, () => Build(Dim)));
        Assets.Register(new Template(DarkRoomPath, () => Build(DarkRoomDim)));
    }

    private static SceneObject Build(Color dimColour)
    {
        var root = new SceneObject("TutorialLayer", rect: true) { Layer = App.TapRipples.Layer };
        var canvas = root.AddComponent<Canvas>();
        var camera = Immortal.This?.SubCamera ?? Camera.Main;
        canvas.WorldCamera = camera;
        canvas.SortingOrder = SortingOrder;
        root.Rect!.SizeDelta = new Vector2(Camera.SurfaceWidth, Camera.SurfaceHeight);

        var space = KitBuilder.Fill("GuideSpace", root.Transform);
        var hole = KitBuilder.Rect("ClipArea", space.Transform, new Vector2(100, 100));
        var frame = KitBuilder.Fill("Frame", hole.Transform, -10).AddComponent<Image>();
        frame.Sprite = Engine.Graphics.Art.Sprite(FrameArt, new Vector2(96, 96), new Vector4(32, 32, 32, 32));
        frame.Type = ImageType.Sliced;
        frame.RaycastTarget = false;
        KitBuilder.Animate(frame.Object, FrameGraph());

        var dim = KitBuilder.Fill("Dim", root.Transform).AddComponent<MaskHoles>();
        dim.Color = dimColour;
        dim.Holes.Add(hole.Rect!);
        dim.Padding = 6f;
        dim.Object.AddComponent(new FixedUnMaskRaycaster { targetUnmask = dim });
        dim.Transform.SetSiblingIndex(0);

        root.AddComponent(new Tutorial
        {
            TutorialCanvas = canvas,
            TapGuide = Assets.Load<Template>(TapGuidePath),
            ClipArea = hole.Rect,
            TutorialCamera = camera,
        });
        return root;
    }

    /// <summary>A glove that points at the hole from its left ("right" side of the screen) or its right.</summary>
    private static SceneObject BuildTapGuide()
    {
        var root = new SceneObject("TapGuide", rect: true) { Layer = App.TapRipples.Layer };
        root.Rect!.SizeDelta = Vector2.Zero;
        var glove = KitBuilder.Picture("Glove", root.Transform, GloveArt, GloveSize);
        glove.RaycastTarget = false;
        KitBuilder.Animate(root, GuideGraph());
        return root;
    }

    private static AnimatorController GuideGraph()
    {
        var graph = new AnimatorController("tap guide").Trigger("left").Trigger("right");
        var layer = graph.Layer();
        layer.State("hidden", new AnimationClip("guide hidden", 0).Active("Glove", Key.At(0f, false)));
        layer.State("left", Bob("guide left", -1));
        layer.State("right", Bob("guide right", 1));
        layer.FromAnyState("left").When("left");
        layer.FromAnyState("right").When("right");
        return graph;
    }

    /// <summary>The glove below the target on one side, its fingertip on the target's corner, pressing in and out.</summary>
    private static AnimationClip Bob(string name, float side)
    {
        var rest = new Vector2(side * 46, -52);
        var press = new Vector2(side * 30, -36);
        return new AnimationClip(name, BobSeconds, loop: true)
            .Active("Glove", Key.At(0f, true))
            .Scale("Glove", Key.At(0f, new Vector2(side, 1)))
            .Position("Glove", Key.At(0f, rest), Key.At(BobSeconds * 0.45f, press, Ease.InOut), Key.At(BobSeconds, rest, Ease.InOut));
    }

    private static AnimatorController FrameGraph()
    {
        var graph = new AnimatorController("guide frame");
        var layer = graph.Layer();
        layer.State("glow", new AnimationClip("frame glow", 1.2f, loop: true)
            .Field("", (Image image, float a) => image.Color = image.Color with { A = a }, Key.At(0f, 1f), Key.At(0.6f, 0.45f, Ease.InOut), Key.At(1.2f, 1f, Ease.InOut)));
        return graph;
    }

    /// <summary>A cartoon glove, fingertip at the top left, the way the tap guide points up and right.</summary>
    private static string Glove() => Document(96, 96, $"""
        <g transform="rotate(-28 48 48)">
          <path d="M40 10Q48 4 54 12V44Q58 38 65 41Q71 36 77 41Q83 38 87 45V66Q87 86 66 90H52Q36 90 28 76L16 56Q12 48 20 46Q26 45 32 54V16Q34 10 40 10Z" fill="#fff" {Ink(5)}/>
          <path d="M54 44V58M66 44V60M77 45V60" fill="none" stroke="#3b2a3a" stroke-width="3" stroke-linecap="round" opacity=".55"/>
          <path d="M30 86Q48 96 76 88" fill="none" stroke="#f4b844" stroke-width="8" stroke-linecap="round"/>
          <path d="M40 16Q44 12 48 16" fill="none" stroke="#fff" stroke-width="3" opacity=".9"/>
        </g>
        """);

    /// <summary>The frame round the hole: a warm glowing edge, drawn sliced so it fits any target.</summary>
    private static string Frame() => Document(96, 96, """
        <rect x="6" y="6" width="84" height="84" rx="22" fill="none" stroke="#fff3b0" stroke-width="9" opacity=".5"/>
        <rect x="8" y="8" width="80" height="80" rx="20" fill="none" stroke="#ffd24a" stroke-width="5"/>
        <rect x="12" y="12" width="72" height="72" rx="16" fill="none" stroke="#fff" stroke-width="2" opacity=".8"/>
        """);
}
