using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Ui.Lists;
using Rows = Vorrun.Game.Ui.Lists.ListDataRootSample;

namespace Vorrun.Samples.Lists;

/// <summary>
/// Fills and opens the collection list that stands in the scene: with three made-up rows of each
/// tab, or with every treasure of the table (none owned), added one by one.
/// </summary>
public sealed class ListDataRootSample : Engine.Scenes.Behaviour
{
    public ListDataRoot? TheListDataRoot { get; set; }

    public void Open()
    {
        if (TheListDataRoot is not { } list)
        {
            return;
        }

        list.SetupPluffinRaw([Row("010195", 12, false), Row("010196", 20, false), Row("010197", 20, false)]);
        list.SetupOtakaraRaw([Row("101501", 12, true), Row("101002", 20, true), Row("101503", 20, true)]);
        OpenOn(list);
    }

    public void OtakaraCheckSample()
    {
        if (TheListDataRoot is not { } list)
        {
            return;
        }

        _ = Treasure.GetInstance();
        SampleLog.Write("オタカラのチェック");
        foreach (var row in Rows.GetFullOtakaraData(null))
        {
            list.AddOtakaraRaw(row);
        }

        OpenOn(list);
    }

    private static void OpenOn(ListDataRoot list) => list.Open(AreaId.Empty, SampleLog.Write);

    private static ItemListEntry Row(string id, int amount, bool treasure) => new() { m_ItemId = id, m_ItemAmount = amount, m_IsOtakara = treasure };
}
