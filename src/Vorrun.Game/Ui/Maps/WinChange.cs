/*
 * Runs the collection window from opening to exit. Open chooses the first page, builds its
 * pictures, hooks the animations and only then triggers the in-animation. SetWindowInfo rebuilds
 * the page on opening and on each page turn, keeping its pictures by id in currentObjects, where
 * TriggerAnimeIn finds the one to play. While a new part or treasure plays in, the close button is
 * off, and for treasures the page buttons are locked too. The exit callback receives isCancel,
 * which the OK and cancel handlers set.
 */
using System.Globalization;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Async;
using Vorrun.Game.Ui.Small;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Game.Ui.Maps;

/// <summary>
/// The ark's collection: page 0 shows the planet's ship parts at their places on the hull, the
/// pages after it the treasure rooms. After an area is cleared it opens on the parts and plays
/// the new part in before the player may close it.
/// </summary>
public sealed class WinChange : WindowBase, IClosableFromOutside
{
    public const string TemplatePath = "Alias/WinChange";

    /// <summary>
    /// The new treasures of the current page in the order they play in, lowest id first.
    /// </summary>
    private readonly List<int> playingNew = [];
    /// <summary>
    /// Starts as true, so a window that closes without a choice reports a cancel.
    /// </summary>
    private bool isCancel = true;
    /// <summary>
    /// Set by the first OK or cancel and never reset; later clicks cannot change the result.
    /// </summary>
    private bool anyButtonClicked;
    private WinChangeInfo? thisInfo;
    private UserEntry? user;

    public IClosableFromOutside? Parent { get; set; }

    public Cell SelectedFieldPos { get; set; }

    public bool AutoCloseFlag { get; private set; }

    public Animator? PrevPlanetButton { get; set; }

    public Animator? NextPlanetButton { get; set; }

    public Template? PrefabForParts { get; set; }

    /// <summary>Where the pictures go; the window's own object when unset.</summary>
    public RectTransform? PartsRoot { get; set; }

    /// <summary>
    /// Holds the current page only. Its keys are those of partsEntries on page 0 and treasure ids
    /// on the room pages, so an id is looked up only while its page is showing.
    /// </summary>
    public Dictionary<int, CstmEqRoot> currentObjects { get; } = [];

    public Image? WindowBGImage { get; set; }

    public Image? PlanetNameImage { get; set; }

    public Animator? ThisAnime { get; set; }

    public Button? ForKeyClose { get; set; }

    public Animator?[] AnimatorsForBackkey { get; set; } = [];

    public Graphic?[] ForButtonRaycasts { get; set; } = [];

    public void ForceClose() => ForKeyClose?.Click();

    public void PrepareAutoClose() => AutoCloseFlag = true;

    public void Destroy() => SceneObject.Destroy(Object);

    public void OnOKClicked() => Choose(false);

    public void OnCancelClicked() => Choose(true);

    public void Open(WinChangeInfo info, UserEntry? player, Action? onEnter, Action<bool>? onExit)
    {
        thisInfo = info;
        user = player;
        info.CurrentPageIndex = info.DefaultPageIndex;
        if (info.CurrentPageIndex != 0 && player is not null)
        {
            // Runs once per player: the flag set below keeps a later opening from registering the
            // same treasures again. A treasure qualifies when the amount held reaches its row's
            // OtakaraRoomConditions.
            if (player.IsOpenedOtakaraRoom == 0)
            {
                player.SetAllSatisfiedOtakaraEntries(item => item.ItemType == VRNItem.KindOtakara &&
                    Treasure.GetInstance()?.GetValue(item.ItemId) is { } row && item.Amount >= row.OtakaraRoomConditions);
                player.IsOpenedOtakaraRoom = 1;
            }

            if (player.GetMinValueNewEntriesOfOtakaraRoom() is { IsValidEntry: true } first && Treasure.GetInstance()?.GetValue(first) is { } firstRow)
            {
                // The room number doubles as the page index, so the window opens where the lowest
                // new entry is to be played in. Without a valid entry the default page stays.
                info.CurrentPageIndex = firstRow.RoomNo;
            }
        }

        // The window's first state comes into effect before the page is built: a state that hides
        // the window's body switches its pictures off, which would drop the placed ones' "stay".
        Evaluate(ThisAnime);
        SetWindowInfo(info, player);
        // Buttons take no raycasts until the in-animation has been left.
        SetRaycasts(ForButtonRaycasts, false);
        isCancel = true;
        WhenLeaving(ThisAnime, InMarker, () =>
        {
            SetRaycasts(ForButtonRaycasts, true);
            onEnter?.Invoke();
        });
        WhenLeaving(ThisAnime, OutMarker, () => onExit?.Invoke(isCancel));
        // Stepping by the last index goes back one page without a negative remainder: with a last
        // index of 4, page 2 gives (2 + 4) % 5 = 1.
        WhenLeaving(PrevPlanetButton, PushedMarker, () => TurnPage(info.LastPageIndex));
        WhenLeaving(NextPlanetButton, PushedMarker, () => TurnPage(1));
        Trigger(ThisAnime, InTrigger);
        PushIdleTestedBackKey(ForKeyClose, AnimatorsForBackkey, () => isCancel = true);
    }

