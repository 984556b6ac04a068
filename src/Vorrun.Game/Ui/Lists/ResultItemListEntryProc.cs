using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;

namespace Vorrun.Game.Ui.Lists;

public static class ResultItemListEntryProc
{
    /// <summary>What the rows of one result carry: the player's ship-part picture pattern.</summary>
    public static ExtraInfoForResult CreateExtraInfo(UserEntry user) => new() { PartsExtraInfo = user.PartsPtn };
}
