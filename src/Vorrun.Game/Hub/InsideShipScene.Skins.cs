/*
 * Decides which outfits the player may pick and runs the two windows for changing one. OpenSkin
 * fills the list with the outfits that CheckFreeFlagForSkins does not reject; choosing one closes
 * the list and passes its id to OpenSkinVerify, where cancelling reopens the list and confirming
 * writes the id to the save and refreshes the menu. One window is torn down before the other
 * opens, and TheSkinListRoot and TheSkinVerify hold the window now open, or null.
 */
using System.Globalization;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Services.Ads;

namespace Vorrun.Game.Hub;

/// <summary>The outfit list and the outfit change window.</summary>
public sealed partial class InsideShipScene
{
    public enum SkinState
    {
        NotListed = 0,
        Owned = 1,
        Unlocked = 2,
    }

    /// <summary>Whether an outfit is listed, and why: owned, free by default, or unlocked in the general store.</summary>
    public static SkinState CheckFreeFlagForSkins(YorozuStoreItemInfo? store, Mission? missions, MainSaveData save, ItemEntry skin)
    {
        if (!skin.IsSkin || string.IsNullOrEmpty(skin.PrefabName))
        {
            return SkinState.NotListed;
        }

        var user = save.RootEntry.User;
        // Ownership is tested before price and store, so an owned outfit stays listed even when
        // the store is null or its slot is locked. A null item list counts as zero owned.
        if ((user.TheItems?.GetAmount(skin.ID.ToString(CultureInfo.InvariantCulture)) ?? 0) > 0)
        {
            return SkinState.Owned;
        }

        // With neither Price nor Junk above zero the store is not asked: only the default outfit,
        // recognised by its PrefabName, passes. Price 0 with Junk 5 goes on to the store check.
        if (skin.Price <= 0 && skin.Junk <= 0)
        {
            return skin.PrefabName == Item.ZiviString + Item.DefaultZiviSkin ? SkinState.Owned : SkinState.NotListed;
        }

        if (store is null)
        {
            return SkinState.NotListed;
        }

        var slot = YorozuStoreItemInfo.GetChinretsuIdFromItemId(skin.ID);
        return YorozuStoreItemInfo.IsUnlocked(store, missions, slot, save.RootEntry.Mission, user) ? SkinState.Unlocked : SkinState.NotListed;
    }

    public void OpenSkin()
    {
        var list = Aliasing.LoadLocalizedPrefab<ListSkinRoot>(ListSkinRoot.TemplatePath, MainUIPosition);
        TheSkinListRoot = list;
        if (list is null)
        {
            ReturnToMenu();
            return;
        }

        if (AllMain is { } canvas)
        {
            AdLayer.SetUISizeToMaximum(list.Object, canvas);
        }

        list.ThisAnime?.Update(0);
        list.SetCharaComment(SystemText.GetSystemText("ZIVI_KIGAE01"));
        // Keyed by id, so an outfit that occurs twice gives one row, the later replacing the
        // earlier.
        var rows = new Dictionary<string, ShopListEntry>(StringComparer.Ordinal);
        var store = YorozuStoreItemInfo.GetInstance();
        var missions = Mission.GetInstance();
        foreach (var skin in Item.GetSkinList())
        {
            if (CheckFreeFlagForSkins(store, missions, TheSaveData, skin) == SkinState.NotListed)
            {
                continue;
            }

            var id = skin.ID.ToString(CultureInfo.InvariantCulture);
            rows[id] = new ShopListEntry { ItemId = id, Amount = 1, Disabled = false, IsFree = true };
        }

        foreach (var row in rows.Values)
        {
            list.AddSkinRaw(row);
        }

        Immortal.SetSimpleBlock(list.Transform);
        list.OpenWindow(
            static () => { },
            (closeType, skinId) =>
            {
                // Teardown comes before the next window opens: OpenSkinVerify sets its own block,
                // which a later clear here would remove.
                Immortal.ClearSimpleBlock();
                SceneObject.Destroy(list.Object);
                TheSkinListRoot = null;
                // Close type 2 carries the chosen outfit's id; any other type ignores the id and
                // goes back to the menu.
                if (closeType == 2)
                {
                    OpenSkinVerify(skinId);
                }
                else
                {
                    ReturnToMenu();
                }
            },
            _ => list.ThisAnime?.SetTrigger(Ui.Lists.ListWindowBase.ListOut));
    }

    public void OpenSkinVerify(int id)
    {
        StaticStateCallback.Initialize(this);
        var window = Aliasing.LoadLocalizedPrefab<CstmSkinVerify>(CstmSkinVerify.TemplatePath, MainUIPosition);
        TheSkinVerify = window;
        if (window is null)
        {
            ReturnToMenu();
            return;
        }

        window.ThisAnime?.Update(0);
        window.SetZiviSerif(SystemText.GetSystemText("ZIVI_KIGAE02"));
        Immortal.SetSimpleBlock(window.Transform);
        window.Open(
            this,
            static () => { },
            isCancel =>
            {
                Immortal.ClearSimpleBlock();
                SceneObject.Destroy(window.Object);
                TheSkinVerify = null;
                if (isCancel)
                {
                    OpenSkin();
                    return;
                }

                // Lowers the flag that the callback further down raises when it switches to the
                // ZIVI_KIGAE03 line.
                SkinConpAnimePlaying = false;
                TheSaveData.RootEntry.User.ZiviSkinID = id;
                ReturnToMenu();
                TheMainUI?.UpdateZivi();
            },
            () =>
            {
                window.SetZiviSerif(SystemText.GetSystemText("ZIVI_KIGAE03"));
                SkinConpAnimePlaying = true;
            },
            id);
    }
}
