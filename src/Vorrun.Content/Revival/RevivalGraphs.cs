/*
 * Builds the seven animation graphs of the revival room: states, the clips they play, and the
 * triggers and exit times that lead between them. Each graph is made on first use through a Lazy
 * and then shared, so the static properties hand out the same controller every time. Outside code
 * drives a graph by setting triggers and follows it through the markers that Marked attaches to
 * states; a few clips also call back into the screen's classes through events. The small builders
 * such as Rest, Cut, Veil and Stars write the common poses, so that neighbouring states begin and
 * end on matching values. Node paths, trigger names and markers are plain strings that have to
 * match the scene and the code using them.
 */
using System.Globalization;
using System.Numerics;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Game.App.Audio;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Revival;

namespace Vorrun.Content.Revival;

/// <summary>
/// The revival room's animation graphs. The screen's code relies on their marked states: the can
/// control's "can_stay", "center_opened", "plf_came" and "plf_gone"; the fade's "ToBlack",
/// "ToImage", "ImageToBlack" and "BlackToErase"; the cut-in's "flash05" and "out"; the result's
/// "transition", "skill_ef_in" and "skill_ef_out". Every marked state leaves by itself.
/// </summary>
internal static class RevivalGraphs
{
    /// <summary>
    /// Tag for states in which a graph has come to rest. No state with this tag has an exit-time
    /// transition: it is left by a trigger or not at all.
    /// </summary>
    public const string Idling = "Idling";

    /// <summary>How far apart the carousel's places stand.</summary>
    public const float SlotSpacing = 180;

    /// <summary>
    /// Slide animates between these two scales and Rest sets them outright, so a can does not
    /// change size when a slide hands over to the resting pose.
    /// </summary>
    public const float CentreScale = 1.15f;
    public const float SideScale = 0.72f;

    /// <summary>
    /// Colour of the veil at every strength; Veil changes only its alpha. ToImage also starts from
    /// it, so the flash grows out of the black hold without a jump.
    /// </summary>
    public static readonly Color Night = new(0.1f, 0.07f, 0.16f, 1f);

    /// <summary>
    /// Lazy runs each builder once, on the first read of its property, and keeps the result. Every
    /// user of a property shares that one controller, so changing it after it is built would affect
    /// them all.
    /// </summary>
    private static readonly Lazy<AnimatorController> UiGraph = new(BuildUi);
    private static readonly Lazy<AnimatorController> CansGraph = new(BuildCans);
    private static readonly Lazy<AnimatorController> FadeGraph = new(BuildFade);
    private static readonly Lazy<AnimatorController> CutGraph = new(BuildCut);
    private static readonly Lazy<AnimatorController> ResultGraph = new(BuildResult);
    private static readonly Lazy<AnimatorController> FigureGraph = new(BuildFigure);
    private static readonly Lazy<AnimatorController> RaysGraph = new(BuildRays);

    public static AnimatorController Ui => UiGraph.Value;

    public static AnimatorController Cans => CansGraph.Value;

    public static AnimatorController Fade => FadeGraph.Value;

    public static AnimatorController CutIn => CutGraph.Value;

    public static AnimatorController Result => ResultGraph.Value;

    public static AnimatorController Figure => FigureGraph.Value;

    public static AnimatorController Rays => RaysGraph.Value;

    /// <summary>
    /// Path of a carousel place, counted from zero, such as "Track/Can3" for the centre.
    /// </summary>
    public static string Slot(int k) => "Track/Can" + k.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The centre comes from FktsUiCtrl here, while the clip builders below write it as Slot(3).
    /// The two have to agree, or the lid and the enlarged can end up in different places.
    /// </summary>
    public static float SlotScale(int k) => k == FktsUiCtrl.CenterSlot ? CentreScale : SideScale;

    /// <summary>Hidden until "in", when the panel rises and settles; a second layer bounces the revive button on "win_center01".</summary>
    private static AnimatorController BuildUi()
    {
        var graph = new AnimatorController("Revival screen").Trigger("in").Trigger("win_center01");
        var layer = graph.Layer();
        var hidden = layer.State("hidden", new AnimationClip("screen hidden", 0).Active("Panel", Key.At(0f, false))).Tagged(Idling);
        var opening = layer.State("in", new AnimationClip("screen in", 0.4f)
                .Active("Panel", Key.At(0f, true))
                .Position("Panel", Key.At(0f, new Vector2(0, -90)), Key.At(0.28f, new Vector2(0, 10), Ease.Out), Key.At(0.4f, Vector2.Zero, Ease.InOut))
                .Scale("Panel", Key.At(0f, 0.92f), Key.At(0.28f, 1.02f, Ease.Out), Key.At(0.4f, 1f)))
            .Consumes("in");
        // Idle has no way back to the opening and also consumes "in", so a repeated "in" does not
        // replay the entrance.
        var idle = layer.State("idle", new AnimationClip("screen idle", 0).Active("Panel", Key.At(0f, true))).Tagged(Idling).Consumes("in");
        hidden.To(opening).When("in");
        opening.To(idle).AtExitTime();

        // A layer of its own lets the button bounce whatever state the panel is in. The bounce
        // ends at scale 1, the value that rest holds.
        var pulse = graph.Layer("Centre");
        var rest = pulse.State("rest", new AnimationClip("revive rest", 0).Scale("Panel/ReviveButton/Content", Key.At(0f, 1f))).Tagged(Idling);
        var bounce = pulse.State("win_center01", new AnimationClip("revive bounce", 0.24f)
                .Scale("Panel/ReviveButton/Content", Key.At(0f, 1f), Key.At(0.1f, 1.08f, Ease.Out), Key.At(0.24f, 1f, Ease.InOut)))
            .Consumes("win_center01");
        rest.To(bounce).When("win_center01");
        bounce.To(rest).AtExitTime();
        return graph;
    }

