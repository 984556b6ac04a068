using System.Numerics;
using Vorrun.Engine.Animation;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Effects;
using static Vorrun.Content.Effects.EffectMotion;

namespace Vorrun.Content.Effects;

/// <summary>
/// The effects' graphs, built once. Their state names, triggers and markers are what the effect
/// behaviours read; their lengths keep every effect short (the longest plays about two seconds
/// before a tap may end it, and leaves in a quarter of one).
/// </summary>
internal static class EffectGraphs
{
    public const float OutSeconds = 0.25f;

    private const string Out = EffectBase.OutTrigger;
    private const string Banner = "Banner";
    private const string Burst = "Burst";
    private const string Dirt = "Dirt";
    private const string Twinkle = "Twinkles";

    /// <summary>The twinkles of a resting effect's glow.</summary>
    public const string Glints = "Glints";

    private static readonly Lazy<AnimatorController> StageStartGraph = new(BuildStageStart);
    private static readonly Lazy<AnimatorController> StageClearGraph = new(BuildStageClear);
    private static readonly Lazy<AnimatorController> MissionStartGraph = new(BuildMissionStart);
    private static readonly Lazy<AnimatorController> AllDugGraph = new(BuildAllDug);
    private static readonly Lazy<AnimatorController> CompleteGraph = new(BuildComplete);
    private static readonly Lazy<AnimatorController> WitheredGraph = new(BuildWithered);
    private static readonly Lazy<AnimatorController> NewTreasureGraph = new(BuildNewTreasure);
    private static readonly Lazy<AnimatorController> SolvedGraph = new(BuildSolved);
    private static readonly Lazy<AnimatorController> PartsGraph = new(BuildParts);

    public static AnimatorController StageStart => StageStartGraph.Value;

    public static AnimatorController StageClear => StageClearGraph.Value;

    public static AnimatorController MissionStart => MissionStartGraph.Value;

    public static AnimatorController AllDug => AllDugGraph.Value;

    public static AnimatorController Complete => CompleteGraph.Value;

    public static AnimatorController Withered => WitheredGraph.Value;

    public static AnimatorController NewTreasure => NewTreasureGraph.Value;

    public static AnimatorController Solved => SolvedGraph.Value;

    public static AnimatorController Parts => PartsGraph.Value;

    /// <summary>The banner sweeps in from the left over a burst and a spray of dirt, and flies off to the right.</summary>
    private static AnimatorController BuildStageStart()
    {
        const float length = 1.7f;
        var graph = new AnimatorController("Effect stage start");
        graph.Layer().State("st_start", new AnimationClip("stage start", length)
            .Shown(Stage)
            .ShadeInAndOut(1.35f, length)
            .LeaveAt(Burst, 0.1f, 1.35f, length)
            .Spin(Burst, length, 70)
            .Position(Banner, Key.At(0f, new Vector2(-720, 0)), Key.At(0.28f, new Vector2(26, 0), Ease.Out), Key.At(0.4f, Vector2.Zero, Ease.InOut), Key.At(1.35f, Vector2.Zero), Key.At(length, new Vector2(760, 0), Ease.In))
            .Scale(Banner, Key.At(0f, new Vector2(1.1f, 0.9f)), Key.At(0.28f, new Vector2(1.1f, 0.9f)), Key.At(0.45f, Vector2.One, Ease.Back))
            .Dirt(Dirt, 7, 0.22f, 230)
            .Twinkles(Twinkle, 5, 0.35f, 0.12f));
        return graph;
    }

