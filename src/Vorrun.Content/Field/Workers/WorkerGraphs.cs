/*
 * Builds the state graphs that move the workers, the video balloon and the aliens, and holds the
 * sound numbers, paths and clip lengths they use. Each graph sits in a Lazy, so its Build method
 * runs on the first read of the matching property, or earlier through Prepare, and all figures
 * then share the one result. Worker clips start from Pose, which sets a complete rest look at time
 * 0, and then add their own keys over it. Clip events play sounds and throw bits; the looping work
 * sounds go through WorkSound, which shares one time stamp among all workers. The keys address
 * objects by path, so a renamed rig part has to be renamed here as well.
 */
using System.Numerics;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Game.App.Audio;
using Vorrun.Game.Field.Workers;
using Vorrun.Game.Framework.Ui;
using static Vorrun.Content.Field.Workers.WorkerRig;

namespace Vorrun.Content.Field.Workers;

/// <summary>
/// The animation graphs of the workers and aliens, shared by every figure of every form (the rigs
/// have the same paths). Jump, tool and finish states hold their last frame; the workers' code
/// waits for them to pass their end. Withering and escape enter a state marked "Finished" after
/// their clip.
/// </summary>
internal static class WorkerGraphs
{
    // The sound effects of the field's workers.
    public const int SeDig = 60;
    public const int SeCut = 61;
    public const int SeCrack = 62;
    public const int SeBonk = 63;
    public const int SeWrench = 64;
    public const int SeJump = 65;
    public const int SeFinish = 66;
    public const int SeWither = 67;
    public const int SeEscape = 68;
    public const int SePuff = 69;

    /// <summary>
    /// Cheer and Flash are paths whose keys switch an object on and off. Dirt and Bits are passed
    /// to Burst by the clip events.
    /// </summary>
    public const string Cheer = RigPath + "/Cheer";
    public const string Dirt = "Dirt";
    public const string Bits = "Bits";
    public const string Flash = "Flash";

    /// <summary>
    /// These are the clip lengths in seconds. The keys and events inside the clips are written as
    /// absolute times, so a changed length does not stretch them: they have to be moved by hand to
    /// stay in step and within the clip.
    /// </summary>
    public const float JumpSeconds = 1.1f;
    public const float ToolSeconds = 0.9f;
    public const float FinishSeconds = 1.5f;
    public const float KareSeconds = 1.4f;
    public const float EscapeSeconds = 1.3f;

    /// <summary>
    /// Both eye paths are relative to the figure's root. BuildKare puts a prefix before them to
    /// reach the same eyes in the withered rig.
    /// </summary>
    private const string EyeOpen = BodyPath + "/eye_open";
    private const string EyeClosed = BodyPath + "/eye_closed";

    /// <summary>
    /// A Lazy made from a factory alone lets one thread build while others wait for the same
    /// result. It also keeps an exception, so a build that failed once fails again on later reads.
    /// </summary>
    private static readonly Lazy<AnimatorController> PartA = new(BuildPartA);
    private static readonly Lazy<AnimatorController> PartB = new(BuildPartB);
    /// <summary>
    /// Index 0 holds skill 1. The factory's skill is the parameter of the Select lambda, so each
    /// entry keeps its own number.
    /// </summary>
    private static readonly Lazy<AnimatorController>[] Motions = [.. Enumerable.Range(1, 5).Select(skill => new Lazy<AnimatorController>(() => BuildMotion(skill)))];
    private static readonly Lazy<AnimatorController> KareGraph = new(BuildKare);
    private static readonly Lazy<AnimatorController> ExitGraph = new(BuildExit);
    private static readonly Lazy<AnimatorController> FinishGraph = new(BuildFinish);
    private static readonly Lazy<AnimatorController> BalloonGraph = new(BuildBalloon);
    private static readonly Lazy<AnimatorController> AlienGraph = new(BuildAlien);
    private static readonly Lazy<AnimatorController> BeatenGraph = new(BuildBeaten);

    /// <summary>Builds every graph of the workers and aliens, as the first busy field would; any thread may.</summary>
    public static void Prepare()
    {
        // Reading Value is what forces the build. Graphs that already exist are returned as they
        // are, so calling this again costs next to nothing.
        foreach (var graph in (Lazy<AnimatorController>[])[PartA, PartB, .. Motions, KareGraph, ExitGraph, FinishGraph, BalloonGraph, AlienGraph, BeatenGraph])
        {
            _ = graph.Value;
        }
    }

    public static AnimatorController A => PartA.Value;

    public static AnimatorController B => PartB.Value;

    /// <summary>
    /// Takes skills 1 to 5; anything else runs off the array and throws, before BuildMotion's
    /// catch-all arm for skill 5 could be reached.
    /// </summary>
    public static AnimatorController Motion(int skill) => Motions[skill - 1].Value;

    public static AnimatorController Kare => KareGraph.Value;

    public static AnimatorController Exit => ExitGraph.Value;

    public static AnimatorController Finish => FinishGraph.Value;

    public static AnimatorController Balloon => BalloonGraph.Value;

    public static AnimatorController Alien => AlienGraph.Value;

    public static AnimatorController Beaten => BeatenGraph.Value;

