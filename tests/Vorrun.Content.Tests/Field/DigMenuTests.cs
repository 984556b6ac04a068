/*
 * Builds the dig menu and its two balloons in a test scene, plays them by taps, the back key and
 * animator triggers, and checks what they show and which callbacks fire. Tests that need a game
 * run inside FreshGame.Run and create a MenuGame, which registers tables, art and templates before
 * preparing the user. Workers must be added before OpenMenu, because the menu gets its own list of
 * the field's workers at that moment. Callbacks write words to Pushed, Closed or a test's own
 * list, so one assertion covers both calls and order. Scene time must pass before many checks,
 * since opening and closing take several frames.
 */
using System.Numerics;
using Vorrun.Content.Art;
using Vorrun.Content.Data;
using Vorrun.Content.Field.Menu;
using Vorrun.Content.Kit;
using Vorrun.Content.Tests.Kit;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Field.Menu;
using Vorrun.Game.Framework.Input;
using Vorrun.Testing;
using State = Vorrun.Game.Field.Menu.VrnsmenuBtnPlfRoot.ButtonState;

namespace Vorrun.Content.Tests.Field;

/// <summary>The dig menu and its two balloons, built from their real templates and played by pointer.</summary>
public sealed class DigMenuTests
{
    /// <summary>
    /// A chip needing skill 2 ("dig 2") at a cost of 3, and workers of every fit: skill short by one
    /// level (cost 4), the skill in full, no such skill, the skill but a whole stamina below the cost,
    /// and just the cost in hand.
    /// </summary>
    public static TheoryData<string, int, State, bool, string, float> Fits => new()
    {
        { "1,0,0,0,0", 10, State.Good, false, "-4", 0.6f },
        { "2,0,0,0,0", 10, State.Best, false, "-3", 0.7f },
        { "0,2,0,0,0", 10, State.NoSkill, true, "", 1f },
        { "2,0,0,0,0", 2, State.Best, false, "-3", 0f },
        { "2,0,0,0,0", 3, State.Best, false, "-3", 0f },
    };

    /// <summary>
    /// The life gauge holds what would be left after the dig, over the creature's full stamina of
    /// 10. Skill 1 against "dig 2" raises the cost from 3 to 4, so 10 leaves 6 and the gauge reads
    /// 0.6; stamina 2 against cost 3 stops at 0 instead of going negative. Without the skill no
    /// cost is taken off, so the gauge stays at 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fits))]
    public void A_worker_button_shows_the_fit_the_cost_and_what_stamina_is_left(string skills, int stamina, State state, bool disabled, string reduce, float life) =>
        // Only the runtime's own types cross into the fresh game.
        FreshGame.Run(static args =>
        {
            var (skills, stamina, fit, disabled, reduce, life) = args;
            var state = (State)fit;
            using var game = new MenuGame();
            var worker = game.AddWorker(1, stamina, skills);
            var menu = game.OpenMenu(Chip("dig 2", 3));
            game.Scene.Seconds(0.5f);

            // Buttons are looked up by the worker's InnerID, not by creature, so two workers of
            // creature 1 keep separate buttons.
            var button = menu.PluffinButtonList[worker.InnerID];
            Assert.Equal((state, disabled, reduce), (button.State, button.ButtonDisabled, button.LifeWillReduce!.Content));
            Assert.Equal(life, button.GaugeLife!.FillAmount, 3);
            // This second gauge follows the stamina in hand and ignores the cost: stamina 2 gives
            // 0.2 here while the life gauge is already at 0.
            Assert.Equal(stamina / 10f, button.GaugeKare!.FillAmount, 3);
            Assert.Equal((stamina.ToString(System.Globalization.CultureInfo.InvariantCulture), "10"), (button.LifeNum!.Content, button.LifeDen!.Content));
            Assert.Equal(disabled, IsIn(button.ThisAnime!, "ng"));
            // The rows of Fits give a worker just one skill above zero, so only the first icon
            // slot may be lit, whichever skill it is.
            Assert.True(button.SkillIcons[0]!.Object.ActiveSelf);
            Assert.False(button.SkillIcons[1]!.Object.ActiveSelf);
        }, (skills, stamina, (int)state, disabled, reduce, life));

