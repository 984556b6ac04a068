/*
 * Hangs owned equipment on the wall and runs the equipment menu with its upgrade window. LoadParts
 * records in isBgPartsExists whether anything hangs there, and the equipment button's lock follows
 * from that. OpenCstmHkbn hands OpenWinCstm to the menu as its callback for a chosen piece. The
 * window judges the upgrade once, on opening, and passes that result to OnWinCstmExit, which pays,
 * raises the level and saves, or shows why it cannot. The menu is locked and marked as not in
 * front while the window is up, and both are undone when control returns to it.
 */
using System.Globalization;
using System.Numerics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.App.Audio;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Small;

namespace Vorrun.Game.Hub;

/// <summary>The equipment on the cabin wall, the equipment menu and the facility upgrade.</summary>
public sealed partial class InsideShipScene
{
    private const string NoValue = "--";

    /// <summary>Hangs the owned equipment on the wall and sets the equipment button's lock.</summary>
    public void LoadParts()
    {
        // Cleared first, then raised by any owned piece that has a picture; an owned piece without
        // one does not count, as the loop skips it.
        isBgPartsExists = false;
        var parts = PartsInfo.GetInstance();
        var owned = new CstmHkbnRoot.SetsubiInfo(TheSaveData.RootEntry.User);
        for (var n = 1; n <= CstmHkbnRoot.Slots; n++)
        {
            // Slots count from 1 and the list from 0. A slot without a picture is passed over.
            if (Parts.ElementAtOrDefault(n - 1) is not { } picture)
            {
                continue;
            }

            var id = CstmHkbnRoot.SetsubiId(n);
            if (picture.Transform is RectTransform rect && parts is not null)
            {
                rect.AnchoredPosition = new Vector2(parts.GetGazou_X(id), parts.GetGazou_Y(id));
            }

            if (owned.isSetsubiPossessed(id))
            {
                picture.SetVisibleEq(true);
                picture.SetEqSprites(PlanetText, n.ToString("00", CultureInfo.InvariantCulture));
                picture.TriggerStay();
                isBgPartsExists = true;
            }
            else
            {
                picture.SetVisibleEq(false);
            }
        }

        // Has to come after the loop, because it reads the finished isBgPartsExists.
        updateCstmButtonTrigger();
    }

    public void OpenCstmHkbn(Action onOpened)
    {
        var menu = Aliasing.LoadLocalizedPrefab<CstmHkbnRoot>(CstmHkbnRoot.TemplatePath, bgPosition);
        TheCstmHkbnRoot = menu;
        if (menu is null)
        {
            // The main menu has already played out by now, so without this call a missing template
            // would leave the player with no menu.
            ReturnToMenu(otherThanJunk: true);
            return;
        }

        menu.Transform.SetAsLastSibling();
        menu.ThisAnime?.Update(0);
        foreach (var picture in Parts)
        {
            if (picture is null)
            {
                continue;
            }

            // Counterpart of SetButtonsEnableFalse in OnWinCstmExit: the menu's buttons come back
            // once the picture has returned to its stay state.
            picture.OnEnterInStay = () =>
            {
                // The picture may finish its level-up after the menu was closed: then there is nothing to bring back.
                if (TheCstmHkbnRoot is { } open && open.IsAlive())
                {
                    open.SetButtonsEnableTrue();
                }
            };
        }

        menu.Open(
            onOpened,
            () =>
            {
                SceneObject.Destroy(menu.Object);
                TheCstmHkbnRoot = null;
                ReturnToMenu(otherThanJunk: true);
            },
            OpenWinCstm,
            TheSaveData.RootEntry.User);
    }

    /// <summary>What an upgrade from the piece's current level would meet: possible, at the top, or short of junk.</summary>
    public static UpgradeButtonState JudgeUpgrade(UserEntry user, PartsInfo? parts, int id, out int level, out int cost)
    {
        level = user.getPartsLevel(id);
        var next = level + 1;
        // At the top level there is no next one, so the cost is 0 and the amount of junk is not
        // looked at.
        if (next > PartsInfo.MaxLevel)
        {
            cost = 0;
            return UpgradeButtonState.LvMax;
        }

        cost = parts?.GetCstmCost(id, next) ?? 0;
        // The exact amount is enough: with a cost of 50, 50 junk gives None and 49 gives CantPay.
        return user.Junks >= cost ? UpgradeButtonState.None : UpgradeButtonState.CantPay;
    }