    /// <summary>
    /// Shorthand for a key with a smooth ease by default. On/off keys pass Stepped instead, since
    /// there is nothing between false and true to blend.
    /// </summary>
    private static Key<T> K<T>(float t, T v, Ease e = Ease.InOut) => Key.At(t, v, e);

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>"wait" until "jump"; "vanish", "vrns_end" (cheering, waiting to be tapped) and "idle" from anywhere.</summary>
    private static AnimatorController BuildPartA()
    {
        var graph = new AnimatorController("Worker A").Trigger("jump").Trigger("vanish").Trigger("idle").Trigger("vrns_end");
        var layer = graph.Layer();
        var wait = layer.State("wait", Pose(new AnimationClip("worker wait", 0)));
        // The timeline is a crouch until 0.28, a top of 150 at 0.56, a landing at 0.84 and a
        // squash at 0.9. BaseMovement runs from 0 to 1 over exactly the airborne stretch, and the
        // wing beats, the shadow and the sound use the same times. Move one of these and the
        // figure slides on the ground or flaps after landing.
        var jump = layer.State("jump", Pose(new AnimationClip("worker jump", JumpSeconds))
            .Field<Plf000001A, float>("", static (a, v) => a.BaseMovement = v, K(0f, 0f), K(0.28f, 0f), K(0.84f, 1f))
            .Scale(BodyPath, K(0f, V(1, 1)), K(0.24f, V(1.14f, 0.82f)), K(0.34f, V(0.88f, 1.14f), Ease.Out), K(0.56f, V(1, 1)), K(0.84f, V(1, 1)), K(0.9f, V(1.16f, 0.84f), Ease.Out), K(1.05f, V(1, 1)))
            .Position(HopPath, K(0f, V(0, 0)), K(0.28f, V(0, 0)), K(0.56f, V(0, 150), Ease.Out), K(0.84f, V(0, 0), Ease.In))
            .Rotation(BodyPath, K(0f, 0f), K(0.3f, 0f), K(0.42f, -14f), K(0.7f, 12f), K(0.84f, 0f))
            .Rotation(WingL, Flap(0.28f, 0.84f, -70f))
            .Rotation(WingR, Flap(0.28f, 0.84f, 70f))
            .Scale(ShadowPath, K(0f, 1f), K(0.28f, 1f), K(0.56f, 0.5f, Ease.Out), K(0.84f, 1f, Ease.In))
            .Event(0.28f, "jump", static _ => VRNAudio.PlaySE(SeJump)));
        // Hides the whole rig. The other states here start from Pose, which keys the rig visible
        // again, so a vanished worker returns when "idle" or "vrns_end" is set.
        var gone = layer.State("gone", new AnimationClip("worker gone", 0).Active(RigPath, K(0f, false, Ease.Stepped)));
        // Pose has already keyed Cheer off, so the call that keys it on has to come after it. The
        // hop, wings and Cheer begin and end on the same values, which lets the 0.8 second loop
        // wrap without a jerk.
        var done = layer.State("done", Pose(new AnimationClip("worker done", 0.8f, loop: true), happy: true)
            .Active(Cheer, K(0f, true, Ease.Stepped))
            .Position(HopPath, K(0f, V(0, 0)), K(0.2f, V(0, 20), Ease.Out), K(0.4f, V(0, 0), Ease.In), K(0.8f, V(0, 0)))
            .Scale(BodyPath, K(0f, V(1, 1)), K(0.4f, V(1, 1)), K(0.46f, V(1.1f, 0.9f), Ease.Out), K(0.6f, V(1, 1)))
            .Rotation(WingL, K(0f, -60f), K(0.2f, -95f), K(0.4f, -60f), K(0.6f, -95f), K(0.8f, -60f))
            .Rotation(WingR, K(0f, 60f), K(0.2f, 95f), K(0.4f, 60f), K(0.6f, 95f), K(0.8f, 60f))
            .Position(Cheer, K(0f, V(0, 164)), K(0.4f, V(0, 176)), K(0.8f, V(0, 164)))
            .Scale(Cheer, K(0f, 1f), K(0.2f, 1.12f), K(0.4f, 1f)));
        // The six second loop blinks twice, at 2.2 and 4.9, and hops once between 3.6 and 4.0,
        // while the shadow shrinks and grows with the hop.
        var idle = layer.State("idle", Idle(new AnimationClip("worker idle", 6f, loop: true)));
        // This is the one way out of "wait" besides the triggers that work from any state. No
        // exit-time transition leaves "jump", so it stays on its last frame until one of those is
        // set.
        wait.To(jump).When("jump");
        // The target states are named by string here, so these names must match the ones given to
        // layer.State above. ToSelf(false) keeps a repeated trigger from restarting a state that
        // is already running.
        layer.FromAnyState("gone").When("vanish").ToSelf(false);
        layer.FromAnyState("done").When("vrns_end").ToSelf(false);
        layer.FromAnyState("idle").When("idle").ToSelf(false);
        _ = gone;
        _ = done;
        _ = idle;
        return graph;
    }

