/*
 * Checks the walk from one stage to the next main stage and the random draw of a free map. Chain
 * links entries in the given order, and the tests compare by reference, since GetNextStage hands
 * back an entry of that chain.
 */
using Vorrun.Engine.Platform;
using Vorrun.Game.Data.Ids;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Data.Ids;

public sealed class StageOrderEntryTests
{
    [Fact]
    public void The_next_stage_skips_free_stages_and_the_final_stage_returns_itself()
    {
        var order = Chain("010101", "010102", "010150", "010151", "010201");

        Assert.Same(order[1], order[0].GetNextStage());
        Assert.Same(order[4], order[1].GetNextStage());
        Assert.True(order[4].IsFinalStage);
        Assert.Same(order[4], order[4].GetNextStage());
        Assert.True(order[2].IsFreeMap);
    }

    [Fact]
    public void Free_stages_at_the_end_of_the_order_lead_back_to_the_entry_itself()
    {
        // The last entry is free and its Next is itself, so the walk finds no main stage and falls
        // back to where it started.
        var order = Chain("010103", "010150");

        Assert.Same(order[0], order[0].GetNextStage());
    }

    /// <summary>
    /// With 99 free stages the main stage is the 100th entry looked at and is found; with 100 it
    /// would be the 101st, so the start is returned.
    /// </summary>
    [Theory]
    [InlineData(99, true)]
    [InlineData(100, false)]
    public void The_walk_looks_at_no_more_than_100_entries(int freeStages, bool findsTheMainStage)
    {
        var order = Chain(["010101", .. Enumerable.Repeat("010150", freeStages), "010102"]);

        Assert.Same(findsTheMainStage ? order[^1] : order[0], order[0].GetNextStage());
    }

    [Fact]
    public void Drawing_a_free_stage_picks_one_of_the_entry_s_free_maps()
    {
        using var platform = new PlatformRandom(new SeededRandom(3));
        var entry = new StageOrderEntry("010150");

        Assert.Equal(FullStageId.Empty, entry.DrawFree());
        entry.FreeMaps.Add("010150");
        Assert.All(Enumerable.Range(0, 5), _ => Assert.Equal((FullStageId)"010150", entry.DrawFree()));
        entry.FreeMaps.Add("010151");
        // The fixed seed makes the 50 draws repeatable, and both maps must turn up among them.
        Assert.Equal(2, Enumerable.Range(0, 50).Select(_ => entry.DrawFree()).Distinct().Count());
    }

    /// <summary>
    /// The ends link to themselves instead of null: Prev of entry 0 is entry 0, and Next of the
    /// last entry is the last.
    /// </summary>
    private static StageOrderEntry[] Chain(params string[] stages)
    {
        var entries = stages.Select(stage => new StageOrderEntry(stage)).ToArray();
        for (var i = 0; i < entries.Length; i++)
        {
            entries[i].StageOrder = i;
            entries[i].Prev = entries[Math.Max(0, i - 1)];
            entries[i].Next = entries[Math.Min(entries.Length - 1, i + 1)];
        }

        return entries;
    }
}