    /// <summary>
    /// The cost of 11 lies above the creature's full stamina of 10, so even a rested worker with
    /// the full skill gets NG. That differs from the rows of Fits with stamina 2 or 3, where the
    /// cost is within reach and the button stays enabled.
    /// </summary>
    [Fact]
    public void A_worker_who_can_never_gather_the_cost_is_refused_and_a_withered_one_shows_the_withered_picture() => FreshGame.Run(static () =>
    {
        using var game = new MenuGame();
        var weak = game.AddWorker(1, 10, "2,0,0,0,0");
        // Stamina 0 is what makes a worker withered; the creature and skills match the other
        // worker's, so the picture can differ only because of stamina.
        var withered = game.AddWorker(1, 0, "2,0,0,0,0");
        var menu = game.OpenMenu(Chip("dig 2", 11));
        game.Scene.Seconds(0.5f);

        var button = menu.PluffinButtonList[weak.InnerID];
        Assert.Equal((State.NG, true, ""), (button.State, button.ButtonDisabled, button.LifeWillReduce!.Content));
        Assert.Equal("pluffin_pic/plf_pic000002", menu.PluffinButtonList[withered.InnerID].PluffinImage!.Sprite!.Name);
        Assert.Equal("pluffin_pic/plf_pic000001", button.PluffinImage!.Sprite!.Name);
    });

    /// <summary>
    /// A creature without a table row must not break the menu. Its button keeps empty text and
    /// stays enabled, and the push carries the worker's InnerID, which does not depend on the
    /// creature table.
    /// </summary>
    [Fact]
    public void A_worker_of_a_creature_missing_from_the_table_keeps_a_blank_button_whose_push_still_names_it() => FreshGame.Run(static () =>
    {
        using var game = new MenuGame();
        var stranger = game.AddWorker(424242, 5, "1,0,0,0,0");
        var menu = game.OpenMenu(Chip("dig 1", 1));
        game.Scene.Seconds(0.5f);

        var button = menu.PluffinButtonList[stranger.InnerID];
        Assert.Equal(("", false), (button.LifeNum!.Content, button.ButtonDisabled));
        game.Scene.Tap(button.Object);

        Assert.Equal(["worker " + stranger.InnerID.IntValue], game.Pushed);
    });

    [Fact]
    public void The_strip_holds_bombs_then_the_workers_then_revival_and_opens_over_several_frames_before_it_counts_as_open() => FreshGame.Run(static () =>
    {
        using var game = new MenuGame();
        var first = game.AddWorker(10104, 16, "3,0,1,0,0");
        game.AddWorker(1, 10, "1,0,0,0,0");
        var menu = game.OpenMenu(Chip("dig 1", 1));
        // The awaiter is taken before the strip has opened, so the test sees it go from pending to
        // completed together with IsMenuOpened.
        var opened = menu.OnMenuOpenedAwaiter;

        // Three frames are too few for the opening to end; the 0.4 seconds that follow are enough.
        // A menu that counted as open at once would fail here.
        game.Scene.Step(3);
        Assert.False(menu.IsMenuOpened);
        Assert.False(opened.IsCompleted);
        game.Scene.Seconds(0.4f);

        Assert.True(menu.IsMenuOpened);
        Assert.True(opened.IsCompleted);
        // Children are read in hierarchy order, which fixes the places of the buttons: index 0 is
        // bombs, the workers follow in the order they were added, and revival is last. The tap
        // test relies on the same indexes.
        var kinds = menu.Container!.Transform.Children.Select(c => c.Object.Name).ToList();
        Assert.Equal(["VrnsmenuBtnBombRoot", "VrnsmenuBtnPlfRoot", "VrnsmenuBtnPlfRoot", "VrnsmenuBtnFktsRoot"], kinds);
        Assert.Same(menu.PluffinButtonList[first.InnerID], menu._FirstPluffinButton);
        Assert.Same(menu._FirstPluffinButton!.ThisButton, menu.FirstPluffinButton);
    });

