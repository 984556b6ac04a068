/*
 * Checks the samples that the mixer hands to a sound device. The rig's loop is stepped first, so
 * that the mixer has sound ready, and the same number of steps is then pulled from the capturing
 * device by hand. Sums that fit pass through, louder ones are limited, and the end of a clip is
 * followed by silence.
 */
using Vorrun.Engine.Audio;

namespace Vorrun.Engine.Tests.Audio;

public class AudioMixerTests
{
    [Fact]
    public void Two_quiet_sources_add_up_exactly()
    {
        var rig = new AudioTestRig(withDevice: true);
        rig.AddSource(AudioTestRig.Constant(0.2f, 1f)).Play();
        rig.AddSource(AudioTestRig.Constant(0.3f, 1f), volume: 0.5f).Play();

        rig.Step(4);
        var mixed = rig.Device!.Pull(4);

        // 0.2 at full volume plus 0.3 at half volume gives 0.35.
        Assert.All(mixed, sample => Assert.Equal(0.35f, sample, 5));
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.9f, 0.9f)]
    [InlineData(1f, -1f)]
    [InlineData(-1f, -1f)]
    public void Loud_sources_bend_towards_full_scale_and_never_pass_it(float first, float second)
    {
        var rig = new AudioTestRig(withDevice: true);
        rig.AddSource(AudioTestRig.Constant(first, 1f)).Play();
        rig.AddSource(AudioTestRig.Constant(second, 1f)).Play();

        rig.Step(4);
        var mixed = rig.Device!.Pull(4);

        var sum = first + second;
        Assert.All(mixed, sample =>
        {
            Assert.InRange(MathF.Abs(sample), 0f, 1f);
            // For 1 and -1 the sum is 0 and so is its sign, which forces the sample to be exactly
            // 0.
            Assert.Equal(MathF.Sign(sum), MathF.Sign(sample));
            Assert.True(MathF.Abs(sample) <= MathF.Abs(sum) + 1e-6f);
        });
        // Applies to the sums 1.8 and -2: without this floor, a limiter that simply turned the mix
        // down would pass.
        if (MathF.Abs(sum) > 1f)
        {
            Assert.True(MathF.Abs(mixed[0]) > 0.9f, "A loud mix stays loud.");
        }
    }

    [Fact]
    public void The_device_gets_each_step_of_sound_in_order_and_silence_after_the_end()
    {
        var rig = new AudioTestRig(withDevice: true);
        var ramp = new float[3 * AudioMixer.FramesPerStep * AudioClip.Channels];
        for (var i = 0; i < ramp.Length; i++)
        {
            // The integer division gives both channels of a frame the same level. The ramp climbs
            // to just under 0.5, so a step that is lost, repeated or swapped changes the
            // comparison.
            ramp[i] = (i / 2) / (float)ramp.Length;
        }

        rig.AddSource(new AudioClip("ramp", ramp)).Play();
        rig.Step(5);
        var mixed = rig.Device!.Pull(5);

        Assert.Equal(ramp.Select(AudioMixer.Limit), mixed.Take(ramp.Length));
        Assert.All(mixed.Skip(ramp.Length), sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void With_no_device_the_mixer_stays_idle()
    {
        var rig = new AudioTestRig(withDevice: false);
        var source = rig.AddSource(AudioTestRig.Constant(0.2f, 1f));

        source.Play();
        rig.Step(3);

        Assert.False(rig.Mixer.HasDevice);
        // The source keeps its own playing state, though nothing is being mixed.
        Assert.True(source.IsPlaying);
    }
}
