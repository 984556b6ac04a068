/*
 * Checks how clips drive scene objects: eased and stepped curves, missing targets, tracks that
 * follow a path through a changing hierarchy, and timed events. Tests put clips into an
 * AnimatorController, give it to an Animator, advance time with Update(0) or rig.Step, then read
 * the objects back. A controller cannot change once an animator holds it, so its states come
 * before Animate. The rig steps at 30 frames a second, which the frame counts rely on, and its
 * disposal fails a test that logged an error.
 */
using System.Numerics;
using SkiaSharp;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Engine.Tests.Animation;

public sealed class AnimationClipTests
{
    private static readonly Sprite Closed = MakeSprite("closed");
    private static readonly Sprite Opened = MakeSprite("opened");

    /// <summary>
    /// The clip lasts 1 s, so normalized time equals seconds. A key's ease shapes the approach to
    /// that key: at 0.25, Ease.Out gives 1 - 0.75 squared = 0.4375, and 0.4375 x 90 = 39.375
    /// degrees. Ease.Back overshoots, with scale 2.0877 at 0.5 before it settles at 2. Sprites and
    /// active flags hold the last key reached, so exactly 0.5 already shows "opened". The row at 2
    /// shows the last keys being held past the end.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 1f, "closed", false, 0f)]
    [InlineData(0.25f, 25f, 1.8174f, 39.375f, 0.875f, "closed", false, 2.5f)]
    [InlineData(0.5f, 50f, 2.0877f, 67.5f, 0.5f, "opened", false, 5f)]
    [InlineData(0.8f, 80f, 2.0465f, 86.4f, 0.08f, "opened", true, 8f)]
    [InlineData(2f, 100f, 2f, 90f, 0f, "opened", true, 10f)]
    public void A_clip_eases_transforms_colours_sprites_active_flags_and_fields(
        float time, float x, float scale, float rotation, float grey, string sprite, bool badgeShown, float glow)
    {
        using var rig = new AnimationRig();
        var clip = new AnimationClip("Show", 1f)
            .Position("Body", Key.At(0f, Vector2.Zero), Key.At(1f, new Vector2(100, 50)))
            .Scale("", Key.At(0f, 1f), Key.At(1f, 2f, Ease.Back))
            .Rotation("Body", Key.At(0f, 0f), Key.At(1f, 90f, Ease.Out))
            .Color("Body", Key.At(0f, Color.White), Key.At(1f, Color.Black, Ease.InOut))
            .Sprite("Body", Key.At<Sprite?>(0f, Closed), Key.At<Sprite?>(0.5f, Opened))
            .Active("Body/Badge", Key.At(0f, false), Key.At(0.75f, true))
            .Field("", (Glow g, float v) => g.Amount = v, Key.At(0f, 0f), Key.At(1f, 10f));
        var graph = new AnimatorController("Shown");
        graph.Layer().State("Show", clip);
        var animator = rig.Animate(graph, "Card");
        var glowing = animator.Object.AddComponent<Glow>();
        var body = new SceneObject("Body", animator.Transform, rect: true);
        body.Transform.LocalPosition = new Vector3(0, 0, 3);
        var image = body.AddComponent<Image>();
        var badge = new SceneObject("Badge", body.Transform);

        // Play only requests the state and its start time; the zero-time update applies them, so
        // the pose is sampled at exactly the given time.
        animator.Play("Show", 0, time);
        animator.Update(0);

        // Y is half of X because the curve ends at (100, 50), and Z keeps its 3 because the
        // position curve carries only X and Y.
        Assert.Equal(new Vector3(x, x / 2, 3), body.Transform.LocalPosition);
        Assert.Equal(scale, animator.Transform.LocalScale.X, 0.001f);
        Assert.Equal(scale, animator.Transform.LocalScale.Y, 0.001f);
        Assert.Equal(rotation, body.Transform.LocalRotation, 0.001f);
        Assert.Equal(grey, image.Color.R, 0.001f);
        Assert.Equal(grey, image.Color.B, 0.001f);
        Assert.Equal(sprite, image.Sprite?.Name);
        Assert.Equal(badgeShown, badge.ActiveSelf);
        Assert.Equal(glow, glowing.Amount, 0.001f);
    }

    /// <summary>
    /// The two curves without a target come first, one with an unknown path and one with no Image
    /// to colour. Reaching 30 degrees therefore proves that they did not stop the curve after them.
    /// </summary>
    [Fact]
    public void A_curve_whose_target_is_missing_is_skipped()
    {
        using var rig = new AnimationRig();
        var graph = new AnimatorController("Partial");
        graph.Layer().State("Show", new AnimationClip("Show", 1f)
            .Rotation("Nowhere/Body", Key.At(0f, 45f))
            .Color("", Key.At(0f, Color.Black))
            .Rotation("", Key.At(0f, 30f)));
        var animator = rig.Animate(graph);

        rig.Step();

        Assert.Equal(30f, animator.Transform.LocalRotation);
    }