    /// <summary>
    /// Three buttons are refused for different reasons: bombs because the user's flag is off, the
    /// second worker because it lacks the dig skill, and revival because there are neither cans nor
    /// withered workers.
    /// </summary>
    [Fact]
    public void A_tap_on_a_worker_sends_it_and_taps_on_refused_buttons_do_nothing() => FreshGame.Run(static () =>
    {
        using var game = new MenuGame(bombs: false);
        var able = game.AddWorker(1, 10, "1,0,0,0,0");
        game.AddWorker(1, 10, "0,1,0,0,0");
        var menu = game.OpenMenu(Chip("dig 1", 1));
        var clicked = menu.FirstPluffinButtonClickedAwaiter;
        game.Scene.Seconds(0.5f);
        var buttons = menu.Container!.Transform.Children.Select(c => c.Object).ToList();

        // The refused buttons are tapped before the able one, so an empty Pushed proves that none
        // of them answered. Index 1 is left out because it is the worker that can dig.
        foreach (var refused in new[] { buttons[0], buttons[2], buttons[3] })
        {
            game.Scene.Tap(refused);
        }

        Assert.Empty(game.Pushed);
        Assert.True(IsIn(buttons[0].GetComponent<Animator>()!, "ng"));
        Assert.True(IsIn(buttons[3].GetComponent<Animator>()!, "ng"));
        Assert.Equal(("0", "0", "0", "0"), Counts(menu));
        game.Scene.Tap(buttons[1]);

        Assert.Equal(["worker " + able.InnerID.IntValue], game.Pushed);
        Assert.True(clicked.IsCompleted);
        // Sending a worker does not close the menu by itself; its owner has to do that, as
        // FireClose does in the bombs and revival test.
        Assert.True(menu.IsAlive());
    });

    /// <summary>
    /// Revival needs something to revive and a can to do it with, so the worker starts at stamina 0
    /// and two kinds of can are added.
    /// </summary>
    [Fact]
    public void Bombs_and_revival_answer_when_they_may_and_the_revival_button_counts_cans_and_withered_workers() => FreshGame.Run(static () =>
    {
        using var game = new MenuGame();
        game.AddWorker(1, 0, "1,0,0,0,0");
        game.User.AddItem("2001", 3);
        game.User.AddItem("2003", 1);
        var menu = game.OpenMenu(Chip("dig 1", 1));
        game.Scene.Seconds(0.5f);

        game.Scene.Tap(menu.BombButton!.Object);
        game.Scene.Tap(menu.FukkatsuButton!.Object);

        Assert.Equal(["bomb", "revive"], game.Pushed);
        // Three of item 2001 show in the first count and one of item 2003 in the third, the second
        // kind stays at 0, and the last count is the single withered worker.
        Assert.Equal(("3", "0", "1", "1"), Counts(menu));
        // Closing through FireClose reports True as the first flag, whereas a touch on the field
        // or the back key reports False.
        menu.FireClose();
        game.Scene.Seconds(0.5f);
        Assert.Equal(["closed True False"], game.Closed);
    });

    /// <summary>
    /// The user's bomb flag is on here, so the refusal can come only from the cell's InfiniteCode.
    /// </summary>
    [Fact]
    public void Bombs_are_refused_on_an_endless_cell() => FreshGame.Run(static () =>
    {
        using var game = new MenuGame();
        var menu = game.OpenMenu(new MapChipEntry { ChipCode = MapChipEntry.InfiniteCode, RequiredSkill = "dig 1", RequiredTime = "30", RequiredStamina = "1", PngName = "mtu0101_infinite.png" });
        game.Scene.Seconds(0.5f);

        game.Scene.Tap(menu.BombButton!.Object);

        Assert.Empty(game.Pushed);
        Assert.True(IsIn(menu.BombButton.ThisAnime!, "ng"));
    });

    [Fact]
    public void A_touch_on_the_open_field_closes_the_menu_once_it_is_open_and_a_touch_on_the_strip_does_not() => FreshGame.Run(static () =>
    {
        using var game = new MenuGame();
        game.AddWorker(1, 10, "1,0,0,0,0");
        var menu = game.OpenMenu(Chip("dig 1", 1));
        var field = new Vector2(0, 200);

        // This tap lands before the strip has opened and must be ignored; otherwise the touch that
        // opened the menu could close it again.
        game.Scene.Tap(field);
        Assert.Empty(game.Closed);
        game.Scene.Seconds(0.5f);
        // Both points lie on the strip, at x 100 and x -280 on the same height, so the check
        // covers its width and not just one button.
        var title = new Vector2(100, -284);
        game.Scene.Tap(title);
        game.Scene.Tap(title with { X = -280 });
        Assert.Empty(game.Closed);
        Assert.True(menu.IsAlive());

        game.Scene.Tap(field);
        game.Scene.Seconds(0.4f);

        Assert.Equal(["closed False False"], game.Closed);
        Assert.False(menu.IsAlive());
    });

