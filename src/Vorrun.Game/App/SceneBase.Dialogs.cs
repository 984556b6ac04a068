using System.Numerics;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Async;
using Vorrun.Game.Services.Ads;
using Vorrun.Game.Services.Time;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Game.App;

/// <summary>
/// The standard dialogs. Each opener makes a new window from its template under the anchor, puts
/// the input blocker directly behind it, fills and opens it; once it has closed, the blocker goes
/// back, the window is destroyed, and only then does the caller hear the result.
/// </summary>
public abstract partial class SceneBase
{
    public const string WinMsgYnTemplate = "Alias/WinMsgYn";
    public const string WinMsgTemplate = "Alias/WinMsg";
    public const string WinMsgAttTemplate = "Alias/WinMsgAtt";
    public const string WinErrorTemplate = "Alias/WinError";
    public const string WinAdTemplate = "Alias/WinAd";
    public const string WinAdItemTemplate = "Alias/WinAdItem";
    public const string WinItemTemplate = "Alias/WinItem";
    public const string WinItemMsgTemplate = "Alias/WinItemMsg";
    public const string WinItemUseTemplate = "Alias/WinItemUse";
    public const string WinItemBuyJunkTemplate = "Alias/WinItemBuyJunk";
    public const string WinRecoverReTemplate = "Alias/WinRecoverRe";
    public const string WinTutoTextonlyTemplate = "Alias/WinTutoTextonly";
    public const string WinTipsTextonlyTemplate = "Alias/WinTipsTextonly";
    public const string WinTutoImgincludeTemplate = "Alias/WinTutoImginclude";
    public const string WinTipsImgincludeTemplate = "Alias/WinTipsImginclude";

    private const string OpenedLine = "ウィンドウが開いた";
    private const string ClosedLine = "ウィンドウが閉じた";

    /// <summary>The tutorial's wait for the next message window of this root; null when none waits.</summary>
    private Action<WinMsg>? _injectWinMsgOpened;

    /// <summary>The tutorial's wait for the next item-use window of this root; null when none waits.</summary>
    private Action<WinItemUse>? _injectWinItemUseOpened;

    /// <summary>The tutorial's wait for the next item question of this root; null when none waits.</summary>
    private Action<WinItemMsg>? _injectWinItemMsgDialogOpened;

    /// <summary>The wait for the next got-item window of the run: empty at first, null once one has opened.</summary>
    public static Action<WinItem>? WinItemOpened { get; private set; } = static _ => { };

    /// <summary>The wait for the next junk purchase window of the run: empty at first, null once one has opened.</summary>
    public static Action<WinItemBuyJunk>? ItemBuyJunkDialogOpened { get; private set; } = static _ => { };

    /// <summary>Completes with the next got-item window opened by any scene; a later call replaces it.</summary>
    public static QRNAwaiter<WinItem> WinItemOpenedAwaiter
    {
        get
        {
            var awaiter = new QRNAwaiter<WinItem>();
            WinItemOpened = awaiter.SetResult;
            return awaiter;
        }
    }

    /// <summary>Completes with the next junk purchase window opened by any scene; a later call replaces it.</summary>
    public static QRNAwaiter<WinItemBuyJunk> ItemBuyJunkDialogOpenedAwaiter
    {
        get
        {
            var awaiter = new QRNAwaiter<WinItemBuyJunk>();
            ItemBuyJunkDialogOpened = awaiter.SetResult;
            return awaiter;
        }
    }

    private Transform? Anchor => PlayableCenterAnchor;

    /// <summary>A yes/no question; the exit action hears true unless OK was chosen.</summary>
    public static WinMsgYn Open2TakuDialog(string messageBody, Action onEnter, Action<bool> onExitIsCancel, Transform? anchor)
    {
        var window = CreateBehindBlock<WinMsgYn>(WinMsgYnTemplate, anchor);
        window.SetMessageText(messageBody);
        window.Open(onEnter, Closing(window, onExitIsCancel));
        return window;
    }

    public static WinMsg OpenMsgDialog(string textMessage, Action onEnter, Action onExit, Transform? anchor) =>
        OpenMsgDialog(textMessage, _ => onEnter(), onExit, anchor);

    /// <summary>A message with OK; the enter action gets the window.</summary>
    public static WinMsg OpenMsgDialog(string textMessage, Action<WinMsg> onEnter, Action onExit, Transform? anchor)
    {
        var window = CreateBehindBlock<WinMsg>(WinMsgTemplate, anchor);
        window.SetMessageText(textMessage);
        window.Open(Logged(() => onEnter(window)), LoggedClosing(window, onExit));
        return window;
    }

