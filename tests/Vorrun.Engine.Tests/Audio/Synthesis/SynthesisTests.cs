/*
 * Checks the sound made in code, from the single envelope through the instruments to a whole
 * rendered score. Notes are rendered into arrays sized by the envelope's or instrument's own
 * Length, which adds room for the release after the held part. The samples are then measured for
 * level, pitch, energy or smoothness instead of being compared with stored sound. Times are given
 * as fractions of Rate, so Rate / 4 is a quarter of a second.
 */
using Vorrun.Engine.Audio;
using Vorrun.Engine.Audio.Synthesis;

namespace Vorrun.Engine.Tests.Audio.Synthesis;

public class SynthesisTests
{
    private const int Rate = AudioClip.SampleRate;

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.005f)]
    public void An_envelope_rises_decays_holds_and_releases_to_silence_without_a_jump(float held)
    {
        // The arguments are an attack of 0.01 s, a decay of 0.1 s, a held level of 0.5 and a
        // release of 0.2 s.
        var envelope = new Envelope(0.01f, 0.1f, 0.5f, 0.2f);
        var gate = (int)(held * Rate);
        var levels = new float[envelope.Length(gate)];
        envelope.Fill(levels, gate);

        Assert.Equal(gate + (int)(0.2f * Rate), levels.Length);
        Assert.All(levels, level => Assert.InRange(level, 0f, 1f));
        Assert.Equal(0f, levels[^1]);
        for (var i = 1; i < levels.Length; i++)
        {
            // The attack climbs from 0 to 1 in 0.01 s and is the steepest slope allowed, so its
            // step per frame is the limit everywhere, including where the note is let go.
            Assert.True(MathF.Abs(levels[i] - levels[i - 1]) <= 1f / (0.01f * Rate) + 1e-5f, $"a jump at frame {i}");
        }

        if (held > 0.2f)
        {
            Assert.Equal(1f, levels[(int)(0.01f * Rate) - 1], 3);
            Assert.Equal(0.5f, levels[(int)(0.11f * Rate)], 1);
            Assert.Equal(0.5f, levels[gate - 1], 3);
            // Halfway through the release a straight fall would still be at 0.25; this range asks
            // for a much quicker drop.
            Assert.InRange(levels[gate + (int)(0.1f * Rate)], 0.001f, 0.05f);
        }
        else
        {
            // Let go halfway up the attack: it falls from there, never reaching the top.
            Assert.InRange(levels.Max(), 0.45f, 0.55f);
        }
    }

    /// <summary>
    /// Built from the instrument list itself, so a newly added name is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> Instruments => [.. Instrument.Names];

    [Theory]
    [MemberData(nameof(Instruments))]
    public void Every_instrument_starts_and_ends_at_silence_and_stays_finite(string name)
    {
        var instrument = Instrument.Find(name)!;
        // A drum kit reads the pitch as a Drum value, so it gets a drum where the others get 69.
        var note = new Strike(instrument.IsDrumKit ? (int)Drum.Snare : 69, Rate / 4, 0.8f, 7);
        var sound = new float[instrument.Length(note)];
        instrument.Play(sound, note);

        Assert.All(sound, sample => Assert.True(float.IsFinite(sample) && MathF.Abs(sample) < 2f));
        Assert.True(sound.Max(MathF.Abs) > 0.05f, "it should be heard");
        Assert.True(MathF.Abs(sound[0]) < 0.02f, $"it starts at {sound[0]}");
        Assert.True(sound[^8..].Max(MathF.Abs) < 0.01f, "it ends at silence");
    }

    [Theory]
    [InlineData("lead", 57)]
    [InlineData("lead", 81)]
    [InlineData("bass", 33)]
    [InlineData("epiano", 69)]
    [InlineData("mallet", 72)]
    [InlineData("flute", 76)]
    public void A_pitched_note_sounds_at_its_pitch(string name, int pitch)
    {
        var instrument = Instrument.Find(name)!;
        var note = new Strike(pitch, Rate / 2, 0.8f, 3);
        var sound = new float[instrument.Length(note)];
        instrument.Play(sound, note);

        // The lag at which the held part best matches itself is one period.
        var (from, to) = (Rate / 5, Rate * 2 / 5);
        var best = 0;
        var bestMatch = double.MinValue;
        // A steady tone matches itself equally well at two periods, and almost any sound does at a
        // lag near zero. Searching from 1/1.6 to 1.6 of the expected period leaves both out.
        for (var lag = (int)(Rate / note.Frequency / 1.6f); lag <= (int)(Rate / note.Frequency * 1.6f); lag++)
        {
            var match = 0.0;
            for (var i = from; i < to; i++)
            {
                // The reads stay inside the held half second: they start no later than 0.4 s, and
                // at the lowest pitch tested, 33 or 55 Hz, the longest lag is about 0.03 s.
                match += sound[i] * sound[i + lag];
            }

            (best, bestMatch) = match > bestMatch ? (lag, match) : (best, bestMatch);
        }

        var heard = Rate / (float)best;
        // Two per cent allows for the lag being a whole number of frames, yet is well under a
        // semitone, which is about six.
        Assert.Equal(note.Frequency, heard, note.Frequency * 0.02f);
    }

    [Fact]
    public void A_kick_is_a_low_thump_and_a_hat_a_short_hiss()
    {
        var kit = Instrument.Find("drums")!;
        var kick = Render(kit, Drum.Kick);
        var hat = Render(kit, Drum.Hat);

        // Compares the first 0.05 s with the 0.05 s that starts at 0.25 s. The kick must last at
        // least 0.3 s, or taking the second slice throws.
        Assert.True(Energy(kick, 0, Rate / 20) > 10 * Energy(kick, Rate / 4, (Rate / 4) + (Rate / 20)), "the kick dies away");
        Assert.True(Steps(kick) < 0.02f, "the kick is smooth and low");
        Assert.True(Steps(hat) > 0.1f, "the hat is bright noise");
        Assert.True(hat.Length < kick.Length);
    }

    [Fact]
    public void A_loop_carries_its_tail_over_its_start_and_joins_without_a_click()
    {
        const string score = """
            tempo 120
            grid 4
            part keys pad vol=0.5 echo=0.3
            part beat drums
            section a
            keys: C - - - | . . G - |
            beat: k . s . | k . s . |
            """;
        var once = Synthesizer.Render(ScoreParser.Parse(score, "once.score"), "once");
        // The score text does not end in a line break, so one is put before the added statement.
        var looped = Synthesizer.Render(ScoreParser.Parse(score + "\nloop", "loop.score"), "loop");

        // Two bars of four beats at 120 a minute are 4 s. The loop is cut to exactly that, while
        // the one-shot runs on until its tail has died away.
        Assert.Equal(4 * Rate, looped.Frames);
        Assert.True(once.Frames > looped.Frames, "a one-shot keeps its release and echo");
        var onceLevels = ClipLevels.Measure(once, loops: false);
        var loopLevels = ClipLevels.Measure(looped, loops: true);
        Assert.Equal(-1.2, onceLevels.Peak, 2);
        Assert.Equal(-1.2, loopLevels.Peak, 2);
        Assert.True(onceLevels.SeamJump < 0.001, "a one-shot starts and ends at silence");

        // The G chord's release sounds over the loop's first beat, where the one-shot is still silent but for the kick.
        Assert.True(MathF.Abs(looped.Samples[1]) > 0.005f || MathF.Abs(looped.Samples[3]) > 0.005f, "the tail is laid over the start");
        // The jump from the last sample to the first is judged against the steps around it, as a
        // fixed limit would depend on how loud and bright the sound is there.
        Assert.True(loopLevels.SeamJump <= 1.5 * loopLevels.NearbyStep, $"seam {loopLevels.SeamJump} against steps of {loopLevels.NearbyStep}");
        Assert.True(loopLevels.Finite);
    }

    private static float[] Render(Instrument kit, Drum drum)
    {
        var note = new Strike((int)drum, Rate / 10, 1f, 11);
        var sound = new float[kit.Length(note)];
        kit.Play(sound, note);
        return sound;
    }

    private static float Energy(float[] sound, int from, int to) => sound[from..to].Sum(sample => sample * sample);

    /// <summary>The mean step between samples against the mean level: high for hiss, low for a low tone.</summary>
    private static float Steps(float[] sound)
    {
        var steps = 0f;
        for (var i = 1; i < sound.Length; i++)
        {
            steps += MathF.Abs(sound[i] - sound[i - 1]);
        }

        // Dividing by the summed level cancels the volume: doubling the samples doubles both sums
        // and leaves the result as it was.
        return steps / sound.Sum(MathF.Abs);
    }
}
