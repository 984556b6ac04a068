/*
 * Exercises the small UI components one at a time: picture holders, the equipment picture, skill
 * icons, the ship menu bar and the junk counter. Each test uses a fresh platform and game loop,
 * and tests with animators set a trigger or play a state, then step the loop so that the state's
 * marker reaches the component. Sprites are registered under their keys by Picture before the code
 * under test looks them up by name. Dispose clears the scene objects before it releases the
 * platform.
 */
using System.Numerics;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Small;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Ui.Small;

public sealed class SmallRootsTests : IDisposable
{
    private readonly TestPlatform platform = TestPlatform.Install();
    private readonly GameLoop loop = new();

    /// <summary>
    /// Without this system, loop.Step would not advance the animators, and no marker would reach
    /// the components.
    /// </summary>
    public SmallRootsTests() => loop.AddSystem(new AnimatorSystem());

    /// <summary>Each case: the instruction, then what each of the two targets shows (a stock number, -1 nothing).</summary>
    [Theory]
    [InlineData("SetImage", "0,3", 3, 4)]
    [InlineData("SetImage", "1,7", 0, -1)]
    [InlineData("SetImage", "2,0", 0, 4)]
    [InlineData("SetImage", "1,2,0", 0, 2)]
    [InlineData("SetImage", "1", 0, 4)]
    [InlineData("SetMultiImage", " 0,1/1,2/3 ", 1, 2)]
    [InlineData("SetMultiImage", "1,-1/0", 0, -1)]
    public void Holders_show_the_stock_pictures_their_instructions_name(string method, string inst, int first, int second)
    {
        var stocks = Enumerable.Range(0, 5).Select(n => Picture("tests/holder/stock" + n)).ToArray();
        var obj = new SceneObject("Holders", rect: true);
        Image[] images = [Target<Image>(), Target<Image>()];
        SpriteRenderer[] renderers = [Target<SpriteRenderer>(), Target<SpriteRenderer>()];
        // The targets start on stocks 0 and 4, so an untouched target is told apart from a cleared
        // one. "1,7" clears the second because there are only five stocks; "2,0" names no target
        // and "1" no stock, so both change nothing; in "1,2,0" the third number is ignored.
        // SetMultiImage splits at "/" and passes over an incomplete part such as the "3" in "
        // 0,1/1,2/3 ".
        images[1].Sprite = stocks[4];
        renderers[1].Sprite = stocks[4];
        images[0].Sprite = renderers[0].Sprite = stocks[0];
        var imageHolder = obj.AddComponent(new SpriteImagesHolder { images = images, stocks = stocks });
        var rendererHolder = obj.AddComponent(new SpriteRendererHolder { renderers = renderers, stocks = stocks });

        if (method == "SetImage")
        {
            imageHolder.SetImage(inst);
            // The renderer holder reads its single instruction with dots, so "0,3" is passed as "0
            // . 3", which also checks that spaces are tolerated; SetMultiImage takes commas in
            // both holders.
            rendererHolder.SetImage(inst.Replace(",", " . ", StringComparison.Ordinal));
        }
        else
        {
            imageHolder.SetMultiImage(inst);
            rendererHolder.SetMultiImage(inst);
        }

        int[] expected = [first, second];
        // IndexOf gives −1 for a target without a sprite, which is how the cases write "nothing".
        Assert.Equal(expected, images.Select(image => Array.IndexOf(stocks, image.Sprite)));
        Assert.Equal(expected, renderers.Select(renderer => Array.IndexOf(stocks, renderer.Sprite)));
    }

