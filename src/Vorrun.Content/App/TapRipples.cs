using System.Numerics;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Ui;

namespace Vorrun.Content.App;

/// <summary>
/// The ring and twinkles that answer every first touch, drawn by the application object's own
/// camera over everything else. Five ripples are reused in turn.
/// </summary>
public static class TapRipples
{
    /// <summary>The layer the ripples live on; only the application object's camera sees it.</summary>
    public const int Layer = 31;

    private const float Seconds = 0.35f;

    /// <summary>The ring's picture at the size it grows to, its art's own, so that it is only ever drawn smaller than its raster.</summary>
    private const float RingSize = 128f;

    private static readonly Template Ripple = new("App/TapRipple", BuildRipple);

    public static void Add(Transform parent)
    {
        var root = new SceneObject("TapRipples", parent);
        var ripple = SceneObject.Instantiate(Ripple, root.Transform).GetComponent<TapEf>();
        root.AddComponent(new UserInputParticle { TheTapEffect = ripple });
    }

    /// <summary>One ripple, resting shrunk to nothing until "play".</summary>
    private static SceneObject BuildRipple()
    {
        var template = new SceneObject("TapRipple") { Layer = Layer };
        var ring = template.AddComponent<SpriteRenderer>();
        ring.Sprite = Engine.Graphics.Art.Sprite("ui/ripple", new Vector2(RingSize, RingSize));
        ring.SortingOrder = short.MaxValue;
        template.Transform.LocalScale = Vector3.Zero;

        var sparks = template.AddComponent<ParticleSystem>();
        sparks.Sprite = Engine.Graphics.Art.Sprite("title/sparkle", new Vector2(24, 24));
        sparks.PlayOnEnable = false;
        sparks.Burst = 6;
        sparks.Duration = Seconds;
        sparks.Lifetime = Seconds;
        sparks.StartSpeed = 160f;
        sparks.Spread = 360f;
        sparks.StartSize = 22f;
        sparks.EndSize = 4f;
        sparks.SortingOrder = short.MaxValue;

        var animator = template.AddComponent<Animator>();
        animator.Controller = Graph();
        template.AddComponent(new TapEf { ThisAnime = animator, ThisParticle = sparks });
        return template;
    }

    /// <summary>"play" starts the ring from any state, a replay included; "played" is entered once it has faded.</summary>
    private static AnimatorController Graph()
    {
        var graph = new AnimatorController("TapRipple").Trigger("play");
        var layer = graph.Layer();
        layer.State("Idle", new AnimationClip("Idle", 0f).Scale("", Key.At(0f, 0f)));
        layer.State("Ripple", new AnimationClip("Ripple", Seconds)
            .Scale("", Key.At(0f, 29f / RingSize), Key.At(Seconds, 125f / RingSize, Ease.Out))
            .Field("", (SpriteRenderer ring, float alpha) => ring.Color = ring.Color with { A = alpha }, Key.At(0f, 1f), Key.At(Seconds, 0f, Ease.In)));
        layer.State("Played", new AnimationClip("Played", 0f).Scale("", Key.At(0f, 0f))).With<Game.Framework.Ui.StaticStateCallback>(marker => marker.Marker = "played");
        layer.Find("Ripple")!.To("Played").AtExitTime();
        layer.FromAnyState("Ripple").When("play").ToSelf();
        return graph;
    }
}
