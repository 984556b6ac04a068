/*
 * Breaks a backup or a restore in one chosen way and checks the dialog that appears, that the
 * window answers afterwards and, where it matters, what the save holds. StrictBackupServer plays
 * the service and its Mode picks the misbehaviour; other cases use a dead address, a backup folder
 * or a game without a network. The shared steps, such as OnField, OpenOptions, StartBackUp and
 * Settle, come from BackupPlay.
 */
using Vorrun.Game.Data.Save;
using Vorrun.Testing;
using static Vorrun.Driver.Tests.Options.BackupPlay;

namespace Vorrun.Driver.Tests.Options;

/// <summary>
/// Every way a backup or a restore can fail over the network ends in its dialog; the game goes on,
/// and the save keeps what it had.
/// </summary>
public sealed class BackupFailureTests
{
    /// <summary>
    /// The opening words of the network error, not the whole text: the tests also look for a code
    /// in the same text, 10090 after a restore and 10060 after a backup.
    /// </summary>
    private const string Failed = "通信に失敗しました。";
    private const string WrongPass = "IDかパスワードがちがいます。";

    /// <summary>
    /// These names drive the branches of the test below; a new one without its own arm in the
    /// switch runs with Misbehaviour.None.
    /// </summary>
    public static TheoryData<string> RestoreFailures => ["nothing listens", "dead", "silent", "not json", "cut download", "wrong pass"];