    /// <summary>
    /// The can control: a shut centre ("closed"), "can_stay" after each slide and at the start,
    /// the lid popping ("opening", "center_opened"), the sleeping Pluffin floating up out of the
    /// can ("plf_coming", "plf_came") and sinking back ("plf_going", "plf_gone"), the lid shutting,
    /// and the slides, which call the carousel half way to show the arriving can. A second layer
    /// makes the centre glow in its can's colour ("ef02" to "ef04").
    /// </summary>
    private static AnimatorController BuildCans()
    {
        // Declares each trigger that the transitions and Consumes calls below refer to; a new one
        // has to be added here as well.
        string[] triggers = ["default0305", "center_open", "center_close", "plf_in", "plf_out", "move_r", "move_r_open", "move_l", "move_l_open", "ef02", "ef03", "ef04"];
        var graph = new AnimatorController("Revival cans");
        foreach (var trigger in triggers)
        {
            graph.Trigger(trigger);
        }

        var layer = graph.Layer();
        var closed = layer.State("closed", Rest("cans closed", lidOpen: false, figure: false)).Tagged(Idling);
        // Looks the same as closed but lasts 0.08 s. It exists to carry the marker: both slides
        // and "default0305" pass through it, and without a trigger it falls through to closed.
        var stay = layer.State("can_stay", Rest("cans stay", lidOpen: false, figure: false, length: 0.08f)).Marked(FktsUiRoot.CanStay).Consumes("default0305");
        // Consumes all three triggers that can lead here, so that none of them is left pending to
        // open the lid again later.
        var opening = layer.State("opening", Lid("lid opens", open: true)).Consumes("center_open", "move_r_open", "move_l_open");
        // The short marked states, this one, plf_came and plf_gone, hold the pose of the resting
        // state that follows them. Each reports its arrival once and then moves on by exit time.
        var opened = layer.State("center_opened", Rest("lid opened", lidOpen: true, figure: false, length: 0.05f)).Marked(FktsUiRoot.CenterOpened);
        var open = layer.State("open", Rest("cans open", lidOpen: true, figure: false)).Tagged(Idling).Consumes("center_open");
        var coming = layer.State("plf_coming", Float("plf comes", up: true)).Consumes("plf_in");
        var came = layer.State("plf_came", Rest("plf came", lidOpen: true, figure: true, length: 0.05f)).Marked(FktsUiRoot.PlfCame);
        // Also consumes "plf_in" and "center_open", which have no transition from here, so neither
        // lingers after the figure has gone back.
        var here = layer.State("plf_here", Rest("plf here", lidOpen: true, figure: true)).Tagged(Idling).Consumes("plf_in", "center_open");
        var going = layer.State("plf_going", Float("plf goes", up: false)).Consumes("plf_out");
        var gone = layer.State("plf_gone", Rest("plf gone", lidOpen: true, figure: false, length: 0.05f)).Marked(FktsUiRoot.PlfGone);
        var closing = layer.State("closing", Lid("lid shuts", open: false)).Consumes("center_close");
        // The slides call different methods of the control, so the direction given to Slide and
        // the callback have to be kept as a pair.
        var slideL = layer.State("slide_l", Slide("slide left", -1, "Set3TypeCanAmountTfor_move_l", static c => c.Set3TypeCanAmountTfor_move_l())).Consumes("move_l");
        var slideR = layer.State("slide_r", Slide("slide right", 1, "Set3TypeCanAmountTfor_move_r", static c => c.Set3TypeCanAmountTfor_move_r())).Consumes("move_r");

        closed.To(stay).When("default0305");
        closed.To(opening).When("center_open");
        // Slides start only from closed. A move while the lid is open has no transition, so
        // "center_close" has to come first.
        closed.To(slideL).When("move_l");
        closed.To(slideR).When("move_r");
        stay.To(opening).When("center_open");
        // The "_open" variants lead nowhere from closed and act only in can_stay. One that is
        // pending when a slide lands there opens the lid of the can that has just arrived.
        stay.To(opening).When("move_l_open");
        stay.To(opening).When("move_r_open");
        stay.To(closed).AtExitTime();
        opening.To(opened).AtExitTime();
        opened.To(open).AtExitTime();
        // From open the way splits: the lid can shut, or the figure can come. Once the figure is
        // here, only "plf_out" leads on, so the lid cannot shut over it.
        open.To(closing).When("center_close");
        open.To(coming).When("plf_in");
        coming.To(came).AtExitTime();
        came.To(here).AtExitTime();
        here.To(going).When("plf_out");
        going.To(gone).AtExitTime();
        gone.To(open).AtExitTime();
        closing.To(closed).AtExitTime();
        slideL.To(stay).AtExitTime();
        slideR.To(stay).AtExitTime();

        var effects = graph.Layer("Glow");
        var calm = effects.State("calm", new AnimationClip("glow calm", 0).Color("Glow", Key.At(0f, new Color(1, 1, 1, 0)))).Tagged(Idling);
        var glows = new List<(string Trigger, AnimatorState State)>();
        // The states are collected first and joined in a second pass, since each glow needs a
        // transition to every other and all of them must exist by then.
        foreach (var (trigger, colour) in new[] { ("ef02", Color.FromHex("#ff9aa6")), ("ef03", Color.FromHex("#bfe4ff")), ("ef04", Color.FromHex("#ffe27a")) })
        {
            var glow = effects.State(trigger, new AnimationClip("glow " + trigger, 0.7f)
                    .Color("Glow", Key.At(0f, colour with { A = 0 }), Key.At(0.2f, colour with { A = 0.95f }, Ease.Out), Key.At(0.7f, colour with { A = 0.45f }, Ease.InOut))
                    .Scale("Glow", Key.At(0f, 0.6f), Key.At(0.25f, 1.1f, Ease.Out), Key.At(0.7f, 1f)))
                .Consumes(trigger);
            glows.Add((trigger, glow));
        }

        foreach (var (trigger, glow) in glows)
        {
            calm.To(glow).When(trigger);
            foreach (var (other, otherGlow) in glows)
            {
                // The inner loop also meets the glow itself. There ToSelf matters: it lets a
                // repeat of the same trigger restart the flare when the next centre can has the
                // same colour.
                glow.To(otherGlow).When(other).ToSelf();
            }
        }

        // The glow stays, soft, while its can stands at the centre.
        return graph;
    }

