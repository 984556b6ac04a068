using System.Collections;
using System.Globalization;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Game.App;
using Vorrun.Game.App.Audio;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field.Hud;
using Vorrun.Game.Framework;
using Vorrun.Game.Services.Ads;
using Vorrun.Game.Services.Analytics;
using Vorrun.Game.Services.Time;

namespace Vorrun.Game.Field;

/// <summary>
/// The rewarded-video shortcut that finishes a worker's dig at once, the draw that decides whether a
/// dig offers it, and the day's store-keeper notices the field posts on its controls.
/// </summary>
public sealed partial class GameFieldScene
{
    /// <summary>Digs shorter than this never offer the video.</summary>
    public const int MovieShortestSeconds = 300;

    /// <summary>Digs this long or longer never offer the video.</summary>
    public const int MovieLongestSeconds = 14400;

    public const int MovieChanceAfterReset = 50;

    public const float MovieChanceReduction = 0.4f;

    public const int MovieLowestChance = 1;

    /// <summary>
    /// Whether a dig on a cell with this chip offers the video, updating the stored chance: reset to
    /// 50 in each new hour, and cut by four tenths (down to 1) after every offer.
    /// </summary>
    public static bool DrawVrnsMovieAvailable(DateTimeOffset serverTime, MapChipEntry chip, MainEntry root)
    {
        if (serverTime == DateTimeOffset.MinValue)
        {
            return false;
        }

        var seconds = VRNLogics.CalcRequiredTime(chip, root);
        if (seconds < MovieShortestSeconds || seconds >= MovieLongestSeconds)
        {
            return false;
        }

        var system = root.TheSystem;
        if (!SameUtcHour(system.LastVrnsMovie, serverTime))
        {
            system.VrnsMovieProb = MovieChanceAfterReset;
            system.LastVrnsMovie = serverTime;
        }

        var chance = system.VrnsMovieProb;
        if (chance <= PlatformServices.Current.Random.Range(0, 100))
        {
            return false;
        }

        system.VrnsMovieProb = Math.Max(MovieLowestChance, chance - (int)MathF.Ceiling(chance * MovieChanceReduction));
        return true;
    }

    // The stored time reads back in UTC and the server answers in its own offset: the hour is
    // compared in UTC, or any offset but zero would reset the chance on every draw.
    private static bool SameUtcHour(DateTimeOffset stored, DateTimeOffset server) =>
        string.Equals(HourText(stored), HourText(server), StringComparison.Ordinal);

    private static string HourText(DateTimeOffset time) => time.UtcDateTime.ToString("yyyyMMddHH", CultureInfo.InvariantCulture);

    /// <summary>Asks the player, plays the video, and on its reward finishes the worker's dig at once.</summary>
    public void PlayMovieAdForShortCut(VRNWorker worker, Cell cell)
    {
        SetBubbleTaps(false);
        var question = Open2TakuDialog(SystemText.GetSystemText("REWORD_AD_CHECK"), LambdaExt.Empty, isCancel =>
        {
            PopForefront();
            if (isCancel)
            {
                SetBubbleTaps(true);
                return;
            }

            ensureCloseVorrunUIs();
            var circle = OpenProcessingCircle(SystemText.GetSystemText("REWORD_AD_PROCESSING"), LambdaExt.Empty);
            QRNTime.GetCurrentTime(this, (success, now) => circle.Close(() => OnShortCutTime(worker, success, now)));
        });
        SetRootForefront(question, cell);
    }

    private void OnShortCutTime(VRNWorker worker, bool success, DateTimeOffset now)
    {
        if (!success)
        {
            Log.Info("The video shortcut has no server time.");
            SetBubbleTaps(true);
            OpenErrorDialog(ErrorText("10030"), LambdaExt.Empty, LambdaExt.Empty, MainUIPosition);
            VRNAnalytics.SendAdsTimeoutEventFirebase();
            return;
        }

        VRNAudio.SetBGMVolume(0);
        AdLayer.PlayRewardAdMovie((result, error) =>
        {
            ResetBGMVolume();
            switch (result)
            {
                case AdLayer.VideoAdsResult.UserCanceled:
                    SetBubbleTaps(true);
                    OpenMsgDialog(SystemText.GetSystemText("REWORD_AD_CANCEL"), LambdaExt.Empty, LambdaExt.Empty, PlayableCenterAnchor);
                    break;
                case AdLayer.VideoAdsResult.AdRewareded:
                    FinishByShortCut(worker, now);
                    SetBubbleTaps(true);
                    break;
                default:
                    SetBubbleTaps(true);
                    Log.Info("The video shortcut's video failed: " + error.Code);
                    OpenErrorDialog(ErrorText(error.Code.Length == 0 ? "11010" : "11010-" + error.Code), LambdaExt.Empty, LambdaExt.Empty, MainUIPosition);
                    VRNAnalytics.SendAdsErrorEventFirebase(error.Text);
                    break;
            }
        });
    }

    private static string ErrorText(string code) => SystemText.GetSystemText("ERROR002").Replace("[ERRORCODE]", code, StringComparison.Ordinal);

    // The worker object sees the dig done on its next frame; nothing is saved here.
    private void FinishByShortCut(VRNWorker worker, DateTimeOffset now)
    {
        worker.FinishTime = DateTimeOffset.MinValue;
        var root = TheSaveData.RootEntry;
        var statistics = root.Statistics;
        var day = DayKey(now);
        if (statistics.LastHayaokuriDate != day)
        {
            Log.Info("A new day of video shortcuts: " + day);
            statistics.ResetHayaokuriCount();
        }

        statistics.LastHayaokuriDate = day;
        statistics.AddHayaokuriCount();
        Mission.AddMissionCount(root, MissionJudgeType.AllMovieCount, 1, Mission.AllMovieCountProc);
        Mission.AddMissionCount(root, MissionJudgeType.MsMovieCount, 1, Mission.AllMovieCountProc);
        VRNAnalytics.SendEventFirebase("fast_vorrun", static _ => { });
        var count = statistics.GetHayaokuriCount();
        VRNAnalytics.SendEventAppsFlyer("af_fast_vorrun", values => values.AddValue("daily_count", count));
    }

    private void SetBubbleTaps(bool on)
    {
        if (TheObjectTouchComponent is { } touch)
        {
            touch.IsTouchActive = on;
        }
    }

    /// <summary>Posts the free-can notice once the controls exist, when a free can may still be received today.</summary>
    public void NoticeMuryouKandume()
    {
        if (VRNSession.This.CanReceiveHizouKandume)
        {
            PostWhenHudExists(static hud => hud.NoticeMuryouKandume());
        }
    }

    /// <summary>Posts the daily supplies' notice once the controls exist.</summary>
    public void NoticeShikyuubusshi() => PostWhenHudExists(static hud => hud.NoticeShikyuubusshi());

    /// <summary>Posts the emergency can's notice once the controls exist.</summary>
    public void NoticeEmergencyKandume() => PostWhenHudExists(static hud => hud.NoticeEmergencyKandume());

    private void PostWhenHudExists(Action<MainUiRoot> post) => StartRoutine(WaitForHud(post));

    private IEnumerator WaitForHud(Action<MainUiRoot> post)
    {
        while (!theMainUI.IsAlive())
        {
            yield return null;
        }

        post(theMainUI);
    }
}