    [Fact]
    public void Asking_an_equipment_picture_that_already_stays_to_come_in_completes_at_once()
    {
        var (picture, anime) = EquipmentPicture();
        var arrivals = 0;
        picture.OnEnterInStay = () => arrivals++;
        loop.Step();
        anime.Play("in_stay", 0, 0);
        loop.Step();
        Assert.Equal(1, arrivals);

        var awaiter = picture.TriggerInAwaiter();
        Assert.True(awaiter.IsCompleted);
        // A trigger left set here would bring the picture straight back in after the "out" below.
        Assert.False(anime.IsTriggerSet("in"));

        var later = 0;
        anime.SetTrigger("out");
        loop.Step();
        picture.OnEnterInStay = () => later++;
        anime.Play("in_stay", 0, 0);
        loop.Step();
        // The replaced callback stays at one call, so an arrival runs the handler assigned at that
        // time.
        Assert.Equal((1, 1), (arrivals, later));
    }

    [Fact]
    public void An_equipment_picture_coming_in_finishes_on_arriving_in_its_stay_state_once()
    {
        var (picture, anime) = EquipmentPicture();
        var arrivals = 0;
        picture.OnEnterInStay = () => arrivals++;
        loop.Step();

        var finished = 0;
        picture.TriggerIn(() => finished++);
        Assert.Equal(0, finished);
        loop.Step();
        Assert.Equal((1, 1), (arrivals, finished));

        anime.SetTrigger("out");
        loop.Step();
        anime.SetTrigger("in");
        loop.Step();
        // The second arrival raises OnEnterInStay again but not the callback given to TriggerIn,
        // which serves one arrival only.
        Assert.Equal((2, 1), (arrivals, finished));
    }

    [Fact]
    public void Equipment_and_treasure_pictures_are_named_by_padded_ids_and_take_their_native_size()
    {
        var (picture, _) = EquipmentPicture();
        foreach (var name in new[] { "cstm/cstmpic0103", "cstm/cstmpic0101", "cstm/cstmpic_treasure_0010501" })
        {
            Picture(name);
            Picture(name + "b");
            Picture(name + "f");
        }

        picture.SetEqSprites("01", "03");
        Assert.Equal<string?>(["cstm/cstmpic0103", "cstm/cstmpic0103b", "cstm/cstmpic0103f"], Names(picture));
        Assert.Equal(new Vector2(40, 20), picture.BaseImage!.RectTransform.SizeDelta);

        // A numeric id is padded to four digits, 101 becoming "0101", and a treasure id to seven,
        // 10501 becoming "0010501". The "b" picture goes to EffectImageB and the "f" picture to
        // EffectImageW.
        picture.SetEqSprites(101);
        Assert.Equal<string?>(["cstm/cstmpic0101", "cstm/cstmpic0101b", "cstm/cstmpic0101f"], Names(picture));
        picture.SetTreasureSprites(10501);
        Assert.Equal<string?>(["cstm/cstmpic_treasure_0010501", "cstm/cstmpic_treasure_0010501b", "cstm/cstmpic_treasure_0010501f"], Names(picture));

        picture.SetVisibleEq(false);
        Assert.False(picture.BaseImage.Enabled || picture.EffectImageB!.Enabled || picture.EffectImageW!.Enabled);
    }

    [Fact]
    public void Small_skill_icons_count_from_index_0_and_the_large_one_takes_the_skill_number()
    {
        Picture("icon_skill_small_zh/icon_skill1_S");
        Picture("icon_skill_small_zh/icon_skill1_S_G");
        Picture("icon_skill_large_zh/icon_skill1_L");

        // Index 0 and number 1 mean the same skill: the small loaders add one to their argument,
        // the large one uses it as it is.
        Assert.Equal(
            ["icon_skill_small_zh/icon_skill1_S", "icon_skill_small_zh/icon_skill1_S_G", "icon_skill_large_zh/icon_skill1_L"],
            new[] { SkillIconProcs.LoadIconS(0, "zh"), SkillIconProcs.LoadIconSandG(0, "zh"), SkillIconProcs.LoadIconL(1, "zh") }.Select(s => s?.Name));
    }