    /// <summary>
    /// Full pose of the can control in a single key per track. Each resting state sets the track,
    /// lid, figure and all scales again, so nothing is left over from the clip before it. Length 0
    /// suits states that wait; the marked ones pass a short time so that they can run out.
    /// </summary>
    private static AnimationClip Rest(string name, bool lidOpen, bool figure, float length = 0)
    {
        var clip = new AnimationClip(name, length)
            .Position("Track", Key.At(0f, Vector2.Zero))
            .Active(Slot(3) + "/LidOpen", Key.At(0f, lidOpen))
            .Active(Slot(3) + "/LidClose", Key.At(0f, !lidOpen))
            .Active("Figure", Key.At(0f, figure))
            .Position("Figure", Key.At(0f, new Vector2(0, 150)))
            .Scale("Figure", Key.At(0f, 1f));
        // Covers the six places, 0 to 5; only the centre gets the large scale.
        for (var k = 0; k < 6; k++)
        {
            clip.Scale(Slot(k), Key.At(0f, SlotScale(k)));
        }

        return clip;
    }

    /// <summary>
    /// The two lid nodes are switched at once and always to opposite values, so exactly one shows.
    /// The movement that follows only dresses up the swap: opening squeezes the can from 1.15 to
    /// about 1.06, swells it to about 1.24 and returns it to 1.15. Both versions end on CentreScale
    /// without rotation, which is where Rest takes over.
    /// </summary>
    private static AnimationClip Lid(string name, bool open) => new AnimationClip(name, open ? 0.3f : 0.16f)
        .Active(Slot(3) + "/LidOpen", Key.At(0f, open))
        .Active(Slot(3) + "/LidClose", Key.At(0f, !open))
        .Scale(Slot(3), open
            ? [Key.At(0f, CentreScale), Key.At(0.08f, CentreScale * 0.92f, Ease.In), Key.At(0.2f, CentreScale * 1.08f, Ease.Out), Key.At(0.3f, CentreScale, Ease.InOut)]
            : [Key.At(0f, CentreScale * 1.04f), Key.At(0.16f, CentreScale, Ease.Out)])
        .Rotation(Slot(3), open ? [Key.At(0f, 0f), Key.At(0.08f, -6f), Key.At(0.16f, 6f), Key.At(0.26f, 0f)] : [Key.At(0f, 0f)]);

    private static AnimationClip Float(string name, bool up)
    {
        // These are offsets of the figure between the can's mouth and its place above it. Rising
        // overshoots to 164 before settling at 150; sinking first lifts to 160 and ends small at
        // 40, where plf_gone hides it.
        var low = new Vector2(0, 40);
        var high = new Vector2(0, 150);
        return new AnimationClip(name, up ? 0.42f : 0.24f)
            .Active("Figure", Key.At(0f, true))
            .Position("Figure", up
                ? [Key.At(0f, low), Key.At(0.3f, high + new Vector2(0, 14), Ease.Out), Key.At(0.42f, high, Ease.InOut)]
                : [Key.At(0f, high), Key.At(0.06f, high + new Vector2(0, 10), Ease.Out), Key.At(0.24f, low, Ease.In)])
            .Scale("Figure", up
                ? [Key.At(0f, 0.2f), Key.At(0.3f, 1.06f, Ease.Out), Key.At(0.42f, 1f)]
                : [Key.At(0f, 1f), Key.At(0.24f, 0.2f, Ease.In)]);
    }

