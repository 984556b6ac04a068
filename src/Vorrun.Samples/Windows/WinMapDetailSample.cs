using System.Globalization;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Field;
using Vorrun.Game.Framework;
using Vorrun.Game.Ui.Maps;
using Vorrun.Samples.Lists;

namespace Vorrun.Samples.Windows;

/// <summary>
/// The planet map and its area windows with made-up numbers. <see cref="Open"/> opens the map as the
/// field does, without a save (so on its default areas); a tapped area opens its main window and then
/// its free window, both as on a restart. <see cref="OpenStageClearSample"/> opens the map with the first
/// area cleared and plays the marker of the third area arriving, whose main window then opens as after
/// a stage clear. No window here is ever destroyed by the sample.
/// </summary>
public sealed class WinMapDetailSample : WindowSample
{
    public const string Tapped = "タップ: {0}";

    private static readonly AreaId Arriving = "0103";

    public WinMapRoot? TheMapWin { get; private set; }

    public WinMapDetailMain? TheMainWin { get; private set; }

    public WinMapDetailFree? TheFreeWin { get; private set; }

    /// <summary>The window opened last: a detail window once one is open, else the map.</summary>
    public override Behaviour? Window => (Behaviour?)TheFreeWin ?? (Behaviour?)TheMainWin ?? TheMapWin;

    public void Open()
    {
        TheMainWin = null;
        TheFreeWin = null;
        TheMapWin = GameFieldScene.OpenMapProc(_ => { }, TargetPosition, null, area =>
        {
            LogTap(area);
            TheMainWin = Load<WinMapDetailMain>(WinMapDetailMain.TemplatePath);
            TheMainWin.Open(Fill(new MapDetailMainInfo { TargetArea = area, Mode = MapDetailMode.Restart, StageAmount = 6 }), 0, LambdaExt.Empty, LambdaExt.Empty);
            TheFreeWin = Load<WinMapDetailFree>(WinMapDetailFree.TemplatePath);
            TheFreeWin.Open(Fill(new MapDetailFreeInfo { TargetArea = area, Mode = MapDetailMode.Restart, KarePluffinPercent = 34, OtakaraPercent = 65 }), 0, LambdaExt.Empty, LambdaExt.Empty);
        }, null, LambdaExt.Empty);
    }

    public void OpenStageClearSample()
    {
        TheMainWin = null;
        TheFreeWin = null;
        var window = TheMapWin = Load<WinMapRoot>(WinMapRoot.TemplatePath);
        var progress = new GameClearedProgress { CurrenAreaId = "0102" };
        progress.SetProgress("0101", true);
        void OpenCleared(AreaId area)
        {
            LogTap(area);
            TheMainWin = Load<WinMapDetailMain>(WinMapDetailMain.TemplatePath);
            TheMainWin.Open(Fill(new MapDetailMainInfo { TargetArea = area, Mode = MapDetailMode.StageClear, StageAmount = 6 }), 0, LambdaExt.Empty, LambdaExt.Empty);
        }

        AreaId main = "0102";
        var planet = WinMapRoot.PlanetOf(main);
        window.SetAllData(progress, planet, planet, main, AreaId.Empty, OpenCleared);
        window.Open(() =>
        {
            var (x, y) = AreaList.GetInstance()?.GetValue(Arriving.ToInt)?.Pos ?? (0, 0);
            window.AddAreaDirecting(Arriving, x, y, OpenCleared);
        }, LambdaExt.Empty);
    }

    private static T Fill<T>(T info) where T : MapDetailCommon
    {
        info.StageNumber = 3;
        info.PluffinAmount = 2;
        info.KareAmount = 1;
        info.PartFragmentsAmountNum = 87;
        info.PartFragmentsAmountDen = 12;
        return info;
    }

    private static void LogTap(AreaId area) => SampleLog.Write(string.Format(CultureInfo.InvariantCulture, Tapped, area));
}
