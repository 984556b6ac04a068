/*
 * Builds the story layer's scene tree and the animation graphs that drive it. Register stores the
 * art and figures first, then a template whose Build assembles the canvas, the stage, the scenario
 * player and the touch catcher. Build hands the labels, images, animators and figure positions to
 * ActRoot. The graphs are worked by named triggers: Moves gives each trigger a state that plays a
 * clip, leaves a marker and settles into a resting pose. Clips find their targets by object path,
 * so object names in Build and paths in the graphs must change together.
 */
using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Kit;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Story;
using KitBuilder = Vorrun.Content.Kit.Kit;

namespace Vorrun.Content.Story;

/// <summary>
/// The story layer "App/ActLayerRoot": its own canvas over the blur and the HUD and under the fader,
/// the stage with its bands, figures, balloons, caption, pictures, fill and circle wipe, and a touch
/// catcher over all of it. Every animation ends by leaving a state marked with its trigger's name.
/// </summary>
public static class StoryStage
{
    public const string Path = "App/ActLayerRoot";

    /// <summary>Under the fader, over every scene canvas.</summary>
    public const int SortingOrder = 20000;

    /// <summary>
    /// Shared by all the figure slides, whatever distance they cover, so a half step moves more
    /// slowly than a full entrance.
    /// </summary>
    public const float CharacterSeconds = 0.3f;

    /// <summary>Shorter than any figure's move: the next text must not go into a balloon still leaving.</summary>
    public const float BalloonOutSeconds = 0.12f;

    public const float BalloonInSeconds = 0.18f;

    private const float BandSeconds = 0.35f;
    /// <summary>
    /// Also the distance a band travels: Bands moves each one by exactly its own height between
    /// away and shown.
    /// </summary>
    private const float BandHeight = 150;
    private const float FadeSeconds = 0.5f;
    private const float CircleSeconds = 0.7f;

    /// <summary>
    /// Where a figure stands when fully in. The y of 40 is kept in all of that side's poses and
    /// slides, so figures move only sideways.
    /// </summary>
    private static readonly Vector2 LeftHome = new(-150, 40);
    private static readonly Vector2 RightHome = new(150, 40);
    /// <summary>
    /// Distances from the centre, given a sign for each side: the left figure waits at -520 and the
    /// right one at 520. HalfShown works the same way and puts the figure's centre 20 inside the
    /// edge of the 640-wide bands.
    /// </summary>
    private const float OffStage = 520;
    private const float HalfShown = 300;

    /// <summary>
    /// Thirteen names: three balloon looks with four endings each, plus the caption "bln04". The
    /// ending picks the tails: "_l" left, "_r" right, "w" both and "n" none. StageGraph makes an
    /// "_in" and an "_out" trigger from each name, and BalloonIn takes the name apart by position,
    /// so a new look needs a five-letter stem.
    /// </summary>
    public static readonly string[] BalloonNames =
        [.. new[] { "bln01", "bln02", "bln03" }.SelectMany(b => new[] { b + "_l", b + "_r", b + "w", b + "n" }), "bln04"];

    /// <summary>
    /// The art goes first because the graphs made in Build fetch sprites by name while they are
    /// being built. Build itself is passed on as a delegate.
    /// </summary>
    public static void Register()
    {
        StoryArt.Register();
        StoryFigures.Register();
        Assets.Register(new Template(Path, Build));
    }

