namespace Vorrun.Driver.Tests;

/// <summary>
/// Every sample and check scene, reached from the samples menu on a throwaway save: it opens, each
/// of its buttons can be pressed (with the back key after each, to close what it opened) without a
/// logged error, and the tab in its corner leads back to the menu, on the page it was chosen from.
/// </summary>
public sealed class SamplesTests
{
    private const string Menu = "Samples";
    private const string Prefix = Menu + "/";
    private const int PageSize = 18;
    private const string BackTab = "BackToSamples";

    /// <summary>The buttons whose press leaves the scene: pressed last, if at all.</summary>
    private static readonly string[] Leaving = [BackTab];

    private static readonly Lazy<string[]> AllEntries = new(() =>
    {
        using var game = new GameDriver(new GameOptions { Scene = Menu, InMemorySave = true });
        return [.. game.Scenes.Where(s => s.StartsWith(Prefix, StringComparison.OrdinalIgnoreCase)).Order(StringComparer.OrdinalIgnoreCase)];
    });

    public static TheoryData<string> Entries => [.. AllEntries.Value];

    [Theory]
    [MemberData(nameof(Entries))]
    public void A_sample_opens_from_the_menu_takes_every_press_and_leads_back(string scene)
    {
        using var game = new GameDriver(new GameOptions { Scene = Menu, InMemorySave = true });
        game.Wait(TimeSpan.FromSeconds(0.3));
        var page = Array.IndexOf(AllEntries.Value, scene) / PageSize;
        for (var i = 0; i < page; i++)
        {
            game.Tap("NextPage");
            game.Wait(TimeSpan.FromSeconds(0.3));
        }

        game.Tap("Open:" + scene.Replace('/', '.'));
        game.WaitUntil(() => game.Scene != Menu, TimeSpan.FromSeconds(5), scene);
        game.Wait(TimeSpan.FromSeconds(1.5));

        foreach (var button in game.TappableButtons.Except(Leaving).ToArray())
        {
            if (!game.TappableButtons.Contains(button))
            {
                continue;
            }

            game.Tap(button);
            game.Wait(TimeSpan.FromSeconds(1.5));
            game.Back();
            game.Wait(TimeSpan.FromSeconds(0.8));
        }

        // A scene may lead back to the menu by itself (the early title does).
        game.Wait(TimeSpan.FromSeconds(1));
        if (game.Scene != Menu)
        {
            game.WaitUntil(() => game.TappableButtons.Contains(BackTab), TimeSpan.FromSeconds(5), "the way back");
            game.Tap(BackTab);
            game.WaitUntil(() => game.Scene == Menu, TimeSpan.FromSeconds(5), "the menu");
        }

        game.Wait(TimeSpan.FromSeconds(0.3));
        Assert.Contains((page + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + " / ", string.Join("\n", game.VisibleTexts), StringComparison.Ordinal);
        Assert.Contains("Open:" + scene.Replace('/', '.'), game.TappableButtons);
        Assert.DoesNotContain(BackTab, game.TappableButtons);
    }

    /// <summary>A sample's second button pressed first, before the window it works on exists, does nothing.</summary>
    [Theory]
    [InlineData("Samples/Check/Tests", "OpenStoreMissions")]
    [InlineData("Samples/Check/HubSamples", "OpenLoadingClose")]
    [InlineData("Samples/Check/HubSamples", "OpenResultDialog")]
    public void A_sample_button_pressed_before_its_window_does_nothing(string scene, string button)
    {
        using var game = new GameDriver(new GameOptions { Scene = scene, InMemorySave = true });
        game.Wait(TimeSpan.FromSeconds(0.5));
        var before = game.TappableButtons;

        game.Tap(button);
        game.Wait(TimeSpan.FromSeconds(1));

        Assert.Equal(before, game.TappableButtons);
        Assert.Contains("—", game.VisibleTexts);
    }

    [Fact]
    public void The_menu_pages_round_and_lists_each_sample_scene_once()
    {
        using var game = new GameDriver(new GameOptions { Scene = Menu, InMemorySave = true });
        game.Wait(TimeSpan.FromSeconds(0.3));
        var listed = new List<string>();
        var pages = (AllEntries.Value.Length + PageSize - 1) / PageSize;
        for (var page = 0; page < pages; page++)
        {
            listed.AddRange(game.TappableButtons.Where(b => b.StartsWith("Open:", StringComparison.Ordinal)).Select(b => b["Open:".Length..]));
            game.Tap("NextPage");
            game.Wait(TimeSpan.FromSeconds(0.3));
        }

        Assert.Equal(AllEntries.Value.Select(s => s.Replace('/', '.')), listed);
        Assert.Contains("1 / " + pages.ToString(System.Globalization.CultureInfo.InvariantCulture), game.VisibleTexts);
        game.Tap("PreviousPage");
        game.Wait(TimeSpan.FromSeconds(0.3));
        Assert.Contains(pages.ToString(System.Globalization.CultureInfo.InvariantCulture) + " / " + pages.ToString(System.Globalization.CultureInfo.InvariantCulture), game.VisibleTexts);
    }
}
