/*
 * Drives the application object through a real UI scene, with each test in its own FreshGame run.
 * A test adds the animator system, registers the screen covers and the application object, and
 * only then creates the object from its template inside Loop.Run. Steps then advance frames so
 * that animations and deferred work can happen before the asserts read the scene.
 */
using Vorrun.Content.App;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.App.Audio;
using Vorrun.Game.Framework.Input;
using Vorrun.Testing;

namespace Vorrun.Content.Tests.App;

public sealed class ApplicationObjectTests
{
    [Fact]
    public void One_application_object_is_made_and_it_outlives_scene_loads() => FreshGame.Run(static () =>
    {
        using var scene = new UiScene<QRNStandaloneInputModule>();
        scene.Loop.AddSystem(new AnimatorSystem());
        ScreenCovers.Register();
        ApplicationObject.Register();
        // An empty scene adds no root objects, so what is found after the load has survived it.
        SceneRegistry.Register("Tests/Empty", static () => { });
        var template = Assets.Load<Template>(ApplicationObject.Path)!;

        scene.Loop.Run(() =>
        {
            Immortal.Create(template);
            // A second call with the same template must leave one root named Immortal, which the
            // Single assert below checks.
            Immortal.Create(template);
        });
        scene.Loop.LoadSceneNow("Tests/Empty");
        scene.Step(2);

        Assert.Single(scene.Loop.RootObjects, root => root.Name == "Immortal");
        Assert.NotNull(ImmortalFader.This);
        Assert.NotNull(VRNAudio.This);
        Assert.Same(Immortal.This!.SubCamera, ImmortalFader.This!.FaderBody!.Object.GetComponentInParent<Engine.Ui.Canvas>()!.WorldCamera);
    });

    [Fact]
    public void The_blocker_stands_behind_the_top_window_and_goes_once_the_last_one_closes() => FreshGame.Run(static () =>
    {
        using var scene = new UiScene<QRNStandaloneInputModule>();
        scene.Loop.AddSystem(new AnimatorSystem());
        ScreenCovers.Register();
        ApplicationObject.Register();
        scene.Loop.Run(() => Immortal.Create(Assets.Load<Template>(ApplicationObject.Path)!));
        var first = scene.Rect("First", new(300, 300));
        var second = scene.Rect("Second", new(200, 200));

        scene.Loop.Run(() => Immortal.SetSimpleBlock(first.Transform));
        scene.Step(6);
        // Names the canvas's children in sibling order, so a name further left stands further
        // behind.
        string Order() => string.Join(",", scene.Canvas.Transform.Children.Select(child => child.Object.Name));
        Assert.Equal("SimpleBlocker,First,Second", Order());

        scene.Loop.Run(() => Immortal.SetSimpleBlock(second.Transform));
        // No step comes between the call and this check: the blocker has to move at once.
        Assert.Equal("First,SimpleBlocker,Second", Order());
        // Clearing undoes one request at a time, so the blocker drops back behind First instead of
        // leaving.
        scene.Loop.Run(Immortal.ClearSimpleBlock);
        Assert.Equal("SimpleBlocker,First,Second", Order());

        scene.Loop.Run(Immortal.ClearSimpleBlock);
        // The last clear takes some frames to remove the blocker, hence the steps before the
        // check.
        scene.Step(10);
        Assert.Equal("First,Second", Order());
    });

    [Fact]
    public void A_first_touch_plays_a_ripple_where_it_lands_and_five_ripples_take_turns() => FreshGame.Run(static () =>
    {
        using var scene = new UiScene<QRNStandaloneInputModule>();
        scene.Loop.AddSystem(new AnimatorSystem());
        ScreenCovers.Register();
        ApplicationObject.Register();
        scene.Loop.Run(() =>
        {
            Immortal.Create(Assets.Load<Template>(ApplicationObject.Path)!);
            VRNMasterControl.GetInstance();
        });
        scene.Step(2);

        // Six taps for five ripples, at x -200, -140, -80, -20, 40 and 100, so the last must reuse
        // one.
        for (var i = 0; i < 6; i++)
        {
            scene.Tap(new System.Numerics.Vector2(-200 + (i * 60), 100));
            scene.Step(3);
        }

        var original = scene.Loop.FindAll<Game.Ui.UserInputParticle>().Single().TheTapEffect;
        // The effect the ripples are modelled on is also a TapEf; counted in, it would make six.
        var ripples = scene.Loop.FindAll<Game.Ui.TapEf>().Where(ripple => ripple != original).ToList();
        Assert.Equal(5, ripples.Count);
        Assert.Contains(ripples, ripple => ripple.IsPlaying && Math.Abs(ripple.Transform.Position.X - 100) < 1 && ripple.Transform.LocalScale.X > 0.3f);
        Assert.All(ripples, ripple => Assert.Equal(TapRipples.Layer, ripple.Object.Layer));
    });
}
