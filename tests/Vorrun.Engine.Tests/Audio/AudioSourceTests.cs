/*
 * Checks when a source counts as playing, what its Time reads, and what a looping clip sounds
 * like. Tests of exact time start the clip through InNextFrame, so that Play runs inside a frame
 * as game code would; that frame adds nothing to Time, and each later step adds 1/30 s. Most of
 * them need no device, as the playing state moves on without one.
 */
using Vorrun.Engine.Audio;

namespace Vorrun.Engine.Tests.Audio;

public class AudioSourceTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clip_stops_playing_when_its_length_has_passed(bool withDevice)
    {
        var rig = new AudioTestRig(withDevice);
        var source = rig.AddSource(AudioTestRig.Constant(0.1f, 0.5f));

        rig.Step(1);
        rig.InNextFrame(source.Play);
        // The clip lasts 0.5 s, or 15 steps. After 14 it is still playing at 14/30 s; the next
        // step reaches the end, stops it and sets Time back to 0.
        rig.Step(14);
        Assert.True(source.IsPlaying);
        Assert.Equal(14 / 30f, source.Time, 3);

        rig.Step(1);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_its_time_wraps()
    {
        var rig = new AudioTestRig(withDevice: false);
        var source = rig.AddSource(AudioTestRig.Constant(0.1f, 0.5f), loop: true);

        rig.InNextFrame(source.Play);
        rig.Step(40);

        Assert.True(source.IsPlaying);
        // 40 steps are 1.333 s: two whole rounds of the 0.5 s clip and 0.333 s into the third.
        Assert.Equal((40 / 30f) - 1f, source.Time, 3);
    }

    [Fact]
    public void A_loop_with_an_intro_goes_back_to_its_loop_start_and_sounds_it()
    {
        var rig = new AudioTestRig(withDevice: true);
        var frames = AudioClip.SampleRate / 2;
        var samples = new float[frames * 2];
        for (var i = 0; i < frames; i++)
        {
            // Writes both channels of a frame: 0.1 through the intro, 0.3 through the part that
            // loops, so the level tells which part is heard.
            samples[2 * i] = samples[(2 * i) + 1] = i < frames / 2 ? 0.1f : 0.3f;
        }

        var source = rig.AddSource(new AudioClip("intro and loop", samples, loopStart: frames / 2), loop: true);
        rig.InNextFrame(source.Play);
        rig.Step(2);
        var heard = new List<float>();
        // The frame that plays and the two steps after it put the mixer three steps ahead. Pulling
        // one and stepping one keeps that lead, and the last pull of three drains it.
        for (var i = 0; i < 37; i++)
        {
            heard.AddRange(rig.Device!.Pull(1));
            rig.Step(1);
        }

        heard.AddRange(rig.Device!.Pull(3));

        // 0.5 s of clip, then round the 0.25 s loop that starts halfway.
        Assert.Equal(0.25f + (((39 / 30f) - 0.5f) % 0.25f), source.Time, 3);
        Assert.Equal(0.1f, heard[0], 4);
        // Past the first round, a single 0.1 would mean that the loop went back to the clip's
        // start.
        Assert.All(heard[(frames * 2)..], sample => Assert.Equal(0.3f, sample, 4));
    }

    [Fact]
    public void A_one_shot_sounds_alongside_the_clip_and_stop_ends_both()
    {
        var rig = new AudioTestRig(withDevice: false);
        var source = rig.AddSource(AudioTestRig.Constant(0.1f, 0.2f));

        source.Play();
        source.PlayOneShot(AudioTestRig.Constant(0.1f, 1f));
        rig.Step(10);
        // The 0.2 s clip ended after 6 steps, so only the one-shot keeps the source playing here.
        Assert.True(source.IsPlaying);

        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Disabling_the_source_silences_it()
    {
        var rig = new AudioTestRig(withDevice: false);
        var source = rig.AddSource(AudioTestRig.Constant(0.1f, 1f), loop: true);

        source.Play();
        rig.Step(2);
        source.Enabled = false;

        // No step runs in between, so disabling takes effect at once.
        Assert.False(source.IsPlaying);
    }
}
