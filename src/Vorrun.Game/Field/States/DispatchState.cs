using Vorrun.Engine.Platform;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Field.States;

/// <summary>State of the mystery box drawn when a worker is sent.</summary>
public enum HakoResult
{
    None = 0,
    NoHako = 1,
    RectAdWithItem = 2,
    RectAdOnly = 3,
}

/// <summary>
/// Sends the chosen worker: it sets the worker to work, draws the mystery box and the dig result now
/// and keeps both for the cell, writes the save, and flies the worker from its menu button to the cell.
/// The field waits here, with clicks blocked, until the worker has landed.
/// </summary>
public sealed class ShipPluffinState : GameFieldBase
{
    private readonly List<Action> onPluffinShipped = [];

    public override GameFieldStates SceneID => GameFieldStates.ShipPluffin;

    public void AddInjectOnPluffinShipped(Action action) => onPluffinShipped.Add(action);

    public override void OnEnter(object?[]? args)
    {
        base.OnEnter(args);
        Controller.Next(GameFieldStates.MainWaitUserInput);
    }

    /// <summary>
    /// The mystery box of a dispatch: none without a chip, always one on an endless chip, otherwise
    /// one in five.
    /// </summary>
    public static (HakoResult State, VRNItem Item) DrawNazonoHako(MapChipEntry? minfo, int totalParts)
    {
        var item = Pit.Create<VRNItem>();
        if (minfo is null)
        {
            return (HakoResult.NoHako, item);
        }

        if (minfo.IsInfinite || PlatformServices.Current.Random.Range(0, 100) < 20)
        {
            return (HakoResult.RectAdWithItem, ExtraBoxRate.DrawItem(totalParts));
        }

        return (HakoResult.NoHako, item);
    }
}
