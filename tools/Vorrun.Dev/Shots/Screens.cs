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

    private const string SamplesMenu = "Samples";

    /// <summary>The sample boards' buttons worth a picture each: scene, the buttons pressed in turn, and the seconds after the last.</summary>
    private static readonly (string Scene, string[] Buttons, double Seconds)[] BoardMoments =
    [
        ("HubSamples", ["Equipment"], 1.2), ("HubSamples", ["Outfit"], 1.2), ("HubSamples", ["HubMenu"], 1.2), ("HubSamples", ["Machine"], 1.2),
        ("HubSamples", ["CanCut"], 0.8), ("HubSamples", ["Result"], 1.5), ("HubSamples", ["Result", "ResultDialog"], 1.5), ("HubSamples", ["Loading"], 0.8),
        ("Presenter", ["BalloonIn"], 0.8), ("Presenter", ["CharaIn"], 1.2), ("Presenter", ["CharaIn", "Zivi+", "Zivi+", "ZiviFace", "BalloonIn"], 1.2), ("Presenter", ["Opening"], 2.5),
        ("Presenter/Figures", ["Balloon"], 1.2), ("Presenter/Figures", ["Zivi+", "Zivi+", "ZiviFace", "Vuro+", "VuroFace"], 1.2),
        ("Tests", ["Store"], 1.5), ("Tests", ["ItemList"], 1.5), ("Tests", ["Frame", "FrameMargins"], 0.6), ("Tests", ["TakeoverButton"], 1.2), ("Tests", ["DummyFile"], 0.4),
    ];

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
        // The creatures of each later area of the first planet: the area's page of the book, and the entry of its first own creature.
        .. Enumerable.Range(2, 6).SelectMany(area => new[] { false, true }.Select(detail => new Screen(
            "list-collection-pluffin-1-" + area + (detail ? "-detail" : string.Empty) + ".png", ListsScene + "ListDataRootField", game =>
            {
                game.Wait(TimeSpan.FromSeconds(1));
                game.Tap("Filter" + (area + 1));
                game.Wait(TimeSpan.FromSeconds(0.6));
                if (detail)
                {
                    // The second banner: the first is the meadow's own, listed on every page.
                    game.Tap(game.Locate("ListBannerPlf") - new System.Numerics.Vector2(0, 135));
                }
            }))),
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
        FieldToHub(game);
    }

    /// <summary>From the field to the cabin by the ship menu's base button.</summary>
    private static void FieldToHub(Vorrun.Driver.GameDriver game)
    {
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

    private const string LateScene = CheckScenes + "Late";

    /// <summary>The stage the late player's hub and book are reached from: the second planet's last free stage.</summary>
    private const string LateStage = "020450";

    /// <summary>The late player's field, opened as a player finds it, with the window the field may open first closed.</summary>
    private static void LateField(Vorrun.Driver.GameDriver game)
    {
        game.WaitUntil(() => game.Scene == FieldScene, TimeSpan.FromSeconds(20), "the field");
        game.Wait(TimeSpan.FromSeconds(4));
        if (game.VisibleTexts.Contains("OK"))
        {
            game.Tap("OkButton");
            game.Wait(TimeSpan.FromSeconds(2));
        }
    }

    private static void LateHub(Vorrun.Driver.GameDriver game)
    {
        LateField(game);
        FieldToHub(game);
    }

    private static void LateBook(Vorrun.Driver.GameDriver game)
    {
        LateField(game);
        game.Tap("ShipButton");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("BookButton");
        game.Wait(TimeSpan.FromSeconds(1.5));
    }

    /// <summary>
    /// Late in the game: each area's free stage as its field opens, the hub with every machine high
    /// and the last outfit on, and the book nearly full, its pages of Pluffins, treasures and fossils.
    /// </summary>
    private static IEnumerable<Screen> LateMoments =>
    [
        .. new[] { "010150", "010250", "010350", "010450", "010550", "010650", "010750", "020150", "020250", "020350", "020450" }
            .Select(stage => new Screen("late-field-" + stage + ".png", LateScene + stage, LateField)),
        new("late-hub.png", LateScene + LateStage, LateHub),
        new("late-hub-equipment.png", LateScene + LateStage, game =>
        {
            LateHub(game);
            game.Tap("EquipButton");
            game.Wait(TimeSpan.FromSeconds(1.5));
        }),
        new("late-hub-outfits.png", LateScene + LateStage, game =>
        {
            LateHub(game);
            game.Tap("OutfitButton");
            game.Wait(TimeSpan.FromSeconds(1.5));
        }),
        new("late-book-pluffins.png", LateScene + LateStage, LateBook),
        // The book's pages of an area of each planet, then its treasures and fossils.
        .. new[] { 2, 6, 9 }.Select(filter => new Screen("late-book-pluffins-" + filter + ".png", LateScene + LateStage, game =>
        {
            LateBook(game);
            game.Tap("Filter" + filter);
            game.Wait(TimeSpan.FromSeconds(1));
        })),
        new("late-book-pluffin-detail.png", LateScene + LateStage, game =>
        {
            LateBook(game);
            game.Tap("ListBannerPlf");
            game.Wait(TimeSpan.FromSeconds(1));
        }),
        new("late-book-treasures.png", LateScene + LateStage, game =>
        {
            LateBook(game);
            game.Tap("TreasuresTab");
            game.Wait(TimeSpan.FromSeconds(1));
        }),
        .. new[] { 4, 10 }.Select(filter => new Screen("late-book-treasures-" + filter + ".png", LateScene + LateStage, game =>
        {
            LateBook(game);
            game.Tap("TreasuresTab");
            game.Wait(TimeSpan.FromSeconds(0.6));
            game.Tap("Filter" + filter);
            game.Wait(TimeSpan.FromSeconds(1));
        })),
        new("late-book-treasure-detail.png", LateScene + LateStage, game =>
        {
            LateBook(game);
            game.Tap("TreasuresTab");
            game.Wait(TimeSpan.FromSeconds(0.6));
            game.Tap("ListBannerItem");
            game.Wait(TimeSpan.FromSeconds(1));
        }),
    ];

    /// <summary>The options window on the field, its backup's question, finish message and error, and the account it then shows.</summary>
    private static readonly Screen[] OptionsMoments =
    [
        new("options.png", OptionsScene, game => OpenOptions(game)),
        new("options-backup-question.png", OptionsScene, game =>
        {
            OpenOptions(game);
            game.Tap("BackupButton");
        }),
        new("options-backup-finish.png", OptionsScene, game => BackUpInOptions(game), WithBackups: true),
        new("options-account.png", OptionsScene, game =>
        {
            BackUpInOptions(game);
            game.Wait(TimeSpan.FromSeconds(1));
            game.Tap("WinMsgYn/Panel/CancelButton");
        }, WithBackups: true),
        // Without a service every backup request is refused: the account cannot be made.
        new("options-backup-error.png", OptionsScene, game => BackUpInOptions(game)),
        new("options-restore-question.png", OptionsScene, game =>
        {
            OpenOptions(game);
            game.Tap("WinOption/Panel/Body/RestoreButton");
        }),
    ];

    private const string OptionsScene = HubCheckScene;

    private const string FieldScene = "Game/Scenes/GameField/TheGameFieldScene";

    /// <summary>Turns the pages of the first stage's story (a tap each) until its first mission's window shows.</summary>
    private static void PastTheFirstStory(Vorrun.Driver.GameDriver game)
    {
        game.WaitUntil(() => game.View().Find("ForOnCliced") is { Area.IsEmpty: false } || game.VisibleTexts.Contains("OK"), TimeSpan.FromSeconds(20), "the first stage's story");
        for (var page = 0; page < 30 && game.View().Find("ForOnCliced") is { Area.IsEmpty: false }; page++)
        {
            game.Tap(new System.Numerics.Vector2(320, 560));
            game.Wait(TimeSpan.FromSeconds(1.2));
        }

        game.WaitUntil(() => game.VisibleTexts.Contains("OK"), TimeSpan.FromSeconds(20), "the first mission's window");
    }

    private static void OpenOptions(Vorrun.Driver.GameDriver game)
    {
        PastTheFirstStory(game);
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("OkButton");
        game.Wait(TimeSpan.FromSeconds(2));
        game.Tap("SettingsButton");
        game.Wait(TimeSpan.FromSeconds(1));
    }

    private static void BackUpInOptions(Vorrun.Driver.GameDriver game)
    {
        OpenOptions(game);
        game.Tap("BackupButton");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("WinMsgYn/Panel/OkButton");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("WinMsgYn/Panel/OkButton");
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

            PastTheFirstStory(game);
            game.Tap("OkButton");
            game.Wait(TimeSpan.FromSeconds(3));
        }),
        new("field-hud.png", "Game/Scenes/GameField/TheGameFieldScene", game =>
        {
            PastTheFirstStory(game);
            game.Wait(TimeSpan.FromSeconds(1));
            game.Tap("OkButton");
            game.Wait(TimeSpan.FromSeconds(2));
        }),
        .. OptionsMoments,
        .. StoryMoments,
        .. scenes.Where(s => s.StartsWith(CheckScenes, StringComparison.OrdinalIgnoreCase)).Select(Screen.OfScene),
        new("samples-menu.png", SamplesMenu),
        .. BoardMoments.Select(m => new Screen("board-" + m.Scene.Replace('/', '-').ToLowerInvariant() + "-" + string.Join("-", m.Buttons).Replace("+", "next", StringComparison.Ordinal).ToLowerInvariant() + ".png", CheckScenes + m.Scene, game =>
        {
            game.Wait(TimeSpan.FromSeconds(0.3));
            foreach (var button in m.Buttons)
            {
                game.Tap(button == "TakeoverButton" ? button : "Open" + button);
                game.Wait(TimeSpan.FromSeconds(0.3));
            }

            game.Wait(TimeSpan.FromSeconds(Math.Max(0, m.Seconds - 1)));
        })),
        new("samples-menu-last-page.png", SamplesMenu, game =>
        {
            game.Wait(TimeSpan.FromSeconds(0.2));
            game.Tap("PreviousPage");
        }),
        .. ListMoments,
        .. HubMoments,
        .. LateMoments,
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
        // The meadow, the beach, the desert and the ruins, a main stage and the free stage of each seen whole with its own border.
        .. new[] { "010101", "010150", "010201", "010250", "010301", "010350", "010401", "010450" }
            .Select(stage => new Screen("stage-" + stage + ".png", "Samples/Stages/" + stage, game => game.Wait(TimeSpan.FromSeconds(0.5)))),
        // The second planet's fields: the crystal caves, the jungle, the sky islands and the star harbour, each stage seen whole.
        .. new[] { "020101", "020102", "020103", "020150", "020201", "020202", "020203", "020250", "020301", "020302", "020303", "020350", "020401", "020450" }
            .Select(stage => new Screen("stage-" + stage + ".png", "Samples/Stages/" + stage, game => game.Wait(TimeSpan.FromSeconds(0.5)))),
        // Arriving on each later area: its start story, then its field once the story is read.
        .. new[] { "010201", "010301", "010401", "010501", "010601", "010701", "020101", "020201", "020301", "020401" }.SelectMany(stage => new[]
        {
            new Screen("arrival-" + stage + "-story.png", "Samples/Check/Arrival" + stage, game => game.Wait(TimeSpan.FromSeconds(6))),
            new Screen("arrival-" + stage + "-field.png", "Samples/Check/Arrival" + stage, game =>
            {
                game.Wait(TimeSpan.FromSeconds(6));
                for (var tap = 0; tap < 12; tap++)
                {
                    game.Tap(new System.Numerics.Vector2(320, 900));
                    game.Wait(TimeSpan.FromSeconds(1.5));
                }

                game.Wait(TimeSpan.FromSeconds(3));

                // The beach's first start asks for a review: a "no" and its kind word.
                if (game.View().Find("WinCongratulations") is not null)
                {
                    game.Tap("WinCongratulations/Panel/NoButton");
                    game.Wait(TimeSpan.FromSeconds(1.5));
                    game.Tap("WinMsg/Panel/OkButton");
                    game.Wait(TimeSpan.FromSeconds(3));
                }

                if (game.VisibleTexts.Contains("OK"))
                {
                    game.Tap("OkButton");
                    game.Wait(TimeSpan.FromSeconds(2));
                }
            }),
        }),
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
