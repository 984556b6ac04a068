/*
 * Joins the 8 by 8 blocks of a stage into one 64 by 64 grid and reports what would keep it from
 * being played through. Build fills the arrays through Place, and the checks read them, so they
 * need a built field. Problems runs Reach and compares the dug cells with the stage header, while
 * FirstStageProblems reads the cells around the start directly. Reach repeats ReachOnce and turns
 * switched cells in a copy of the over layer, so the field stays as built and can be searched
 * again.
 */
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Field;

namespace Vorrun.Content.Tests.Data.Master;

internal static partial class TableRules
{
    /// <summary>
    /// One drawn field of a stage, with the cells that can ever be dug: the diggable search from the
    /// start, run as if every cell it can reach were dug as soon as it can be.
    /// </summary>
    private sealed partial class Field
    {
        /// <summary>
        /// Cells lie row by row in flat arrays: the index is x + y * 64, so (10, 12) is 778.
        /// </summary>
        private const int Side = 64;
        private const int Cells = Side * Side;

        /// <summary>
        /// Null stands for an empty cell, a cell of no drawn unit or an unresolved code; the last
        /// also leaves an entry in unknownCodes.
        /// </summary>
        private readonly MapChipEntry?[] over = new MapChipEntry?[Cells];
        private readonly MapChipEntry?[] under = new MapChipEntry?[Cells];
        private readonly List<string>?[] kotei = new List<string>?[Cells];
        /// <summary>
        /// Takes the targets of mission-fired rows too, which changes leaves out, because neither
        /// kind may turn a tutorial cell.
        /// </summary>
        private readonly HashSet<int> changeTargets = [];
        private readonly List<(int Target, MapChipEntry? Chip, int Trigger)> changes = [];
        private readonly HashSet<string> unknownCodes = new(StringComparer.Ordinal);
        private readonly List<(int U, int V)> units = [];
        private int width;
        private int height;

        public static Field Build(AreaId area, IEnumerable<(int U, int V, StageDetailSet? Set)> drawn, ChipCodes chips)
        {
            var field = new Field();
            foreach (var (u, v, set) in drawn)
            {
                if (set is not null)
                {
                    field.Place(area.ToString(), u, v, set, chips);
                }
            }

            return field;
        }

        /// <summary>
        /// Runs lazily, as the caller enumerates, and goes on after a problem. A null crew leaves
        /// out the crew checks.
        /// </summary>
        public IEnumerable<string> Problems(StageHeaderEntry header, Crew? crew)
        {
            var starts = Enumerable.Range(0, Cells).Where(cell => over[cell]?.ChipCode == MapChipEntry.StartCode).ToList();
            if (starts.Count != 1)
            {
                yield return $"the field has {starts.Count} start cells, not 1";
            }

            foreach (var code in unknownCodes)
            {
                yield return $"the chip code \"{code}\" is not a chip of the area";
            }

            foreach (var (u, v) in units.Where(unit => under[(8 * unit.U) + (8 * unit.V * Side)] is null))
            {
                yield return $"the unit ({u}, {v}) has no under chip in its top-left cell, so the border is drawn over it";
            }

            var (dug, _) = Reach();
            // Counts entries, not cells, and the total must equal the goal: too many parts are
            // reported as well as too few.
            var parts = dug.Sum(cell => kotei[cell]?.Count(text => text.StartsWith("parts", StringComparison.Ordinal)) ?? 0);
            if (parts != header.HakobuneParts)
            {
                yield return $"{parts} ship parts can be dug up, not the goal of {header.HakobuneParts}";
            }

            // The fallback is -1 because 0 is a valid cell; a default of 0 would report (0, 0)
            // when no cell is lost.
            if (Enumerable.Range(0, Cells).FirstOrDefault(cell => over[cell] is { IsRemovable: true } && !dug.Contains(cell), -1) is var lost and >= 0)
            {
                yield return $"the diggable cell {Name(lost)} can never be reached";
            }

            if (Enumerable.Range(0, Cells).FirstOrDefault(cell => kotei[cell] is not null && !dug.Contains(cell), -1) is var buried and >= 0)
            {
                yield return $"the fixed items at {Name(buried)} can never be dug up";
            }

            // Fixed items occupy their cells, so they are not counted as room for junk. With 40
            // cells left, amounts of 25 and 15 fit, but 25 and 16 do not.
            var mayItem = Enumerable.Range(0, Cells).Count(cell => over[cell] is { IsRemovable: true } && kotei[cell] is null);
            if (header.JunkAmounts.Sum() > mayItem)
            {
                yield return $"the junk fills {header.JunkAmounts.Sum()} cells, but only {mayItem} cells may hold items";
            }

            foreach (var problem in crew is null ? [] : CommonCrewProblems(dug, crew))
            {
                yield return problem;
            }
        }

