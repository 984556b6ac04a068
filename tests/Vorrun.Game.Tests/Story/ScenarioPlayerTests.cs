/*
 * Plays short scripted stories through ScenarioPlayer and checks page turning, figures and
 * endings, then tests the typewriter text, the circle mask and the event player on their own.
 * Start registers pages under the label "A" and builds a scene root, PlayScenario begins the
 * story, and steps and taps move it on. Pages whose text begins with a dollar sign are commands,
 * which run and pass on without a tap. The story registry and the scenes' static members belong to
 * the running game, so each test is wrapped in FreshGame.
 */
using System.Numerics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Framework;
using Vorrun.Game.Story;
using Vorrun.Game.Tests.App;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Story;

public sealed class ScenarioPlayerTests
{
    /// <summary>Stories of commands alone, each of which once stalled the player or broke it; every one must end by itself.</summary>
    public static TheoryData<string, string[]> CommandStories => new()
    {
        { "a wait right after a wait", ["$wait 2", "$wait 1", "$end"] },
        { "all figures out twice", ["$ch_out all", "$ch_out all", "$end"] },
        { "a wait of no frames", ["$wait 0", "$end"] },
        { "a wait that is not a number", ["$wait soon", "$end"] },
        { "a wait without its count", ["$wait", "$end"] },
        { "figures out without a side", ["$ch_out", "$end"] },
        { "a talk page without a balloon type", ["0:やあ", "$end"] },
        { "pages that run out without an end", ["$wait 1", "$cut_in"] },
        { "commands with too few words", ["$pic", "$fade_out", "$bg", "$flash", "$end"] },
        { "a picture that is not there", ["$pic 999 0 0 10", "$pic_out 10", "$end"] },
    };

    [Theory]
    [MemberData(nameof(CommandStories))]
    public void A_story_of_commands_ends_by_itself_without_a_tap(string what, string[] pages) => FreshGame.Run(static story =>
    {
        // The lambda is static and cannot capture, so the row comes in as a tuple and is unpacked
        // under the same names.
        var (what, pages) = story;
        using var log = new RecordingLog();
        using var shell = Start(pages.Select(Page).ToArray());
        var ended = 0;

        SceneBase.PlayScenario("A", () => ended++);
        // 120 frames are far more than the waits and fades in the table ask for, so a story still
        // running afterwards has stalled.
        shell.Ui.Step(120);

        // Exactly one ending is required: 0 means a stall, 2 a callback that ran twice.
        Assert.True(ended == 1, what + " did not end the story once");
        // The layer that played the story has to be gone too, not merely finished.
        Assert.Empty(shell.Loop.FindAll<ActLayerRoot>());
        Assert.Empty(log.TakeErrors());
    }, (what, pages));

    [Fact]
    public void Figures_enter_on_both_sides_and_the_text_waits_for_both() => FreshGame.Run(static () =>
    {
        // A page is left figure, balloon type, text and right figure; an empty figure leaves that
        // side as it was.
        using var shell = Start(("001_01", 1, "やあ", ""), ("", 1, "こんにちは", "002_02"), ("", 0, "$ch_out left", ""), ("001_03", 1, "もどった", ""), ("", 0, "$end", ""));
        var ended = 0;
        SceneBase.PlayScenario("A", () => ended++);
        // Gives the figure and the balloon time to finish entering, since the text appears only
        // after that.
        shell.Ui.Step(20);
        var layer = Assert.Single(shell.Loop.FindAll<ActLayerRoot>());
        var player = layer.theScenarioPlayer!;
        Assert.Equal("やあ", layer.theActRoot!.Message!.Content);
        Assert.Equal(ScenarioPlayer.CharaState.In, player.CurrentCharaState(ScenarioPlayer.CharaTarget.LeftMost));
        Assert.Equal(ScenarioPlayer.CharaState.Out, player.CurrentCharaState(ScenarioPlayer.CharaTarget.RightMost));

        shell.Ui.Tap(Vector2.Zero);
        shell.Ui.Step(20);
        Assert.Equal("こんにちは", layer.theActRoot.Message.Content);
        Assert.Equal(ScenarioPlayer.CharaState.In, player.CurrentCharaState(ScenarioPlayer.CharaTarget.RightMost));

        // One tap crosses two pages: the command page sends the left figure out and moves on by
        // itself to the page that brings it back.
        shell.Ui.Tap(Vector2.Zero);
        shell.Ui.Step(20);
        Assert.Equal("もどった", layer.theActRoot.Message.Content);
        Assert.Equal(ScenarioPlayer.CharaState.In, player.CurrentCharaState(ScenarioPlayer.CharaTarget.LeftMost));
        // The id is the part before the underscore, so 001_01 and 001_03 are the same figure.
        Assert.Equal("001", player.PrevCharaID(ScenarioPlayer.CharaTarget.LeftMost));
        Assert.Equal(0, ended);

        shell.Ui.Tap(Vector2.Zero);
        shell.Ui.Step(20);
        Assert.Equal(1, ended);
    });