    /// <summary>"ready", then one tool motion per trigger: the tool pops into the wing, is raised and strikes once.</summary>
    private static AnimatorController BuildPartB()
    {
        var graph = new AnimatorController("Worker B").Trigger("dig").Trigger("cut").Trigger("break").Trigger("fight").Trigger("restore");
        var layer = graph.Layer();
        var ready = layer.State("ready", Pose(new AnimationClip("worker ready", 0)));
        // Both arrays are indexed by skill - 1 and must keep the same order: "break" at index 2 is
        // skill 3 and plays SeCrack. The trigger names also serve as the state names.
        string[] triggers = ["dig", "cut", "break", "fight", "restore"];
        int[] sounds = [SeDig, SeCut, SeCrack, SeBonk, SeWrench];
        for (var skill = 1; skill <= 5; skill++)
        {
            var raised = ToolRaised(skill);
            var struck = ToolStruck(skill);
            // Declared inside the loop so that the strike event below captures this skill's sound
            // and not a variable shared by all five clips.
            var sound = sounds[skill - 1];
            // The tool grows from 0.2 past full size and settles by 0.24. The wing is up at 0.3,
            // draws back 8 degrees further by 0.5 and strikes at 0.6, when the sound and the dirt
            // are fired. Skill 3, for example, goes 40, 48, -70. The strike angle is then held to
            // the end.
            var clip = Pose(new AnimationClip("worker tool " + skill, ToolSeconds), tool: skill)
                .Scale(ToolPath(skill), K(0f, 0.2f), K(0.14f, 1.25f, Ease.Out), K(0.24f, 1f))
                .Rotation(WingR, K(0f, 20f), K(0.3f, raised, Ease.Out), K(0.5f, raised + 8), K(0.6f, struck, Ease.In), K(0.9f, struck))
                .Rotation(WingL, K(0f, 0f), K(0.3f, -30f), K(0.6f, 10f), K(0.9f, 0f))
                .Position(HopPath, K(0f, V(0, 0)), K(0.12f, V(0, 24), Ease.Out), K(0.26f, V(0, 0), Ease.In))
                .Rotation(BodyPath, K(0f, 0f), K(0.3f, 8f), K(0.6f, -10f, Ease.In), K(0.9f, -4f))
                .Scale(BodyPath, K(0f, V(1, 1)), K(0.6f, V(1, 1)), K(0.66f, V(1.12f, 0.88f), Ease.Out), K(0.8f, V(1, 1)))
                .Event(0.6f, "strike", o => VRNAudio.PlaySE(sound))
                .Event(0.6f, "dirt", Burst(Dirt));
            var state = layer.State(triggers[skill - 1], clip);
            // Transitions lead out of "ready" but none lead back, so the graph plays one tool
            // motion and then rests on its end.
            ready.To(state).When(triggers[skill - 1]);
        }

        return graph;
    }

    /// <summary>The wing's angle with a tool raised, by skill: the shovel and saw are held handle-first, the others by the end of the handle.</summary>
    private static float ToolRaised(int skill) => skill switch
    {
        1 => 150f,
        2 => 95f,
        3 => 40f,
        4 => 40f,
        _ => 10f,
    };

    /// <summary>
    /// The wing's angle at the moment of the strike, paired with ToolRaised. Skills 1 to 4 swing
    /// down to a smaller angle (150 to 10 for skill 1), while skill 5 turns the other way, from 10
    /// to 50.
    /// </summary>
    private static float ToolStruck(int skill) => skill switch
    {
        1 => 10f,
        2 => 60f,
        3 => -70f,
        4 => -70f,
        _ => 50f,
    };

