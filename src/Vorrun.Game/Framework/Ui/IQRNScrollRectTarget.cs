using Vorrun.Engine.Ui;

namespace Vorrun.Game.Framework.Ui;

/// <summary>A cell of a <see cref="QRNScrollRect"/> that wants to hear of its tap.</summary>
public interface IQRNScrollRectTarget
{
    void OnClickedFromScrollRect(PointerEventData pointerEvent);
}
