/*
 * Plays the whole first stage without a scene and then proves that the save file gives back the
 * same state. The initial field is written into the save and loaded from it, Play digs until the
 * ship part goal is met, and a second MainSaveData reads the written file for comparison. A fake
 * clock lets each dig finish at once, and storage is a temporary folder. Play relies on Rest when
 * no worker can dig, and on Distance to choose the next cell.
 */
using Microsoft.Extensions.Time.Testing;
using Vorrun.Content.Data;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Framework.Storage;
using Vorrun.Testing;

namespace Vorrun.Content.Tests.Field;

/// <summary>The first stage of the shipped tables, built, played by the field's rules to its goal, saved and loaded.</summary>
public sealed class FirstStageTests
{
    private static readonly FullStageId Stage = FullStageId.FirstStage;

    [Fact]
    public void The_first_stage_is_dug_to_its_goal_by_the_rules_and_reads_back_the_same() => FreshGame.Run(static () =>
    {
        // Declared before the platform, so it is disposed after it: the folder outlives the
        // storage that uses it.
        using var folder = new TempFolder();
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 12, 1, 9, 0, 0, TimeSpan.Zero));
        using var platform = TestPlatform.Install(storage: new FolderStorage(folder.Root), clock: clock);
        TableAssets.Register(TableAssets.ShippedFolder);
        var save = MainSaveData.GetInstance();
        save.LoadOrCreate();
        var root = save.RootEntry;

        // This only fills the save. The field object is built from it by LoadFrom, and BuildCache
        // follows before any rule is asked.
        GameFieldScene.TheInitializeFieldProc(save, Stage, 0);
        var field = new VorrunFieldData();
        Assert.True(field.LoadFrom(save, 0));
        field.BuildCache();
        var plane = root.User.Field.Main!;
        // The stage opens with a single worker at 0 stamina, the withered state in which Rest may
        // spend a can.
        Assert.Equal((1, 1, 0), (plane.Workers.Length, root.User.TheItems!.Get("2001")!.Amount, plane.Workers[0].Stamina));

        var digs = Play(root, field, clock);

        Assert.True(plane.HakobunePartsCurrent >= plane.HakobunePartsStageGoal, $"{plane.HakobunePartsCurrent} of {plane.HakobunePartsStageGoal} parts after {digs} digs");
        Assert.True(plane.JudgeClear());
        save.Overwrite();
        var written = save.SaveAndGetData();

        // A separate instance, not the one GetInstance returns, so that what is compared comes
        // from the file and not from memory.
        var reread = new MainSaveData();
        Assert.True(reread.LoadFromMemory(File.ReadAllBytes(Path.Combine(folder.Root, MainSaveData.MainSaveDataName))));
        var loaded = new VorrunFieldData();
        Assert.True(loaded.LoadFrom(reread, 0));
        Assert.Equal(written, reread.SaveAndGetData());
        Assert.Equal(field.OverField, loaded.OverField);
        Assert.Equal(field.UnderField, loaded.UnderField);
        Assert.Equal((field.FullStageID, field.Bounds, field.AllCells), (loaded.FullStageID, loaded.Bounds, loaded.AllCells));
        Assert.Equal((field.HakobunePartsStageGoal, field.HakobunePartsGoalTotal, field.OtakaraGoal), (loaded.HakobunePartsStageGoal, loaded.HakobunePartsGoalTotal, loaded.OtakaraGoal));

