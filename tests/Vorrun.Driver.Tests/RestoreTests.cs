/*
 * Tests the title's restore through its successes, its refusals and its failures, with the service
 * answered from a backup folder. Save builds the bytes of a save, and Upload stores them as
 * another device would and returns the id and pass. A game over the same backup folder then goes
 * through the windows by way of Restore. Both helpers install a platform of their own and dispose
 * it before they return, and the tests call them before they start the game. Results are read from
 * the visible texts and from the save file on disk.
 */
using Microsoft.Extensions.Time.Testing;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Services.Backup;
using Vorrun.LocalServices.Servers;
using Vorrun.Testing;

namespace Vorrun.Driver.Tests;

public sealed class RestoreTests
{
    [Fact]
    public void The_takeover_button_shows_the_backup_window_and_cancel_closes_it()
    {
        using var game = OnTitle(new GameOptions());

        game.Tap("TakeOverButton");
        Shown(game, () => game.VisibleTexts.Contains("DATE"), "the backup window");
        game.Tap("CancelButton");
        Shown(game, () => !game.VisibleTexts.Contains("DATE"), "the backup window to close");

        Assert.Equal("Game/Title/TheTitle", game.Scene);
    }

    [Fact]
    public void A_backup_made_through_the_service_restores_the_save_by_its_id_and_pass()
    {
        using var backups = new TempFolder();
        // The number of junks is how the restored save is recognised; 777 must turn up in the file
        // at the end.
        var (id, pass) = Upload(backups.Root, Save(junks: 777, agreed: 1));
        using var game = OnTitle(new GameOptions { BackupFolder = backups.Root });

        Restore(game, id, pass);
        Shown(game, () => game.VisibleTexts.Any(t => t.StartsWith("データを復元しました。", StringComparison.Ordinal)), "the restore's end");
        game.Tap("WinMsg/Panel/OkButton");
        game.WaitFrames(60);

        Assert.Equal("Game/Title/TheTitle", game.Scene);
        var restored = SavedOn(game.DataFolder).RootEntry;
        // Junks and IsAgreed come from the uploaded bytes. Save does not set IsRestored, so its 1
        // is the restore's own mark.
        Assert.Equal((777, 1, 1, 0), (restored.User.Junks, restored.TheSystem.IsAgreed, restored.TheSystem.IsRestored, restored.TheSystem.IsCreatedBkup));
        // Save put an id and a pass into the uploaded bytes, so empty fields show that the restore
        // cleared them.
        Assert.Equal(("", "", ""), (restored.TheSystem.DPXID, restored.TheSystem.DPXPass, restored.TheSystem.DPXUUID));

        // The new title answers, and its backup window shows no account.
        game.Tap(new System.Numerics.Vector2(320, 300));
        game.WaitFrames(60);
        game.Tap("TakeOverButton");
        Shown(game, () => game.VisibleTexts.Contains("DATE"), "the backup window after the restore");
        // A shown account is nine characters and two dots, eleven in all, as in "ABC.DEF.GHJ".
        Assert.DoesNotContain(game.VisibleTexts, text => text.Contains('.', StringComparison.Ordinal) && text.Length == 11);
    }

    [Fact]
    public void Closing_the_game_on_the_restores_last_dialog_keeps_the_restored_save()
    {
        using var backups = new TempFolder();
        var (id, pass) = Upload(backups.Root, Save(junks: 321, agreed: 1));
        using var game = OnTitle(new GameOptions { BackupFolder = backups.Root });

        Restore(game, id, pass);
        Shown(game, () => game.VisibleTexts.Any(t => t.StartsWith("データを復元しました。", StringComparison.Ordinal)), "the restore's end");
        // The dialog's OK is never tapped, so the restored save must be on disk by the time its
        // message shows.
        game.Restart();

        var restored = SavedOn(game.DataFolder).RootEntry;
        Assert.Equal((321, 1), (restored.User.Junks, restored.TheSystem.IsRestored));
    }