    /// <summary>The working motion of a skill, looping while the dig runs, with its flying bits and sound.</summary>
    private static AnimatorController BuildMotion(int skill)
    {
        // There is no trigger and a single state, so the motion runs for as long as the graph is
        // in use.
        var graph = new AnimatorController("Worker motion " + skill);
        var layer = graph.Layer();
        // In each arm the moving parts end on the values they started with, so the loop has no
        // visible seam. Sounds and bursts sit on the key where the tool hits: skill 3 comes down
        // at 0.58, and that is when the crack, shards, sparks and Flash start. Skill 4 also moves
        // the alien through "Alien/Body", squashing it from 0.36, the moment of the bonk. Skill 5
        // keys the wrench's angle again, replacing the sideways rest angle that Pose set.
        var clip = skill switch
        {
            1 => Pose(new AnimationClip("work dig", 0.9f, loop: true), tool: 1, lookDown: true)
                .Rotation(WingR, K(0f, 130f), K(0.3f, 0f, Ease.In), K(0.45f, 20f), K(0.66f, 150f, Ease.Out), K(0.9f, 130f))
                .Rotation(WingL, K(0f, -20f), K(0.3f, 10f), K(0.66f, -30f), K(0.9f, -20f))
                .Rotation(BodyPath, K(0f, 4f), K(0.3f, -12f, Ease.In), K(0.45f, -10f), K(0.66f, 8f), K(0.9f, 4f))
                .Scale(BodyPath, K(0f, V(1, 1)), K(0.3f, V(1.1f, 0.9f), Ease.In), K(0.45f, V(1, 1)), K(0.9f, V(1, 1)))
                .Event(0.3f, "stab", static _ => WorkSound(SeDig))
                .Event(0.66f, "toss", Burst(Dirt)),
            2 => Pose(new AnimationClip("work cut", 0.6f, loop: true), tool: 2)
                .Rotation(WingR, K(0f, 80f), K(0.15f, 50f), K(0.3f, 80f), K(0.45f, 50f), K(0.6f, 80f))
                .Position(BodyPath, K(0f, V(0, 0)), K(0.15f, V(6, -2)), K(0.3f, V(0, 0)), K(0.45f, V(6, -2)), K(0.6f, V(0, 0)))
                .Rotation(BodyPath, K(0f, -4f), K(0.15f, -8f), K(0.3f, -4f), K(0.45f, -8f), K(0.6f, -4f))
                .Event(0.1f, "saw", static _ => WorkSound(SeCut))
                .Event(0.15f, "chips", Burst(Dirt))
                .Event(0.45f, "chips", Burst(Dirt)),
            3 => Pose(new AnimationClip("work crack", 1.1f, loop: true), tool: 3)
                .Rotation(WingR, K(0f, -60f), K(0.4f, 70f, Ease.Out), K(0.5f, 75f), K(0.58f, -75f, Ease.In), K(0.8f, -70f), K(1.1f, -60f))
                .Rotation(BodyPath, K(0f, -6f), K(0.4f, 10f, Ease.Out), K(0.58f, -12f, Ease.In), K(1.1f, -6f))
                .Position(BodyPath, K(0f, V(0, 0)), K(0.58f, V(0, 0)), K(0.62f, V(-4, 0)), K(0.66f, V(4, 0)), K(0.7f, V(-3, 0)), K(0.74f, V(0, 0)))
                .Scale(BodyPath, K(0f, V(1, 1)), K(0.4f, V(0.94f, 1.08f)), K(0.58f, V(1.12f, 0.88f), Ease.In), K(0.8f, V(1, 1)))
                .Active(Flash, K(0f, false, Ease.Stepped), K(0.58f, true, Ease.Stepped), K(0.7f, false, Ease.Stepped))
                .Scale(Flash, K(0.58f, 0.5f), K(0.7f, 1.3f, Ease.Out))
                .Event(0.58f, "crack", static _ => WorkSound(SeCrack))
                .Event(0.58f, "shards", Burst(Dirt))
                .Event(0.58f, "sparks", Burst(Bits)),
            4 => Pose(new AnimationClip("work fight", 0.8f, loop: true), tool: 4)
                .Position(HopPath, K(0f, V(0, 0)), K(0.18f, V(8, 44), Ease.Out), K(0.36f, V(14, 0), Ease.In), K(0.8f, V(0, 0)))
                .Rotation(WingR, K(0f, 10f), K(0.2f, 80f, Ease.Out), K(0.36f, -80f, Ease.In), K(0.6f, -60f), K(0.8f, 10f))
                .Rotation(BodyPath, K(0f, 0f), K(0.2f, 10f), K(0.36f, -14f, Ease.In), K(0.8f, 0f))
                .Scale(BodyPath, K(0f, V(1, 1)), K(0.36f, V(1, 1)), K(0.42f, V(1.12f, 0.88f)), K(0.56f, V(1, 1)))
                .Scale("Alien/Body", K(0f, V(1, 1)), K(0.36f, V(1, 1)), K(0.4f, V(1.3f, 0.62f), Ease.Out), K(0.62f, V(0.94f, 1.08f)), K(0.8f, V(1, 1)))
                .Position("Alien/Body", K(0f, V(0, 0)), K(0.36f, V(0, 0)), K(0.44f, V(10, 0)), K(0.8f, V(0, 0)))
                .Active("Alien/Body/eyes", K(0f, true, Ease.Stepped), K(0.36f, false, Ease.Stepped), K(0.62f, true, Ease.Stepped))
                .Active("Alien/Body/blink", K(0f, false, Ease.Stepped), K(0.36f, true, Ease.Stepped), K(0.62f, false, Ease.Stepped))
                .Event(0.36f, "bonk", static _ => WorkSound(SeBonk))
                .Event(0.36f, "stars", Burst(Bits))
                .Event(0.36f, "dust", Burst(Dirt)),
            _ => Pose(new AnimationClip("work repair", 1.0f, loop: true), tool: 5)
                .Rotation(WingR, K(0f, 20f), K(0.25f, 50f, Ease.Out), K(0.5f, 20f), K(0.75f, 50f, Ease.Out), K(1f, 20f))
                .Rotation(ToolPath(5), K(0f, -70f), K(0.25f, -110f, Ease.Out), K(0.5f, -70f), K(0.75f, -110f, Ease.Out), K(1f, -70f))
                .Rotation(BodyPath, K(0f, -6f), K(0.25f, -10f), K(0.5f, -6f), K(0.75f, -10f), K(1f, -6f))
                .Scale(BodyPath, K(0f, V(1, 1)), K(0.25f, V(1.04f, 0.96f)), K(0.5f, V(1, 1)), K(0.75f, V(1.04f, 0.96f)), K(1f, V(1, 1)))
                .Event(0.25f, "turn", static _ => WorkSound(SeWrench))
                .Event(0.25f, "sparks", Burst(Bits))
                .Event(0.75f, "sparks", Burst(Bits)),
        };
        layer.State("work", clip).Tagged(Idling);
        return graph;
    }

    /// <summary>
    /// Tag for states that loop or rest, such as the work loop, the withered sleep and the shown
    /// balloon. One-shot clips such as withering, escape and finish go without it, as do the states
    /// of Worker A and B.
    /// </summary>
    private const string Idling = "Idling";

    /// <summary>The least time between two working sounds, so a field of busy workers hums rather than clatters.</summary>
    private const double WorkSoundGap = 0.3;

