using Vorrun.Content.Field.Hud;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Field.Hud;
using Vorrun.Game.Hub;
using Vorrun.Samples.Check;
using NoticeType = Vorrun.Game.Hub.YorozuNotice.NoticeType;

namespace Vorrun.Samples.Hud;

/// <summary>
/// The check scene of the field's controls over the meadow: counts filled in, the daily supplies'
/// icon lit from the stored lists, and a free can and a finished dig waiting for the balloon. Every
/// tap is written to the log.
/// </summary>
public static class HudCheckScene
{
    public const string Path = "Samples/Check/Hud";

    public static void Register() => SceneRegistry.Register(Path, Build);

    private static void Build()
    {
        // As a game scene does: the tables speak the device's language.
        PlainData.DefaultLocaleIndex = VRNLocaleSetting.CurrentLocaleIndex;
        var canvas = CheckStage.Build();
        var hud = Aliasing.LoadLocalizedPrefab<MainUiRoot>(HudTemplates.Path, canvas.Transform);
        if (hud is null)
        {
            return;
        }

        hud.SetInfo(
            index => Log.Info("Menu button " + index),
            101,
            [new YorozuNotice { ThisType = NoticeType.Daily }],
            [new YorozuNotice { ThisType = NoticeType.MuyrouKandume }, new YorozuNotice { ThisType = NoticeType.FinishVorrun, AreaId = 101, AnyInnerId = 1 }]);
        hud.OnNoticeStateChangedCallback = (icons, queue) => Log.Info("Notices: " + icons + " | " + queue);
        hud.OnMuryouKandumeNoticeClicked = notice => Log.Info("Free can tapped");
        hud.OnDailyClicked = notice => Log.Info("Daily supplies tapped");
        hud.OnFinishVorrunClicked = notice => Log.Info("Finished dig tapped");
        if (hud.TheYorozuRoot is { } corner)
        {
            corner.OnButtonPushed = number => Log.Info("Store " + number);
        }

        if (hud.TheMapInfo is { } info)
        {
            SetText(info.Vorrun, "2");
            SetText(info.TotalCell, "3");
            SetText(info.CanNAmount, "3");
            SetText(info.CanSAmount, "1");
            SetText(info.CanGAmount, "0");
        }

        SetText(hud.TheJunk?.JunkNumText, "1240");
        hud.SetKareAmount(3);
        hud.Open();
    }

    private static void SetText(Vorrun.Engine.Ui.Text? text, string content)
    {
        if (text.IsAlive())
        {
            text.Content = content;
        }
    }
}
