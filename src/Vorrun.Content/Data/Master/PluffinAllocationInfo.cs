using Vorrun.Game.Data.Master;
namespace Vorrun.Content.Data.Master;

/// <summary>Reads an allocation sheet from B3: the area, then its creature ids joined with ",".</summary>
public sealed class PluffinAllocationInfo : SOSheetData<PluffinAllocation>
{
    public override void MainPreprocess(PluffinAllocation outputSO) =>
        ForEach((_, row) =>
        {
            outputSO.Entries.Add(new PluffinAllocationEntry
            {
                AreaID = StringReadExt.PaddingLeftZero(row.StringValue(0), 4),
                PluffinIDs = [.. row.StringValue(1).Split(',', StringSplitOptions.RemoveEmptyEntries).Select(id => StringReadExt.PaddingLeftZero(id, 6))],
            });
            return false;
        });
}
