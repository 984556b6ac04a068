using System.Globalization;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;

namespace Vorrun.Content.Data.Master;

/// <summary>
/// Reads one stage header sheet of an area, from B2: C2 the area; I2 and L2 the area's main stage count
/// and ship-part total on a sheet of main stages, or I2 its creature limit on a sheet of free stages.
/// The stages stand side by side, 3 columns each, with the stage id in C6; a block whose C6 is not a
/// number is passed over. Every sheet adds its stages, and the groups, running sums and stage order
/// are made again over all the stages read.
/// </summary>
public sealed class StageHeaderInfo : SOSheetData<StageHeader>
{
    private const int BlockWidth = 3;

    public override string DataStart => "B2";

    public override void MainPreprocess(StageHeader outputSO)
    {
        ReadArea(outputSO);
        var rows = new List<StageHeaderEntry>();
        for (var k = 0; k < data[0].Count / BlockWidth; k++)
        {
            if (ReadStage(k) is { } entry)
            {
                rows.Add(entry);
            }
        }

        var groups = outputSO.Entries.SelectMany(group => group.Entries).Concat(rows)
            .GroupBy(entry => entry.FullStageID.ToAreaId)
            .OrderBy(group => group.Key)
            .Select(group => new StageHeaderGroup { AreaID = group.Key, Entries = [.. group.OrderBy(entry => entry.FullStageID)] })
            .ToList();
        foreach (var group in groups)
        {
            var sum = 0;
            foreach (var entry in group.Entries)
            {
                sum += entry.HakobuneParts;
                entry.HakobunePartsSum = sum;
            }
        }

        outputSO.Entries = groups;
        outputSO.StageOrder = [.. groups.SelectMany(group => group.Entries).Select(entry => entry.FullStageID).Order()];
    }

    private void ReadArea(StageHeader outputSO)
    {
        AreaId areaId = StringReadExt.PaddingLeftZero(GetCellData("C2"), 4);
        var area = outputSO.AreaEntries.FirstOrDefault(entry => entry.AreaID == areaId);
        if (area is null)
        {
            area = new AreaEntry { AreaID = areaId };
            outputSO.AreaEntries.Add(area);
        }

        FullStageId first = StringReadExt.PaddingLeftZero(GetCellData("C6"), 6);
        if (first.IsFreeStage)
        {
            area.MaxPluffinLimit = IntOr("I2", area.MaxPluffinLimit);
        }
        else
        {
            area.TotalStages = IntOr("I2", area.TotalStages);
            area.TotalHakobunePartsFragments = IntOr("L2", area.TotalHakobunePartsFragments);
        }
    }

    private StageHeaderEntry? ReadStage(int k)
    {
        var block = (BlockWidth, 0);
        var id = GetCellData("C6", block, k);
        if (!int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
        {
            return null;
        }

        int Cell(string a1) => GetCellInt(a1, block, k);
        var mugenItems = GetColsUntillNotEmpty("B51", 10, BlockWidth, k);
        return new StageHeaderEntry
        {
            FullStageID = StringReadExt.PaddingLeftZero(id, 6),
            MapSize = Cell("C8"),
            MapHeight = Cell("B10"),
            MapWidth = Cell("C10"),
            ItemKare = Cell("C13"),
            ItemCanN = Cell("C14"),
            ItemCanS = Cell("C15"),
            ItemCanG = Cell("C16"),
            ItemKai = Cell("C17"),
            HDTsuruB = Cell("C20"),
            HDTsuruS = Cell("C21"),
            HDTsuruG = Cell("C22"),
            HDTakaB = Cell("C23"),
            HDTakaS = Cell("C24"),
            HDTakaG = Cell("C25"),
            HDHamB = Cell("C26"),
            HDHamS = Cell("C27"),
            HDHamG = Cell("C28"),
            HDAraB = Cell("C29"),
            HDAraS = Cell("C30"),
            HDAraG = Cell("C31"),
            HDTebiB = Cell("C32"),
            HDTebiS = Cell("C33"),
            HDTebiG = Cell("C34"),
            JunkParts = Cell("C36"),
            JunkPrices = [.. GetColsInt("B38", 6, BlockWidth, k)],
            JunkAmounts = [.. GetColsInt("C38", 6, BlockWidth, k)],
            HakobuneParts = Cell("C46"),
            MinOtakara = Cell("C47"),
            MugenItemsID = [.. mugenItems],
            MugenWeights = [.. GetColsInt("C51", mugenItems.Length, BlockWidth, k)],
            RandomSkills = [.. GetCols("C63", 5, BlockWidth, k)],
        };
    }

    private int IntOr(string a1, int unchanged) => GetCellData(a1).Length == 0 ? unchanged : GetCellInt(a1);
}
