namespace Vorrun.Engine.Audio.Synthesis;

/// <summary>
/// Renders a score into a clip. Each part plays its notes into its own buffer, is panned and given
/// its echo, and the parts are summed. A looping score is rendered on past its end until every
/// release and echo has died away, and that tail is laid over the start of the loop, so the seam
/// sounds as the music would if it simply went on. The clip is scaled so its loudest sample sits at
/// the score's peak (at most -1 dBFS).
/// </summary>
public static class Synthesizer
{
    private const int Rate = AudioClip.SampleRate;

    /// <summary>How long an echo is left to ring past the end before it is cut.</summary>
    private const double EchoTail = 2.5;

    private const float EchoFeedback = 0.4f;

    /// <summary>Below this a one-shot's end counts as silence and is trimmed.</summary>
    private const float Silence = 1e-4f;

    public static AudioClip Render(Score score, string name)
    {
        var end = Frames(score.Length);
        var tail = Rate / 2;
        foreach (var note in score.Notes)
        {
            var instrument = score.Parts[note.Part].Instrument;
            var start = Frames(note.Start);
            tail = Math.Max(tail, start + instrument.Length(Strike(note, 0)) - end);
        }

        if (score.Parts.Any(part => part.Echo > 0))
        {
            tail += Frames(EchoTail);
        }

        var total = end + tail;
        var mix = new float[total * 2];
        var voice = new float[total];
        for (var p = 0; p < score.Parts.Count; p++)
        {
            Array.Clear(voice);
            var part = score.Parts[p];
            var played = 0;
            foreach (var note in score.Notes)
            {
                if (note.Part != p)
                {
                    continue;
                }

                var strike = Strike(note, played++);
                var start = Frames(note.Start);
                var length = Math.Min(part.Instrument.Length(strike), total - start);
                part.Instrument.Play(voice.AsSpan(start, length), strike);
            }

            Place(voice, part, score.Tempo, mix);
        }

        var samples = score.LoopStart is { } loopStart ? Fold(mix, end, Frames(loopStart)) : Trim(mix);
        Normalise(samples, (float)Math.Pow(10, Math.Min(score.Peak, -1.0) / 20));
        var loopFrame = score.LoopStart is { } at ? Math.Min(Frames(at), (samples.Length / 2) - 1) : 0;
        return new AudioClip(name, samples, loopFrame);
    }

    private static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    private static Strike Strike(ScoreNote note, int index) =>
        new(note.Pitch, Math.Max(1, Frames(note.Duration)), note.Velocity, (uint)((index * 2654435761u) ^ ((uint)note.Part * 40503u) ^ 0x5bd1e995u));

    /// <summary>Pans a part's mono buffer into the stereo mix, with its ping-pong echo of a dotted eighth.</summary>
    private static void Place(float[] voice, ScorePart part, double tempo, float[] mix)
    {
        var angle = (part.Pan + 1f) * MathF.PI / 4f;
        var left = MathF.Cos(angle) * part.Volume;
        var right = MathF.Sin(angle) * part.Volume;
        var frames = voice.Length;
        for (var i = 0; i < frames; i++)
        {
            mix[2 * i] += voice[i] * left;
            mix[(2 * i) + 1] += voice[i] * right;
        }

        if (part.Echo <= 0)
        {
            return;
        }

        var delay = Frames(0.75 * 60 / tempo);
        var echoLeft = new float[frames];
        var echoRight = new float[frames];
        var soft = 0f;
        var smoothing = 1f - MathF.Exp(-2f * MathF.PI * 2500f / Rate);
        for (var i = delay; i < frames; i++)
        {
            soft += (voice[i - delay] - soft) * smoothing;
            echoLeft[i] = (soft * part.Echo * part.Volume) + (EchoFeedback * echoRight[i - delay]);
            echoRight[i] = EchoFeedback * echoLeft[i - delay];
            mix[2 * i] += echoLeft[i];
            mix[(2 * i) + 1] += echoRight[i];
        }
    }

    /// <summary>Lays everything past the end over the loop's start (round and round if the loop is short) and cuts the clip at the end.</summary>
    private static float[] Fold(float[] mix, int end, int loopStart)
    {
        var loop = end - loopStart;
        var frames = mix.Length / 2;
        for (var i = end; i < frames; i++)
        {
            var into = loopStart + ((i - end) % loop);
            mix[2 * into] += mix[2 * i];
            mix[(2 * into) + 1] += mix[(2 * i) + 1];
        }

        return mix[..(end * 2)];
    }

    /// <summary>Cuts a one-shot after its last sound.</summary>
    private static float[] Trim(float[] mix)
    {
        var last = mix.Length - 1;
        while (last > 0 && MathF.Abs(mix[last]) < Silence)
        {
            last--;
        }

        var frames = Math.Max(1, (last / 2) + 1);
        return mix[..(frames * 2)];
    }

    private static void Normalise(float[] samples, float peak)
    {
        var loudest = 0f;
        foreach (var sample in samples)
        {
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        }

        if (loudest <= 0f || !float.IsFinite(loudest))
        {
            return;
        }

        var gain = peak / loudest;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }
}
