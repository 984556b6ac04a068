using Vorrun.Engine.Platform;

namespace Vorrun.Game.Field;

/// <summary>
/// The urn of junk tickets of a field: one ticket per cell that may hold something. Draws take tickets
/// out for good; a cancelled dig puts its ticket back. The entries are the stored ones, so every draw
/// and refund changes the save.
/// </summary>
public sealed class ReservedJunkPartsCache
{
    private readonly SortedDictionary<int, ReservedJunkPartsEntry> entries = [];
    private int total;

    /// <summary>Tickets left in the urn.</summary>
    public int Total => total;

    public IEnumerable<ReservedJunkPartsEntry> Entries => entries.Values;

    /// <summary>The worth of a ticket: the stage's junk price of its order; 0 for order 0 or an order the stage has no price for.</summary>
    public static int WorthOf(IReadOnlyList<int> junkPrices, int order) =>
        order >= 1 && order <= junkPrices.Count ? junkPrices[order - 1] : 0;

    /// <summary>Files the entry under its order, replacing one of the same order, and counts its tickets.</summary>
    public void Add(ReservedJunkPartsEntry src)
    {
        if (entries.TryGetValue(src.JunkPartsOrder, out var replaced))
        {
            total -= replaced.Amount;
        }

        entries[src.JunkPartsOrder] = src;
        total += src.Amount;
    }

    public void Add(IEnumerable<ReservedJunkPartsEntry> reservedJunks)
    {
        foreach (var entry in reservedJunks)
        {
            Add(entry);
        }
    }

    /// <summary>Takes one ticket out and gives its order; an empty urn gives order 0 and stays empty.</summary>
    public int DrawOne()
    {
        if (total <= 0)
        {
            return 0;
        }

        var r = PlatformServices.Current.Random.Range(0, total);
        total--;
        foreach (var entry in entries.Values)
        {
            if (r < entry.Amount)
            {
                entry.Amount--;
                return entry.JunkPartsOrder;
            }

            r -= entry.Amount;
        }

        return 0;
    }

    /// <summary>Puts one ticket of the given worth back, into the lowest order worth it; a worth no order has changes nothing.</summary>
    public void Refund(IReadOnlyList<int> junkPrices, int junkAmount)
    {
        foreach (var entry in entries.Values)
        {
            if (WorthOf(junkPrices, entry.JunkPartsOrder) == junkAmount)
            {
                entry.Amount++;
                total++;
                return;
            }
        }
    }
}