    /// <summary>The track slides one place (direction -1 left, +1 right); the arriving can grows and the centre shrinks.</summary>
    private static AnimationClip Slide(string name, int direction, string eventName, Action<FktsUiCtrl> arrive)
    {
        const float Length = 0.32f;
        // The arriving can stands on the side opposite to the movement. With the centre at 3, a
        // slide left (-1) moves the track to -180 and brings in place 4; a slide right brings in
        // place 2.
        var arriving = FktsUiCtrl.CenterSlot - direction;
        var clip = new AnimationClip(name, Length)
            .Position("Track", Key.At(0f, Vector2.Zero), Key.At(Length, new Vector2(direction * SlotSpacing, 0), Ease.InOut))
            .Active(Slot(3) + "/LidOpen", Key.At(0f, false))
            .Active(Slot(3) + "/LidClose", Key.At(0f, true))
            .Active("Figure", Key.At(0f, false))
            .Scale(Slot(3), Key.At(0f, CentreScale), Key.At(Length, SideScale, Ease.InOut))
            .Scale(Slot(arriving), Key.At(0f, SideScale), Key.At(Length, CentreScale, Ease.InOut))
            .Event<FktsUiCtrl>(Length / 2, eventName, arrive);
        return clip;
    }

    /// <summary>
    /// The fade: clear; "ToBlack" darkens into a black hold, where the cut-in plays above it;
    /// "ToImage" flashes white and opens onto the result; "ImageToBlack" darkens again and
    /// "BlackToErase" clears back to the screen.
    /// </summary>
    private static AnimatorController BuildFade()
    {
        var graph = new AnimatorController("Revival fade")
            .Trigger(TheFktsFade.ToBlackTrigger).Trigger(TheFktsFade.ToWhiteTrigger).Trigger(TheFktsFade.ToImageTrigger)
            .Trigger(TheFktsFade.ImageToBlackTrigger).Trigger(TheFktsFade.BlackToEraseTrigger).Trigger(TheFktsFade.SkipToImageTrigger);
        var layer = graph.Layer();
        var clear = layer.State("clear", Veil("fade clear", 0, (0f, 0f))).Tagged(Idling);
        // Marker and state name are the same text here, and the screen's code waits for the
        // marker, so it has to be kept even if the state is renamed.
        var toBlack = layer.State("ToBlack", Veil("fade to black", 0.4f, (0f, 0f), (0.4f, 1f))).Marked("ToBlack").Consumes(TheFktsFade.ToBlackTrigger);
        var black = layer.State("black", Veil("fade black", 0, (0f, 1f))).Tagged(Idling);
        // Starts as the opaque night veil, turns white by 0.12 s, and then clears. The veil node
        // stays on until the last key, because switching it off earlier would cut the fade short.
        var toImage = layer.State("ToImage", new AnimationClip("fade to image", 0.5f)
                .Active("Veil", Key.At(0f, true), Key.At(0.5f, false, Ease.Stepped))
                .Color("Veil", Key.At(0f, Night), Key.At(0.12f, Color.White, Ease.Out), Key.At(0.5f, Color.White with { A = 0 }, Ease.In)))
            .Marked("ToImage")
            .Consumes(TheFktsFade.SkipToImageTrigger, TheFktsFade.ToImageTrigger);
        var image = layer.State("image", Veil("fade image", 0, (0f, 0f))).Tagged(Idling);
        var imageToBlack = layer.State("ImageToBlack", Veil("fade image to black", 0.35f, (0f, 0f), (0.35f, 1f))).Marked("ImageToBlack").Consumes(TheFktsFade.ImageToBlackTrigger);
        // Same look as black but a separate state, because the way on differs: from here only
        // "BlackToErase" leads out, whereas black goes on to the image.
        var held = layer.State("black again", Veil("fade black again", 0, (0f, 1f))).Tagged(Idling);
        var erase = layer.State("BlackToErase", Veil("fade erase", 0.4f, (0f, 1f), (0.4f, 0f))).Marked("BlackToErase").Consumes(TheFktsFade.BlackToEraseTrigger);
        // Despite its name this clears the night veil in 0.3 s without turning it white, then
        // returns to clear. It has no marker, so nobody is told when it ends.
        var toWhite = layer.State("ToWhite", Veil("fade to white", 0.3f, (0f, 1f), (0.3f, 0f))).Consumes(TheFktsFade.ToWhiteTrigger);

        clear.To(toBlack).When(TheFktsFade.ToBlackTrigger);
        toBlack.To(black).AtExitTime();
        black.To(toImage).When(TheFktsFade.SkipToImageTrigger);
        black.To(toImage).When(TheFktsFade.ToImageTrigger);
        black.To(toWhite).When(TheFktsFade.ToWhiteTrigger);
        toWhite.To(clear).AtExitTime();
        toImage.To(image).AtExitTime();
        image.To(imageToBlack).When(TheFktsFade.ImageToBlackTrigger);
        imageToBlack.To(held).AtExitTime();
        held.To(erase).When(TheFktsFade.BlackToEraseTrigger);
        erase.To(clear).AtExitTime();
        return graph;
    }

    private static AnimationClip Veil(string name, float length, params (float Time, float Alpha)[] keys)
    {
        // The veil node is switched on for the whole clip if any key is visible. A fade from 0 to
        // 1 is therefore active from its first moment, while the clear states, with only alpha 0,
        // switch it off.
        var shown = keys.Any(k => k.Alpha > 0);
        return new AnimationClip(name, length)
            .Active("Veil", Key.At(0f, shown))
            .Color("Veil", [.. keys.Select(k => Key.At(k.Time, Night with { A = k.Alpha }, Ease.InOut))]);
    }

