/*
 * Checks that the names in the shipped tables lead to tiles that can be drawn, and that tiles
 * placed on a Tilemap create the right objects and animations. MeadowGame installs a test
 * platform, the art, the tables and the field's templates, and gives a loop that tests advance
 * frame by frame. The tile tests need only that setup, while the mark tests step the loop, because
 * animator states change and objects disappear as frames pass. Mark and State are the shared
 * helpers for placing a mark and reading its animator.
 */
using System.Numerics;
using Vorrun.Content.Art;
using Vorrun.Content.Data;
using Vorrun.Content.Field.Tiles;
using Vorrun.Content.Field.Workers;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Field;
using Vorrun.Game.Field.Tiles;
using Vorrun.Game.Field.Workers;
using Vorrun.Testing;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Tests.Field;

/// <summary>The meadow's tile sets as the shipped tables name them, and the marks on its cells.</summary>
public sealed class FieldTileAssetsTests
{
    [Fact]
    public void Every_chip_and_every_ring_text_of_the_meadow_has_a_tile_that_draws() => FreshGame.Run(static () =>
    {
        using var game = MeadowGame.Start();
        var set = SOMapTiles.GetData("0101")!;
        var over = MapChipOver.GetInstantce()!.Entries.Where(chip => chip.AreaID == "0101").ToList();
        // The checks sit inside a loop, which would pass without checking anything if the area had
        // no chips.
        Assert.NotEmpty(over);
        foreach (var chip in over)
        {
            // The tile is looked up by the full name built from area and chip code, so a chip
            // whose picture is missing from the set fails here.
            var tile = set.GetTileUnsafe(MapChipOver.GetChipFullName("0101", chip.ChipCode));
            // Aliens stand in object tiles; every other chip is a sprite tile, or it could get no mark.
            if (chip.ChipCode.StartsWith("ene_", StringComparison.Ordinal))
            {
                var bush = Assert.IsType<SimpleGOWithAreaTile>(tile);
                Assert.NotNull(bush.Sprite);
                Assert.NotNull(bush.m_Prefab);
            }
            else
            {
                var sprite = Assert.IsType<OverFieldTile>(tile);
                Assert.NotNull(sprite.Sprite);
                Assert.Equal(chip.Height, sprite.CellHeight);
            }
        }

        foreach (var chip in MapChipUnder.GetInstantce()!.Entries.Where(chip => chip.AreaID == "0101"))
        {
            Assert.NotNull(Assert.IsType<Tile>(set.GetTileUnsafe("mtb0101_" + chip.ChipCode)).Sprite);
        }

        // The ring's tiles are in a set of their own, shared by the areas, while the base tile
        // below it is looked up in the meadow's set.
        var ring = SOMapTiles.GetObTiles()!;
        var table = OutOfBounds.GetInstance()!;
        Assert.NotNull(set.GetTile(table.GetBaseTileName("0101")));
        // Directions are laid out like a number pad, with 8 above and 2 below. The middle, 5, is
        // the field itself and has no ring chunk.
        foreach (var direction in new[] { 1, 2, 3, 4, 6, 7, 8, 9 })
        {
            table.OverInfo.GetChunkByDirection(direction).Each((_, _, code) =>
                Assert.NotNull(Assert.IsType<RingTile>(ring.GetTileUnsafe(OutOfBounds.GetPrefix(direction) + code)).Sprite));
        }
    });

