using System.Globalization;
using Vorrun.Engine.Audio;
using Vorrun.Engine.Audio.Synthesis;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;

namespace Vorrun.Content.Audio;

/// <summary>
/// Puts the game's music and sound effects into the resource registry as "Audio/BGM/{id}" and
/// "Audio/SE/{id}". Each is a score, audio/bgm/{id}-{name}.score or audio/se/{id}-{name}.score, that
/// is synthesised once, in the background: until its clip is ready a path loads as null, and each
/// clip takes its place on the loop as soon as it is rendered, the title music and the effects first.
/// A broken score is logged with its file and line and stays null.
/// </summary>
public static class AudioAssets
{
    public const string MusicPrefix = "Audio/BGM/";
    public const string EffectPrefix = "Audio/SE/";

    /// <summary>The audio folder that ships with the game, under the engine's assets folder.</summary>
    public static string ShippedFolder => Path.Combine(AssetFolder.Root, "audio");

    /// <summary>
    /// Registers every score of the folder and, when the platform has a sound device, starts
    /// synthesising them on a background thread. Returns the registered paths; nothing waits.
    /// </summary>
    public static IReadOnlyList<string> Register(GameLoop loop, string? folder = null)
    {
        var scores = Find(folder ?? ShippedFolder);
        foreach (var score in scores)
        {
            Assets.Register(score.Path, () => null);
        }

        if (scores.Count > 0 && PlatformServices.IsSet && PlatformServices.Current.Audio is not null)
        {
            Task.Factory.StartNew(() => RenderAll(loop.Context, scores), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }

        return scores.Select(score => score.Path).ToList();
    }

    /// <summary>The scores of an audio folder, in the order they are rendered: the title music, the effects, then the other music by id.</summary>
    public static IReadOnlyList<ScoreFile> Find(string folder)
    {
        var found = new List<ScoreFile>();
        Collect(Path.Combine(folder, "bgm"), MusicPrefix, found);
        Collect(Path.Combine(folder, "se"), EffectPrefix, found);
        return found
            .OrderBy(score => score.IsMusic && score.Id == 1 ? 0 : score.IsMusic ? 2 : 1)
            .ThenBy(score => score.Id)
            .ToList();
    }

    /// <summary>Reads one score; a broken score, or music that does not loop, throws a <see cref="ScoreException"/>.</summary>
    public static Score Read(ScoreFile file)
    {
        var score = ScoreParser.Parse(File.ReadAllText(file.FilePath), file.Name);
        return file.IsMusic && !score.Loops ? throw new ScoreException(file.Name, 1, "music must loop: add a \"loop\" line") : score;
    }

    /// <summary>Reads and synthesises one score.</summary>
    public static AudioClip Render(ScoreFile file) => Synthesizer.Render(Read(file), file.Path);

    private static void Collect(string folder, string prefix, List<ScoreFile> found)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }

        var kind = Path.GetFileName(folder);
        var taken = new Dictionary<int, string>();
        foreach (var file in Directory.EnumerateFiles(folder, "*.score").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(file);
            var dash = name.IndexOf('-', StringComparison.Ordinal);
            var number = dash > 0 ? name[..dash] : "";
            if (!int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var id) || id < 1 || number[0] == '0')
            {
                Log.Warning($"audio/{kind}/{name}: a score is named by its id and a word, such as 3-beach.score; it is not read.");
                continue;
            }

            if (taken.TryGetValue(id, out var first))
            {
                Log.Warning($"audio/{kind}/{name}: id {id} is already audio/{kind}/{first}; it is not read.");
                continue;
            }

            taken[id] = name;
            found.Add(new ScoreFile(prefix + id.ToString(CultureInfo.InvariantCulture), $"audio/{kind}/{name}", id, prefix == MusicPrefix, file));
        }
    }

    private static void RenderAll(FrameSynchronizationContext loop, IReadOnlyList<ScoreFile> scores)
    {
        Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
        foreach (var score in scores)
        {
            try
            {
                var clip = Render(score);
                loop.Post(_ => Assets.Register(score.Path, () => clip), null);
            }
            catch (Exception error) when (error is ScoreException or IOException)
            {
                loop.Post(_ => Log.Error(error.Message), null);
            }
        }
    }
}

/// <summary>A shipped score: its resource path, its file as messages name it, its id and where it lies.</summary>
public sealed record ScoreFile(string Path, string Name, int Id, bool IsMusic, string FilePath);
