using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Framework.Storage;
using Vorrun.Game.Ui.Lists;

namespace Vorrun.Samples.Lists;

/// <summary>
/// Opens the dig result list on a made-up dig of twelve finds (cans, tools, a withered Pluffin,
/// four treasures, a ship part), plays their effects as the field does and opens them one by one.
/// </summary>
public sealed class ListResultRootSample : ListSample
{
    public const string Opened = "開きました";
    public const string AllShown = "表示しきりました";
    public const string ClosedLine = "閉じました";

    public ListResult2Root? TheListResultRoot { get; private set; }

    public void OnOpenButonClicked()
    {
        var list = TheListResultRoot = Load<ListResult2Root>("Alias/ListResultRoot");
        list.RemoveAllChildren();
        var items = new[] { "2001", "2002", "2003", "3002", "3003", "9002", "3001" }.Select(Reserved).ToList();
        foreach (var number in new[] { 101001, 101002, 101003, 101004 })
        {
            var treasure = Pit.Create<ReservedItem>();
            treasure.SetTreasureId(new TreasureId(number.ToString("D7", System.Globalization.CultureInfo.InvariantCulture)));
            items.Add(treasure);
        }

        items.Add(Reserved("9003"));
        // The first two treasures are new to the player, so the list shows the new-treasure effect too.
        var result = new DigResultEntity { BeforeOtakaraState = [], AfterOtakaraState = new() { ["0101001"] = 1, ["0101002"] = 1 } };
        result.AddDummyItems(items);
        list.AddEntriesToTarget(result, new ExtraInfoForResult());
        list.SetCharaComment("今回はこれがヴォルンされたよ。\nいいものあったかな（サンプル）");
        var session = new ResultEffectSession { TargetPosition = TargetPosition, MaxHakobuneParts = 5, CurrentHakobuneParts = 3, OtakaraGetEffect = 1 };
        list.EffectCallback = session.EffectCallback;
        list.PartsGetPattern = 0;
        list.SetCloseButton(ListResult2Root.ButtonMode.Skip);
        list.OpenWindow(
            () =>
            {
                SampleLog.Write(Opened);
                list.OpenBannersProc(() => SampleLog.Write(AllShown));
            },
            () =>
            {
                SampleLog.Write(ClosedLine);
                SceneObject.Destroy(list.Object);
            },
            SampleLog.Write);
    }

    private static ReservedItem Reserved(string id)
    {
        var item = Pit.Create<ReservedItem>();
        item.ItemID = id;
        return item;
    }
}
