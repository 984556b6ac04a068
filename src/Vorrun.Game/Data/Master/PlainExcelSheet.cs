namespace Vorrun.Game.Data.Master;

/// <summary>A sheet read for its cells alone, feeding no table.</summary>
public sealed class PlainExcelSheet : SOSheetData<PlainData>
{
    public override void MainPreprocess(PlainData outputSO)
    {
    }
}
