/*
 * Loads the bomb list through the shared base, fills it and opens it; its callbacks write to
 * SampleLog, and closing also destroys the list.
 */
using Vorrun.Game.Ui.Lists;

namespace Vorrun.Samples.Lists;

/// <summary>Opens the bomb list with four bombs and the store-keeper's comment.</summary>
public sealed class ListBombshopRootSample : ListSample
{
    /// <summary>
    /// Keeps its reference after closing destroys the list, so test IsAlive before use.
    /// </summary>
    public ListBombshopRoot? TheBombListRoot { get; private set; }

    public void OpenList()
    {
        var list = TheBombListRoot = Load<ListBombshopRoot>("Alias/ListBombshopRoot");
        list.SetCharaComment("バクダンのお店だよ\nどれを買いますか？（サンプル）");
        list.SetupItemsRaw([.. new[] { "7001", "7002", "7003", "7004" }.Select(id => new BombListEntry { ItemId = id })]);
        list.OpenWindow(() => SampleLog.Write(WindowIn), _ => Closed(list), row => SampleLog.Write(row.ToString()));
    }
}
