using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Layout;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Field;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Async;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Small;

namespace Vorrun.Game.Ui.Lists;

/// <summary>
/// The dig result list: one banner per find, opened one after another. Each banner is scrolled into
/// view, its effect plays (a withered creature, a first-found treasure, a ship part), then it opens.
/// The skip button opens the rest at once up to the next effect, which still plays in full; once all
/// are open the button closes the window.
/// </summary>
public sealed class ListResult2Root : ListWindowBase
{
    private const int MoveSteps = 8;

    private Action actIn = LambdaExt.Empty;

    public enum ButtonMode
    {
        None = 0,
        Close = 1,
        Skip = 2,
    }

    public enum EffectType
    {
        NoEffect = 0,
        Kare = 1,
        NewOtakara = 2,
        HakobuneParts = 3,
    }

    public Text? CharaComment { get; set; }

    public Animator? ThisAnime { get; set; }

    /// <summary>The <see cref="ListBannerResultRoot"/> template.</summary>
    public Template? ListEntryPrefab { get; set; }

    public RectTransform? Container { get; set; }

    /// <summary>Its spacing is the margin between banners.</summary>
    public VerticalLayoutGroup? ContainerLayout { get; set; }

    public RectTransform? ViewportForContainer { get; set; }

    public ScrollRect? TheScroll { get; set; }

    public Image? EmptyImage { get; set; }

    /// <summary>The visible close/skip button; the back key clicks it too.</summary>
    public Button? ForKeyClose { get; set; }

    public Animator? CloseButtonAnime { get; set; }

    /// <summary>The curve a scroll to the next banner follows, ending at 1.</summary>
    public QRNSimpleCurveValue? ForViewMovement { get; set; }

    /// <summary>The close/skip button's pictures.</summary>
    public SpriteImagesHolder? CloseButtonHolder { get; set; }

    public Sprite?[] forSkipButtons { get; set; } = [];

    public Sprite?[] forCloseButtons { get; set; } = [];

    public ListDataRoot.CancelSender cs { get; private set; } = new();

    public List<ListBannerResultRoot> CurrentEntries { get; } = [];

    public bool listVisible { get; private set; }

    public ButtonMode currentButtonMode { get; private set; } = ButtonMode.Close;

    public bool forceDisableCancel { get; private set; }

    /// <summary>The player's ship-parts pattern, passed to every effect.</summary>
    public int PartsGetPattern { get; set; }

    /// <summary>Plays a row's effect; the opening waits for the awaiter it returns.</summary>
    public Func<EffectType, ResultItemListEntry, int, QRNAwaiter?>? EffectCallback { get; set; }

    public List<ResultItemListEntry>? TargetEntries { get; private set; } = [];

    public Action actionWindowIn { get; private set; } = LambdaExt.Empty;

    public Action actionWindowOut { get; private set; } = LambdaExt.Empty;

    public Action<string> TappedCallback { get; private set; } = static _ => { };

    public QRNTaskLikeInterrupt? openProcInterrupt { get; private set; }

    public bool isSkipButton => currentButtonMode == ButtonMode.Skip;

    public void InitializeTargetEntry() => TargetEntries = [];

    public void SetCharaComment(string text) => SetText(CharaComment, text);

