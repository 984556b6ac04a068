/*
 * Runs the title screen once the alert is over, from fade-in to the tap that leaves it. OnEnter
 * sets sound and analytics, asks for the server time that CountLoginDay works on, and lets
 * OnFadedIn arm waitKey when the fade is done. From then on OnUpdate looks for a tap outside the
 * UI. With the terms agreed, the tap goes through GoGameField to the scene load; otherwise
 * OpenTerms shows the window, and accepting it takes the same way out.
 */
using System.Globalization;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.App.Audio;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Services.Ads;
using Vorrun.Game.Services.Analytics;
using Vorrun.Game.Services.Notices;
using Vorrun.Game.Services.Time;
using Vorrun.Game.Services.Web;
using Vorrun.Game.Story;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Game.Title;

/// <summary>The title itself: music, the login day, and the first tap that starts the game or shows the terms.</summary>
public sealed class TitleMainState : SceneStateBase<TitleStates, TheTitle>
{
    public const string DateFormat = "yyyyMMdd";

    private static readonly TimeSpan DayTurn = TimeSpan.FromHours(5);

    /// <summary>
    /// True from the end of the fade-in until GoGameField starts the exit; taps outside that span
    /// are ignored.
    /// </summary>
    private bool waitKey;

    public override TitleStates SceneID => TitleStates.Main;

    /// <summary>
    /// Set while the terms window is open and cleared by its close callback, so OpenTerms can tell
    /// whether one is already showing.
    /// </summary>
    public WinTerms? TheTermsWindow { get; private set; }

    /// <summary>Leaves the title: the story that waits, or else the field.</summary>
    public static void GoToTheGameFieldScene()
    {
        // TitleAlertState switched the ad layer off on entry, so it has to come back on before the
        // next scene.
        if (AdLayer.This is { } ads)
        {
            ads.Object.SetActive(true);
        }

        VRNAudio.StopBGM();
        VRNAudio.PlaySE(4);
        // A build without the event player scene starts the field and skips the waiting story.
        var story = TheEventPlayerScene.LabelWillBePlayed.Length > 0 && SceneRegistry.Contains(TheEventPlayerScene.Path);
        GameLoop.Current.LoadScene(story ? TheEventPlayerScene.Path : TutorialUIManipulator.GameFieldScenePath);
    }

    public override void OnEnter(object?[]? args)
    {
        var scene = TheScene;
        var root = scene.TheSaveData.RootEntry;
        waitKey = false;
        SetVisible(scene.AlertCanvas, false);
        SetVisible(scene.TitleCanves, true);
        VRNAudio.SetSEVolume(root.TheSystem.SEVolume);
        VRNAudio.SetBGMVolume(root.TheSystem.BGMVolume);
        VRNAudio.CrossFadeBGM(1);
        // The counting happens in the callback and the title does not wait for it. After a failed
        // answer the statistics stay as they were, so the next good answer is compared with the
        // old login time.
        QRNTime.GetCurrentTime(scene, (success, time) =>
        {
            if (success)
            {
                CountLoginDay(root, time);
            }
        });
        if (root.User.Field.Current is { } plane)
        {
            VRNAnalytics.SetPropertyFirebase("stage", plane.FullIdString.ToString());
        }

        VRNAnalytics.SetPropertyFirebase("app_language", PlatformServices.Current.Display.SystemLanguage);
        scene.SetTitileProgress();
        if (ImmortalFader.This is { } fader)
        {
            Controller.WaitCallback(fader.ToErase, () => OnFadedIn(scene));
        }
        else
        {
            OnFadedIn(scene);
        }
    }

    public override void OnUpdate()
    {
        if (!waitKey || !QRNInput.Defalut.CheckFirstPointDown())
        {
            return;
        }

        var at = QRNInput.Defalut.LastPosition;
        // A tap that hits UI is left to that UI, so pressing a title button does not also start
        // the game.
        if (VRNMasterControl.CheckUIRaycast(at.X, at.Y))
        {
            return;
        }

        var scene = TheScene;
        if (scene.TheSaveData.RootEntry.TheSystem.IsAgreed != 0)
        {
            GoGameField();
            return;
        }

        // waitKey stays true here, so after a refusal the next tap can bring the terms up again.
        OpenTerms(scene);
    }

    /// <summary>Fades to black, then leaves the title; the machine waits, so a second tap finds nothing to do.</summary>
    public void GoGameField()
    {
        waitKey = false;
        if (ImmortalFader.This is { } fader)
        {
            Controller.WaitCallback(fader.ToBlack, GoToTheGameFieldScene);
        }
        else
        {
            GoToTheGameFieldScene();
        }
    }

