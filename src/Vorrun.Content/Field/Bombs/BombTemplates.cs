/*
 * Builds the preview markers and the one-cell explosion from sprites, and the animation graphs
 * that drive them. Register adds the art and then the factories; Marker and Explosion assemble the
 * objects and take their graph from a Lazy field. Clips reach pieces by object name, so the names
 * given in the factories must match the paths in the graph builders. PuffPlaces and DirtCount are
 * read on both sides, which keeps the number of pieces and the number of tracks equal. The
 * explosion leaves its boom state by itself when the clip ends.
 */
using System.Numerics;
using Vorrun.Content.Art.Effects;
using Vorrun.Content.Effects;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.App.Audio;
using Vorrun.Game.Field.Blast;
using Vorrun.Game.Field.States;
using Vorrun.Game.Framework.Ui;
using KitParts = Vorrun.Content.Kit.Kit;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Field.Bombs;

/// <summary>
/// The blast's field objects, in both languages: the preview markers ("Alias/GameField/BombPreview",
/// object 0 a cell the bomb clears, object 1 a cell it leaves) and the explosion on one cell
/// ("Alias/SpriteBombEffect"), a second of fire, a shock ring, dust and flying dirt with a thump.
/// </summary>
public static class BombTemplates
{
    /// <summary>The sound of one explosion.</summary>
    public const int BlastSound = 31;

    /// <summary>
    /// Borrowed from the state that shows the preview, so both use one path.
    /// </summary>
    public const string PreviewPath = ShowBombPreviewState.MarkerPath;

    /// <summary>How long one explosion plays before it ends itself; longer than a blasted cell's fade.</summary>
    public const float ExplosionSeconds = 1.1f;

    public const string BoomState = "boom";

    /// <summary>
    /// The frame art is drawn in a 128 by 128 document, so at this size it is shown at its own
    /// scale.
    /// </summary>
    private const float Cell = 128;
    /// <summary>
    /// Base for the whole blast: marker frames lie at 39, the ring at 40, puffs 41, fire 42, dirt
    /// 43 and embers 44.
    /// </summary>
    private const int SortingOrder = 40;

    /// <summary>
    /// Built on first use and then shared by all explosions, so a graph must not be altered for one
    /// object. The delay also matters for order: static fields are initialised from top to bottom,
    /// and PuffPlaces further down would still be null if the graph were built right here.
    /// </summary>
    private static readonly Lazy<AnimatorController> ExplosionGraph = new(BuildExplosionGraph);
    private static readonly Lazy<AnimatorController> HitGraph = new(() => BuildMarkerGraph(clears: true));
    private static readonly Lazy<AnimatorController> KeepGraph = new(() => BuildMarkerGraph(clears: false));

    public static void Register()
    {
        BombArt.Register();
        KitParts.RegisterLocalized(PreviewPath, [_ => Marker(clears: true), _ => Marker(clears: false)]);
        KitParts.RegisterLocalized(EFBombRootProcs.TemplatePath, _ => Explosion());
    }

    /// <summary>
    /// The animator sits on the root and the sprite on a child, so the clips scale the frame while
    /// the root's own transform stays free for placing the marker.
    /// </summary>
    private static SceneObject Marker(bool clears)
    {
        var root = new SceneObject(clears ? "BombPreviewHit" : "BombPreviewKeep");
        root.Transform.LocalPosition = new Vector3(0, 0, -2);
        var frame = new SceneObject("Frame", root.Transform);
        var renderer = frame.AddComponent<SpriteRenderer>();
        renderer.Sprite = Registry.Sprite(clears ? BombArt.HitFrame : BombArt.KeepFrame, new Vector2(Cell, Cell));
        // One below the base, so a marker never covers a piece of an explosion.
        renderer.SortingOrder = SortingOrder - 1;
        var animator = root.AddComponent<Animator>();
        animator.Controller = clears ? HitGraph.Value : KeepGraph.Value;
        return root;
    }

