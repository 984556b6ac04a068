/*
 * Checks that art exists and leaves visible pixels for the names used by the data tables, the
 * creatures and the areas. The static constructor fills the process-wide art registry once, and
 * the tests then look pictures up in it by key. Draws is the shared yardstick: tests call it
 * directly or hand it to TableRules.CheckArt, which returns a list of faults that should be empty
 * for the shipped tables. Tests of the faults themselves swap single tables through a TableFolder.
 */
using SkiaSharp;
using Vorrun.Content.Art;
using Vorrun.Content.Art.Cast;
using Vorrun.Content.Art.Pluffins;
using Vorrun.Content.Art.Tiles;
using Vorrun.Content.Data;
using Vorrun.Content.Tests.Data;
using Vorrun.Content.Tests.Data.Master;
using Vorrun.Engine.Platform;
using Vorrun.Game.Data.Master;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Tests.Art;

/// <summary>The composed families: every picture the sheets name is there and draws something.</summary>
public sealed class ArtFamiliesTests
{
    /// <summary>
    /// Runs once before the first test of the class; Initialize comes first because the families
    /// register into the registry.
    /// </summary>
    static ArtFamiliesTests()
    {
        Registry.Initialize(Path.Combine(AssetFolder.Root, "art"));
        ArtFamilies.RegisterAll();
    }

    [Fact]
    public void Every_picture_the_shipped_sheets_name_has_art_that_draws() =>
        Assert.Empty(TableRules.CheckArt(TableAssets.ShippedFolder, Draws));

