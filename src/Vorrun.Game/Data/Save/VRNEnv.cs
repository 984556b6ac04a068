using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Data.Save;

/// <summary>The dig field's on-screen notices, in the record format of the general store's notice lists.</summary>
public sealed class VRNEnv : Pit
{
    /// <summary>Every notice icon shown.</summary>
    public string? MainUIIcon
    {
        get => String["UII"];
        set => String["UII"] = value;
    }

    /// <summary>The notices waiting their turn.</summary>
    public string? MainUIQueue
    {
        get => String["UIQ"];
        set => String["UIQ"] = value;
    }

    public void StoreUIState(string? all, string? queue)
    {
        MainUIIcon = all;
        MainUIQueue = queue;
    }
}