    /// <summary>The banner drops in with a bounce, three stars pop over it, twinkles all round; then it all shrinks away.</summary>
    private static AnimatorController BuildStageClear()
    {
        const float length = 2.0f;
        var graph = new AnimatorController("Effect stage clear");
        graph.Layer().State("st_clear", new AnimationClip("stage clear", length)
            .Shown(Stage)
            .ShadeInAndOut(1.7f, length)
            .LeaveAt(Burst, 0.12f, 1.7f, length, 1.1f)
            .Spin(Burst, length, 90)
            .Position(Banner, Key.At(0f, new Vector2(0, 760)), Key.At(0.3f, new Vector2(0, -24), Ease.In), Key.At(0.44f, Vector2.Zero, Ease.Out))
            .Scale(Banner, Key.At(0f, Vector2.One), Key.At(0.3f, new Vector2(1.12f, 0.86f)), Key.At(0.46f, Vector2.One, Ease.Back), Key.At(1.7f, Vector2.One), Key.At(length, Vector2.Zero, Ease.In))
            .LeaveAt("Stars/s0", 0.42f, 1.7f, length)
            .LeaveAt("Stars/s1", 0.54f, 1.7f, length)
            .LeaveAt("Stars/s2", 0.66f, 1.7f, length)
            .Dirt(Dirt, 7, 0.3f, 260)
            .Twinkles(Twinkle, 5, 0.5f, 0.15f));
        return graph;
    }

    /// <summary>The banner pops up, holds, then flies up and away.</summary>
    private static AnimatorController BuildMissionStart()
    {
        const float length = 1.5f;
        var graph = new AnimatorController("Effect mission start");
        graph.Layer().State("mission_start", new AnimationClip("mission start", length)
            .Shown(Stage)
            .ShadeInAndOut(1.12f, length)
            .LeaveAt(Burst, 0.05f, 1.1f, length, 0.8f)
            .Spin(Burst, length, 60)
            .Scale(Banner, Key.At(0f, 0f), Key.At(0.2f, 1.14f, Ease.Out), Key.At(0.32f, 1f, Ease.InOut), Key.At(1.12f, 1f), Key.At(length, 0.35f, Ease.In))
            .Position(Banner, Key.At(0f, Vector2.Zero), Key.At(1.12f, Vector2.Zero), Key.At(length, new Vector2(0, 300), Ease.In))
            .Dirt(Dirt, 7, 0.12f, 200)
            .Twinkles(Twinkle, 5, 0.25f, 0.1f));
        return graph;
    }

    /// <summary>
    /// "vrns_all": a fountain of dirt and pebbles round the shovel and banner. It asks its effect
    /// to end just after each full play, since an earlier request is dropped; "out" then plays
    /// "vrns_all_out", which shrinks it away and rests.
    /// </summary>
    private static AnimatorController BuildAllDug()
    {
        const float length = 1.5f;
        var graph = new AnimatorController("Effect all dug").Trigger(Out);
        var layer = graph.Layer();
        var play = layer.State("vrns_all", new AnimationClip("all dug", length)
            .Shown(Stage)
            .ShadeIn()
            .PopIn(Burst, 0.1f, 1.1f)
            .Spin(Burst, length, 80)
            .PopIn("Shovel", 0.05f)
            .Rotation("Shovel", Key.At(0f, 0f), Key.At(0.2f, -30f, Ease.Out), Key.At(0.45f, 18f, Ease.InOut), Key.At(0.7f, 0f, Ease.Out))
            .PopIn(Banner, 0.25f)
            .Dirt(Dirt, 12, 0.12f, 300)
            .Twinkles(Twinkle, 6, 0.4f, 0.12f)
            .Event(length + (1 / 30f), "SetDestroy", static o => o.GetComponentInParent<VrnsAll>()?.SetDestroy()));
        var leave = layer.State("vrns_all_out", new AnimationClip("all dug out", OutSeconds).Leave(Stage, OutSeconds).ShadeOut()).Consumes(Out);
        play.To(leave).When(Out);
        return graph;
    }

