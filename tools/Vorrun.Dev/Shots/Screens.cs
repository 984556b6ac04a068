namespace Vorrun.Dev.Shots;

/// <summary>
/// Every screen the game has, in one list; a new screen is added here, with what a player does to
/// reach it, e.g. <c>new Screen("store.png", HubScene.Path, game => game.Tap("StoreButton"))</c>.
/// </summary>
public static class Screens
{
    private const string CheckScenes = "Samples/Check/";

    private const string Title = "Game/Title/TheTitle";

    private const string WindowsScene = CheckScenes + "Windows";

    /// <summary>The standard windows, each opened from the windows' check scene.</summary>
    private static readonly string[] Windows =
    [
        "WinMsg", "WinMsgYn", "WinMsgAtt", "WinError", "WinOpinion", "WinTerms", "WinInfo",
        "WinTutoImginclude", "WinTipsImginclude", "WinTutoTextonly", "WinTipsTextonly",
        "WinCongratulations", "WinReview", "PrcsRoot", "PbarRoot",
        "WinAd", "WinItem", "WinItemMsg", "WinItemBuyJunk", "WinRecoverRe",
        "WinItemUse", "WinRecover", "WinBox", "WinAdItem", "WinMissionDetail",
    ];

    public static IReadOnlyList<Screen> All(IEnumerable<string> scenes) =>
    [
        new("title-alert.png", Title),
        new("title.png", Title, game =>
        {
            game.Tap(new System.Numerics.Vector2(320, 900));
            game.Wait(TimeSpan.FromSeconds(3));
        }),
        new("title-terms.png", Title, game =>
        {
            game.Tap(new System.Numerics.Vector2(320, 900));
            game.Wait(TimeSpan.FromSeconds(3));
            game.Tap(new System.Numerics.Vector2(320, 900));
        }),
        new("title-takeover.png", Title, game =>
        {
            game.Tap(new System.Numerics.Vector2(320, 900));
            game.Wait(TimeSpan.FromSeconds(3));
            game.Tap("TakeOverButton");
            game.Wait(TimeSpan.FromSeconds(1));
        }),
        new("title-restore.png", Title, game =>
        {
            game.Tap(new System.Numerics.Vector2(320, 900));
            game.Wait(TimeSpan.FromSeconds(3));
            game.Tap("TakeOverButton");
            game.Wait(TimeSpan.FromSeconds(1));
            game.Tap("RestoreButton");
            game.Wait(TimeSpan.FromSeconds(1));
            game.Tap("WinMsgYn/Panel/OkButton");
            game.Wait(TimeSpan.FromSeconds(1));
            game.Tap("Id01Text");
            game.Type("AB3");
            game.Tap("Pass01Text");
            game.Type("KM7Q");
            game.Wait(TimeSpan.FromSeconds(0.5));
        }),
        .. scenes.Where(s => s.StartsWith(CheckScenes, StringComparison.OrdinalIgnoreCase)).Select(Screen.OfScene),
        .. Windows.Select(kind => new Screen("window-" + kind.ToLowerInvariant() + ".png", WindowsScene, game =>
        {
            game.Wait(TimeSpan.FromSeconds(0.2));
            game.Tap("Open" + kind);
        })),
    ];
}