    [Fact]
    public void The_ring_looks_like_the_area_whose_field_is_drawn_and_like_the_meadow_where_an_area_has_no_border() => FreshGame.Run(static () =>
    {
        using var game = MeadowGame.Start();

        // One unit of field at the top left: the ring stands above it (8), beside it (6), below it (2) and at the corner (3).
        var field = new VorrunFieldData();
        // Fills an 8 by 8 block, x from 0 to 7 and y from 0 down to -7; i = 10, for example, gives
        // cell (2, -1). The ring starts just outside it, at y = 1, x = 8 and y = -8.
        for (var i = 0; i < 64; i++)
        {
            var cell = new Cell(i % 8, -(i / 8));
            field.UnderFieldInnderId[cell.ToArrayIndex()] = 1;
        }

        // Two cells above the field, one to its right, two in the lower right corner and one below
        // it, some at the very edge and some further out.
        var cells = new[] { new Cell(3, 1), new Cell(3, 5), new Cell(8, -3), new Cell(8, -8), new Cell(10, -12), new Cell(3, -8) };
        RingTile[] tiles = [];
        // Draws the ring for one area on fresh tilemaps and returns the sprites the map shows. It
        // also leaves the placed tiles in the outer variable, so after several calls that holds
        // the tiles of the last area drawn.
        Sprite?[] Ring(string area)
        {
            var (over, under) = (new SceneObject("OverOob").AddComponent<Tilemap>(), new SceneObject("UnderOob").AddComponent<Tilemap>());
            GameFieldSceneProcs.CreateOuterField(over, under, field, null, area);
            Assert.All(cells, cell => Assert.IsType<RingTile>(over.GetTile(cell)));
            tiles = [.. cells.Select(cell => over.GetTile<RingTile>(cell)!)];
            return [.. cells.Select(over.GetSprite)];
        }

        // Area "0199" has no border of its own, so its sprites must equal the meadow's. The other
        // two areas must differ from their neighbour in this list, cell by cell.
        var (meadow, beach, caves, unknown) = (Ring("0101"), Ring("0102"), Ring("0201"), Ring("0199"));
        for (var i = 0; i < cells.Length; i++)
        {
            Assert.NotNull(beach[i]);
            Assert.NotNull(caves[i]);
            Assert.NotEqual(meadow[i], beach[i]);
            Assert.NotEqual(beach[i], caves[i]);
            Assert.Equal(meadow[i], unknown[i]);
        }

        // The meadow's look is the ring tile's own picture, and outside a field's drawing the tile keeps it.
        Assert.Equal(tiles.Select(tile => tile.Sprite), meadow);
        // A tile set on a map outside CreateOuterField must show its own picture, although other
        // areas were drawn before. That holds only if the area being drawn is cleared afterwards,
        // which the last check confirms.
        var loose = new SceneObject("Loose").AddComponent<Tilemap>();
        loose.SetTile(new Cell(0, 0), tiles[0]);
        Assert.Equal(meadow[0], loose.GetSprite(new Cell(0, 0)));
        Assert.Null(GameFieldSceneProcs.RingAreaBeingDrawn);
    });

    [Fact]
    public void An_alien_s_bush_places_an_alien_of_the_id_its_name_tells() => FreshGame.Run(static () =>
    {
        using var game = MeadowGame.Start();
        var bush = SOMapTiles.GetData("0101")!.GetTile("mtu0101_ene_a")!;
        var map = new SceneObject("Over").AddComponent<Tilemap>();

        // Placing the tile is what creates the alien's object, and the map then returns it by
        // cell.
        map.SetTile(new Cell(2, -3), bush);

        var alien = map.GetInstantiatedObject(new Cell(2, -3))!.GetComponent<AlienRoot>()!;
        Assert.Equal(1, alien.ThisAlienId);
        // Cells are 128 units wide and the object stands in the middle of its cell: x is 2 + 0.5
        // and y is -3 + 0.5, giving (320, -320).
        Assert.Equal(new Vector2(2.5f * 128, -2.5f * 128), new Vector2(alien.Transform.LocalPosition.X, alien.Transform.LocalPosition.Y));
    });

