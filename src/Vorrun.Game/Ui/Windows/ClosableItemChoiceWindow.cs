using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;

namespace Vorrun.Game.Ui.Windows;

/// <summary>A two-choice item window that the field may close from outside while a cell is selected.</summary>
public abstract class ClosableItemChoiceWindow : ItemChoiceWindow, IClosableFromOutside
{
    public IClosableFromOutside? Parent { get; set; }

    public Cell SelectedFieldPos { get; set; }

    public bool AutoCloseFlag { get; private set; }

    /// <summary>Presses the close button at once, without waiting for the buttons to rest; an OK already clicked stands.</summary>
    public void ForceClose() => ForKeyClose?.Click();

    public void PrepareAutoClose() => AutoCloseFlag = true;

    /// <summary>Destroys the window's own object.</summary>
    public void Destroy() => SceneObject.Destroy(Object);

    protected override void OnDestroy()
    {
        Parent = null;
        base.OnDestroy();
    }
}
