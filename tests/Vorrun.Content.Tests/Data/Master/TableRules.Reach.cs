using Vorrun.Content.Data.Master;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Content.Tests.Data.Master;

/// <summary>
/// The rule that no ship part waits on a rare creature: the parts must be reachable and diggable by
/// the creatures that the plain can wakes often in the stage's area, judged as the dig menu judges
/// a worker card.
/// </summary>
internal static partial class TableRules
{
    // A rarity counts as common when the plain can draws it at least once in this many draws.
    private const int CommonDrawsOneIn = 10;

    // The frontier cells tried one at a time when naming what keeps a part out of reach.
    private const int BlockersTried = 16;

    /// <summary>
    /// The common creatures of every area: those of the rarities the plain can draws often. Workers
    /// live on the field of their own area, and a can wakes only creatures of that area, so no
    /// earlier area's creatures join. Null when a sheet the rule needs is missing.
    /// </summary>
    private static Dictionary<string, Crew>? CommonCrews(string tablesFolder)
    {
        if (ReadIfPresent<PluffinInfo>(tablesFolder, "Pluffin") is not { } pluffin
            || ReadIfPresent<PluffinAllocationInfo>(tablesFolder, "PluffinAllocation") is not { } allocation
            || ReadIfPresent<KandumeRateInfo>(tablesFolder, "KandumeRate") is not { } rates)
        {
            return null;
        }

        var plain = Enumerable.Range(0, rates.Info.data.Count).Select(rates.Cells).LastOrDefault(cells => cells.StringValue(0) == Item.ItemIDCanN);
        if (plain is null)
        {
            return null;
        }

        int[] weights = [plain.IntValue(2), plain.IntValue(3), plain.IntValue(4), plain.IntValue(5) + plain.IntValue(6), plain.IntValue(7) + plain.IntValue(8)];
        var total = weights.Sum();
        var common = Enumerable.Range(1, weights.Length).Where(rarity => weights[rarity - 1] > 0 && weights[rarity - 1] * CommonDrawsOneIn >= total).ToArray();
        var creatures = new Dictionary<int, (int Stamina, string Skills, int Rarity)>();
        for (var row = 0; row < pluffin.Info.data.Count; row++)
        {
            var cells = pluffin.Cells(row);
            creatures.TryAdd(cells.IntValue(0), (cells.IntValue(9), cells.StringValue(10), cells.IntValue(11)));
        }

        var crews = new Dictionary<string, Crew>(StringComparer.Ordinal);
        for (var row = 0; row < allocation.Info.data.Count; row++)
        {
            var cells = allocation.Cells(row);
            var members = cells.StringValue(1).Split(',')
                .Select(id => creatures.TryGetValue(id.Trim().ToInt(), out var creature) ? creature : default)
                .Where(creature => creature.Stamina > 0 && common.Contains(creature.Rarity))
                .Select(creature => (creature.Stamina, creature.Skills));
            crews[cells.StringValue(0)] = new Crew(cells.StringValue(0), common, members);
        }

        return crews;
    }

    /// <summary>The common creatures of one area, each as a worker at its full stamina.</summary>
    private sealed class Crew
    {
        private readonly List<(int Max, VRNWorker Worker)> members = [];

        // The chips are shared by every field of the area, so each is judged once.
        private readonly Dictionary<MapChipEntry, bool> judged = new(ReferenceEqualityComparer.Instance);

        public Crew(string area, int[] rarities, IEnumerable<(int Stamina, string Skills)> creatures)
        {
            Who = $"no common Pluffin of the area {area} (rarity {string.Join(", ", rarities)})";
            foreach (var (stamina, skills) in creatures)
            {
                var worker = Pit.Create<VRNWorker>();
                worker.BuildCache();
                worker.Stamina = stamina;
                worker.Skills = skills;
                members.Add((stamina, worker));
            }
        }

        public string Who { get; }

