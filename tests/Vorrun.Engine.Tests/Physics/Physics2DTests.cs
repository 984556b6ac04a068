/*
 * Checks 2D point queries against shapes whose geometry can be worked out by hand. Tests build
 * objects through Add, then ask Physics2D or a single collider what lies under a point. The found
 * list is refilled by each query, so its content holds only until the next one.
 */
using System.Numerics;
using Vorrun.Engine.Physics;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Tests.Physics;

public sealed class Physics2DTests
{
    private readonly GameLoop loop = new();
    private readonly List<Collider2D> found = [];

    /// <summary>
    /// The tag repeats the name so that a test can tell which collider came back. setUp runs after
    /// the component is attached, so queries must respect a shape changed that late.
    /// </summary>
    private static T Add<T>(string name, Vector3 position, Action<T> setUp, int layer = 0, Transform? parent = null)
        where T : Collider2D, new()
    {
        var obj = new SceneObject(name, parent) { Layer = layer, Tag = name };
        obj.Transform.LocalPosition = position;
        var collider = obj.AddComponent<T>();
        setUp(collider);
        return collider;
    }

    [Fact]
    public void A_point_finds_every_collider_under_it_nearest_first()
    {
        var box = Add<BoxCollider2D>("Box", new Vector3(100, 100, 0), c => c.Size = new Vector2(50, 50));
        var circle = Add<CircleCollider2D>("Circle", new Vector3(110, 100, -1), c => c.Radius = 20);
        Add<BoxCollider2D>("Far", new Vector3(400, 100, 0), c => c.Size = new Vector2(50, 50));

        // The point is 5 and 10 off the box centre, within its half size of 25, and about 11.2
        // from the circle centre, within the radius of 20. The circle comes first because its z of
        // -1 is below 0.
        var count = Physics2D.OverlapPointAll(new Vector2(105, 110), found);

        Assert.Equal(2, count);
        Assert.Equal(new Collider2D[] { circle, box }, found);
        Assert.Equal("Circle", found[0].Tag);
        Assert.Same(circle, Physics2D.OverlapPoint(new Vector2(105, 110)));
        Assert.Equal(0, Physics2D.OverlapPointAll(new Vector2(300, 300), found));
        Assert.Empty(found);
    }

    [Theory]
    [InlineData(0f, 45f, true)]
    [InlineData(45f, 0f, false)]
    [InlineData(3f, -49f, true)]
    public void Shapes_turn_and_scale_with_their_objects(float x, float y, bool hit)
    {
        var parent = new SceneObject("Parent");
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        parent.Transform.LocalRotation = 90;
        // Doubled to 100 by 10 and given a quarter turn, the bar reaches 50 up and down but 5 to
        // each side: (3, -49) is inside, (45, 0) is not.
        Add<BoxCollider2D>("Bar", Vector3.Zero, c => c.Size = new Vector2(50, 5), parent: parent.Transform);

        Assert.Equal(hit, Physics2D.OverlapPointAll(new Vector2(x, y), found) == 1);
    }

    [Fact]
    public void The_offset_moves_the_shape_from_the_objects_origin()
    {
        var circle = Add<CircleCollider2D>("Coin", new Vector3(10, 10, 0), c =>
        {
            c.Radius = 5;
            c.Offset = new Vector2(100, 0);
        });

        // The centre lies at (110, 10), about 2.8 from this point and about 98 from the next.
        Assert.True(circle.OverlapPoint(new Vector2(112, 12)));
        Assert.False(circle.OverlapPoint(new Vector2(12, 12)));
    }

    [Fact]
    public void Layer_masks_disabled_colliders_inactive_and_destroyed_objects_are_left_out()
    {
        var field = Add<BoxCollider2D>("Field", Vector3.Zero, c => c.Size = new Vector2(100, 100), layer: 3);
        var disabled = Add<BoxCollider2D>("Disabled", Vector3.Zero, c => c.Size = new Vector2(100, 100));
        var hidden = Add<BoxCollider2D>("Hidden", Vector3.Zero, c => c.Size = new Vector2(100, 100));
        var gone = Add<BoxCollider2D>("Gone", Vector3.Zero, c => c.Size = new Vector2(100, 100));

        disabled.Enabled = false;
        hidden.Object.SetActive(false);
        SceneObject.Destroy(gone.Object);
        // Destruction is carried out at the end of a frame, so Gone needs this step to disappear.
        loop.Step();

        Assert.Equal(1, Physics2D.OverlapPointAll(Vector2.Zero, found));
        Assert.Same(field, found[0]);
        // Bit 0 selects layer 0, which holds none but the excluded boxes; Field answers to bit 3.
        Assert.Equal(0, Physics2D.OverlapPointAll(Vector2.Zero, found, layerMask: 1 << 0));
        Assert.Equal(1, Physics2D.OverlapPointAll(Vector2.Zero, found, layerMask: 1 << 3));

        hidden.Object.SetActive(true);
        Assert.Equal(2, Physics2D.OverlapPointAll(Vector2.Zero, found));
    }
}
