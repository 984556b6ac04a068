using Vorrun.Game.Framework;

namespace Vorrun.Game.Field.States;

/// <summary>An event the main wait runs before the field takes input again: a story, a tile change or any action.</summary>
public sealed class PreMainWaitUserInputEvent
{
    public enum EventType
    {
        PlayStory = 0,
        ChangeOverTile = 1,
        AnyAction = 2,
    }

    public EventType thisEventType { get; set; }

    /// <summary>The story label of a story, the trigger id of a tile change.</summary>
    public string TargetId { get; set; } = "";

    public Action AnyAction { get; set; } = LambdaExt.Empty;

    public static PreMainWaitUserInputEvent CreateStoryEvent(string label) =>
        new() { thisEventType = EventType.PlayStory, TargetId = label };

    public static PreMainWaitUserInputEvent CreateChengeOverEvent(string triggerId) =>
        new() { thisEventType = EventType.ChangeOverTile, TargetId = triggerId };
}