    /// <summary>"otkr_complete": the chest pops up over its burst and rests there, glowing, until "out" plays "otkr_complete_out".</summary>
    private static AnimatorController BuildComplete()
    {
        const float length = 1.2f;
        var graph = new AnimatorController("Effect treasure complete").Trigger(Out);
        var layer = graph.Layer();
        var play = layer.State("otkr_complete", new AnimationClip("treasure complete", length)
            .Shown(Stage)
            .ShadeIn()
            .PopIn(Burst, 0.1f, 1.1f)
            .PopIn("Chest", 0f, 1f, 0.35f)
            .PopIn(Banner, 0.3f)
            .Twinkles(Twinkle, 6, 0.4f, 0.1f));
        var leave = layer.State("otkr_complete_out", new AnimationClip("treasure complete out", OutSeconds).Leave(Stage, OutSeconds).ShadeOut()).Consumes(Out);
        play.To(leave).When(Out);
        Glow(graph, "treasure complete glow", "Chest", new Vector2(0, 120));
        return graph;
    }

    /// <summary>
    /// "kare_get_in": the sleeping Pluffin is thrown up out of the ground with dirt and lands;
    /// "kare_get_wait" then breathes until "out" plays "kare_get_out".
    /// </summary>
    private static AnimatorController BuildWithered()
    {
        const float length = 0.8f;
        var at = new Vector2(0, 110);
        var graph = new AnimatorController("Effect withered found").Trigger(Out);
        var layer = graph.Layer();
        var enter = layer.State("kare_get_in", new AnimationClip("withered found", length)
            .Shown(Stage)
            .ShadeIn()
            .PopIn("Halo", 0.3f, 1f, 0.35f)
            .Position("Figure", Key.At(0f, at + new Vector2(0, -120)), Key.At(0.3f, at + new Vector2(0, 60), Ease.Out), Key.At(0.52f, at, Ease.In))
            .Scale("Figure", Key.At(0f, new Vector2(0.2f, 0.2f)), Key.At(0.3f, Vector2.One, Ease.Out), Key.At(0.52f, Vector2.One), Key.At(0.6f, new Vector2(1.1f, 0.88f), Ease.Out), Key.At(length, Vector2.One, Ease.Back))
            .Dirt(Dirt, 8, 0f, 220)
            .PopIn(Banner, 0.45f));
        var wait = layer.State("kare_get_wait", new AnimationClip("withered wait", 1.6f, loop: true)
            .Shown(Stage)
            .Shown(Banner)
            .Shown("Figure")
            .Bob("Figure", 1.6f, at, 6)
            .Scale("Halo", Key.At(0f, 1f), Key.At(0.8f, 1.06f, Ease.InOut), Key.At(1.6f, 1f, Ease.InOut))
            .Spin("Halo", 1.6f, 20)
            .Twinkles(Twinkle, 4, 0.1f, 0.3f));
        var leave = layer.State("kare_get_out", new AnimationClip("withered out", OutSeconds).Leave(Stage, OutSeconds).ShadeOut()).Consumes(Out);
        enter.To(wait).AtExitTime();
        wait.To(leave).When(Out);
        return graph;
    }

    /// <summary>
    /// Hidden until an entry trigger; "in_both", "in_left" or "in_right" bring the treasure in with
    /// both members or one, to "out_wait", "out_wait_l" or "out_wait_r"; "out" then plays the state
    /// marked "out", "out_l" or "out_r", which is left for a resting end once it has played.
    /// </summary>
    private static AnimatorController BuildNewTreasure()
    {
        var graph = new AnimatorController("Effect new treasure").Trigger("in_both").Trigger("in_left").Trigger("in_right").Trigger(Out);
        var layer = graph.Layer();
        var hidden = layer.State("nt_hidden", new AnimationClip("new treasure hidden", 0).Hidden(Stage));
        var gone = layer.State("nt_gone", new AnimationClip("new treasure gone", 0).Hidden(Stage));
        foreach (var (trigger, suffix, left, right) in new[] { ("in_both", "", true, true), ("in_left", "_l", true, false), ("in_right", "_r", false, true) })
        {
            var enter = layer.State("nt_in" + suffix, EnterNewTreasure(left, right)).Consumes(trigger);
            var wait = layer.State("out_wait" + suffix, new AnimationClip("new treasure wait" + suffix, 1.6f, loop: true)
                .Shown(Stage)
                .Bob("Treasure", 1.6f, new Vector2(0, 150), 10)
                .Spin(Burst, 1.6f, 40)
                .Twinkles(Twinkle, 5, 0.05f, 0.3f));
            var leave = layer.State("nt_out" + suffix, new AnimationClip("new treasure out" + suffix, OutSeconds).Leave(Stage, OutSeconds).ShadeOut())
                .With<StaticStateCallback>(b => b.Marker = Out + suffix)
                .Consumes(Out);
            hidden.To(enter).When(trigger);
            enter.To(wait).AtExitTime();
            wait.To(leave).When(Out);
            leave.To(gone).AtExitTime();
        }

        return graph;
    }

