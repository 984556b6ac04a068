using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;

namespace Vorrun.Game.Ui.Lists;

/// <summary>The rows of the collection list's two tabs, which the field passes to the list.</summary>
public static class ListDataRootSample
{
    /// <summary>Every valid treasure in table order, with the amount the player owns (0 without a save).</summary>
    public static List<ItemListEntry> GetFullOtakaraData(MainSaveData? save) =>
        [
            .. (Treasure.GetInstance()?.Entries ?? []).Where(row => row.ID.IsValidEntry).Select(row => new ItemListEntry
            {
                m_ItemId = row.ID.NormalizedId,
                m_ItemAmount = save?.RootEntry.User.GetOtakaraAmount(row.ID) ?? 0,
                m_IsOtakara = true,
            }),
        ];

    /// <summary>Every creature by picture-book number, leaving out the ids -1 and 0.</summary>
    public static List<ItemListEntry> GetFullPluffinData(MainSaveData? save) =>
        [
            .. (Pluffin.GetInstance()?.Entries ?? []).Where(row => row.ID is not (-1 or 0)).OrderBy(row => row.ZukanID).Select(row => new ItemListEntry
            {
                m_ItemId = Pluffin.GetPluffinIdString(row.ID),
                m_ItemAmount = 1,
            }),
        ];
}