    public static WinMsgAtt OpenMsgAttDialog(string textMessage, Action<WinMsgAtt> onEnter, Action onExit, Transform? anchor)
    {
        var window = CreateBehindBlock<WinMsgAtt>(WinMsgAttTemplate, anchor);
        window.SetMessageText(textMessage);
        window.Open(Logged(() => onEnter(window)), LoggedClosing(window, onExit));
        return window;
    }

    public static WinError OpenErrorDialog(string textMessage, Action onEnter, Action onExit, Transform? anchor)
    {
        var window = CreateBehindBlock<WinError>(WinErrorTemplate, anchor);
        window.SetErrorMessage(textMessage);
        window.Open(Logged(onEnter), LoggedClosing(window, onExit));
        return window;
    }

    /// <summary>Tells that an item was received, with the item's icon.</summary>
    public static WinItem OpenItemDialog(string textMessage, string itemId, Action onEnter, Action onExit, Transform? anchor)
    {
        var window = CreateBehindBlock<WinItem>(WinItemTemplate, anchor);
        window.SetItemText(textMessage);
        window.SetIconImage(Item.GetIconPath(itemId));
        window.Open(
            Logged(() =>
            {
                onEnter();
                var hook = WinItemOpened;
                WinItemOpened = null;
                hook?.Invoke(window);
            }),
            LoggedClosing(window, onExit));
        return window;
    }

    /// <summary>A yes/no question about an item; the enter action gets the window.</summary>
    public static WinItemMsg OpenItem2TakuDialog(string textMessage, string verifyText, string itemId, Action<WinItemMsg> onEnter, Action<bool> onExit, Transform? anchor)
    {
        var window = CreateBehindBlock<WinItemMsg>(WinItemMsgTemplate, anchor);
        window.SetItemText(textMessage);
        window.SetVerifyText(verifyText);
        window.SetIconImage(Assets.Load<Sprite>(Item.GetIconPath(itemId)));
        window.Open(() => onEnter(window), Closing(window, onExit));
        return window;
    }

    /// <summary>Confirms a purchase paid with junk; returns the window's animator.</summary>
    public static Animator? OpenItemBuyJunkDialog(string itemText, string cost, string itemId, string verifyText, Action onEnter, Action<bool> onExit, Transform? anchor)
    {
        var window = CreateBehindBlock<WinItemBuyJunk>(WinItemBuyJunkTemplate, anchor);
        window.SetItemText(itemText);
        window.SetItemCost(cost);
        window.SetIconImage(Assets.Load<Sprite>(Item.GetIconPath(itemId)));
        window.SetVerifyText(verifyText);
        window.Open(
            Logged(() =>
            {
                onEnter();
                var hook = ItemBuyJunkDialogOpened;
                ItemBuyJunkDialogOpened = null;
                hook?.Invoke(window);
            }),
            isCancel =>
            {
                Log.Info(ClosedLine);
                Closing(window, onExit)(isCancel);
            });
        return window.ThisAnime;
    }

    /// <summary>
    /// Offers the recovery medicine; the caller hears (isCancel, checkbox on), isCancel being true
    /// unless OK closed it. The icon is not shown.
    /// </summary>
    public static WinRecoverRe OpenRecoverDialog(string message, string prompt, Sprite? icon, int amount, Action onEnter, Action<bool, bool> onExitIsCancel, Transform? anchor, bool isStaminaEnough)
    {
        var window = CreateBehindBlock<WinRecoverRe>(WinRecoverReTemplate, anchor);
        window.SetMessage(message);
        window.SetPrompt(prompt);
        window.SetItemAmount(amount);
        window.Open(
            onEnter,
            (isOK, isChecked) =>
            {
                Immortal.ClearSimpleBlock();
                SceneObject.Destroy(window.Object);
                onExitIsCancel(!isOK, isChecked);
            },
            isStaminaEnough);
        return window;
    }

    public WinItem OpenItemDialog(string textMessage, string itemId, Action onEnter, Action onExit) =>
        OpenItemDialog(textMessage, itemId, onEnter, onExit, Anchor);

    /// <summary>A yes/no question about an item; it also answers the tutorial's wait for the next one.</summary>
    public WinItemMsg OpenItem2TakuDialog(string textMessage, string verifyText, string itemId, Action onEnter, Action<bool> onExit) =>
        OpenItem2TakuDialog(textMessage, verifyText, itemId, window =>
        {
            onEnter();
            var hook = _injectWinItemMsgDialogOpened;
            _injectWinItemMsgDialogOpened = null;
            hook?.Invoke(window);
        }, onExit, Anchor);

