/*
 * Plays the whole result window as one awaited sequence and returns when the window has closed.
 * AutoOpenCloseProcess fills the counts, waits for the entry animation, sends the won fragments
 * in, and then joins them one at a time. For each fragment the upper part is set up, its union
 * animation is awaited and the count goes up. The button and the back key are released only after
 * the last fragment, and the task ends when the exit animation is over.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Async;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Game.Ui.Maps;

/// <summary>
/// The fragments a stage won, counted into the ship part one by one: each flies up from its slot,
/// joins the picture and raises the count; a finished part shines. Then the player closes it.
/// </summary>
public sealed class WinMapDetailResult : WindowBase
{
    public const string TemplatePath = "Alias/WinMapDetailResult";

    public Animator? ThisWindowAnime { get; set; }

    public Animator? ButtonAnime { get; set; }

    public Button? TheButton { get; set; }

    public WinMapDetailNumbers NumberSprites { get; set; } = new();

    public Image?[]? PluffinAmount { get; set; }

    public Image?[]? KareAmount { get; set; }

    public Image? AreaName { get; set; }

    public Image? PartsName { get; set; }

    public Image?[]? PartFragmentsAmountNum { get; set; }

    public Image?[]? PartFragmentsAmountDen { get; set; }

    public WinMapDetailResultUpperPart? UpperPart { get; set; }

    public Animator? UpperDisplayControl { get; set; }

    public Animator? UpperPartsAnime { get; set; }

    public Animator?[] LowerPartsAnimes { get; set; } = [];

    public Image?[] LowerPartsImages { get; set; } = [];

    /// <summary>
    /// Here current is the number of fragments held before this win and range the number won. With
    /// current 2, range 3 and max 5 the part is complete; the count starts at 2 and ends at 5.
    /// </summary>
    public async QRNTaskLike AutoOpenCloseProcess(AreaId area, int pluffin, int kare, int current, int range, int max, int partsNameState, int partsPattern)
    {
        var complete = current + range == max;
        // The button stays locked through the whole show, so the window cannot be closed before
        // the count is finished.
        SetButtonLocked(true);
        Evaluate(ThisWindowAnime);
        NumberSprites.SetNumberA(pluffin, PluffinAmount);
        NumberSprites.SetNumberA(kare, KareAmount);
        NumberSprites.SetNumberB(current, PartFragmentsAmountNum);
        NumberSprites.SetNumberB(max, PartFragmentsAmountDen);
        WinMapDetailBase<MapDetailMainInfo>.SetNames(AreaName, PartsName, area, partsNameState);
        UpperPart?.Setup(area, current);
        Trigger(UpperDisplayControl, "result01");
        var opened = new QRNAwaiter();
        // The hook comes before the trigger, so the awaiter is ready by the time the entry state
        // is left.
        WhenLeaving(ThisWindowAnime, InMarker, opened.SetResult);
        Trigger(ThisWindowAnime, InTrigger);
        await opened;
        // The pattern counts from 0 but the trigger names from 1 in two digits: pattern 0 fires
        // "in_01" and later "open_01".
        var pattern = (partsPattern + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        // Limits the lower slots to what both arrays can serve. Fragments beyond that have no
        // picture flying up, yet the loop below still joins and counts them.
        var slots = Math.Min(range, Math.Min(LowerPartsAnimes.Length, LowerPartsImages.Length));
        for (var s = 0; s < slots; s++)
        {
            if (LowerPartsImages[s] is { } image)
            {
                // Fragment numbers start at 1: with 2 already held, slot 0 shows fragment 3.
                image.Sprite = Assets.Load<Sprite>(HakobunePartsPic.GetPartsPicPath(area, current + s + 1));
            }

            Trigger(LowerPartsAnimes[s], "in_" + pattern);
        }

        await this.SleepAwaiter(1f);
        for (var s = 0; s < range; s++)
        {
            // Each round moves the base on by one fragment. With 2 held, the second round (s = 1)
            // shows 3 as built and fragment 4 as the one joining. The reset brings the animator
            // back for another union.
            UpperPart?.Setup(area, current + s);
            UpperPart?.ResetAnime();
            await this.SleepAwaiter(0.5f);
            if (s < slots)
            {
                Trigger(LowerPartsAnimes[s], "open_" + pattern);
            }

            await this.SleepAwaiter(0.75f);
            if (UpperPart.IsAlive())
            {
                // The count below must not rise before the fragment has joined, so the union
                // animation is awaited here.
                await UpperPart.UnionAnime();
            }

            NumberSprites.SetNumberB(current + s + 1, PartFragmentsAmountNum);
            await this.SleepAwaiter(0.5f);
        }

        if (complete)
        {
            await this.SleepAwaiter(0.5f);
            Trigger(UpperDisplayControl, "result02");
        }

        var closed = new QRNAwaiter();
        // Set before the button is unlocked, so even an immediate press finds the awaiter in
        // place. Suppressing the back key here covers a close made by the button itself.
        WhenLeaving(ThisWindowAnime, OutMarker, () =>
        {
            QRNBackkeyObserver.SuppressBackKey(true);
            closed.SetResult();
        });
        SetButtonLocked(false);
        QRNBackkeyObserver.RegisterOnBackKey(this, () =>
        {
            // The key works only while the button does. It is then suppressed before the click, so
            // a second press cannot click again during the exit.
            if (!TheButton.IsAlive() || !TheButton.Interactable)
            {
                return false;
            }

            QRNBackkeyObserver.SuppressBackKey(true);
            TheButton.Click();
            return true;
        });
        QRNBackkeyObserver.SuppressBackKey(false);
        await closed;
    }

    /// <summary>
    /// Keeps the look and the behaviour together: the animator shows the locked or normal state
    /// while Interactable decides whether presses count.
    /// </summary>
    private void SetButtonLocked(bool locked)
    {
        if (ButtonAnime.IsAlive())
        {
            ButtonAnime.SetBool("ng_locked", locked);
            ButtonAnime.SetTrigger(locked ? "ng" : "normal");
        }

        if (TheButton.IsAlive())
        {
            TheButton.Interactable = !locked;
        }
    }
}

/// <summary>The ship part at the top of the result: what is built, the fragment joining it and its flash.</summary>
public sealed class WinMapDetailResultUpperPart : Behaviour
{
    public Animator? ThisAnime { get; set; }

    public Image? UpperPartsBase { get; set; }

    public Image? UpperPartsBasePlus { get; set; }

    public Image? UpperPartsUnion { get; set; }

    public Image? UpperPartsF { get; set; }

    public Action onUnionFinished { get; set; } = LambdaExt.Empty;

    /// <summary>
    /// Prepares the step from n fragments to n + 1: the base shows n, the picture over it n + 1,
    /// and the union and flash pictures belong to fragment n + 1. With n = 0 the first fragment is
    /// about to join.
    /// </summary>
    public void Setup(AreaId area, int n)
    {
        SetSprite(UpperPartsBase, HakobunePartsPic.GetCompletePicPath(area, n));
        SetSprite(UpperPartsBasePlus, HakobunePartsPic.GetCompletePicPath(area, n + 1));
        SetSprite(UpperPartsUnion, HakobunePartsPic.GetPartsPicPath(area, n + 1));
        SetSprite(UpperPartsF, HakobunePartsPic.GetFlashPicPath(area, n + 1));
    }

    public void ResetAnime() => ThisAnime?.SetTrigger("reset");

    public QRNAwaiter UnionAnime()
    {
        var awaiter = new QRNAwaiter();
        // The callback clears itself before answering, so a later end of the same animation state
        // does not answer this awaiter twice.
        onUnionFinished = () =>
        {
            onUnionFinished = LambdaExt.Empty;
            awaiter.SetResult();
        };
        // With no animator no state would ever end, so the union is reported as finished at once
        // and the caller's await can go on.
        if (ThisAnime is null)
        {
            OnPartsUnionFinished();
        }
        else
        {
            ThisAnime.SetTrigger("union");
        }

        return awaiter;
    }

    public void OnPartsUnionFinished() => onUnionFinished();

    protected override void OnCreate()
    {
        StaticStateCallback.Initialize(this);
        if (ThisAnime.IsAlive())
        {
            // The end of the "parts_union" state is what completes the awaiter handed out by
            // UnionAnime.
            StaticStateCallback.RegisterHook(this, ThisAnime, "parts_union", OnPartsUnionFinished);
        }
    }

    /// <summary>
    /// Ends the hook registration begun in OnCreate; the two calls belong together.
    /// </summary>
    protected override void OnDestroy() => StaticStateCallback.Terminate(this);

    private static void SetSprite(Image? image, string path)
    {
        if (image.IsAlive())
        {
            image.Sprite = Assets.Load<Sprite>(path);
        }
    }
}
