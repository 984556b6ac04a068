using Vorrun.Engine.Tiles;
using Vorrun.Game.Field.Blast;

namespace Vorrun.Game.Field;

public sealed partial class VorrunFieldData
{
    private static readonly Cell[] SpreadSteps = [new(1, 0), new(0, 1), new(0, -1), new(-1, 0)];

    /// <summary>
    /// The blast records of a pattern around the centre, in pattern order. The blast starts in the
    /// centre as ring 1 and spreads side by side through the pattern's cells, one ring a step, until
    /// a cell that stops it; each cell keeps the nearest ring that reached it.
    /// </summary>
    public BulkDigResult[] GetBulkRemoves(Cell centre, IReadOnlyList<Cell> offsets)
    {
        var area = AreaId;
        var records = new BulkDigResult[offsets.Count];
        var byOffset = new Dictionary<Cell, BulkDigResult>();
        for (var i = 0; i < offsets.Count; i++)
        {
            var pos = centre + offsets[i];
            var chip = GameFieldSceneProcs.GetOverChipInfo(this, pos, area);
            var record = new BulkDigResult
            {
                Pos = pos,
                ViewOffsetY = chip is null ? 0 : ParseOffset(chip.PluffinOffset),
                Removable = chip?.IsRemovable ?? false,
                EffectThrough = chip?.TransmitEffect ?? true,
            };
            records[i] = record;
            byOffset.TryAdd(offsets[i], record);
        }

        // Breadth first: every cell is met first by its nearest ring, whatever the pattern's order.
        var open = new Queue<(Cell Offset, int Level)>();
        open.Enqueue((Cell.Zero, 1));
        while (open.TryDequeue(out var visit))
        {
            if (!byOffset.TryGetValue(visit.Offset, out var record) || (record.Passed != 0 && visit.Level >= record.Ring))
            {
                continue;
            }

            record.Passed = record.EffectThrough ? visit.Level : -visit.Level;
            if (!record.EffectThrough)
            {
                continue;
            }

            foreach (var step in SpreadSteps)
            {
                open.Enqueue((visit.Offset + step, visit.Level + 1));
            }
        }

        return records;
    }

    private static float ParseOffset(string text) =>
        float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var value) ? value : 0;
}
