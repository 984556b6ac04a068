namespace Vorrun.Game.Field.Tiles;

/// <summary>
/// A mark that tells the player a cell can be dug: the mark placed by the effect tile, or an alien
/// standing on its cell.
/// </summary>
public interface IDiggableEffect
{
    /// <summary>Shows or hides the mark.</summary>
    void SetEffectActive(bool setActive);

    /// <summary>Takes the mark away.</summary>
    void OnEffectDestroy();

    /// <summary>
    /// Asks to be told when the mark goes away by other means than its effect tile; a mark that only
    /// its tile removes ignores this.
    /// </summary>
    void RegisterOnDestroyIfNotTileEffect(Action onDestroyIfNotTileEffect);
}
