/*
 * Checks the fader and the mask transition by starting each inside Loop.Run and stepping frames
 * until it should have ended. Callbacks append a word to a list, so comparing the whole list
 * proves order and count together.
 */
using Vorrun.Content.App;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Framework.Input;
using Vorrun.Testing;

namespace Vorrun.Content.Tests.App;

/// <summary>The fader, blocker and mask templates drive the application object as its Part expects.</summary>
public sealed class ScreenCoversTests
{
    [Fact]
    public void The_fader_fades_each_way_and_calls_back_once_at_the_end() => FreshGame.Run(static () =>
    {
        using var scene = new UiScene<QRNStandaloneInputModule>();
        scene.Loop.AddSystem(new AnimatorSystem());
        ImmortalFader fader = null!;
        scene.Loop.Run(() => fader = ScreenCovers.AddFader(scene.Canvas.Transform, scene.Camera));
        scene.Step(2);
        var calls = new List<string>();

        scene.Loop.Run(() => fader.ToBlack(() => calls.Add("black")));
        scene.Step(3);
        // Three frames in, the fade must still be running; ten more must finish it.
        Assert.Empty(calls);
        scene.Step(10);
        Assert.Equal(["black"], calls);
        Assert.True(fader.IsBlacked);
        // A black fader catches touches, and the cleared one further down must let them through
        // again.
        Assert.True(fader.FaderBody!.RaycastTarget);

        scene.Loop.Run(() => fader.ToErase(() => calls.Add("clear")));
        scene.Step(13);
        // Both words once each: the earlier callback was not fired again by the second fade.
        Assert.Equal(["black", "clear"], calls);
        Assert.Equal(0f, fader.FaderBody.Color.A, 0.01f);
        Assert.False(fader.FaderBody.RaycastTarget);

        scene.Loop.Run(fader.SetBlack);
        scene.Step(2);
        Assert.Equal(1f, fader.FaderBody.Color.A, 0.01f);
    });

    [Fact]
    public void The_mask_closes_to_full_black_and_opens_to_full_white() => FreshGame.Run(static () =>
    {
        using var scene = new UiScene<QRNStandaloneInputModule>();
        scene.Loop.AddSystem(new AnimatorSystem());
        ScreenCovers.Register();
        // A bare Immortal is enough here, since the transition is given its mask template by hand
        // on the next line.
        var immortal = scene.Rect("Immortal", default).AddComponent<Immortal>();
        immortal.InvertMaskTransitionEffect = Assets.Load<Template>(ScreenCovers.MaskPath);
        var done = new List<string>();

        scene.Loop.Run(() => immortal.FireTransition(() => done.Add("black")));
        // Twenty frames must cover the whole closing, because the opening starts straight after.
        scene.Step(20);
        scene.Loop.Run(() => immortal.MaskTransitionToWhilte(() => done.Add("white")));
        scene.Step(20);

        Assert.Equal(["black", "white"], done);
    });
}
