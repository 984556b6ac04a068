/*
 * Checks the sound calls that an animation makes through VRNSEPlayerForAnime, some of which depend
 * on whether an animator layer runs forward or in reverse. Player builds a figure with two layers,
 * of which only layer 1 changes speed, and the tests count the rig's sounding sources afterwards.
 * No test steps the loop, so an effect that has started is still counted at the end.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App.Audio;

namespace Vorrun.Game.Tests.App.Audio;

public sealed class AnimeSoundTests : IDisposable
{
    private readonly AudioRig rig = new(effectSources: 4);

    /// <summary>
    /// The text is "layer,effect". "1,2" at speed -1 plays only through the reverse call. "0,2" and
    /// "x,2" play forward even then, because a layer that is not a number counts as layer 0, which
    /// runs forward. Text without a comma, or empty, plays nothing.
    /// </summary>
    [Theory]
    [InlineData("PlaySEWhenForward", "1,2", 1f, 1)]
    [InlineData("PlaySEWhenForward", "1,2", -1f, 0)]
    [InlineData("PlaySEWhenReverse", "1,2", -1f, 1)]
    [InlineData("PlaySEWhenReverse", "1,2", 1f, 0)]
    [InlineData("PlaySEWhenForward", "0,2", -1f, 1)]
    [InlineData("PlaySEWhenForward", "2", 1f, 0)]
    [InlineData("PlaySEWhenForward", "x,2", -1f, 1)]
    [InlineData("PlaySEWhenForward", "", 1f, 0)]
    public void Conditional_effects_follow_the_speed_of_the_named_layer(string method, string param, float layer1Speed, int played)
    {
        var player = Player(layer1Speed);
        if (method == "PlaySEWhenForward")
        {
            player.PlaySEWhenForward(param);
        }
        else
        {
            player.PlaySEWhenReverse(param);
        }

        Assert.Equal(played, rig.EffectsPlaying);
    }

    [Fact]
    public void Layer_0_forms_and_plain_calls_reach_the_facade()
    {
        var player = Player(-1f);
        // Layer 1 runs in reverse here, yet the forward call plays and the reverse call does not,
        // so these forms look at layer 0 alone.
        player.PlaySEWhenForwardInLayer0(1);
        player.PlaySEWhenReverseInLayer0(2);
        Assert.Equal(1, rig.EffectsPlaying);

        player.PlayButtonSE();
        Assert.Equal(1, rig.EffectsPlaying);
        player.PlaySEAsLoop(2);
        player.PlaySE(3);
        Assert.Equal(3, rig.EffectsPlaying);
        player.StopLoopingSE(2);
        Assert.Equal(2, rig.EffectsPlaying);

        player.ThisAnime = null;
        // Effect 1 has already played, so the clock moves past the 500 ms repeat window. The
        // unchanged count then comes from the missing animator and not from a dropped repeat.
        rig.Wait(1000);
        player.PlaySEWhenForwardInLayer0(1);
        Assert.Equal(2, rig.EffectsPlaying);
    }

    public void Dispose() => rig.Dispose();

    // Layer 0 runs forward, layer 1 at the speed of the "dir" parameter.
    private static VRNSEPlayerForAnime Player(float layer1Speed)
    {
        var graph = new AnimatorController("Sounds").Float("dir", 1f);
        graph.Layer().State("Idle");
        graph.Layer("Moves").State("Move").WithSpeed(1f, "dir");
        var obj = new SceneObject("Figure");
        var animator = obj.AddComponent(new Animator { Controller = graph });
        animator.SetFloat("dir", layer1Speed);
        return obj.AddComponent(new VRNSEPlayerForAnime { ThisAnime = animator });
    }
}