    /// <summary>
    /// Shared by all workers and all five skills. Negative infinity makes the first sound pass,
    /// because the gap to it is infinite.
    /// </summary>
    private static double lastWorkSound = double.NegativeInfinity;

    /// <summary>
    /// Drops a sound that comes less than WorkSoundGap after the last one played, whichever worker
    /// or skill it belongs to. After a sound at 10.0, one at 10.2 is dropped and one at 10.4 plays.
    /// One-time sounds such as the jump call PlaySE directly and are not held back.
    /// </summary>
    private static void WorkSound(int id)
    {
        var now = Vorrun.Engine.Scenes.GameLoop.Current.Time.Seconds;
        // The first test covers a clock that has gone back. With the last sound at 500 and the
        // time now 2, the difference is -498, which would count as too soon and mute the work
        // sounds until the clock caught up.
        if (now >= lastWorkSound && now - lastWorkSound < WorkSoundGap)
        {
            return;
        }

        // Set only when a sound is really played. If dropped calls moved it too, a steady stream
        // of them could silence the field for good.
        lastWorkSound = now;
        VRNAudio.PlaySE(id);
    }

    /// <summary>Greys, droops and falls asleep; the withered look takes over, then sleeps in the state marked "Finished".</summary>
    private static AnimatorController BuildKare()
    {
        var graph = new AnimatorController("Worker withering");
        var layer = graph.Layer();
        // Prefix of the second, withered rig, which has the same inner paths as the normal one.
        const string W = "Withered/";
        var grey = new Color(0.72f, 0.72f, 0.78f, 1f);
        // The worker shivers until 0.4, shuts its eyes at 0.5 and droops until 1.0. Then the
        // withered rig is switched on and the two cross-fade until 1.35, when the normal rig is
        // switched off. The eye keys replace the ones from Pose, so they have to follow it.
        var clip = Pose(new AnimationClip("worker withering", KareSeconds))
            .Rotation(BodyPath, K(0f, 0f), K(0.08f, 5f), K(0.16f, -5f), K(0.24f, 4f), K(0.32f, -4f), K(0.4f, 0f), K(1.0f, 10f))
            .Scale(BodyPath, K(0f, V(1, 1)), K(0.4f, V(1, 1)), K(1.0f, V(1.06f, 0.86f)))
            .Rotation(WingL, K(0f, 0f), K(1f, 20f))
            .Rotation(WingR, K(0f, 0f), K(1f, -20f))
            .Active(EyeOpen, K(0f, true, Ease.Stepped), K(0.5f, false, Ease.Stepped))
            .Active(EyeClosed, K(0f, false, Ease.Stepped), K(0.5f, true, Ease.Stepped))
            .Active(RigPath, K(0f, true, Ease.Stepped), K(1.35f, false, Ease.Stepped))
            .Active(W + RigPath, K(0f, false, Ease.Stepped), K(1.0f, true, Ease.Stepped))
            .Scale(W + BodyPath, K(1.0f, V(1.1f, 0.8f)), K(1.3f, V(1, 1), Ease.Out))
            .Active(W + EyeOpen, K(0f, false, Ease.Stepped))
            .Active(W + EyeClosed, K(0f, true, Ease.Stepped))
            .Event(0.1f, "wither", static _ => VRNAudio.PlaySE(SeWither));
        // The two tints are a pair: from 1.0 to 1.35 the normal rig goes from grey to transparent
        // while the withered one goes from transparent to full colour. Their times must match the
        // Active keys above, or a rig would pop in or out.
        TintAll(clip, "", K(0f, Color.White), K(0.3f, Color.White), K(1.0f, grey), K(1.35f, grey.WithAlpha(0f)));
        TintAll(clip, W, K(0f, Color.White.WithAlpha(0f)), K(1.0f, Color.White.WithAlpha(0f)), K(1.35f, Color.White));
        var withering = layer.State("withering", clip);
        // Repeats which rig and which eyes are shown, so the state holds the right look by itself.
        // The Finished marker sits on this state and not on "withering", so it is met only after
        // the change has played out.
        var sleep = layer.State("sleep", new AnimationClip("withered sleep", 4f, loop: true)
                .Active(RigPath, K(0f, false, Ease.Stepped))
                .Active(W + RigPath, K(0f, true, Ease.Stepped))
                .Active(W + EyeOpen, K(0f, false, Ease.Stepped))
                .Active(W + EyeClosed, K(0f, true, Ease.Stepped))
                .Scale(W + BodyPath, K(0f, V(1, 1)), K(2f, V(1.04f, 0.95f)), K(4f, V(1, 1)))
                .Rotation(W + BodyPath + "/tuft", K(0f, 0f), K(2f, -6f), K(4f, 0f))
                .Scale(W + RigPath + "/Bubble", K(0f, 0.3f), K(2f, 1f), K(4f, 0.3f)))
            .Tagged(Idling)
            .With<StaticStateCallback>(b => b.Marker = PlfFigureWithParticles.FinishedMarker);
        // No trigger is involved: the end of the withering clip itself leads to sleep.
        withering.To(sleep).AtExitTime();
        return graph;
    }