        /// <summary>The first stage's tutorial cells: A one row above the start and B two rows above.</summary>
        public IEnumerable<string> FirstStageProblems(HashSet<(int U, int V)> singleUnits, int storePrice, int creatureStamina, out int junk)
        {
            var problems = new List<string>();
            junk = 0;
            var start = Array.FindIndex(over, chip => chip?.ChipCode == MapChipEntry.StartCode);
            if (start < 0)
            {
                return problems;
            }

            var (x, y) = (start % Side, start / Side);
            // B lies 128 cells before the start, so with y below 2 its index would be negative and
            // the reads below would throw.
            if (y < 2)
            {
                problems.Add("the start must be at least 2 rows below the top of the field");
                return problems;
            }

            if (!singleUnits.Contains((x / 8, y / 8)))
            {
                problems.Add("the start's unit must have a single block, so that the tutorial cells never change");
            }

            if (over[start]!.Height > 1)
            {
                problems.Add($"the start chip's height {over[start]!.Height} must be at most 1, or a tap above it selects the start");
            }

            foreach (var (name, cell) in new[] { ("A", start - Side), ("B", start - (2 * Side)) })
            {
                if (over[cell] is not { IsRemovable: true, RequiredSkill: "dig 1" })
                {
                    problems.Add($"{name} at {Name(cell)} must be a finite chip of the skill \"dig 1\", not \"{over[cell]?.ChipCode}\"");
                }

                if (kotei[cell]?.Any(text => text.StartsWith("parts", StringComparison.Ordinal)) == true)
                {
                    problems.Add($"{name} at {Name(cell)} must hold no ship part");
                }

                if (changeTargets.Contains(cell))
                {
                    problems.Add($"{name} at {Name(cell)} must not be the target of a change row");
                }
            }

            var a = start - Side;
            if (under[a] is not { isAccessible: true })
            {
                problems.Add($"the ground under A at {Name(a)} must be accessible, or B never becomes diggable");
            }

            // Cuts off the five characters of "junk:" and takes the first such entry, so "junk:30"
            // gives 30. Further junk entries in the cell are not added.
            junk = kotei[a]?.Where(text => text.StartsWith("junk:", StringComparison.Ordinal)).Select(text => Vorrun.Game.Framework.Storage.StringExt.ToInt(text[5..])).FirstOrDefault() ?? 0;
            // The test against 0 matters when storePrice is 0 or less: the price comparison alone
            // would then accept an A without junk.
            if (junk <= 0 || junk < storePrice)
            {
                problems.Add($"A at {Name(a)} must hold a fixed \"junk:N\" of at least the tutorial tool's price {storePrice}, the only junk before the purchase");
            }

            var cost = (over[a]?.RequiredStaminaValue ?? 0) + (over[a - Side]?.RequiredStaminaValue ?? 0);
            // With costs of 3 and 2, a stamina of 5 is reported and 6 passes. A stamina of 0 or
            // less skips the check.
            if (creatureStamina > 0 && creatureStamina <= cost)
            {
                problems.Add($"the creature 1's stamina {creatureStamina} must be above the {cost} that A and B cost together");
            }

            return problems;
        }

        private static string Name(int cell) => $"({cell % Side}, {cell / Side})";

        /// <summary>
        /// Positions in a set count from the block's own corner, so (ox, oy) is added to get field
        /// cells. Both u and v must be 0 to 7, or cells run into the next row or past the arrays.
        /// </summary>
        private void Place(string area, int u, int v, StageDetailSet set, ChipCodes chips)
        {
            var (ox, oy) = (8 * u, 8 * v);
            units.Add((u, v));
            width = Math.Max(width, ox + 8);
            height = Math.Max(height, oy + 8);
            set.Over.Each((x, y, code) =>
            {
                var cell = ox + x + ((oy + y) * Side);
                over[cell] = code.Length == 0 ? null : chips.Over(area, code) ?? Unknown(code);
                kotei[cell] = set.GetKotei(x, y);
            });
            set.Under.Each((x, y, code) => under[ox + x + ((oy + y) * Side)] = code.Length == 0 ? null : chips.Under(area, code) ?? Unknown(code));
            foreach (var row in set.Jousou)
            {
                var (target, code, trigger) = StageDetailSet.ParseHenkou(row);
                if (target.Length > 0)
                {
                    var (x, y) = PlainSheetBase.ParseAddress(target);
                    changeTargets.Add(ox + x + ((oy + y) * Side));

                    // A switch fired by a dug cell turns its target when that cell is dug; one fired by a mission is left out.
                    if (!trigger.Contains("mapchip_change", StringComparison.Ordinal))
                    {
                        var (tx, ty) = PlainSheetBase.ParseAddress(trigger);
                        // Row order is kept and matters: when two changes turn the same cell in
                        // one round of Reach, the later one wins.
                        changes.Add((ox + x + ((oy + y) * Side), chips.Over(area, code) ?? Unknown(code), ox + tx + ((oy + ty) * Side)));
                    }
                }
            }
        }

