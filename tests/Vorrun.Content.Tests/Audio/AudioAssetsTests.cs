/*
 * Checks the shipped scores and the way clips reach the asset registry. Two tests read the shipped
 * folder: one renders the scores and hands their measured levels to Problems, the other compares
 * ids, paths and looping with what the game asks for. The other two write small scores to a
 * temporary ScoreFolder, register them on a GameLoop and look them up through Assets, with and
 * without an audio device installed.
 */
using System.Diagnostics;
using Vorrun.Content.Audio;
using Vorrun.Engine.Audio;
using Vorrun.Engine.Audio.Synthesis;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Testing;

namespace Vorrun.Content.Tests.Audio;

public sealed class AudioAssetsTests
{
    /// <summary>The effects the game plays by id: button, title start, purchase, leaving the field, can, to the field, to the ship, the revival loop, a page turn.</summary>
    private static readonly int[] EffectsInUse = [1, 4, 14, 20, 24, 26, 27, 29, 42];

    [Fact]
    public void Every_shipped_score_renders_within_its_limits()
    {
        var scores = AudioAssets.Find(AudioAssets.ShippedFolder);
        // Render threads add to this concurrently; the ordinal sort in the assertion keeps the
        // failure text independent of which thread finished first.
        var problems = new System.Collections.Concurrent.ConcurrentBag<string>();

        // Rendered side by side only to keep the test short; the dev command times the synthesiser.
        Parallel.ForEach(scores, file =>
        {
            var score = AudioAssets.Read(file);
            var levels = ClipLevels.Measure(Synthesizer.Render(score, file.Path), score.Loops);
            foreach (var problem in Problems(file, score, levels))
            {
                problems.Add($"{file.Name}: {problem}");
            }
        });

        Assert.Empty(problems.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_game_finds_a_track_for_every_scene_and_area_and_every_effect_it_plays()
    {
        var scores = AudioAssets.Find(AudioAssets.ShippedFolder);

        Assert.Equal(Enumerable.Range(1, 13), scores.Where(score => score.IsMusic).Select(score => score.Id).Order());
        // Assert.Subset takes the superset first: effects in use must be shipped, but further
        // shipped ones are allowed. The music check above is exact, so a gap or a duplicate id
        // fails it.
        Assert.Subset(scores.Where(score => !score.IsMusic).Select(score => score.Id).ToHashSet(), EffectsInUse.ToHashSet());
        Assert.True(AudioAssets.Read(scores.Single(score => score.Path == "Audio/SE/29")).Loops, "the revival's waiting effect loops");
        // Audio/SE/1 directly follows Audio/BGM/1 although 13 music scores exist, so Find orders
        // by id before kind.
        Assert.Equal(["Audio/BGM/1", "Audio/SE/1"], scores.Take(2).Select(score => score.Path));
    }

    [Fact]
    public void Clips_arrive_on_the_loop_as_they_are_rendered_and_a_broken_score_is_logged_and_stays_missing() => FreshGame.Run(static () =>
    {
        // The broken score names no grid, so its single step is measured against 8 per bar, and
        // the error points at its fourth line. The padded id 05 gets a warning and no path.
        using var folder = new ScoreFolder()
            .With("bgm/1-tune.score", "tempo 120\ngrid 4\npart a lead\nsection a\na: c5 e g c6 |\nloop")
            .With("se/3-ping.score", "tempo 120\ngrid 4\npart a chime\nsection a\na: c6 . . . |")
            .With("se/4-broken.score", "tempo 120\npart a lead\nsection a\na: c5 |")
            .With("se/05-padded.score", "tempo 120");
        using var platform = TestPlatform.Install(audio: new SilentDevice());
        using var log = new RecordingLog();
        var loop = new GameLoop();

        var paths = AudioAssets.Register(loop, folder.Path);

        Assert.Equal(["Audio/BGM/1", "Audio/SE/3", "Audio/SE/4"], paths);
        Assert.Null(Assets.Load<AudioClip>("Audio/BGM/1"));

        // The broken score is rendered last, so its error means every score has had its turn.
        var errors = new List<string>();
        var watch = Stopwatch.StartNew();
        // Rendering takes real time and its results need a step to arrive; the one-minute limit
        // turns a missing error into a failed assertion instead of a hang.
        while (errors.Count == 0 && watch.Elapsed < TimeSpan.FromMinutes(1))
        {
            Thread.Sleep(5);
            loop.Step();
            errors.AddRange(log.TakeErrors());
        }

        // Four quarter notes at tempo 120 last 4 × 0.5 s = 2 s, hence twice the sample rate in
        // frames. The lower-case path shows that lookup ignores case.
        Assert.Equal(2 * AudioClip.SampleRate, Assets.Load<AudioClip>("audio/bgm/1")!.Frames);
        Assert.NotNull(Assets.Load<AudioClip>("Audio/SE/3"));
        Assert.Null(Assets.Load<AudioClip>("Audio/SE/4"));
        Assert.Equal(["audio/se/4-broken.score:4: bar 1 of \"a\" has 1 steps; 4/4 at grid 8 needs 8"], errors);
        Assert.Contains(log.Warnings, line => line.StartsWith("audio/se/05-padded.score: a score is named by its id", StringComparison.Ordinal));
    });

    [Fact]
    public void Without_a_sound_device_the_paths_are_registered_and_nothing_is_synthesised() => FreshGame.Run(static () =>
    {
        using var folder = new ScoreFolder().With("se/1-pop.score", "tempo 120\ngrid 4\npart a pop\nsection a\na: c6 . . . |");
        using var platform = TestPlatform.Install();
        var loop = new GameLoop();

        Assert.Equal(["Audio/SE/1"], AudioAssets.Register(loop, folder.Path));
        Thread.Sleep(50);
        loop.Step();

        Assert.True(Assets.Contains("Audio/SE/1"));
        Assert.Null(Assets.Load<AudioClip>("Audio/SE/1"));
    });

    private static IEnumerable<string> Problems(ScoreFile file, Score score, ClipLevels levels)
    {
        // Needs its own test because NaN compares false with everything, so a NaN level would
        // match none of the range patterns below.
        if (!levels.Finite)
        {
            yield return "a sample is not a number";
        }

        if (levels.Peak is > -1 or < -40)
        {
            yield return $"peak {levels.Peak:0.0} dBFS";
        }

        if (file.IsMusic && levels.Seconds < 30)
        {
            yield return $"{levels.Seconds:0.0} s of music";
        }

        // The "or" belongs to the pattern, not to the &&, so both bounds apply to music alone; -13
        // itself passes, -12.9 is reported.
        if (file.IsMusic && levels.Rms is < -22 or > -13)
        {
            yield return $"music at {levels.Rms:0.0} dBFS RMS";
        }

        if (!file.IsMusic && levels.Seconds > 3)
        {
            yield return $"an effect of {levels.Seconds:0.0} s";
        }

        // A loop's seam may jump 1.5 times as far as the steps near it: with a nearby step of
        // 0.02, a jump of 0.03 passes. A score that does not loop must stay under 0.01.
        if (score.Loops ? levels.SeamJump > 1.5 * levels.NearbyStep : levels.SeamJump >= 0.01)
        {
            yield return $"the seam jumps {levels.SeamJump:0.0000} where the wave's own steps reach {levels.NearbyStep:0.0000}";
        }
    }

    private sealed class ScoreFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("scores").FullName;

        public ScoreFolder With(string name, string text)
        {
            // The Path property hides the System.IO class of that name here, hence the full names.
            var file = System.IO.Path.Combine(Path, name);
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text);
            return this;
        }

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }

    /// <summary>
    /// Its presence makes registration render clips; Start drops the fill callback, so no samples
    /// are pulled from the mixer.
    /// </summary>
    private sealed class SilentDevice : IAudioDevice
    {
        public int SampleRate => AudioClip.SampleRate;

        public void Start(Action<float[], int> fill)
        {
        }

        public void Dispose()
        {
        }
    }
}