    /// <summary>
    /// Opens without a player, so no new entries are looked up and a room page would stay without
    /// treasures, since each amount counts as 0.
    /// </summary>
    public (QRNAwaiter Opened, QRNAwaiter Closed) OpenAwaiter(WinChangeInfo info)
    {
        var opened = new QRNAwaiter();
        var closed = new QRNAwaiter();
        Open(info, null, opened.SetResult, _ => closed.SetResult());
        return (opened, closed);
    }

    public async QRNTaskLike OpenAndProcessAreaClearedEffectAsync(WinChangeInfo info)
    {
        // The close button goes off before the window opens and returns only after the part has
        // played in. When the part has no picture, TriggerAnimeIn completes at once, so the button
        // still comes back.
        SetCloseInteractable(false);
        var (opened, closed) = OpenAwaiter(info);
        await opened;
        await this.SleepAwaiter(1f);
        await TriggerAnimeIn(info.LastAreaId.ToInt);
        SetCloseInteractable(true);
        await closed;
        await this.SleepAwaiter(1f);
    }

    public async QRNTaskLike ProcessAddTreasureEffectAsync(int treasureId, WinChangeInfo info)
    {
        await this.SleepAwaiter(1f);
        await TriggerAnimeIn(treasureId);
    }

    public QRNAwaiter TriggerAnimeIn(int id)
    {
        if (currentObjects.TryGetValue(id, out var picture) && picture.IsAlive())
        {
            return picture.TriggerInAwaiter();
        }

        // An id without a live picture gets an awaiter that is already complete, so the sequences
        // waiting here go on instead of hanging.
        var done = new QRNAwaiter();
        done.SetResult();
        return done;
    }

    public void SetWindowInfo(WinChangeInfo info, UserEntry? player)
    {
        // The old page's pictures go first, as their keys must not answer for the new page.
        foreach (var picture in currentObjects.Values.Where(picture => picture.IsAlive()))
        {
            SceneObject.Destroy(picture.Object);
        }

        currentObjects.Clear();
        SetPageButtons(info);
        var page = info.CurrentPageIndex;
        if (PlanetNameImage.IsAlive())
        {
            PlanetNameImage.Sprite = Assets.Load<Sprite>("map_main_planet_name_" + info.Locale + "/treasure_room" + page.ToString("00", CultureInfo.InvariantCulture) + "_name");
        }

        // Backgrounds are numbered two ahead of the pages: page 0 loads "02" and page 3 loads
        // "05".
        SetNativePicture(WindowBGImage, Assets.Load<Sprite>("bg_pic/bg_cstm_small" + (page + 2).ToString("00", CultureInfo.InvariantCulture)));
        if (page == 0)
        {
            foreach (var (key, entry) in info.partsEntries)
            {
                if (CreatePicture(entry.Master.Gazou_X, entry.Master.Gazou_Y) is { } picture)
                {
                    picture.SetEqSprites(entry.Master.ID);
                    // A part in state 0 stands in place at once; any other state leaves the
                    // picture waiting for TriggerAnimeIn.
                    Place(picture, entry.State == 0);
                    currentObjects[key] = picture;
                }
            }
        }
        else
        {
            SetTreasureEntries(info, player, page);
        }
    }

    public void SetVisiblePrevPlanet(bool b) => PageButtons.SetVisible(PrevPlanetButton, b);

    public void SetVisibleNextPlanet(bool b) => PageButtons.SetVisible(NextPlanetButton, b);

    public void SetLockPrevPlanet(bool b) => PageButtons.SetLock(PrevPlanetButton, b);

