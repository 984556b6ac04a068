using Vorrun.Game.Ui.Lists;

namespace Vorrun.Samples.Lists;

/// <summary>Opens the dig-tool list with a reward and a can, which it drops: the list opens empty.</summary>
public sealed class ListVrnsitemRootSample : ListSample
{
    public ListVrnsitemRoot? TheListVrnsitemRoot { get; private set; }

    public void OpenList()
    {
        var list = TheListVrnsitemRoot = Load<ListVrnsitemRoot>("Alias/ListVrnsitemRoot");
        list.SetupItemsRaw([Row("1001", 20), Row("2001", 20)]);
        list.OpenWindow(() => SampleLog.Write(WindowIn), () => Closed(list), SampleLog.Write);
    }

    internal static ItemListEntry Row(string id, int amount) => new() { m_ItemId = id, m_ItemAmount = amount };
}
