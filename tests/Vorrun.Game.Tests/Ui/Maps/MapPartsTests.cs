/*
 * Checks two independent pieces of the map's UI: the choice of the next planet from the recorded
 * progress, and the writing of a number into a row of digit images. The first is plain data, while
 * the second needs the test platform and a scene for its images.
 */
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Tests.Framework;
using Vorrun.Game.Ui.Maps;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Ui.Maps;

/// <summary>The map's paging round the planets and the digit rows of the area windows.</summary>
public sealed class MapPartsTests
{
    [Theory]
    [InlineData(1, -1, 3)]
    [InlineData(3, 1, 1)]
    [InlineData(2, 1, 3)]
    [InlineData(7, 1, 1)]
    public void Paging_goes_round_the_planets_and_starts_over_from_an_unknown_one(int current, int move, int expected)
    {
        var progress = new GameClearedProgress();
        // Registered as 3, 1, 2, the planets form the same circle as 1, 2, 3, so only the unknown
        // planet 7, which leads to 1 and not 3, shows that paging starts from the lowest number.
        foreach (var planet in new[] { 3, 1, 2 })
        {
            progress.SetPlanetAllCleared(planet, false);
        }

        Assert.Equal(expected, progress.NextPlanet(current, move));
    }

    [Fact]
    public void A_row_of_digits_is_written_from_its_last_image_with_leading_zeros_and_stops_at_a_gap() => FreshGame.Run(static () =>
    {
        using var platform = TestPlatform.Install();
        using var scene = new UiScene();
        var digits = Enumerable.Range(0, 10).Select(d => new Sprite("d" + d, null!, default, new System.Numerics.Vector2(1, 1))).ToArray();
        Image Make() => new SceneObject("Digit", null, rect: true).AddComponent<Image>();
        var row = new Image?[] { Make(), Make(), Make() };

        WinMapDetailNumbers.SetNumberProcs(digits, 7, row);
        Assert.Equal(["d0", "d0", "d7"], row.Select(image => image!.Sprite!.Name));

        WinMapDetailNumbers.SetNumberProcs(digits, 1234, row);
        Assert.Equal(["d2", "d3", "d4"], row.Select(image => image!.Sprite!.Name));

        // Writing runs from the right: 8 lands in the last image, then the gap ends it, so the 5
        // is dropped and the first image stays empty.
        var gapped = new Image?[] { Make(), null, Make() };
        WinMapDetailNumbers.SetNumberProcs(digits, 58, gapped);
        Assert.Equal("d8", gapped[2]!.Sprite!.Name);
        Assert.Null(gapped[0]!.Sprite);

        // A negative number is shown as zero; the row still held 2, 3, 4, so all three images are
        // rewritten.
        WinMapDetailNumbers.SetNumberProcs(digits, -5, row);
        Assert.Equal(["d0", "d0", "d0"], row.Select(image => image!.Sprite!.Name));
    });
}
