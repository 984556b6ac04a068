/*
 * Checks the life of the scene objects that tiles place: when they appear, where they stand and
 * what destroys them. Setting an ObjectTile makes the map build an object from the tile's
 * template, parent it to the map and let the tile adjust it before its OnCreate runs. The map
 * stops reporting an object as soon as its tile goes, but the tests step the loop before they
 * expect the object to be dead. Each test gets its own loop, map and chest tile.
 */
using System.Numerics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;

namespace Vorrun.Engine.Tests.Tiles;

public sealed class ObjectTileTests
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the loop exists before the first
    /// scene object is made.
    /// </summary>
    private readonly GameLoop loop = new();
    private readonly Tilemap map;
    private readonly ObjectTile chest;

    public ObjectTileTests()
    {
        map = new SceneObject("Over").AddComponent<Tilemap>();
        map.Transform.LocalPosition = new Vector3(500, 100, 0);
        chest = new ObjectTile { Name = "chest", Template = new Template("test/chest", BuildChest) };
    }

    /// <summary>Remembers where its object stood when it was created.</summary>
    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// Stays at zero until OnCreate runs, so it also shows whether the object had been placed
        /// by then.
        /// </summary>
        public Vector3 CreatedAt;

        protected internal override void OnCreate() => CreatedAt = Transform.LocalPosition;
    }

    /// <summary>A tile of the game's kind: it moves its object to a draw-order z once placed.</summary>
    private sealed class LayeredTile : ObjectTile
    {
        public float OffsetZ;

        public override void OnObjectPlaced(Cell cell, Tilemap tilemap, SceneObject placed)
        {
            // Keeps the x and y that the map has already set and replaces only z.
            var p = placed.Transform.LocalPosition;
            placed.Transform.LocalPosition = new Vector3(p.X, p.Y, OffsetZ);
        }
    }

    /// <summary>
    /// Builds a new object on each call, so tiles that share the template do not share objects.
    /// </summary>
    private static SceneObject BuildChest()
    {
        var obj = new SceneObject("Chest");
        obj.AddComponent<Probe>();
        return obj;
    }

    [Fact]
    public void Setting_the_tile_places_its_object_at_once_as_a_child_at_the_cell_centre()
    {
        map.SetTile(new Cell(3, -4), chest);

        var placed = map.GetInstantiatedObject(new Cell(3, -4));
        Assert.NotNull(placed);
        Assert.Same(map.Object, placed.Parent);
        // Cells are 128 units wide, so the centre of cell (3, -4) is (3.5 * 128, -3.5 * 128). The
        // map's own offset shows only in the world position.
        Assert.Equal(new Vector3(448, -448, 0), placed.Transform.LocalPosition);
        Assert.Equal(map.GetCellCenterWorld(new Cell(3, -4)), placed.Transform.Position);
        Assert.Null(map.GetInstantiatedObject(new Cell(3, -3)));
    }

    [Fact]
    public void The_tile_adjusts_its_object_before_the_object_sees_its_creation()
    {
        var tile = new LayeredTile { Template = chest.Template, OffsetZ = -3 };

        map.SetTile(new Cell(1, 0), tile);

        var placed = map.GetInstantiatedObject(new Cell(1, 0))!;
        Assert.Equal(new Vector3(192, 64, -3), placed.Transform.LocalPosition);
        // OnCreate must wait until the tile has finished: had it run within AddComponent, the
        // probe would have recorded the origin.
        Assert.Equal(new Vector3(192, 64, -3), placed.GetComponent<Probe>()!.CreatedAt);
    }

    [Fact]
    public void Replacing_or_clearing_the_tile_destroys_what_it_placed()
    {
        var plain = new Tile { Name = "plain" };
        map.SetTiles(new[] { new Cell(0, 0), new Cell(1, 0), new Cell(2, 0) }, new TileBase[] { chest, chest, chest });
        // The objects are fetched now because the map returns null for these cells once their
        // tiles change.
        var replaced = map.GetInstantiatedObject(new Cell(0, 0))!;
        var cleared = map.GetInstantiatedObject(new Cell(1, 0))!;
        var wiped = map.GetInstantiatedObject(new Cell(2, 0))!;

        map.SetTile(new Cell(0, 0), plain);
        map.SetTile(new Cell(1, 0), null);
        // The map forgets the objects at once, before the loop has stepped.
        Assert.Null(map.GetInstantiatedObject(new Cell(0, 0)));
        Assert.Null(map.GetInstantiatedObject(new Cell(1, 0)));
        loop.Step();

        Assert.False(replaced.IsAlive());
        Assert.False(cleared.IsAlive());
        // This cell was not touched, which shows that only the objects of changed cells are
        // destroyed.
        Assert.True(wiped.IsAlive());

        map.ClearAllTiles();
        loop.Step();
        Assert.False(wiped.IsAlive());
        Assert.Empty(map.Object.Transform.Children);
    }

    [Fact]
    public void Setting_the_same_tile_again_keeps_its_object_and_a_new_tile_places_a_new_one()
    {
        map.SetTile(Cell.Zero, chest);
        var first = map.GetInstantiatedObject(Cell.Zero);

        map.SetTile(Cell.Zero, chest);
        // Setting the tile that is already there must not rebuild the object, or whatever state it
        // had gathered would be lost.
        Assert.Same(first, map.GetInstantiatedObject(Cell.Zero));

        // The template is the same but the tile is another instance, and that is enough to replace
        // the object.
        var other = new ObjectTile { Name = "other chest", Template = chest.Template };
        map.SetTile(Cell.Zero, other);
        loop.Step();

        var second = map.GetInstantiatedObject(Cell.Zero);
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.False(first.IsAlive());
        Assert.Single(map.Object.Transform.Children);
    }

    [Fact]
    public void An_object_destroyed_by_the_game_is_no_longer_reported()
    {
        map.SetTile(Cell.Zero, chest);
        var placed = map.GetInstantiatedObject(Cell.Zero);

        SceneObject.Destroy(placed);
        loop.Step();

        // The tile outlives its object: the cell stays filled while its object reads as null.
        Assert.True(map.HasTile(Cell.Zero));
        Assert.Null(map.GetInstantiatedObject(Cell.Zero));
    }

    [Fact]
    public void Shrinking_the_bounds_destroys_the_objects_of_the_tiles_outside()
    {
        map.SetTile(new Cell(0, 0), chest);
        map.SetTile(new Cell(5, -5), chest);
        var outside = map.GetInstantiatedObject(new Cell(5, -5))!;

        // A size of one cell from the origin leaves only cell (0, 0) inside, so the tile at (5,
        // -5) is removed along with its object.
        map.CellBounds = new CellBounds(Cell.Zero, new Cell(1, 1, 1));
        loop.Step();

        Assert.False(outside.IsAlive());
        Assert.NotNull(map.GetInstantiatedObject(Cell.Zero));
    }
}
