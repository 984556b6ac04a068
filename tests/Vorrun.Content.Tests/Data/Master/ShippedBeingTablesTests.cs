/*
 * Checks that the shipped creature, can, mission and stage-start sheets fit together for area
 * 0101. The constructor registers the shipped folder, and the tests then read the tables through
 * their shared instances.
 */
using Vorrun.Content.Data;
using Vorrun.Engine.Platform;
using Vorrun.Game.Data.Master;
using Vorrun.Testing;

namespace Vorrun.Content.Tests.Data.Master;

/// <summary>The shipped creature, can, mission and stage-start tables answer what the first area asks of them.</summary>
public sealed class ShippedBeingTablesTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so this runs before both. It resets the static
    /// locale index, which another test class may have changed.
    /// </summary>
    public ShippedBeingTablesTests()
    {
        PlainData.DefaultLocaleIndex = 0;
        TableAssets.Register(TableAssets.ShippedFolder);
    }

    [Fact]
    public void The_first_area_revives_creature_1_at_rarity_1_and_a_creature_at_every_rarity_its_cans_draw()
    {
        var creatures = Pluffin.GetInstance()!;
        var allocation = PluffinAllocation.GetInstance()!;
        var rates = KandumeRate.GetInstance()!;
        using var random = new PlatformRandom(new SeededRandom(1));

        Assert.Equal(1, allocation.Draw("0101", creatures, 1)!.ID);
        Assert.All(new[] { 10195, 10196, 10197 }, id => Assert.NotNull(creatures.GetValue(id)));
        foreach (var can in new[] { 2001, 2002, 2003 })
        {
            // The can's rates draw a rarity and the allocation then draws a creature of it. A null
            // would mean that a can gives a rarity for which the area has no creature; 50 rounds
            // per can make the rarer ones likely to come up.
            Assert.All(Enumerable.Range(0, 50), _ => Assert.NotNull(allocation.Draw("0101", creatures, rates.DrawEntry(can))));
        }
    }

    [Fact]
    public void The_main_missions_of_the_first_area_form_one_chain_from_an_open_start()
    {
        var missions = Mission.GetInstance()!;

        Assert.Equal("init", missions.GetJoukenByID(1001, 0));
        // The ids run from 1002 to 1009, each opened by clearing the id before it: 1002 needs
        // 1001, which itself opens with "init".
        foreach (var id in Enumerable.Range(1002, 8))
        {
            Assert.True(missions.GetValue(id)!.IsMainMission);
            Assert.Equal(("mission_clear", $"{id - 1}"), (missions.GetJoukenByID(id, 0), missions.GetJoukenParamsByID(id, 0)[0]));
        }

        Assert.NotNull(OnVorrunStarted.GetInstance()!.GetCodes("010101"));
    }
}
