/*
 * Plays whole backup-and-restore round trips, each with two games that share only the place where
 * the backup lies: a common backup folder, or one loopback server's address. The first game
 * switches off one sound setting, backs up and yields an id and pass. The second enters them, and
 * its save file is then read back from disk to see that the setting came along. The first game is
 * disposed before the second starts, so nothing held in memory but the two strings carries over.
 */
using Vorrun.Testing;
using static Vorrun.Driver.Tests.Options.BackupPlay;

namespace Vorrun.Driver.Tests.Options;

/// <summary>
/// The options window's backup and the title's restore, played by pointer and keyboard: a backup
/// made in one data folder comes back in another, through the service answered in the game and
/// over real HTTP to a loopback service that checks every request's form.
/// </summary>
public sealed class BackupJourneyTests
{
    [Fact]
    public void A_backup_made_in_the_options_window_restores_in_another_data_folder()
    {
        using var backups = new TempFolder();
        string id, pass;
        using (var first = OnField(new GameOptions { Scene = Field.FieldSetup.AwakeWorker, Installers = [typeof(Field.FieldSetup)], BackupFolder = backups.Root }))
        {
            OpenOptions(first);
            // The music goes off: that, and the id and pass, are how the restored save is known.
            first.Tap("BgmTgl");
            // Read before the backup, as the baseline for the later reading, which must lie more
            // than 10 above it.
            var empty = PanelWarmth(first);
            (id, pass) = BackUp(first);
            first.Tap("WinMsgYn/Panel/OkButton");
            Settle(first);

            // The panel shows the new account at once, on the account's own picture, and mail holds it.
            Assert.Contains(Shown(id, 9), first.VisibleTexts);
            Assert.True(PanelWarmth(first) > empty + 10, "the panel keeps its empty picture " + empty + " " + PanelWarmth(first));
            // Exactly one such URL may have been opened; none or two fail here.
            var mail = Assert.Single(first.OpenedUrls, u => u.StartsWith("mailto:?subject=", StringComparison.Ordinal));
            Assert.Contains(Uri.EscapeDataString(Shown(id, 9)), mail, StringComparison.Ordinal);
            first.Tap("WinOption/Panel/CloseButton");
            Settle(first);
            // MUSIC is the label OpenOptions waits for, so its absence shows that the window has
            // closed.
            Assert.DoesNotContain("MUSIC", first.VisibleTexts);
        }

        using var second = OnTitle(new GameOptions { BackupFolder = backups.Root });
        Restore(second, id, pass);
        second.WaitUntil(() => second.VisibleTexts.Any(t => t.StartsWith("データを復元しました。", StringComparison.Ordinal)), what: "the restore's end");
        Settle(second);
        second.Tap("WinMsg/Panel/OkButton");
        second.WaitFrames(60);

        // Read from the file through a fresh MainSaveData, so the values are those on disk and not
        // those the game holds.
        var restored = SavedOn(second.DataFolder).RootEntry.TheSystem;
        // BGMVolume 0 is the first game's toggle, and IsRestored 1 marks a save that came from a
        // restore.
        Assert.Equal((0, 1, 0), (restored.BGMVolume, restored.IsRestored, restored.IsCreatedBkup));
        // The first game had an account when it backed up; the restored save must not carry it to
        // this device.
        Assert.Equal(("", "", ""), (restored.DPXID, restored.DPXPass, restored.DPXUUID));
    }

