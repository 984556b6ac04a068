/*
 * Runs the can carousel as a conversation with the can animator: a tap records its cause in
 * MoveCanTrigger and fires triggers, and hooks on the animator's states decide what follows. A
 * side tap may first send the creature out, then slides the cans, and only at can_stay are the
 * carousel's entries moved. FktsUiCtrl supplies the three can ids through Set3TypeCanAmountText
 * and then refreshes the name and button. isPlayingAnime blocks side and revive taps while this
 * runs, and isAnyMenuPressed separately lets one exit through. SetSaveData has to come first,
 * since amounts and button state are not shown without a user record.
 */
using System.Globalization;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Revival;

/// <summary>
/// The revival screen: the carousel of cans with their amounts, the centre can's name, the withered
/// count, the revive button with its neighbours' arrows, and the dig and ship exits. Taps start
/// triggers; hooks on the can control's marked states move the carousel on.
/// </summary>
public sealed class FktsUiRoot : Behaviour
{
    public const string TemplatePath = "Alias/FktsUiRoot";

    public const string CanStay = "can_stay";
    public const string PlfCame = "plf_came";
    public const string PlfGone = "plf_gone";
    public const string CenterOpened = "center_opened";
    public const string ButtonPushed = "btn_generic_SIH01_pushed";

    /// <summary>
    /// Waits for the first center_opened after Enter and is then cleared, so later openings of a
    /// can do not report the entrance again.
    /// </summary>
    private Action? onEntered;
    private Action<string> onFukkatsuClicked = static _ => { };
    private Action onMainMenuClicked = LambdaExt.Empty;
    private Action onShipMenuClicked = LambdaExt.Empty;
    private Func<bool> isFktsPlaying = static () => false;

    public Animator? ThisAnime { get; set; }

    public Animator? AnimForMainButton { get; set; }

    public Animator? AnimForShipButton { get; set; }

    public ForceFixAnime? CanControl { get; set; }

    public OneShotOnLateupdate? TheOneShotOnLateupdate { get; set; }

    public Text? UpperText { get; set; }

    public Text? KarePluffinAmountText { get; set; }

    public SceneObject? NoKareImage { get; set; }

    public SceneObject? RightCanNumArea { get; set; }

    public Text? RightCanAmountText { get; set; }

    public Text? RightMultiText { get; set; }

    public SceneObject? LeftCanNumArea { get; set; }

    public Text? LeftCanAmountText { get; set; }

    public Text? LeftMultiText { get; set; }

    public Text? CenterCanNameText { get; set; }

    public SceneObject? CenterCanNumArea { get; set; }

    public Text? CenterCanNumText { get; set; }

    public Animator? RightButtonAnime { get; set; }

    public Animator? LeftButtonAnime { get; set; }

    public Animator? FukkatsuButtonAnime { get; set; }

    public Animator? CanCtrlAnime { get; set; }

    public FktsUiCtrl? TheFktsUiCtrl { get; set; }

    public Button? FukkatsuButton { get; set; }

    public Button? VorrunButton { get; set; }

    public UserEntry? theData { get; private set; }

    /// <summary>
    /// The three ids follow the can that is arriving, so during a slide they are already ahead of
    /// CurrentIndex in FktsUiCtrl.
    /// </summary>
    public string theCenterCanId { get; private set; } = "";

    public string theRightCanId { get; private set; } = "";

    public string theLeftCanId { get; private set; } = "";

    /// <summary>
    /// Raised by Enter and by a side tap. It is lowered at the state where the sequence ends:
    /// can_stay with a can the user lacks, center_opened with no creature to show, or plf_came.
    /// </summary>
    public bool isPlayingAnime { get; private set; }

    /// <summary>
    /// Kept after the tap because the state hooks fire later and need to know whether to slide, and
    /// which way.
    /// </summary>
    public MoveCanTriggerType MoveCanTrigger { get; private set; }

    /// <summary>
    /// A latch shared by both exit buttons and the back key; nothing in this class resets it.
    /// </summary>
    public bool isAnyMenuPressed { get; private set; }

