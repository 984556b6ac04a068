using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Data.Save;

/// <summary>An error text kept with the save.</summary>
public sealed class VRNError : Pit
{
    public string? ErrorInfo
    {
        get => String["info"];
        set => String["info"] = value;
    }
}
