/*
 * Makes the hub scene the host of its map: it lends its anchors and save through IShipMapHost and
 * forwards taps, the menu's map entry and the stage-clear start to one InsideShipMap. The
 * collection window is run here directly, without that object, and each way out of it ends in
 * ReturnToMenu.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Hooks;
using Vorrun.Game.Hub.Map;
using Vorrun.Game.Ui.Maps;
using Vorrun.Game.Ui.Small;

namespace Vorrun.Game.Hub;

/// <summary>The hub's map: the planet map, the area decision, the stage-clear sequence and the collection window.</summary>
public sealed partial class InsideShipScene : IShipMapHost
{
    private InsideShipMap? map;

    /// <summary>
    /// Made on first use and then kept, so the map's open windows are remembered between calls.
    /// </summary>
    public InsideShipMap Map => map ??= new InsideShipMap(this);

    /// <summary>The collection window while it is open from the menu.</summary>
    public WinChange? TheWinChange { get; private set; }

    SceneBase IShipMapHost.Scene => this;

    OneShotAsyncActionQueue IShipMapHost.OnMapWindowOpened => MapWindowOpenedQueue;

    public void processMapAreaTapped(AreaId areaId) => Map.processMapAreaTapped(areaId);

    void IShipMapHost.SetBackkeyWait(Animator? animator)
    {
        if (TheMainUI.IsAlive())
        {
            TheMainUI.AnimeForWaitBackkey = animator;
        }
    }

    /// <summary>
    /// Slots count from 1 and the array from 0: slot 1 gives Parts[0], while 0 or a slot past the
    /// end gives null.
    /// </summary>
    CstmEqRoot? IShipMapHost.EquipmentPicture(int slot) => slot >= 1 && slot <= Parts.Length ? Parts[slot - 1] : null;

    partial void OpenHubMap(Action onExit) => Map.OpenMap(onExit);

    partial void BeginStageClearSequence() => Map.DelayOpenPartsEffectProc();

    partial void OpenWindowChange()
    {
        if (VRNAliasing.LoadPrefab<WinChange>(WinChange.TemplatePath, MainUIPosition) is not { } window)
        {
            // The menu has to come back even if the window fails to load, or the player would be
            // left without either.
            ReturnToMenu();
            return;
        }

        TheWinChange = window;
        var user = TheSaveData.RootEntry.User;
        var info = new WinChangeInfo(VRNLocaleSetting.CurrentLocaleCode, user.Field.CurrentMainAreaId, Treasure.GetInstance()?.MaxRoomNo ?? 0);
        // The length test matters because Max throws on an empty array; a player who owns nothing
        // gets 0.
        var highest = UserSaveData.PitExt.ListValues(user.SetsubiStates) is { Length: > 0 } owned ? owned.Max() : 0;
        info.SetPartsInfoForDisplay(highest, PartsInfo.GetInstance());
        Immortal.SetSimpleBlock(window.Transform);
        window.Open(info, user, null, _ =>
        {
            // The block is lifted and the window gone before the menu returns.
            Immortal.ClearSimpleBlock();
            window.Destroy();
            TheWinChange = null;
            ReturnToMenu();
        });
    }
}
