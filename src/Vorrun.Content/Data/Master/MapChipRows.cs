using System.Globalization;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Field;

namespace Vorrun.Content.Data.Master;

/// <summary>What the two chip sheets read alike: the area column and the first-row-wins inner ids.</summary>
internal static class MapChipRows
{
    /// <summary>The row's area, padded to four digits; none when it is not a number.</summary>
    public static AreaId? Area(SOStringArray row)
    {
        var text = StringReadExt.PaddingLeftZero(row.StringValue(1), 4);
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _) ? new AreaId?(text) : null;
    }

    /// <summary>Whether no earlier row, of this sheet or an earlier one, has the row's inner id.</summary>
    public static bool IsNewId(MapChipTable table, SOStringArray row)
    {
        var id = row.IntValue(0);
        return !table.Entries.Exists(entry => entry.InnerID == id);
    }
}