    /// <summary>
    /// The cut-in: the can drops onto the spotlight, shakes harder and harder, flashes ("flash05",
    /// which sets off the screen shake) and bursts in the colours of its rarity, the rarer the
    /// longer and brighter, then goes ("out"). The looping rattle starts with the drop.
    /// </summary>
    private static AnimatorController BuildCut()
    {
        // "rare" is a number, not a trigger. It is read when the flash ends, so it has to be set
        // before then.
        var graph = new AnimatorController("Revival cut-in").Trigger("in").Trigger("scr_ef").Int("rare");
        var layer = graph.Layer();
        var wait = layer.State("wait", Cut("cut wait", 0, drop: false, arm: false)).Tagged(Idling);
        var drop = layer.State("drop", Cut("cut drop", 0.55f, drop: true, arm: false)
                .Position("Stage/Drop", Key.At(0f, new Vector2(0, 700)), Key.At(0.38f, new Vector2(0, -10), Ease.In), Key.At(0.46f, new Vector2(0, 30), Ease.Out), Key.At(0.55f, Vector2.Zero, Ease.In))
                .Scale("Stage/Drop", Key.At(0f, 1f), Key.At(0.38f, 1f), Key.At(0.42f, 1.12f), Key.At(0.55f, 1f))
                .Event(0f, "PlayRattle", static _ => VRNAudio.PlaySEAsLoop(FukkatsuScene.CutInLoopSE)))
            .Consumes("in");
        // The can changes from the Drop node to the Arm node here. The swings grow from 5 to 12
        // degrees while the time between them shrinks from 0.15 to 0.1 s, and the last key is back
        // at zero so that the flash starts upright.
        var shake = layer.State("shake", Cut("cut shake", 1.0f, drop: false, arm: true)
            .Rotation("Stage/Arm", Key.At(0f, 0f), Key.At(0.15f, -5f), Key.At(0.3f, 5f), Key.At(0.45f, -7f), Key.At(0.58f, 7f), Key.At(0.7f, -10f), Key.At(0.8f, 10f), Key.At(0.9f, -12f), Key.At(1f, 0f))
            .Scale("Stage/Arm", Key.At(0f, 1f), Key.At(1f, 1.2f, Ease.In))
            .Color("Stage/Spot", Key.At(0f, Color.White with { A = 0.4f }), Key.At(1f, Color.White, Ease.In)));
        var flash = layer.State("flash05", Cut("cut flash", 0.25f, drop: false, arm: true)
                .Active("Flash", Key.At(0f, true))
                .Color("Flash", Key.At(0f, Color.White with { A = 0 }), Key.At(0.08f, Color.White, Ease.Out), Key.At(0.25f, Color.White with { A = 0 }, Ease.In)))
            .Marked("flash05");
        var bursts = new[]
        {
            layer.State("burst_low", Burst("cut burst low", 0.8f, Color.FromHex("#9be0ff"), 2, 0.25f)),
            layer.State("burst_mid", Burst("cut burst mid", 1.1f, Color.FromHex("#ffe27a"), 4, 0.4f)),
            layer.State("burst_high", Burst("cut burst high", 1.5f, Color.FromHex("#ffb3c6"), 6, 0.6f)),
            layer.State("burst_extra", Burst("cut burst extra", 2.1f, Color.FromHex("#ffd24a"), 7, 1f, rainbow: true)),
        };
        // Whitens the screen and hides the can. The state after it holds the full white, so the
        // picture does not flicker back when the marker has been seen.
        var leaving = layer.State("out", Cut("cut out", 0.3f, drop: false, arm: false)
                .Active("Flash", Key.At(0f, true))
                .Color("Flash", Key.At(0f, Color.White with { A = 0 }), Key.At(0.3f, Color.White, Ease.In)))
            .Marked("out");
        var gone = layer.State("gone", Cut("cut gone", 0, drop: false, arm: false).Active("Flash", Key.At(0f, true)).Color("Flash", Key.At(0f, Color.White))).Tagged(Idling);

        wait.To(drop).When("in");
        drop.To(shake).AtExitTime();
        shake.To(flash).AtExitTime();
        // The order of these four lines is part of the logic, as the first match wins. A rarity of
        // 2 takes the low burst, 3 the middle one, 4 and 5 the high one because lower values are
        // already gone, and 6 or more falls to the last line, which has no condition.
        flash.To(bursts[0]).AtExitTime().WhenLess("rare", 3);
        flash.To(bursts[1]).AtExitTime().WhenEquals("rare", 3);
        flash.To(bursts[2]).AtExitTime().WhenLess("rare", 6);
        flash.To(bursts[3]).AtExitTime();
        foreach (var burst in bursts)
        {
            burst.To(leaving).AtExitTime();
        }

        leaving.To(gone).AtExitTime();

        // The quake moves the Stage node itself, while the first layer moves only its children, so
        // the shake can run over any part of the cut-in without the two writing to the same node.
        var screen = graph.Layer("Screen");
        var calm = screen.State("calm", new AnimationClip("screen calm", 0).Position("Stage", Key.At(0f, Vector2.Zero))).Tagged(Idling);
        var quake = screen.State("quake", new AnimationClip("screen quake", 0.36f)
                .Position("Stage", Key.At(0f, Vector2.Zero), Key.At(0.06f, new Vector2(-14, 8)), Key.At(0.12f, new Vector2(12, -10)), Key.At(0.18f, new Vector2(-10, -6)), Key.At(0.26f, new Vector2(6, 8)), Key.At(0.36f, Vector2.Zero)))
            .Consumes("scr_ef");
        calm.To(quake).When("scr_ef");
        quake.To(calm).AtExitTime();
        return graph;
    }

