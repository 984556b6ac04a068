using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Ui.Maps;

namespace Vorrun.Samples.Windows;

/// <summary>
/// Plays the fragments the first stage wins flying into the first area's ship part, as the hub shows
/// them after a clear, with one creature and two withered ones. Nobody waits for it.
/// </summary>
public sealed class WinMapDetailResultSample : WindowSample
{
    private static readonly FullStageId Stage = "010101";

    public WinMapDetailResult? TheResultWin { get; private set; }

    public override Behaviour? Window => TheResultWin;

    public void Open()
    {
        var area = Stage.ToAreaId;
        var header = StageHeader.GetInstance();
        var stage = header?.GetEntry(Stage);
        var totals = header?.GetAreaEntry(area);
        var window = TheResultWin = Load<WinMapDetailResult>(WinMapDetailResult.TemplatePath);
        _ = window.AutoOpenCloseProcess(area, 1, 2, stage?.HakobunePartsWhenBeginning ?? 0, stage?.HakobuneParts ?? 0, totals?.TotalHakobunePartsFragments ?? 0, 0, 1);
    }
}
