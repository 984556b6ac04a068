using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Ui;

/// <summary>
/// Turns the frame's input into UI events. It sits on the event system's object; the event system
/// calls <see cref="Process"/> once a frame. A subclass may skip or replace the processing.
/// </summary>
public abstract class InputModule : Behaviour
{
    /// <summary>The event system on the same object.</summary>
    protected EventSystem? EventSystem => GetComponent<EventSystem>();

    public abstract void Process();
}