    [Fact]
    public void A_spring_s_mark_plays_kare_when_set_up_and_each_time_it_shows_again() => FreshGame.Run(static () =>
    {
        using var game = MeadowGame.Start();
        var map = new SceneObject("Effect").AddComponent<Tilemap>();
        var (grass, spring) = (Mark(map, new Cell(0, 0), isKare: false), Mark(map, new Cell(1, 0), isKare: true));
        // The animators need frames to run before their states can be read. Layer 0 holds the
        // pulse that both marks share, and layer 1 tells a plain mark from a spring.
        game.Step(2);

        Assert.True(State(grass).IsName("pulse"));
        Assert.True(State(grass, 1).IsName("plain"));
        Assert.True(State(spring).IsName("pulse"));
        Assert.True(State(spring, 1).IsName("kare"));
        Assert.Equal(Registry.Sprite(Vorrun.Content.Art.Tiles.MarkArt.KareFrame, new Vector2(128, 128)), spring.MarkPart!.SpriteRenderer!.Sprite);

        // Hiding resets its animator; showing it plays "kare" again.
        spring.SetEffectActive(false);
        game.Step();
        spring.SetEffectActive(true);
        game.Step(2);
        Assert.True(State(spring, 1).IsName("kare"));

        // The mark is not checked until a frame has passed, since its removal takes effect in the
        // loop.
        spring.OnEffectDestroy();
        game.Step();
        Assert.False(spring.IsAlive());
    });

    [Fact]
    public void A_mark_shown_while_others_pulse_joins_them_at_their_time() => FreshGame.Run(static () =>
    {
        using var game = MeadowGame.Start();
        var map = new SceneObject("Effect").AddComponent<Tilemap>();
        var first = Mark(map, new Cell(0, 0), isKare: true);
        game.Step(20);
        var time = State(first).NormalizedTime;
        // The pulse must be well under way, or a second mark that simply started at 0 would seem
        // to have joined it.
        Assert.True(time > 0.3f);

        var second = Mark(map, new Cell(1, 0), isKare: false);

        // Compared before any further step: the new mark must take over the running time during
        // setup, not drift towards it later. The match is to three decimals.
        Assert.Equal(time, State(second).NormalizedTime, 3);
        game.Step();
        Assert.True(State(second, 1).IsName("plain"));
    });

    [Fact]
    public void The_dig_disabled_mark_pops_up_and_goes_by_itself() => FreshGame.Run(static () =>
    {
        using var game = MeadowGame.Start();
        var mark = SceneObject.Instantiate(FieldTileAssets.MarkDigDisable!);
        // The mark is never told to go: it must still exist after 10 frames and be gone after 40
        // in all.
        game.Step(10);
        Assert.True(mark.IsAlive());

        game.Step(30);

        Assert.False(mark.IsAlive());
    });

    /// <summary>
    /// Setting the tile creates the effect object, which Setup then dresses with a picture, a
    /// height and the spring flag. The height of 16 must raise the mark part by 16 and give it a z
    /// of -16.
    /// </summary>
    private static DiggableEffect Mark(Tilemap map, Cell cell, bool isKare)
    {
        map.SetTile(cell, FieldTileAssets.EffectTile);
        var effect = map.GetInstantiatedObject(cell)!.GetComponent<DiggableEffect>()!;
        effect.Setup(Registry.Sprite("mtu0101_grass", new Vector2(128, 128)), 16, isKare);
        Assert.Equal(new Vector3(0, 16, -16), effect.MarkPart!.Transform.LocalPosition);
        return effect;
    }

    private static AnimatorStateInfo State(DiggableEffect effect, int layer = 0) => effect.MarkPart!.ThisAnime!.GetCurrentStateInfo(layer);

    /// <summary>A loop with the shipped tables, the art and the field's templates, as the game installs them.</summary>
    private sealed class MeadowGame : IDisposable
    {
        /// <summary>
        /// Field initializers run before the constructor's body, so the platform is in place before
        /// the loop, the art and the tables are set up on it.
        /// </summary>
        private readonly TestPlatform platform = TestPlatform.Install();

        private MeadowGame()
        {
            Loop = new GameLoop();
            Loop.AddSystem(new AnimatorSystem());
            Registry.Initialize(Path.Combine(AssetFolder.Root, "art"));
            ArtFamilies.RegisterAll();
            TableAssets.Register(TableAssets.ShippedFolder);
            WorkerTemplates.Register();
            FieldTileAssets.Register();
        }

        public GameLoop Loop { get; }

        public static MeadowGame Start() => new();

        public void Step(int frames = 1)
        {
            for (var i = 0; i < frames; i++)
            {
                Loop.Step();
            }
        }

        public void Dispose() => platform.Dispose();
    }
}