    /// <summary>
    /// The rows of a dig result, entry by entry: its items, then its junk. Only the first row of a
    /// treasure found for the first time plays the new-treasure effect. The mystery box comes last.
    /// </summary>
    public void AddEntriesToTarget(DigResultEntity results, ExtraInfoForResult extraInfo)
    {
        TargetEntries ??= [];
        var firstFound = results.GetFirstOtakaraTargets();
        foreach (var (junkAmount, items, _) in results.Entries)
        {
            foreach (var item in items)
            {
                if (item is null || string.IsNullOrEmpty(item.ItemID))
                {
                    continue;
                }

                if (item.HasTreasureID)
                {
                    var id = item.TreasureId.NormalizedId;
                    TargetEntries.Add(new ResultItemListEntry
                    {
                        m_ItemId = id,
                        m_ItemAmount = 1,
                        m_IsOtakara = true,
                        ExtraInfo = extraInfo,
                        SuppressEffect = !firstFound.Remove(id),
                    });
                }
                else
                {
                    TargetEntries.Add(new ResultItemListEntry
                    {
                        m_ItemId = item.ItemID,
                        m_ItemAmount = item.IsJunk ? item.JunkAmount : 1,
                        ExtraInfo = extraInfo,
                    });
                }
            }

            if (junkAmount > 0)
            {
                TargetEntries.Add(new ResultItemListEntry { m_ItemId = Item.ItemIDJunkParts, m_ItemAmount = junkAmount, ExtraInfo = extraInfo });
            }
        }

        if (results.HakoItem is { Amount: > 0 })
        {
            AddNazonoHako();
        }
    }

    /// <summary>The mystery-box row.</summary>
    public void AddNazonoHako() => (TargetEntries ??= []).Add(new ResultItemListEntry { m_ItemId = ListResultRoot.NazonoHakoId, m_ItemAmount = 1 });

    public void SetCloseButton(ButtonMode mode)
    {
        currentButtonMode = mode;
        var set = mode switch
        {
            ButtonMode.Skip => forSkipButtons,
            ButtonMode.Close => forCloseButtons,
            _ => null,
        };
        if (set is null || !CloseButtonHolder.IsAlive())
        {
            return;
        }

        if (set.Length > 0 && CloseButtonHolder.images is [{ } image, ..] && image.IsAlive())
        {
            image.Sprite = set[0];
        }

        CloseButtonHolder.stocks = set;
    }

    /// <summary>While set, the close button stays off, also after effects, and the back key does nothing.</summary>
    public void ForceDisableCancel(bool disableCancel)
    {
        forceDisableCancel = disableCancel;
        SetInteractable(ForKeyClose, !disableCancel);
    }

    /// <summary>The close/skip button's press: closes the window, or skips the opening in skip mode.</summary>
    public void OnCancelSkipTapped()
    {
        if (currentButtonMode != ButtonMode.Skip)
        {
            Trigger(ThisAnime, ListOutTrigger);
        }
        else
        {
            openProcInterrupt?.SetSkipped();
        }
    }

    public void OpenWindow(Action actIn, Action actOutOnEndOfFrame, Action<string> cellTapped)
    {
        this.actIn = actIn;
        actionWindowIn = actIn;
        actionWindowOut = actOutOnEndOfFrame;
        TappedCallback = cellTapped;
        listVisible = false;
        Show(EmptyImage, TargetEntries is not { Count: > 0 });
        WhenLeaving(CloseButtonAnime, PushedMarker, LambdaExt.Empty);
        QRNBackkeyObserver.RegisterOnBackKey(this, OnBackKey);
        WhenLeaving(ThisAnime, ListOutMarker, () => StartRoutine(OutAtEndOfFrame()));
        Trigger(ThisAnime, ListInTrigger);
        WhenLeaving(ThisAnime, ListInMarker, () =>
        {
            listVisible = true;
            BuildListItems(this.actIn);
        });
    }

    /// <summary>Starts opening the banners; the window must be in and built.</summary>
    public void OpenBannersProc(Action onFinished)
    {
        openProcInterrupt = new QRNTaskLikeInterrupt();
        _ = OpenProcAsync(onFinished);
    }

    /// <summary>Forgets the banners and destroys the container's children, last first.</summary>
    public void RemoveAllChildren()
    {
        CurrentEntries.Clear();
        if (!Container.IsAlive())
        {
            return;
        }

        for (var i = Container.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.Destroy(Container.GetChild(i).Object);
        }
    }

    public void BuildListItems(Action onComplete)
    {
        if (!listVisible || TargetEntries is not { } rows)
        {
            onComplete();
            return;
        }

        cs.Cancel = true;
        RemoveAllChildren();
        cs = new ListDataRoot.CancelSender();
        ListDataRoot.StartAddDelayed<ListBannerResultRoot>(
            this,
            ListEntryPrefab,
            Container,
            rows.Count,
            (banner, i) =>
            {
                banner.ApplyEntry(rows[i], TappedCallback);
                CurrentEntries.Add(banner);
            },
            cs,
            onComplete);
    }