    private static AnimationClip EnterNewTreasure(bool left, bool right)
    {
        const float length = 0.9f;
        var clip = new AnimationClip("new treasure in", length)
            .Shown(Stage)
            .ShadeIn()
            .PopIn(Burst, 0.1f, 1.05f)
            .PopIn("Treasure", 0.05f, 1f, 0.35f)
            .Rotation("Treasure", Key.At(0f, -25f), Key.At(0.3f, 8f, Ease.Out), Key.At(0.5f, 0f, Ease.InOut))
            .PopIn(Banner, 0.3f)
            .Twinkles(Twinkle, 5, 0.3f, 0.08f);
        var off = new Vector2(500, 0);
        var leftAt = new Vector2(-190, -250);
        var rightAt = new Vector2(190, -250);
        clip = left ? clip.Slide("Left", 0.35f, 0.4f, leftAt - off, leftAt) : clip.Position("Left", Key.At(0f, leftAt - off));
        return right ? clip.Slide("Right", 0.45f, 0.4f, rightAt + off, rightAt) : clip.Position("Right", Key.At(0f, rightAt + off));
    }

    /// <summary>
    /// "otkr_solve": the plain find shakes, bursts out of its crust and shows what it really is,
    /// and rests there glowing until "out" plays "otkr_solve_out".
    /// </summary>
    private static AnimatorController BuildSolved()
    {
        const float length = 1.5f;
        var at = new Vector2(0, 120);
        var graph = new AnimatorController("Effect treasure solved").Trigger(Out);
        var layer = graph.Layer();
        var play = layer.State("otkr_solve", new AnimationClip("treasure solved", length)
            .Shown(Stage)
            .ShadeIn()
            .Scale("Before", Key.At(0f, 0f), Key.At(0.2f, 1.12f, Ease.Out), Key.At(0.3f, 1f, Ease.InOut), Key.At(0.72f, 1f), Key.At(0.8f, 1.15f, Ease.Out), Key.At(0.86f, 0f, Ease.In))
            .Rotation("Before", Key.At(0f, 0f), Key.At(0.32f, 0f), Key.At(0.4f, -9f), Key.At(0.48f, 9f), Key.At(0.56f, -9f), Key.At(0.64f, 9f), Key.At(0.72f, 0f))
            .Dirt(Dirt, 8, 0.78f, 240)
            .PopIn(Burst, 0.8f, 1.1f)
            .PopIn("After", 0.82f, 1f, 0.35f)
            .PopIn(Banner, 1.0f)
            .Twinkles(Twinkle, 6, 0.9f, 0.08f));
        var leave = layer.State("otkr_solve_out", new AnimationClip("treasure solved out", OutSeconds).Leave(Stage, OutSeconds).ShadeOut()).Consumes(Out);
        play.To(leave).When(Out);
        Glow(graph, "treasure solved glow", "After", at);
        return graph;
    }

