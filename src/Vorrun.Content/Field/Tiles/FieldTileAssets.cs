using System.Numerics;
using Vorrun.Content.Art.Tiles;
using Vorrun.Content.Field.Workers;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Field;
using Vorrun.Game.Field.Tiles;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Field.Tiles;

/// <summary>
/// The field's tile sets ("MapTiles{area}" and the ring's "MapTilesob_tile"), the effect tile that
/// places the diggable mark, and the dig-disabled mark shown on a cell that cannot be dug.
/// </summary>
public static class FieldTileAssets
{
    public const string DiggableEffectPath = "Field/Tiles/DiggableEffect";
    public const string MarkDigDisablePath = "Field/Tiles/MarkDigDisable";

    /// <summary>
    /// The sorting order of the marks' pictures: that of the chips and the workers, so that z sorts
    /// them together (a mark stands raised by its chip's height, nearer by as much).
    /// </summary>
    public const int MarkSortingOrder = 0;

    /// <summary>The codes of the chips an alien hides in: "ene_a" to "ene_d".</summary>
    private const string AlienCodePrefix = "ene_";

    private const float Cell = 128;

    /// <summary>The areas of both planets; each gets a tile set of the chips the tables give it.</summary>
    private static readonly string[] TileAreas = ["0101", "0102", "0103", "0104", "0105", "0106", "0107", "0201", "0202", "0203", "0204"];

    private static readonly Lazy<SimpleGOTile> TheEffectTile = new(() => new SimpleGOTile
    {
        Name = "effect_tile",
        m_Prefab = Assets.Load<Template>(DiggableEffectPath),
    });

    /// <summary>The tile of the effect layer that places a diggable mark on its cell.</summary>
    public static SimpleGOTile EffectTile => TheEffectTile.Value;

    /// <summary>The mark shown for a moment on a cell that cannot be dug.</summary>
    public static Template? MarkDigDisable => Assets.Load<Template>(MarkDigDisablePath);

    public static void Register()
    {
        // An area's set draws every chip of the area, over ("mtu{area}_") and under ("mtb{area}_").
        FieldReadAhead.AddAreaArt("mtu", "_");
        FieldReadAhead.AddAreaArt("mtb", "_");
        FieldReadAhead.AddPreparation(FieldMarks.PrepareGraphs);
        foreach (var area in TileAreas)
        {
            Assets.Register(SOMapTiles.PathPrefix + area, () => AreaSet(area));
        }

        Assets.Register(SOMapTiles.ObTilesPath, RingSet);
        Assets.Register(new Template(DiggableEffectPath, FieldMarks.BuildDiggableEffect));
        Assets.Register(new Template(MarkDigDisablePath, FieldMarks.BuildDigDisable));
    }

    /// <summary>One tile per chip of the area in the chip tables, each drawing that chip's picture.</summary>
    private static SOMapTiles AreaSet(AreaId area)
    {
        var set = new SOMapTiles();
        set.Initialize();
        if (MapChipOver.GetInstantce() is { } over)
        {
            foreach (var chip in over.Entries.Where(chip => chip.AreaID == area))
            {
                set.AddTile(OverTile(MapChipOver.GetChipFullName(area, chip.ChipCode), chip));
            }
        }

        if (MapChipUnder.GetInstantce() is { } under)
        {
            foreach (var chip in under.Entries.Where(chip => chip.AreaID == area))
            {
                var name = $"mtb{area}_{chip.ChipCode}";
                set.AddTile(new Tile { Name = name, Sprite = Registry.Sprite(name, new Vector2(Cell, Cell)) });
            }
        }

        set.BuildCache();
        return set;
    }

    private static TileBase OverTile(string name, MapChipEntry chip)
    {
        var sprite = Registry.Sprite(name, new Vector2(Cell, Cell));
        var offset = float.TryParse(chip.PluffinOffset, System.Globalization.CultureInfo.InvariantCulture, out var value) ? value : 0;
        if (chip.ChipCode.StartsWith(AlienCodePrefix, StringComparison.Ordinal))
        {
            return new SimpleGOWithAreaTile
            {
                Name = name,
                Sprite = sprite,
                m_Prefab = Assets.Load<Template>(WorkerTemplates.AlienPath),
                MyCellHeight = chip.Height,
                MyPluffinOffset = offset,
            };
        }

        return new OverFieldTile { Name = name, Sprite = sprite, MyCellHeight = chip.Height, MyPluffinOffset = offset };
    }

    /// <summary>Every tile the ring's chunks name, in every direction, each showing the border of the area being drawn.</summary>
    private static SOMapTiles RingSet()
    {
        var set = new SOMapTiles();
        set.Initialize();
        var codes = new HashSet<string>(StringComparer.Ordinal);
        if (OutOfBounds.GetInstance() is { } table)
        {
            foreach (var direction in MeadowTiles.BorderDirections)
            {
                table.OverInfo.GetChunkByDirection(direction).Each((_, _, code) => codes.Add(code));
            }
        }

        foreach (var direction in MeadowTiles.BorderDirections)
        {
            foreach (var code in codes.Concat(MeadowTiles.BorderCodes).Distinct())
            {
                // A chunk text without a picture of its own (an empty one too) is plain thicket.
                var name = OutOfBounds.GetPrefix(direction) + code;
                var drawn = MeadowTiles.BorderCodes.Contains(code) ? code : "fill";
                var sprite = Registry.Sprite(OutOfBounds.GetPrefix(direction) + drawn, new Vector2(Cell, Cell));
                set.AddTile(new RingTile { Name = name, Sprite = sprite, Direction = direction, Code = drawn });
            }
        }

        set.BuildCache();
        return set;
    }
}