    public async QRNTaskLike OpenProcAsync(Action onFinishedCallback)
    {
        var interrupt = openProcInterrupt ??= new QRNTaskLikeInterrupt();
        if (Container.IsAlive())
        {
            // The banners may have come in this very frame: measure them laid out.
            LayoutRebuilder.ForceRebuild(Container);
        }

        var margin = ContainerLayout.IsAlive() ? ContainerLayout.Spacing : 0;
        var current = 0f;
        var viewHeight = ViewportForContainer.IsAlive() ? ViewportForContainer.Rect.Height : 0;
        var containerHeight = Container.IsAlive() ? Container.Rect.Height : 0;
        var banners = CurrentEntries.ToArray();
        for (var i = 0; i < banners.Length; i++)
        {
            var banner = banners[i];
            var height = banner.IsAlive() && banner.Object.Rect is { } rect ? rect.Rect.Height : 0;
            var gap = i == 0 || i == banners.Length - 1 ? margin * 1.5f : margin;
            var slot = height + gap;
            await MoveBanner(current, current + slot, viewHeight, containerHeight);

            var row = banner.TheItemEntry;
            var effect = row?.PlaysEffect ?? EffectType.NoEffect;
            if (effect != EffectType.NoEffect)
            {
                interrupt.ClearSkipped();
                SetInteractable(ForKeyClose, false);
                if (EffectCallback?.Invoke(effect, row!, PartsGetPattern) is { } playing)
                {
                    await playing;
                }

                SetInteractable(ForKeyClose, !forceDisableCancel);
            }

            if (interrupt.Skipped)
            {
                banner.SkipOpen();
            }
            else
            {
                await banner.StartOpenAwaiter(interrupt);
            }

            current += slot;
        }

        if (interrupt.Skipped)
        {
            foreach (var banner in CurrentEntries)
            {
                banner.SkipOpen();
            }
        }

        SetCloseButton(ButtonMode.Close);
        onFinishedCallback();
    }

    /// <summary>
    /// Scrolls so that a slot's lower edge meets the viewport's, in eight frames along the curve; a
    /// skip jumps to the end. A slot within the first screen, or content no taller than the
    /// viewport, leaves the scroll position as it is.
    /// </summary>
    public async QRNTaskLike MoveBanner(float beginY, float toY, float viewHeight, float containterHeight)
    {
        var range = containterHeight - viewHeight;
        if (toY < viewHeight || range <= 0)
        {
            return;
        }

        var interrupt = openProcInterrupt;
        var s = beginY < viewHeight ? 0 : beginY - viewHeight;
        var moveStart = 1 - (s / range);
        var moveEnd = 1 - ((toY - viewHeight) / range);
        for (var i = 0; i < MoveSteps; i++)
        {
            var skipped = interrupt?.Skipped == true;
            if (skipped)
            {
                i = MoveSteps - 1;
            }

            var t = ForViewMovement.IsAlive() ? ForViewMovement.TheValue((i + 1) * (1f / MoveSteps)) : 1f;
            if (TheScroll.IsAlive())
            {
                TheScroll.VerticalNormalizedPosition = moveStart + ((moveEnd - moveStart) * Math.Clamp(t, 0, 1));
            }

            if (skipped)
            {
                return;
            }

            await QRNAsync.NextFrame(this);
        }
    }

    private System.Collections.IEnumerator OutAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        var action = actionWindowOut;
        actionWindowOut = LambdaExt.Empty;
        action();
    }

    private bool OnBackKey()
    {
        if (!ForKeyClose.IsAlive() || !ForKeyClose.Interactable)
        {
            return false;
        }

        if (currentButtonMode != ButtonMode.Skip)
        {
            return PressClose(ForKeyClose);
        }

        openProcInterrupt?.SetSkipped();
        return false;
    }
}
