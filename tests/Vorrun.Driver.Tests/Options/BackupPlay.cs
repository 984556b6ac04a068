using System.Text.RegularExpressions;
using Vorrun.Game.Data.Save;

namespace Vorrun.Driver.Tests.Options;

/// <summary>What a player does to back up in the options window and restore at the title.</summary>
internal static partial class BackupPlay
{
    public const string FieldScene = "Game/Scenes/GameField/TheGameFieldScene";

    /// <summary>The field, past the first mission's window, with its buttons answering.</summary>
    public static GameDriver OnField(GameOptions options)
    {
        var game = new GameDriver(options);
        game.WaitUntil(() => game.VisibleTexts.Contains("OK"), TimeSpan.FromSeconds(20), "the first mission's window");
        Settle(game);
        game.Tap("OkButton");
        game.Wait(TimeSpan.FromSeconds(2));
        return game;
    }

    /// <summary>A game on its title, past the alert and the fade, with the buttons answering.</summary>
    public static GameDriver OnTitle(GameOptions options)
    {
        var game = new GameDriver(options);
        game.Tap(new System.Numerics.Vector2(320, 300));
        game.WaitFrames(90);
        return game;
    }

    public static void OpenOptions(GameDriver game)
    {
        game.Tap("SettingsButton");
        game.WaitUntil(() => game.VisibleTexts.Contains("MUSIC"), what: "the options window");
        Settle(game);
    }

    /// <summary>Backup, both questions answered yes, then the id and pass read off the finish message.</summary>
    public static (string Id, string Pass) BackUp(GameDriver game)
    {
        StartBackUp(game);
        WaitReal(game, () => game.VisibleTexts.Any(t => t.StartsWith("バックアップしました。", StringComparison.Ordinal)), "the finish message");
        Settle(game);
        var finish = game.VisibleTexts.First(t => t.StartsWith("バックアップしました。", StringComparison.Ordinal));
        var match = FinishLines().Match(finish);
        Assert.True(match.Success, finish);
        return (match.Groups["id"].Value.Replace(".", "", StringComparison.Ordinal), match.Groups["pass"].Value.Replace("-", "", StringComparison.Ordinal));
    }

    /// <summary>The backup button, and yes to both questions.</summary>
    public static void StartBackUp(GameDriver game)
    {
        game.Tap("BackupButton");
        game.WaitUntil(() => game.VisibleTexts.Any(t => t.StartsWith("今のデータをサーバーに", StringComparison.Ordinal)), what: "the first question");
        Settle(game);
        game.Tap("WinMsgYn/Panel/OkButton");
        game.WaitUntil(() => game.VisibleTexts.Any(t => t.StartsWith("前のバックアップがあれば", StringComparison.Ordinal)), what: "the second question");
        Settle(game);
        game.Tap("WinMsgYn/Panel/OkButton");
    }

    /// <summary>The takeover, its confirmation, the id typed in parts and the pass pasted in parts, then OK.</summary>
    public static void Restore(GameDriver game, string id, string pass)
    {
        game.Tap("TakeOverButton");
        game.WaitUntil(() => game.VisibleTexts.Contains("DATE"), what: "the backup window");
        Settle(game);
        game.Tap("RestoreButton");
        game.WaitUntil(() => game.VisibleTexts.Any(t => t.StartsWith("バックアップから\nデータを復元しますか？", StringComparison.Ordinal)), what: "the question");
        Settle(game);
        game.Tap("WinMsgYn/Panel/OkButton");
        game.WaitUntil(() => game.VisibleTexts.Contains("データふくげん"), what: "the input window");
        Settle(game);
        Type(game, id, pass);
    }

    /// <summary>Into the input window: the id typed in parts and the pass pasted in parts, then OK.</summary>
    public static void Type(GameDriver game, string id, string pass)
    {
        string[] ids = [id[..3], id[3..6], id[6..]];
        for (var i = 0; i < 3; i++)
        {
            game.Tap("Id0" + (i + 1) + "Text");
            game.Type(ids[i]);
        }

        string[] passes = [pass[..4], pass[4..8], pass[8..]];
        for (var i = 0; i < 3; i++)
        {
            game.Tap("Pass0" + (i + 1) + "Text");
            game.Paste(passes[i]);
        }

        Assert.Contains(ids[2], game.VisibleTexts);
        Assert.Contains(passes[2], game.VisibleTexts);
        game.Tap("WinRestore/Panel/OkButton");
    }

    /// <summary>Steps game time with the loopback's answers given real time to arrive.</summary>
    public static void WaitReal(GameDriver game, Func<bool> condition, string what, double seconds = 20) =>
        game.WaitUntil(() =>
        {
            Thread.Sleep(2);
            return condition();
        }, TimeSpan.FromSeconds(seconds), what);

    public static bool Showing(GameDriver game, string start) => game.VisibleTexts.Any(t => t.StartsWith(start, StringComparison.Ordinal));

    public static void Settle(GameDriver game) => game.WaitFrames(20);

    public static string Shown(string id, int length) => id.Length >= length ? id[..3] + "." + id[3..6] + "." + id[6..9] : id;

    public static MainSaveData SavedOn(string dataFolder)
    {
        var save = new MainSaveData();
        Assert.True(save.LoadFromMemory(File.ReadAllBytes(Path.Combine(dataFolder, MainSaveData.MainSaveDataName))));
        return save;
    }

    [GeneratedRegex(@"ID：(?<id>[0-9A-Z.]+)\nパスワード：(?<pass>[0-9A-Z-]+)")]
    private static partial Regex FinishLines();
}
