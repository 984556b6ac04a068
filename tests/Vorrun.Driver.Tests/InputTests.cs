using Vorrun.Driver.Tests.Scenes;

namespace Vorrun.Driver.Tests;

public sealed class InputTests
{
    [Fact]
    public void Typing_and_the_back_key_reach_the_game()
    {
        using var game = TapTests.Start(TestScenes.Keys);

        game.Type("Pluf");
        game.Type("fin");
        game.Back();

        Assert.Equal(["Typed: Pluffin Back"], game.VisibleTexts);
    }

    [Fact]
    public void The_game_starts_in_its_first_scene_by_default()
    {
        using var game = new Game();

        Assert.Equal(Samples.GameInstaller.FirstScene, game.Scene);
        Assert.Contains("Tap the panel", game.VisibleTexts);
    }
}
