/*
 * Builds the tile state of four shipped stages of area 0101 and checks the cell changes listed in
 * Henkous against the chip table. The tables must be registered before the chip table is fetched,
 * since chips are looked up there by area and code. The layout is drawn 20 times to cover varying
 * results.
 */
using Vorrun.Content.Data;
using Vorrun.Game.Field;
using Vorrun.Testing;

namespace Vorrun.Content.Tests.Field;

/// <summary>The change switches the shipped meadow stages build, over many draws of their layouts.</summary>
public sealed class ShippedSwitchTests
{
    [Theory]
    [InlineData("010101", false)]
    [InlineData("010102", false)]
    [InlineData("010103", false)]
    [InlineData("010150", true)]
    public void Every_switch_changes_a_cell_no_worker_can_stand_on_and_never_feeds_itself(string stage, bool hasSwitch) => FreshGame.Run(static ((string Stage, bool HasSwitch) args) =>
    {
        var (stage, hasSwitch) = args;
        using var platform = TestPlatform.Install();
        TableAssets.Register(TableAssets.ShippedFolder);
        var chips = MapChipOver.GetInstantce()!;
        for (var draw = 0; draw < 20; draw++)
        {
            var field = new VorrunFieldData();
            GameFieldSceneProcs.InitializeTileStateFromSource(field, "0101", stage);
            Assert.Equal(hasSwitch, field.Henkous.Count > 0);
            foreach (var change in field.Henkous)
            {
                // A target with no chip on it yields null and counts as not diggable.
                var before = chips.GetChipInfo("0101", field.OverField[change.TargetAddress]);
                var after = chips.Entries.FirstOrDefault(chip => chip.AreaID == "0101" && chip.ChipCode == change.Inst);
                Assert.False(before?.IsDiggable ?? false, $"{stage}: the target {change.TargetAddress} can be dug before its switch fires");
                Assert.NotNull(after);
                // A switch may target its own cell only if the new chip cannot be removed;
                // otherwise digging it would fire the switch again.
                Assert.False(change.TargetAddress == change.TriggerAddress && after.IsRemovable, $"{stage}: the switch on {change.TargetAddress} gives its own cell a chip to dig again");
                // A negative trigger address names no cell, so the diggable check is skipped for
                // it.
                Assert.True(change.TriggerAddress < 0 || (chips.GetChipInfo("0101", field.OverField[change.TriggerAddress])?.IsDiggable ?? false), $"{stage}: the trigger {change.TriggerAddress} cannot be dug");
            }
        }
    }, (stage, hasSwitch));
}