    public void SetLockNextPlanet(bool b) => PageButtons.SetLock(NextPlanetButton, b);

    protected override void OnDestroy()
    {
        Parent = null;
        base.OnDestroy();
    }

    private void Choose(bool cancel)
    {
        if (anyButtonClicked)
        {
            return;
        }

        anyButtonClicked = true;
        isCancel = cancel;
    }

    private void TurnPage(int step)
    {
        if (thisInfo is not { } info)
        {
            return;
        }

        info.CurrentPageIndex = (info.CurrentPageIndex + step) % (info.LastPageIndex + 1);
        SetWindowInfo(info, user);
    }

    /// <summary>
    /// Runs up to its first await within the call, so all pictures of the page exist and the
    /// buttons are locked when SetWindowInfo returns. The effects then play on while the caller
    /// continues.
    /// </summary>
    private async void SetTreasureEntries(WinChangeInfo info, UserEntry? player, int page)
    {
        var fresh = new List<int>();
        foreach (var row in info.treasureEntries.ElementAtOrDefault(page) ?? [])
        {
            // At least one piece is needed even when the condition is 0; a condition of 3 needs
            // three. A missing player counts as 0 and is always skipped, which is why player can
            // be used without a check below.
            if ((player?.GetOtakaraAmount(row.ID) ?? 0) < Math.Max(1, row.OtakaraRoomConditions) || CreatePicture(row.PicRoomPosX, row.PicRoomPosY) is not { } picture)
            {
                continue;
            }

            picture.SetTreasureSprites(row.ID.TreasureIdInt);
            var isNew = player!.CheckValueNewEntriesOfOtakaraRoom(row.ID);
            if (isNew)
            {
                fresh.Add(row.ID.TreasureIdInt);
                // The mark is removed before the effect plays, so the next build of this page
                // shows the treasure already in place.
                player.RemoveNewEntriesOfOtakaraRoom(row.ID);
            }

            Place(picture, !isNew);
            currentObjects[row.ID.TreasureIdInt] = picture;
        }

        if (fresh.Count == 0)
        {
            return;
        }

        // A page turn during the effects would destroy the pictures being played and could refill
        // playingNew while the loop below walks it, so closing and paging stay locked until the
        // last one is done.
        SetCloseInteractable(false);
        SetLockPrevPlanet(true);
        SetLockNextPlanet(true);
        playingNew.Clear();
        playingNew.AddRange(fresh.Order());
        foreach (var id in playingNew)
        {
            await ProcessAddTreasureEffectAsync(id, info);
        }

        SetCloseInteractable(true);
        // Locking also made the page buttons visible; this puts them back to what the page calls
        // for, hidden again if the rooms are not open.
        SetPageButtons(info);
    }

    /// <summary>
    /// Gives null without a template or when the instance has no CstmEqRoot; callers then leave the
    /// entry out of currentObjects.
    /// </summary>
    private CstmEqRoot? CreatePicture(int x, int y)
    {
        if (PrefabForParts is not { } prefab)
        {
            return null;
        }

        var instance = SceneObject.Instantiate(prefab, PartsRoot.IsAlive() ? PartsRoot : Transform);
        instance.SetActive(true);
        if (instance.Rect is { } rect)
        {
            rect.AnchoredPosition = new(x, y);
        }

        return instance.GetComponent<CstmEqRoot>();
    }

    /// <summary>
    /// The zero-length update at the end brings the state into effect in this frame, with or
    /// without the stay trigger.
    /// </summary>
    private static void Place(CstmEqRoot picture, bool placed)
    {
        picture.SetVisibleEq(true);
        if (placed)
        {
            picture.TriggerStay();
        }

        picture.ThisAnime?.Update(0);
    }

    /// <summary>
    /// Although TurnPage wraps around, the locks at the first and last page keep the buttons from
    /// going past either end.
    /// </summary>
    private void SetPageButtons(WinChangeInfo info)
    {
        if (!info.TreasureRoomsOpen)
        {
            SetVisiblePrevPlanet(false);
            SetVisibleNextPlanet(false);
            return;
        }

        SetLockPrevPlanet(info.CurrentPageIndex == 0);
        SetLockNextPlanet(info.CurrentPageIndex == info.LastPageIndex);
    }

    private void SetCloseInteractable(bool on)
    {
        if (ForKeyClose.IsAlive())
        {
            ForKeyClose.Interactable = on;
        }
    }
}
