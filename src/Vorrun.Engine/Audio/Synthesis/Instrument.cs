using System.Buffers;

namespace Vorrun.Engine.Audio.Synthesis;

/// <summary>One note as an instrument plays it: frames held, loudness 0 to 1 and a seed for its noise.</summary>
/// <param name="Pitch">A MIDI pitch, or a <see cref="Drum"/> for the drum kit.</param>
public readonly record struct Strike(int Pitch, int Gate, float Velocity, uint Seed)
{
    public float Frequency => Dsp.Frequency(Pitch);
}

/// <summary>
/// A sound of the synthesiser, known to scores by its name. Each adds one mono note into a buffer;
/// every one is soft at the edges (an envelope from and back to silence).
/// </summary>
public abstract class Instrument
{
    private static readonly Dictionary<string, Instrument> All = new Instrument[]
    {
        new Lead(), new Flute(), new Bell(), new Mallet(), new Pluck(), new Bass(), new ElectricPiano(), new Pad(),
        new DrumKit(), new Chime(), new Pop(), new Swish(rising: true), new Swish(rising: false),
    }.ToDictionary(instrument => instrument.Name, StringComparer.Ordinal);

    public static IReadOnlyCollection<string> Names => All.Keys;

    public abstract string Name { get; }

    /// <summary>Whether notes name drums rather than pitches.</summary>
    public virtual bool IsDrumKit => false;

    public static Instrument? Find(string name) => All.GetValueOrDefault(name);

    /// <summary>Frames the note sounds in all, its release included.</summary>
    public abstract int Length(in Strike note);

    /// <summary>Adds the note into <paramref name="output"/>, which is <see cref="Length"/> frames long or cut short.</summary>
    public abstract void Play(Span<float> output, in Strike note);

    /// <summary>A scratch buffer for one note's envelope, returned by <see cref="Scratch.Dispose"/>.</summary>
    private protected static Scratch Levels(Envelope envelope, int length, int gate)
    {
        var scratch = new Scratch(length);
        envelope.Fill(scratch.Span, gate);
        return scratch;
    }

    private protected readonly struct Scratch(int length) : IDisposable
    {
        private readonly float[] array = ArrayPool<float>.Shared.Rent(length);

        public Span<float> Span => array.AsSpan(0, length);

        public void Dispose() => ArrayPool<float>.Shared.Return(array);
    }
}

/// <summary>An instrument whose sound follows one ADSR envelope.</summary>
internal abstract class EnvelopedInstrument(Envelope envelope) : Instrument
{
    protected Envelope Envelope { get; } = envelope;

    public override int Length(in Strike note) => Envelope.Length(note.Gate);

    public override void Play(Span<float> output, in Strike note)
    {
        using var levels = Levels(Envelope, output.Length, note.Gate);
        Sound(output, levels.Span, note);
    }

    /// <summary>Adds the sound, shaped by <paramref name="levels"/> and the note's velocity.</summary>
    protected abstract void Sound(Span<float> output, ReadOnlySpan<float> levels, in Strike note);

    /// <summary>Vibrato as a factor on the frequency: none at first, full depth after <paramref name="delay"/> plus a fade.</summary>
    protected static float Vibrato(int frame, float rate, float depth, float delay)
    {
        var t = frame / Dsp.SampleRate;
        var amount = Math.Clamp((t - delay) / 0.3f, 0f, 1f);
        return 1f + (depth * amount * Dsp.Sine(rate * t));
    }

    /// <summary>A sine with two higher partials, each starting at its level and fading with its own time constant.</summary>
    protected static void FadingPartials(Span<float> output, ReadOnlySpan<float> levels, in Strike note, Partial first, Partial second)
    {
        var step = note.Frequency / Dsp.SampleRate;
        var phase = 0f;
        var firstLevel = first.Level;
        var secondLevel = second.Level;
        var firstFade = MathF.Exp(-1f / (first.Seconds * Dsp.SampleRate));
        var secondFade = MathF.Exp(-1f / (second.Seconds * Dsp.SampleRate));
        for (var i = 0; i < output.Length; i++)
        {
            phase = Dsp.Advance(phase, step);
            firstLevel *= firstFade;
            secondLevel *= secondFade;
            var tone = Dsp.Sine(phase) + (firstLevel * Dsp.Sine(first.Ratio * phase)) + (secondLevel * Dsp.Sine(second.Ratio * phase));
            output[i] += tone * levels[i] * note.Velocity;
        }
    }

    /// <summary>A partial of <see cref="FadingPartials"/>: its frequency ratio, starting level and fade time.</summary>
    protected readonly record struct Partial(float Ratio, float Level, float Seconds);
}

/// <summary>The mellow lead: mostly sine with a little triangle, and a vibrato that grows on held notes.</summary>
internal sealed class Lead() : EnvelopedInstrument(new Envelope(0.012f, 0.4f, 0.7f, 0.22f))
{
    public override string Name => "lead";