    [Theory]
    [InlineData("pluffin_pic/")]
    [InlineData("pluffin/parts/")]
    [InlineData("chara/")]
    [InlineData("item/")]
    [InlineData("treasure/")]
    [InlineData("icon_skill_")]
    [InlineData("mtu0101_")]
    [InlineData("mtb0101_")]
    [InlineData("obu000")]
    public void Every_composed_picture_of_a_family_draws(string prefix)
    {
        var keys = Registry.Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal)).ToList();

        // Assert.All passes on an empty list, so without this a prefix that matches nothing would
        // go unnoticed.
        Assert.NotEmpty(keys);
        Assert.All(keys, key => Assert.True(Draws(key), key));
    }

    [Fact]
    public void Each_creature_has_its_parts_for_a_moving_figure_on_one_canvas()
    {
        // Pictures without art have a null size and drop out of the count, so the two numbers
        // agree only when none is missing.
        Assert.Equal(PluffinArt.Ids.Count(), PluffinArt.Ids.Select(id => Registry.NativeSize("pluffin_pic/plf_pic" + id)).Count(size => size is not null));
        foreach (var id in PluffinArt.Ids)
        {
            var rig = PluffinArt.Rig(id);
            var names = rig.Select(part => part.Name).ToList();
            // The first argument is the expected superset: the rig must hold all eight names and
            // may hold more.
            Assert.Subset(names.ToHashSet(), new HashSet<string> { "body", "belly", "eye_open", "eye_closed", "beak", "wing_l", "wing_r", "feet" });
            // Equal sizes let the parts be laid over each other without offsets.
            Assert.All(rig, part => Assert.Equal(Registry.NativeSize("pluffin_pic/plf_pic" + id), Registry.NativeSize(part.Key)));
        }

        // An unknown id gives an empty rig, not an exception.
        Assert.Empty(PluffinArt.Rig("999999"));
    }

    [Fact]
    public void Each_creature_is_drawn_in_its_own_form_and_rarity_and_every_kind_is_a_creature()
    {
        // The field draws a creature on the generic figure of its form, so a kind drawn for another build
        // would stand beside its own slots.
        PlainData.DefaultLocaleIndex = 0;
        TableAssets.Register(TableAssets.ShippedFolder);
        var rows = Pluffin.GetInstance()!.Entries.ToDictionary(entry => Pluffin.GetPluffinIdString(entry.ID));
        // Withered kinds are left out because they have no table row of their own to match.
        // ToDictionary throws on a repeated id, so duplicates fail here too.
        var kinds = PluffinKinds.All.Where(kind => !kind.Withered).ToDictionary(kind => kind.FullId);

        // Comparing the sorted keys first guarantees that the lookup by row key on the next line
        // finds its kind.
        Assert.Equal(rows.Keys.Order(), kinds.Keys.Order());
        Assert.All(rows, row => Assert.Equal((row.Value.FormType, row.Value.Rarity), ((int)kinds[row.Key].Build, kinds[row.Key].Rarity)));
        // Pieces are sorted before joining, so the same set listed in another order counts as the
        // same look. Withered kinds are included in this comparison.
        Assert.Equal(PluffinKinds.All.Count, PluffinKinds.All.Select(kind => string.Join(",", kind.Shape, string.Join("+", kind.Pieces.Order()))).Distinct().Count());
    }

    [Fact]
    public void The_meadow_border_has_every_code_in_every_direction_of_the_ring() =>
        Assert.All(
            MeadowTiles.BorderDirections.SelectMany(direction => MeadowTiles.BorderCodes.Select(code => OutOfBounds.GetPrefix(direction) + code)),
            key => Assert.True(Draws(key), key));

    /// <summary>
    /// A cell is a figure number and a face joined by an underscore. Anything after the face is
    /// ignored, as in 004_normal_extra; an unknown number or a missing face gives null.
    /// </summary>
    [Theory]
    [InlineData("001_smile", "chara/zivi_smile")]
    [InlineData("002_worry", "chara/vuro_worry")]
    [InlineData("004_normal_extra", "chara/borro_normal")]
    [InlineData("099_normal", null)]
    [InlineData("001", null)]
    public void A_story_cell_names_its_portrait(string cell, string? key) => Assert.Equal(key, CharaArt.KeyFor(cell));

    [Fact]
    public void A_row_naming_a_picture_without_art_is_named()
    {
        // Rows are counted from 1 with the heading lines included, so item 2999 is row 4. Item
        // 2001 and the $bg 101 row have art and must not appear among the faults.
        using var tables = new TableFolder()
            .With("Item.csv", ",Item,,,,,,,,,,,,", ",id,genre,,,,,,,,,,,", ",2001,缶,a,a,a,a,a,a,0,,,,", ",2999,缶,a,a,a,a,a,a,0,,,,")
            .With(
                "GameScenario.csv",
                ",GameScenario,,,,,,,,",
                ",label,l,ln,t,ja,r,rn,zh,",
                ",A,001_02,Zivi,1,一,001_shrug,Zivi,一,",
                ",,009_01,,1,二,,,二,",
                ",,,,0,$pic 999 0 0 10,,,$pic 999 0 0 10,",
                ",,,,0,$bg 101 10,,,$bg 101 10,");

        var faults = TableRules.CheckArt(tables.Folder, Draws);

        Assert.Equal(
            [
                "MD/Item.csv row 4 (2999): there is no art \"item/item2999\"",
                "MD/GameScenario.csv row 3 (001_shrug): the face \"shrug\" is not a face trigger of the figures",
                "MD/GameScenario.csv row 4 (009_01): there is no figure \"Alias/Ch009\"",
                "MD/GameScenario.csv row 5 (999): there is no story picture \"story_pic/story_pic999\"",
            ],
            faults);
    }

    [Fact]
    public void A_border_chunk_naming_a_tile_without_art_is_named()
    {
        var lines = File.ReadAllLines(Path.Combine(TableAssets.ShippedFolder, "MD", "OutOfBounds.csv"));
        lines[7] = ",bog" + lines[7][lines[7].IndexOf(',', 1)..];
        using var tables = new TableFolder().With("OutOfBounds.csv", lines);

        Assert.Equal(["MD/OutOfBounds.csv: the chunk at B7, row 2: there is no art \"obu0007_bog\""], TableRules.CheckArt(tables.Folder, Draws));
    }

    [Fact]
    public void Each_area_has_a_border_a_backdrop_and_a_block_shape_of_its_own()
    {
        TableAssets.Register(TableAssets.ShippedFolder);
        var list = AreaList.GetInstance()!;
        // Area numbers are padded to four digits, so 101 becomes "0101", the form used in art
        // keys.
        var areas = list.GetAreas(1).Concat(list.GetAreas(2)).Select(area => area.ToString("D4", System.Globalization.CultureInfo.InvariantCulture)).ToList();

        // The meadow keeps the thicket of the ring's own tiles; every later area has its own border.
        Assert.Equal(areas.Where(area => area != MeadowTiles.Area).Order(), AreaBorders.Areas.Order());
        Assert.Equal(areas.Count, areas.Select(AreaBorders.Backdrop).Distinct().Count());

        // The shape most of an area's raised blocks share is not another area's.
        var shapes = areas.ToDictionary(area => area, area => Registry.Keys
            .Where(key => key.StartsWith("mtu" + area + "_", StringComparison.Ordinal))
            .Select(Silhouette)
            .GroupBy(mask => mask)
            .MaxBy(group => group.Count())!.Key);
        // On failure the message lists the areas that share an outline, joined by equals signs.
        Assert.True(areas.Count == shapes.Values.Distinct().Count(), string.Join(" ", shapes.GroupBy(s => s.Value).Where(g => g.Count() > 1).Select(g => string.Join("=", g.Select(s => s.Key)))));
    }

    /// <summary>The picture's outline, drawn small: which of its cells are covered.</summary>
    private static string Silhouette(string key)
    {
        const int Side = 24;
        var sprite = Registry.Sprite(key, new System.Numerics.Vector2(Side, Side))!;
        using var bitmap = SKBitmap.FromImage(sprite.Image);
        // Gives 576 characters, row by row: i = 50 reads x 2, y 2. Alpha of 128 or less counts as
        // open, so soft edges do not blur the outline.
        return string.Concat(Enumerable.Range(0, Side * Side).Select(i => bitmap.GetPixel(i % Side, i / Side).Alpha > 128 ? '#' : '.'));
    }

    /// <summary>The art exists and its picture has at least one pixel that is not clear.</summary>
    private static bool Draws(string key)
    {
        // A missing picture counts as not drawing, so callers need no separate check for
        // existence.
        if (Registry.Sprite(key) is not { } sprite)
        {
            return false;
        }

        using var bitmap = SKBitmap.FromImage(sprite.Image);
        // Reads every second pixel in both directions, a quarter of them, and stops at the first
        // covered one.
        for (var y = 0; y < bitmap.Height; y += 2)
        {
            for (var x = 0; x < bitmap.Width; x += 2)
            {
                if (bitmap.GetPixel(x, y).Alpha > 0)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
