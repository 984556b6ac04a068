using Vorrun.Content.Data;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Master;

namespace Vorrun.Content.Tests.Data;

/// <summary>
/// A throw-away tables folder with sheets written line by line. While it lives, the registry knows
/// no other tables and every table singleton starts unloaded; afterwards the same holds again.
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

    /// <summary>Every table path loads as missing and every singleton is dropped.</summary>
    public static void Forget()
    {
        foreach (var table in TableAssets.Tables)
        {
            Assets.Register(TableAssets.Prefix + table, () => null);
        }

        PlainData.DefaultLocaleIndex = 0;
        SystemText.ResetInstance();
        TutorialDialog.ResetInstance();
        CharaMessage.ResetInstance();
        GameScenario.ResetInstance();
        OutOfBounds.ResetInstance();
    }
}