    protected override void Sound(Span<float> output, ReadOnlySpan<float> levels, in Strike note)
    {
        var step = note.Frequency / Dsp.SampleRate;
        var phase = 0f;
        for (var i = 0; i < output.Length; i++)
        {
            phase = Dsp.Advance(phase, step * Vibrato(i, 5.2f, 0.004f, 0.18f));
            var tone = (0.72f * Dsp.Sine(phase)) + (0.22f * Dsp.Triangle(phase)) + (0.06f * Dsp.Sine(2f * phase));
            output[i] += tone * levels[i] * note.Velocity;
        }
    }
}

/// <summary>A breathy flute: a sine with its octave, a wisp of filtered noise and a slow vibrato.</summary>
internal sealed class Flute() : EnvelopedInstrument(new Envelope(0.06f, 0.3f, 0.85f, 0.2f))
{
    public override string Name => "flute";

    protected override void Sound(Span<float> output, ReadOnlySpan<float> levels, in Strike note)
    {
        var step = note.Frequency / Dsp.SampleRate;
        var phase = 0f;
        var noise = new Noise(note.Seed);
        var breath = default(Filter);
        breath.Tune(note.Frequency * 2f, 1.5f);
        for (var i = 0; i < output.Length; i++)
        {
            phase = Dsp.Advance(phase, step * Vibrato(i, 4.6f, 0.005f, 0.25f));
            breath.Process(noise.Next());
            var tone = (0.85f * Dsp.Sine(phase)) + (0.12f * Dsp.Sine(2f * phase)) + (0.35f * breath.Band);
            output[i] += tone * levels[i] * note.Velocity;
        }
    }
}

/// <summary>A glassy bell: two-operator FM at an inharmonic ratio, its brightness dying away first.</summary>
internal sealed class Bell() : EnvelopedInstrument(new Envelope(0.003f, 2.6f, 0f, 0.5f))
{
    public override string Name => "bell";

    protected override void Sound(Span<float> output, ReadOnlySpan<float> levels, in Strike note)
    {
        var step = note.Frequency / Dsp.SampleRate;
        var carrier = 0f;
        var modulator = 0f;
        var index = 1.6f;
        var fade = MathF.Exp(-1f / (0.35f * Dsp.SampleRate));
        for (var i = 0; i < output.Length; i++)
        {
            carrier = Dsp.Advance(carrier, step);
            modulator = Dsp.Advance(modulator, step * 3.5f);
            index *= fade;
            var tone = Dsp.Sine(carrier + (index * 0.16f * Dsp.Sine(modulator)));
            output[i] += tone * levels[i] * note.Velocity;
        }
    }
}

/// <summary>A soft mallet: a sine with a quickly fading fourth and tenth partial.</summary>
internal sealed class Mallet() : EnvelopedInstrument(new Envelope(0.002f, 1.3f, 0f, 0.12f))
{
    public override string Name => "mallet";

    protected override void Sound(Span<float> output, ReadOnlySpan<float> levels, in Strike note) =>
        FadingPartials(output, levels, note, new Partial(4f, 0.3f, 0.04f), new Partial(10f, 0.08f, 0.01f));
}

/// <summary>A plucked string: a triangle through a low-pass that closes fast after the pluck.</summary>
internal sealed class Pluck() : EnvelopedInstrument(new Envelope(0.002f, 1.6f, 0f, 0.15f))
{
    public override string Name => "pluck";

    protected override void Sound(Span<float> output, ReadOnlySpan<float> levels, in Strike note)
    {
        var frequency = note.Frequency;
        var step = frequency / Dsp.SampleRate;
        var phase = 0f;
        var filter = default(Filter);
        for (var i = 0; i < output.Length; i++)
        {
            if ((i & 31) == 0)
            {
                filter.Tune(frequency * (1.5f + (5f * MathF.Exp(-i / (0.09f * Dsp.SampleRate)))), 0.8f);
            }

            phase = Dsp.Advance(phase, step);
            filter.Process(Dsp.Triangle(phase) + (0.4f * Dsp.Saw(phase, step)));
            output[i] += filter.Low * levels[i] * note.Velocity;
        }
    }
}

/// <summary>The plucky bass: a sine under a saw whose low-pass snaps shut after the attack.</summary>
internal sealed class Bass() : EnvelopedInstrument(new Envelope(0.004f, 0.35f, 0.6f, 0.07f))
{
    public override string Name => "bass";

