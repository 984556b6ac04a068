using System.Collections;
using System.Globalization;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Services.Native;

namespace Vorrun.Game.Ui.Windows;

/// <summary>
/// Shows a received item with a character's comment and a rectangle advertisement in its flyer
/// area. For its first 2 seconds neither its close button nor the back key works, and no other
/// owner of the back key is asked meanwhile. A window that goes before its 2 seconds are up (its
/// scene is left meanwhile) turns the back key on again, or it would stay off for the rest of the run.
/// </summary>
public sealed class WinAdItem : WindowBase
{
    /// <summary>The window's height without the advertisement.</summary>
    public const float BaseHeight = 482;

    /// <summary>The advertisement's height in native points.</summary>
    public const float AdPoints = 250;

    /// <summary>How long the window stays before it can be closed.</summary>
    public const float LockSeconds = 2;

    public Animator? ThisAnime { get; set; }

    public Text? CharaComment { get; set; }

    public Image? ItemIcon { get; set; }

    public Text? ItemName { get; set; }

    public Text? ItemAmount { get; set; }

    /// <summary>The area the advertisement covers.</summary>
    public Image? FlyerImage { get; set; }

    /// <summary>The close button, which the back key presses too.</summary>
    public Button? ForKeyClose { get; set; }

    public Animator? CancelButtonAnime { get; set; }

    /// <summary>The back key is off because of this window, and its 2 seconds are not up yet.</summary>
    private bool holdsBackKey;

    public void SetItemicon(string id)
    {
        if (ItemIcon.IsAlive())
        {
            ItemIcon.Sprite = Assets.Load<Sprite>(Item.GetIconPath(id));
        }
    }

    public void SetItemName(string text) => SetText(ItemName, text);

    public void SetItemAmount(int n) => SetText(ItemAmount, n.ToString(CultureInfo.InvariantCulture));

    public void SetCharaComment(string text) => SetText(CharaComment, text);

    /// <summary>The window's own rectangle grows to the window plus an advertisement of that height, keeping its width.</summary>
    public void SetFlyerSize(float height)
    {
        if (Object.Rect is { } rect)
        {
            rect.SetSizeDeltaY(height + BaseHeight);
        }
    }

    /// <summary>Runs the callback after that many seconds of game time, while the window stays active.</summary>
    public void Wait(float seconds, Action? callback) => StartRoutine(Waiting(seconds, callback));

    public void Open(Action? onEnter, Action? onExit)
    {
        QRNBackkeyObserver.SuppressBackKey(true);
        holdsBackKey = true;
        SetCloseable(false);
        SetFlyerSize(BannerAds.GetGameUnitByPoint(AdPoints));
        WhenLeaving(ThisAnime, InMarker, () =>
        {
            BannerAds.ShowRectangleAd(0, (int)BannerAds.GetPointByGameUnit(-16));
            onEnter?.Invoke();
        });
        Trigger(ThisAnime, InTrigger);
        Evaluate(ThisAnime);
        WhenLeaving(ThisAnime, OutMarker, () =>
        {
            BannerAds.HideRectangleAd();
            onExit?.Invoke();
        });
        Wait(LockSeconds, () =>
        {
            ReleaseBackKey();
            PushIdleTestedBackKey(ForKeyClose, [CancelButtonAnime, ThisAnime]);
            SetCloseable(true);
        });
    }

    protected override void OnDestroy()
    {
        ReleaseBackKey();
        base.OnDestroy();
    }

    private void ReleaseBackKey()
    {
        if (!holdsBackKey)
        {
            return;
        }

        holdsBackKey = false;
        if (QRNBackkeyObserver.IsSuppressed)
        {
            QRNBackkeyObserver.SuppressBackKey(false);
        }
    }

    private static IEnumerator Waiting(float seconds, Action? callback)
    {
        yield return Engine.Scenes.Wait.Seconds(seconds);
        callback?.Invoke();
    }

    private void SetCloseable(bool on)
    {
        if (ForKeyClose.IsAlive())
        {
            ForKeyClose.Interactable = on;
        }
    }
}
