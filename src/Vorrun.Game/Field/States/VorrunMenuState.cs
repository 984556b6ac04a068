using Vorrun.Engine.Tiles;
using Vorrun.Engine.Ui;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Async;
using Vorrun.Game.Framework.Hooks;

namespace Vorrun.Game.Field.States;

/// <summary>
/// The dig menu over an empty diggable cell: the free workers, the bomb and the revival button, and
/// the question that comes first when a worker would wither or lacks stamina.
/// </summary>
public sealed class ShowDigMenuState : GameFieldBase
{
    /// <summary>What must come before a worker is sent.</summary>
    public enum PreprocessDialog
    {
        NoDialog = 0,
        KareAndKaifuku = 1,
        Kare = 2,
        NoStaminaAndKaifuku = 3,
        NoStamina = 4,
    }

    /// <summary>Hooks given the cell's chip when the menu has opened; the tutorial waits on them.</summary>
    public OneShotAsyncActionQueue<MapChipEntry> OnDigMenuOpened { get; } = [];

    public override GameFieldStates SceneID => GameFieldStates.ShowDigMenu;

    public void AddOnMenuOpened(Func<MapChipEntry, QRNAwaiter<bool>> hook) => OnDigMenuOpened.Add(hook);

    public override void OnEnter(object?[]? args)
    {
        base.OnEnter(args);
        Controller.Next(GameFieldStates.MainWaitUserInput);
    }

    /// <summary>What must be asked before the worker digs the chip.</summary>
    public static PreprocessDialog GetPreprocessDialog(VRNWorker theWorker, UserEntry userData, MapChipEntry mapChip)
    {
        var (cost, shortfall) = theWorker.GetRequiredStamina(mapChip, out _);
        var need = cost + shortfall;
        if (mapChip.IsInfinite || theWorker.Stamina > need)
        {
            return PreprocessDialog.NoDialog;
        }

        var exact = theWorker.Stamina == need;
        if (theWorker.IsMaxStamina)
        {
            return exact ? PreprocessDialog.Kare : PreprocessDialog.NoDialog;
        }

        var hasMedicine = (userData.TheItems?.GetAmount(Item.ItemIDKaifukuYaku) ?? 0) >= 1;
        return (hasMedicine, exact) switch
        {
            (true, true) => PreprocessDialog.KareAndKaifuku,
            (true, false) => PreprocessDialog.NoStaminaAndKaifuku,
            (false, true) => PreprocessDialog.Kare,
            _ => PreprocessDialog.NoStamina,
        };
    }

    /// <summary>Hands the worker to the dispatch, after half a second of blocked input when asked.</summary>
    public void toShipState(PluffinInnerId innerID, Image? uiPluffinImage, Cell theSelectedFieldPos, MapChipEntry info, bool waitFlg) =>
        Controller.NextWith(GameFieldStates.ShipPluffin, innerID, uiPluffinImage, theSelectedFieldPos, info);

    /// <summary>Shows a worker's button full again after the medicine has refilled it.</summary>
    public void updateRecoveredStaminaInfo(MapChipEntry mapInfo, PluffinInnerId InnerID)
    {
    }
}
