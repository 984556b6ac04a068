using System.Globalization;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Hub;

namespace Vorrun.Samples.Lists;

/// <summary>Opens the outfit list with seven outfits, one free and one free but out of reach; a tapped outfit or the close button writes what it would do.</summary>
public sealed class ListSkinRootSample : ListSample
{
    public const string Dressed = "{0}に着せ替える";
    public const string Back = "ウィンドウを閉じ前の画面へ";

    public ListSkinRoot? TheListSkinRoot { get; private set; }

    public void OpenList()
    {
        var list = TheListSkinRoot = Load<ListSkinRoot>(ListSkinRoot.TemplatePath);
        list.SetCharaComment("服装を選んでね\nどれにしますか？（サンプル）");
        list.SetupItemsRaw(
        [
            new ShopListEntry { ItemId = "4002", Amount = 1, IsFree = true },
            new ShopListEntry { ItemId = "4003", Amount = 1, IsFree = true, Disabled = true },
            .. new[] { "4004", "4011", "4012", "4021", "4022" }.Select(id => new ShopListEntry { ItemId = id, Amount = 1 }),
        ]);
        list.OpenWindow(() => SampleLog.Write(WindowIn), (closeType, skin) =>
        {
            switch (closeType)
            {
                case 2:
                    SampleLog.Write(string.Format(CultureInfo.InvariantCulture, Dressed, skin));
                    break;
                case 1:
                    SampleLog.Write(Back);
                    break;
            }

            SceneObject.Destroy(list.Object);
        }, SampleLog.Write);
    }
}