    [Fact]
    public void A_tap_while_a_balloon_enters_or_a_command_runs_turns_no_page() => FreshGame.Run(static () =>
    {
        using var shell = Start(("", 1, "一", ""), ("", 2, "二", ""), ("", 0, "$wait 30", ""), ("", 1, "三", ""), ("", 1, "四", ""), ("", 0, "$end", ""));
        SceneBase.PlayScenario("A", LambdaExt.Empty);
        shell.Ui.Step(20);
        var layer = Assert.Single(shell.Loop.FindAll<ActLayerRoot>());
        var player = layer.theScenarioPlayer!;

        // Pages count from zero. With Escape held through the tap, the page goes from 0 to 1 and
        // no further.
        shell.Ui.Input.KeyDown(Engine.Input.Key.Escape);
        shell.Ui.Tap(Vector2.Zero);
        shell.Ui.Input.KeyUp(Engine.Input.Key.Escape);
        shell.Ui.Step();
        Assert.Equal(1, player.CurrentPage);
        // The second balloon needs these frames to enter; after them a tap turns the page at once.
        shell.Ui.Step(5);
        shell.Ui.Tap(Vector2.Zero);
        Assert.Equal(2, player.CurrentPage);
        // Page 2 is the wait, so this tap is dropped. It is not kept for later either: after the
        // wait the page is 3, not 4.
        shell.Ui.Tap(Vector2.Zero);
        shell.Ui.Step(5);
        Assert.Equal(2, player.CurrentPage);
        // With the five frames before, this makes 35, enough for the wait of 30.
        shell.Ui.Step(30);
        Assert.Equal(3, player.CurrentPage);
    });

    [Fact]
    public void The_typewriter_reveals_a_few_characters_every_few_frames() => FreshGame.Run(static () =>
    {
        using var ui = new Framework.UiScene();
        // Plays the text on a new Text and returns what was visible after each frame, joined by
        // bars.
        string Shown(string text, int frames)
        {
            var serif = ui.Rect("Serif", new Vector2(100, 40)).AddComponent<Text>();
            var writer = serif.Object.AddComponent(new FukidashiTextController { SerifText = serif, UpdatePerFrame = 2, CharsPerUpdate = 3 });
            writer.PlaySerif(text);
            var seen = new List<string>();
            for (var i = 0; i < frames; i++)
            {
                ui.Step();
                seen.Add(serif.Content);
            }

            return string.Join("|", seen);
        }

        // Three characters come on every second frame: nothing after frame 1, abc after 2, abcdef
        // after 4. At frame 6 only one character is left, and the update must not reach past the
        // end.
        Assert.Equal("|abc|abc|abcdef|abcdef|abcdefg|abcdefg", Shown("abcdefg", 7));
        // Six characters are exactly two updates, so the third has nothing to add.
        Assert.Equal("|abc|abc|abcdef|abcdef|abcdef|abcdef", Shown("abcdef", 7));

        var instant = ui.Rect("Instant", new Vector2(100, 40)).AddComponent<Text>();
        // With both settings left at their defaults, the full text is there as soon as PlaySerif
        // returns, before a frame has run.
        instant.Object.AddComponent(new FukidashiTextController { SerifText = instant }).PlaySerif("はやい");
        Assert.Equal("はやい", instant.Content);
    });