    [Fact]
    public void The_back_key_closes_the_menu_and_a_worker_being_sent_is_reported() => FreshGame.Run(static () =>
    {
        using var game = new MenuGame();
        var menu = game.OpenMenu(Chip("dig 1", 1));
        game.Scene.Seconds(0.5f);
        // WillHaken comes back as the second flag of the close callback, which is how the owner
        // learns that a worker is on its way.
        menu.WillHaken = true;

        game.Scene.PressBack();
        game.Scene.Seconds(0.4f);

        Assert.Equal(["closed False True"], game.Closed);
        Assert.False(menu.IsAlive());
    });

    /// <summary>
    /// The balloon's life is split between two objects: the balloon plays its way out and calls
    /// back, and the holder destroys its target only once it has been both purged and released.
    /// </summary>
    [Fact]
    public void The_cell_balloon_shows_the_plate_the_time_and_the_skill_keeps_below_the_top_and_goes_once_told() => FreshGame.Run(static () =>
    {
        using var game = new MenuGame();
        var chip = MapChipOver.GetInstantce()!.GetChipInfo("0101", 101003)!;
        var holder = new DestroyedLater<VrnsmenuFkds>();
        var balloon = Aliasing.CreateLocalizedInstance(VrnsmenuFkds.TemplatePath, 0, game.Scene.Canvas.Transform).GetComponent<VrnsmenuFkds>()!;
        holder.SetTarget(balloon);
        // At height 500 the balloon would reach past the top of the surface, so Open has to move
        // it down. The corner check below accepts a top edge from 1 unit under the surface's upper
        // edge to 0.5 above it.
        balloon.Object.Rect!.LocalPosition = new Vector3(0, 500, 0);
        var released = 0;
        balloon.Open(chip, () =>
        {
            released++;
            holder.Release();
        });
        game.Scene.Seconds(0.5f);

        Assert.Equal("00:00:10", balloon.TargetMinutes!.Content);
        Assert.Equal("2", balloon.SkillNumber!.Content);
        Assert.Equal("icon_skill_large_ja/icon_skill1_L", balloon.SkillIcon!.Sprite!.Name);
        Assert.Equal("mapchip_name_ja/mtu0101_soil_name", balloon.TargetName!.Sprite!.Name);
        var corners = new Vector2[4];
        balloon.Object.Rect.GetWorldCorners(corners);
        Assert.InRange(corners.Max(c => c.Y), (Camera.SurfaceHeight / 2f) - 1, (Camera.SurfaceHeight / 2f) + 0.5f);

        balloon.ThisAnime!.SetTrigger(VrnsmenuFkds.OutTrigger);
        // Purge comes while the closing animation still runs. After two frames the balloon must be
        // alive and the holder unreleased, since the release waits for the callback given to Open;
        // destroying it earlier would cut the animation short.
        holder.Purge();
        game.Scene.Step(2);
        Assert.True(balloon.IsAlive());
        Assert.False(holder.Released);
        game.Scene.Seconds(0.4f);

        Assert.Equal((1, true, false), (released, holder.Released, balloon.IsAlive()));
        Assert.Null(holder.Target);
    });

    [Fact]
    public void Every_chip_that_can_be_dug_has_a_name_plate_and_the_endless_one_a_skill_badge_in_both_languages() => FreshGame.Run(static () =>
    {
        using var game = new MenuGame();
        var chips = MapChipOver.GetInstantce()!.AreaIdToEntry.Values.SelectMany(area => area.Values).Where(chip => chip.IsDiggable).ToList();

        // Assert.All passes on an empty list, so without this check a table that failed to load
        // would let the test succeed.
        Assert.NotEmpty(chips);
        foreach (var locale in MenuArt.Locales)
        {
            // The full name is needed because, inside this namespace, plain Art resolves to the
            // namespace Vorrun.Content.Art before the using directives are considered.
            Assert.All(chips, chip => Assert.NotNull(Vorrun.Engine.Graphics.Art.Sprite(VrnsmenuFkds.NamePlateKey(chip, locale))));
            Assert.All(chips, chip => Assert.NotNull(Vorrun.Game.Ui.Small.SkillIconProcs.LoadIconL(chip.GetSkillNoForIcon(), locale)));
        }
    });

