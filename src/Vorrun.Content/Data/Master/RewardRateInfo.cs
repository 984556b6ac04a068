using Vorrun.Game.Data.Master;

namespace Vorrun.Content.Data.Master;

/// <summary>Reads a reward sheet: item ids in column B and amounts in column D, from row 7 down, each ending at its first blank or non-number.</summary>
public abstract class RewardRateInfo<T> : SOSheetData<T> where T : RewardRate, new()
{
    public override string DataStart => "B7";

    public override void MainPreprocess(T outputSO)
    {
        outputSO.ItemIds.AddRange(GetSubColUntilBlank("B7", 0, 0));
        outputSO.ItemAmounts.AddRange(GetSubColIntUntilBlank("D7", 0, 0));
    }
}