    /// <summary>Waves goodbye and flies off, shrinking; then the state marked "Finished".</summary>
    private static AnimatorController BuildExit()
    {
        var graph = new AnimatorController("Worker escape");
        var layer = graph.Layer();
        // The worker waves until 0.6, crouches, then flies up and to the right while its wings
        // beat. RigPath is keyed in multiples of FieldScale because that is its size at the start;
        // plain 1 would make the figure jump in size. It ends at 45 percent of that.
        var clip = Pose(new AnimationClip("worker escape", EscapeSeconds), happy: true)
            .Rotation(WingR, K(0f, 20f), K(0.12f, 120f), K(0.24f, 80f), K(0.36f, 120f), K(0.48f, 80f), K(0.6f, 20f), K(0.7f, 70f), K(0.8f, 10f), K(0.9f, 70f), K(1f, 10f), K(1.1f, 70f), K(1.3f, 10f))
            .Rotation(WingL, K(0f, 0f), K(0.6f, 0f), K(0.7f, -70f), K(0.8f, -10f), K(0.9f, -70f), K(1f, -10f), K(1.1f, -70f), K(1.3f, -10f))
            .Scale(BodyPath, K(0f, V(1, 1)), K(0.5f, V(1, 1)), K(0.6f, V(1.14f, 0.84f)), K(0.7f, V(0.9f, 1.12f), Ease.Out), K(0.9f, V(1, 1)))
            .Position(HopPath, K(0f, V(0, 0)), K(0.6f, V(0, 0)), K(1.3f, V(150, 300), Ease.In))
            .Scale(RigPath, K(0f, FieldScale), K(0.6f, FieldScale), K(1.3f, FieldScale * 0.45f, Ease.In))
            .Scale(ShadowPath, K(0f, 1f), K(0.6f, 1f), K(1.0f, 0f))
            .Event(0.62f, "off", static _ => VRNAudio.PlaySE(SeEscape));
        // The fade takes the last quarter of a second and ends at 1.3, which is EscapeSeconds, so
        // the figure is already invisible when "gone" hides the rig.
        TintAll(clip, "", K(0f, Color.White), K(1.05f, Color.White), K(1.3f, Color.White.WithAlpha(0f)));
        var escaping = layer.State("escape", clip);
        // An empty clip that keeps the rig hidden and carries the Finished marker. It is entered
        // at the end of the escape clip, without a trigger.
        var gone = layer.State("gone", new AnimationClip("worker escaped", 0).Active(RigPath, K(0f, false, Ease.Stepped)))
            .Tagged(Idling)
            .With<StaticStateCallback>(b => b.Marker = PlfFigureWithParticles.FinishedMarker);
        escaping.To(gone).AtExitTime();
        return graph;
    }

    /// <summary>Bursts out of the cell with a flip, cheers up high, and lands back on the ground; held at its end.</summary>
    private static AnimatorController BuildFinish()
    {
        var graph = new AnimatorController("Worker finish");
        // SwitchBasePosition fires at 0.12, while BaseMovement is still 0, and the movement to 1
        // starts from that key. The two times belong together. The body turns once to 360 and
        // stays there, as a key back at 0 would spin it in reverse. The hop ends at -180 and is
        // held, so the landing is lower than the start.
        var clip = Pose(new AnimationClip("worker finish", FinishSeconds), happy: true)
            .Field<Plf000001A_18, float>("", static (a, v) => a.BaseMovement = v, K(0f, 0f), K(0.12f, 0f), K(0.5f, 1f, Ease.Out))
            .Event<Plf000001A_18>(0.12f, "SwitchBasePosition", static a => a.SwitchBasePosition())
            .Event(0.12f, "finish", static _ => VRNAudio.PlaySE(SeFinish))
            .Scale(BodyPath, K(0f, V(1, 1)), K(0.12f, V(1.18f, 0.8f)), K(0.24f, V(0.86f, 1.16f), Ease.Out), K(0.5f, V(1, 1)), K(1.34f, V(1, 1)), K(1.4f, V(1.16f, 0.84f)), K(1.5f, V(1, 1)))
            .Rotation(BodyPath, K(0f, 0f), K(0.14f, 0f), K(0.5f, 360f, Ease.Out), K(1.5f, 360f))
            .Rotation(WingL, K(0f, 0f), K(0.5f, -40f), K(0.62f, -110f), K(0.76f, -80f), K(0.9f, -110f), K(1.04f, -80f), K(1.2f, -30f), K(1.5f, 0f))
            .Rotation(WingR, K(0f, 0f), K(0.5f, 40f), K(0.62f, 110f), K(0.76f, 80f), K(0.9f, 110f), K(1.04f, 80f), K(1.2f, 30f), K(1.5f, 0f))
            .Position(HopPath, K(0f, V(0, 0)), K(1.08f, V(0, 0)), K(1.36f, V(0, -180), Ease.In), K(1.5f, V(0, -180)))
            .Active(ShadowPath, K(0f, false, Ease.Stepped))
            .Active(Cheer, K(0f, false, Ease.Stepped), K(0.5f, true, Ease.Stepped), K(1.1f, false, Ease.Stepped))
            .Scale(Cheer, K(0.5f, 0.2f), K(0.62f, 1.25f, Ease.Out), K(0.74f, 1f));
        // The only state and no transition, so the last frame, with the figure at -180, stays.
        graph.Layer().State("finish", clip);
        return graph;
    }

