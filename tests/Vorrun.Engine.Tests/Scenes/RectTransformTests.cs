/*
 * Checks how a rectangle gets its place and size from its anchors, pivot, anchored position and
 * size delta. Panel builds the rectangles, then each test sets anchors and compares the world
 * results with fixed numbers. Size is the parent's extent times the anchor span plus SizeDelta,
 * and the pivot sits at the anchor point plus AnchoredPosition. No frame is stepped here, so a
 * change has to show in the very next read.
 */
using System.Numerics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Engine.Tests.Scenes;

public sealed class RectTransformTests : EngineTest
{
    /// <summary>The parent is 400 x 200 with its pivot at the bottom-left, placed at the world origin.</summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50, 150, 75, 250, 125)]
    [InlineData(0, 0, 0, 0, 0, 0, 10, 20, 100, 50, 10, 20, 110, 70)]
    [InlineData(1, 1, 1, 1, 1, 1, -10, -10, 100, 50, 290, 140, 390, 190)]
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, 0, 0, 0, 0, 400, 200)]
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -20, -40, 10, 20, 390, 180)]
    [InlineData(0, 1, 1, 1, 0.5f, 1, 0, 0, 0, 30, 0, 170, 400, 200)]
    [InlineData(0.5f, 0, 0.5f, 1, 0, 0.5f, 5, 0, 60, 0, 205, 0, 265, 200)]
    public void Anchors_pivot_and_offsets_place_the_rectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float left, float bottom, float right, float top)
    {
        var parent = Panel(null, size: new(400, 200), pivot: Vector2.Zero);
        var rect = Panel(parent, size: new(sizeX, sizeY), pivot: new(pivotX, pivotY));
        // Changing the anchors must leave SizeDelta as it was: with anchors from 0 to 1 across 400
        // units, a SizeDelta of -20 gives a width of 380, from 10 to 390.
        rect.AnchorMin = new(minX, minY);
        rect.AnchorMax = new(maxX, maxY);
        rect.AnchoredPosition = new(posX, posY);

        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        // Corner 0 is the bottom-left and corner 2 the top-right, so these two fix the whole
        // rectangle.
        TransformTests.AssertNear(new(left, bottom), corners[0]);
        TransformTests.AssertNear(new(right, top), corners[2]);
        Assert.True(rect.ContainsWorldPoint(new((left + right) / 2, (bottom + top) / 2)));
        Assert.False(rect.ContainsWorldPoint(new(right + 1, top)));
    }

    [Fact]
    public void Resizing_the_parent_moves_and_stretches_its_children()
    {
        var parent = Panel(null, size: new(400, 200), pivot: new(0.5f, 0.5f));
        var bar = Panel(parent, size: new(0, 20), pivot: new(0.5f, 1));
        bar.AnchorMin = new(0, 1);
        bar.AnchorMax = new(1, 1);
        Assert.Equal(new(400, 20), bar.Size);
        // The parent is centred on the origin, so its top edge, where the bar's pivot hangs, is at
        // half its height: 100 now, 150 once it is 300 high.
        TransformTests.AssertNear(new(0, 100), bar.Position);

        parent.SizeDelta = new(600, 300);
        Assert.Equal(new(600, 20), bar.Size);
        TransformTests.AssertNear(new(0, 150), bar.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_a_rectangle_keeps_its_world_place_or_its_anchored_position(bool worldPositionStays)
    {
        var left = Panel(null, size: new(200, 200), pivot: new(0.5f, 0.5f));
        left.LocalPosition = new(-200, 0, 0);
        var right = Panel(null, size: new(300, 100), pivot: new(0, 0));
        right.LocalPosition = new(100, -50, 0);
        var item = Panel(left, size: new(40, 40), pivot: new(0.5f, 0.5f));
        item.AnchorMin = item.AnchorMax = new(1, 1);
        // The left panel's top-right corner is at (-100, 100), which puts the item at (-120, 80).
        item.AnchoredPosition = new(-20, -20);
        var world = item.Position;

        item.SetParent(right, worldPositionStays);

        // Both anchors are the same point, so the parent's extent adds nothing and the size is
        // SizeDelta under either parent.
        Assert.Equal(new(40, 40), item.Size);
        if (worldPositionStays)
        {
            TransformTests.AssertNear(new(world.X, world.Y), item.Position);
            // The new anchor corner is at (400, 50), and (-120, 80) minus that is (-520, 30).
            TransformTests.AssertNear(new(-520, 30), item.AnchoredPosition);
        }
        else
        {
            Assert.Equal(new(-20, -20), item.AnchoredPosition);
            TransformTests.AssertNear(new(380, 30), item.Position);
        }
    }

    private static RectTransform Panel(RectTransform? parent, Vector2 size, Vector2 pivot)
    {
        var rect = new SceneObject("Panel", parent, rect: true).Rect!;
        rect.SizeDelta = size;
        rect.Pivot = pivot;
        return rect;
    }
}
