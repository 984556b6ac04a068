using Vorrun.Engine.Tiles;

namespace Vorrun.Game.Ui.Windows;

/// <summary>
/// A window that the field may close while a cell is selected: the field force-closes the top
/// window of its stack and marks every one below for its owner to close afterwards.
/// </summary>
public interface IClosableFromOutside
{
    /// <summary>The window below this one in the field's stack, or null.</summary>
    IClosableFromOutside? Parent { get; set; }

    /// <summary>Closes the window now, as its close button would.</summary>
    void ForceClose();

    /// <summary>Marks the window to be closed by its owner once the window above it has closed.</summary>
    void PrepareAutoClose();

    /// <summary>The field cell for which the stack was opened.</summary>
    Cell SelectedFieldPos { get; set; }
}