    protected override void Sound(Span<float> output, ReadOnlySpan<float> levels, in Strike note)
    {
        var frequency = note.Frequency;
        var step = frequency / Dsp.SampleRate;
        var phase = 0f;
        var filter = default(Filter);
        for (var i = 0; i < output.Length; i++)
        {
            if ((i & 15) == 0)
            {
                filter.Tune((frequency * 1.5f) + (1300f * note.Velocity * MathF.Exp(-i / (0.06f * Dsp.SampleRate))), 0.9f);
            }

            phase = Dsp.Advance(phase, step);
            filter.Process(0.5f * Dsp.Saw(phase, step));
            output[i] += ((0.8f * Dsp.Sine(phase)) + filter.Low) * levels[i] * note.Velocity;
        }
    }
}

/// <summary>An electric piano: FM with a bright strike that mellows, and a short tine click.</summary>
internal sealed class ElectricPiano() : EnvelopedInstrument(new Envelope(0.002f, 2.4f, 0.25f, 0.35f))
{
    public override string Name => "epiano";

    protected override void Sound(Span<float> output, ReadOnlySpan<float> levels, in Strike note)
    {
        var step = note.Frequency / Dsp.SampleRate;
        var carrier = 0f;
        var modulator = 0f;
        var bright = 1.2f * note.Velocity;
        var tine = note.Frequency * 14f < 16000f ? 0.1f : 0f;
        var brightFade = MathF.Exp(-1f / (0.35f * Dsp.SampleRate));
        var tineFade = MathF.Exp(-1f / (0.015f * Dsp.SampleRate));
        for (var i = 0; i < output.Length; i++)
        {
            carrier = Dsp.Advance(carrier, step);
            modulator = Dsp.Advance(modulator, step);
            bright *= brightFade;
            tine *= tineFade;
            var index = 0.2f + bright;
            var tone = Dsp.Sine(carrier + (index * 0.16f * Dsp.Sine(modulator))) + (tine * Dsp.Sine(14f * carrier));
            output[i] += tone * levels[i] * note.Velocity;
        }
    }
}

/// <summary>A warm pad: two slightly detuned saws under a slowly breathing low-pass.</summary>
internal sealed class Pad() : EnvelopedInstrument(new Envelope(0.45f, 1f, 0.85f, 0.9f))
{
    public override string Name => "pad";

    protected override void Sound(Span<float> output, ReadOnlySpan<float> levels, in Strike note)
    {
        var step = note.Frequency / Dsp.SampleRate;
        var up = step * 1.0035f;
        var down = step * 0.9965f;
        var first = 0f;
        var second = 0.5f;
        var filter = default(Filter);
        var cutoff = Math.Min(900f + (note.Frequency * 1.2f), 2400f);
        for (var i = 0; i < output.Length; i++)
        {
            if ((i & 31) == 0)
            {
                filter.Tune(cutoff * (1f + (0.25f * Dsp.Sine(0.25f * i / Dsp.SampleRate))), 0.7f);
            }

            first = Dsp.Advance(first, up);
            second = Dsp.Advance(second, down);
            filter.Process(0.5f * (Dsp.Saw(first, up) + Dsp.Saw(second, down)));
            output[i] += filter.Low * levels[i] * note.Velocity;
        }
    }
}

/// <summary>Light drums built from sines and filtered noise; the gate does not shorten them.</summary>
internal sealed class DrumKit : Instrument
{
    public override string Name => "drums";

    public override bool IsDrumKit => true;

    public override int Length(in Strike note) => (int)(Dsp.SampleRate * ((Drum)note.Pitch switch
    {
        Drum.Kick => 0.45f,
        Drum.OpenHat => 0.5f,
        Drum.Tom => 0.45f,
        Drum.Snare or Drum.Clap => 0.35f,
        _ => 0.15f,
    }));