        /// <summary>Whether one of them gets a card that can be pushed: it has the chip's skill and its full stamina pays the cost and the shortfall.</summary>
        public bool CanDig(MapChipEntry chip)
        {
            if (!judged.TryGetValue(chip, out var can))
            {
                can = members.Any(member =>
                {
                    var (cost, shortfall) = member.Worker.GetRequiredStamina(chip, out var hasSkill);
                    return hasSkill && member.Max >= cost + shortfall;
                });
                judged[chip] = can;
            }

            return can;
        }

        public string Lack(MapChipEntry chip)
        {
            if (members.Count == 0)
            {
                return "the area has none";
            }

            var skill = chip.GetSkillNo();
            if (skill > 0 && members.All(member => { member.Worker.GetRequiredStamina(chip, out var hasSkill); return !hasSkill; }))
            {
                return $"none of them has {SkillCodes[skill - 1]}";
            }

            return skill > 0 ? $"those with {SkillCodes[skill - 1]} are too weak for it" : "all of them are too weak for it";
        }
    }

    private sealed partial class Field
    {
        /// <summary>The ship parts that the common crew cannot reach and dig, though some crew could; each names what keeps it out.</summary>
        private IEnumerable<string> CommonCrewProblems(HashSet<int> dug, Crew crew)
        {
            // A field of chips the crew can all dig gives it the same walk as anyone.
            if (over.Concat(changes.Select(change => change.Chip)).All(chip => chip is not { IsDiggable: true } || crew.CanDig(chip)))
            {
                yield break;
            }

            var walked = new HashSet<int>();
            var (reached, layer) = Reach((_, chip) => crew.CanDig(chip), walked);
            var parts = Enumerable.Range(0, Cells).Where(cell => dug.Contains(cell) && !reached.Contains(cell)
                && kotei[cell]?.Any(text => text.StartsWith("parts", StringComparison.Ordinal)) == true);
            foreach (var part in parts)
            {
                yield return $"the ship part at {Name(part)} {Blockage(part, crew, layer, walked)}";
            }
        }

        private string Blockage(int part, Crew crew, MapChipEntry?[] layer, HashSet<int> walked)
        {
            // The cells next to where the crew can walk that hold a chip none of them can dig.
            var frontier = Enumerable.Range(0, Cells)
                .Where(cell => layer[cell] is { IsDiggable: true } chip && under[cell] is not null && !crew.CanDig(chip) && Neighbours(cell).Any(walked.Contains))
                .OrderBy(cell => Math.Abs((cell % Side) - (part % Side)) + Math.Abs((cell / Side) - (part / Side)))
                .ToList();
            if (frontier.Contains(part))
            {
                return $"lies under {Describe(layer[part]!)}, which {crew.Who} can dig: {crew.Lack(layer[part]!)}";
            }

            var key = frontier.Take(BlockersTried).Where(cell => Reach((at, chip) => at == cell || crew.CanDig(chip)).Dug.Contains(part)).Take(1).ToList();
            var blockers = key.Count > 0 ? key : frontier.Take(3).ToList();
            var reasons = blockers.Select(cell => crew.Lack(layer[cell]!)).Distinct(StringComparer.Ordinal);
            return $"needs {string.Join(" and ", blockers.Select(cell => $"{Describe(layer[cell]!)} at {Name(cell)}"))}"
                + (key.Count == 0 && frontier.Count > blockers.Count ? $" and {frontier.Count - blockers.Count} more such cells" : "")
                + $" dug first, which {crew.Who} can dig: {string.Join("; ", reasons)}";
        }

        private static string Describe(MapChipEntry chip) => $"\"{chip.ChipCode}\" ({chip.RequiredSkill}, {chip.RequiredStaminaValue} stamina)";

        private static IEnumerable<int> Neighbours(int cell) =>
            new[] { cell - Side, cell + Side, cell % Side > 0 ? cell - 1 : -1, cell % Side < Side - 1 ? cell + 1 : -1 }.Where(next => next is >= 0 and < Cells);
    }
}
