namespace Vorrun.Dev.Shots;

/// <summary>
/// Every screen the game has, in one list; a new screen is added here, with what a player does to
/// reach it, e.g. <c>new Screen("store.png", HubScene.Path, game => game.Tap("StoreButton"))</c>.
/// </summary>
public static class Screens
{
    private const string CheckScenes = "Samples/Check/";

    public static IReadOnlyList<Screen> All(IEnumerable<string> scenes) =>
    [
        .. scenes.Where(s => s.StartsWith(CheckScenes, StringComparison.OrdinalIgnoreCase)).Select(Screen.OfScene),
    ];
}
