using Vorrun.Content.Data;
using Vorrun.Engine.Scenes;

namespace Vorrun.Content.Tests.Data;

/// <summary>
/// A throw-away tables folder with sheets written line by line. While it lives, the registry knows
/// no other tables; afterwards every table path loads as missing again. A table the game has once
/// loaded stays loaded for the process, so a test that asks a table's own lookups runs in a
/// <see cref="Vorrun.Testing.FreshGame"/>.
/// </summary>
internal sealed class TableFolder : IDisposable
{
    public TableFolder()
    {
        Folder = Path.Combine(Path.GetTempPath(), "vorrun-tables-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Folder, "MD"));
        Forget();
    }

    public string Folder { get; }

    public TableFolder With(string file, params string[] lines)
    {
        var path = Path.Combine(Folder, "MD", file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, string.Join("\n", lines) + "\n");
        return this;
    }

    public IReadOnlyList<string> Register() => TableAssets.Register(Folder);

    public void Dispose()
    {
        Forget();
        Directory.Delete(Folder, recursive: true);
    }

    /// <summary>Every table path loads as missing.</summary>
    private static void Forget()
    {
        foreach (var table in TableAssets.Tables)
        {
            Assets.Register(TableAssets.Prefix + table, () => null);
        }
    }
}
