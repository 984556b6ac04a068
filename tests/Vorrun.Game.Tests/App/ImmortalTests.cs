/*
 * Checks Immortal, the application object that lasts across scenes, and the blocker it places
 * behind a dialog. Most tests create it from the Application template, call SetSimpleBlock and
 * ClearSimpleBlock, and read the order of siblings through Children, since a blocker covers what
 * comes before it and leaves its dialog on top. The blocker's life follows BlockerGraph: a test
 * ends the fade by setting "faded" itself. The last tests cover saving on loss of focus and the
 * rule of one instance.
 */
using System.Numerics;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Tests.Framework;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.App;

public class ImmortalTests
{
    /// <summary>Comes up on "toBlack", fades on "toClear" and is gone once "faded" leaves the marked state.</summary>
    private static readonly AnimatorController BlockerGraph = MakeBlockerGraph();

    private static readonly Template Blocker = new("Tests/Immortal/Blocker", () =>
    {
        var obj = new SceneObject("Blocker", rect: true);
        // The blocker stretches with its parent, so its final size depends on the parent as well
        // as on its own size setting. The two size tests below rely on this.
        obj.Rect!.Fill();
        var animator = obj.AddComponent(new Animator { Controller = BlockerGraph });
        obj.AddComponent<UISimpleBlocker>().ThisAnime = animator;
        return obj;
    });

    private static readonly Template Application = new("Tests/Immortal/Application", () =>
    {
        var obj = new SceneObject("Application");
        obj.AddComponent<Immortal>().SimpleBlocker = Blocker;
        return obj;
    });

    [Fact]
    public void A_dialog_over_a_dialog_takes_the_blocker_and_hands_it_back_when_it_closes()
    {
        using var scene = new UiScene();
        scene.Loop.Build(() => Immortal.Create(Application));
        var a = scene.Rect("A", new Vector2(400, 300));

        Immortal.SetSimpleBlock(a.Transform);
        Assert.Equal(["Blocker", "A"], Children(scene));
        var b = scene.Rect("B", new Vector2(300, 200));
        Immortal.SetSimpleBlock(b.Transform);
        // The same blocker moves from behind A to behind B; a second one would show up as another
        // entry in the list.
        Assert.Equal(["A", "Blocker", "B"], Children(scene));

        // The first clear returns the blocker to A while B still exists, so closing is a matter of
        // the calls and not of B being destroyed.
        Immortal.ClearSimpleBlock();
        Assert.Equal(["Blocker", "A", "B"], Children(scene));
        SceneObject.Destroy(b);
        scene.Step();

        Immortal.ClearSimpleBlock();
        // One clear too many while the blocker is already on its way out must do no harm. The
        // blocker is still alive a frame later because it waits for its fade.
        Immortal.ClearSimpleBlock();
        var blocker = scene.Loop.FindObject("Blocker")!;
        scene.Step();
        Assert.True(blocker.IsAlive());
        blocker.GetComponent<Animator>()!.SetTrigger("faded");
        // Two frames are enough for the graph to leave the marked state and for the blocker to be
        // gone.
        scene.Step(2);
        Assert.False(blocker.IsAlive());
        Assert.Equal(["A"], Children(scene));
    }

    [Fact]
    public void A_dialog_opened_while_the_blocker_fades_out_gets_a_new_blocker()
    {
        using var scene = new UiScene();
        scene.Loop.Build(() => Immortal.Create(Application));
        var a = scene.Rect("A", new Vector2(400, 300));
        Immortal.SetSimpleBlock(a.Transform);
        // This frame brings the blocker up, so the clear that follows starts a real fade out.
        scene.Step();
        Immortal.ClearSimpleBlock();

        var b = scene.Rect("B", new Vector2(300, 200));
        Immortal.SetSimpleBlock(b.Transform);

        // The fading blocker keeps its place behind A and is not taken back; B gets a second one,
        // and the flag stands for that new one.
        Assert.Equal(["Blocker", "A", "Blocker", "B"], Children(scene));
        Assert.True(Immortal.This!.BlockInstanceFlag);
    }

    [Fact]
    public void Outside_any_canvas_the_blocker_is_2400_by_3600_whatever_its_anchors()
    {
        using var scene = new UiScene();
        scene.Loop.Build(() => Immortal.Create(Application));
        var loose = new SceneObject("Loose", rect: true);
        // The parent has a size of its own, 100 by 100, which a stretched blocker would add to.
        // The blocker must come out at 2400 by 3600 in total all the same.
        loose.Rect!.SizeDelta = new Vector2(100, 100);
        var window = new SceneObject("Window", loose.Transform, rect: true);

        Immortal.SetSimpleBlock(window.Transform);

        var blocker = loose.Transform.GetChild(0).Object;
        Assert.Equal("Blocker", blocker.Name);
        Assert.Equal(new Vector2(2400, 3600), blocker.Rect!.Size);
    }

