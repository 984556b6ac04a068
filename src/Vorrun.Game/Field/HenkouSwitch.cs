using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Field;

/// <summary>A change switch: when its trigger cell is dug, or its mission trigger fires, the target cell's over chip becomes another.</summary>
public sealed class HenkouSwitch : Pit
{
    /// <summary>The cell index whose dig fires the switch; -1 for a switch fired by a mission.</summary>
    public int TriggerAddress
    {
        get => Int["triaddr"];
        set => Int["triaddr"] = value;
    }

    /// <summary>The mission trigger id; empty for a cell trigger.</summary>
    public string TriggerId
    {
        get => String["triID"] ?? "";
        set => String["triID"] = value;
    }

    public int TargetAddress
    {
        get => Int["taraddr"];
        set => Int["taraddr"] = value;
    }

    /// <summary>The over chip code the target cell changes into.</summary>
    public string Inst
    {
        get => String["inst"] ?? "";
        set => String["inst"] = value;
    }
}