    public void OpenWinCstm(int setsubiId)
    {
        var window = Aliasing.LoadLocalizedPrefab<WinCstm>(WinCstm.TemplatePath, MainUIPosition);
        if (window is null || TheCstmHkbnRoot is not { } menu)
        {
            return;
        }

        TheCstmWindow = window;
        window.ThisAnime?.Update(0);
        var user = TheSaveData.RootEntry.User;
        var parts = PartsInfo.GetInstance();
        var state = JudgeUpgrade(user, parts, setsubiId, out var level, out var cost);
        var next = level + 1;
        // The icon index is one below the table's skill number, so skill 5 asks for icon 4. An
        // upgrade changes the amount and not the skill, hence the same icon on both sides.
        var icon = SkillIconProcs.LoadIconS((parts?.GetKoukaSkillNo(setsubiId) ?? 0) - 1, VRNLocaleSetting.CurrentLocaleCode);
        window.SetEquipmentName(PartName(parts, setsubiId));
        window.SetLvTextBeforeUpgrade(Decimal(level));
        window.SetDigTimeBeforeUpgrade(Decimal(parts?.GetKoukaryou(setsubiId, level) ?? 0));
        window.SetSkillIconBeforeUpgrade(icon);
        window.SetUpgradeVerifyText(SystemText.GetSystemText("SETSUBI_UP_CHECK"));
        window.SetSkillIconAfterUpgrade(icon);
        // Table values for the next level are read only when that level exists; at the top the
        // right-hand side and the cost show the placeholder.
        if (next <= PartsInfo.MaxLevel)
        {
            window.SetLvTextAfterUpgrade(Decimal(next));
            window.SetDigTimeAfterUpgrade(Decimal(parts?.GetKoukaryou(setsubiId, next) ?? 0));
            window.SetCostAmountText(Decimal(cost));
        }
        else
        {
            window.SetLvTextAfterUpgrade(NoValue);
            window.SetDigTimeAfterUpgrade(NoValue);
            window.SetCostAmountText(NoValue);
        }

        Immortal.SetSimpleBlock(window.Transform);
        StaticStateCallback.Lock(menu);
        menu.isFront = false;
        // State, next level and cost are captured here, so the player pays exactly the price the
        // window showed.
        window.Open(static () => { }, isCancel => OnWinCstmExit(window, setsubiId, state, next, cost, isCancel));
        // This only changes how the button looks and behaves; the refusal itself is decided from
        // the same state in OnWinCstmExit.
        if (state != UpgradeButtonState.None && window.UpgradeButtonAnime is { } upgrade)
        {
            upgrade.SetBool(WinVuroRoot.NgLocked, true);
            upgrade.SetTrigger("ng");
        }
    }

    private void OnWinCstmExit(WinCstm window, int setsubiId, UpgradeButtonState state, int next, int cost, bool isCancel)
    {
        Immortal.ClearSimpleBlock();
        SceneObject.Destroy(window.Object);
        TheCstmWindow = null;
        // The menu may have been closed in the meantime; then there is nothing to unlock and no
        // upgrade is made.
        if (TheCstmHkbnRoot is not { } menu || !menu.IsAlive())
        {
            return;
        }

        if (isCancel)
        {
            StaticStateCallback.Unlock(menu);
            menu.isFront = true;
            return;
        }

        // Both refusals return before anything is spent and before the menu is unlocked, since the
        // dialog's last callback opens a new window for the same piece.
        switch (state)
        {
            case UpgradeButtonState.CantPay:
                OpenMsgDialog(SystemText.GetSystemText("SETSUBI_UP_TXT_001"), static () => { }, () => OpenWinCstm(setsubiId));
                return;
            case UpgradeButtonState.LvMax:
                OpenMsgDialog(SystemText.GetSystemText("SETSUBI_UP_TXT_002"), static () => { }, () => OpenWinCstm(setsubiId));
                return;
        }

        var root = TheSaveData.RootEntry;
        root.User.setPartsLevel(setsubiId, next);
        root.User.ConsumeJunk(cost);
        VRNAudio.PlaySE(14);
        // Spent junk is reported as a negative count: a cost of 50 is passed as -50.
        Mission.AddJunkCount(root, -cost);
        // The counter must be refreshed after ConsumeJunk, as it does not follow the save by
        // itself.
        TheMainUI?.SetFieldInfo();
        StaticStateCallback.Unlock(menu);
        // The last two digits of the id are the slot number, so an id ending in 03 means index 2.
        Parts.ElementAtOrDefault((setsubiId % 100) - 1)?.TriggerLevelUp();
        menu.SetButtonsEnableFalse();
        menu.isFront = true;
        // Written last, so that the level, the junk and the mission count reach the save together.
        TheSaveData.Overwrite();
    }

    /// <summary>The piece's name in the language shown now, whenever the table was read.</summary>
    public static string PartName(PartsInfo? parts, int id) =>
        parts?.GetValue(id)?.Names.ElementAtOrDefault(VRNLocaleSetting.CurrentLocaleIndex) ?? "";

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