        private MapChipEntry? Unknown(string code)
        {
            unknownCodes.Add(code);
            return null;
        }

        /// <summary>
        /// Every cell the player can ever dig, infinite chips included, with the over layer as the
        /// fired switches leave it. A switch whose trigger the search reaches turns its target, and
        /// the search goes on from what is dug already, until no switch is left to fire. A crew
        /// digs only the cells that <paramref name="canDig"/> lets it; the cells it walks through
        /// are added to <paramref name="walked"/>.
        /// </summary>
        private (HashSet<int> Dug, MapChipEntry?[] Layer) Reach(Func<int, MapChipEntry, bool>? canDig = null, HashSet<int>? walked = null)
        {
            var layer = (MapChipEntry?[])over.Clone();
            var dug = new HashSet<int>();
            var fired = new HashSet<int>();
            while (true)
            {
                // ReachOnce leaves removable cells dug earlier out of its result, so the result is
                // added to dug and must not replace it.
                dug.UnionWith(ReachOnce(layer, dug, canDig ?? ((_, _) => true), walked));
                // A round fires at least one new change or returns, so there are at most
                // changes.Count + 1 searches.
                var firing = Enumerable.Range(0, changes.Count).Where(i => !fired.Contains(i) && dug.Contains(changes[i].Trigger)).ToList();
                if (firing.Count == 0)
                {
                    return (dug, layer);
                }

                foreach (var i in firing)
                {
                    fired.Add(i);
                    // A target dug already keeps its entry, since a new chip that can't be removed
                    // would close a way already open. The change still counts as fired and is not
                    // tried again.
                    if (!dug.Contains(changes[i].Target))
                    {
                        layer[changes[i].Target] = changes[i].Chip;
                    }
                }
            }
        }

        /// <summary>One diggable search over the layer, with the cells dug already open.</summary>
        private HashSet<int> ReachOnce(MapChipEntry?[] layer, HashSet<int> dugBefore, Func<int, MapChipEntry, bool> canDig, HashSet<int>? walked)
        {
            var dug = new HashSet<int>();
            // Without a start FindIndex gives -1, which Max turns into cell 0, so the search still
            // runs.
            var start = Math.Max(0, Array.FindIndex(layer, chip => chip?.ChipCode == MapChipEntry.StartCode));
            var visited = new HashSet<int> { start };
            var pending = new Stack<int>([start]);
            while (pending.Count > 0)
            {
                var cell = pending.Pop();
                var (x, y) = (cell % Side, cell / Side);
                // The side checks stop steps from wrapping between rows: from cell 64, which is
                // (0, 1), a step left would land on 63, the far end of row 0. A step up from row 0
                // is negative and falls to the range filter.
                int?[] neighbours = [y < height - 1 ? cell + Side : null, cell - Side, x < width - 1 ? cell + 1 : null, x != 0 ? cell - 1 : null];
                foreach (var next in neighbours.OfType<int>().Where(next => next is >= 0 and < Cells))
                {
                    var ground = under[next];
                    // A removable chip dug in an earlier round counts as gone, so the ground alone
                    // decides passage. Other chips stay in place even when dug.
                    var cover = dugBefore.Contains(next) && layer[next] is { IsRemovable: true } ? null : layer[next];
                    var diggable = cover is { IsDiggable: true } && canDig(next, cover);
                    // Some ground is enough for digging, but going on through a dug cell needs
                    // accessible ground, unless the chip itself is accessible.
                    if (ground is not null && diggable)
                    {
                        dug.Add(next);
                    }

                    // A covered cell is passed through when accessible, and once dug when its ground is.
                    var passable = cover is { } chip
                        ? chip.isAccessible || (chip.IsRemovable && diggable && ground is { isAccessible: true })
                        : ground is { isAccessible: true };
                    // Passage is tested first so that visited holds the start and the entered
                    // cells, without walls; walked takes this set over.
                    if (passable && visited.Add(next))
                    {
                        pending.Push(next);
                    }
                }
            }

            walked?.UnionWith(visited);
            return dug;
        }
    }
}
