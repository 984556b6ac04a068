namespace Vorrun.Game.Field;

/// <summary>Travels with the rows of the dig result list: the player's ship-part picture pattern.</summary>
public sealed class ExtraInfoForResult
{
    public int PartsExtraInfo;
}