    /// <summary>
    /// Base pose for each state outside the bursts: everything that a state may switch on is set
    /// here, mostly to off. A node left out would keep what an earlier state gave it.
    /// </summary>
    private static AnimationClip Cut(string name, float length, bool drop, bool arm)
    {
        var clip = new AnimationClip(name, length)
            .Active("Stage/Drop", Key.At(0f, drop))
            .Active("Stage/Arm", Key.At(0f, arm))
            .Active("Stage/Rays", Key.At(0f, false))
            .Active("Stage/Glow", Key.At(0f, false))
            .Active("Flash", Key.At(0f, false));
        // Seven is the number of sparkle nodes, which Burst repeats; it is also the most that a
        // burst can light.
        for (var i = 0; i < 7; i++)
        {
            clip.Active("Stage/Sparkles/Sparkle" + i.ToString(CultureInfo.InvariantCulture), Key.At(0f, false));
        }

        return clip;
    }

    /// <summary>
    /// Length has to stay above 0.5 s, since the glow has a fixed key there and the last key is
    /// placed at the end; the shortest burst uses 0.8 s.
    /// </summary>
    private static AnimationClip Burst(string name, float length, Color colour, int sparkles, float spin, bool rainbow = false)
    {
        var clip = new AnimationClip(name, length)
            .Active("Stage/Drop", Key.At(0f, false))
            .Active("Stage/Arm", Key.At(0f, true))
            .Active("Stage/Rays", Key.At(0f, true))
            .Active("Stage/Glow", Key.At(0f, true))
            .Color("Stage/Glow", Key.At(0f, colour with { A = 0 }), Key.At(0.15f, colour, Ease.Out), Key.At(length, colour with { A = 0.8f }))
            .Scale("Stage/Glow", Key.At(0f, 0.3f), Key.At(0.25f, 1.25f, Ease.Out), Key.At(0.5f, 1f, Ease.InOut), Key.At(length, 1.1f))
            .Active("Flash", Key.At(0f, false))
            .Scale("Stage/Arm", Key.At(0f, 1.3f), Key.At(0.2f, 1.05f, Ease.Out), Key.At(length, 1.1f))
            .Rotation("Stage/Arm", Key.At(0f, 0f))
            .Rotation("Stage/Rays", Key.At(0f, 0f), Key.At(length, 360f * spin))
            .Scale("Stage/Rays", Key.At(0f, 0.5f), Key.At(0.3f, 1.3f, Ease.Out), Key.At(length, 1.2f));
        clip.Color("Stage/Rays", rainbow
            ? [Key.At(0f, Color.FromHex("#ff9aa6")), Key.At(length * 0.25f, Color.FromHex("#ffe27a")), Key.At(length * 0.5f, Color.FromHex("#a4e072")), Key.At(length * 0.75f, Color.FromHex("#9be0ff")), Key.At(length, Color.FromHex("#d6a8ff"))]
            : [Key.At(0f, colour)]);
        for (var i = 0; i < 7; i++)
        {
            var path = "Stage/Sparkles/Sparkle" + i.ToString(CultureInfo.InvariantCulture);
            var shown = i < sparkles;
            clip.Active(path, Key.At(0f, shown));
            if (shown)
            {
                // Sparkles start 0.08 s apart: the seventh begins at 0.48 s and has settled by
                // 0.98 s. The Math.Min keeps that settling key from passing the end if a clip is
                // made shorter.
                var start = 0.08f * i;
                clip.Scale(path, Key.At(0f, 0f), Key.At(start, 0f), Key.At(start + 0.2f, 1.3f, Ease.Out), Key.At(Math.Min(length, start + 0.5f), 0.9f, Ease.InOut), Key.At(length, 1f));
            }
        }

        return clip;
    }

