namespace Vorrun.Driver.Tests;

/// <summary>The ark's collection window after an area is cleared, played in its check scene.</summary>
public sealed class CollectionWindowTests
{
    [Fact]
    public void After_an_area_is_cleared_the_earlier_parts_stand_placed_and_the_new_one_plays_in_before_the_window_can_close()
    {
        using var game = new GameDriver(new GameOptions { Scene = "Samples/Check/Windows" });
        game.Wait(TimeSpan.FromSeconds(0.3));

        // The sample clears the jungle (0202): the drill of 0201 is placed, the cutter of 0202 arrives.
        game.Tap("OpenWinChangeSampleAuto");
        game.Wait(TimeSpan.FromSeconds(0.8));
        Assert.Equal([false, true], Shown(game));

        // Until the new part has arrived, the close button does nothing.
        game.Tap("CloseButton");
        game.Wait(TimeSpan.FromSeconds(2));
        Assert.Equal([true, true], Shown(game));

        game.Tap("CloseButton");
        game.Wait(TimeSpan.FromSeconds(1));
        Assert.Empty(Shown(game));
    }

    /// <summary>Whether each picture of the window shows its part, in the order of the pictures.</summary>
    private static bool[] Shown(GameDriver game) =>
        [.. game.View().FindAll("Picture").Where(picture => picture.Has("CstmEqRoot")).Select(picture => picture.Children.First(child => child.Name == "Base").Area is { IsEmpty: false })];
}
