/*
 * Runs the store's daily bonus from the tap on its row to the saved result. OfferDailyBonus asks
 * the player to confirm, then fetches the time and passes the answer to OnDailyBonusTime, which
 * checks the day and the video before it takes the free or the video path. Both paths pay through
 * GiveDailyBonus, which hands out the item and marks the day. The steps are chained by dialog,
 * time and video callbacks, so each waits for the one before it. They share the bonus count and
 * last reward day in the save, and the active flags on the window and on YorozuRewardItem.
 */
using System.Globalization;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.App.Audio;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Framework;
using Vorrun.Game.Services.Ads;
using Vorrun.Game.Services.Analytics;
using Vorrun.Game.Services.Native;
using Vorrun.Game.Services.Time;

namespace Vorrun.Game.Hub.Store;

/// <summary>
/// The store's daily bonus: one drawn item a day, the day turning five hours before midnight of the
/// server's clock. The first bonuses come free; later ones are paid for by watching a video.
/// </summary>
public static partial class YorozuProcs
{
    private const string TimeErrorCode = "10020";
    private const string VideoErrorCode = "11030";

    private static void OfferDailyBonus(SceneBase theField, ListYrsRoot component, ShopListEntry row, MainEntry root, YorozuStoreItemInfo table, Transform? position, Action onUpdateMainUiInfo)
    {
        if (!QRNAnimeJudgeIdle(component))
        {
            return;
        }

        var itemId = table.GetItemID(row.ChinretsuId).ToString(CultureInfo.InvariantCulture);
        // The count read here picks the wording now and, carried through the callbacks, the
        // payment later. With three free bonuses, a count of 0 puts 3 into the text and a count of
        // 2 puts 1; from 3 on the other text is used and a video has to be watched.
        var count = root.User.DailyMovie;
        var verify = count < FreeDailyBonuses
            ? SystemText.GetSystemText("DAYLY_BONUS_CHECK02").Replace("[n]", (FreeDailyBonuses - count).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            : SystemText.GetSystemText("DAYLY_BONUS_CHECK01");
        var description = Item.GetInstance()?.GetDescriptionByID(itemId) ?? "";
        component.WinRewardAnime = SceneBase.OpenItem2TakuDialog(description, verify, itemId, static _ => { }, isCancel =>
        {
            // The banner is reset ahead of the cancel check, so both answers release the row.
            component.ResetBannerAnime();
            if (isCancel)
            {
                return;
            }

            // The answer is handled in the callback given to Close, on failure as well as success,
            // so a failed request also takes the circle down.
            var circle = theField.OpenProcessingCircle(SystemText.GetSystemText("REWORD_AD_PROCESSING"), LambdaExt.Empty);
            QRNTime.GetCurrentTime(component, (success, now) => circle.Close(() =>
                OnDailyBonusTime(theField, component, row, root, count, success, now, position, onUpdateMainUiInfo)));
        },
        position).ThisAnime;
    }

    private static void OnDailyBonusTime(SceneBase theField, ListYrsRoot component, ShopListEntry row, MainEntry root, int count, bool success, DateTimeOffset now, Transform? position, Action onUpdateMainUiInfo)
    {
        if (!success)
        {
            ShowError(ErrorText(TimeErrorCode), position);
            VRNAnalytics.SendAdsTimeoutEventFirebase();
            return;
        }

        // The first successful time answer sets the install time, and the flag keeps later answers
        // from moving it. This stands before the day check, so it happens even when no bonus
        // follows.
        var statistics = root.Statistics;
        if (statistics.IsInstallDateSent == 0)
        {
            VRNAnalytics.SetPropertyFirebase("first_open_date", now.ToString("yyyyMMdd", CultureInfo.InvariantCulture));
            statistics.IsInstallDateSent = 1;
            statistics.InstallTime = now;
        }

        // The day comes from the fetched time and is compared with the one stored by the last
        // payout; an equal value means nothing more is given.
        var day = YorozuRewardItem.RewardDay(now);
        if (root.TheSystem.LastReward == day)
        {
            Log.Info("Today's bonus was taken already.");
            return;
        }

        if (!RewardedVideoAd.IsAdReady())
        {
            ShowError(SystemText.GetSystemText("REWORD_AD_READY"), position);
            return;
        }

        if (count < FreeDailyBonuses)
        {
            GiveDailyBonus(theField, component, row, root, day, position, onUpdateMainUiInfo);
            var days = VRNLogics.getTotalDaysFromInstalldate(root, now);
            VRNAnalytics.SendEventFirebase("daily_bonus_starter", values => values.AddValue("bonus_day", days));
            VRNAnalytics.SendEventAppsFlyer("af_daily_bonus_starter", values => values.AddValue("day", days));
            return;
        }

        // The music is silenced for the video. The callback restores it before looking at the
        // result, so reward, cancel and error all bring it back.
        VRNAudio.SetBGMVolume(0);
        AdLayer.PlayRewardAdMovie((result, error) =>
        {
            RestoreMusic(theField, root);
            switch (result)
            {
                case AdLayer.VideoAdsResult.AdRewareded:
                    GiveDailyBonus(theField, component, row, root, day, position, onUpdateMainUiInfo);
                    Mission.AddMissionCount(root, MissionJudgeType.AllMovieCount, 1, Mission.AllMovieCountProc);
                    Mission.AddMissionCount(root, MissionJudgeType.MsMovieCount, 1, Mission.AllMovieCountProc);
                    VRNAnalytics.SendEventFirebase("daily_bonus_reward", static _ => { });
                    VRNAnalytics.SendEventAppsFlyer("af_daily_bonus_reward", static _ => { });
                    break;
                case AdLayer.VideoAdsResult.UserCanceled:
                    component.WinMsgAnime = SceneBase.OpenMsgDialog(SystemText.GetSystemText("REWORD_AD_CANCEL"), LambdaExt.Empty, LambdaExt.Empty, position).ThisAnime;
                    break;
                default:
                    // An empty error code shows 11030 alone, while a code of 5 shows 11030-5.
                    ShowError(ErrorText(error.Code.Length == 0 ? VideoErrorCode : VideoErrorCode + "-" + error.Code), position);
                    VRNAnalytics.SendAdsErrorEventFirebase(error.Text);
                    break;
            }
        });
    }

    /// <summary>Draws today's item, hands it over and marks the day taken; the save is written at once.</summary>
    private static void GiveDailyBonus(SceneBase theField, ListYrsRoot component, ShopListEntry row, MainEntry root, string day, Transform? position, Action onUpdateMainUiInfo)
    {
        var drawn = DailyMovieRate.DrawItem(root.User.Field.TotalHakobuneParts());
        var itemId = drawn.ItemId ?? "";
        component.WinItemGetAnime = getItemWindow(itemId, drawn.Amount, position).ThisAnime;
        root.User.AddShopItem(itemId, drawn.Amount);
        if (itemId == Item.ItemIDJunkParts)
        {
            // The junk missions count what was drawn, as with every other junk source.
            Mission.AddJunkCount(root, drawn.Amount);
        }

        onUpdateMainUiInfo();
        // The stored day blocks a second payout, and the count moves the player towards the video
        // path: going from 2 to 3 makes the next bonus need one. The two flags withdraw the offer
        // in the running game.
        root.TheSystem.LastReward = day;
        root.User.DailyMovie++;
        YorozuRewardItem.IsRewardItemActive = false;
        component.IsRewardActive = false;
        (row.Banner as ListBannerShopRoot)?.MarkTaken();
        (theField as GameFieldScene)?.TheMainUI?.CancelDaily();
        // The save comes last so that the item, the day and the count are written together.
        // Written before the day was set, it could let the same day's bonus be drawn again after a
        // restart.
        MainSaveData.Save();
    }

    /// <summary>
    /// A field scene resets its own volume; any other scene gets the volume stored in the settings
    /// of the save.
    /// </summary>
    private static void RestoreMusic(SceneBase theField, MainEntry root)
    {
        if (theField is GameFieldScene field)
        {
            field.ResetBGMVolume();
        }
        else
        {
            VRNAudio.SetBGMVolume(root.TheSystem.BGMVolume);
        }
    }

    private static void ShowError(string text, Transform? position) => SceneBase.OpenErrorDialog(text, LambdaExt.Empty, LambdaExt.Empty, position);

    private static string ErrorText(string code) => SystemText.GetSystemText("ERROR002").Replace("[ERRORCODE]", code, StringComparison.Ordinal);
}
