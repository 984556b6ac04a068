/*
 * Hands out Vuro's cans and keeps the menu's button in step with what is left. OpenVuro wires the
 * window: a plain can goes through ReceiveDailyCan, while the secret and emergency cans go through
 * OnPlayAdMovie, PlayVideoForCan and ReceiveVideoCan. Plain and secret cans share one daily count,
 * held by the session and copied to the save by CountFreeCan; emergency cans leave it alone. The
 * day comes from the time that QRNTime answers with, so these paths continue in callbacks and must
 * recheck that their window or menu still exists.
 */
using System.Globalization;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.App.Audio;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Storage;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Services.Ads;
using Vorrun.Game.Services.Analytics;
using Vorrun.Game.Services.Native;
using Vorrun.Game.Services.Time;

namespace Vorrun.Game.Hub;

/// <summary>Vuro's window with the day's free cans, the secret can and the emergency can, and the menu's Vuro button.</summary>
public sealed partial class InsideShipScene
{
    /// <summary>
    /// Given both by the plain free can and by the emergency video.
    /// </summary>
    public const string DailyCanId = "2001";
    /// <summary>
    /// Supplies the text and item of the secret can's confirmation dialog; the can really given is
    /// drawn later, in ReceiveVideoCan.
    /// </summary>
    public const string SpecialCanIntroId = "9004";
    public const string GoodCanId = "2002";
    public const string BestCanId = "2003";

    /// <summary>
    /// Trigger hashes for the menu button's animator; SetVuroButton fires one and withdraws the
    /// other.
    /// </summary>
    private static readonly int NgTrigger = Engine.Animation.Animator.StringToHash("ng");
    private static readonly int NormalTrigger = Engine.Animation.Animator.StringToHash("normal");

    /// <summary>A free can's request for the time is under way; a second tap waits for it.</summary>
    public bool IsCanRequestPending { get; private set; }

    /// <summary>The day key of a time: the date five hours later, as "yyyyMMdd".</summary>
    public static string DayKey(DateTimeOffset time) => time.AddHours(5).ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    /// <summary>
    /// Opens the window and leaves the rest to its callbacks. TheVuroWindow must be set before
    /// refreshVuroMessage, which reads it, and the closing callback undoes the block and the
    /// StaticStateCallback registration made here.
    /// </summary>
    public void OpenVuro()
    {
        StaticStateCallback.Initialize(this);
        var window = Aliasing.LoadLocalizedPrefab<WinVuroRoot>(WinVuroRoot.TemplatePath, MainUIPosition);
        TheVuroWindow = window;
        if (window is null)
        {
            ReturnToMenu();
            return;
        }

        window.ThisAnime?.Update(0);
        refreshVuroMessage();
        window.onClickedCansp = () => OnPlayAdMovie(AdMovieMode.Himitsu);
        // The emergency button reports taps even when no emergency can is due; such a tap only
        // shows a message.
        window.onClickedEmergency = enabled =>
        {
            if (enabled)
            {
                OnPlayAdMovie(AdMovieMode.Emergency);
            }
            else
            {
                OpenMsgDialog(SystemText.GetSystemText("VURO_KANZUME03"), static () => { }, static () => { });
            }
        };
        window.onClickedCan = ReceiveDailyCan;
        window.onClickedCancel = window.Close;
        window.Setup(VRNSession.This.CanReceiveEmergencyKandume(TheSaveData.RootEntry.User));
        Immortal.SetSimpleBlock(window.Transform);
        window.Open(this, static () => { }, () =>
        {
            Immortal.ClearSimpleBlock();
            SceneObject.Destroy(window.Object);
            // Once this is null, StillOpen rejects time answers that arrive late and
            // refreshVuroMessage does nothing.
            TheVuroWindow = null;
            StaticStateCallback.Terminate(this);
            ReturnToMenu();
        });
    }