        // The revealed count is stored only with the whole field; the field recounts it from its layers.
        loaded.RefreshRevealedCell();
        Assert.Equal(field.RemainCells, loaded.RemainCells);
        Assert.Equal(field.ReservedItems.Select(Describe), loaded.ReservedItems.Select(Describe));
        Assert.Equal(field.ReservedJunks.Select(junk => (junk.JunkPartsOrder, junk.Amount)), loaded.ReservedJunks.Select(junk => (junk.JunkPartsOrder, junk.Amount)));
    });

    /// <summary>
    /// Digs as a player would: the diggable cell nearest a buried ship part that a free worker can
    /// dig with its own skill; when nobody can, a can revives a withered worker or the medicine
    /// refills one. The count of finished digs is the result.
    /// </summary>
    private static int Play(MainEntry root, VorrunFieldData field, FakeTimeProvider clock)
    {
        var fields = root.User.Field;
        var plane = fields.Main!;
        var over = new Tilemap();
        var chips = MapChipOver.GetInstantce()!;
        var digs = 0;
        while (plane.HakobunePartsCurrent < plane.HakobunePartsStageGoal)
        {
            // Stops a stage that can never reach its goal. Rests are not counted as digs, but each
            // one spends an owned item, so they run out as well.
            Assert.True(digs < 500, "the stage never reaches its goal");
            // A part counts as buried while the over tile at its position is non-zero. Parts
            // already uncovered must not pull the choice towards them.
            var parts = field.ReservedItems.Where(item => item.IsHakobuneParts && field.OverField[item.positionIndex] != 0).Select(item => item.positionIndex).ToList();
            var diggable = GameFieldSceneProcs.GetDiggableFromStartPoint(field, field.AreaId, new HashSet<int>()).AllDiggables;
            // A match degree of 2 is required of the worker. Equal distances are settled by the
            // lower index, which also decides alone when no part is left buried. If nothing fits,
            // FirstOrDefault gives a default tuple, whose Worker is null.
            var choice = diggable
                .Select(index => (Index: index, Chip: chips.GetChipInfo(field.AreaId, field.OverField[index])!))
                .Select(cell => (cell.Index, cell.Chip, Worker: fields.GetFreeWorkers(cell.Chip).FirstOrDefault(worker => worker.GetMatchDegree(cell.Chip) == 2)))
                .Where(cell => cell.Worker is not null)
                .OrderBy(cell => parts.Count == 0 ? 0 : parts.Min(part => Distance(part, cell.Index)))
                .ThenBy(cell => cell.Index)
                .FirstOrDefault();
            if (choice.Worker is null)
            {
                Assert.True(Rest(root, plane), $"no worker can dig on after {digs} digs");
                continue;
            }

            var cell = choice.Index.ToInGameCell();
            // The result must be kept before the dig is completed, since completing it without one
            // gives nothing and leaves the cell covered.
            fields.SetReserved(cell, choice.Worker.InnerID, field.DigCell(cell, field.FullStageID), 0, null);
            choice.Worker.SetWorking(clock.GetUtcNow(), cell, choice.Chip);
            // Moves the clock exactly to the finish time that SetWorking has just set, so this has
            // to come after it.
            clock.Advance(choice.Worker.FinishTime - clock.GetUtcNow());
            GameFieldSceneProcs.MakeCompleteWorking(cell, root, field, over, choice.Chip, choice.Worker);
            digs++;
        }

        return digs;
    }

    /// <summary>Revives a withered worker with a can, or refills the most tired worker with medicine; false when neither is owned.</summary>
    private static bool Rest(MainEntry root, VRNPlane plane)
    {
        var user = root.User;
        foreach (var can in new[] { Item.ItemIDCanN, Item.ItemIDCanS, Item.ItemIDCanG })
        {
            // The need is tested before ConsumeItem, so no can is spent while nobody is withered.
            // The first kind owned, in the order of the list, is used and its outcome returned
            // without trying the others.
            if ((plane.Workers.Any(worker => worker.Stamina == 0) || plane.Karepluffin > 0) && user.ConsumeItem(can, 1))
            {
                return user.Field.ExecuteFukkatsu(can.ToInt(), plane.AreaId, null).Worker is not null;
            }
        }

        // Medicine goes to the worker with the least stamina, and is only consumed once such a
        // worker is found.
        if (plane.Workers.OrderBy(worker => worker.Stamina).FirstOrDefault() is { } tired && user.ConsumeItem(Item.ItemIDKaifukuYaku, 1))
        {
            tired.RecoverStaminaWithKaihuku();
            tired.CalculateReservedStamina();
            return true;
        }

        return false;
    }

    /// <summary>
    /// Counts steps along columns and rows, taking an index apart by the row width of 64. Index 130
    /// is column 2 of row 2 and index 65 is column 1 of row 1, so they are 2 apart.
    /// </summary>
    private static int Distance(int a, int b) => Math.Abs((a % 64) - (b % 64)) + Math.Abs((a / 64) - (b / 64));

    /// <summary>
    /// Joins the compared fields into one string, so items from two separate loads are matched by
    /// content and a failure shows the values.
    /// </summary>
    private static string Describe(ReservedItem item) => $"{item.positionIndex}:{item.ItemID}:{item.JunkAmount}:{item.TreasureId}";
}