    [Fact]
    public void The_ship_menu_bar_reports_the_index_of_a_pushed_button_and_switches_its_buttons()
    {
        var graph = new AnimatorController("Button").Trigger("push").Trigger("done");
        var layer = graph.Layer();
        layer.State("Idle").Tagged("Idling").To("Pushed").When("push");
        // The state has no clip and holds until "done", which lets the test tell entering from
        // leaving: the bar reports index 1 only once the button has left this state.
        layer.State("Pushed").With<StaticStateCallback>(s => s.Marker = "btn_generic_SIH02_pushed").To("Idle").When("done");
        Animator[] animators = [.. Enumerable.Range(0, 2).Select(i => new SceneObject("Button" + i).AddComponent(new Animator { Controller = graph }))];
        Button[] buttons = [.. animators.Select(a => a.Object.AddComponent<Button>())];
        var pushed = new List<int>();
        var bar = new SceneObject("Bar").AddComponent(new HkbnbtnRoot { ButtonAnimators = animators, Buttons = buttons });
        bar.OnButtonPushed = pushed.Add;

        animators[1].SetTrigger("push");
        loop.Step();
        Assert.Empty(pushed);
        animators[1].SetTrigger("done");
        loop.Step();
        Assert.Equal([1], pushed);

        bar.SetButtonsEnables(false);
        Assert.False(buttons[0].Enabled || buttons[1].Enabled);
        bar.SetButtonsEnables(true);
        Assert.True(buttons[0].Enabled && buttons[1].Enabled);
    }

    [Fact]
    public void A_tap_on_the_junk_counter_logs_and_runs_its_callback()
    {
        using var log = new RecordingLog();
        var junk = new SceneObject("Junk", rect: true).AddComponent<Junk>();
        var taps = 0;
        // With no callback set, the tap still logs and must not fail, which is why two lines are
        // expected for one counted tap.
        junk.OnPointerClick(null!);
        junk.TheClickCallback = () => taps++;
        junk.OnPointerClick(null!);

        Assert.Equal(1, taps);
        Assert.Equal(2, log.Lines.Count(line => line == "デバッグやるよ"));
    }

    public void Dispose()
    {
        // The copy is needed because destroying a root changes the collection being walked.
        foreach (var root in loop.RootObjects.ToArray())
        {
            SceneObject.Destroy(root);
        }

        // One more step lets the loop finish with the destroyed objects while the platform is
        // still installed.
        loop.Step();
        platform.Dispose();
    }

    /// <summary>
    /// The 40 × 20 size is what the native size check on BaseImage expects, so changing it here
    /// breaks that test.
    /// </summary>
    private static Sprite Picture(string key)
    {
        Art.FromSvgText(key, """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20"><rect width="40" height="20" fill="#3b2a3a"/></svg>""");
        return Art.Sprite(key)!;
    }

    private static IEnumerable<string?> Names(CstmEqRoot picture) =>
        [picture.BaseImage!.Sprite?.Name, picture.EffectImageB!.Sprite?.Name, picture.EffectImageW!.Sprite?.Name];

    private static T Target<T>() where T : Component, new() => new SceneObject(typeof(T).Name, rect: true).AddComponent<T>();

    /// <summary>
    /// Both states lack clips, so "in" and "out" switch between them within one step. The marker on
    /// "in_stay" is what the picture takes as its arrival.
    /// </summary>
    private (CstmEqRoot Picture, Animator Anime) EquipmentPicture()
    {
        var graph = new AnimatorController("Equipment").Trigger("in").Trigger("out").Trigger("stay").Trigger("lvup");
        var layer = graph.Layer();
        layer.State("Hidden").To("in_stay").When("in");
        layer.State("in_stay").With<StaticStateCallback>(s => s.Marker = "in_stay").To("Hidden").When("out");
        var obj = new SceneObject("Equipment", rect: true);
        var anime = obj.AddComponent(new Animator { Controller = graph });
        var picture = obj.AddComponent(new CstmEqRoot
        {
            ThisAnime = anime,
            BaseImage = Target<Image>(),
            EffectImageB = Target<Image>(),
            EffectImageW = Target<Image>(),
        });
        return (picture, anime);
    }
}