    private static SceneObject Explosion()
    {
        var root = new SceneObject("SpriteBombEffect");
        root.Transform.LocalPosition = new Vector3(0, 0, -4);
        Sprite(root, "Ring", BombArt.Ring, 200, Vector2.Zero, 0);
        // The table decides how many puffs there are; the graph builder loops over the same table
        // and so has a track for each.
        for (var i = 0; i < PuffPlaces.Length; i++)
        {
            Sprite(root, "Puff" + i, BombArt.Puff, 110, PuffPlaces[i], 1);
        }

        Sprite(root, "Fire", BombArt.Fire, 190, Vector2.Zero, 2);
        var dirt = new SceneObject("Dirt", root.Transform);
        for (var i = 0; i < DirtCount; i++)
        {
            // Scale zero hides the dirt until its clip enlarges it, since all pieces start on one
            // spot. Pieces 0, 3 and 6 are pebbles and the other five are clods.
            Sprite(dirt, "d" + i, i % 3 == 0 ? EffectArt.Pebble : EffectArt.Clod, i % 2 == 0 ? 40 : 30, Vector2.Zero, 3).Transform.LocalScale = Vector3.Zero;
        }

        var embers = new SceneObject("Embers", root.Transform).AddComponent<ParticleSystem>();
        embers.Sprite = Registry.Sprite(BombArt.Ember, new Vector2(32, 32));
        embers.Burst = 14;
        embers.Duration = 0.8f;
        // No ember lives longer than 0.8 seconds, well inside the 1.1 of the explosion. By then
        // gravity has taken 560 off the vertical speed, so even one shot straight up at 460 is
        // already falling.
        embers.Lifetime = new ParticleRange(0.45f, 0.8f);
        embers.StartSpeed = new ParticleRange(220f, 460f);
        embers.Spread = 360f;
        embers.Gravity = new Vector2(0, -700);
        embers.StartSize = new ParticleRange(18f, 28f);
        embers.EndSize = 4f;
        embers.SortingOrder = SortingOrder + 4;

        var animator = root.AddComponent<Animator>();
        animator.Controller = ExplosionGraph.Value;
        // The animator is set in the initialiser, so the component already has it when it is
        // added.
        root.AddComponent(new EfBombRoot { ThisAnime = animator });
        return root;
    }

    private const int DirtCount = 8;

    /// <summary>
    /// Each entry is a puff's starting offset from the cell's centre. Each further entry starts
    /// 0.04 seconds later, and its growth must end before 1.05, which holds for up to 19 entries.
    /// </summary>
    private static readonly Vector2[] PuffPlaces = [new(-46, 18), new(44, 24), new(-30, -36), new(36, -30), new(0, 52)];

