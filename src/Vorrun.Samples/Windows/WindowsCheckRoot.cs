using System.Collections;
using System.Globalization;
using System.Numerics;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Storage;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Windows;
using Vorrun.Samples.Lists;

namespace Vorrun.Samples.Windows;

/// <summary>
/// The check scene's root: it opens each kind of window as the game does, and reports how each
/// closed ("WinMsgYn: ok") and how many back-key presses reached the scene under every window. It
/// also opens each window sample, and then shows every line the sample wrote and, once the sample's
/// window is destroyed, "gone" ("WinErrorSample: ウィンドウが開いた / ウィンドウが閉じた / gone").
/// </summary>
public sealed class WindowsCheckRoot : SceneBase
{
    /// <summary>The tool the item-use window offers, how many are held, and the minutes its worker has left.</summary>
    private const string Tool = "3001";
    private const int ToolsHeld = 5;
    private const float MinutesLeft = 12;

    private const string RecoveryDrop = "6001";

    /// <summary>The mission shown as just finished: the first one of the story.</summary>
    private const int FinishedMission = 1001;

    public const string Gone = "gone";

    /// <summary>Where a window's graph rests once it has gone out.</summary>
    private const string ClosedState = "gone";

    private readonly Dictionary<string, (WindowSample Sample, Action Entry)> samples = new(StringComparer.Ordinal);
    private readonly List<string> trail = [];
    private string openedSample = "";
    private Behaviour? watched;
    private Animator? watchedAnime;
    private int backPresses;

    public Text? Status { get; set; }

    public Text? BackCount { get; set; }

    /// <summary>The sample opened at the start, for a scene of one sample.</summary>
    public string? OpenOnStart { get; set; }

    /// <summary>Makes a sample known by its name, with the entry that opens its window.</summary>
    public void AddSample(string name, WindowSample sample, Action entry) => samples[name] = (sample, entry);

    public void OpenSample(string name)
    {
        if (!samples.TryGetValue(name, out var sample))
        {
            return;
        }

        openedSample = name;
        trail.Clear();
        ShowTrail();
        sample.Entry();
        watched = sample.Sample.Window;
        watchedAnime = watched.IsAlive() ? watched.Object.GetComponent<Animator>() : null;
        FillPictures(watched);
    }

    public void Open(string kind)
    {
        openedSample = "";
        watched = null;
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
            case "WinItemUse":
                OpenItemUse(kind, t);
                break;
            case "WinRecover":
                var recover = Create<WinRecover>("Alias/WinRecover");
                recover.SetMessage(t.Recover);
                recover.SetPrompt(t.RecoverPrompt);
                recover.SetItemAmount(3);
                recover.SetItemImage(Assets.Load<Sprite>(Item.GetIconPath(RecoveryDrop)));
                recover.Open(Nothing, (isOK, _) => Closed(recover, kind, Answer(!isOK)), isStaminaEnough: false);
                break;
            case "WinMissionDetail":
                OpenMissionDetail(kind);
                break;
        }
    }

    protected override void OnCreate()
    {
        // As every scene's start-up does, so that the tables read in the device's language.
        PlainData.DefaultLocaleIndex = VRNLocaleSetting.CurrentLocaleIndex;
        StaticStateCallback.Initialize(this);
        SampleLog.Written += Written;
        ShowBackPresses();
    }

    protected override void OnStart()
    {
        QRNBackkeyObserver.RegisterOnBackKey(this, () =>
        {
            backPresses++;
            ShowBackPresses();
            return false;
        });
        if (OpenOnStart is { } name)
        {
            OpenSample(name);
        }
    }

    /// <summary>
    /// Tells when a sample's window is gone. A window that its sample leaves in the scene once it has
    /// closed is cleared away here, with its back-key handler, as leaving the scene would.
    /// </summary>
    protected override void OnUpdate()
    {
        if (watched is null)
        {
            return;
        }

        if (!watched.IsAlive())
        {
            watched = null;
            Written(Gone);
        }
        else if (watchedAnime.IsAlive() && watchedAnime.GetCurrentStateInfo(0).IsName(ClosedState))
        {
            SceneObject.Destroy(watched.Object);
            watched = null;
        }
    }

    protected override void OnDestroy()
    {
        SampleLog.Written -= Written;
        StaticStateCallback.Terminate(this);
    }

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

    /// <summary>Opens the item-use window as the item list does; the line tells the answer and the amount chosen.</summary>
    private void OpenItemUse(string kind, SampleTexts t)
    {
        var info = new WinItemUseInfo { ItemId = Tool, ItemText = t.ToolText, VerifyText = t.ToolQuestion, ItemPossession = ToolsHeld, RemainTime = MinutesLeft, ItemUseAmount = 1 };
        var window = Create<WinItemUse>("Alias/WinItemUse");
        window.SetInfo(info);
        window.Open(Nothing, isCancel => Closed(window, kind, Answer(isCancel) + " ×" + info.ItemUseAmount.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>Opens a mission's window as the field's finish does: filled, full, and stamped once it is open.</summary>
    private void OpenMissionDetail(string kind)
    {
        var window = Create<WinMissionDetail>("Alias/WinMissionDetail");
        if (window.ThisAnime.IsAlive())
        {
            window.ThisAnime.Update(0);
        }

        if (Mission.GetInstance()?.GetValue(new MissionId(FinishedMission)) is { } mission)
        {
            window.SetMissionInfo(mission, Pit.Create<MissionUserData>());
            var target = mission.FirstTasseiJouken.GetTargetCount;
            window.SetCurrentGaugeValue(target);
            window.SetGaugeImageFillAmount(target, target);
        }

        window.Open(window.TriggerCompleteEffect, () => Closed(window, kind, "closed"));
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

    /// <summary>The pictures the samples leave out, so that no window shows an empty frame.</summary>
    private static void FillPictures(Behaviour? window)
    {
        switch (window)
        {
            case WinInfo info:
                info.SetNoticeImage(SamplePictures.Notice);
                break;
            case ItemChoiceWindow choice:
                choice.SetIconImage(SamplePictures.ItemIcon);
                break;
            case WinItem item:
                item.SetIconImage(Item.GetIconPath(SamplePictures.IconItem));
                break;
            case WinMissionDetail mission:
                mission.SetRewardItemIcon(Item.GetIconPath(SamplePictures.IconItem));
                break;
        }
    }

    private void Written(string line)
    {
        if (openedSample != "")
        {
            trail.Add(line);
            ShowTrail();
        }
    }

    private void ShowTrail() => Report(openedSample, trail.Count == 0 ? "—" : string.Join(" / ", trail));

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
