using Vorrun.Game.Data.Master;
namespace Vorrun.Content.Data.Master;

/// <summary>
/// Reads one area's structure sheet: C3 the area, then blocks of 10 columns by 13 rows, each with
/// its stage in C6 and its 8 x 8 layout in B9:I16. A block whose C6 is empty is skipped.
/// </summary>
public sealed class StageStructInfo : SOSheetData<StageStruct>
{
    private const int BlockWidth = 10;
    private const int BlockHeight = 13;

    public override void MainPreprocess(StageStruct outputSO)
    {
        if (!DataExists("C3"))
        {
            return;
        }

        var area = outputSO.GetOrCreate(StringReadExt.PaddingLeftZero(GetCellData("C3"), 4));
        if (data.Count == 0)
        {
            return;
        }

        for (var i = 0; i <= data[0].Count / BlockWidth; i++)
        {
            for (var j = 0; j <= data.Count / BlockHeight; j++)
            {
                var block = (BlockWidth * i, BlockHeight * j);
                if (!DataExists("C6", block, 1) || GetCellData("C6", block, 1).Length == 0)
                {
                    continue;
                }

                area.AddChild(new StageStructEntry
                {
                    FullStageId = StringReadExt.PaddingLeftZero(GetCellData("C6", block, 1), 6),
                    Struct = SOStringMatrix.Convert(GetMatrix("B9", 8, 8, block, 1)),
                });
            }
        }
    }
}
