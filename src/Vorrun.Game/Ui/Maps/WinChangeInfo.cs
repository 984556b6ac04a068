/*
 * Collects the data behind the collection window before it is drawn. The constructor sorts the
 * treasure rows into one list per room, and one of the two SetPartsInfo methods then fills the
 * parts dictionary through AddKey. Both count down from the newest part number to the start of its
 * hundred, and differ in whether that newest part starts hidden.
 */
using System.Globalization;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;

namespace Vorrun.Game.Ui.Maps;

/// <summary>What the collection window shows: the parts of the planet's page and each treasure room's treasures.</summary>
public sealed class WinChangeInfo
{
    public const int FallbackPartsId = 101;

    public sealed class InnerPartsEntry
    {
        public required PartsInfoEntry Master { get; init; }

        /// <summary>0 shown as placed; 1 hidden until it plays in (or the stand-in for a missing part).</summary>
        public int State { get; set; }
    }

    public WinChangeInfo(string locale, AreaId currentMainAreaId, int lastPageIndex)
    {
        Locale = locale;
        CurrentMainAreaId = currentMainAreaId;
        LastPageIndex = Math.Max(0, lastPageIndex);
        treasureEntries = new List<TreasureEntry>[LastPageIndex + 1];
        for (var i = 0; i < treasureEntries.Length; i++)
        {
            treasureEntries[i] = [];
        }

        // Room numbers serve directly as list indexes, so list 0 stays empty. With a last page of
        // 2 there are three lists, and rows of room 0 or room 3 are dropped.
        foreach (var row in Treasure.GetInstance()?.Entries ?? [])
        {
            if (row.RoomNo > 0 && row.RoomNo <= LastPageIndex)
            {
                treasureEntries[row.RoomNo].Add(row);
            }
        }
    }

    public string Locale { get; }

    public AreaId LastAreaId { get; set; } = AreaId.Zero;

    public AreaId CurrentMainAreaId { get; }

    public int CurrentPageIndex { get; set; }

    public Dictionary<int, InnerPartsEntry> partsEntries { get; } = [];

    public List<TreasureEntry>[] treasureEntries { get; }

    public int LastPageIndex { get; }

    /// <summary>
    /// Page 1 is the first treasure room, chosen once the main area has reached the unlock area;
    /// before that the window starts on page 0.
    /// </summary>
    public int DefaultPageIndex => CurrentMainAreaId.CompareTo(Treasure.OtakaraRoomUnlockAreaId) >= 0 ? 1 : 0;

    public bool TreasureRoomsOpen => DefaultPageIndex == 1;

    public void SetPartsInfoForDisplay(int maxSetsubiId, PartsInfo? partsInfo)
    {
        LastAreaId = maxSetsubiId.ToString("0000", CultureInfo.InvariantCulture);
        // The countdown stops at a multiple of 100: 103 adds 103, 102 and 101, while 100 or 0 adds
        // nothing.
        for (var key = maxSetsubiId; key % 100 != 0; key--)
        {
            AddKey(key, partsInfo, 0);
        }
    }

    public void SetPartsInfoForAreaCleared(AreaId areaId, PartsInfo? partsInfo)
    {
        LastAreaId = areaId;
        var key = areaId.ToInt;
        // Only the part just won gets state 1, so it can play in while the earlier ones already
        // stand.
        AddKey(key, partsInfo, 1);
        for (key--; key % 100 != 0; key--)
        {
            AddKey(key, partsInfo, 0);
        }
    }

    public void AddPartsInfo(PartsInfoEntry? entry, int state)
    {
        if (entry is null)
        {
            partsEntries[FallbackPartsId] = new InnerPartsEntry { Master = new PartsInfoEntry { ID = FallbackPartsId }, State = 0 };
            return;
        }

        partsEntries[entry.ID] = new InnerPartsEntry { Master = entry, State = state };
    }

    /// <summary>
    /// A key without its own row still gets an entry, holding the fallback row in state 1. When the
    /// fallback is missing too, or there is no parts table, the key is left out.
    /// </summary>
    private void AddKey(int key, PartsInfo? partsInfo, int state)
    {
        if (partsInfo?.GetValue(key) is { } row)
        {
            partsEntries[key] = new InnerPartsEntry { Master = row, State = state };
        }
        else if (partsInfo?.GetValue(FallbackPartsId) is { } fallback)
        {
            partsEntries[key] = new InnerPartsEntry { Master = fallback, State = 1 };
        }
    }
}
