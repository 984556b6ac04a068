using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Ui;

/// <summary>What every UI event carries. A handler that consumes the event calls <see cref="Use"/>.</summary>
public class BaseEventData(EventSystem? eventSystem)
{
    public EventSystem? EventSystem { get; } = eventSystem;

    public bool Used { get; private set; }

    public SceneObject? SelectedObject => EventSystem?.SelectedObject;

    public void Use() => Used = true;

    public void Reset() => Used = false;
}