    /// <summary>
    /// "parts_get_in": the part is dug up and the counter shows the count before; "imcomplete" or
    /// "complete" then turns it to the count after (the second also pops the complete ribbon), and
    /// it rests there glowing; "out" plays "parts_get_out" or "parts_get_out_complete".
    /// </summary>
    private static AnimatorController BuildParts()
    {
        const float length = 0.9f;
        var part = new Vector2(0, 170);
        var graph = new AnimatorController("Effect ship parts").Trigger("complete").Trigger("imcomplete").Trigger(Out);
        var layer = graph.Layer();
        var enter = layer.State("parts_get_in", new AnimationClip("parts in", length)
            .Shown(Stage)
            .ShadeIn()
            .Hidden("Complete")
            .PopIn(Burst, 0.1f, 1f)
            .Position("Part", Key.At(0f, part + new Vector2(0, -90)), Key.At(0.3f, part + new Vector2(0, 40), Ease.Out), Key.At(0.5f, part, Ease.In))
            .PopIn("Part", 0f, 1f, 0.3f)
            .Dirt(Dirt, 8, 0f, 220)
            .PopIn(Banner, 0.3f)
            .PopIn("Counter", 0.5f)
            .PopIn("numset", 0.55f)
            .Shown("numset/img_num_nume_a")
            .Hidden("numset/img_num_nume_b"));
        var (count, _) = Counting(layer, "", complete: false);
        var (countAll, _) = Counting(layer, "_complete", complete: true);
        enter.To(count).AtExitTime().When("imcomplete");
        enter.To(countAll).AtExitTime().When("complete");
        Glow(graph, "parts glow", null, default);
        return graph;
    }

    private static (AnimatorState Count, AnimatorState Leave) Counting(AnimatorLayer layer, string suffix, bool complete)
    {
        var length = complete ? 0.9f : 0.6f;
        const string before = "numset/img_num_nume_a";
        const string after = "numset/img_num_nume_b";
        var at = new Vector2(-76, 0);
        var clip = new AnimationClip("parts count" + suffix, length)
            .Shown(Stage)
            .Shown("Part")
            .Shown(Banner)
            .Shown("numset")
            .Position(before, Key.At(0f, at), Key.At(0.25f, at + new Vector2(0, 46), Ease.Out))
            .Scale(before, Key.At(0f, 1f), Key.At(0.25f, 0f, Ease.In))
            .Position(after, Key.At(0f, at + new Vector2(0, -50)), Key.At(0.15f, at + new Vector2(0, -50)), Key.At(0.42f, at, Ease.Out))
            .PopIn(after, 0.15f, 1f, 0.3f)
            .Twinkles("Twinkles", complete ? 6 : 3, 0.3f, 0.08f);
        clip = complete
            ? clip.PopIn("Complete", 0.45f, 1f, 0.35f).Scale(Burst, Key.At(0f, 1f), Key.At(0.45f, 1f), Key.At(0.6f, 1.3f, Ease.Out), Key.At(length, 1.1f, Ease.InOut))
            : clip.Hidden("Complete").Shown(Burst);
        var count = layer.State("parts_get_count" + suffix, clip);
        var leave = layer.State("parts_get_out" + suffix, new AnimationClip("parts out" + suffix, OutSeconds).Leave(Stage, OutSeconds).ShadeOut()).Consumes(EffectBase.OutTrigger);
        count.To(leave).When(EffectBase.OutTrigger);
        return (count, leave);
    }

    /// <summary>A second layer that keeps a resting effect alive: the burst turns, the piece breathes.</summary>
    private static void Glow(AnimatorController graph, string name, string? piece, Vector2 at)
    {
        var clip = new AnimationClip(name, 2f, loop: true)
            .Spin(Burst, 2f, 60)
            .Twinkles(Glints, 3, 0.2f, 0.55f);
        graph.Layer("Glow").State("glow", piece is null ? clip : clip.Bob(piece, 2f, at, 8));
    }
}
