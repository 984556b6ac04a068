using System.Globalization;
using Vorrun.Game.Data.Master;

namespace Vorrun.Content.Data.Master;

/// <summary>
/// Reads the out-of-bounds sheet: the chunks at B7, L7, V7 (top), B17, V17 (middle), B27, L27, V27
/// (bottom), then from row 38 to the end one area a row: B the area, C its under chip.
/// </summary>
public sealed class OutOfBoundsInfo : SOSheetData<OutOfBounds>
{
    private const int FirstAreaRow = 38;

    public override void MainPreprocess(OutOfBounds outputSO)
    {
        outputSO.OverInfo = new OverTiles
        {
            TL = Chunk("B7"),
            TC = Chunk("L7"),
            TR = Chunk("V7"),
            ML = Chunk("B17"),
            MR = Chunk("V17"),
            BL = Chunk("B27"),
            BC = Chunk("L27"),
            BR = Chunk("V27"),
        };

        for (var row = FirstAreaRow; row <= BaseY + data.Count; row++)
        {
            var number = row.ToString(CultureInfo.InvariantCulture);
            outputSO.Entries.Add(new OutOfBoundsEntry
            {
                Area = StringReadExt.PaddingLeftZero(GetCellData("B" + number), 4),
                ChipName = GetCellData("C" + number),
            });
        }
    }

    private SOStringMatrix Chunk(string a1) => SOStringMatrix.Convert(GetMatrix(a1, 8, 8));
}
