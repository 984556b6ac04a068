using System.Numerics;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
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

    private static readonly Lazy<AnimatorController> TileGraph = new(BuildTileGraph);
    private static readonly Lazy<AnimatorController> MarkGraph = new(BuildMarkGraph);
    private static readonly Lazy<AnimatorController> BlockedGraph = new(BuildBlockedGraph);

    /// <summary>The mark of a diggable cell: the chip rising and settling a little, and a dashed frame that breathes.</summary>
    public static SceneObject BuildDiggableEffect()
    {
        var root = new SceneObject("DiggableEffect");
        var tile = new SceneObject("Tile", root.Transform);
        var tileRenderer = tile.AddComponent<SpriteRenderer>();
        tileRenderer.SortingOrder = FieldTileAssets.MarkSortingOrder;
        tileRenderer.SnapToPixels = true;
        var tilePart = tile.AddComponent<TileEffect>();
        tilePart.SpriteRenderer = tileRenderer;
        tilePart.ThisAnime = Animate(tile, TileGraph.Value);

        var mark = new SceneObject("Mark", root.Transform);
        var frame = new SceneObject("Frame", mark.Transform);
        var frameRenderer = frame.AddComponent<SpriteRenderer>();
        frameRenderer.Sprite = Registry.Sprite(FrameArt, new Vector2(Cell, Cell));
        frameRenderer.SortingOrder = FieldTileAssets.MarkSortingOrder + 1;
        frameRenderer.SnapToPixels = true;
        var markPart = mark.AddComponent<TileEffect>();
        markPart.SpriteRenderer = frameRenderer;
        markPart.ThisAnime = Animate(mark, MarkGraph.Value);

        var effect = root.AddComponent<DiggableEffect>();
        effect.TilePart = tilePart;
        effect.MarkPart = markPart;
        return root;
    }

    /// <summary>A cross that pops up over a cell that cannot be dug yet, and fades away by itself.</summary>
    public static SceneObject BuildDigDisable()
    {
        var root = new SceneObject("MarkDigDisable");
        var picture = new SceneObject("Picture", root.Transform);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Sprite = Registry.Sprite(BlockedArt, new Vector2(88, 88));
        renderer.SortingOrder = FieldTileAssets.MarkSortingOrder + 2;
        Animate(root, BlockedGraph.Value);
        return root;
    }

    private static Animator Animate(SceneObject obj, AnimatorController graph)
    {
        var animator = obj.AddComponent<Animator>();
        animator.Controller = graph;
        return animator;
    }

    private static AnimatorController BuildTileGraph()
    {
        var graph = new AnimatorController("Diggable tile");
        graph.Layer().State("lift", new AnimationClip("lift", 1.6f, loop: true)
            .Position("", Key.At(0f, Vector2.Zero), Key.At(0.8f, new Vector2(0, 3), Ease.InOut), Key.At(1.6f, Vector2.Zero, Ease.InOut)));
        return graph;
    }

    private static AnimatorController BuildMarkGraph()
    {
        var graph = new AnimatorController("Diggable mark").Trigger(DiggableEffect.KareTrigger);
        var layer = graph.Layer();
        var white = Color.White;
        layer.State("pulse", new AnimationClip("pulse", 1.6f, loop: true)
            .Color("Frame", Key.At(0f, white.WithAlpha(0.55f)), Key.At(0.8f, white, Ease.InOut), Key.At(1.6f, white.WithAlpha(0.55f), Ease.InOut)));
        layer.State("kare", new AnimationClip("kare", 1.6f, loop: true)
            .Sprite("Frame", Key.At(0f, Registry.Sprite(KareFrameArt, new Vector2(Cell, Cell))))
            .Color("Frame", Key.At(0f, white.WithAlpha(0.6f)), Key.At(0.8f, white, Ease.InOut), Key.At(1.6f, white.WithAlpha(0.6f), Ease.InOut)));
        layer.FromAnyState("kare").When(DiggableEffect.KareTrigger);
        return graph;
    }

    private static AnimatorController BuildBlockedGraph()
    {
        var graph = new AnimatorController("Dig disabled");
        graph.Layer().State("show", new AnimationClip("show", 0.9f)
            .Scale("Picture", Key.At(0f, 0f), Key.At(0.15f, 1.2f, Ease.Out), Key.At(0.25f, 1f, Ease.InOut))
            .Position("Picture", Key.At(0f, Vector2.Zero), Key.At(0.9f, new Vector2(0, 24), Ease.Out))
            .Color("Picture", Key.At(0.55f, Color.White), Key.At(0.9f, Color.White.WithAlpha(0), Ease.In))
            .Event(0.9f, "done", SceneObject.Destroy));
        return graph;
    }
}
