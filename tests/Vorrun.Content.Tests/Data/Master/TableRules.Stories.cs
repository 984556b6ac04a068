using Vorrun.Game.Data.Master;

namespace Vorrun.Content.Tests.Data.Master;

/// <summary>The stories that the stage sheets and the story sheet name of each other.</summary>
internal static partial class TableRules
{
    /// <summary>The stories the field plays at a stage's start, at its clear and after its part is built, by the stage's id.</summary>
    private static readonly string[] StageStoryPrefixes = ["!ON_STAGE_START_", "!ON_STAGE_CLEAR_", "!ON_PARTS_AFTER_"];

    /// <summary>
    /// A block's story cell ("A1 LABEL", dug to start the story) names a label of the story sheet; a
    /// stage story names a stage of the stage tables, or it never plays.
    /// </summary>
    private static void CheckStageStories(Sheet scenario, Sheets<StageDetail>? blocks, Sheets<StageHeader>? headers, List<string> faults)
    {
        var labels = StoryLabels(scenario);
        foreach (var part in blocks?.Table.MySet ?? [])
        {
            foreach (var set in part.Sets)
            {
                foreach (var (address, label) in set.Scenario.Select(StageDetailSet.ParseScenario).Where(story => story.Label.Length > 0 && !labels.Contains(story.Label)))
                {
                    faults.Add($"{blocks!.At(part.AreaId.ToString())} block {set.SetId}: the story \"{label}\" at {address} is not a label of the scenario table");
                }
            }
        }

        if (headers is null)
        {
            return;
        }

        var stages = headers.Files.Keys.ToHashSet(StringComparer.Ordinal);
        for (var row = 0; row < scenario.Info.data.Count; row++)
        {
            var label = scenario.Cells(row).StringValue(0);
            if (StageStoryPrefixes.FirstOrDefault(prefix => label.StartsWith(prefix, StringComparison.Ordinal)) is { } prefix && !stages.Contains(label[prefix.Length..]))
            {
                faults.Add(scenario.At(row, label, $"the stage {label[prefix.Length..]} is no stage of the stage tables, so the story never plays"));
            }
        }
    }
}
