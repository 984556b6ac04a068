using System.Globalization;
using System.Security.Cryptography;
using Vorrun.Game.Data.Save;

namespace Vorrun.Dev.KillTest;

/// <summary>
/// What a start of the game would load from a data folder: the newest of the save files that reads
/// whole, by the game's own reader, with a few figures that only ever grow as the player plays.
/// </summary>
internal sealed record SavedState(string File, string Hash, int Tutorial, int Digs, int Junk)
{
    /// <summary>Newest first, as the game tries them.</summary>
    public static IReadOnlyList<string> Generations { get; } = new MainSaveData().MSDGenerations;

    /// <summary>The state a start would load; null when no file reads, and the game would begin anew.</summary>
    public static SavedState? Load(string folder)
    {
        foreach (var name in Generations)
        {
            if (Read(folder, name) is { } state)
            {
                return state;
            }
        }

        return null;
    }

    /// <summary>The state in one file; null when it is missing or does not read whole.</summary>
    public static SavedState? Read(string folder, string name)
    {
        var path = Path.Combine(folder, name);
        if (!System.IO.File.Exists(path))
        {
            return null;
        }

        var bytes = System.IO.File.ReadAllBytes(path);
        var save = new MainSaveData();
        if (!save.LoadFromMemory(bytes))
        {
            return null;
        }

        var root = save.RootEntry;
        return new SavedState(name, Convert.ToHexString(SHA256.HashData(bytes))[..12], root.User.TutorialState, root.Statistics.VorrunCount, root.User.Junks);
    }

    /// <summary>Whether this state could follow the other: no figure that only grows has fallen.</summary>
    public bool NotBehind(SavedState earlier) => Tutorial >= earlier.Tutorial && Digs >= earlier.Digs;

    public string Figures => string.Create(CultureInfo.InvariantCulture, $"tutorial {Tutorial}, digs {Digs}, junk {Junk}");
}