    /// <summary>Builds the act layer: the stage with its scenario player, on a canvas of its own.</summary>
    public static SceneObject Build()
    {
        // Drawn by the application's cover camera, over the blur of the scene below.
        var root = new SceneObject("ActLayerRoot", rect: true) { Layer = App.TapRipples.Layer };
        var canvas = root.AddComponent<Canvas>();
        // Falls back to the main camera when there is no Immortal instance or it has no SubCamera.
        canvas.WorldCamera = Immortal.This?.SubCamera ?? Camera.Main;
        canvas.SortingOrder = SortingOrder;
        root.Rect!.SizeDelta = new Vector2(Camera.SurfaceWidth, Camera.SurfaceHeight);

        // Children are added from back to front: background, picture, figures, balloon, caption,
        // bands, circle wipe, then the fill with its flash. Moving a block below changes what
        // covers what; the fill has to stay last to cover the whole stage.
        var stageObject = KitBuilder.Fill("ActRoot", root.Transform);
        var bg = Picture("BG", stageObject.Transform);
        var bgAnime = Fader(bg, "bg");
        var pic = Picture("Picture", stageObject.Transform);
        var picAnime = Fader(pic, "picture");

        var cast = KitBuilder.Fill("Cast", stageObject.Transform);
        // Both figures start at the same place as their layer's "gone" pose, so they are out of
        // view even before the animator first runs.
        var left = KitBuilder.Rect("ChL", cast.Transform, StoryFigures.Size, LeftHome with { X = -OffStage });
        var right = KitBuilder.Rect("ChR", cast.Transform, StoryFigures.Size, RightHome with { X = OffStage });
        // Mirrors whatever figure is put on the right. The slides key position alone, so the flip
        // survives them.
        right.Rect!.LocalScale = new Vector3(-1, 1, 1);

        var balloon = KitBuilder.Rect("Balloon", stageObject.Transform, new Vector2(StoryArt.BalloonWidth, StoryArt.BalloonHeight), new Vector2(0, -292));
        var frame = KitBuilder.Picture("Frame", balloon.Transform, StoryArt.Balloon, new Vector2(StoryArt.BalloonWidth, StoryArt.BalloonHeight));
        // The tail art points down, so it is flipped to point up at the figures. Being 70 high and
        // centred at 148, it spans 113 to 183, and its open end overlaps the balloon's top border,
        // which is drawn 8 inside the frame's edge at 120. The right tail is mirrored sideways as
        // well.
        var tailL = KitBuilder.Picture("TailL", balloon.Transform, StoryArt.Tail, new Vector2(80, 70), new Vector2(-160, 148));
        tailL.RectTransform.LocalScale = new Vector3(1, -1, 1);
        var tailR = KitBuilder.Picture("TailR", balloon.Transform, StoryArt.Tail, new Vector2(80, 70), new Vector2(160, 148));
        tailR.RectTransform.LocalScale = new Vector3(-1, -1, 1);
        // Narrow enough to stay inside the shout's spikes and the thought's puffs too.
        var message = KitBuilder.Label("Message", balloon.Transform, "", 30, new Vector2(StoryArt.BalloonWidth - 130, StoryArt.BalloonHeight - 80), Vector2.Zero, KitLook.Plum, TextAnchor.MiddleLeft);
        message.LineSpacing = 1.15f;

        var caption = KitBuilder.Rect("Caption", stageObject.Transform, new Vector2(640, 200), new Vector2(0, -250));
        var captionBack = caption.AddComponent<Image>();
        captionBack.Sprite = Engine.Graphics.Art.White;
        captionBack.Color = new Color(0.12f, 0.08f, 0.12f, 0.72f);
        captionBack.RaycastTarget = false;
        var jimaku = KitBuilder.WhiteText("Jimaku", caption.Transform, "", 30, new Vector2(560, 170));

        // Starts wholly above the stage: 568 + 75 = 643, the same height as the closed pose. The
        // band art has its gold line along the top edge, so the upper band is flipped to bring
        // that line to the inner side.
        var topBand = KitBuilder.Picture("TopBand", stageObject.Transform, StoryArt.Band, new Vector2(640, BandHeight), new Vector2(0, 568 + (BandHeight / 2)));
        topBand.RectTransform.LocalScale = new Vector3(1, -1, 1);
        var bottomBand = KitBuilder.Picture("BottomBand", stageObject.Transform, StoryArt.Band, new Vector2(640, BandHeight), new Vector2(0, -568 - (BandHeight / 2)));

        var mask = BuildMask(stageObject.Transform, out var maskAnime);

        // The fill's animator sits on this object, so in FillGraph an empty path means the fill's
        // own image and "Flash" its child. The white flash can thus change without touching the
        // fill's colour.
        var fillObject = KitBuilder.Fill("Fulfillscreen", stageObject.Transform);
        var fill = fillObject.AddComponent<Image>();
        fill.Sprite = Engine.Graphics.Art.White;
        fill.Color = Color.Black.WithAlpha(0);
        fill.RaycastTarget = false;
        var flash = KitBuilder.Fill("Flash", fillObject.Transform).AddComponent<Image>();
        flash.Sprite = Engine.Graphics.Art.White;
        flash.Color = Color.White.WithAlpha(0);
        flash.RaycastTarget = false;
        var fillAnime = KitBuilder.Animate(fillObject, FillGraph());

        // Shakes lists the parts that may be moved by a shake: figures, balloon, background and
        // picture. The caption, bands, wipe and fill are left out and hold still.
        var stage = stageObject.AddComponent(new ActRoot
        {
            Message = message,
            Jimaku = jimaku,
            Fulfillscreen = fillAnime,
            FulfillscreenForBG = bgAnime,
            FulfillscreenForPic = picAnime,
            FullPseudoMaskEffect = maskAnime,
            FulFillscreenForBGImg = bg,
            FulFillscreenForPicImg = pic,
            FulFillscreenImg = fill,
            TargetPositionChL = left.Rect,
            TargetPositionChR = right.Rect,
            Shakes = [cast.Rect!, balloon.Rect!, bg.RectTransform, pic.RectTransform],
            shake_interval = 0.04f,
            shake_radius_x = 14,
            shake_radius_y = 10,
        });
        // The animator goes on the same object as ActRoot, because the Shake layer's events call
        // StartShake and StopShake on that component.
        stage.ThisAnime = KitBuilder.Animate(stageObject, StageGraph());
        _ = mask;
        _ = frame;
        stageObject.AddComponent(new ScenarioPlayer { TheActRoot = stage });

        // Added to the root after the stage, so it lies over everything in it. Its image is fully
        // transparent but keeps its raycast target, whereas the pictures and the fill turn theirs
        // off, so touches land here.
        var catcher = KitBuilder.Fill("ForOnCliced", root.Transform);
        var catcherImage = catcher.AddComponent<Image>();
        catcherImage.Color = Color.Clear;
        root.AddComponent(new ActLayerRoot { theActRoot = stage, ForOnCliced = catcher.AddComponent<QRNUIDetectOnClicked>() });
        return root;
    }