    [Theory]
    [InlineData("damaged", "WinError", "通信に失敗しました。")]
    [InlineData("wrong pass", "WinMsg", "IDかパスワードがちがいます。")]
    public void A_failed_restore_ends_in_its_dialog_and_leaves_the_save_as_it_was(string failure, string window, string dialog)
    {
        using var backups = new TempFolder();
        // The service stores these eight bytes like any others, so this failure appears only once
        // the download has arrived and is read as a save.
        var (id, pass) = Upload(backups.Root, failure == "damaged" ? [0, 0, 1, 0, 9, 9, 9, 9] : Save(junks: 5, agreed: 1));
        using var game = OnTitle(new GameOptions { BackupFolder = backups.Root });
        // Taken once the title is up and before the restore, as the state the failure must leave
        // untouched.
        var before = File.ReadAllBytes(Path.Combine(game.DataFolder, MainSaveData.MainSaveDataName));

        // The wrong pass differs in its last character, whatever the generator gave.
        Restore(game, id, failure == "wrong pass" ? pass[..11] + (pass[11] == 'Z' ? "Y" : "Z") : pass);
        Shown(game, () => game.VisibleTexts.Any(t => t.StartsWith(dialog, StringComparison.Ordinal)), "the failure's dialog");
        // The two failures end in different windows, so the button's path is built from the test's
        // data.
        game.Tap(window + "/Panel/OkButton");
        game.WaitFrames(30);

        Assert.Equal(before, File.ReadAllBytes(Path.Combine(game.DataFolder, MainSaveData.MainSaveDataName)));
        // One failure, one dialog: nothing follows the first.
        Assert.DoesNotContain(game.VisibleTexts, text => text.StartsWith("通信に失敗", StringComparison.Ordinal) || text.StartsWith("IDかパスワード", StringComparison.Ordinal));
        // Closing and reopening the backup window shows that the title still answers after the
        // failure.
        game.Tap("WinBkupData/Panel/CancelButton");
        Shown(game, () => !game.VisibleTexts.Contains("DATE"), "the backup window to close");
        game.Tap("TakeOverButton");
        Shown(game, () => game.VisibleTexts.Contains("DATE"), "the backup window once more");
    }

    [Fact]
    public void A_restore_that_cannot_be_written_says_so_and_the_game_goes_on_with_the_save_on_disk()
    {
        using var backups = new TempFolder();
        var (id, pass) = Upload(backups.Root, Save(junks: 9, agreed: 1));
        using var data = new TempFolder();
        // The folder must exist before the game starts, because the files below are laid in it
        // first.
        Directory.CreateDirectory(data.Root);
        // The save lies in its first copy, and a folder stands where the save file belongs: it reads, but never writes.
        var file = Path.Combine(data.Root, MainSaveData.MainSaveDataName);
        File.WriteAllBytes(file + "_001", Save(junks: 1, agreed: 1));
        Directory.CreateDirectory(file);
        using var game = OnTitle(new GameOptions { DataFolder = data.Root, BackupFolder = backups.Root });

        Restore(game, id, pass);
        Shown(game, () => game.VisibleTexts.Any(t => t.StartsWith("通信に失敗しました。", StringComparison.Ordinal)), "the restore's error");
        Assert.Contains(game.VisibleTexts, t => t.Contains("10090", StringComparison.Ordinal));
        game.Tap("WinError/Panel/OkButton");
        game.WaitFrames(30);
        game.Tap("WinBkupData/Panel/CancelButton");
        Shown(game, () => !game.VisibleTexts.Contains("DATE"), "the backup window to close");

        // The game still holds this device's own save, account and all, not the backup that never reached the disk.
        game.Tap("TakeOverButton");
        // This is the DPXID that Save writes, shown in threes. The uploaded backup holds the same
        // id, but a completed restore clears it, so seeing it means the device's own save is in
        // force.
        Shown(game, () => game.VisibleTexts.Contains("ABC.DEF.GHJ"), "this device's account");
        Assert.Equal("Game/Title/TheTitle", game.Scene);
        // Without the recursive flag this succeeds only on an empty folder, so it also shows that
        // nothing was written into it.
        Directory.Delete(file);
    }

    [Fact]
    public void Without_a_network_the_takeover_says_so_and_the_title_stays()
    {
        using var game = OnTitle(new GameOptions { NetworkReachable = false });

        game.Tap("TakeOverButton");
        Shown(game, () => game.VisibleTexts.Any(t => t.StartsWith("ネットワークに接続されていません。", StringComparison.Ordinal)), "the no-network message");
        game.Tap("WinMsg/Panel/OkButton");
        Shown(game, () => !game.VisibleTexts.Any(t => t.StartsWith("ネットワーク", StringComparison.Ordinal)), "the message to close");

        // The message came in place of the backup window, which must not open behind it.
        Assert.DoesNotContain("DATE", game.VisibleTexts);
    }

    [Fact]
    public void A_device_that_has_backed_up_is_refused_before_the_input_window()
    {
        using var data = new TempFolder();
        Directory.CreateDirectory(data.Root);
        // The refusal hangs on backedUp, which sets IsCreatedBkup; the other tests leave it at 0.
        File.WriteAllBytes(Path.Combine(data.Root, MainSaveData.MainSaveDataName), Save(junks: 1, agreed: 1, backedUp: 1));
        using var game = OnTitle(new GameOptions { DataFolder = data.Root });

        game.Tap("TakeOverButton");
        Shown(game, () => game.VisibleTexts.Contains("ABC.DEF.GHJ"), "the account in the backup window");
        game.Tap("RestoreButton");
        Shown(game, () => game.VisibleTexts.Any(t => t.StartsWith("バックアップから\nデータを復元しますか？", StringComparison.Ordinal)), "the question");
        // The question is still asked; the refusal comes only after its OK.
        game.Tap("WinMsgYn/Panel/OkButton");
        Shown(game, () => game.VisibleTexts.Any(t => t.StartsWith("この端末ではデータの復元はできません。", StringComparison.Ordinal)), "the refusal");

        Assert.DoesNotContain("データふくげん", game.VisibleTexts);
    }