    /// <summary>
    /// The second value is the width of one edge band as a share of the mask's side. Two bands and
    /// the centre fill the side: at ratio 0.5 that is 0.25 + 0.5 + 0.25, and at 1 the bands meet
    /// and the centre is gone.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(1f, 0.5f)]
    public void The_circle_mask_closes_its_hole_as_its_ratio_grows(float ratio, float bandOfSide) => FreshGame.Run(static values =>
    {
        var (ratio, bandOfSide) = values;
        using var ui = new Framework.UiScene();
        var holder = ui.Rect("Mask", new Vector2(640, 1136));
        var inter = new SceneObject("Inter", holder.Transform, rect: true).Rect!;
        RectTransform Part(string name, Vector2 min, Vector2 max, Vector2 pivot)
        {
            var rect = new SceneObject(name, inter, rect: true).Rect!;
            rect.AnchorMin = min;
            rect.AnchorMax = max;
            rect.Pivot = pivot;
            return rect;
        }

        // Anchored to the parent's top edge with the pivot on that edge, so the band grows
        // downwards; Left grows rightwards in the same way.
        var top = Part("Top", new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1));
        var left = Part("Left", Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f));
        var centre = Part("Centre", Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f));
        holder.AddComponent(new UIPseudoMask { InterRT = inter, TopPart = top, LeftPart = left, CenterPart = centre, CircleRatio = ratio });
        ui.Step();

        // The side follows the holder's height of 1136, its longer edge, and comes to about 1335.
        // At ratio 0.5 each band is then about 333.8 and the centre about 667.5.
        var side = 1136 / 0.8509035f;
        Assert.Equal(side, inter.Size.X, 2);
        Assert.Equal(side * bandOfSide, top.Size.Y, 2);
        Assert.Equal(side * bandOfSide, left.Size.X, 2);
        Assert.Equal(side * (1 - ratio), centre.Size.X, 2);
    }, (ratio, bandOfSide));

    [Fact]
    public void The_event_player_with_no_label_hands_over_once_and_forgets_what_it_was_given() => FreshGame.Run(static () =>
    {
        using var shell = new ShellScene();
        TestStage.RegisterStory(("A", [("", 0, "$end", "")]));
        var handed = 0;
        // Both statics are set before the root is created, since the scene takes its label and its
        // callback from them.
        TheEventPlayerScene.LabelWillBePlayed = "";
        TheEventPlayerScene.OnPlayerFinished = () => handed++;

        shell.Root<TheEventPlayerScene>(r => r.ActLayerRootPrefab = TestStage.Layer);
        shell.Ui.Step(5);

        Assert.Equal(1, handed);
        // The statics outlive the scene, so they must be put back, or the next event would inherit
        // this label and callback.
        Assert.Equal("", TheEventPlayerScene.LabelWillBePlayed);
        Assert.Same(LambdaExt.Empty, TheEventPlayerScene.OnPlayerFinished);
    });

    /// <summary>
    /// Turns a table entry into a page: "0:やあ" becomes a page with figure 001 on the left, type 0
    /// and the text after the colon. Other entries become the bare text with no figures.
    /// </summary>
    private static (string, int, string, string) Page(string text) =>
        text.StartsWith("0:", StringComparison.Ordinal) ? ("001", 0, text[2..], "") : ("", 0, text, "");

    /// <summary>
    /// The caller owns the returned shell and must dispose it. The story is registered before the
    /// root is built, ready for PlayScenario.
    /// </summary>
    private static ShellScene Start(params (string Left, int Type, string Text, string Right)[] pages)
    {
        var shell = new ShellScene();
        TestStage.RegisterStory(("A", pages));
        shell.Root<TestSceneRoot>(r => r.ActLayerRootPrefab = TestStage.Layer);
        return shell;
    }
}