    /// <summary>The video balloon: "movie_on" pops it in and it bobs; "movie_off" shrinks it away. Both are set almost every frame, so each resting state swallows its own.</summary>
    private static AnimatorController BuildBalloon()
    {
        var graph = new AnimatorController("Worker video balloon").Trigger("movie_on").Trigger("movie_off");
        var layer = graph.Layer();
        // The empty path is the balloon itself. Swallowing "movie_off" here matters because a
        // leftover one would close the balloon as soon as it had popped in.
        var hidden = layer.State("hidden", Shown(new AnimationClip("balloon hidden", 0), false).Scale("", K(0f, 0.2f))).Tagged(Idling).Consumes("movie_off");
        var popping = layer.State("in", Shown(new AnimationClip("balloon in", 0.3f), true).Scale("", K(0f, 0.2f), K(0.18f, 1.14f, Ease.Out), K(0.3f, 1f))).Consumes("movie_on");
        var shown = layer.State("shown", Shown(new AnimationClip("balloon shown", 1.6f, loop: true), true)
                .Scale("", K(0f, 1f), K(0.8f, 1.05f), K(1.6f, 1f))
                .Rotation("", K(0f, -3f), K(0.8f, 3f), K(1.6f, -3f)))
            .Tagged(Idling)
            .Consumes("movie_on");
        // While closing, repeats of "movie_off" are swallowed, but "movie_on" stays live and can
        // turn the balloon round.
        var closing = layer.State("out", Shown(new AnimationClip("balloon out", 0.15f), true).Scale("", K(0f, 1f), K(0.15f, 0.2f, Ease.In))).Consumes("movie_off");
        hidden.To(popping).When("movie_on");
        // A balloon can be closed before it has finished popping in; left alone, it goes on to
        // "shown" at the end of its clip.
        popping.To(closing).When("movie_off");
        popping.To(shown).AtExitTime();
        shown.To(closing).When("movie_off");
        // Reopening halfway starts the pop from its beginning at scale 0.2, not from the size the
        // balloon had shrunk to.
        closing.To(popping).When("movie_on");
        closing.To(hidden).AtExitTime();
        return graph;
    }

    /// <summary>
    /// One stepped key at time 0 sets the renderer for the whole clip. It switches the picture and
    /// leaves the object itself active.
    /// </summary>
    private static AnimationClip Shown(AnimationClip clip, bool shown) =>
        clip.Field<SpriteRenderer, bool>("", static (r, v) => r.Enabled = v, K(0f, shown, Ease.Stepped));

    /// <summary>The waiting alien: it bobs and blinks on "test" (its rest), hops about on "active" (its cell is about to be dug).</summary>
    private static AnimatorController BuildAlien()
    {
        var graph = new AnimatorController("Alien").Trigger("active").Trigger("test");
        var layer = graph.Layer();
        // Eyes and blink are keyed as opposites at the same times (1.5 and 1.64), so exactly one
        // of them shows. The paths start at the alien's own root, unlike "Alien/Body" in the fight
        // motion, which starts at the worker's.
        var rest = layer.State("test", new AnimationClip("alien rest", 2.4f, loop: true)
                .Scale("Body", K(0f, V(1, 1)), K(0.6f, V(1.05f, 0.95f)), K(1.2f, V(1, 1)), K(1.8f, V(1.05f, 0.95f)), K(2.4f, V(1, 1)))
                .Position("Body", K(0f, V(0, 0)), K(1.2f, V(0, 3)), K(2.4f, V(0, 0)))
                .Active("Body/eyes", K(0f, true, Ease.Stepped), K(1.5f, false, Ease.Stepped), K(1.64f, true, Ease.Stepped))
                .Active("Body/blink", K(0f, false, Ease.Stepped), K(1.5f, true, Ease.Stepped), K(1.64f, false, Ease.Stepped)))
            .Tagged(Idling)
            .Consumes("test");
        // Two hops to a loop, leaning one way at 0.17 and the other at 0.52, with a squash at each
        // landing. The eyes are keyed open because the rest state may be left in the middle of a
        // blink.
        var active = layer.State("active", new AnimationClip("alien alert", 0.7f, loop: true)
                .Position("Body", K(0f, V(0, 0)), K(0.17f, V(-4, 22), Ease.Out), K(0.35f, V(0, 0), Ease.In), K(0.52f, V(4, 22), Ease.Out), K(0.7f, V(0, 0), Ease.In))
                .Scale("Body", K(0f, V(1.12f, 0.88f)), K(0.1f, V(0.94f, 1.08f)), K(0.35f, V(1.12f, 0.88f)), K(0.45f, V(0.94f, 1.08f)), K(0.7f, V(1.12f, 0.88f)))
                .Rotation("Body", K(0f, 0f), K(0.17f, 8f), K(0.35f, 0f), K(0.52f, -8f), K(0.7f, 0f))
                .Active("Body/eyes", K(0f, true, Ease.Stepped))
                .Active("Body/blink", K(0f, false, Ease.Stepped)))
            .Tagged(Idling)
            .Consumes("active");
        rest.To(active).When("active");
        active.To(rest).When("test");
        return graph;
    }

