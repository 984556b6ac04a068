/*
 * Imports a small stage-start sheet, checks how its rows are gathered by stage, and applies the
 * gathered effects to a new user entry.
 */
using Vorrun.Content.Data.Master;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Content.Tests.Data.Master;

public sealed class OnVorrunStartedTests
{
    [Fact]
    public void A_stage_s_rows_anywhere_in_the_sheet_make_one_entry_in_sheet_order()
    {
        // "10101" is padded to "010101" and so shares an entry with the later row of that stage,
        // placed where the stage first appears. The row without a stage makes no entry.
        var table = SheetImport.Import<OnVorrunStarted, OnVorrunStartedInfo>(
            ",OnVorrunStarted,", ",,", ",stage,effect",
            ",10101,bakudan: on",
            ",010102,parts_window: on",
            ",,stage_clear: 0101",
            ",010101,\"parts_name: 0101,2 extra\"",
            ",010103,");
        table.BuildCache();

        Assert.Equal(["010101", "010102", "010103"], table.Entries.Select(entry => entry.StageId.ToString()));
        Assert.Equal(["bakudan on", "parts_name 0101,2"], table.GetCodes("010101")!.Select(code => $"{code.Type} {code.Param}"));
        // An empty effect cell still gives one code with empty parts, whereas an unknown stage
        // gives null.
        Assert.Equal(("", ""), (table.GetCodes("010103")![0].Type, table.GetCodes("010103")![0].Param));
        Assert.Null(table.GetCodes("010104"));

        var user = Pit.Create<UserEntry>();
        OnVorrunStarted.applyKouka(user, table.GetCodes("010101")!);
        OnVorrunStarted.applyKouka(user, table.GetCodes("010103")!);
        Assert.Equal((true, 2), (user.GetBakudanFlg(), user.getPartsNameState("0101")));
    }
}