    /// <summary>
    /// Writes the number of cans left into the window, or a different text when none is left: with
    /// 2 left, "[num]" becomes "2". Does nothing when no window is open.
    /// </summary>
    public void refreshVuroMessage()
    {
        if (TheVuroWindow is not { } window)
        {
            return;
        }

        var rest = VRNSession.This.GetRestKandumeCount();
        window.SetMessageText(rest != 0
            ? SystemText.GetSystemText("VURO_KANZUME01").Replace("[num]", rest.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            : SystemText.GetSystemText("VURO_KANZUME02"));
    }

    /// <summary>Whether the window that asked is still the open one; an answer for a closed window is dropped.</summary>
    private bool StillOpen(WinVuroRoot? asked) => asked is not null && asked.IsAlive() && ReferenceEquals(asked, TheVuroWindow);

    /// <summary>
    /// Gives the plain free can: asks for the time, checks that the window is still open and there
    /// is room for the can, then shows the ad dialog, whose last callback grants the can.
    /// IsCanRequestPending stays set throughout, so each way out must clear it or later taps are
    /// ignored.
    /// </summary>
    private void ReceiveDailyCan()
    {
        if (IsCanRequestPending)
        {
            return;
        }

        IsCanRequestPending = true;
        // Remembers which window asked, since it may be closed, or closed and reopened, before the
        // time arrives.
        var asked = TheVuroWindow;
        QRNTime.GetCurrentTime(this, (ok, now) =>
        {
            if (!StillOpen(asked))
            {
                IsCanRequestPending = false;
                return;
            }

            if (!ok)
            {
                IsCanRequestPending = false;
                OpenErrorDialog(ErrorText("10000"), static () => { }, static () => { }, MainUIPosition);
                return;
            }

            var user = TheSaveData.RootEntry.User;
            // Checked before the dialog, so a player with no room for one more neither sees the ad
            // nor uses up one of the day's cans.
            if (user.GetIsItemMax(DailyCanId, 1))
            {
                IsCanRequestPending = false;
                OpenMsgDialog(SystemText.GetSystemText("VURO_KANZUME_MAX"), static () => { }, static () => { });
                return;
            }

            OpenRectAdDialog(SystemText.GetInstance()?.GetChirashiText('A') ?? "", DailyCanId, 1, static () => { }, () =>
            {
                IsCanRequestPending = false;
                // The can and the day's count are both changed before Overwrite, so one save holds
                // the two together.
                user.AddItem(DailyCanId, 1);
                StampFreeCan(now);
                TheSaveData.Overwrite();
                // While another can may be had the window stays open with a new count; otherwise
                // it is closed through its own cancel handler, which runs the closing callback
                // from OpenVuro.
                if (VRNSession.This.CanReceiveAnyKandume(user))
                {
                    refreshVuroMessage();
                }
                else
                {
                    TheVuroWindow?.OnClickedCancelButton();
                }
            });
            VRNAnalytics.SendEventFirebase("daily_can", v => v.AddValue("can_reward", "false"));
            VRNAnalytics.SendEventAppsFlyer("af_daily_can", v => v.AddValue("watch_reward", "false"));
        });
    }

    /// <summary>
    /// Counts a free can for the day of <paramref name="now"/>. A can taken on a new day starts the
    /// day's count afresh, so that yesterday's count never spends today's cans.
    /// </summary>
    private void StampFreeCan(DateTimeOffset now) => CountFreeCan(TheSaveData.RootEntry.TheSystem, VRNSession.This, now);

    /// <summary>Counts one free can on the day of <paramref name="now"/>, starting the day afresh when the last can was another day's.</summary>
    public static void CountFreeCan(Data.Save.SystemEntry system, VRNSession session, DateTimeOffset now)
    {
        var day = DayKey(now);
        // A null or empty LastKandume also differs from the day, so the first can ever taken
        // starts from a reset count.
        if (system.LastKandume != day)
        {
            session.ResetMuryouKandumeCount();
        }

        system.LastKandume = day;
        // The save takes the session's count as returned by the increment, which keeps the two
        // equal after each free can.
        system.KandumeCount = session.IncrementKandumeCount();
    }

    private static string ErrorText(string code) =>
        SystemText.GetSystemText("ERROR002").Replace("[ERRORCODE]", code, StringComparison.Ordinal);

    /// <summary>
    /// Asks for confirmation, then starts the video. The ad's readiness is tested only after the
    /// player agrees, so an unready ad shows an error instead of starting the time request.
    /// </summary>
    public void OnPlayAdMovie(AdMovieMode mode)
    {
        var itemId = mode == AdMovieMode.Emergency ? DailyCanId : SpecialCanIntroId;
        var items = Item.GetInstance();
        var text = (items?.GetNameByID(itemId) ?? "") + "\n" + (items?.GetDescriptionByID(itemId) ?? "");
        OpenItem2TakuDialog(text, SystemText.GetSystemText("DAYLY_BONUS_CHECK01"), itemId, static () => { }, isCancel =>
        {
            if (isCancel)
            {
                return;
            }

            if (!RewardedVideoAd.IsAdReady())
            {
                OpenErrorDialog(SystemText.GetSystemText("REWORD_AD_READY"), static () => { }, static () => { }, MainUIPosition);
                return;
            }

            PlayVideoForCan(mode);
        });
    }

    /// <summary>
    /// Fetches the time first and plays the video only if that succeeds, because a secret can needs
    /// a day to be counted on. The can therefore counts for the day the video began, even if the
    /// day key changes while it plays.
    /// </summary>
    private void PlayVideoForCan(AdMovieMode mode)
    {
        var circle = OpenProcessingCircle(SystemText.GetSystemText("REWORD_AD_PROCESSING"), static () => { });
        QRNTime.GetCurrentTime(this, (ok, now) =>
        {
            // Closed before the result is looked at, so the circle goes away on failure as well.
            circle.Close(static () => { });
            if (!ok)
            {
                OpenErrorDialog(ErrorText("10010"), static () => { }, static () => { }, MainUIPosition);
                VRNAnalytics.SendAdsTimeoutEventFirebase();
                return;
            }

            // Silences the music for the video; the result callback restores it first, whatever
            // the outcome.
            VRNAudio.SetBGMVolume(0);
            AdLayer.PlayRewardAdMovie((result, error) =>
            {
                resetBGMVolume();
                switch (result)
                {
                    case AdLayer.VideoAdsResult.UserCanceled:
                        OpenMsgDialog(SystemText.GetSystemText("DAYLY_BONUS_FAILURE"), static () => { }, static () => { });
                        break;
                    case AdLayer.VideoAdsResult.AdRewareded:
                        // The reward is added and saved before the dialog announces it, so it does
                        // not depend on the player closing that dialog.
                        var (itemId, row) = ReceiveVideoCan(mode, now);
                        var message = SystemText.GetSystemText("GET_ITEM")
                            .Replace("[item_name]", row?.Name ?? "", StringComparison.Ordinal)
                            .Replace("[n]", "1", StringComparison.Ordinal);
                        OpenItemDialog(message, itemId, static () => { }, () => AfterVideoCan(mode));
                        break;
                    default:
                        // Appends the ad's own code when there is one: "7" gives "11020-7", an
                        // empty code gives "11020".
                        var code = string.IsNullOrEmpty(error.Code) ? "11020" : "11020-" + error.Code;
                        OpenErrorDialog(ErrorText(code), static () => { }, static () => { }, MainUIPosition);
                        VRNAnalytics.SendAdsErrorEventFirebase(error.Text);
                        break;
                }
            });
        });
    }

    /// <summary>
    /// Runs when the reward dialog is done. The window closes after an emergency can or once no
    /// secret can is left; otherwise it stays and shows the new count.
    /// </summary>
    private void AfterVideoCan(AdMovieMode mode)
    {
        if (mode == AdMovieMode.Emergency || !VRNSession.This.CanReceiveHizouKandume)
        {
            TheVuroWindow?.OnClickedCancelButton();
        }

        refreshVuroMessage();
    }

    /// <summary>The reward of a watched video: the emergency can, or the secret can (3 chances in 10 of the best).</summary>
    public (string ItemId, ItemEntry? Row) ReceiveVideoCan(AdMovieMode mode, DateTimeOffset now)
    {
        // The draw yields 1 to 10: 8, 9 and 10 give BestCanId, 1 to 7 give GoodCanId.
        var itemId = mode == AdMovieMode.Emergency
            ? DailyCanId
            : PlatformServices.Current.Random.Range(1, 11) > 7 ? BestCanId : GoodCanId;
        var root = TheSaveData.RootEntry;
        root.User.AddItem(itemId, 1);
        // Only the secret can uses up the daily count, so an emergency can leaves both the count
        // and LastKandume as they were.
        if (mode == AdMovieMode.Himitsu)
        {
            StampFreeCan(now);
        }

        // Both mission counters rise by one for either kind of video, and must do so before
        // Overwrite to be part of this save.
        Mission.AddMissionCount(root, MissionJudgeType.AllMovieCount, 1, Mission.AllMovieCountProc);
        Mission.AddMissionCount(root, MissionJudgeType.MsMovieCount, 1, Mission.AllMovieCountProc);
        TheSaveData.Overwrite();
        VRNAudio.PlaySE(24);
        if (mode == AdMovieMode.Himitsu)
        {
            VRNAnalytics.SendEventFirebase("daily_can", v => v.AddValue("can_reward", "true"));
            VRNAnalytics.SendEventAppsFlyer("af_daily_can", v => v.AddValue("watch_reward", "true"));
        }

        // The row is null when the item master is not loaded; the caller then shows an empty name.
        return (itemId, Item.GetInstance()?.GetItem(itemId.ToInt()));
    }

    /// <summary>
    /// The menu's Vuro button: untouched while a can may be had (its mark shows the emergency can);
    /// otherwise locked until the time says a new day has begun.
    /// </summary>
    public void updateVuroButtonState()
    {
        if (TheMainUI is not { } menu)
        {
            return;
        }

        var user = TheSaveData.RootEntry.User;
        var session = VRNSession.This;
        if (session.CanReceiveAnyKandume(user))
        {
            ShowMark(menu, session.CanReceiveEmergencyKandume(user));
            return;
        }

        // Locked at once, before the time is known, so the button cannot be used while the answer
        // is awaited.
        SetVuroButton(menu, locked: true);
        QRNTime.GetCurrentTime(this, (ok, now) =>
        {
            // Without a time a new day cannot be shown, so the button stays locked; a menu
            // destroyed meanwhile is left alone.
            if (!ok || !menu.IsAlive())
            {
                return;
            }

            var system = TheSaveData.RootEntry.TheSystem;
            // Asked again because the session may have changed during the wait. If a secret can is
            // now available, the button unlocks without touching the counts; if not, only a day
            // key different from LastKandume resets them.
            if (!session.CanReceiveHizouKandume)
            {
                if (DayKey(now) == system.LastKandume)
                {
                    return;
                }

                // LastKandume keeps the old day here, so the next CountFreeCan resets once more,
                // from zero, and then records the new day.
                session.ResetMuryouKandumeCount();
                system.KandumeCount = 0;
            }

            var button = menu.AnimeForVuroButton?.Object;
            void Unlock() => SetVuroButton(menu, locked: false);
            // Unlocks at once if the button is active, or if there is no button or late-update
            // component to wait on; otherwise the unlock is queued until the button becomes
            // active.
            if (button is null || button.ActiveInHierarchy || !menu.TheOnLateupdateComponent.IsAlive())
            {
                Unlock();
            }
            else
            {
                menu.TheOnLateupdateComponent.AddFixProc(() => button.ActiveInHierarchy, Unlock);
            }
        });
    }

    /// <summary>
    /// Sets the animator's locked flag and fires the matching trigger. Without a living animator
    /// only the mark is updated.
    /// </summary>
    private void SetVuroButton(CstmUiRoot menu, bool locked)
    {
        if (menu.AnimeForVuroButton is { } anime && anime.IsAlive())
        {
            // The time can answer before the button has taken the lock; withdraw the opposite
            // trigger, or a pending "ng" would outlive the "normal" and keep the button locked.
            anime.SetBool(WinVuroRoot.NgLocked, locked);
            anime.ResetTrigger(locked ? NormalTrigger : NgTrigger);
            anime.SetTrigger(locked ? NgTrigger : NormalTrigger);
        }

        // A locked button hides the mark; an unlocked one shows it only when an emergency can is
        // due.
        ShowMark(menu, !locked && VRNSession.This.CanReceiveEmergencyKandume(TheSaveData.RootEntry.User));
    }

    private static void ShowMark(CstmUiRoot menu, bool shown)
    {
        if (menu.ExclamationMark.IsAlive())
        {
            menu.ExclamationMark.Enabled = shown;
        }
    }
}