    /// <summary>
    /// The result window: hidden until "in", when it springs up; the stars of "rare01" to "rare05"
    /// pop in one by one, then "transition"; a sparkle flies from the Pluffin to the raised skill
    /// ("skill_ef_in") and its level swells ("skill_ef_out"); then it rests, waiting for OK. A
    /// second layer swells the level of "txt01" to "txt05".
    /// </summary>
    private static AnimatorController BuildResult()
    {
        var graph = new AnimatorController("Revival result").Trigger("in");
        // "skill" starts at 0, which stands for no raised skill, while "rare" and "txt" start at
        // 1. The literal "skill00" further down has to be what TriggerName returns for 0.
        for (var i = 0; i <= 5; i++)
        {
            graph.Trigger(FktsResultRoot.TriggerName("skill", i));
            if (i > 0)
            {
                graph.Trigger(FktsResultRoot.TriggerName("rare", i)).Trigger(FktsResultRoot.TriggerName("txt", i));
            }
        }

        var layer = graph.Layer();
        // Hidden by its size, not switched off, so the OK button's own animator already runs.
        var hidden = layer.State("hidden", new AnimationClip("result hidden", 0).Scale("Panel", Key.At(0f, 0f))).Tagged(Idling);
        // Passing 0 stars switches all five lit stars off, so the window opens with an empty row.
        var opening = layer.State("in", Stars(new AnimationClip("result in", 0.3f)
                .Scale("Panel", Key.At(0f, 0.5f), Key.At(0.2f, 1.06f, Ease.Out), Key.At(0.3f, 1f, Ease.InOut)), 0, 0))
            .Consumes("in");
        hidden.To(opening).When("in");
        // Lasts only 0.1 s, and this is where the skill trigger is looked at. If none is set by
        // the time it ends, the result goes straight to waiting.
        var transition = layer.State("transition", new AnimationClip("result transition", 0.1f)).Marked("transition");
        for (var rare = 1; rare <= 5; rare++)
        {
            // Gives each star 0.18 s after the opening 0.2 s: one star takes 0.38 s, four take
            // 0.92 s. Five take 1.5 s, because the extra 0.4 s makes room for the halo.
            var length = 0.2f + (0.18f * rare) + (rare == 5 ? 0.4f : 0);
            var stars = layer.State(FktsResultRoot.TriggerName("rare", rare), Stars(new AnimationClip("result stars " + rare, length).Scale("Panel", Key.At(0f, 1f)), rare, length))
                .Consumes(FktsResultRoot.TriggerName("rare", rare));
            opening.To(stars).AtExitTime().When(FktsResultRoot.TriggerName("rare", rare));
            stars.To(transition).AtExitTime();
        }

        // Declared after the star transitions, so it is taken only when no "rare" trigger is set.
        opening.To(transition).AtExitTime();
        // The event tells the result root that the window may now be closed by OK. All paths end
        // in this state, with or without a raised skill.
        var waiting = layer.State("wait", new AnimationClip("result waits", 0)
                .Event<FktsResultRoot>(0f, "setWaitingFlag", static r => r.setWaitingFlag()))
            .Tagged(Idling)
            .Consumes("skill00");
        // All five raises meet here: the sparkle is hidden and 0.4 s remain for the level to swell
        // before the wait begins.
        var efOut = layer.State("skill_ef_out", new AnimationClip("raise lands", 0.4f).Active("Panel/Raise", Key.At(0f, false))).Marked("skill_ef_out");
        efOut.To(waiting).AtExitTime();
        for (var skill = 1; skill <= 5; skill++)
        {
            var trigger = FktsResultRoot.TriggerName("skill", skill);
            // Aims 20 units above the column's centre. Skill 1 gives -200,-130 and skill 3 gives
            // 0,-130.
            var target = SkillColumn(skill) + new Vector2(0, 20);
            var raise = layer.State(trigger, new AnimationClip("raise " + skill, 0.6f)
                    .Active("Panel/Raise", Key.At(0f, true))
                    .Position("Panel/Raise", Key.At(0f, new Vector2(0, 150)), Key.At(0.15f, new Vector2(target.X / 3, 190), Ease.Out), Key.At(0.6f, target, Ease.In))
                    .Rotation("Panel/Raise", Key.At(0f, 0f), Key.At(0.6f, 540f))
                    .Scale("Panel/Raise", Key.At(0f, 0.4f), Key.At(0.2f, 1.2f, Ease.Out), Key.At(0.6f, 0.8f)))
                .Marked("skill_ef_in")
                .Consumes(trigger);
            transition.To(raise).When(trigger);
            raise.To(efOut).AtExitTime();
        }

        transition.To(waiting).When("skill00");
        transition.To(waiting).AtExitTime();

        // Runs beside the main flow, so a level can swell while the sparkle state is still
        // finishing. The swells start only from none, one at a time.
        var texts = graph.Layer("Levels");
        // Has no tracks, and no other state touches the level's colour or its plus sign, so
        // nothing in this graph undoes what a swell sets.
        var none = texts.State("none", new AnimationClip("levels rest", 0)).Tagged(Idling);
        for (var skill = 1; skill <= 5; skill++)
        {
            var trigger = FktsResultRoot.TriggerName("txt", skill);
            var level = "Panel/Skills/Skill" + skill.ToString(CultureInfo.InvariantCulture) + "/Level";
            var swell = texts.State(trigger, new AnimationClip("level swells " + skill, 0.45f)
                    .Scale(level, Key.At(0f, 1f), Key.At(0.15f, 1.7f, Ease.Out), Key.At(0.45f, 1f, Ease.InOut))
                    .Color(level, Key.At(0f, Color.FromHex("#2bb5a0")))
                    .Active("Panel/Skills/Skill" + skill.ToString(CultureInfo.InvariantCulture) + "/Plus", Key.At(0f, true)))
                .Consumes(trigger);
            none.To(swell).When(trigger);
            swell.To(none).AtExitTime();
        }

        return graph;
    }

    /// <summary>Where skill column n (1 to 5) stands in the result window.</summary>
    public static Vector2 SkillColumn(int skill) => new(-200 + ((skill - 1) * 100), -150);

