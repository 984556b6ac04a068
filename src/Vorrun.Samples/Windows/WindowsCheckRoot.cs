using System.Collections;
using System.Globalization;
using System.Numerics;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Samples.Windows;

/// <summary>
/// The check scene's root: it opens each kind of window as the game does, and reports how each
/// closed ("WinMsgYn: ok") and how many back-key presses reached the scene under every window.
/// </summary>
public sealed class WindowsCheckRoot : SceneBase
{
    public const string NoticeAddress = "https://www.example.com/vorrun/notice";

    private int backPresses;

    public Text? Status { get; set; }

    public Text? BackCount { get; set; }

    public void Open(string kind)
    {
        var t = SampleTexts.For(VRNLocaleSetting.CurrentLocaleIndex);
        switch (kind)
        {
            case "WinMsg":
                OpenMsgDialog(t.Message, Nothing, () => Report(kind, "closed"));
                break;
            case "WinMsgYn":
                Open2TakuDialog(SystemText.GetSystemText("EXIT_APP"), Nothing, isCancel => Report(kind, Answer(isCancel)));
                break;
            case "WinMsgAtt":
                OpenMsgAttDialog(t.Attention, Nothing, () => Report(kind, "closed"));
                break;
            case "WinError":
                OpenErrorDialog(SystemText.GetSystemText("ERROR001").Replace("[ERRORCODE]", "10020", StringComparison.Ordinal), Nothing, () => Report(kind, "closed"));
                break;
            case "WinOpinion":
                var opinion = Create<WinOpinion>("Alias/WinOpinion");
                opinion.SetMessageText(t.Opinion);
                opinion.Open(this, Nothing, isCancel => Closed(opinion, kind, Answer(isCancel)));
                break;
            case "WinTerms":
                var terms = Create<WinTerms>("Alias/WinTerms");
                terms.SetMessageText(SystemText.GetSystemText("TITLE_TERM_TXT"));
                terms.Open(Nothing, isCancel => Closed(terms, kind, Answer(isCancel)));
                break;
            case "WinInfo":
                var info = Create<WinInfo>("Alias/WinInfo");
                info.SetNoticeImage(SamplePictures.Notice);
                info.Open(Nothing, () => Closed(info, kind, "closed"), NoticeAddress);
                break;
            case "WinTutoImginclude":
                OpenTutoImgincludeDialog(t.Tutorial, SamplePictures.Tutorial, Nothing, () => Report(kind, "closed"));
                break;
            case "WinTipsImginclude":
                OpenTipsImgincludeDialog(t.Tips, SamplePictures.Tips, Nothing, () => Report(kind, "closed"));
                break;
            case "WinTutoTextonly":
                OpenTutoTextOnlyDialog(SampleTexts.Lines(t.Long, Content.Windows.WindowTemplates.TextOnlyColumns), Nothing, () => Report(kind, "closed"));
                break;
            case "WinTipsTextonly":
                OpenTipsTextOnlyDialog(t.Tips, Nothing, () => Report(kind, "closed"));
                break;
            case "WinCongratulations":
                var congratulations = Create<WinCongratulations>("Alias/WinCongratulations");
                congratulations.SetCongratulationsText(t.Congratulations);
                congratulations.Open(Nothing, isCancel => Closed(congratulations, kind, Answer(isCancel)));
                break;
            case "WinReview":
                var review = Create<WinReview>("Alias/WinReview");
                review.SetReviewText(t.Review);
                review.Open(Nothing, isCancel => Closed(review, kind, Answer(isCancel)));
                break;
            case "PrcsRoot":
                PrcsRoot? overlay = null;
                overlay = OpenProcessingCircle(t.Processing, () => StartRoutine(After(1.5f, () => overlay!.Close(() =>
                {
                    SceneObject.Destroy(overlay.Object);
                    Report(kind, "closed");
                }))));
                break;
            case "PbarRoot":
                var bar = Create<PbarRoot>("Alias/PbarRoot");
                StartRoutine(Transfer(bar, t.Transfer, () => Closed(bar, kind, "done")));
                break;
            case "WinAd":
                OpenRectAdOnlyDialog(SystemText.GetSystemText("CHIRASHI_TXT_A01"), Nothing, () => Report(kind, "closed"));
                break;
            case "WinItem":
                OpenItemDialog(t.GotItem, "1001", Nothing, () => Report(kind, "closed"));
                break;
            case "WinItemMsg":
                OpenItem2TakuDialog(t.ItemName, t.ItemQuestion, "6001", Nothing, isCancel => Report(kind, Answer(isCancel)));
                break;
            case "WinItemBuyJunk":
                OpenItemBuyJunkDialog(t.BuyName, "×100", "2001", t.BuyQuestion, Nothing, isCancel => Report(kind, Answer(isCancel)));
                break;
            case "WinRecoverRe":
                OpenRecoverDialog(t.Recover, t.RecoverPrompt, null, 3, Nothing, (isCancel, isChecked) => Report(kind, Answer(isCancel) + (isChecked ? ", checked" : ", unchecked")), isStaminaEnough: false);
                break;
        }
    }

    protected override void OnCreate()
    {
        // As every scene's start-up does, so that the tables read in the device's language.
        PlainData.DefaultLocaleIndex = VRNLocaleSetting.CurrentLocaleIndex;
        StaticStateCallback.Initialize(this);
        ShowBackPresses();
    }

    protected override void OnStart() =>
        QRNBackkeyObserver.RegisterOnBackKey(this, () =>
        {
            backPresses++;
            ShowBackPresses();
            return false;
        });

    protected override void OnDestroy() => StaticStateCallback.Terminate(this);

    private static string Answer(bool isCancel) => isCancel ? "cancel" : "ok";

    private static void Nothing()
    {
    }

    private static IEnumerator After(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }

    /// <summary>A transfer of six steps, as a backup's upload reports them.</summary>
    private static IEnumerator Transfer(PbarRoot bar, string message, Action done)
    {
        for (var phase = 0; phase <= 6; phase++)
        {
            bar.SetMessage(message + " " + (phase * 100 / 6).ToString(CultureInfo.InvariantCulture) + "%");
            bar.SetProgressValue(phase / 6f);
            yield return Wait.Seconds(0.4f);
        }

        done();
    }

    private T Create<T>(string path) where T : Behaviour
    {
        var window = Aliasing.LoadLocalizedPrefab<T>(path, PlayableCenterAnchor)!;
        Immortal.SetSimpleBlock(window.Transform);
        return window;
    }

    /// <summary>What every opener does once its window has closed: the blocker goes, the window is destroyed, then the result is told.</summary>
    private void Closed(Behaviour window, string kind, string result)
    {
        Immortal.ClearSimpleBlock();
        SceneObject.Destroy(window.Object);
        Report(kind, result);
    }

    private void Report(string kind, string result)
    {
        if (Status.IsAlive())
        {
            Status.Content = kind + ": " + result;
        }
    }

    private void ShowBackPresses()
    {
        if (BackCount.IsAlive())
        {
            BackCount.Content = "back → scene ×" + backPresses.ToString(CultureInfo.InvariantCulture);
        }
    }
}
