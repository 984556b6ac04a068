/*
 * Tests what a scene root plays over a scene: effects, stories and the tutorial overlay. The
 * content is registered as assets in code, then a ShellScene and a root are made and the static
 * players of SceneBase are called. Callbacks and awaiters add words to a list, whose order and
 * length show when and how often an end was reported. Objects are looked up in the loop after a
 * step, since creation and destruction may take a frame to show.
 */
using System.Numerics;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Input;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Story;
using Vorrun.Game.Tests.Story;
using Vorrun.Game.Ui;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.App;

public class SceneEffectsTests
{
    private static readonly Template StoryLayer = TestStage.Layer;

    /// <summary>
    /// Builds an overlay that holds nothing but the Tutorial component, which is enough to count
    /// instances and follow their lifetime.
    /// </summary>
    private static readonly Template Overlay = new("Tests/Shell/Tutorial", () =>
    {
        var obj = new SceneObject("Tutorial overlay");
        obj.AddComponent<Tutorial>();
        return obj;
    });

    [Fact]
    public void An_effect_by_code_plays_under_the_anchor_and_reports_its_end_once() => FreshGame.Run(static () =>
    {
        // Without a shell and a root there is nothing to play under, and the call gives null
        // instead of throwing.
        Assert.Null(SceneBase.PlayEffect("st_clear"));
        using var shell = new ShellScene();
        // The asset is named KareGet while the effect is played as "kare_get", so the test also
        // covers the translation from code to asset name.
        RegisterEffect("KareGet");
        var root = shell.Root<TestSceneRoot>();
        Assert.Null(SceneBase.PlayEffect("no_such_effect"));
        Assert.Empty(shell.Loop.FindAll<TestEffect>());

        TestEffect? effect = null;
        var ended = new List<string>();
        SceneBase.PlayEffectAwaiter<TestEffect>("kare_get", root.PlayableCenterAnchor, e => effect = e, "args")
            .OnCompleted(() => ended.Add("ended"));

        Assert.NotNull(effect);
        Assert.Same(root.PlayableCenterAnchor, effect.Object.Parent!.Transform);
        // The order matters: AutoDestroy and the finished action are in place before the arguments
        // arrive, so an effect that starts on its arguments can already end properly.
        Assert.Equal(["AutoDestroy", "OnEffectFinished", "Arguments args"], effect.Settings);
        // The object destroys itself here because the player set AutoDestroy. The step after it
        // lets the destruction finish.
        effect.End();
        shell.Ui.Step();
        Assert.Equal(["ended"], ended);
        Assert.False(effect.Object.IsAlive());
    });

    [Fact]
    public void A_story_plays_page_by_page_under_the_blur_and_resumes_its_waiter_at_the_end() => FreshGame.Run(static () =>
    {
        using var shell = new ShellScene();
        RegisterStory("TUTORIAL_004", "OPENING_000");
        var root = shell.Root<TestSceneRoot>(r => r.ActLayerRootPrefab = StoryLayer);
        var ended = new List<string>();
        var blur = Immortal.This!.BoyakashiCamera!;

        // The text is built at the moment the waiter resumes. The expected "story False 0" says
        // that the blur is already off and that no SetFAEvent call has been made yet.
        SceneBase.PlayScenarioAwaiter("TUTORIAL_004").OnCompleted(() => ended.Add("story " + blur.Enabled + " " + shell.Activity.Calls.Count(call => call.Method == "SetFAEvent")));
        Assert.True(blur.Enabled);
        shell.Ui.Step();
        var layer = Assert.Single(shell.Loop.FindAll<ActLayerRoot>());
        shell.Ui.Step(10);
        var stage = layer.theActRoot!;
        Assert.Equal("一", stage.Message!.Content);

        shell.Ui.Tap(Vector2.Zero);
        Assert.Equal("二", stage.Message.Content);
        Assert.Empty(ended);
        // The back key moves the story on just as the tap did. After the second page comes "$end",
        // so the story finishes.
        shell.Ui.PressBack();
        shell.Ui.Step(10);

        Assert.Equal(["story False 0"], ended);
        // The event follows the waiter: it was absent when the waiter resumed, and exactly one is
        // there now.
        Assert.Equal("tutorial_pt2", Assert.Single(shell.Activity.Calls, call => call.Method == "SetFAEvent").Args[0]);
        Assert.Empty(shell.Loop.FindAll<ActLayerRoot>());
    });

    [Fact]
    public void A_story_label_that_the_table_lacks_ends_at_once_and_shows_no_layer() => FreshGame.Run(static () =>
    {
        using var shell = new ShellScene();
        RegisterStory("OPENING_000");
        shell.Root<TestSceneRoot>(r => r.ActLayerRootPrefab = StoryLayer);
        var ended = new List<string>();

        // A missing label gives null, but the finished action still runs, so callers need no
        // separate path for it.
        Assert.Null(SceneBase.PlayScenario("NO_SUCH_STORY", () => ended.Add("ended")));
        SceneBase.PlayScenarioAwaiter("NO_SUCH_STORY").OnCompleted(() => ended.Add("awaited " + Immortal.This!.BoyakashiCamera!.Enabled));
        SceneBase.PlayScenarioAwaiter("OPENING_000").OnCompleted(() => ended.Add("opening"));
        // Closes the story before a single frame has passed. Its waiter must resume all the same,
        // and the visibility switch that follows must find nothing to bring back.
        SceneBase.ForceCloseActLayerRoot();
        SceneBase.SwitchActLayerVisible();
        shell.Ui.Step();

        Assert.Equal(["ended", "awaited False", "opening"], ended);
        Assert.DoesNotContain(shell.Activity.Calls, call => call.Method == "SetFAEvent");
        Assert.Empty(shell.Loop.FindAll<ActLayerRoot>());
    });