    [Theory]
    [MemberData(nameof(RestoreFailures))]
    public void A_restore_that_fails_on_the_way_ends_in_its_dialog_and_leaves_the_save_as_it_was(string failure)
    {
        using var server = new StrictBackupServer();
        var (id, pass) = StrictBackupServer.Account;
        // A restore needs an account to fetch, so a first game backs up and is disposed at the end
        // of this block, before the second one starts. With nothing listening there is no account
        // to prepare.
        if (failure != "nothing listens")
        {
            using var first = OnField(new GameOptions { Scene = Field.FieldSetup.AwakeWorker, Installers = [typeof(Field.FieldSetup)], Server = server.Url });
            OpenOptions(first);
            BackUp(first);
        }

        // Set after the backup, which has to succeed. "wrong pass" and "nothing listens" take the
        // last arm, as their failure comes from the password or the address.
        server.Mode = failure switch
        {
            "dead" => Misbehaviour.Dead,
            "silent" => Misbehaviour.Silent,
            "not json" => Misbehaviour.NotJson,
            "cut download" => Misbehaviour.CutDownload,
            _ => Misbehaviour.None,
        };
        using var game = OnTitle(new GameOptions { Server = failure == "nothing listens" ? LoopbackServer.Dead() : server.Url });
        var before = File.ReadAllBytes(Path.Combine(game.DataFolder, MainSaveData.MainSaveDataName));

        // The wrong password differs in its twelfth character: a Z becomes Y and anything else
        // becomes Z, so it cannot equal the right one by chance.
        Restore(game, id, failure == "wrong pass" ? pass[..11] + (pass[11] == 'Z' ? "Y" : "Z") : pass);
        var dialog = failure == "wrong pass" ? WrongPass : Failed;
        // A silent service is given up after thirty seconds of game time.
        WaitReal(game, () => Showing(game, dialog), "the failure's dialog", seconds: 45);
        Assert.Contains(game.VisibleTexts, t => t.StartsWith(dialog, StringComparison.Ordinal) && (failure == "wrong pass" || t.Contains("10090", StringComparison.Ordinal)));
        Settle(game);
        // A refused password comes in the plain message window and a failed connection in the
        // error window, so the button's path differs.
        game.Tap((failure == "wrong pass" ? "WinMsg" : "WinError") + "/Panel/OkButton");
        Settle(game);

        Assert.False(Showing(game, Failed) || Showing(game, WrongPass));
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(game.DataFolder, MainSaveData.MainSaveDataName)));
        // The game answers: the backup window closes and the takeover opens it again.
        game.Tap("WinBkupData/Panel/CancelButton");
        game.WaitUntil(() => !game.VisibleTexts.Contains("DATE"), what: "the backup window to close");
        Settle(game);
        game.Tap("TakeOverButton");
        game.WaitUntil(() => game.VisibleTexts.Contains("DATE"), what: "the backup window once more");
    }

    public static TheoryData<string> BackupFailures => ["dead", "silent", "not json"];

    [Theory]
    [MemberData(nameof(BackupFailures))]
    public void A_backup_that_fails_on_the_way_ends_in_its_dialog_and_stores_no_account(string failure)
    {
        using var server = new StrictBackupServer
        {
            Mode = failure switch
            {
                "dead" => Misbehaviour.Dead,
                "silent" => Misbehaviour.Silent,
                _ => Misbehaviour.NotJson,
            },
        };
        using var game = OnField(new GameOptions { Scene = Field.FieldSetup.AwakeWorker, Installers = [typeof(Field.FieldSetup)], Server = server.Url });
        OpenOptions(game);

        StartBackUp(game);
        // Silence keeps the request pending, which leaves time to press back; the other failures
        // may be over before that.
        if (failure == "silent")
        {
            // The back key cannot leave the progress bar.
            game.Wait(TimeSpan.FromSeconds(1.5));
            game.Back();
        }

        WaitReal(game, () => Showing(game, Failed), "the failure's dialog", seconds: 45);
        // MUSIC belongs to the options window and shows that it is still open behind the error.
        Assert.Contains("MUSIC", game.VisibleTexts);
        Assert.Contains(game.VisibleTexts, t => t.StartsWith(Failed, StringComparison.Ordinal) && t.Contains("10060", StringComparison.Ordinal));
        Settle(game);
        game.Tap("WinError/Panel/OkButton");
        Settle(game);

        // The window answers again, and a later save holds no account.
        game.Tap("BackupButton");
        game.WaitUntil(() => Showing(game, "今のデータをサーバーに"), what: "the first question once more");
        Settle(game);
        // Answering no keeps a second backup from starting against the failing server.
        game.Tap("WinMsgYn/Panel/CancelButton");
        Settle(game);
        game.Tap("WinOption/Panel/CloseButton");
        game.WaitUntil(() => !game.VisibleTexts.Contains("MUSIC"), what: "the options window to close");
        game.Restart();
        var system = SavedOn(game.DataFolder).RootEntry.TheSystem;
        // A null and an empty id or password both count as no account.
        Assert.Equal((0, "", ""), (system.IsCreatedBkup, system.DPXID ?? "", system.DPXPass ?? ""));
    }

    [Fact]
    public void A_save_that_cannot_be_written_closes_the_progress_bar_with_the_backups_error()
    {
        using var backups = new TempFolder();
        using var game = OnField(new GameOptions { Scene = Field.FieldSetup.AwakeWorker, Installers = [typeof(Field.FieldSetup)], BackupFolder = backups.Root });
        var file = Path.Combine(game.DataFolder, MainSaveData.MainSaveDataName);
        var kept = File.ReadAllBytes(file);
        OpenOptions(game);

        // A folder where the save file belongs: every write of it fails.
        File.Delete(file);
        Directory.CreateDirectory(file);
        try
        {
            StartBackUp(game);
            game.WaitUntil(() => Showing(game, "エラーが発生しました。"), what: "the backup's error");
            Assert.Contains(game.VisibleTexts, t => t.Contains("10070", StringComparison.Ordinal));
            // Nothing was sent: the service never even made its folder.
            Assert.False(Directory.Exists(backups.Root));
            Settle(game);
            game.Tap("WinError/Panel/OkButton");
            Settle(game);
            game.Tap("WinOption/Panel/CloseButton");
            game.WaitUntil(() => !game.VisibleTexts.Contains("MUSIC"), what: "the options window to close");
        }
        finally
        {
            // The folder has to go before the file can have its name back. This runs after a
            // failed check too, and before the game is disposed. Directory.Delete without the
            // recursive flag takes an empty folder and would throw if anything had been written
            // inside.
            Directory.Delete(file);
            File.WriteAllBytes(file, kept);
        }
    }

    [Fact]
    public void Without_a_network_backup_and_restore_say_so_and_the_window_answers()
    {
        using var game = OnField(new GameOptions { Scene = Field.FieldSetup.AwakeWorker, Installers = [typeof(Field.FieldSetup)], NetworkReachable = false });
        OpenOptions(game);

        foreach (var button in new[] { "BackupButton", "RestoreButton" })
        {
            game.Tap("WinOption/Panel/Body/" + button);
            game.WaitUntil(() => Showing(game, "ネットワークに接続されていません。"), what: "the no-network message");
            Settle(game);
            game.Tap("WinMsg/Panel/OkButton");
            Settle(game);
            // Checked before the next round, as a message left over from BackupButton would
            // satisfy the wait for RestoreButton.
            Assert.False(Showing(game, "ネットワークに接続されていません。"));
        }

        game.Tap("WinOption/Panel/CloseButton");
        game.WaitUntil(() => !game.VisibleTexts.Contains("MUSIC"), what: "the options window to close");
    }
}