    public void SetSaveData(UserEntry user) => theData = user;

    public void Enter(Action onEnteredCallback)
    {
        onEntered = onEnteredCallback;
        // With None, the first can_stay leaves the carousel where it is instead of repeating an
        // earlier move.
        MoveCanTrigger = MoveCanTriggerType.None;
        ThisAnime?.SetTrigger("in");
        isPlayingAnime = true;
    }

    public void RegisterCallbackForMenuButtons(Behaviour group, Action onMainMenu, Action onShipMenu, Action<string> onFukkatsu, Func<bool> isPlaying)
    {
        onMainMenuClicked = onMainMenu;
        onShipMenuClicked = onShipMenu;
        onFukkatsuClicked = onFukkatsu;
        isFktsPlaying = isPlaying;
        QRNBackkeyObserver.RegisterOnBackKey(this, OnBackKey);
        // The side buttons act when their animator enters the pushed state, not through a click
        // method. The hooks belong to the given group, while the back key is registered for this
        // screen.
        if (RightButtonAnime is { } right)
        {
            StaticStateCallback.RegisterEnterHook(group, right, ButtonPushed, () => OnSideTapped(MoveCanTriggerType.RightButton));
        }

        if (LeftButtonAnime is { } left)
        {
            StaticStateCallback.RegisterEnterHook(group, left, ButtonPushed, () => OnSideTapped(MoveCanTriggerType.LeftButton));
        }

        if (CanCtrlAnime is { } cans)
        {
            StaticStateCallback.RegisterEnterHook(group, cans, CanStay, OnCanStay);
            // The creature's arrival is the last step of the longest sequence, so taps are
            // accepted again from here.
            StaticStateCallback.RegisterEnterHook(group, cans, PlfCame, () => isPlayingAnime = false);
            StaticStateCallback.RegisterEnterHook(group, cans, PlfGone, OnPlfGone);
            StaticStateCallback.RegisterEnterHook(group, cans, CenterOpened, OnCenterOpened);
        }
    }

    public void OnFukkatsuButtonClicked()
    {
        if (isPlayingAnime)
        {
            return;
        }

        // Recorded so that, once the creature has gone, OnPlfGone checks whether the can must shut
        // instead of sliding the carousel.
        MoveCanTrigger = MoveCanTriggerType.FktsAction;
        onFukkatsuClicked(theCenterCanId);
    }

    public void OnMainMenuClicked()
    {
        if (isAnyMenuPressed)
        {
            return;
        }

        // Set before the callback, so a further tap on either exit while it runs is already
        // ignored.
        isAnyMenuPressed = true;
        onMainMenuClicked();
    }

    public void OnShipMenuClicked()
    {
        if (isAnyMenuPressed)
        {
            return;
        }

        isAnyMenuPressed = true;
        onShipMenuClicked();
    }

    public void Set3TypeCanAmountText(string centerId, string rightId, string leftId)
    {
        // The ids are stored even without a user record, as the name display and the button state
        // read them afterwards. Only the amounts are skipped; an item the record lacks shows as 0.
        theCenterCanId = centerId;
        theRightCanId = rightId;
        theLeftCanId = leftId;
        if (theData is null)
        {
            Log.Info("FktsUiRoot: no user record to show the cans of");
            return;
        }

        SetCenterCanAmountText(AmountText(centerId));
        ShowNeighbour(RightCanNumArea, RightMultiText);
        SetRightCanAmountText(AmountText(rightId));
        ShowNeighbour(LeftCanNumArea, LeftMultiText);
        SetLeftCanAmountText(AmountText(leftId));
    }

    public void SetCenterCanNameText(string text) => Set(CenterCanNameText, text);

    public void SetCenterCanAmountText(string text) => Set(CenterCanNumText, text);

    public void SetRightCanAmountText(string text) => Set(RightCanAmountText, text);

    public void SetLeftCanAmountText(string text) => Set(LeftCanAmountText, text);

    public void SetUpperText(string text) => Set(UpperText, text);

