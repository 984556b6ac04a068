/*
 * Offers the content of a mystery box and hands the field to EscapePluffin on every path, whether
 * the box is missing, declined or opened. OnEnter checks the arguments and shows the window, whose
 * callback either leaves or calls GiveItem for the flyer dialog. The click blocker is lifted while
 * the windows need taps and set again before leaving; EscapePluffinState removes it for good in
 * its OnLeave.
 */
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Services.Analytics;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Game.Field.States;

/// <summary>The mystery box: asks whether to open it, and an opened box gives its item behind a flyer.</summary>
public sealed class NazonoHakoState : GameFieldBase
{
    public const string WinBoxPath = "Alias/WinBox";
    public const string JunkItemId = "9001";

    public override GameFieldStates SceneID => GameFieldStates.NazonoHako;

    public (HakoResult Result, VRNItem? Item, MapChipEntry? Chip) ParseArguments() =>
        (ForceGetArgVal<HakoResult>(0), ForceGetArgObj<VRNItem>(1), ForceGetArgObj<MapChipEntry>(2));

    public override void OnEnter(object?[]? args)
    {
        base.OnEnter(args);
        var (result, item, chip) = ParseArguments();
        // Other results, or a missing item, leave without a window. The click blocker is not
        // touched here, as EscapePluffin lifts it.
        if (result != HakoResult.RectAdWithItem || item is null)
        {
            Controller.Next(GameFieldStates.EscapePluffin);
            return;
        }

        // Selects the flyer text: C for an endless chip, B for any other and also for a missing
        // one.
        var group = chip is { IsInfinite: true } ? 'C' : 'B';
        var window = Aliasing.LoadLocalizedPrefab<WinBox>(WinBoxPath, TheScene.PlayableCenterAnchor);
        if (window is null)
        {
            Controller.Next(GameFieldStates.EscapePluffin);
            return;
        }

        window.SetUpperMessage(SystemText.GetSystemText("BOX_OPEN_CHECK01"));
        window.SetLowerMessage(SystemText.GetSystemText("BOX_OPEN_CHECK02"));
        Immortal.SetSimpleBlock(window.Transform);
        // A block still in place from before would keep taps from the window.
        UIClickBlocker.RemoveUIBlock();
        window.Open(null, isCancel =>
        {
            var opened = isCancel ? "false" : "true";
            VRNAnalytics.SendEventFirebase("mystery_box", values => values.AddValue("box_open", opened));
            VRNAnalytics.SendEventAppsFlyer("af_mystery_box", values => values.AddValue("open", opened));
            // Both the window and its simple block go before the branch, so neither is left behind
            // whichever way the player chose.
            SceneObject.Destroy(window.Object);
            Immortal.ClearSimpleBlock();
            if (isCancel)
            {
                BlockMainCanvas();
                Controller.Next(GameFieldStates.EscapePluffin);
                return;
            }

            GiveItem(item, group);
        });
    }

    /// <summary>
    /// The dialog's first callback gives the item, the second refreshes the HUD and moves the field
    /// on.
    /// </summary>
    private void GiveItem(VRNItem item, char group)
    {
        var root = TheScene.TheSaveData.RootEntry;
        TheScene.OpenRectAdDialog(
            SystemText.GetInstance()?.GetChirashiText(group) ?? "",
            item.ItemId ?? "",
            item.Amount,
            () =>
            {
                root.User.AddItem(item.ItemId ?? "", item.Amount);
                // Junk also counts towards missions: 3 of item 9001 go to the inventory and add 3
                // to the junk count.
                if (item.ItemId == JunkItemId)
                {
                    Mission.AddJunkCount(root, item.Amount);
                }
            },
            () =>
            {
                TheScene.ReloadJunkInfo();
                TheScene.TheMainUI?.SetCanInfo(root.User);
                BlockMainCanvas();
                Controller.Next(GameFieldStates.EscapePluffin);
            });
    }

    /// <summary>
    /// Without a main canvas no block is set, and the field moves on all the same.
    /// </summary>
    private void BlockMainCanvas()
    {
        if (TheScene.MainCanvas is { } canvas)
        {
            UIClickBlocker.SetUIBlock(canvas);
        }
    }
}
