/*
 * Fills a window with one mission and plays it in and out. SetMissionInfo reads the mission's
 * master data and the player's progress, then hands each value to one of the small setters, which
 * can also be called singly. Open hooks the enter and exit actions to the window's animator,
 * starts it and registers the back key. Neither step fires the gauge's effect triggers, so the
 * caller picks one itself.
 */
using System.Globalization;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Ui.Windows;

/// <summary>
/// One mission: title, description, progress towards its first condition and its reward. The
/// opener evaluates the window's animator before filling and opening it.
/// </summary>
public sealed class WinMissionDetail : WindowBase
{
    public Animator? ThisAnime { get; set; }

    /// <summary>The gauge's effect animator, with the triggers "comp" and "completed".</summary>
    public Animator? EffectAnime { get; set; }

    public Text? MissionTitle { get; set; }

    public Text? MissionText { get; set; }

    /// <summary>The gauge, a filled image.</summary>
    public Image? CurrentGaugeImage { get; set; }

    public Text? MaxGaugeValue { get; set; }

    public Text? CurrentGaugeValue { get; set; }

    public Image? RewardItemIcon { get; set; }

    public Text? RewardText { get; set; }

    public Button? ForKeyClose { get; set; }

    public Animator? OkButtonAnime { get; set; }

    public void SetMissionTitle(string text) => SetText(MissionTitle, text);

    public void SetMissionText(string text) => SetText(MissionText, text);

    public void SetCurrentGaugeImage(Sprite? sprite)
    {
        if (CurrentGaugeImage.IsAlive())
        {
            CurrentGaugeImage.Sprite = sprite;
        }
    }

    /// <summary>The share of the target reached, within 0 to 1; a target of 0 shows a full gauge.</summary>
    public void SetGaugeImageFillAmount(int current, int max)
    {
        if (CurrentGaugeImage.IsAlive())
        {
            // The cast comes before the division because whole numbers would give 0 for 3 of 10
            // instead of 0.3. A count of 12 of 10 is held at 1, and a target of 0 is caught first
            // since 0 / 0 would give NaN.
            CurrentGaugeImage.FillAmount = max == 0 ? 1f : Math.Clamp((float)current / max, 0f, 1f);
        }
    }

    public void SetMaxGaugeValue(int n) => SetText(MaxGaugeValue, n.ToString(CultureInfo.InvariantCulture));

    public void SetCurrentGaugeValue(int n) => SetText(CurrentGaugeValue, n.ToString(CultureInfo.InvariantCulture));

    public void SetRewardItemIcon(string path)
    {
        if (RewardItemIcon.IsAlive())
        {
            ResourceImageCounter.This.ApplySprite(path, RewardItemIcon);
        }
    }

    public void SetRewardText(string text) => SetText(RewardText, text);

    public void SetGaugeAlreadyCompleted() => Trigger(EffectAnime, "completed");

    public void TriggerCompleteEffect() => Trigger(EffectAnime, "comp");

    public void SetMissionInfo(MissionEntry mission, MissionUserData missionUserData)
    {
        SetMissionTitle(mission.Title);
        SetMissionText(mission.Description);
        var current = Mission.GetProgress(mission.ID, missionUserData);
        var target = mission.FirstTasseiJouken.GetTargetCount;
        SetMaxGaugeValue(target);
        // The label gets the count unclamped, so progress of 12 towards 10 reads 12 beside a full
        // gauge.
        SetCurrentGaugeValue(current);
        SetGaugeImageFillAmount(current, target);
        var reward = mission.Reward.ItemID;
        SetRewardItemIcon(Item.GetIconPath(reward));
        var items = Item.GetInstance();
        // Without an item table, or where a lookup gives null, that half is left blank, but the
        // line break between name and description stays.
        SetRewardText((items?.GetNameByID(reward) ?? "") + "\n" + (items?.GetDescriptionByID(reward) ?? ""));
    }

    public void Open(Action? onEnter, Action? onExit)
    {
        // Both hooks are set before the trigger starts the animation, so neither change can be
        // missed. Either action may be null.
        WhenLeaving(ThisAnime, InMarker, () => onEnter?.Invoke());
        WhenLeaving(ThisAnime, OutMarker, () => onExit?.Invoke());
        Trigger(ThisAnime, InTrigger);
        PushIdleTestedBackKey(ForKeyClose, [OkButtonAnime, ThisAnime]);
    }
}