    public (QRNAwaiter Opened, QRNAwaiter<bool> Closed, WinItemMsg Window) OpenItem2TakuDialogAwaiter(string textMessage, string verifyText, string itemId)
    {
        var opened = new QRNAwaiter();
        var closed = new QRNAwaiter<bool>();
        var window = OpenItem2TakuDialog(textMessage, verifyText, itemId, opened.SetResult, closed.SetResult);
        return (opened, closed, window);
    }

    /// <summary>How many dig tools to use; the chosen amount stays in the record's <see cref="WinItemUseInfo.ItemUseAmount"/>.</summary>
    public static WinItemUse OpenWinItemUse(WinItemUseInfo info, Action onEnter, Action<bool> onExit, Transform? anchor)
    {
        var window = CreateBehindBlock<WinItemUse>(WinItemUseTemplate, anchor);
        info.ItemUseAmount = 1;
        window.SetInfo(info);
        window.Open(onEnter, Closing(window, onExit));
        return window;
    }

    /// <summary>The item-use window of this root; it also answers the tutorial's wait for the next one.</summary>
    public WinItemUse OpenWinItemUse(WinItemUseInfo info, Action onEnter, Action<bool> onExit)
    {
        WinItemUse? window = null;
        window = OpenWinItemUse(info, () =>
        {
            onEnter();
            var hook = _injectWinItemUseOpened;
            _injectWinItemUseOpened = null;
            if (window is not null)
            {
                hook?.Invoke(window);
            }
        }, onExit, Anchor);
        return window;
    }

    /// <summary>The item-use window as awaiters: opened, and closed with isCancel.</summary>
    public (QRNAwaiter Opened, QRNAwaiter<bool> Closed, IClosableFromOutside Window) OpenWinItemUseAwaiter(WinItemUseInfo info)
    {
        var opened = new QRNAwaiter();
        var closed = new QRNAwaiter<bool>();
        var window = OpenWinItemUse(info, opened.SetResult, closed.SetResult);
        return (opened, closed, window);
    }

    /// <summary>Completes with the OK button of the next item-use window this root opens; a later call replaces it.</summary>
    public QRNAwaiter<Button> SetInjectOpenWinItemUseOpenedAwaiter()
    {
        var awaiter = new QRNAwaiter<Button>();
        _injectWinItemUseOpened = window =>
        {
            if (window.OKButton is { } button)
            {
                awaiter.SetResult(button);
            }
        };
        return awaiter;
    }

    /// <summary>Completes with the OK button of the next item question this root opens; a later call replaces it.</summary>
    public QRNAwaiter<Button> SetInjectDialogOpenedAwaiter()
    {
        var awaiter = new QRNAwaiter<Button>();
        _injectWinItemMsgDialogOpened = window =>
        {
            if (window.OKButton is { } button)
            {
                awaiter.SetResult(button);
            }
        };
        return awaiter;
    }

    public void OpenItemBuyJunkDialog(string itemText, string cost, string itemId, string verifyText, Action onEnter, Action<bool> onExit) =>
        OpenItemBuyJunkDialog(itemText, cost, itemId, verifyText, onEnter, onExit, Anchor);

    public WinRecoverRe OpenRecoverDialog(string message, string prompt, Sprite? icon, int amount, Action onEnter, Action<bool, bool> onExitIsCancel, bool isStaminaEnough) =>
        OpenRecoverDialog(message, prompt, icon, amount, onEnter, onExitIsCancel, Anchor, isStaminaEnough);

    public WinMsgYn Open2TakuDialog(string messageBody, Action onEnter, Action<bool> onExitIsCancel) =>
        Open2TakuDialog(messageBody, onEnter, onExitIsCancel, Anchor);

    /// <summary>
    /// The yes/no question as awaiters: opened, and closed with isCancel. The generator sees the
    /// window right after it was made, before it has opened.
    /// </summary>
    public (QRNAwaiter Opened, QRNAwaiter<bool> Closed) Open2TakuDialogAwaiter(string messageBody, Action<WinMsgYn>? generator = null)
    {
        var opened = new QRNAwaiter();
        var closed = new QRNAwaiter<bool>();
        var window = Open2TakuDialog(messageBody, opened.SetResult, closed.SetResult);
        generator?.Invoke(window);
        return (opened, closed);
    }

    /// <summary>A message with OK; it also answers the tutorial's wait for the next message window.</summary>
    public void OpenMsgDialog(string textMessage, Action onEnter, Action onExit) =>
        OpenMsgDialog(textMessage, window =>
        {
            onEnter();
            var hook = _injectWinMsgOpened;
            _injectWinMsgOpened = null;
            hook?.Invoke(window);
        }, onExit, Anchor);

