using Vorrun.Game.Data.Master;
namespace Vorrun.Content.Data.Master;

/// <summary>
/// Reads a stage-start sheet from B4: the stage, then one effect "code: param". A stage may have several
/// rows anywhere in the sheet; its codes keep the sheet order. Rows without a stage are skipped.
/// </summary>
public sealed class OnVorrunStartedInfo : SOSheetData<OnVorrunStarted>
{
    public override string DataStart => "B4";

    public override void MainPreprocess(OnVorrunStarted outputSO) =>
        ForEach((_, row) =>
        {
            if (!row.IsEmpty(0))
            {
                outputSO.AddCode(StringReadExt.PaddingLeftZero(row.StringValue(0), 6), CodeDetail.Parse(row.StringValue(1)));
            }

            return false;
        });
}