    /// <summary>
    /// The finish time is set from the platform clock, ten minutes ahead on a chip that takes 1200
    /// seconds. With 600 of 1200 seconds left the gauge stands at 0.5, and two decimals absorb the
    /// half second played.
    /// </summary>
    [Fact]
    public void The_worker_balloon_counts_down_times_out_once_and_reports_its_close() => FreshGame.Run(static () =>
    {
        using var game = new MenuGame();
        var worker = game.AddWorker(1, 10, "1,0,0,0,0");
        var chip = Chip("dig 1", 1, seconds: 1200);
        worker.FinishTime = PlatformServices.Current.Clock.GetUtcNow().AddMinutes(10);
        var seen = new List<string>();
        var balloon = game.OpenWorkerBalloon(worker, chip, seen);
        game.Scene.Seconds(0.5f);

        Assert.Equal("00:10:00", balloon.TheTime!.Content);
        Assert.Equal(0.5f, balloon.TheGauge!.FillAmount, 2);
        Assert.Empty(seen);

        // Moving the finish time into the past ends the dig without waiting. Three frames then
        // pass, so a balloon that reported the timeout once a frame would add more than one entry.
        worker.FinishTime = PlatformServices.Current.Clock.GetUtcNow().AddSeconds(-1);
        game.Scene.Step(3);
        Assert.Equal(["timeout"], seen);

        balloon.ThisAnime!.SetTrigger(VrnsplfFkds.OutTrigger);
        game.Scene.Seconds(0.4f);
        Assert.Equal(["timeout", "closed True"], seen);
        Assert.False(balloon.IsAlive());
    });

    [Fact]
    public void The_worker_balloon_routes_its_buttons_and_refuses_bombs_when_told() => FreshGame.Run(static () =>
    {
        using var game = new MenuGame();
        var worker = game.AddWorker(1, 10, "1,0,0,0,0");
        worker.FinishTime = PlatformServices.Current.Clock.GetUtcNow().AddMinutes(10);
        var seen = new List<string>();
        var balloon = game.OpenWorkerBalloon(worker, Chip("dig 1", 1), seen, bombDisabled: true);
        game.Scene.Seconds(0.5f);

        // All four buttons are tapped in turn, but only items and cancel may answer. Bombs are
        // locked by the bombDisabled argument, and MovButton is locked as well although the test
        // never asks for it.
        foreach (var name in new[] { "ItemButton", "MovButton", "BombButton", "VrnsoutButton" })
        {
            game.Scene.Tap(balloon.Object.Find("Body/" + name)!);
        }

        game.Scene.Seconds(0.3f);
        Assert.Equal(["items", "cancel"], seen);
        Assert.True(IsIn(balloon.BombButton!, "locked"));
        Assert.True(IsIn(balloon.MovButton!, "locked"));

        // This call turns the close callback's argument from True, seen in the countdown test, to
        // False; it must come before the closing animation ends.
        balloon.IgnoreReturnToWaitSceneOnClosed();
        balloon.ThisAnime!.SetTrigger(VrnsplfFkds.OutTrigger);
        game.Scene.Seconds(0.4f);
        Assert.Equal(["items", "cancel", "closed False"], seen);
    });

