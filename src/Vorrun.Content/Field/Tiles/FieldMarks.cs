using System.Numerics;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Field.States;
using Vorrun.Game.Field.Tiles;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Field.Tiles;

/// <summary>The marks on field cells: the diggable mark the effect tile places, and the dig-disabled mark.</summary>
internal static class FieldMarks
{
    public const string FrameArt = Art.Tiles.MarkArt.Frame;
    public const string KareFrameArt = Art.Tiles.MarkArt.KareFrame;
    public const string BlockedArt = Art.Tiles.MarkArt.Blocked;

    private const float Cell = 128;

    private static readonly Lazy<AnimatorController> MarkGraph = new(BuildMarkGraph);
    private static readonly Lazy<AnimatorController> BlockedGraph = new(BuildBlockedGraph);

    /// <summary>Builds the marks' graphs, as the first field would; any thread may.</summary>
    public static void PrepareGraphs() => _ = (MarkGraph.Value, BlockedGraph.Value);

    /// <summary>
    /// The mark of a diggable cell: a copy of the chip, and over it a dashed frame that breathes.
    /// The frame's animator comes before its tile effect, which takes up the other marks' time as it
    /// is enabled.
    /// </summary>
    public static SceneObject BuildDiggableEffect()
    {
        var root = new SceneObject("DiggableEffect");
        var tile = new SceneObject("Tile", root.Transform);
        var tileRenderer = tile.AddComponent<SpriteRenderer>();
        tileRenderer.SortingOrder = FieldTileAssets.MarkSortingOrder;
        tileRenderer.SnapToPixels = true;
        // The chip's copy stands still: an animator on each of a field's marks would cost more than it shows.
        var tilePart = tile.AddComponent<TileEffect>();
        tilePart.SpriteRenderer = tileRenderer;

        var mark = new SceneObject("Mark", root.Transform);
        var frame = new SceneObject("Frame", mark.Transform);
        // A little nearer than the chip's copy, so it draws over it at the same order.
        frame.Transform.LocalPosition = new Vector3(0, 0, -0.01f);
        var frameRenderer = frame.AddComponent<SpriteRenderer>();
        frameRenderer.Sprite = Registry.Sprite(FrameArt, new Vector2(Cell, Cell));
        frameRenderer.SortingOrder = FieldTileAssets.MarkSortingOrder;
        frameRenderer.SnapToPixels = true;
        var markAnime = Animate(mark, MarkGraph.Value);
        var markPart = mark.AddComponent<TileEffect>();
        markPart.SpriteRenderer = frameRenderer;
        markPart.ThisAnime = markAnime;
        mark.AddComponent(new MarkDigEnableRoot { ThisAnime = markAnime });

        var effect = root.AddComponent<DiggableEffect>();
        effect.TilePart = tilePart;
        effect.MarkPart = markPart;
        return root;
    }

    /// <summary>A cross that pops up over a cell that cannot be dug yet, rises, fades, and goes once its clip has played.</summary>
    public static SceneObject BuildDigDisable()
    {
        var root = new SceneObject("MarkDigDisable");
        var picture = new SceneObject("Picture", root.Transform);
        picture.Transform.LocalPosition = new Vector3(0, 0, -1);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Sprite = Registry.Sprite(BlockedArt, new Vector2(88, 88));
        renderer.SortingOrder = FieldTileAssets.MarkSortingOrder;
        root.AddComponent(new MarkDigDisable { ThisAnime = Animate(root, BlockedGraph.Value) });
        return root;
    }

    /// <summary>The colour of a sprite renderer.</summary>
    private static AnimationClip Tint(this AnimationClip clip, string path, params Key<Color>[] keys) =>
        clip.Field<SpriteRenderer, Color>(path, static (r, c) => r.Color = c, keys);

    /// <summary>The sprite of a sprite renderer, stepped.</summary>
    private static AnimationClip Picture(this AnimationClip clip, string path, params Key<Sprite?>[] keys) =>
        clip.Field<SpriteRenderer, Sprite?>(path, static (r, s) => r.Sprite = s, keys);

    private static Animator Animate(SceneObject obj, AnimatorController graph)
    {
        var animator = obj.AddComponent<Animator>();
        animator.Controller = graph;
        return animator;
    }

    /// <summary>
    /// Layer 0 breathes, and is what the marks keep in step; layer 1 turns the frame violet for a
    /// spring that tires a Pluffin out ("kare"), whenever it is told.
    /// </summary>
    private static AnimatorController BuildMarkGraph()
    {
        var graph = new AnimatorController("Diggable mark").Trigger(DiggableEffect.KareTrigger);
        var white = Color.White;
        graph.Layer().State("pulse", new AnimationClip("pulse", 1.6f, loop: true)
            .Tint("Frame", Key.At(0f, white.WithAlpha(0.7f)), Key.At(0.8f, white, Ease.InOut), Key.At(1.6f, white.WithAlpha(0.7f), Ease.InOut)));
        var look = graph.Layer("Look");
        look.State("plain", new AnimationClip("plain", 0.1f)
            .Picture("Frame", Key.At(0f, Registry.Sprite(FrameArt, new Vector2(Cell, Cell)))));
        look.State("kare", new AnimationClip("kare", 0.1f)
            .Picture("Frame", Key.At(0f, Registry.Sprite(KareFrameArt, new Vector2(Cell, Cell)))));
        look.FromAnyState("kare").When(DiggableEffect.KareTrigger);
        return graph;
    }

    private static AnimatorController BuildBlockedGraph()
    {
        var graph = new AnimatorController("Dig disabled");
        graph.Layer().State("show", new AnimationClip("show", 0.9f)
            .Scale("Picture", Key.At(0f, 0f), Key.At(0.15f, 1.2f, Ease.Out), Key.At(0.25f, 1f, Ease.InOut))
            .Position("Picture", Key.At(0f, Vector2.Zero), Key.At(0.9f, new Vector2(0, 24), Ease.Out))
            .Tint("Picture", Key.At(0.55f, Color.White), Key.At(0.9f, Color.White.WithAlpha(0), Ease.In)));
        return graph;
    }
}