    /// <summary>
    /// Starts with no size, no sprite and zero alpha, so nothing shows until it has been given
    /// content and a fade raises the alpha.
    /// </summary>
    private static Image Picture(string name, Transform parent)
    {
        var image = KitBuilder.Rect(name, parent, Vector2.Zero).AddComponent<Image>();
        image.Color = Color.White.WithAlpha(0);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Changes alpha alone and keeps the colour, so the same clip works over a black, white or any
    /// other fill. With a length of 0 both keys fall at the same time; callers then pass equal
    /// values, which makes a still pose.
    /// </summary>
    private static AnimationClip Alpha(string name, string path, float seconds, float from, float to) =>
        new AnimationClip(name, seconds).Field(path, (Image image, float a) => image.Color = image.Color with { A = a }, Key.At(0f, from), Key.At(seconds, to, Ease.InOut));

    /// <summary>"fade_in" brings the image up, "fade_out" takes it away; each marked with its name.</summary>
    private static Animator Fader(Image image, string name)
    {
        var graph = new AnimatorController(name).Trigger("fade_in").Trigger("fade_out");
        var layer = graph.Layer();
        // The zero-length poses hold the alpha once a fade has ended. A fade always starts from
        // its fixed end value: "fade_in" on an image already shown drops it to 0 and brings it up
        // again over half a second.
        var hidden = layer.State("hidden", Alpha(name + " hidden", "", 0, 0, 0));
        var shown = layer.State("shown", Alpha(name + " shown", "", 0, 1, 1));
        Moves(layer, shown, [("fade_in", Alpha(name + " in", "", FadeSeconds, 0, 1))]);
        Moves(layer, hidden, [("fade_out", Alpha(name + " out", "", FadeSeconds, 1, 0))]);
        _ = hidden;
        return KitBuilder.Animate(image.Object, graph);
    }

    private static AnimatorController FillGraph()
    {
        var graph = new AnimatorController("story fill").Trigger("flash").Trigger("fade_in").Trigger("fade_out");
        var layer = graph.Layer();
        // Both resting poses also set the flash to 0, so white left by a flash that a fade cut
        // short is cleared when the fade comes to rest.
        var clear = layer.State("clear", Alpha("fill clear", "", 0, 0, 0).Field("Flash", (Image image, float a) => image.Color = image.Color with { A = a }, Key.At(0f, 0f)));
        var covered = layer.State("covered", Alpha("fill covered", "", 0, 1, 1).Field("Flash", (Image image, float a) => image.Color = image.Color with { A = a }, Key.At(0f, 0f)));
        // Jumps to 0.95 within 0.08 seconds and fades over the rest. It settles in "clear", which
        // also sets the fill's own alpha to 0, so a flash played while the screen is covered ends
        // with it uncovered.
        Moves(layer, clear, [("flash", new AnimationClip("flash", 0.4f).Field("Flash", (Image image, float a) => image.Color = image.Color with { A = a }, Key.At(0f, 0f), Key.At(0.08f, 0.95f, Ease.Out), Key.At(0.4f, 0f, Ease.In)))]);
        Moves(layer, covered, [("fade_in", Alpha("fill in", "", FadeSeconds, 0, 1))]);
        Moves(layer, clear, [("fade_out", Alpha("fill out", "", FadeSeconds, 1, 0))]);
        return graph;
    }

    /// <summary>Each trigger plays its state from any state, itself included, and rests in <paramref name="after"/>.</summary>
    private static void Moves(AnimatorLayer layer, AnimatorState after, IEnumerable<(string Trigger, AnimationClip Clip)> moves, Func<string, string>? marker = null)
    {
        foreach (var (trigger, clip) in moves)
        {
            // The marker is the trigger's own name unless the caller maps it to another: the bands
            // turn "in" into "act_in" and "out" into "act_out". Code that waits for an animation
            // has to look for the mapped name.
            var mark = marker?.Invoke(trigger) ?? trigger;
            var state = layer.State(trigger, clip).With<StaticStateCallback>(b => b.Marker = mark);
            layer.FromAnyState(trigger).When(trigger);
            // The resting state follows only once the clip has run out. Another trigger on the
            // same layer can take over before that, since its transition starts from any state.
            state.To(after).AtExitTime();
        }
    }

    /// <summary>
    /// One graph with five layers: bands, left figure, right figure, balloon and shake. Separate
    /// layers let a figure slide while a balloon pops or the bands move; within one layer a new
    /// trigger replaces the move in progress.
    /// </summary>
    private static AnimatorController StageGraph()
    {
        var graph = new AnimatorController("story stage");
        // Declares 40 triggers: 4 for the stage, 5 for each of the two figures and 2 for each of
        // the 13 balloon names. The names are put together again in the loops below, so both
        // spellings must agree.
        foreach (var trigger in new[] { "in", "out", "shake_start", "shake_stop" }
            .Concat(new[] { "l", "r" }.SelectMany(side => new[] { "in", "out", "in_half", "in_full", "out_half" }.Select(t => "ch_" + side + "_" + t)))
            .Concat(BalloonNames.SelectMany(b => new[] { b + "_in", b + "_out" })))
        {
            graph.Trigger(trigger);
        }

        var bands = graph.Layer("Bands");
        // The closed pose also switches off balloon and caption, so neither stays behind when the
        // stage closes. The balloon layer's "shown" pose keys only scale and so sets no active
        // flag against it.
        var closed = bands.State("closed", Bands("bands closed", 0, 0)
            .Active("Balloon", Key.At(0f, false))
            .Active("Caption", Key.At(0f, false)));
        var open = bands.State("open", Bands("bands open", 1, 0));
        Moves(bands, open, [("in", Bands("bands in", 1, BandSeconds))], t => "act_in");
        Moves(bands, closed, [("out", Bands("bands out", 0, BandSeconds))], t => "act_out");
        bands.Default("closed");

        foreach (var (side, home, sign) in new[] { ("l", LeftHome, -1f), ("r", RightHome, 1f) })
        {
            var layer = graph.Layer(side == "l" ? "Left" : "Right");
            var path = "Cast/Ch" + side.ToUpperInvariant();
            var offX = sign * OffStage;
            var halfX = sign * HalfShown;
            // A zero-length clip that pins the figure at x. For the left side the three poses are
            // gone at -520, standing at -150 and half at -300.
            AnimatorState Rest(string restName, float x) => layer.State(restName, new AnimationClip(side + " " + restName, 0).Position(path, Key.At(0f, new Vector2(x, home.Y))));
            var gone = Rest("gone", offX);
            var standing = Rest("standing", home.X);
            var half = Rest("half", halfX);
            layer.Default("gone");
            // Every slide starts from a fixed x, not from where the figure is, so a trigger has to
            // fit the current pose. For example, "ch_l_out" sent to a half-shown figure would
            // first jump from -300 to -150 and then leave.
            Moves(layer, standing, [("ch_" + side + "_in", Slide(side + " in", path, offX, home.X, home.Y, Ease.Out))]);
            Moves(layer, gone, [("ch_" + side + "_out", Slide(side + " out", path, home.X, offX, home.Y, Ease.In))]);
            Moves(layer, half, [("ch_" + side + "_in_half", Slide(side + " in half", path, offX, halfX, home.Y, Ease.Out))]);
            Moves(layer, standing, [("ch_" + side + "_in_full", Slide(side + " in full", path, halfX, home.X, home.Y, Ease.Out))]);
            Moves(layer, half, [("ch_" + side + "_out_half", Slide(side + " out half", path, home.X, halfX, home.Y, Ease.InOut))]);
        }

        var balloons = graph.Layer("Balloon");
        var hiddenBalloon = balloons.State("hidden", new AnimationClip("balloon hidden", 0).Active("Balloon", Key.At(0f, false)).Active("Caption", Key.At(0f, false)));
        var shownBalloon = balloons.State("shown", new AnimationClip("balloon shown", 0).Scale("Balloon", Key.At(0f, 1f)).Scale("Caption", Key.At(0f, 1f)));
        // All the names share one layer and two resting poses, so only one balloon or caption move
        // plays at a time. An "_in" trigger cuts off an "_out" still running.
        foreach (var name in BalloonNames)
        {
            Moves(balloons, shownBalloon, [(name + "_in", BalloonIn(name))]);
            Moves(balloons, hiddenBalloon, [(name + "_out", BalloonOut(name))]);
        }

        var shake = graph.Layer("Shake");
        var still = shake.State("still");
        // These clips only send a call at time 0. Falling back to "still" after 0.05 seconds sends
        // nothing, so the end of "shake_start" does not itself call StopShake.
        Moves(shake, still,
        [
            ("shake_start", new AnimationClip("shake start", 0.05f).Event(0f, "StartShake", (ActRoot stage) => stage.StartShake())),
            ("shake_stop", new AnimationClip("shake stop", 0.05f).Event(0f, "StopShake", (ActRoot stage) => stage.StopShake())),
        ]);
        return graph;
    }

    /// <summary>The bands moving to shown (1) or away (0); a length of 0 stands them there.</summary>
    private static AnimationClip Bands(string name, float to, float seconds)
    {
        // A moving clip starts from the opposite end, so to = 1 begins at 0. A still one begins
        // where it ends.
        var from = seconds > 0 ? 1 - to : to;
        // The band's centre height. Away gives 568 + 75 = 643, just outside the stage, and shown
        // gives 643 - 150 = 493, with the band covering 418 to 568. A top of -1 mirrors this for
        // the lower band.
        float Y(float shown, float top) => top * (568 + (BandHeight / 2) - (shown * BandHeight));
        return new AnimationClip(name, seconds)
            .Position("TopBand", Key.At(0f, new Vector2(0, Y(from, 1))), Key.At(seconds, new Vector2(0, Y(to, 1)), Ease.Out))
            .Position("BottomBand", Key.At(0f, new Vector2(0, Y(from, -1))), Key.At(seconds, new Vector2(0, Y(to, -1)), Ease.Out));
    }

    private static AnimationClip Slide(string name, string path, float fromX, float toX, float y, Ease ease) =>
        new AnimationClip(name, CharacterSeconds)
            .Position(path, Key.At(0f, new Vector2(fromX, y)), Key.At(CharacterSeconds, new Vector2(toX, y), ease));

    private static AnimationClip BalloonIn(string name)
    {
        // Splits the name after five letters: "bln02_l" gives "bln02" and "_l", "bln01w" gives
        // "bln01" and "w". "bln04" has nothing left over, so both tails are switched off and the
        // caption is shown instead of the balloon.
        var type = name[..5];
        var tail = name.Length > 5 ? name[5..] : "";
        var art = type switch { "bln02" => StoryArt.Shout, "bln03" => StoryArt.Thought, _ => StoryArt.Balloon };
        var tailArt = type == "bln03" ? StoryArt.ThoughtTail : StoryArt.Tail;
        var caption = type == "bln04";
        var clip = new AnimationClip(name + " in", BalloonInSeconds)
            .Active("Balloon", Key.At(0f, !caption))
            .Active("Caption", Key.At(0f, caption))
            .Sprite("Balloon/Frame", Key.At(0f, Engine.Graphics.Art.Sprite(art, new Vector2(StoryArt.BalloonWidth, StoryArt.BalloonHeight)), Ease.Stepped))
            .Sprite("Balloon/TailL", Key.At(0f, Engine.Graphics.Art.Sprite(tailArt, new Vector2(80, 70)), Ease.Stepped))
            .Sprite("Balloon/TailR", Key.At(0f, Engine.Graphics.Art.Sprite(tailArt, new Vector2(80, 70)), Ease.Stepped))
            .Active("Balloon/TailL", Key.At(0f, tail is "_l" or "w"))
            .Active("Balloon/TailR", Key.At(0f, tail is "_r" or "w"));
        // Pops from half size to 1.05 at 0.126 seconds, then eases back to 1 at 0.18, matching the
        // "shown" pose so there is no jump when it takes over.
        return clip.Scale(caption ? "Caption" : "Balloon", Key.At(0f, 0.5f), Key.At(BalloonInSeconds * 0.7f, 1.05f, Ease.Out), Key.At(BalloonInSeconds, 1f, Ease.InOut));
    }

    private static AnimationClip BalloonOut(string name)
    {
        var path = name.StartsWith("bln04", StringComparison.Ordinal) ? "Caption" : "Balloon";
        // The target stays active while it shrinks and is switched off by the stepped key at the
        // very end. It is left at scale 0.6, which does no harm because BalloonIn sets the scale
        // from its first key.
        return new AnimationClip(name + " out", BalloonOutSeconds)
            .Scale(path, Key.At(0f, 1f), Key.At(BalloonOutSeconds, 0.6f, Ease.In))
            .Active(path, Key.At(0f, true), Key.At(BalloonOutSeconds, false, Ease.Stepped));
    }

    /// <summary>The circle wipe: four bands and a holed centre over a square larger than the screen.</summary>
    private static UIPseudoMask BuildMask(Transform parent, out Animator animator)
    {
        var holder = KitBuilder.Fill("FullPseudoMaskEffect", parent);
        // The square must be larger than the screen's diagonal for the round hole to clear the
        // corners: 640 x 1136 measures about 1304 across, under 1400.
        var inter = KitBuilder.Rect("InterRT", holder.Transform, new Vector2(1400, 1400));
        // Each band begins with no size, stretched along one edge of the square and with its pivot
        // on that edge, so giving it thickness makes it grow inwards. Its colour equals the ring
        // art's, which hides the seams between them.
        RectTransform Part(string name, Vector2 min, Vector2 max, Vector2 pivot)
        {
            var image = KitBuilder.Rect(name, inter.Transform, Vector2.Zero).AddComponent<Image>();
            image.Sprite = Engine.Graphics.Art.White;
            image.Color = Color.FromHex("#20161f");
            image.RaycastTarget = false;
            var rect = image.RectTransform;
            rect.AnchorMin = min;
            rect.AnchorMax = max;
            rect.Pivot = pivot;
            return rect;
        }

        var top = Part("TopPart", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));
        var bottom = Part("BottomPart", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0));
        var rightPart = Part("RightPart", new Vector2(1, 0), new Vector2(1, 1), new Vector2(1, 0.5f));
        var leftPart = Part("LeftPart", new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f));
        var centre = KitBuilder.Picture("CenterPart", inter.Transform, StoryArt.Ring, new Vector2(1400, 1400));
        // Lets the ring stretch to fill its rectangle even when that is not square.
        centre.PreserveAspect = false;
        centre.RectTransform.AnchoredPosition = Vector2.Zero;
        centre.RectTransform.AnchorMin = Vector2.Zero;
        centre.RectTransform.AnchorMax = Vector2.One;
        var mask = holder.AddComponent(new UIPseudoMask
        {
            TopPart = top,
            BottomPart = bottom,
            RightPart = rightPart,
            LeftPart = leftPart,
            CenterPart = centre.RectTransform,
            InterRT = inter.Rect,
            ThisRT = parent as RectTransform,
        });

        var graph = new AnimatorController("circle mask").Trigger("CircleToZero").Trigger("CircleToFull");
        var layer = graph.Layer();
        // Only InterRT is switched off when open, not the holder, so the object that carries the
        // animator and the mask component stays active for the next wipe.
        var opened = layer.State("opened", new AnimationClip("circle open", 0).Active("InterRT", Key.At(0f, false)));
        var closed = layer.State("closed", new AnimationClip("circle closed", 0).Active("InterRT", Key.At(0f, true)).Field("", (UIPseudoMask mask, float r) => mask.CircleRatio = r, Key.At(0f, 1f)));
        // The markers here are not the trigger names: "CircleToZero" leaves "CircleToZero 0" and
        // "CircleToFull" leaves "CircleToZero 0 1". Anything waiting for the wipe has to compare
        // with these exact strings.
        Moves(layer, closed, [("CircleToZero", Circle("circle to zero", 0, 1))], _ => "CircleToZero 0");
        Moves(layer, opened, [("CircleToFull", Circle("circle to full", 1, 0))], _ => "CircleToZero 0 1");
        layer.Default("opened");
        animator = KitBuilder.Animate(holder, graph);
        return mask;
    }

    /// <summary>
    /// The ratio runs opposite to the trigger names: 0 is open and 1 is shut, so "CircleToZero"
    /// counts from 0 up to 1. InterRT is switched on at the first key because the opened pose had
    /// turned it off.
    /// </summary>
    private static AnimationClip Circle(string name, float from, float to) =>
        new AnimationClip(name, CircleSeconds)
            .Active("InterRT", Key.At(0f, true))
            .Field("", (UIPseudoMask mask, float r) => mask.CircleRatio = r, Key.At(0f, from), Key.At(CircleSeconds, to, Ease.InOut));
}