    /// <summary>
    /// The shown time is one second past the whole seconds left, so 0 reads 00:00:01 and 3599 reads
    /// 01:00:00. Whole days are dropped: 90000 seconds are 25 hours, which leaves 01:00:01.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:01")]
    [InlineData(3599, "01:00:00")]
    [InlineData(90000, "01:00:01")]
    public void Remaining_time_shows_the_second_under_way_within_the_day(int seconds, string shown) =>
        Assert.Equal(shown, VrnsplfFkds.FormatRemaining(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// Builds a chip by hand instead of reading the table, so a test picks its own skill, cost and
    /// time. The entry stores numbers as text, hence the invariant culture.
    /// </summary>
    private static MapChipEntry Chip(string skill, int stamina, int seconds = 10) => new()
    {
        ChipCode = "soil",
        AreaID = "0101",
        RequiredSkill = skill,
        RequiredTime = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
        RequiredStamina = stamina.ToString(System.Globalization.CultureInfo.InvariantCulture),
        PngName = "mtu0101_soil.png",
    };

    /// <summary>
    /// Compares hashes of the current state on layer 0, so a state the animator is only about to
    /// enter does not count yet.
    /// </summary>
    private static bool IsIn(Animator animator, string state) =>
        animator.GetCurrentStateInfo(0).ShortNameHash == Animator.StringToHash(state);

    private static (string, string, string, string) Counts(VrnsmenuRoot menu)
    {
        var revival = menu.FukkatsuButton!;
        return (revival.Can01Amount!.Content, revival.Can02Amount!.Content, revival.Can03Amount!.Content, revival.KareAmount!.Content);
    }

    /// <summary>A canvas with the shipped tables, the art and the menu's templates, and a user on the first stage.</summary>
    private sealed class MenuGame : IDisposable
    {
        /// <summary>
        /// AddWorker and OpenMenu both read User.Field.Current, so the plane and the main area id
        /// have to be set here. Tables, art and templates are registered before the user is
        /// touched. Passing false for bombs leaves the bomb button refused.
        /// </summary>
        public MenuGame(bool bombs = true)
        {
            TableAssets.Register(TableAssets.ShippedFolder);
            Vorrun.Engine.Graphics.Art.Initialize(Path.Combine(AssetFolder.Root, "art"));
            ArtFamilies.RegisterAll();
            Vorrun.Content.Windows.PictureAssets.Register();
            MenuTemplates.Register();
            VRNMasterControl.GetInstance();
            User = MainSaveData.GetInstance().RootEntry.User;
            User.AllocateFieldPlaneData(FullStageId.FirstStage, skipBonus: true);
            User.Field.CurrentMainAreaId = "0101";
            User.TutorialState = 17;
            User.SetBakudanFlg(bombs);
        }

        /// <summary>
        /// Property initializers run before the constructor body, so the scene already exists when
        /// the tables and art are registered.
        /// </summary>
        public KitScene Scene { get; } = new();

        public UserEntry User { get; }

        public List<string> Pushed { get; } = [];

        public List<string> Closed { get; } = [];

        public VRNWorker AddWorker(int creature, int stamina, string skills) =>
            FieldEntry.CreateAndAddNewWorker(User.Field.Current!, worker =>
            {
                worker.PluffinID = creature;
                worker.Stamina = stamina;
                worker.Skills = skills;
            });

        /// <summary>The menu as the dig menu state opens it, with every worker of the field, and a driver of its touch check.</summary>
        public VrnsmenuRoot OpenMenu(MapChipEntry chip)
        {
            var menu = VrnsmenuRoot.LoadPrefab(Scene.Canvas.Object)!;
            menu.ForceRefresh();
            // The spread makes a new list, so a worker added to the field after this point gets no
            // button in the open menu.
            menu.Workers = [.. User.Field.Current!.Workers];
            menu.TargetCell = chip;
            menu.Open(
                () => Pushed.Add("bomb"),
                (id, _) => Pushed.Add("worker " + id.IntValue),
                (keep, haken) => Closed.Add("closed " + keep + " " + haken),
                () => Pushed.Add("revive"),
                new VrnsmenuRoot.VorrunMenuInfo(User));
            // The driver sits on the canvas and not on the menu, so it keeps running after the
            // menu is destroyed and must test for that itself.
            Scene.Canvas.Object.AddComponent(new TouchCheck { Menu = menu });
            return menu;
        }

        public VrnsplfFkds OpenWorkerBalloon(VRNWorker worker, MapChipEntry chip, List<string> seen, bool bombDisabled = false)
        {
            var balloon = Aliasing.CreateLocalizedInstance(VrnsplfFkds.TemplatePath, 1, Scene.Canvas.Transform).GetComponent<VrnsplfFkds>()!;
            // The bomb lock is set before Open, so the balloon never appears with an unlocked bomb
            // button.
            balloon.SetBombButtonDisabled(bombDisabled);
            balloon.Open(
                MainSaveData.GetInstance().RootEntry,
                worker,
                chip,
                () => seen.Add("cancel"),
                () => seen.Add("bomb"),
                () => seen.Add("video"),
                () => seen.Add("items"),
                () => seen.Add("timeout"),
                back => seen.Add("closed " + back));
            return balloon;
        }

        public void Dispose() => Scene.Dispose();
    }

    /// <summary>Runs the menu's touch check once a frame, as the dig menu state does.</summary>
    private sealed class TouchCheck : Behaviour
    {
        public VrnsmenuRoot? Menu { get; set; }

        protected override void OnUpdate()
        {
            // The menu can be closed and destroyed while this component lives on; calling into it
            // then would touch a dead object.
            if (Menu.IsAlive())
            {
                Menu.ProcessCheckClosing();
            }
        }
    }
}
