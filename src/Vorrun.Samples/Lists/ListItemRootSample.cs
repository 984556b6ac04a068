using Vorrun.Game.Ui.Lists;

namespace Vorrun.Samples.Lists;

/// <summary>Opens the item list with a reward and a can, or with no rows at all.</summary>
public sealed class ListItemRootSample : ListSample
{
    public ListItemRoot? TheListItemRoot { get; private set; }

    public void OpenList() => Open([ListVrnsitemRootSample.Row("1001", 20), ListVrnsitemRootSample.Row("2001", 20)]);

    public void OpenEmptyList() => Open(null);

    private void Open(IItemListEntry[]? rows)
    {
        var list = TheListItemRoot = Load<ListItemRoot>("Alias/ListItemRoot");
        if (rows is not null)
        {
            list.SetupItemsRaw(rows);
        }

        list.OpenWindow(() => SampleLog.Write(WindowIn), () => Closed(list), SampleLog.Write, null);
    }
}