    public override void Play(Span<float> output, in Strike note)
    {
        var noise = new Noise(note.Seed);
        var filter = default(Filter);
        var gain = note.Velocity;
        var frames = output.Length;
        switch ((Drum)note.Pitch)
        {
            case Drum.Kick:
                var phase = 0f;
                for (var i = 0; i < frames; i++)
                {
                    var t = i / Dsp.SampleRate;
                    phase = Dsp.Advance(phase, (48f + (110f * MathF.Exp(-t / 0.03f))) / Dsp.SampleRate);
                    output[i] += Dsp.Sine(phase) * MathF.Min(1f, i / 48f) * MathF.Exp(-t / 0.12f) * EndFade(i, frames) * gain;
                }

                break;
            case Drum.Tom:
                var tom = 0f;
                for (var i = 0; i < frames; i++)
                {
                    var t = i / Dsp.SampleRate;
                    tom = Dsp.Advance(tom, (115f + (60f * MathF.Exp(-t / 0.05f))) / Dsp.SampleRate);
                    output[i] += 0.8f * Dsp.Sine(tom) * MathF.Min(1f, i / 48f) * MathF.Exp(-t / 0.12f) * EndFade(i, frames) * gain;
                }

                break;
            case Drum.Snare:
                filter.Tune(1900f, 0.6f);
                var body = 0f;
                for (var i = 0; i < frames; i++)
                {
                    var t = i / Dsp.SampleRate;
                    body = Dsp.Advance(body, 190f / Dsp.SampleRate);
                    filter.Process(noise.Next());
                    var hiss = 0.55f * filter.Band * MathF.Exp(-t / 0.07f);
                    var tone = 0.35f * Dsp.Sine(body) * MathF.Exp(-t / 0.04f);
                    output[i] += (hiss + tone) * MathF.Min(1f, i / 24f) * EndFade(i, frames) * gain;
                }

                break;
            case Drum.Clap:
                filter.Tune(1300f, 1.1f);
                for (var i = 0; i < frames; i++)
                {
                    var t = i / Dsp.SampleRate;
                    var burst = t < 0.03f ? MathF.Exp(-(t % 0.01f) / 0.003f) : MathF.Exp(-(t - 0.03f) / 0.07f);
                    filter.Process(noise.Next());
                    output[i] += 0.8f * filter.Band * burst * MathF.Min(1f, i / 24f) * EndFade(i, frames) * gain;
                }

                break;
            case Drum.Block:
                var knock = 0f;
                for (var i = 0; i < frames; i++)
                {
                    var t = i / Dsp.SampleRate;
                    knock = Dsp.Advance(knock, 820f / Dsp.SampleRate);
                    output[i] += 0.5f * (Dsp.Sine(knock) + (0.3f * Dsp.Sine(2.7f * knock))) * MathF.Min(1f, i / 24f) * MathF.Exp(-t / 0.02f) * gain;
                }

                break;
            default:
                var (cutoff, decay, rise, level) = (Drum)note.Pitch switch
                {
                    Drum.OpenHat => (7500f, 0.12f, 24f, 0.3f),
                    Drum.Shaker => (5500f, 0.03f, 400f, 0.3f),
                    _ => (8000f, 0.022f, 24f, 0.35f),
                };
                filter.Tune(cutoff, 0.7f);
                for (var i = 0; i < frames; i++)
                {
                    filter.Process(noise.Next());
                    var t = i / Dsp.SampleRate;
                    output[i] += level * filter.High * MathF.Min(1f, i / rise) * MathF.Exp(-t / decay) * EndFade(i, frames) * gain;
                }

                break;
        }
    }

    /// <summary>A last 10 ms fade, so that a drum cut at its length ends at silence.</summary>
    private static float EndFade(int frame, int frames) => MathF.Min(1f, (frames - frame) / 480f);
}

/// <summary>A bright, short chime for rewards and confirmations: a sine with two quicker overtones.</summary>
internal sealed class Chime() : EnvelopedInstrument(new Envelope(0.002f, 1.6f, 0f, 0.25f))
{
    public override string Name => "chime";

    protected override void Sound(Span<float> output, ReadOnlySpan<float> levels, in Strike note) =>
        FadingPartials(output, levels, note, new Partial(2f, 0.3f, 0.25f), new Partial(3.01f, 0.12f, 0.08f));
}

/// <summary>A round pop: a sine that drops quickly onto its pitch, like a bubble.</summary>
internal sealed class Pop() : EnvelopedInstrument(new Envelope(0.001f, 0.16f, 0f, 0.04f))
{
    public override string Name => "pop";

    protected override void Sound(Span<float> output, ReadOnlySpan<float> levels, in Strike note)
    {
        var frequency = note.Frequency;
        var phase = 0f;
        for (var i = 0; i < output.Length; i++)
        {
            var glide = 1f + (0.6f * MathF.Exp(-i / (0.012f * Dsp.SampleRate)));
            phase = Dsp.Advance(phase, frequency * glide / Dsp.SampleRate);
            output[i] += Dsp.Sine(phase) * levels[i] * note.Velocity;
        }
    }
}

/// <summary>A soft whoosh: noise through a band-pass that sweeps up ("swish") or down ("swoop") over the note.</summary>
internal sealed class Swish(bool rising) : Instrument
{
    private const float Release = 0.12f;

    public override string Name => rising ? "swish" : "swoop";

    public override int Length(in Strike note) => note.Gate + (int)(Release * Dsp.SampleRate);

    public override void Play(Span<float> output, in Strike note)
    {
        var noise = new Noise(note.Seed);
        var filter = default(Filter);
        var low = note.Frequency;
        var frames = output.Length;
        for (var i = 0; i < frames; i++)
        {
            var x = i / (float)frames;
            if ((i & 31) == 0)
            {
                filter.Tune(low * MathF.Pow(4f, rising ? x : 1f - x), 1.6f);
            }

            filter.Process(noise.Next());
            var swell = MathF.Sin(MathF.PI * MathF.Pow(x, rising ? 0.8f : 0.45f));
            output[i] += filter.Band * swell * swell * note.Velocity;
        }
    }
}
