using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Hub.Store;

namespace Vorrun.Samples.Lists;

/// <summary>
/// Opens the general store without a player: two shop rows, and three mission rows set right after
/// the opening call, before the list has come in. A tapped row writes what it was.
/// </summary>
public sealed class ListYrsRootSample : ListSample
{
    public ListYrsRoot? TheListYrsRoot { get; private set; }

    public void OpenList()
    {
        var list = TheListYrsRoot = Load<ListYrsRoot>(ListYrsRoot.TemplatePath);
        list.SetupItemsRawShop([new ShopListEntry { ItemId = "1001", Amount = 20 }, new ShopListEntry { ItemId = "2001", Amount = 20 }]);
        list.OpenWindow(null, () => SampleLog.Write(WindowIn), () => Closed(list), () => { }, row => SampleLog.Write(Describe(row)), id => SampleLog.Write(id.ToString()), null);
        list.SetMissionsRaw(
        [
            new MissionListEntry { MissionId = new MissionId(1001), RewardAmount = 3, TasseidoL = 123, TasseidoR = 200, IconExVisible = true },
            new MissionListEntry { MissionId = new MissionId(1002), RewardAmount = 5, TasseidoL = 50, TasseidoR = 200, IconExVisible = false },
            new MissionListEntry { MissionId = new MissionId(1003), RewardAmount = 5, TasseidoL = 50, TasseidoR = 100, IconExVisible = true },
        ]);
    }

    private static string Describe(ShopListEntry row) => row.ItemId + " ×" + row.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