    /// <summary>
    /// Adds the star tracks to the clip it is given and returns the same clip. The first "lit"
    /// stars pop and the rest are switched off, so the row never shows stars from an earlier
    /// result.
    /// </summary>
    private static AnimationClip Stars(AnimationClip clip, int lit, float length)
    {
        for (var i = 1; i <= 5; i++)
        {
            var path = "Panel/Stars/Star" + i.ToString(CultureInfo.InvariantCulture) + "/Lit";
            // Star 1 appears at 0.2 s and star 5 at 0.92 s. This has to keep step with the length
            // worked out in BuildResult.
            var at = 0.2f + (0.18f * (i - 1));
            if (i <= lit)
            {
                clip.Active(path, Key.At(0f, false), Key.At(at, true, Ease.Stepped));
                // Settling takes until 0.3 s after the pop, or the end of the clip if that is
                // sooner: the single star of rarity 1 settles at 0.38 s instead of 0.5 s.
                clip.Scale(path, Key.At(0f, 0f), Key.At(at, 0f), Key.At(at + 0.12f, 1.5f, Ease.Out), Key.At(Math.Min(length, at + 0.3f), 1f, Ease.InOut));
            }
            else
            {
                clip.Active(path, Key.At(0f, false));
            }
        }

        // Only a full row gets the halo. It appears at 1.1 s and grows until the end, so the clip
        // has to be longer than that; the five-star clip lasts 1.5 s.
        if (lit == 5)
        {
            clip.Active("Panel/Halo", Key.At(0f, false), Key.At(1.1f, true, Ease.Stepped))
                .Scale("Panel/Halo", Key.At(0f, 0f), Key.At(1.1f, 0f), Key.At(length, 1f, Ease.Out));
        }

        return clip;
    }

    /// <summary>The revived Pluffin: still until "fkts", when it springs up with joy, then breathes and bobs.</summary>
    private static AnimatorController BuildFigure()
    {
        // "fkts_idle" causes no transition; all three states consume it, so setting it never
        // interrupts the figure.
        var graph = new AnimatorController("Revived figure").Trigger("fkts_idle").Trigger("fkts");
        var layer = graph.Layer();
        var still = layer.State("still", new AnimationClip("figure still", 0).Position("Rig/Hop", Key.At(0f, Vector3.Zero)).Scale("Rig/Hop", Key.At(0f, 1f))).Tagged(Idling).Consumes("fkts_idle");
        // Crouches wide and low, leaps to 70 at 0.4 s while stretched thin, and flattens again on
        // landing at 0.7 s. It ends in the neutral pose in which breathing begins.
        var joy = layer.State("fkts", new AnimationClip("figure joy", 0.9f)
                .Position("Rig/Hop", Key.At(0f, Vector3.Zero), Key.At(0.1f, new Vector3(0, -6, 0)), Key.At(0.4f, new Vector3(0, 70, 0), Ease.Out), Key.At(0.7f, Vector3.Zero, Ease.In), Key.At(0.9f, Vector3.Zero))
                .Scale("Rig/Hop", Key.At(0f, new Vector2(1f, 1f)), Key.At(0.1f, new Vector2(1.12f, 0.86f)), Key.At(0.3f, new Vector2(0.92f, 1.1f), Ease.Out), Key.At(0.7f, new Vector2(1.1f, 0.9f)), Key.At(0.9f, new Vector2(1f, 1f), Ease.InOut)))
            .Consumes("fkts", "fkts_idle");
        // First and last keys are equal, so the loop closes without a jump. Another "fkts" leads
        // back to the leap from here.
        var breathe = layer.State("breathe", new AnimationClip("figure breathes", 1.6f, loop: true)
                .Position("Rig/Hop", Key.At(0f, Vector3.Zero), Key.At(0.8f, new Vector3(0, 6, 0), Ease.InOut), Key.At(1.6f, Vector3.Zero, Ease.InOut))
                .Scale("Rig/Hop", Key.At(0f, new Vector2(1f, 1f)), Key.At(0.8f, new Vector2(1.03f, 0.98f), Ease.InOut), Key.At(1.6f, new Vector2(1f, 1f), Ease.InOut)))
            .Tagged(Idling)
            .Consumes("fkts_idle");
        still.To(joy).When("fkts");
        joy.To(breathe).AtExitTime();
        breathe.To(joy).When("fkts");
        return graph;
    }

    /// <summary>The rays behind a result turn slowly for as long as they show.</summary>
    private static AnimatorController BuildRays()
    {
        var graph = new AnimatorController("Revival rays");
        // A full turn in 12 s is 30 degrees a second, and since 360 degrees looks like 0, the loop
        // has no seam. There is only this one state, so the graph needs no triggers.
        graph.Layer().State("turn", new AnimationClip("rays turn", 12f, loop: true).Rotation("Rays", Key.At(0f, 0f), Key.At(12f, 360f))).Tagged(Idling);
        return graph;
    }

    /// <summary>
    /// Attaches a callback that carries the marker text and passes the state on, so that Consumes
    /// and the like can be chained after it.
    /// </summary>
    private static AnimatorState Marked(this AnimatorState state, string marker) => state.With<StaticStateCallback>(b => b.Marker = marker);
}