    [Fact]
    public void Over_real_http_every_request_has_its_exact_form_and_the_backup_comes_back()
    {
        using var server = new StrictBackupServer();
        using var backups = new TempFolder();
        string id, pass;
        using (var first = OnField(new GameOptions { Scene = Field.FieldSetup.AwakeWorker, Installers = [typeof(Field.FieldSetup)], Server = server.Url }))
        {
            OpenOptions(first);
            first.Tap("SeTgl");
            (id, pass) = BackUp(first);
            Assert.Equal(StrictBackupServer.Account, (id, pass));
            first.Tap("WinMsgYn/Panel/CancelButton");
            Settle(first);

            // A second backup goes to the same account, and shows the pass the player already has.
            server.AnsweredPass = "ZZZZYYYYXXXX";
            Assert.Equal(StrictBackupServer.Account, BackUp(first));
            first.Tap("WinMsgYn/Panel/CancelButton");
            Settle(first);
        }

        using var second = OnTitle(new GameOptions { Server = server.Url });
        Restore(second, id, pass);
        // The answers come over real sockets, so the wait also lets real time pass, not only game
        // time.
        WaitReal(second, () => second.VisibleTexts.Any(t => t.StartsWith("データを復元しました。", StringComparison.Ordinal)), "the restore's end");

        Assert.Empty(server.Faults);
        // The first backup makes five requests, the second three, because its account exists and
        // create is left out, and the restore the last three. The manifest is fetched anew before
        // each create, upload and download. Time and /vrn/ requests are filtered out before
        // comparing.
        Assert.Equal(
            ["GET /manifest/prod.json", "POST /svc/v1/prod/create", "GET /manifest/prod.json", "POST /svc/v1/prod/upload", "POST /files/put",
             "GET /manifest/prod.json", "POST /svc/v1/prod/upload", "POST /files/put",
             "GET /manifest/prod.json", "POST /svc/v1/prod/download", "GET /files/get/t-81f2"],
            server.Seen.Where(s => !s.StartsWith("GET /api/", StringComparison.Ordinal) && !s.StartsWith("GET /vrn/", StringComparison.Ordinal)));
        var restored = SavedOn(second.DataFolder).RootEntry.TheSystem;
        Assert.Equal((0, 1), (restored.SEVolume, restored.IsRestored));
    }

    [Fact]
    public void A_restore_from_the_options_window_survives_a_loss_of_focus_before_its_last_dialog()
    {
        using var backups = new TempFolder();
        string id, pass;
        using (var first = OnField(new GameOptions { Scene = Field.FieldSetup.AwakeWorker, Installers = [typeof(Field.FieldSetup)], BackupFolder = backups.Root }))
        {
            OpenOptions(first);
            first.Tap("BgmTgl");
            (id, pass) = BackUp(first);
        }

        // This restore starts from a running field, which keeps its own save data in memory while
        // the new save is written.
        using var second = OnField(new GameOptions { Scene = Field.FieldSetup.AwakeWorker, Installers = [typeof(Field.FieldSetup)], BackupFolder = backups.Root });
        OpenOptions(second);
        second.Tap("WinOption/Panel/Body/RestoreButton");
        second.WaitUntil(() => Showing(second, "バックアップから\nデータを復元しますか？"), what: "the question");
        Settle(second);
        second.Tap("WinMsgYn/Panel/OkButton");
        second.WaitUntil(() => second.VisibleTexts.Contains("データふくげん"), what: "the input window");
        Settle(second);
        Type(second, id, pass);
        second.WaitUntil(() => Showing(second, "データを復元しました。"), what: "the restore's end");
        // Taken while the last dialog is still open, as the reference for the bytes after the
        // focus is lost.
        var written = File.ReadAllBytes(Path.Combine(second.DataFolder, Game.Data.Save.MainSaveData.MainSaveDataName));

        // The field under the dialog still runs on the tree it started with.
        second.SwitchAway();
        // The frames between the two losses of focus let the game run on, so a late write would
        // show as well.
        second.WaitFrames(30);
        second.SwitchAway();

        Assert.Equal(written, File.ReadAllBytes(Path.Combine(second.DataFolder, Game.Data.Save.MainSaveData.MainSaveDataName)));
        var restored = SavedOn(second.DataFolder).RootEntry.TheSystem;
        // BGMVolume is 0 only in the backup, so a write of the field's own data would bring
        // another value back.
        Assert.Equal((0, 1), (restored.BGMVolume, restored.IsRestored));
        Settle(second);
        second.Tap("WinMsg/Panel/OkButton");
        second.WaitUntil(() => second.Scene == "Game/Title/TheTitle", what: "the title");
    }
}
