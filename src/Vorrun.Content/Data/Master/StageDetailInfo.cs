using Vorrun.Game.Data.Master;
namespace Vorrun.Content.Data.Master;

/// <summary>
/// Reads one area's detail sheet: C3 the area, then blocks every 11 rows while C5 exists: C5 the
/// block name, B7:I14 over chips, L7:S14 under chips, and from V the fixed items (row 7), story
/// cells (row 8) and change rows (row 9).
/// </summary>
public sealed class StageDetailInfo : SOSheetData<StageDetail>
{
    private const int BlockHeight = 11;

    public override void MainPreprocess(StageDetail outputSO)
    {
        var part = new StageDetailPart { AreaId = StringReadExt.PaddingLeftZero(GetCellData("C3"), 4) };
        for (var k = 0; DataExists("C5", (0, BlockHeight), k); k++)
        {
            var block = (0, BlockHeight);
            part.Add(
                StringReadExt.PaddingLeftZero(GetCellData("C5", block, k), 2),
                GetMatrix("B7", 8, 8, block, k),
                GetMatrix("L7", 8, 8, block, k),
                GetSubRow("V7", block, k),
                GetSubRow("V8", block, k),
                GetSubRow("V9", block, k));
        }

        outputSO.AddEntry(part);
    }
}