    /// <summary>Waits for a window, then for its coming in, before a button of it is tapped.</summary>
    private static void Shown(GameDriver game, Func<bool> condition, string what)
    {
        game.WaitUntil(condition, what: what);
        game.WaitFrames(20);
    }

    /// <summary>A game on its title, past the alert and the fade, with the buttons answering.</summary>
    private static GameDriver OnTitle(GameOptions options)
    {
        var game = new GameDriver(options);
        game.Tap(new System.Numerics.Vector2(320, 300));
        game.WaitFrames(90);
        return game;
    }

    /// <summary>Through the backup window, its confirmation and the input of the id and pass typed in parts.</summary>
    private static void Restore(GameDriver game, string id, string pass)
    {
        game.Tap("TakeOverButton");
        Shown(game, () => game.VisibleTexts.Contains("DATE"), "the backup window");
        game.Tap("RestoreButton");
        Shown(game, () => game.VisibleTexts.Any(t => t.StartsWith("バックアップから\nデータを復元しますか？", StringComparison.Ordinal)), "the question");
        game.Tap("WinMsgYn/Panel/OkButton");
        Shown(game, () => game.VisibleTexts.Contains("データふくげん"), "the input window");
        // The parts line up with the fields by index: ABCDEFGHJ and KLMNPQRSTUVW become ABC, DEF,
        // GHJ, KLMN, PQRS and TUVW. An id shorter than six characters or a pass shorter than eight
        // would throw here.
        string[] parts = [id[..3], id[3..6], id[6..], pass[..4], pass[4..8], pass[8..]];
        string[] fields = ["Id01Text", "Id02Text", "Id03Text", "Pass01Text", "Pass02Text", "Pass03Text"];
        for (var i = 0; i < fields.Length; i++)
        {
            game.Tap(fields[i]);
            game.Type(parts[i]);
        }

        game.Tap("WinRestore/Panel/OkButton");
    }

    /// <summary>
    /// Builds the save against a storage folder of its own, which is gone when the method returns;
    /// only the bytes leave it. The account is filled in even when backedUp is 0, so a save can
    /// show an id without counting as backed up.
    /// </summary>
    private static byte[] Save(int junks, int agreed, int backedUp = 0)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Root);
        using var platform = TestPlatform.Install(storage: new FolderStorage(folder.Root));
        var save = new MainSaveData();
        save.RootEntry.User.Junks = junks;
        save.RootEntry.TheSystem.IsAgreed = agreed;
        save.RootEntry.TheSystem.DPXID = "ABCDEFGHJ";
        save.RootEntry.TheSystem.DPXPass = "KLMNPQRSTUVW";
        save.RootEntry.TheSystem.IsCreatedBkup = backedUp;
        return save.SaveAndGetData();
    }

    private static MainSaveData SavedOn(string dataFolder)
    {
        // A missing file throws and an unreadable one fails the assertion, so callers get only a
        // save that has loaded.
        var save = new MainSaveData();
        Assert.True(save.LoadFromMemory(File.ReadAllBytes(Path.Combine(dataFolder, MainSaveData.MainSaveDataName))));
        return save;
    }

    /// <summary>Backs the bytes up as another device would: an account, then the upload, through the game's own client.</summary>
    private static (string Id, string Pass) Upload(string backupFolder, byte[] bytes)
    {
        var clock = new FakeTimeProvider(GameOptions.DefaultStart);
        using var platform = TestPlatform.Install(http: new LocalServers(clock, null, backupFolder), clock: clock);
        var loop = new GameLoop();
        DPX2UserInfo? user = null;
        string? pass = null;
        loop.Run(() => DPX2API.CreateUser(u => user = u, _ => { }));
        // The answer arrives through a callback while the loop is stepped. The account must be
        // there before the upload starts, since CreateUpload is called on it; the wait ends early
        // once it is, and after 20 steps at the latest.
        for (var i = 0; i < 20 && user is null; i++)
        {
            loop.Step();
        }

        loop.Run(() => DPX2API.UploadInfo(user!.CreateUpload(), bytes, p => pass = p, _ => { }));
        for (var i = 0; i < 20 && pass is null; i++)
        {
            loop.Step();
        }

        // The error callbacks drop what they are given, so a failed upload shows here as a pass
        // that never came.
        Assert.NotNull(pass);
        // The key is what the player types as the id.
        return (user!.key!, pass);
    }
}
