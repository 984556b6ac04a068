namespace Vorrun.Game.Field.Play;

/// <summary>The field state that lists what a dig or a blast brought up.</summary>
public sealed partial class ShowDigResultState
{
    public enum VrnsResultTypes
    {
        None = 0,
        Vorrun = 1,
        Explosion = 2,
    }

    /// <summary>The kind of the next result list: a finished dig or a blast sets it, showing the list resets it.</summary>
    public static VrnsResultTypes VrnsResultType { get; set; }
}