    /// <summary>
    /// The login-day bookkeeping on the server's time: the first answer stores the install time; a new
    /// day (its "yyyyMMdd" five hours on, both times read in the server's offset) counts one more login.
    /// </summary>
    public static void CountLoginDay(MainEntry root, DateTimeOffset time)
    {
        var statistics = root.Statistics;
        if (statistics.IsInstallDateSent == 0)
        {
            VRNAnalytics.SetPropertyFirebase("first_open_date", time.ToString(DateFormat, CultureInfo.InvariantCulture));
            statistics.IsInstallDateSent = 1;
            statistics.InstallTime = time;
        }

        // The stored time reads back at offset zero; put it in the answer's offset, or an answer at
        // +09:00 would count a new day on every visit between 19:00 and 04:00.
        var last = statistics.LastLoginTime;
        // MinValue means no login is stored yet. It is kept as it is because moving it to a
        // negative offset would fall before the earliest date and throw.
        var lastInOffset = last == DateTimeOffset.MinValue ? last : last.ToOffset(time.Offset);
        // Any difference counts, not only a later date. With a last login at 18:30 and an answer
        // at 19:10 the same evening, the shifted times are 23:30 and 00:10, so a new day is
        // counted.
        if (Day(time) != Day(lastInOffset))
        {
            statistics.AddLoginCount();
            if (statistics.GetLoginCount() == 2)
            {
                VRNAnalytics.SendEventAppsFlyer("af_day_two_login", static _ => { });
            }

            var junk = root.User.Junks.ToString(CultureInfo.InvariantCulture);
            VRNAnalytics.SendEventAppsFlyer("af_junk_parts", values => values.AddValue("count", junk));
            root.User.ReviewOrderCountInDay = 0;
        }

        // Must follow the comparison above, which needs the previous login; it is written on every
        // answer, new day or not.
        statistics.LastLoginTime = time;
        var user = root.User;
        if (user.FirstReviewOrderedDateFlg == 1)
        {
            var today = (time + DayTurn).Date;
            var first = user.FirstReviewOrderedDate.UtcDateTime.Date;
            // Both sides are whole dates: 364 days change nothing, 365 clear both review marks.
            // With the flag at 0 this check is skipped until the flag is set again.
            if ((today - first).TotalDays >= 365)
            {
                user.FirstReviewOrderedDateFlg = 0;
                user.IsPushedReview = 0;
            }
        }
    }

    /// <summary>
    /// The shift turns the date at 19:00 on the time's own clock: 18:59 becomes 23:59 of the same
    /// date, 19:00 becomes 00:00 of the next. The invariant culture keeps the text independent of
    /// the device language.
    /// </summary>
    private static string Day(DateTimeOffset time) =>
        time == DateTimeOffset.MinValue ? "" : (time + DayTurn).ToString(DateFormat, CultureInfo.InvariantCulture);

    private static void SetVisible(Engine.Ui.Canvas? canvas, bool visible)
    {
        if (canvas is not null)
        {
            canvas.Object.SetActive(visible);
        }
    }

    private void OnFadedIn(TheTitle scene)
    {
        VRNOshirase.ReserveOpen(false);
        if (scene.TheTitleRoot is { } root)
        {
            root.OnInfoButtonClicked = () => VRNOshirase.ReserveOpen(true);
            root.OnTakeOverButtonClicked = () => TakeOver(scene);
            // The button is hidden only until the notice service calls the VisibleInfoButtonAction
            // that TheTitle gave it.
            if (!VRNOshirase.ready)
            {
                root.HiddenInfoButton();
            }

            root.LogoAnime?.SetTrigger("in");
            root.ButtonAnime?.SetTrigger("in");
        }

        // Armed even without a title root, so the title can still be left by a tap.
        waitKey = true;
    }

    /// <summary>The takeover button: the backup-data window of the restore flow, or the no-network message.</summary>
    private static void TakeOver(TheTitle scene)
    {
        if (NetworkCheck.isNonNetwork)
        {
            SceneBase.OpenMsgDialog(SystemText.GetSystemText("ERROR004"), LambdaExt.Empty, LambdaExt.Empty, scene.OtherUIRoot);
            return;
        }

        // The lookup is kept on the scene once it succeeds; if nothing is found, this tap does
        // nothing and the next one searches again.
        scene.Fukugen ??= GameLoop.Current.FindObject("Root")?.GetComponent<FukugenHelper>();
        if (scene.Fukugen is not { } fukugen)
        {
            return;
        }

        fukugen.StartFukugen(scene.TheSaveData, scene.OtherUIRoot, Immortal.ClearSimpleBlock);
        // The block is set only if the flow has a window now; the callback passed above is what
        // lifts it.
        if (fukugen.theBkupDataWindow is { } window)
        {
            Immortal.SetSimpleBlock(window.Transform);
        }
    }

    private void OpenTerms(TheTitle scene)
    {
        if (TheTermsWindow.IsAlive())
        {
            return;
        }

        var window = Aliasing.LoadLocalizedPrefab<WinTerms>("Alias/WinTerms", scene.OtherUIRoot);
        if (window is null)
        {
            return;
        }

        TheTermsWindow = window;
        window.SetMessageText(SystemText.GetSystemText("TITLE_TERM_TXT", ""));
        // Either answer lifts the block and destroys the window; only acceptance records the
        // agreement and starts the game.
        window.Open(LambdaExt.Empty, isCancel =>
        {
            Immortal.ClearSimpleBlock();
            SceneObject.Destroy(window.Object);
            TheTermsWindow = null;
            if (!isCancel)
            {
                scene.TheSaveData.RootEntry.TheSystem.IsAgreed = 1;
                GoGameField();
            }
        });
        Immortal.SetSimpleBlock(window.Transform);
    }
}