    [Fact]
    public void Hiding_the_story_layer_skips_its_finished_action_and_force_closing_runs_it_once() => FreshGame.Run(static () =>
    {
        using var shell = new ShellScene();
        RegisterStory("OPENING_000");
        shell.Root<TestSceneRoot>(r => r.ActLayerRootPrefab = StoryLayer);
        var ended = new List<string>();

        SceneBase.PlayScenario("OPENING_000", () => ended.Add("hidden"));
        shell.Ui.Step();
        // Switching visibility removes the layer and drops its finished action, so "hidden" must
        // not turn up in the list.
        SceneBase.SwitchActLayerVisible();
        shell.Ui.Step();
        Assert.Empty(shell.Loop.FindAll<ActLayerRoot>());

        SceneBase.PlayScenario("OPENING_000", () => ended.Add("closed"));
        shell.Ui.Step();
        SceneBase.ForceCloseActLayerRoot();
        // The second call finds the layer already closing and must not run the action again.
        SceneBase.ForceCloseActLayerRoot();
        shell.Ui.Step();

        Assert.Equal(["closed"], ended);
        Assert.Empty(shell.Loop.FindAll<ActLayerRoot>());
    });

    [Fact]
    public void Asking_for_the_tutorial_overlay_twice_gives_the_same_one_until_it_is_cleared() => FreshGame.Run(static () =>
    {
        using var shell = new ShellScene();
        var root = shell.Root<TestSceneRoot>(r => r.TutorialLayer = Overlay);
        var overlays = new List<Tutorial?>();

        // Both requests are made before a frame passes, when the first has not yet delivered. They
        // must still share one overlay.
        var first = root.CallTutorialLayerTask();
        var second = root.CallTutorialLayerTask();
        shell.Ui.Step();
        overlays.Add(first.GetResult());
        overlays.Add(second.GetResult());

        Assert.NotNull(overlays[0]);
        Assert.Same(overlays[0], overlays[1]);
        Assert.Single(shell.Loop.FindAll<Tutorial>());
        // The overlay is marked persistent, so it has to be removed explicitly through
        // ClearTutorialLayer.
        Assert.True(overlays[0]!.Object.Persistent);
        root.ClearTutorialLayer();
        shell.Ui.Step();
        Assert.Null(Tutorial.This);
        Assert.Empty(shell.Loop.FindAll<Tutorial>());
    });

    /// <summary>
    /// Registers the effect under the "ja" alias folder. The asset is an Aliasing around the
    /// template, and the object is built when the template is instantiated.
    /// </summary>
    private static void RegisterEffect(string name) =>
        Assets.Register("Alias/ja/Effect/" + name, () => new Aliasing(new Template("Tests/Effects/" + name, () =>
        {
            var obj = new SceneObject(name, rect: true);
            obj.AddComponent<TestEffect>();
            return obj;
        })));

    /// <summary>Each label gets two pages.</summary>
    private static void RegisterStory(params string[] labels)
    {
        // The table is filled before it is registered under its one path, so a test passes all its
        // labels in a single call. Another call would register a different table.
        var table = new GameScenario();
        foreach (var label in labels)
        {
            table.Entries.Add(new GameScenarioLabelEntry
            {
                Label = label,
                Body =
                [
                    new GameScenarioEntry { LabelLine = 1, Type = 1, TextValues = ["一", "一", ""] },
                    new GameScenarioEntry { LabelLine = 2, Type = 1, TextValues = ["二", "二", ""] },
                    new GameScenarioEntry { LabelLine = 3, TextValues = ["$end", "$end", ""] },
                ],
            });
        }

        Assets.Register(GameScenario.AssetPath, () => table);
    }

    /// <summary>An effect that records what its player set, in order, and ends when told.</summary>
    internal sealed class TestEffect : Behaviour, VRNEffectCallback
    {
        /// <summary>
        /// Does nothing until the player sets an action, so End can be called on an effect that was
        /// given none.
        /// </summary>
        private Action finished = () => { };
        private bool autoDestroy;

        public List<string> Settings { get; } = [];

        public Action OnEffectFinished
        {
            set
            {
                finished = value;
                Settings.Add(nameof(OnEffectFinished));
            }
        }

        public bool AutoDestroy
        {
            // Recorded whatever the value is. Settings shows that the property was set, and End
            // shows whether it was set to true.
            set
            {
                autoDestroy = value;
                Settings.Add(nameof(AutoDestroy));
            }
        }

        public SceneObject ThisObject => Object;

        public object? Arguments
        {
            set => Settings.Add(nameof(Arguments) + " " + value);
        }

        public void End()
        {
            // The action runs while the object is still alive, and destruction comes after it.
            finished();
            if (autoDestroy)
            {
                SceneObject.Destroy(Object);
            }
        }
    }
}
