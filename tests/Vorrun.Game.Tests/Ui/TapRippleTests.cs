/*
 * Drives the tap ripples of UserInputParticle through a UiScene and checks how the pool fills and
 * is reused, when a ripple stops counting as playing, and what a tap does with no pool. Setup
 * builds the application object and the ripple template in a new scene and steps it once; each
 * test then taps and reads the pool or the template ripple. The animator graph is one static
 * object that the ripples of these tests share, while the scene objects are made anew for each
 * test.
 */
using System.Numerics;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Tests.Framework;
using Vorrun.Game.Ui;

namespace Vorrun.Game.Tests.Ui;

public class TapRippleTests
{
    private static readonly Template Application = new("Tests/Ripples/Application", () =>
    {
        var obj = new SceneObject("Application");
        obj.AddComponent<Immortal>().SubCamera = new SceneObject("Sub camera", obj.Transform).AddComponent<Camera>();
        return obj;
    });

    private static readonly AnimatorController RippleGraph = MakeRippleGraph();

    private static readonly Template Ripple = new("Tests/Ripples/Ripple", () =>
    {
        var obj = new SceneObject("Ripple");
        var ripple = obj.AddComponent<TapEf>();
        ripple.ThisAnime = obj.AddComponent(new Animator { Controller = RippleGraph });
        ripple.ThisParticle = obj.AddComponent(new ParticleSystem { Burst = 4, Duration = 0.2f, Lifetime = 0.2f, PlayOnEnable = false });
        return obj;
    });

    [Fact]
    public void Six_taps_make_five_ripples_and_the_sixth_moves_the_first_to_the_new_spot()
    {
        using var scene = new UiScene();
        var particles = Setup(scene);

        // The taps run from (0, 0) in steps of (50, -20) to (250, -100), so a ripple's position
        // tells which tap placed it last.
        for (var i = 0; i < 6; i++)
        {
            scene.Tap(new Vector2(i * 50, -i * 20));
        }

        var ripples = particles.Pool;
        Assert.Equal(5, particles.Object.Transform.ChildCount);
        // Distinct keeps one ripple held in two slots from counting twice, and the parent check
        // rejects a ripple created outside the pool's object.
        Assert.Equal(5, ripples.Distinct().Count(r => r.IsAlive() && r.Transform.Parent == particles.Transform));
        // With five slots the sixth tap (i = 5) comes back to slot 0 at (250, -100), while slot 4
        // keeps the fifth tap's (200, -80).
        Assert.Equal(new Vector3(250, -100, 0), ripples[0]!.Transform.Position);
        Assert.Equal(new Vector3(200, -80, 0), ripples[4]!.Transform.Position);
        Assert.True(ripples[0]!.IsPlaying);
    }

    [Fact]
    public void A_ripple_stops_counting_as_playing_when_its_animator_enters_played()
    {
        using var scene = new UiScene();
        var particles = Setup(scene);
        scene.Tap(Vector2.Zero);
        var ripple = particles.Pool[0]!;
        Assert.True(ripple.ThisAnime!.GetCurrentStateInfo(0).IsName("Playing"));

        // The trigger takes the animator from Playing to Played, whose callback carries the marker
        // "played"; the ten steps leave time for that change.
        ripple.ThisAnime.SetTrigger("done");
        scene.Step(10);

        Assert.False(ripple.IsPlaying);
    }

    [Fact]
    public void Without_slots_the_template_ripple_plays_itself()
    {
        using var scene = new UiScene();
        var particles = Setup(scene);
        // With no slot to fill, the tap moves the template ripple itself and adds no child.
        particles.Pool = [];

        scene.Tap(new Vector2(10, 20));

        Assert.Equal(new Vector3(10, 20, 0), particles.TheTapEffect!.Transform.Position);
        Assert.Equal(0, particles.Object.Transform.ChildCount);
    }

    private static UserInputParticle Setup(UiScene scene)
    {
        UserInputParticle? particles = null;
        scene.Loop.Build(() =>
        {
            Immortal.Create(Application);
            VRNMasterControl.GetInstance();
            particles = new SceneObject("Tap ripples").AddComponent<UserInputParticle>();
            particles.TheTapEffect = SceneObject.Instantiate(Ripple).GetComponent<TapEf>();
        });
        scene.Step();
        return particles!;
    }

    private static AnimatorController MakeRippleGraph()
    {
        var graph = new AnimatorController("Ripple").Trigger("play").Trigger("done");
        var layer = graph.Layer();
        layer.State("Idle").To("Playing").When("play");
        layer.State("Playing").To("Played").When("done");
        // Played accepts "play" too, so a reused ripple can start again without going back through
        // Idle.
        layer.State("Played").With<StaticStateCallback>(s => s.Marker = "played").To("Playing").When("play");
        return graph;
    }
}
