/*
 * Loads the buried list, fills it section by section through one helper, and only then opens it;
 * closing writes a line and destroys the list object.
 */
using Vorrun.Game.Ui.Lists;

namespace Vorrun.Samples.Lists;

/// <summary>Opens the buried list with every section filled.</summary>
public sealed class ListTargetRootSample : ListSample
{
    public ListTargetRoot? TheListTargetRoot { get; private set; }

    public void OpenList()
    {
        var list = TheListTargetRoot = Load<ListTargetRoot>("Alias/ListTargetRoot");
        Fill(list, ListTargetRoot.ContainerId.Pluffin, ("9002", 100, 0));
        Fill(list, ListTargetRoot.ContainerId.Can, ("2001", 10, 0), ("2002", 20, 0), ("2003", 30, 0));
        Fill(list, ListTargetRoot.ContainerId.Potion, ("6001", 22, 0));
        Fill(list, ListTargetRoot.ContainerId.Target, ("3001", 1, 0), ("3002", 2, 0), ("3003", 3, 0), ("3011", 4, 0), ("3012", 5, 0));
        // One id five times over: Fill makes an entry per tuple and merges nothing, so five rows
        // go in, from 10 pieces at price 10 to 50 at 600.
        Fill(list, ListTargetRoot.ContainerId.VrnsToolUpper, ("9001", 10, 10), ("9001", 20, 300), ("9001", 30, 400), ("9001", 40, 500), ("9001", 50, 600));
        Fill(list, ListTargetRoot.ContainerId.VrnsToolLower, ("9001", 100, 1000));
        list.OpenWindow(() => SampleLog.Write(WindowIn), () => Closed(list), SampleLog.Write);
    }

    /// <summary>
    /// Casts the section to the int that SetupItemsRaw takes; each tuple reads id, amount, junk
    /// price.
    /// </summary>
    private static void Fill(ListTargetRoot list, ListTargetRoot.ContainerId section, params (string Id, int Amount, int Price)[] rows) =>
        list.SetupItemsRaw((int)section, [.. rows.Select(row => new ListItembtnEntry { ItemId = row.Id, ItemAmount = row.Amount, JunkPrice = row.Price })]);
}
