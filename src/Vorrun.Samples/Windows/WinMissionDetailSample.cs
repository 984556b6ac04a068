/*
 * Loads the mission window under the scene's target, fills its texts and gauge, and opens it with
 * callbacks that write to the sample log.
 */
using Vorrun.Engine.Scenes;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Samples.Windows;

/// <summary>Opens a mission's window with a made-up mission, its gauge at the amounts the scene may set.</summary>
public sealed class WinMissionDetailSample : WindowSample
{
    /// <summary>
    /// Read when Open runs, so a later change shows only at the next opening.
    /// </summary>
    public int MissionCurrentAmount { get; set; } = 22;

    public int MissionMaxAmount { get; set; } = 50;

    public WinMissionDetail? TheMissionDetailWin { get; private set; }

    public override Behaviour? Window => TheMissionDetailWin;

    public void Open()
    {
        var window = TheMissionDetailWin = Load<WinMissionDetail>("Alias/WinMissionDetail");
        window.SetMissionTitle("みっしょんたいとる");
        window.SetMissionText("ミッションの せつめい（サンプル）\nここに ミッションの\nないようが はいります。\n4行目の テキストです。");
        window.SetMaxGaugeValue(MissionMaxAmount);
        window.SetCurrentGaugeValue(MissionCurrentAmount);
        // The gauge image is set apart from the two values above, so all three calls take the same
        // pair, 22 of 50 by default.
        window.SetGaugeImageFillAmount(MissionCurrentAmount, MissionMaxAmount);
        window.SetRewardText("ほうしゅうの なまえ（サンプル）\nここに ほうしゅうの\nせつめいが はいります。\n4行目の テキストです。");
        window.Open(Entered, Exited);
    }
}
