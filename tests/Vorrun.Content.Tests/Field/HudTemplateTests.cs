/*
 * Exercises the main field controls as a player would see them: the menu bar, the notice balloon
 * with its icons, the withered count and the map lock. The nested HudGame builds a scene,
 * registers tables and templates, instantiates MainUiRoot for a locale and records taps and stored
 * notice lists. A test normally calls Start to supply the lists and open the controls, then moves
 * time on with Scene.Step or Scene.Seconds before reading animator states, because balloons and
 * icons change over time. Notices posted before Start are kept and merged with the lists it
 * passes.
 */
using System.Reflection;
using Vorrun.Content.Data;
using Vorrun.Content.Field.Hud;
using Vorrun.Content.Kit;
using Vorrun.Content.Tests.Kit;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Field.Hud;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Hub;
using Vorrun.Testing;
using NoticeType = Vorrun.Game.Hub.YorozuNotice.NoticeType;

namespace Vorrun.Content.Tests.Field;

public sealed class HudTemplateTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_controls_resolve_in_each_language_with_every_field_wired_readable_words_and_targets_a_finger_can_hit(int locale) => FreshGame.Run(static locale =>
    {
        using var game = new HudGame(locale);
        object[] parts = [game.Hud, game.Hud.TheYorozuRoot!, game.Hud.TheMapInfo!];
        foreach (var part in parts)
        {
            // Reflection picks up public settable properties, so a newly added component reference
            // is checked without editing this test. Properties of other types, such as callbacks
            // or arrays, pass through unchecked.
            foreach (var property in part.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.SetMethod?.IsPublic == true))
            {
                if (typeof(Component).IsAssignableFrom(property.PropertyType))
                {
                    Assert.True(property.GetValue(part) is Component c && c.IsAlive(), part.GetType().Name + "." + property.Name + " is not wired");
                }
            }
        }

        Assert.Equal(6, game.Hud.IconsForFukidashiHead.Length);
        Assert.Equal(6, game.Hud.MenuButtons!.Buttons.Length);
        Assert.True(game.Anime.LayerCount >= 9);
        game.Start([], []);
        Assert.NotNull(game.Hud.TheMapInfo!.StageName!.Sprite);
        Assert.NotNull(game.Hud.TheMapInfo.PlanetName!.Sprite);

        // Opens the menu bar and lets it settle, so that its labels are active and at full size
        // when the texts are measured below.
        game.Anime.SetTrigger(MainUiRoot.MenuChangeMarker);
        game.Scene.Seconds(1);
        foreach (var text in game.Hud.Object.GetComponentsInChildren<Text>().Where(t => t.Content.Length > 0))
        {
            var layout = text.CurrentLayout();
            var box = text.RectTransform.Rect;
            // Text that does not fit may be laid out smaller, so both are checked: the size
            // actually used must stay at 16 or more, and the result must still fit its box, with
            // half a unit allowed for rounding.
            Assert.True(layout.Size >= 16, text.Content + " shrank to " + layout.Size);
            Assert.True(layout.Width <= box.Width + 0.5f && layout.Height <= box.Height + 0.5f, text.Content + " is cut off");
        }

        // Inactive buttons count too, since they can appear later. ForKeyClose is left out of the
        // size rule.
        foreach (var button in game.Hud.Object.GetComponentsInChildren<Vorrun.Engine.Ui.Widgets.Button>(includeInactive: true).Where(b => b != game.Hud.ForKeyClose))
        {
            var size = button.Object.Rect!.Size;
            Assert.True(size.X >= 72 && size.Y >= 72, button.Object.Name + " is too small to hit");
        }
    }, locale);

    [Fact]
    public void Queued_notices_speak_one_kind_at_a_time_and_an_untouched_one_lights_its_icon() => FreshGame.Run(static () =>
    {
        using var game = new HudGame();
        var can = new YorozuNotice { ThisType = NoticeType.MuyrouKandume };
        game.Start([], []);
        game.Hud.NoticeMuryouKandume();
        game.Hud.NoticeFinishWork(101, 1);
        game.Hud.NoticeFinishWork(101, 2);

        // Nothing has been spoken yet, as no time has passed since posting. The comparison with
        // freshly built notices relies on YorozuNotice comparing by value.
        Assert.Equal([can, Finish(101, 1), Finish(101, 2)], game.Hud.NoticesQueue);
        game.Scene.Seconds(0.6f);
        Assert.Equal(can, game.Hud.LatestFukidashi);
        Assert.Equal(SystemText.GetSystemText("YOROZU_INFO01"), game.Hud.TheYorozuRoot!.FukidashiLine!.Content);
        Assert.True(game.Balloon.ActiveInHierarchy);

        // Outlasts the first balloon untouched, plus 0.6 seconds for the change to the next. The
        // can's icon lights only now, after its balloon has gone.
        game.Scene.Seconds(HudGraphs.BalloonSeconds + 0.6f);
        Assert.Equal("shown", game.IconState(NoticeType.MuyrouKandume));
        Assert.Equal(Finish(101, 1), game.Hud.LatestFukidashi);
        // Both finish notices have left the queue though only worker 1's is on the balloon:
        // notices of one kind are spoken together, and the second lives on in the registered list.
        Assert.Empty(game.Hud.NoticesQueue);
        Assert.Equal(2, game.Hud.RegisteredNotices(NoticeType.FinishVorrun).Count);
        // An entry reads kind, an id that is blank here, area and worker, so "3,,101,2" is a
        // finished dig by worker 2 in area 101. The stored queue still holds the notice being
        // shown, although NoticesQueue is already empty.
        Assert.Equal(("0,,0,0;3,,101,1;3,,101,2", "3,,101,1"), game.Stored[^1]);
        Assert.Equal("hidden", game.IconState(NoticeType.FinishVorrun));
    });

    [Fact]
    public void A_tapped_balloon_and_a_tapped_icon_each_hand_their_notice_to_the_field() => FreshGame.Run(static () =>
    {
        using var game = new HudGame();
        // Daily comes in through the icon list only, so it gets a lit icon and no balloon, while
        // the can posted next is spoken.
        game.Start([new YorozuNotice { ThisType = NoticeType.Daily }], []);
        game.Hud.NoticeMuryouKandume();
        game.Scene.Seconds(0.6f);

        game.Scene.Tap(game.Hud.TheYorozuRoot!.FukidashiLine!.Object);
        game.Scene.Seconds(0.5f);
        game.Scene.Tap(game.Icon(NoticeType.Daily));

        Assert.Equal(["free can", "daily"], game.Tapped);
        Assert.False(game.Balloon.ActiveInHierarchy);
        // A tapped balloon counts as answered, so its icon stays dark, unlike that of a balloon
        // left to run out.
        Assert.Equal("hidden", game.IconState(NoticeType.MuyrouKandume));
    });

    [Fact]
    public void Stored_lists_merge_with_notices_posted_during_the_fade_in_without_doubles_and_drop_kinds_the_game_does_not_know() => FreshGame.Run(static () =>
    {
        using var game = new HudGame();
        // Posted before Start, so this notice has to survive SetInfo and then meet its own double
        // in both lists.
        game.Hud.NoticeFinishWork(101, 5);
        // Kind 9 has no place among the six icons. It is built from stored text, the way such an
        // entry would arrive from a save.
        var unknown = YorozuNotice.Deserialize("9,,0,0").Single();

        game.Start([new YorozuNotice { ThisType = NoticeType.Daily }, unknown, Finish(101, 5), Finish(102, 1)], [Finish(101, 5), unknown]);
        game.Hud.NoticeStartMission(7);

        // Finish(102, 1) is absent because Start opens area 101 and the registered notices are
        // those of the current area.
        Assert.Equal([Finish(101, 5)], game.Hud.RegisteredNotices(NoticeType.FinishVorrun));
        // Reading the icon list: the early notice stays first, its double and kind 9 are gone, and
        // the entry for area 102 is kept at the end, even behind the mission posted after it.
        // Losing that entry would erase another area's notice from the save.
        Assert.Equal(("3,,101,5;5,,0,0;1,7,0,0;3,,102,1", "3,,101,5;1,7,0,0"), game.Stored[^1]);
    });

    [Fact]
    public void Withdrawing_the_shown_notice_closes_the_balloon_unlit_and_a_kind_never_listed_stores_nothing() => FreshGame.Run(static () =>
    {
        using var game = new HudGame();
        game.Start([], []);
        game.Hud.NoticeFinishWork(101, 1);
        game.Scene.Seconds(0.6f);
        Assert.Equal(Finish(101, 1), game.Hud.LatestFukidashi);

        // Withdraws by worker number alone; the area is not passed.
        game.Hud.CancelFinishWork(1);
        game.Scene.Seconds(0.6f);
        // Counted after the first withdrawal has been stored, so that only a write caused by the
        // second one, which matches no notice, could change it.
        var stores = game.Stored.Count;
        game.Hud.CancelStartMission(7);

        Assert.Null(game.Hud.LatestFukidashi);
        Assert.False(game.Balloon.ActiveInHierarchy);
        Assert.Equal("hidden", game.IconState(NoticeType.FinishVorrun));
        Assert.Equal(stores, game.Stored.Count);
        Assert.Equal(("", ""), game.Stored[^1]);
    });

    [Theory]
    [InlineData(-1, "karenum_00")]
    [InlineData(0, "karenum_00")]
    [InlineData(1, "karenum_01")]
    [InlineData(9, "karenum_09")]
    [InlineData(10, "karenum_10")]
    [InlineData(23, "karenum_10")]
    public void The_withered_count_shows_its_number_and_its_figure(int count, string state) => FreshGame.Run(static (string c) =>
    {
        // The static lambda cannot capture the theory's arguments, so they travel as one string:
        // "23 karenum_10" splits at the space into 23 and the state name.
        var (count, state) = (int.Parse(c.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture), c.Split(' ')[1]);
        using var game = new HudGame();
        game.Hud.SetKareAmount(count);
        game.Scene.Step(2);

        Assert.True(game.Anime.GetCurrentStateInfo(9).IsName(state));
        Assert.Equal(count.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Hud.TheMapInfo!.KareAmount!.Content);
        var lit = game.Hud.Object.GetComponentsInChildren<Image>().Count(i => i.Object.Name == "On" && i.Object.ActiveInHierarchy);
        // Figure and lamps are held to 0 to 10 while the number is written as given: 23 lights 10
        // lamps and shows "23", and -1 lights none and shows "-1".
        Assert.Equal(Math.Clamp(count, 0, 10), lit);
    }, count + " " + state);

    [Fact]
    public void The_ship_button_opens_the_menu_bar_whose_buttons_report_their_index_and_closes_it_again() => FreshGame.Run(static () =>
    {
        using var game = new HudGame();
        game.Start([], []);
        var ship = game.Hud.HakobuneButton!.Object;
        game.Scene.Seconds(0.5f);

        game.Scene.Tap(ship);
        game.Scene.Seconds(0.6f);
        // Read while the bar is open, because the later tap on the ship closes it before the
        // asserts run.
        var opened = game.Hud.MenuOpened;
        game.Scene.Tap(game.Hud.MenuButtons!.Buttons[3]!.Object);
        game.Scene.Seconds(0.5f);
        game.Scene.Tap(ship);
        game.Scene.Seconds(0.6f);

        Assert.True(opened);
        Assert.Equal(["menu 3"], game.Tapped);
        Assert.False(game.Hud.MenuOpened);
        Assert.True(QRNAnimeJudge.JudgeIdling(1, game.Anime));
    });

    [Fact]
    public void The_locked_map_button_keeps_its_refused_look_while_the_bar_closes_and_opens_until_unlocked() => FreshGame.Run(static () =>
    {
        // With the art read, so that the lock mark has its real size.
        Vorrun.Engine.Graphics.Art.Initialize(Path.Combine(Vorrun.Engine.Platform.AssetFolder.Root, "art"));
        Vorrun.Content.Art.ArtFamilies.RegisterAll();
        using var game = new HudGame();
        game.Start([], []);
        game.Scene.Seconds(0.5f);
        var map = game.Hud.MapButton!;
        // Locking returns the padlock object, which sits beside the map button under the menu bar
        // rather than inside it. Its position therefore has to match the button's own.
        var mark = game.Hud.SetMapButtonLock()!;
        game.Hud.SetNativeSizeMapButtonLockMark();
        game.Scene.Step(2);

        Assert.Equal(game.Hud.MenuButtons!.Transform, mark.Transform.Parent);
        Assert.Equal(map.Object.Rect!.AnchoredPosition, mark.Rect!.AnchoredPosition);
        // Ends on the opening trigger so that the bar is left open for the taps below. Hiding and
        // showing the controls in each round gives the button's animator a chance to fall back to
        // its normal state, which is what must not happen while locked.
        foreach (var trigger in new[] { MainUiRoot.MenuChangeMarker, MainUiRoot.MenuBackMarker, MainUiRoot.MenuChangeMarker })
        {
            game.Anime.SetTrigger(trigger);
            game.Scene.Seconds(0.5f);
            game.Hud.Escape();
            game.Hud.Open();
            game.Scene.Seconds(0.5f);
            Assert.True(map.GetComponent<Animator>()!.GetCurrentStateInfo(0).FullPathHash == MainUiRoot.ButtonNgState, "the map button lost its refused look");
        }

        // Laid out as the open bar shows it, the padlock leaves the button's words readable.
        game.Hud.MenuButtons.Transform.LocalScale = System.Numerics.Vector3.One;
        var padlock = Drawn(mark.GetComponent<Image>()!);
        Assert.True(padlock.Width > 20 && padlock.Height > 20, "the lock is not drawn: " + padlock);
        // Bounds of the painted part are compared, not of the whole image, so transparent margins
        // of the padlock may lie over a word.
        foreach (var word in map.Object.GetComponentsInChildren<Text>())
        {
            Assert.False(padlock.Overlaps(Bounds(word.Object.Rect!)), "the lock covers the word \"" + word.Content + "\"");
        }

        // This tap meets the locked button and must leave no record. Only the tap after unlocking
        // may add "menu 0", which is why the list below holds a single entry.
        game.Scene.Tap(map.Object);
        game.Hud.SetMapButtonUnlock();
        game.Scene.Step(2);
        game.Scene.Tap(map.Object);
        game.Scene.Seconds(0.5f);

        Assert.False(map.GetComponent<Animator>()!.GetCurrentStateInfo(0).FullPathHash == MainUiRoot.ButtonNgState);
        Assert.Equal(["menu 0"], game.Tapped);
    });

    [Fact]
    public void Hidden_controls_take_no_touch_and_the_balloon_waits_until_they_rest_on_screen() => FreshGame.Run(static () =>
    {
        using var game = new HudGame();
        game.Start([], []);
        // Hides the controls before the notice is posted, so it has to wait in the queue until
        // Open has brought them back to rest.
        game.Hud.Escape();
        game.Hud.NoticeShikyuubusshi();
        game.Scene.Seconds(1);

        Assert.Null(game.Hud.LatestFukidashi);
        // A graphic that still takes raycasts while hidden would swallow touches meant for the
        // field. Comparing names makes a failure say which one it is.
        Assert.Equal([], game.Hud.Object.GetComponentsInChildren<Graphic>().Where(g => g.RaycastTarget && g.Object.ActiveInHierarchy).Select(g => g.Object.Name));
        Assert.True(QRNAnimeJudge.JudgeIdling(1, game.Anime));

        game.Hud.Open();
        game.Scene.Seconds(0.6f);
        Assert.Equal(NoticeType.Daily, game.Hud.LatestFukidashi?.ThisType);
    });

    private static YorozuNotice Finish(int area, int worker) => new() { ThisType = NoticeType.FinishVorrun, AreaId = area, AnyInnerId = worker };

    /// <summary>The controls on a canvas with the shipped tables, their taps and stored lists recorded.</summary>
    private sealed class HudGame : IDisposable
    {
        /// <summary>
        /// Templates are registered before the prefab is loaded by path, and the callbacks are
        /// attached before the first step and before Start, so the changes Start causes are
        /// recorded too. Locale 1 loads the "zh" prefab and any other value the "ja" one.
        /// </summary>
        public HudGame(int locale = 0)
        {
            Scene = new KitScene(locale);
            TableAssets.Register(TableAssets.ShippedFolder);
            HudTemplates.Register();
            var path = "Alias/" + (locale == 1 ? "zh" : "ja") + "/MainUIRoot";
            var root = Assets.Load<Aliasing>(path)!.CreateInstantceOn(0, Scene.Canvas.Transform);
            Hud = root.GetComponent<MainUiRoot>()!;
            Anime = Hud.ThisAnime!;
            Hud.OnNoticeStateChangedCallback = (icons, queue) => Stored.Add((icons, queue));
            Hud.OnMuryouKandumeNoticeClicked = _ => Tapped.Add("free can");
            Hud.OnDailyClicked = _ => Tapped.Add("daily");
            Hud.OnFinishVorrunClicked = notice => Tapped.Add("finish " + notice.AnyInnerId);
            Scene.Step();
        }

        public KitScene Scene { get; }

        public MainUiRoot Hud { get; }

        public Animator Anime { get; }

        public List<(string Icons, string Queue)> Stored { get; } = [];

        public List<string> Tapped { get; } = [];

        public SceneObject Balloon => Hud.Object.Find(HudGraphs.Balloon)!;

        /// <summary>
        /// Icon objects are numbered from 1 while the kinds start at 0, so Daily, stored as 5, is
        /// LeftIcon06. Taps go to its Face child; the animator read by IconState sits on the icon
        /// itself.
        /// </summary>
        public SceneObject Icon(NoticeType type) => Hud.Object.Find(HudGraphs.Corner + "/LeftIcon0" + ((int)type + 1) + "/Face")!;

        public string IconState(NoticeType type)
        {
            var icon = Hud.Object.Find(HudGraphs.Corner + "/LeftIcon0" + ((int)type + 1))!.GetComponent<Animator>()!;
            // Single throws if the animator is in none of the four states, so an unexpected state
            // fails the test instead of passing for "hidden".
            return new[] { "hidden", "in", "shown", "out" }.Single(name => icon.GetCurrentStateInfo(0).IsName(name));
        }

        /// <summary>
        /// The first argument becomes the icon list and the second the queue of notices still to be
        /// spoken. Area 101 is fixed, so tests use another area number to stand for a notice from
        /// elsewhere.
        /// </summary>
        public void Start(List<YorozuNotice> all, List<YorozuNotice> queue)
        {
            Hud.SetInfo(index => Tapped.Add("menu " + index), 101, all, queue);
            Hud.Open();
        }

        public void Dispose() => Scene.Dispose();
    }

    private static Rect Bounds(RectTransform rect)
    {
        // Corners 0 and 2 are diagonal opposites, the lowest and the highest, which is enough for
        // a rectangle that is not rotated.
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        rect.GetWorldCorners(corners);
        return Rect.FromMinMax(corners[0], corners[2]);
    }

    /// <summary>Where the image's sprite has paint, in world units (the sprite drawn one unit a pixel, rows from the top).</summary>
    private static Rect Drawn(Image image)
    {
        var whole = Bounds(image.Object.Rect!);
        var visible = image.Sprite!.VisibleRegion;
        var region = image.Sprite.Region;
        // Sprite rows count down from the top while world Y goes up, so top and bottom swap. With
        // a region from row 10 to 60, paint from row 20 to 50 and a rectangle from Y 0 to 50, the
        // paint spans 50 - 40 = 10 to 50 - 10 = 40. This holds only at one unit a pixel, hence the
        // native size set on the padlock beforehand.
        return Rect.FromMinMax(
            new System.Numerics.Vector2(whole.XMin + visible.Left - region.Left, whole.YMax - (visible.Bottom - region.Top)),
            new System.Numerics.Vector2(whole.XMin + visible.Right - region.Left, whole.YMax - (visible.Top - region.Top)));
    }
}