    [Fact]
    public void A_track_follows_its_path_as_the_hierarchy_changes()
    {
        using var rig = new AnimationRig();
        var graph = new AnimatorController("Follow");
        // The looping clip keeps writing 30 degrees, so an arm that stays at 0 after a step was
        // not reached by the track.
        graph.Layer().State("Turn", new AnimationClip("Turn", 1f, loop: true).Rotation("Body/Arm", Key.At(0f, 30f)));
        var animator = rig.Animate(graph);
        rig.Step();

        // The path is found once it exists.
        var body = new SceneObject("Body", animator.Transform);
        var first = new SceneObject("Arm", body.Transform);
        rig.Step();
        Assert.Equal(30f, first.Transform.LocalRotation);

        // Renamed away, it is left alone, and the next of that name is turned.
        first.Name = "Old";
        first.Transform.LocalRotation = 0;
        var second = new SceneObject("Arm", body.Transform);
        rig.Step();
        Assert.Equal(0f, first.Transform.LocalRotation);
        Assert.Equal(30f, second.Transform.LocalRotation);

        // Moved under another parent, it is out of reach; destroyed, its place goes to the next one.
        var third = new SceneObject("Arm", body.Transform);
        second.Transform.SetParent(null);
        second.Transform.LocalRotation = 0;
        rig.Step();
        Assert.Equal(0f, second.Transform.LocalRotation);
        Assert.Equal(30f, third.Transform.LocalRotation);

        first.Name = "Arm";
        first.Transform.SetAsFirstSibling();
        SceneObject.Destroy(third);
        rig.Step();
        Assert.Equal(30f, first.Transform.LocalRotation);
    }

    /// <summary>
    /// The clip is 0.5 s long and 35 frames are about 1.167 s. When looping, playback crosses 0.25,
    /// 0.5, 0.75 and 1.0 but not 1.25, which gives seven events with the start; without looping
    /// there are three. At the seam, "end" comes before the next "start".
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "start", "mid", "end" })]
    [InlineData(true, new[] { "start", "mid", "end", "start", "mid", "end", "start" })]
    public void Events_fire_once_each_time_playback_passes_them(bool loop, string[] expected)
    {
        using var rig = new AnimationRig();
        var fired = new List<string>();
        var clip = new AnimationClip("Ticks", 0.5f, loop)
            .Event(0.25f, "mid", _ => fired.Add("mid"))
            .Event(0.5f, "end", _ => fired.Add("end"))
            .Event(0f, "start", o => fired.Add(o.Name == "Ticker" ? "start" : "wrong object"));
        var graph = new AnimatorController("Ticks");
        graph.Layer().State("Tick", clip);
        var animator = rig.Animate(graph, "Ticker");

        animator.Update(0);
        animator.Update(0);
        Assert.Equal(["start"], fired);
        rig.Step(35);

        Assert.Equal(expected, fired);
    }

    [Fact]
    public void Events_call_the_behaviours_of_the_animated_object()
    {
        using var rig = new AnimationRig();
        var fadeOut = new AnimationClip("FadeOut", 0.3f)
            .Color("", Key.At(0f, Color.Clear), Key.At(0.3f, Color.Black))
            .Event<FaderMark>(0.3f, "MarkBlack", f => f.IsBlack = true)
            .Event<TriggerRelay>(0.3f, "Relay", r => r.Fire());
        var graph = new AnimatorController("FaderOut");
        graph.Layer().State("FadeOut", fadeOut);
        var shown = new AnimatorController("Shown").Trigger("show");
        var layer = shown.Layer();
        layer.State("Hidden").To("Shown").When("show");
        layer.State("Shown");

        var fader = new SceneObject("Fader", rect: true);
        var mark = fader.AddComponent<FaderMark>();
        fader.AddComponent<Image>();
        var faderAnimator = fader.AddComponent(new Animator { Controller = graph });
        var banner = rig.Animate(shown, "Banner");
        fader.AddComponent(new TriggerRelay { Target = banner, Trigger = "show" });

        // Eight frames are 0.267 s, short of the events at 0.3 s. Four more reach 0.4 s, leaving
        // time for the relayed trigger to move the banner.
        rig.Step(8);
        Assert.False(mark.IsBlack);
        rig.Step(4);

        Assert.True(mark.IsBlack);
        Assert.Equal(Color.Black, fader.GetComponent<Image>()!.Color);
        Assert.True(banner.GetCurrentStateInfo(0).IsName("Shown"));
        Assert.Equal("FadeOut", faderAnimator.GetCurrentClipInfo(0)[0].Clip.Name);
    }

    /// <summary>
    /// The bitmap is disposed on return while the sprite keeps the image made from it. Sprites are
    /// told apart by name, so the pixels do not matter.
    /// </summary>
    private static Sprite MakeSprite(string name)
    {
        using var bitmap = new SKBitmap(2, 2);
        return new Sprite(name, SKImage.FromBitmap(bitmap), new SKRectI(0, 0, 2, 2), new Vector2(2, 2));
    }

    private sealed class Glow : Behaviour
    {
        public float Amount { get; set; }
    }

    private sealed class FaderMark : Behaviour
    {
        public bool IsBlack { get; set; }
    }

    /// <summary>
    /// Lets a clip event on one object set a trigger on another object's animator; Fire does
    /// nothing when Target is null.
    /// </summary>
    private sealed class TriggerRelay : Behaviour
    {
        public Animator? Target { get; init; }

        public string Trigger { get; init; } = "";

        public void Fire() => Target?.SetTrigger(Trigger);
    }
}
