/*
 * Damages a good save in different ways and checks how loading responds. FieldGame builds, saves
 * and loads the first stage on side 0, so a test starts from a valid state and then spoils one
 * piece. LoadFrom only reports failure, while LoadCurrentSide recovers by falling back from side 1
 * to side 0, or by starting the first stage anew.
 */
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Testing;

namespace Vorrun.Content.Tests.Field;

/// <summary>Loading a side's field from the save, and what the start does when a side cannot be loaded.</summary>
public sealed class FieldLoadTests
{
    public enum Damage
    {
        NoPlane,
        NoLayers,
        ShortOverLayer,
        ShortUnderLayer,
    }

    /// <summary>
    /// The first two cases use side 1, which FieldGame never builds. NoLayers first creates the
    /// free plane and confirms it exists, so only the missing layers can cause the failure. The
    /// short layers hold 64 and 0 cells, where 4096 are needed.
    /// </summary>
    [Theory]
    [InlineData(Damage.NoPlane)]
    [InlineData(Damage.NoLayers)]
    [InlineData(Damage.ShortOverLayer)]
    [InlineData(Damage.ShortUnderLayer)]
    public void A_side_with_a_missing_plane_or_a_missing_or_short_layer_fails_to_load(Damage damage) => FreshGame.Run(static damage =>
    {
        using var game = new FieldGame();
        var side = 0;
        switch (damage)
        {
            case Damage.NoPlane:
                side = 1;
                break;
            case Damage.NoLayers:
                side = 1;
                GameFieldScene.SetupRandomFreeStage("0101", game.Save.RootEntry);
                Assert.NotNull(game.Fields.Free);
                break;
            case Damage.ShortOverLayer:
                game.Save.Sub.SetIntArray("0_over", new int[64]);
                break;
            case Damage.ShortUnderLayer:
                game.Save.Sub.SetIntArray("0_under", []);
                break;
        }

        Assert.False(new VorrunFieldData().LoadFrom(game.Save, side));
    }, damage);

    [Fact]
    public void A_load_recounts_the_revealed_cells_that_single_digs_never_stored() => FreshGame.Run(static () =>
    {
        using var game = new FieldGame();
        var plane = game.Fields.Main!;
        var revealed = plane.FieldRemains;
        Assert.True(revealed > 0);
        // Zero stands for a stale stored count; the load must count the revealed cells itself and
        // reach the earlier number.
        plane.FieldRemains = 0;

        var loaded = new VorrunFieldData();
        Assert.True(loaded.LoadFrom(game.Save, 0));

        Assert.Equal(revealed, loaded.RemainCells);
    });

    [Fact]
    public void A_free_side_that_fails_falls_back_to_the_main_side_and_keeps_its_progress() => FreshGame.Run(static () =>
    {
        using var game = new FieldGame();
        var root = game.Save.RootEntry;
        root.Phase = 3;
        // Area 0102 has no plane, so side 1 fails. The factory records a new object for each
        // attempt, first side 1 and then side 0, and Phase stays 3.
        game.Fields.CurrentFreeAreaId = "0102";
        game.Fields.CurrentSide = 1;
        var sides = new List<int>();

        var loaded = VorrunFieldData.LoadCurrentSide(game.Save, side =>
        {
            sides.Add(side);
            return new VorrunFieldData();
        });

        Assert.Equal([1, 0], sides);
        Assert.Equal((0, 3, "0101"), (game.Fields.CurrentSide, root.Phase, game.Fields.CurrentMainAreaId.ToString()));
        Assert.Equal((0, FullStageId.FirstStage), (loaded.SaveNo, loaded.FullStageID));
    });

    [Fact]
    public void A_main_side_that_fails_is_given_up_for_a_new_first_stage() => FreshGame.Run(static () =>
    {
        using var game = new FieldGame();
        var root = game.Save.RootEntry;
        root.Phase = 3;
        // With side 0 itself broken there is nothing to fall back on: Phase drops from 3 to 0 and
        // a full layer of 4096 cells replaces the five.
        game.Save.Sub.SetIntArray("0_over", new int[5]);

        var loaded = VorrunFieldData.LoadCurrentSide(game.Save, _ => new VorrunFieldData());

        Assert.Equal((0, 0, "0101"), (game.Fields.CurrentSide, root.Phase, game.Fields.CurrentMainAreaId.ToString()));
        Assert.Equal(FullStageId.FirstStage, loaded.FullStageID);
        Assert.Equal(4096, MainSaveData.GetIntNamedArray("0_over")!.Length);
    });
}
