/*
 * Starts the hooks, loads the upgrade window, fills it with fixed strings and opens it with the
 * Entered and Exited callbacks.
 */
using Vorrun.Engine.Scenes;
using Vorrun.Game.Hub;

namespace Vorrun.Samples.Windows;

/// <summary>Opens the machine-upgrade window of the ship with a made-up engine, before and after.</summary>
public sealed class WinCstmSample : HookedWindowSample
{
    public WinCstm? TheCstmWin { get; private set; }

    public override Behaviour? Window => TheCstmWin;

    public void Open()
    {
        StartHooks();
        var window = TheCstmWin = Load<WinCstm>(WinCstm.TemplatePath);
        window.SetEquipmentName("はこぶねえんじん");
        // The values are ready-made text and nothing here computes them: level 60 becomes 61 while
        // the dig time falls from 80 to 50.
        window.SetLvTextBeforeUpgrade("60");
        window.SetDigTimeBeforeUpgrade("80");
        window.SetLvTextAfterUpgrade("61");
        window.SetDigTimeAfterUpgrade("50");
        window.SetUpgradeVerifyText("強化しますか？（サンプル）");
        window.SetCostAmountText("999");
        window.Open(Entered, Exited);
    }
}
