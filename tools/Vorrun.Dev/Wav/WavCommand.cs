/*
 * Turns each score found in the shipped folder into a WAV file on disk and prints its
 * measurements, working through them one at a time. A score is read, rendered to a clip, written
 * out, then measured from that same in-memory clip, so the printed levels describe the samples
 * before they are rounded to 16 bits. A score that cannot be read is reported and skipped, and the
 * exit code becomes 1 once the rest are done.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Vorrun.Content.Audio;
using Vorrun.Engine.Audio;
using Vorrun.Engine.Audio.Synthesis;

namespace Vorrun.Dev.Wav;

/// <summary>
/// <c>wav DIR</c>: synthesises every shipped score and writes it as a 16-bit stereo WAV file, with
/// one line each: length, peak and RMS level in dBFS, the jump at the loop seam (or at a one-shot's
/// ends) beside the wave's own largest step there, and the time it took.
/// </summary>
public static class WavCommand
{
    public static Command Create()
    {
        var output = new Argument<DirectoryInfo>("dir") { Description = "The folder to write the WAV files into." };
        var command = new Command("wav", "Renders every music track and sound effect to a WAV file and prints its levels.") { output };
        command.SetAction(result => Run(result.GetValue(output)!));
        return command;
    }

    private static int Run(DirectoryInfo output)
    {
        output.Create();
        var failed = 0;
        var all = Stopwatch.StartNew();
        var music = TimeSpan.Zero;
        foreach (var score in AudioAssets.Find(AudioAssets.ShippedFolder))
        {
            var watch = Stopwatch.StartNew();
            Score read;
            try
            {
                read = AudioAssets.Read(score);
            }
            catch (ScoreException error)
            {
                // Only ScoreException from reading is survivable; an exception while rendering,
                // writing or measuring leaves the loop and ends the run.
                Console.Error.WriteLine(error.Message);
                failed++;
                continue;
            }

            var clip = Synthesizer.Render(read, score.Path);
            // Taken before the file is written, so the time covers reading and rendering but no
            // disk output.
            var took = watch.Elapsed;
            music += score.IsMusic ? took : TimeSpan.Zero;
            var file = Path.Combine(output.FullName, (score.IsMusic ? "bgm-" : "se-") + Path.GetFileNameWithoutExtension(score.FilePath) + ".wav");
            Write(clip, file);
            var levels = ClipLevels.Measure(clip, read.Loops);
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{score.Path,-14} {levels.Seconds,6:0.00} s  peak {levels.Peak,6:0.0} dBFS  rms {levels.Rms,6:0.0} dBFS  seam {levels.SeamJump:0.0000} (own step {levels.NearbyStep:0.0000})  {took.TotalMilliseconds,5:0} ms  {Path.GetFileName(file)}"));
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"music {music.TotalSeconds:0.00} s, all {all.Elapsed.TotalSeconds:0.00} s"));
        return failed == 0 ? 0 : 1;
    }

    private static void Write(AudioClip clip, string file)
    {
        var samples = clip.Samples;
        using var stream = File.Create(file);
        using var writer = new BinaryWriter(stream);
        const int bytesPerFrame = AudioClip.Channels * 2;
        // The u8 literals go out as raw bytes; a string would get a length prefix and break the
        // header.
        writer.Write("RIFF"u8);
        // Counts all bytes after this field: 36 of remaining header plus two per sample, so 1000
        // samples give 2036.
        writer.Write(36 + (samples.Length * 2));
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)AudioClip.Channels);
        writer.Write(AudioClip.SampleRate);
        writer.Write(AudioClip.SampleRate * bytesPerFrame);
        writer.Write((short)bytesPerFrame);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples.Length * 2);
        foreach (var sample in samples)
        {
            // Clamping first keeps loud samples from overflowing the cast: 1.5 becomes 32767, and
            // -1 becomes -32767.
            writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
        }
    }
}
