using System.Numerics;
using Vorrun.Engine.Platform;
using Vorrun.Game.Data.Save;
using Vorrun.Testing;

namespace Vorrun.Driver.Tests.Field;

/// <summary>A blast played by pointer: a cell's bomb button, the bomb list, the preview, the explosions and the finds.</summary>
public sealed class BlastJourneyTests
{
    private static readonly Vector2 Meadow = new(320, 900);

    /// <summary>A grass cell beside the first stage's start, marked diggable at the start.</summary>
    private static readonly Vector2 NextToStart = new(448, 560);

    [Fact]
    public void A_bomb_previews_its_cells_and_blasts_them_and_the_blast_is_saved()
    {
        using var folder = new TempFolder();
        StartFirstField(folder.Root);
        AllowBombs(folder.Root);
        var revealedBefore = RevealedCells(folder.Root);

        int hits;
        using (var game = new GameDriver(new GameOptions { DataFolder = folder.Root, KeepDataFolder = true }))
        {
            Continue(game);
            game.Tap(NextToStart);
            game.Wait(TimeSpan.FromSeconds(2));
            game.Tap("VrnsmenuBtnBombRoot");
            game.Wait(TimeSpan.FromSeconds(2));
            Assert.Contains("ListBombshopRoot", game.State, StringComparison.Ordinal);

            game.Tap("ListBannerBomb");
            game.Wait(TimeSpan.FromSeconds(1.5));
            hits = Count(game.State, "BombPreviewHit");
            Assert.InRange(hits, 1, 9);
            Assert.Contains(hits + Count(game.State, "BombPreviewKeep"), new[] { 5, 9 });

            game.Tap("BlastButton");
            game.Wait(TimeSpan.FromSeconds(0.3));
            Assert.DoesNotContain("BombPreview", game.State, StringComparison.Ordinal);
            Assert.Contains("SpriteBombEffect", game.State, StringComparison.Ordinal);

            // Saved before the explosions play.
            Assert.Equal(revealedBefore + hits, RevealedCells(folder.Root));

            game.WaitUntil(() => game.State.Contains("ListResultRoot", StringComparison.Ordinal), what: "the blast's finds");
            Assert.DoesNotContain("SpriteBombEffect", game.State, StringComparison.Ordinal);
            game.Wait(TimeSpan.FromSeconds(2));
            game.Tap("CloseButton");
            game.WaitUntil(() => !game.State.Contains("ListResultRoot", StringComparison.Ordinal), what: "the finds closing");
            game.Wait(TimeSpan.FromSeconds(2));

            // The blast's digs may finish a mission, whose window comes first; then the field answers again.
            for (var i = 0; i < 4 && game.State.Contains("WinMissionDetail", StringComparison.Ordinal); i++)
            {
                game.Tap("WinMissionDetail/Panel/OkButton");
                game.Wait(TimeSpan.FromSeconds(3));
            }

            game.Tap("StoreButton");
            game.Wait(TimeSpan.FromSeconds(2));
            Assert.Contains("ListYrsRoot", game.State, StringComparison.Ordinal);
        }

        Assert.Equal(revealedBefore + hits, RevealedCells(folder.Root));
    }

    /// <summary>From the title of a game already started, back onto its field.</summary>
    private static void Continue(GameDriver game)
    {
        game.Wait(TimeSpan.FromSeconds(0.5));
        game.Tap(Meadow);
        game.Wait(TimeSpan.FromSeconds(4));
        game.Tap(Meadow);
        OpeningStory.TapThrough(game);
        game.Wait(TimeSpan.FromSeconds(5));

        // The first missions greet a player past the tutorial.
        for (var i = 0; i < 4 && game.State.Contains("WinMissionDetail", StringComparison.Ordinal); i++)
        {
            game.Tap("WinMissionDetail/Panel/OkButton");
            game.Wait(TimeSpan.FromSeconds(3));
        }
    }

    private static void StartFirstField(string folder)
    {
        using var game = new GameDriver(new GameOptions { DataFolder = folder, KeepDataFolder = true });
        game.Wait(TimeSpan.FromSeconds(0.5));
        game.Tap(Meadow);
        game.Wait(TimeSpan.FromSeconds(3));
        game.Tap(Meadow);
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("AgreeButton");
        OpeningStory.TapThrough(game);
        game.Wait(TimeSpan.FromSeconds(3));
    }

    /// <summary>Bombs open on the second stage, after the tutorial; this save has them on the first.</summary>
    private static void AllowBombs(string folder) => FreshGame.Run(static folder =>
    {
        using var platform = TestPlatform.Install(storage: new FolderStorage(folder));
        var save = MainSaveData.GetInstance();
        save.LoadOrCreate();
        save.RootEntry.User.SetBakudanFlg(true);
        save.RootEntry.User.TutorialState = 17;
        // Past the tutorial and its tips, as a seasoned player is.
        foreach (var tip in Vorrun.Game.Story.TutorialUIManipulator.GuideStates)
        {
            Vorrun.Game.Data.Save.UserSaveData.PitExt.SetValue(save.RootEntry.User.TutorialGuideStates, tip);
        }

        MainSaveData.Save();
    }, folder);

    /// <summary>The main field's revealed cells as the save file holds them (cells outside the field included).</summary>
    private static int RevealedCells(string folder)
    {
        var count = new int[1];
        FreshGame.Run(static args =>
        {
            using var platform = TestPlatform.Install(storage: new FolderStorage(args.Folder));
            var save = MainSaveData.GetInstance();
            save.LoadOrCreate();
            args.Count[0] = save.Sub.GetIntArray("0_over")!.Count(id => id == 0);
        }, (Folder: folder, Count: count));
        return count[0];
    }

    private static int Count(string text, string word) => text.Split(word).Length - 1;
}