    [Fact]
    public void Inside_a_canvas_the_blocker_covers_it_with_room_to_spare()
    {
        using var scene = new UiScene();
        scene.Loop.Build(() => Immortal.Create(Application));
        var panel = scene.Rect("Panel", new Vector2(300, 300), new Vector2(50, 80));
        var window = scene.Rect("Window", new Vector2(100, 100), parent: panel.Transform);

        Immortal.SetSimpleBlock(window.Transform);

        var blocker = panel.Transform.GetChild(0).Object.Rect!;
        // The size fits a 640 by 1136 canvas with 16 to spare in each direction, not the 300 by
        // 300 panel that holds the blocker. The position of (-50, -80) cancels the panel's offset
        // of (50, 80), which centres the blocker on the canvas.
        Assert.Equal(new Vector2(656, 1152), blocker.Size);
        Assert.Equal(new Vector2(-50, -80), blocker.AnchoredPosition);
    }

    [Fact]
    public void Without_an_application_object_the_blocker_calls_do_nothing()
    {
        using var scene = new UiScene();
        var a = scene.Rect("A", new Vector2(400, 300));

        // With no Immortal there is no blocker template to use, so both calls must return without
        // throwing or adding a child.
        Immortal.SetSimpleBlock(a.Transform);
        Immortal.ClearSimpleBlock();

        Assert.Equal(["A"], Children(scene));
    }

    [Fact]
    public void Losing_focus_saves_only_while_autosave_is_on() => FreshGame.Run(static () =>
    {
        // Disposal runs in reverse order, so the platform that stores into this folder is released
        // before the folder itself.
        using var folder = new TempFolder();
        using var scene = new UiScene();
        using var platform = TestPlatform.Install(storage: new FolderStorage(folder.Root));
        scene.Loop.Build(() => Immortal.Create(Application));
        // The save data is brought into being first, so that a missing file below is due to
        // autosave being off and not to there being nothing to save.
        MainSaveData.GetInstance();
        var saveFile = Path.Combine(folder.Root, MainSaveData.MainSaveDataName);

        Assert.False(Immortal.This!.AutoSave);
        scene.Loop.DeliverFocusNow(false);
        Assert.False(File.Exists(saveFile));

        // Focus is given back so that the second loss is a real change; only AutoSave differs
        // between the two.
        scene.Loop.DeliverFocusNow(true);
        Immortal.This.AutoSave = true;
        scene.Loop.DeliverFocusNow(false);
        Assert.True(File.Exists(saveFile));
    });

    [Fact]
    public void The_application_object_is_made_once_and_survives_scene_loads()
    {
        using var scene = new UiScene();
        scene.Loop.Build(() => Immortal.Create(Application));
        // The second call finds the existing object and adds none. The name becomes "Immortal"
        // although the template calls its object "Application". Lasting across scene loads is
        // checked by the Persistent flag, without loading a scene.
        scene.Loop.Build(() => Immortal.Create(Application));

        var made = Assert.Single(scene.Loop.FindAll<Immortal>());
        Assert.Same(made, Immortal.This);
        Assert.Equal("Immortal", made.Name);
        Assert.True(made.Object.Persistent);
    }

    /// <summary>
    /// Lists direct children in sibling order and leaves out objects marked for destruction, which
    /// can still hang in the tree until a frame has run.
    /// </summary>
    private static List<string> Children(UiScene scene) =>
        [.. Enumerable.Range(0, scene.Canvas.Transform.ChildCount).Select(i => scene.Canvas.Transform.GetChild(i).Object)
            .Where(obj => obj.IsAlive() && !obj.IsDestroying).Select(obj => obj.Name)];

    private static AnimatorController MakeBlockerGraph()
    {
        var graph = new AnimatorController("Blocker").Trigger("toBlack").Trigger("toClear").Trigger("faded");
        var layer = graph.Layer();
        layer.State("Clear").To("Black").When("toBlack");
        layer.State("Black").To("Fading").When("toClear");
        // The callback sits on Fading alone, so the blocker is told of the end of the fade out and
        // not of its coming up.
        layer.State("Fading").With<StaticStateCallback>(s => s.Marker = "finishClear").To("Clear").When("faded");
        return graph;
    }
}
