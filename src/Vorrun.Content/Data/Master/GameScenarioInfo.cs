using Vorrun.Game.Data.Master;
namespace Vorrun.Content.Data.Master;

/// <summary>
/// Reads the scenario sheet from B3: label, left id, left name, balloon type, text of locale 0,
/// right id, right name, texts of locales 1 and 2. A row with an empty label continues the current
/// label. Labels of fewer than two rows are dropped, and rows before the first label too.
/// </summary>
public sealed class GameScenarioInfo : SOSheetData<GameScenario>
{
    private const int Columns = 9;

    public override void MainPreprocess(GameScenario outputSO)
    {
        var current = new GameScenarioLabelEntry();
        var counter = 0;
        ForEach((_, row) =>
        {
            if (Enumerable.Range(0, Columns).All(row.IsEmpty))
            {
                return false;
            }

            var label = row.StringValue(0);
            if (label.Length == 0)
            {
                counter++;
            }
            else if (label != current.Label)
            {
                current = new GameScenarioLabelEntry { Label = label };
                outputSO.Entries.Add(current);
                counter = 0;
            }

            current.Body.Add(new GameScenarioEntry
            {
                LabelLine = counter,
                LeftID = row.StringValue(1),
                LeftName = row.StringValue(2),
                Type = row.IntValue(3),
                TextValues = [row.StringValue(4), row.StringValue(7), row.StringValue(8)],
                RightID = row.StringValue(5),
                RightName = row.StringValue(6),
            });
            return false;
        });

        outputSO.Entries.RemoveAll(entry => entry.Body.Count < 2);
        // A stable sort: of two runs with the same label, the later one wins in the lookup.
        outputSO.Entries = [.. outputSO.Entries.OrderBy(entry => entry.Label, StringComparer.Ordinal)];
        outputSO.Labels = [.. outputSO.Entries.Select(entry => entry.Label).Distinct().Order(StringComparer.Ordinal)];
    }
}
