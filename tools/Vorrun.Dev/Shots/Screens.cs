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

    /// <summary>The map windows at moments worth a look: the map, the fragments joining, the result, the collection, the review.</summary>
    private static readonly (string Name, string Kind, double Seconds)[] MapMoments =
    [
        ("map", "Map", 1), ("result-start", "StageClear", 1.5), ("result-joining", "StageClear", 2.6), ("result-done", "StageClear", 7), ("collection", "Collection", 3), ("free", "Free", 0.8), ("review", "Review", 0.6),
    ];

    /// <summary>
    /// The standard windows that the windows' check scene opens as the game does; the window
    /// samples are pictured in their scenes of one sample, with the other check scenes.
    /// </summary>
    private static readonly string[] Windows =
    [
        "WinMsg", "WinMsgYn", "WinMsgAtt", "WinError",
        "WinTutoImginclude", "WinTipsImginclude", "WinTutoTextonly", "WinTipsTextonly",
        "PrcsRoot", "PbarRoot", "WinAd", "WinItem", "WinItemMsg", "WinItemBuyJunk", "WinRecoverRe",
        "WinItemUse", "WinRecover", "WinMissionDetail",
    ];

    /// <summary>The stages of the beach, the desert and the ruins that the field check scenes draw.</summary>
    private static readonly string[] TrailFields = ["010201", "010302", "010403"];

    private const string EffectsScene = CheckScenes + "Effects";

    private const string HudScene = CheckScenes + "Hud";

    private const string WorkerMomentsScene = CheckScenes + "Workers/Moments";

    /// <summary>The workers' one-time figures, pictured so many seconds into their four-second round.</summary>
    private static readonly double[] WorkerMoments = [1.1, 1.4, 1.9, 2.3, 3.2, 4.0, 4.8];

    /// <summary>
    /// The effects, each pictured mid-play so many seconds after its check scene's button; a shot
    /// is taken a second after the last move, so none is earlier.
    /// </summary>
    private static readonly (string Name, double Seconds)[] Effects =
    [
        ("StStart", 1.0), ("StClear", 1.0), ("MissionStart", 1.0), ("VrnsAll", 1.0), ("OtkrComplete", 1.4),
        ("KareGet", 1.2), ("NtRoot1", 1.2), ("NtRoot3", 1.2), ("OtkrSolve", 1.0), ("OtkrSolve", 1.6),
        ("PartsGet", 1.8), ("PartsGetAll", 2.0),
    ];

    private const string BombsScene = CheckScenes + "Bombs";

    private const string ListsScene = CheckScenes + "Lists/";

    private const string StoryScene = CheckScenes + "Story";

    /// <summary>The sample story after so many page turns and then so many seconds: each figure, balloon and wipe in turn.</summary>
    private static readonly (string Name, int Taps, float Seconds)[] StoryPages =
    [
        ("zivi", 0, 0), ("shout", 1, 0), ("thought", 2, 0), ("caption", 3, 0), ("pair", 4, 0), ("borro", 5, 0), ("radu", 6, 0),
        ("half", 7, 0), ("shake", 8, 0.5f), ("picture", 8, 1.6f), ("circle-a", 8, 2.2f), ("circle-b", 8, 2.6f), ("circle-c", 8, 3.0f), ("circle-d", 8, 3.4f), ("fill", 8, 4.6f),
    ];

    private static IEnumerable<Screen> StoryMoments =>
    [
        new("story-cast-typing.png", CheckScenes + "Story/Cast", game => game.Wait(TimeSpan.FromSeconds(0.5))),
        .. StoryPages.Select(page => new Screen("story-" + page.Name + ".png", StoryScene, game =>
        {
            game.Wait(TimeSpan.FromSeconds(2));
            for (var tap = 0; tap < page.Taps; tap++)
            {
                game.Tap(new System.Numerics.Vector2(320, 900));
                game.Wait(TimeSpan.FromSeconds(1));
            }

            game.Wait(TimeSpan.FromSeconds(page.Seconds));
        })),
    ];

    /// <summary>The lists' moments past their opening: a detail page, the dig result's reveal at an effect and at its end.</summary>
    private static readonly Screen[] ListMoments =
    [
        new("list-collection-detail.png", ListsScene + "ListDataRootTreasures", game =>
        {
            game.Wait(TimeSpan.FromSeconds(0.6));
            game.Tap("TreasuresTab");
            game.Tap("Filter2");
            game.Wait(TimeSpan.FromSeconds(0.6));
            game.Tap("ListBannerItem");
        }),
        new("list-collection-pluffin-detail.png", ListsScene + "ListDataRootField", game =>
        {
            game.Wait(TimeSpan.FromSeconds(1));
            game.Tap("ListBannerPlf");
        }),
        new("list-collection-treasures.png", ListsScene + "ListDataRootField", game =>
        {
            game.Wait(TimeSpan.FromSeconds(0.6));
            game.Tap("TreasuresTab");
        }),
        new("list-result-effect.png", ListsScene + "ListResultRoot", game => game.Wait(TimeSpan.FromSeconds(4.5))),
        new("list-result-done.png", ListsScene + "ListResultRoot", game =>
        {
            game.Wait(TimeSpan.FromSeconds(9));
            for (var i = 0; i < 4; i++)
            {
                game.Tap("TouchDetect");
                game.Wait(TimeSpan.FromSeconds(3));
            }
        }),
    ];

    private const string HubCheckScene = CheckScenes + "Hub";

    /// <summary>The hub's menus and windows, each reached from the cabin by its button.</summary>
    private static readonly Screen[] HubMoments =
    [
        new("hub-cabin.png", HubCheckScene, GoToHub),
        new("hub-equipment.png", HubCheckScene, game => HubTap(game, "EquipButton")),
        new("hub-upgrade.png", HubCheckScene, game =>
        {
            HubTap(game, "EquipButton");
            game.Tap("Cstmbtn1");
            game.Wait(TimeSpan.FromSeconds(1));
        }),
        new("hub-cans.png", HubCheckScene, game =>
        {
            HubTap(game, "CansButton");
            game.WaitUntil(() => game.State.Contains("WinVuroRoot [", StringComparison.Ordinal), TimeSpan.FromSeconds(10), "Vuro's window");
            game.Wait(TimeSpan.FromSeconds(1));
        }),
        new("hub-outfits.png", HubCheckScene, game => HubTap(game, "OutfitButton")),
    ];

    private static void GoToHub(Vorrun.Driver.GameDriver game)
    {
        game.WaitUntil(() => game.State.Contains("WinMissionDetail [", StringComparison.Ordinal), TimeSpan.FromSeconds(20), "the first mission");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("OkButton");
        game.Wait(TimeSpan.FromSeconds(2));
        game.Tap("ShipButton");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("BaseButton");
        game.WaitUntil(() => game.Scene == "Game/Scenes/InsideShip/TheInsideShipScene", TimeSpan.FromSeconds(10), "the hub");
        game.Wait(TimeSpan.FromSeconds(2));
    }

    private static void HubTap(Vorrun.Driver.GameDriver game, string button)
    {
        GoToHub(game);
        game.Tap(button);
        game.Wait(TimeSpan.FromSeconds(1));
    }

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
        new("hud-menu.png", HudScene, game =>
        {
            game.Wait(TimeSpan.FromSeconds(0.6));
            game.Tap("ShipButton");
        }),
        new("hud-icons.png", HudScene, game => game.Wait(TimeSpan.FromSeconds(8))),
        new("field-first.png", Title, game =>
        {
            game.Tap(new System.Numerics.Vector2(320, 900));
            game.Wait(TimeSpan.FromSeconds(3));
            game.Tap(new System.Numerics.Vector2(320, 900));
            game.Wait(TimeSpan.FromSeconds(1));
            game.Tap("AgreeButton");
            game.Wait(TimeSpan.FromSeconds(3));
            for (var tap = 0; tap < 60 && game.Scene != "Game/Scenes/GameField/TheGameFieldScene"; tap++)
            {
                game.Tap(new System.Numerics.Vector2(320, 900));
                game.Wait(TimeSpan.FromSeconds(1.2));
            }

            game.Wait(TimeSpan.FromSeconds(6));
            game.Tap("OkButton");
            game.Wait(TimeSpan.FromSeconds(3));
        }),
        new("field-hud.png", "Game/Scenes/GameField/TheGameFieldScene", game =>
        {
            game.WaitUntil(() => game.VisibleTexts.Contains("OK"), TimeSpan.FromSeconds(20), "the first mission's window");
            game.Wait(TimeSpan.FromSeconds(1));
            game.Tap("OkButton");
            game.Wait(TimeSpan.FromSeconds(2));
        }),
        .. StoryMoments,
        .. scenes.Where(s => s.StartsWith(CheckScenes, StringComparison.OrdinalIgnoreCase)).Select(Screen.OfScene),
        .. ListMoments,
        .. HubMoments,
        new("check-field-dragged.png", CheckScenes + "FieldBusy", game => game.Drag(new System.Numerics.Vector2(200, 400), new System.Numerics.Vector2(520, 900))),
        // The beach, the desert and the ruins: a stage of each, dragged from the start towards its far corners.
        .. TrailFields.SelectMany(stage => new[] { ("up", new System.Numerics.Vector2(520, 300), new System.Numerics.Vector2(120, 1000)), ("down", new(120, 1000), new(520, 200)) }
            .Select(drag => new Screen("check-field" + stage + "-" + drag.Item1 + ".png", CheckScenes + "Field" + stage, game => game.Drag(drag.Item2, drag.Item3)))),
        .. Windows.Select(kind => new Screen("window-" + kind.ToLowerInvariant() + ".png", WindowsScene, game =>
        {
            game.Wait(TimeSpan.FromSeconds(0.2));
            game.Tap("Open" + kind);
        })),
        .. WorkerMoments.Select(seconds => new Screen("samples-check-workers-at-" + (int)(seconds * 10) + ".png", WorkerMomentsScene, game => game.Wait(TimeSpan.FromSeconds(seconds - 1)))),
        .. Effects.Select(e => new Screen("effect-" + e.Name.ToLowerInvariant() + "-" + (int)(e.Seconds * 10) + ".png", EffectsScene, game =>
        {
            game.Wait(TimeSpan.FromSeconds(0.2));
            game.Tap("Play" + e.Name);
            game.Wait(TimeSpan.FromSeconds(e.Seconds - 1));
        })),
        .. new[] { "7001", "7002", "7003", "7004" }.Select(bomb => new Screen("bombs-preview-" + bomb + ".png", BombsScene, game =>
        {
            game.Wait(TimeSpan.FromSeconds(0.2));
            game.Tap("Preview" + bomb);
        })),
        .. MapMoments.Select(m => new Screen("maps-" + m.Name + ".png", CheckScenes + "Maps", game =>
        {
            game.Wait(TimeSpan.FromSeconds(0.2));
            game.Tap("Open" + m.Kind);
            game.Wait(TimeSpan.FromSeconds(m.Seconds));
        })),
        new("maps-detail-stageclear.png", CheckScenes + "Maps", game =>
        {
            game.Wait(TimeSpan.FromSeconds(0.2));
            game.Tap("OpenStageClear");
            game.Wait(TimeSpan.FromSeconds(7));
            game.Tap("OkButton");
            game.Wait(TimeSpan.FromSeconds(1.2));
        }),
        new("maps-detail-working.png", CheckScenes + "Maps", game =>
        {
            game.Wait(TimeSpan.FromSeconds(0.2));
            game.Tap("OpenMap");
            game.Wait(TimeSpan.FromSeconds(1));
            game.Tap("NameButton");
            game.Wait(TimeSpan.FromSeconds(0.5));
        }),
        new("store-shop.png", CheckScenes + "Store", game => game.Wait(TimeSpan.FromSeconds(0.5))),
        new("store-missions.png", CheckScenes + "Store", game =>
        {
            game.Wait(TimeSpan.FromSeconds(0.8));
            game.Tap("MissionTab");
        }),
        // The fields of the snowfield, the volcano and the old woods, each stage seen whole.
        .. new[] { "010103", "010501", "010502", "010503", "010550", "010601", "010602", "010603", "010650", "010701", "010702", "010703", "010750" }
            .Select(stage => new Screen("stage-" + stage + ".png", "Samples/Stages/" + stage, game => game.Wait(TimeSpan.FromSeconds(0.5)))),
        // The second planet's fields: the crystal caves, the jungle, the sky islands and the star harbour, each stage seen whole.
        .. new[] { "020101", "020102", "020103", "020150", "020201", "020202", "020203", "020250", "020301", "020302", "020303", "020350", "020401", "020450" }
            .Select(stage => new Screen("stage-" + stage + ".png", "Samples/Stages/" + stage, game => game.Wait(TimeSpan.FromSeconds(0.5)))),
        // The ending after so many page turns: the sail alight, the farewells, the ark leaving, the last words.
        .. new[] { 1, 3, 5, 6, 7, 8 }.Select(taps => new Screen("story-ending-" + taps + ".png", "Samples/Check/Story/Ending", game =>
        {
            game.Wait(TimeSpan.FromSeconds(2));
            for (var tap = 0; tap < taps; tap++)
            {
                game.Tap(new System.Numerics.Vector2(320, 900));
                game.Wait(TimeSpan.FromSeconds(1.5));
            }

            game.Wait(TimeSpan.FromSeconds(1.5));
        })),
        new("bombs-blast.png", BombsScene, game =>
        {
            game.Wait(TimeSpan.FromSeconds(0.2));
            game.Tap("Preview7001");
            game.Wait(TimeSpan.FromSeconds(0.5));
            game.Tap("Blast");
        }),
    ];
}