    public (QRNAwaiter Opened, QRNAwaiter Closed) OpenMsgDialogAwaiter(string textMessage)
    {
        var opened = new QRNAwaiter();
        var closed = new QRNAwaiter();
        OpenMsgDialog(textMessage, opened.SetResult, closed.SetResult);
        return (opened, closed);
    }

    /// <summary>Completes with the close button of the next message window this root opens; a later call replaces it.</summary>
    public QRNAwaiter<Button> InjectWinMsgOpenedAwaiter()
    {
        var awaiter = new QRNAwaiter<Button>();
        _injectWinMsgOpened = window =>
        {
            if (window.ForKeyClose is { } button)
            {
                awaiter.SetResult(button);
            }
        };
        return awaiter;
    }

    public WinMsgAtt OpenMsgAttDialog(string textMessage, Action onEnter, Action onExit) =>
        OpenMsgAttDialog(textMessage, _ => onEnter(), onExit, Anchor);

    public WinError OpenErrorDialog(string textMessage, Action onEnter, Action onExit) =>
        OpenErrorDialog(textMessage, onEnter, onExit, Anchor);

    /// <summary>A character's comment over a flyer area.</summary>
    public void OpenRectAdOnlyDialog(string textMessage, Action onEnter, Action onExit)
    {
        var window = CreateBehindBlock<WinAd>(WinAdTemplate, Anchor);
        window.SetCharaComment(textMessage);
        window.Open(onEnter, Closing(window, onExit));
    }

    /// <summary>The flyer window that gives an item; <paramref name="onEnter"/> runs as it opens.</summary>
    public void OpenRectAdDialog(string flyerText, string itemId, int amount, Action onEnter, Action onExit) =>
        OpenRectAdDialog(flyerText, itemId, amount, onEnter, _ => onExit());

    /// <summary>
    /// The flyer window that gives an item. It waits hidden behind the blocker for the server's time
    /// and opens when the answer comes, whether or not the time was had; its exit gets that time, or
    /// the earliest date-time when the request failed.
    /// </summary>
    public void OpenRectAdDialog(string flyerText, string itemId, int amount, Action onEnter, Action<DateTimeOffset> onExit)
    {
        var window = CreateBehindBlock<WinAdItem>(WinAdItemTemplate, Anchor);
        window.Object.SetActive(false);
        QRNTime.GetCurrentTime(this, (_, time) =>
        {
            if (!window.IsAlive())
            {
                return;
            }

            window.Object.SetActive(true);
            window.Transform.LocalPosition -= new Vector3(0, AdLayer.GetCenterOffset(VRNViewState.This), 0);
            window.SetItemName(Item.GetInstance()?.GetNameByID(itemId) ?? "");
            window.SetItemAmount(amount);
            window.SetItemicon(itemId);
            window.SetCharaComment(flyerText);
            window.Open(onEnter, Closing(window, () => onExit(time)));
        });
    }

    /// <summary>Opens the processing overlay; its caller closes it with <see cref="PrcsRoot.Close"/>.</summary>
    public PrcsRoot OpenProcessingCircle(string text, Action onEnter)
    {
        var overlay = PrcsRoot.OpenProcessingCircle(text, Anchor ?? throw NoAnchor(), onEnter);
        overlay.SetImageText(text);
        return overlay;
    }

    public void OpenTextOnlyDialogProc(string textMessage, TutorialDialogTitle title, Action onEnter, Action onExit)
    {
        var window = CreateBehindBlock<WinTutoTextonly>(title == TutorialDialogTitle.Tips ? WinTipsTextonlyTemplate : WinTutoTextonlyTemplate, Anchor);
        window.SetTutorialText(textMessage);
        window.Open(Logged(onEnter), LoggedClosing(window, onExit));
    }

    public void OpenImgincludeDialogProc(string textMessage, Sprite? sprite, TutorialDialogTitle title, Action onEnter, Action onExit)
    {
        var window = CreateBehindBlock<WinTutoImginclude>(title == TutorialDialogTitle.Tips ? WinTipsImgincludeTemplate : WinTutoImgincludeTemplate, Anchor);
        window.SetTutoText(textMessage);
        window.SetTutoImage(sprite);
        window.Open(onEnter, Closing(window, onExit));
    }

    public void OpenTutoTextOnlyDialog(string textMessage, Action onEnter, Action onExit) =>
        OpenTextOnlyDialogProc(textMessage, TutorialDialogTitle.Tutorial, onEnter, onExit);

