using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Field;

/// <summary>
/// The outcome of a finished dig or a blast: per dug cell the junk and the items found, the mystery
/// box drawn with the dig, and the player's treasure counts of the area before and after.
/// </summary>
public sealed class DigResultEntity
{
    private readonly List<(int JunkAmount, List<ReservedItem> Items, Cell Position)> entries = [];

    /// <summary>The owned item drawn from the mystery box, if any.</summary>
    public VRNItem? HakoItem;

    /// <summary>0 none, 1 no box, 2 rectangle ad with an item, 3 rectangle ad only.</summary>
    public int HakoState;

    /// <summary>Owned amount by seven-digit treasure id; a treasure not owned has no key.</summary>
    public Dictionary<string, int>? BeforeOtakaraState;

    public Dictionary<string, int>? AfterOtakaraState;

    public IReadOnlyList<(int JunkAmount, List<ReservedItem> Items, Cell Position)> Entries => entries;

    /// <summary>A new result over the same dug entries, box and treasure maps, so that its box can be dropped without touching the source.</summary>
    public static DigResultEntity DuplicateFrom(DigResultEntity result)
    {
        var copy = new DigResultEntity
        {
            HakoItem = result.HakoItem,
            HakoState = result.HakoState,
            BeforeOtakaraState = result.BeforeOtakaraState,
            AfterOtakaraState = result.AfterOtakaraState,
        };
        copy.entries.AddRange(result.entries);
        return copy;
    }

    public void Add(int junkAmount, List<ReservedItem> items, Cell position) => entries.Add((junkAmount, items, position));

    /// <summary>Shows a list of items as one dug entry at (0, 0, 0).</summary>
    public void AddDummyItems(List<ReservedItem> list) => Add(0, list, new Cell(0, 0, 0));

    /// <summary>Treasures owned now and not before: the ones found for the first time.</summary>
    public HashSet<TreasureId> GetFirstOtakaraTargets() => [.. Changed((before, after) => after > 0 && before == 0)];

    /// <summary>Treasures that reached five copies with this result.</summary>
    public List<TreasureId> GetOtakaraSolveTargets() => [.. Changed((before, after) => after > 4 && before <= 4)];

    /// <summary>
    /// Treasures that reached their treasure-room condition with this result. The condition comes from
    /// the treasure table; a treasure it has no row for is never a room target.
    /// </summary>
    public List<TreasureId> GetOtakaraRoomTargets(Func<TreasureId, int?> roomConditionOf) =>
        [.. Changed((id, before, after) => roomConditionOf(id) is { } needed && after >= needed && before < needed)];

    private IEnumerable<TreasureId> Changed(Func<int, int, bool> test) => Changed((_, before, after) => test(before, after));

    private IEnumerable<TreasureId> Changed(Func<TreasureId, int, int, bool> test)
    {
        if (BeforeOtakaraState is not { } before || AfterOtakaraState is not { } after)
        {
            yield break;
        }

        foreach (var (key, amount) in after)
        {
            TreasureId id = key;
            if (test(id, before.GetValueOrDefault(key), amount))
            {
                yield return id;
            }
        }
    }
}
