/*
 * Checks how transforms combine along the parent chain, what reparenting keeps or changes, and how
 * siblings are ordered. The tests build small hierarchies, change a link and read the result back
 * without stepping a frame, so world values must follow local changes at once. AssertNear compares
 * x and y with a small tolerance and also serves the rectangle tests; z is checked apart, through
 * WorldZ.
 */
using System.Numerics;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Tests.Scenes;

public sealed class TransformTests : EngineTest
{
    [Fact]
    public void World_placement_follows_every_change_up_the_chain()
    {
        var root = new SceneObject("Root");
        var arm = new SceneObject("Arm", root.Transform);
        var hand = new SceneObject("Hand", arm.Transform);
        arm.Transform.LocalPosition = new(10, 0, 1);
        hand.Transform.LocalPosition = new(5, 0, 2);
        AssertNear(new(15, 0), hand.Transform.Position);
        Assert.Equal(3, hand.Transform.WorldZ);

        root.Transform.LocalRotation = 90;
        // A positive rotation is counter-clockwise and in degrees: 90 turns (15, 0) into (0, 15).
        AssertNear(new(0, 15), hand.Transform.Position);

        root.Transform.LocalScale = new(2, 2, 1);
        root.Transform.LocalPosition = new(1, 1, -5);
        // Scale applies before the offset: (0, 15) doubles to (0, 30), then (1, 1) is added. The z
        // values simply sum to -5 + 1 + 2 = -2.
        AssertNear(new(1, 31), hand.Transform.Position);
        Assert.Equal(-2, hand.Transform.WorldZ);
        // The point lies 10 along the arm and the hand sits at 5, so it is 5 away in the hand's
        // own units, with the root's scale and rotation cancelled out.
        AssertNear(new(5, 0), hand.Transform.InverseTransformPoint(arm.Transform.TransformPoint(new(10, 0))));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_or_the_local_placement(bool worldPositionStays)
    {
        var from = new SceneObject("From");
        from.Transform.LocalPosition = new(100, 0, 0);
        var to = new SceneObject("To");
        to.Transform.LocalPosition = new(0, 50, 0);
        to.Transform.LocalRotation = 90;
        to.Transform.LocalScale = new(2, 2, 1);
        var item = new SceneObject("Item", from.Transform);
        item.Transform.LocalPosition = new(10, 0, 0);
        item.Transform.LocalRotation = 30;

        item.Transform.SetParent(to.Transform, worldPositionStays);

        if (worldPositionStays)
        {
            AssertNear(new(110, 0), item.Transform.Position);
            // The new parent's rotation and scale are divided out: 30 - 90 = -60, and 1 / 2 = 0.5.
            Assert.Equal(-60, item.Transform.LocalRotation, 3);
            AssertNear(new Vector2(0.5f, 0.5f), new Vector2(item.Transform.LocalScale.X, item.Transform.LocalScale.Y));
        }
        else
        {
            Assert.Equal(new(10, 0, 0), item.Transform.LocalPosition);
            // Under the new parent (10, 0) is doubled and turned to (0, 20), then moved up by 50.
            AssertNear(new(0, 70), item.Transform.Position);
        }
    }

    [Fact]
    public void An_object_cannot_be_moved_under_itself()
    {
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child", parent.Transform);
        // Allowing this would close a loop in which the chain of parents has no root.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(child.Transform));
    }

    [Fact]
    public void Moving_under_an_inactive_parent_deactivates_and_back_reactivates()
    {
        var hidden = new SceneObject("Hidden");
        hidden.SetActive(false);
        var item = Record("Item");
        item.Transform.SetParent(hidden.Transform);
        item.Transform.SetParent(null);
        // OnCreate comes once, however often the item is switched off and on. No frame is stepped,
        // so OnStart does not appear.
        Assert.Equal(["Item.OnCreate", "Item.OnEnable", "Item.OnDisable", "Item.OnEnable"], Take());
    }

    [Fact]
    public void Sibling_order_can_be_changed_under_a_parent_and_at_the_root()
    {
        var parent = new SceneObject("Parent");
        var a = new SceneObject("A", parent.Transform);
        var b = new SceneObject("B", parent.Transform);
        a.Transform.SetAsLastSibling();
        Assert.Equal([b.Transform, a.Transform], parent.Transform.Children);
        Assert.Equal(1, a.Transform.SiblingIndex);

        var other = new SceneObject("Other");
        other.Transform.SetAsFirstSibling();
        // The parent was created earlier and would otherwise come first among the roots.
        Assert.Same(other, Loop.RootObjects[0]);
    }

    internal static void AssertNear(Vector2 expected, Vector3 actual) => AssertNear(expected, new Vector2(actual.X, actual.Y));

    internal static void AssertNear(Vector2 expected, Vector2 actual)
    {
        // The tolerance is absolute, in world units, and absorbs the rounding left by rotations. A
        // NaN coordinate fails too, since comparing NaN is false.
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}");
    }
}