    public void OpenTipsTextOnlyDialog(string textMessage, Action onEnter, Action onExit) =>
        OpenTextOnlyDialogProc(textMessage, TutorialDialogTitle.Tips, onEnter, onExit);

    public void OpenTutoImgincludeDialog(string textMessage, Sprite? sprite, Action onEnter, Action onExit) =>
        OpenImgincludeDialogProc(textMessage, sprite, TutorialDialogTitle.Tutorial, onEnter, onExit);

    public void OpenTipsImgincludeDialog(string textMessage, Sprite? sprite, Action onEnter, Action onExit) =>
        OpenImgincludeDialogProc(textMessage, sprite, TutorialDialogTitle.Tips, onEnter, onExit);

    public void OpenTutorialDialog(string label, Action onEnter, Action onExit) =>
        OpenTutorialDialog(label, TutorialDialogTitle.Tutorial, onEnter, onExit);

    public void OpenTipsDialog(string label, Action onEnter, Action onExit) =>
        OpenTutorialDialog(label, TutorialDialogTitle.Tips, onEnter, onExit);

    /// <summary>
    /// The dialog of a tutorial label: with its picture ("dialog_pic_" + locale + "/" + the file name
    /// without its extension) or text alone. A label without a row runs both actions at once.
    /// </summary>
    public void OpenTutorialDialog(string label, TutorialDialogTitle title, Action onEnter, Action onExit)
    {
        if (TutorialDialog.GetData(label) is not { } entry)
        {
            onEnter();
            onExit();
            return;
        }

        if (entry.HasImage)
        {
            OpenImgincludeDialogProc(entry.Message, Assets.Load<Sprite>(DialogPicturePath(entry.ImageFileName)), title, onEnter, onExit);
        }
        else
        {
            OpenTextOnlyDialogProc(entry.Message, title, onEnter, onExit);
        }
    }

    public QRNTaskLike<QRNOpenCloseAwaiter> OpenTutorialDialogTask(string label) =>
        OpenTutorialDialogTask(label, 0.5f, TutorialDialogTitle.Tutorial);

    public QRNTaskLike<QRNOpenCloseAwaiter> OpenTipsDialogTask(string label, float freezeSec) =>
        OpenTutorialDialogTask(label, freezeSec, TutorialDialogTitle.Tips);

    /// <summary>
    /// Blocks clicks on the scene for a while, then opens the dialog of a tutorial label; gives its
    /// opened and closed awaiters as soon as it is started (both already done for a label without a row).
    /// </summary>
    public async QRNTaskLike<QRNOpenCloseAwaiter> OpenTutorialDialogTask(string label, float freezeSec, TutorialDialogTitle title)
    {
        if (freezeSec > 0)
        {
            await Freeze(freezeSec);
        }

        var awaiter = new QRNOpenCloseAwaiter();
        OpenTutorialDialog(label, title, () => awaiter.Opened.SetResult(QRNOpenCloseState.Opened), () => awaiter.Closed.SetResult(QRNOpenCloseState.Closed));
        return awaiter;
    }

    /// <summary>The picture of a tutorial row: "tut_01.png" in Japanese is "dialog_pic_ja/tut_01".</summary>
    public static string DialogPicturePath(string imageFileName) =>
        "dialog_pic_" + VRNLocaleSetting.CurrentLocaleCode + "/" + imageFileName[..Math.Max(0, imageFileName.Length - 4)];

    private static T CreateBehindBlock<T>(string path, Transform? anchor) where T : Behaviour
    {
        var window = Aliasing.LoadLocalizedPrefab<T>(path, anchor)
            ?? throw new InvalidOperationException(path + " has no " + typeof(T).Name + " on its root.");
        Immortal.SetSimpleBlock(window.Transform);
        return window;
    }

    private static Action Closing(Behaviour window, Action onExit) => () =>
    {
        Immortal.ClearSimpleBlock();
        SceneObject.Destroy(window.Object);
        onExit();
    };

    private static Action<bool> Closing(Behaviour window, Action<bool> onExit) => isCancel =>
    {
        Immortal.ClearSimpleBlock();
        SceneObject.Destroy(window.Object);
        onExit(isCancel);
    };

    private static Action Logged(Action onEnter) => () =>
    {
        Log.Info(OpenedLine);
        onEnter();
    };

    private static Action LoggedClosing(Behaviour window, Action onExit) => () =>
    {
        Log.Info(ClosedLine);
        Closing(window, onExit)();
    };

    private static InvalidOperationException NoAnchor() => new("The scene root has no playable-centre anchor for its dialogs.");
}
