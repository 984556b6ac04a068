using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Ui.Widgets;

/// <summary>Marks the open list of a dropdown; the list lies on the root canvas, away from its dropdown.</summary>
public sealed class DropdownList : Behaviour
{
    public Dropdown? Owner { get; internal set; }
}
