using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Field;

/// <summary>A cell whose dig starts a scenario.</summary>
public sealed class ScenarioSwitch : Pit
{
    public int Address
    {
        get => Int["addr"];
        set => Int["addr"] = value;
    }

    /// <summary>The scenario label to play.</summary>
    public string Inst
    {
        get => String["inst"] ?? "";
        set => String["inst"] = value;
    }
}