    public void SetKarePluffinAmountText(string text) => Set(KarePluffinAmountText, text);

    public void SetVisibleNoKare(bool visible)
    {
        if (NoKareImage.IsAlive())
        {
            NoKareImage.SetActive(visible);
        }
    }

    /// <summary>Shows the centre can's item name.</summary>
    public void ShowCenterCanName() => SetCenterCanNameText(Item.GetInstance()?.GetNameByID(theCenterCanId) ?? "");

    public void SetFktsButtonState()
    {
        if (theData is null || theCenterCanId.Length == 0)
        {
            return;
        }

        ThisAnime?.SetTrigger("win_center01");
        // Reviving needs both a withered creature and a can of the centre kind: 4 creatures with 0
        // such cans leaves the button disabled.
        var enabled = theData.Field.TotalKarepluffin > 0 && IsUsable(theCenterCanId);
        Action apply = enabled ? SetFukkatsuButtonEnabled : SetFukkatsuButtonDisabled;
        // An inactive button gets its state later, through a one-shot that waits until the button
        // is active. Which state it will be is settled now, not when the button wakes.
        if (FukkatsuButton is not { } button || button.Object.ActiveInHierarchy)
        {
            apply();
            return;
        }

        if (TheOneShotOnLateupdate.IsAlive())
        {
            TheOneShotOnLateupdate.SetFixProc(() => button.IsAlive() && button.Object.ActiveInHierarchy, apply);
        }

        TheOneShotOnLateupdate = null;
    }

    public void SetFukkatsuButtonEnabled()
    {
        if (FukkatsuButton is { } button)
        {
            button.Interactable = true;
        }

        FukkatsuButtonAnime?.SetBool("ng_locked", false);
        FukkatsuButtonAnime?.SetTrigger("normal");
    }

    public void SetFukkatsuButtonDisabled()
    {
        if (FukkatsuButton is { } button)
        {
            button.Interactable = false;
        }

        FukkatsuButtonAnime?.SetBool("ng_locked", true);
        FukkatsuButtonAnime?.SetTrigger("ng");
    }

    /// <summary>
    /// Returns the cans to their default pose first, then opens the centre one if the user holds
    /// it. FktsUiCtrl calls this at its start and from movedAction, after the ids are set.
    /// </summary>
    public void CanOpenJudgeAndAction()
    {
        if (theData is null || CanCtrlAnime is not { } cans)
        {
            return;
        }

        cans.SetTrigger("default0305");
        if (IsUsable(theCenterCanId))
        {
            cans.SetTrigger("center_open");
        }
    }

    public void LRButtonTappedAction()
    {
        isPlayingAnime = true;
        if (CanCtrlAnime is not { } cans)
        {
            return;
        }

        // A creature is on show only if there is a withered one and the centre can is held. It
        // must leave first, so the slide waits for OnPlfGone. With 0 withered and 3 cans there is
        // none to wait for: the cans slide at once and the open centre can is told to close.
        if (HasKare && IsUsable(theCenterCanId))
        {
            cans.SetTrigger("plf_out");
            return;
        }

        var centerUsable = IsUsable(theCenterCanId);
        Slide(cans);
        if (centerUsable)
        {
            cans.SetTrigger("center_close");
        }
    }

    /// <summary>Whether the user holds at least one can of that id.</summary>
    public bool IsUsable(string itemId) => theData?.TheItems?.Get(itemId) is { Amount: > 0 };

    /// <summary>
    /// Without a user record the count is taken as 0, so no creature is expected.
    /// </summary>
    private bool HasKare => (theData?.Field.TotalKarepluffin ?? 0) > 0;

    private string AmountText(string itemId) =>
        (theData?.TheItems?.Get(itemId)?.Amount ?? 0).ToString(CultureInfo.InvariantCulture);

    private void OnSideTapped(MoveCanTriggerType side)
    {
        if (isPlayingAnime)
        {
            return;
        }

        MoveCanTrigger = side;
        LRButtonTappedAction();
    }

