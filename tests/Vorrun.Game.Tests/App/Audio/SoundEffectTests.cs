/*
 * Checks sound effects through VRNAudio and directly on the pool, AudioSourcesForSE. A request
 * passes the repeat window and the volume rule, then takes a free source or makes the pool grow.
 * Time for the window comes from rig.Wait, while effects end and sources come back only through
 * rig.Step, so a test that only waits keeps its effects sounding. Tests that depend on the pool's
 * size call Fresh first.
 */
using Vorrun.Engine.Scenes;
using Vorrun.Game.App.Audio;

namespace Vorrun.Game.Tests.App.Audio;

public sealed class SoundEffectTests : IDisposable
{
    private AudioRig rig = new();

    [Fact]
    public void A_repeat_within_500_ms_is_dropped_and_does_not_move_the_window()
    {
        VRNAudio.PlaySE(1);
        rig.Wait(400);
        // Dropped, as only 400 ms have passed since the first play. Effect 2 has a window of its
        // own and plays.
        VRNAudio.PlaySE(1);
        VRNAudio.PlaySE(2);
        Assert.Equal(2, rig.EffectsPlaying);

        rig.Wait(200);
        // At 600 ms the effect plays again. Had the dropped request at 400 ms restarted the
        // window, only 200 ms would have passed and this one would be dropped too.
        VRNAudio.PlaySE(1);
        Assert.Equal(3, rig.EffectsPlaying);

        rig.Wait(500);
        // Exactly 500 ms after the last play is still a repeat; the effect needs more than that.
        VRNAudio.PlaySE(1);
        Assert.Equal(3, rig.EffectsPlaying);
    }

    [Fact]
    public void Ignoring_the_repeat_rule_plays_every_time_and_leaves_the_window_alone()
    {
        VRNAudio.PlaySE(1, true);
        VRNAudio.PlaySE(1, true);
        // The first plain call plays because the two forced ones did not open a window; the second
        // is dropped. The direct call to the pool knows no window, which makes four.
        VRNAudio.PlaySE(1);
        VRNAudio.PlaySE(1);
        AudioSourcesForSE.Play(1);

        Assert.Equal(4, rig.EffectsPlaying);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(50f, 0)]
    [InlineData(99.9f, 0)]
    [InlineData(100f, 1)]
    public void Effects_start_only_at_full_volume(float percent, int playing)
    {
        VRNAudio.SetSEVolume(percent);
        VRNAudio.PlaySE(1);
        VRNAudio.PlaySEAsLoop(2);
        AudioSourcesForSE.Play(3);

        // Each of the three ways to start an effect obeys the same rule, so the count is 0 or 3.
        Assert.Equal(playing * 3, rig.EffectsPlaying);
    }

    [Theory]
    [InlineData(5, 16)]
    [InlineData(0, 1)]
    public void A_busy_pool_grows_to_three_times_its_size_plus_one(int sources, int grown)
    {
        Fresh(sources);
        // Filling the pool exactly must not make it grow; the next effect does. Five sources
        // become 3 * 5 + 1 = 16, and the added 1 lets an empty pool grow at all.
        for (var i = 0; i < sources; i++)
        {
            VRNAudio.PlaySE(1, true);
        }

        Assert.Equal(sources, rig.Pool.Sources.Count);
        VRNAudio.PlaySE(1, true);

        Assert.Equal(grown, rig.Pool.Sources.Count);
        Assert.Equal(sources + 1, rig.EffectsPlaying);
    }

    [Fact]
    public void A_finished_effect_gives_its_source_back_after_the_frame()
    {
        Fresh(1);
        AudioSourcesForSE.Play(3);
        rig.Step(3);
        Assert.Equal(0, rig.EffectsPlaying);

        // Playing on the pool directly avoids the repeat window. A single source afterwards means
        // that the first one was used again.
        AudioSourcesForSE.Play(3);
        Assert.Single(rig.Pool.Sources);
    }

    [Fact]
    public void A_loop_plays_once_until_stopped_and_its_source_comes_back()
    {
        Fresh(1);
        VRNAudio.PlaySEAsLoop(2);
        // The wait passes the repeat window, so the second request is refused because the loop is
        // already running.
        rig.Wait(600);
        VRNAudio.PlaySEAsLoop(2);
        rig.Step(100);
        Assert.Equal(1, rig.EffectsPlaying);
        Assert.True(rig.Pool.IsPlayingAsLoop(rig.Effects.GetClip(2)!));

        VRNAudio.StopLoopingSE(1);
        Assert.Equal(1, rig.EffectsPlaying);
        VRNAudio.StopLoopingSE(2);
        Assert.Equal(0, rig.EffectsPlaying);
        // The source stops at once but is given back in this frame; without the step the next
        // effect could find the pool busy.
        rig.Step();

        VRNAudio.PlaySE(1);
        Assert.Single(rig.Pool.Sources);
    }

    [Fact]
    public void A_missing_clip_plays_nothing_quietly_and_a_late_one_plays_once_it_arrives()
    {
        // Id 0 has no path, id 4 has a path but no clip, and the others lie outside the list. All
        // are ignored without a log entry or a larger pool.
        foreach (var id in new[] { 0, 4, 5, -1, 1000 })
        {
            VRNAudio.PlaySE(id);
            VRNAudio.PlaySEAsLoop(id);
            VRNAudio.StopLoopingSE(id);
            AudioSourcesForSE.Play(id);
        }

        rig.Step();
        Assert.Equal(0, rig.EffectsPlaying);
        Assert.Equal(2, rig.Pool.Sources.Count);
        Assert.Empty(rig.Log.Warnings);
        Assert.Empty(rig.Log.TakeErrors());

        var late = new Vorrun.Engine.Audio.AudioClip("late", new float[96000]);
        Assets.Register(rig.EffectPath(4), () => late);
        // The clip was missing on the earlier tries, and that result is not kept: a later request
        // finds it. The wait rules out the repeat window.
        rig.Wait(600);
        VRNAudio.PlaySE(4);
        Assert.Equal(late, rig.Pool.Sources.Single(source => source.IsPlaying).Clip);
    }

    [Fact]
    public void Without_an_instance_every_operation_does_nothing()
    {
        // Only the VRNAudio component goes, and the step completes its removal. The pool and
        // channels live on, so their unchanged volumes and track show that the calls did not reach
        // them.
        SceneObject.Destroy(rig.Audio);
        rig.Step();

        VRNAudio.PlaySE(1);
        VRNAudio.PlaySEAsLoop(2);
        VRNAudio.SetSEVolume(0);
        VRNAudio.CrossFadeBGM(1);
        VRNAudio.SetBGMVolume(0);
        VRNAudio.ResumeBGM();
        VRNAudio.StopBGM();

        Assert.Null(VRNAudio.This);
        Assert.Equal(0, rig.EffectsPlaying);
        Assert.Equal((100f, 100f, -1), (rig.Pool.VolumePercent, rig.Channels.VolumePercent, rig.Channels.playingID));
        Assert.False(rig.Channels.Sources[0].IsPlaying);
    }

    public void Dispose() => rig.Dispose();

    private void Fresh(int sources)
    {
        // The old rig goes first because each rig installs a platform of its own. The field is
        // replaced so that Dispose later releases the new one.
        rig.Dispose();
        rig = new AudioRig(sources);
    }
}