    /// <summary>
    /// Depth stays zero relative to the parent, so overlap is settled by the sorting order. The
    /// object is returned so that a caller can adjust it further.
    /// </summary>
    private static SceneObject Sprite(SceneObject parent, string name, string art, float size, Vector2 at, int order)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.Transform.LocalPosition = new Vector3(at, 0);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Registry.Sprite(art, new Vector2(size, size));
        renderer.SortingOrder = SortingOrder + order;
        return obj;
    }

    /// <summary>
    /// Replaces only the alpha and keeps the renderer's current red, green and blue.
    /// </summary>
    private static AnimationClip Alpha(this AnimationClip clip, string path, params Key<float>[] keys) =>
        clip.Field(path, (SpriteRenderer renderer, float alpha) => renderer.Color = renderer.Color with { A = alpha }, keys);

    /// <summary>
    /// "boom": the fire swells past its size and collapses, the ring runs out and thins, the dust
    /// puffs grow and drift up, dirt flies in a fan and falls; then "finished", which ends the effect.
    /// </summary>
    private static AnimatorController BuildExplosionGraph()
    {
        const float length = ExplosionSeconds;
        var clip = new AnimationClip("explosion", length)
            .Event(0f, "blast", _ => VRNAudio.PlaySE(BlastSound))
            .Scale("Fire", Key.At(0f, 0.2f), Key.At(0.1f, 1.2f, Ease.Out), Key.At(0.28f, 1f, Ease.InOut), Key.At(0.5f, 0.9f), Key.At(0.68f, 0f, Ease.In))
            .Rotation("Fire", Key.At(0f, 0f), Key.At(0.68f, 40f))
            .Scale("Ring", Key.At(0f, 0.25f), Key.At(0.42f, 1.55f, Ease.Out))
            .Alpha("Ring", Key.At(0f, 1f), Key.At(0.18f, 0.9f), Key.At(0.42f, 0f, Ease.In))
            .Dirt("Dirt", DirtCount, 0.04f, 190);
        // The results of these chained calls are dropped, so the loop relies on each call adding
        // its track to the clip itself.
        for (var i = 0; i < PuffPlaces.Length; i++)
        {
            var path = "Puff" + i;
            // Staggers the puffs: the first appears at 0.08 seconds and the fifth at 0.24.
            var start = 0.08f + (0.04f * i);
            var from = PuffPlaces[i];
            // Pushes the puff outward and up: (-46, 18) ends at (-73.6, 74.8).
            var to = (from * 1.6f) + new Vector2(0, 46);
            // The second zero key holds the puff hidden until its turn; without it the puff would
            // start growing at time 0. The last keys fall at 1.05, so the dust has faded before
            // the state changes.
            clip.Scale(path, Key.At(0f, 0f), Key.At(start, 0f), Key.At(start + 0.22f, 1f, Ease.Out), Key.At(length - 0.05f, 1.35f))
                .Position(path, Key.At(0f, from), Key.At(start, from), Key.At(length - 0.05f, to, Ease.Out))
                .Alpha(path, Key.At(0f, 1f), Key.At(0.55f, 0.95f), Key.At(length - 0.05f, 0f, Ease.In));
        }

        var graph = new AnimatorController("Bomb explosion");
        var layer = graph.Layer();
        var boom = layer.State(BoomState, clip);
        // Has no length of its own and serves to carry the marker, whose name comes from
        // EfBombRoot so that both use the same one.
        var finished = layer.State("finished", new AnimationClip("finished", 0f).Scale("", Key.At(0f, 0f)))
            .With<StaticStateCallback>(marker => marker.Marker = EfBombRoot.FinishedMarker);
        boom.To(finished).AtExitTime();
        return graph;
    }

    /// <summary>A cleared cell's frame breathes and glows; a kept cell's frame rests, a little faded.</summary>
    private static AnimatorController BuildMarkerGraph(bool clears)
    {
        var graph = new AnimatorController(clears ? "Bomb preview hit" : "Bomb preview keep");
        var layer = graph.Layer();
        // Overshoots to 1.08 and settles at exactly 1, the scale at which the pulse begins, so the
        // handover does not jump.
        var pop = new AnimationClip("pop", 0.22f)
            .Scale("Frame", Key.At(0f, 0.4f), Key.At(0.14f, 1.08f, Ease.Out), Key.At(0.22f, 1f, Ease.InOut));
        // The pulse ends on the values it starts with, so the loop has no seam. The kept frame
        // needs just one key; pop does not touch alpha, so the fade to 0.8 comes when this state
        // begins.
        var rest = clears
            ? new AnimationClip("pulse", 0.9f, loop: true)
                .Scale("Frame", Key.At(0f, 1f), Key.At(0.45f, 0.92f, Ease.InOut), Key.At(0.9f, 1f, Ease.InOut))
                .Alpha("Frame", Key.At(0f, 1f), Key.At(0.45f, 0.75f, Ease.InOut), Key.At(0.9f, 1f, Ease.InOut))
            : new AnimationClip("rest", 0f).Alpha("Frame", Key.At(0f, 0.8f));
        // The receiver is evaluated before the argument, so the state named in is added to the
        // layer ahead of rest.
        layer.State("in", pop).To(layer.State("rest", rest)).AtExitTime();
        return graph;
    }
}