    /// <summary>
    /// The cans travel opposite to the tapped side: the left button moves them right and brings the
    /// left can to the centre. The extra open trigger is fired only if the user holds the arriving
    /// can.
    /// </summary>
    private void Slide(Animator cans)
    {
        if (MoveCanTrigger == MoveCanTriggerType.LeftButton)
        {
            cans.SetTrigger("move_r");
            if (IsUsable(theLeftCanId))
            {
                cans.SetTrigger("move_r_open");
            }
        }
        else
        {
            cans.SetTrigger("move_l");
            if (IsUsable(theRightCanId))
            {
                cans.SetTrigger("move_l_open");
            }
        }
    }

    private void OnPlfGone()
    {
        if (CanCtrlAnime is not { } cans)
        {
            return;
        }

        switch (MoveCanTrigger)
        {
            // Second half of a side tap that had to wait for the creature; the centre can was open
            // for it, so it is closed along with the slide.
            case MoveCanTriggerType.RightButton:
            case MoveCanTriggerType.LeftButton:
                cans.SetTrigger("center_close");
                Slide(cans);
                break;
            case MoveCanTriggerType.FktsAction:
                // After a revival the can stays open while the user still holds one of its kind,
                // and shuts when none are left.
                if (!IsUsable(theCenterCanId))
                {
                    cans.SetTrigger("center_close");
                }

                break;
        }
    }

    private void OnCanStay()
    {
        // The slide has ended, so the entries now catch up with the picture. With three entries
        // and index 0, a left tap makes the index 2, and centre slot 3 shows entry (2 + 3) mod 3 =
        // 2, the "2003" whose id was set during the slide.
        switch (MoveCanTrigger)
        {
            case MoveCanTriggerType.RightButton:
                TheFktsUiCtrl?.MoveCans(1);
                break;
            case MoveCanTriggerType.LeftButton:
                TheFktsUiCtrl?.MoveCans(-1);
                break;
        }

        var effect = theCenterCanId switch
        {
            "2001" => "ef02",
            "2002" => "ef03",
            "2003" => "ef04",
            _ => null,
        };
        if (effect is not null)
        {
            CanCtrlAnime?.SetTrigger(effect);
        }

        // A can the user lacks does not open, so the sequence ends here. Otherwise the taps stay
        // blocked until OnCenterOpened or plf_came.
        if (theCenterCanId.Length == 0 || !IsUsable(theCenterCanId))
        {
            isPlayingAnime = false;
        }
    }

    private void OnCenterOpened()
    {
        // The conditions are checked again at this point: with a creature to show, plf_in starts
        // its entrance and plf_came will lift the block; without one the block is lifted now.
        if (HasKare && IsUsable(theCenterCanId))
        {
            CanCtrlAnime?.SetTrigger("plf_in");
        }
        else
        {
            isPlayingAnime = false;
        }

        if (onEntered is { } entered)
        {
            // Cleared before the call, so a new Enter made from inside the callback keeps its own
            // action.
            onEntered = null;
            entered();
        }
    }

    /// <summary>
    /// The back key leaves for the field like the dig button, once the buttons rest and no revival
    /// plays; once any exit has begun it is ignored, so a second scene load never starts.
    /// </summary>
    private bool OnBackKey()
    {
        // Returning false reports the key as not handled. Until RegisterCallbackForMenuButtons
        // supplies the real test, isFktsPlaying answers false.
        if (isFktsPlaying() || isAnyMenuPressed)
        {
            return false;
        }

        if (!QRNAnimeJudge.JudgeIdling(FukkatsuButtonAnime, LeftButtonAnime, RightButtonAnime, AnimForShipButton, AnimForMainButton))
        {
            return false;
        }

        isAnyMenuPressed = true;
        onMainMenuClicked();
        return true;
    }

    private static void ShowNeighbour(SceneObject? area, Text? multi)
    {
        if (area.IsAlive())
        {
            area.SetActive(true);
        }

        Set(multi, "×");
    }

    private static void Set(Text? text, string content)
    {
        if (text.IsAlive())
        {
            text.Content = content;
        }
    }
}