    /// <summary>The beaten alien: flattened and dizzy, wobbling.</summary>
    private static AnimatorController BuildBeaten()
    {
        // Declares the same triggers as the waiting alien, so either graph can be given them. Here
        // they lead nowhere, and the state swallows both.
        var graph = new AnimatorController("Alien beaten").Trigger("active").Trigger("test");
        graph.Layer().State("dizzy", new AnimationClip("alien dizzy", 1.2f, loop: true)
                .Rotation("Body", K(0f, -6f), K(0.6f, 6f), K(1.2f, -6f))
                .Scale("Body", K(0f, V(1, 1)), K(0.3f, V(1.04f, 0.96f)), K(0.6f, V(1, 1)), K(0.9f, V(1.04f, 0.96f)), K(1.2f, V(1, 1))))
            .Tagged(Idling)
            .Consumes("active", "test");
        return graph;
    }

    /// <summary>A figure's rest pose at the clip's start: eyes open (or happy), tools shown only where asked, and a gentle breath.</summary>
    private static AnimationClip Pose(AnimationClip clip, bool happy = false, int tool = 0, bool lookDown = false)
    {
        // Sets visibility at time 0 for the rig, Cheer and both eyes, so a clip does not depend on
        // what the state before it left behind. Callers that want something else key the same path
        // again afterwards.
        clip.Active(RigPath, K(0f, true, Ease.Stepped))
            .Active(Cheer, K(0f, false, Ease.Stepped))
            .Active(EyeOpen, K(0f, !happy, Ease.Stepped))
            .Active(EyeClosed, K(0f, happy, Ease.Stepped));
        // Skills count from 1, so the default tool of 0 matches none and hides all five.
        for (var skill = 1; skill <= 5; skill++)
        {
            clip.Active(ToolPath(skill), K(0f, skill == tool, Ease.Stepped));
        }

        if (tool == 5)
        {
            // The wrench is held out sideways, at a bolt beside the worker.
            clip.Rotation(ToolPath(5), K(0f, -90f));
        }

        if (tool > 0)
        {
            // A worker with a tool of its own puts it down while it uses the skill's.
            clip.Active(BodyPath + "/tool", K(0f, false, Ease.Stepped)).Active(BodyPath + "/toolb", K(0f, false, Ease.Stepped));
        }
        else
        {
            // Keyed on explicitly, so that the worker's own tool is shown in clips that use no
            // skill tool.
            clip.Active(BodyPath + "/tool", K(0f, true, Ease.Stepped)).Active(BodyPath + "/toolb", K(0f, true, Ease.Stepped));
        }

        if (lookDown)
        {
            clip.Position(EyeOpen, K(0f, V(0, -4)));
        }

        return clip;
    }

    /// <summary>The resting figure: breath, a blink, a sway of the wings and tuft, now and then a hop.</summary>
    private static AnimationClip Idle(AnimationClip clip) => Pose(clip)
        .Scale(BodyPath, K(0f, V(1, 1)), K(1f, V(1.03f, 0.97f)), K(2f, V(1, 1)), K(3f, V(1.03f, 0.97f)), K(4f, V(1, 1)), K(5f, V(1.03f, 0.97f)), K(6f, V(1, 1)))
        .Active(EyeOpen, K(0f, true, Ease.Stepped), K(2.2f, false, Ease.Stepped), K(2.34f, true, Ease.Stepped), K(4.9f, false, Ease.Stepped), K(5.02f, true, Ease.Stepped))
        .Active(EyeClosed, K(0f, false, Ease.Stepped), K(2.2f, true, Ease.Stepped), K(2.34f, false, Ease.Stepped), K(4.9f, true, Ease.Stepped), K(5.02f, false, Ease.Stepped))
        .Rotation(WingL, K(0f, 0f), K(1f, -7f), K(2f, 0f), K(3f, -7f), K(4f, 0f), K(5f, -7f), K(6f, 0f))
        .Rotation(WingR, K(0f, 0f), K(1f, 7f), K(2f, 0f), K(3f, 7f), K(4f, 0f), K(5f, 7f), K(6f, 0f))
        .Rotation(BodyPath + "/tuft", K(0f, 0f), K(1.5f, 5f), K(3f, 0f), K(4.5f, -5f), K(6f, 0f))
        .Position(HopPath, K(0f, V(0, 0)), K(3.6f, V(0, 0)), K(3.8f, V(0, 22), Ease.Out), K(4f, V(0, 0), Ease.In))
        .Scale(ShadowPath, K(0f, 1f), K(3.6f, 1f), K(3.8f, 0.8f), K(4f, 1f));

    /// <summary>Wing beats between two times, up to an angle and back, four to a flight.</summary>
    private static Key<float>[] Flap(float from, float to, float degrees)
    {
        // For the jump, from 0.28 to 0.84 gives a step of 0.56 / 8 = 0.07. With -70 degrees the
        // wing is at -70 at 0.35, at -14 at 0.42, and so on to -14 at 0.84.
        var keys = new List<Key<float>> { K(0f, 0f), K(from, 0f) };
        const int beats = 4;
        var step = (to - from) / (beats * 2);
        for (var i = 1; i <= beats * 2; i++)
        {
            // Odd steps are the full stroke; even ones return to a fifth of the angle, so the wing
            // stays partly spread between beats.
            keys.Add(K(from + (i * step), i % 2 == 1 ? degrees : degrees * 0.2f));
        }

        // Folds the wing just after the flight. This key lies 0.05 past the end time given, so the
        // clip must be at least that much longer: here 0.89 of 1.1.
        keys.Add(K(to + 0.05f, 0f));
        return [.. keys];
    }
}
