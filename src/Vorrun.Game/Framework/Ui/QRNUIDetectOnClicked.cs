using Vorrun.Engine.Ui;

namespace Vorrun.Game.Framework.Ui;

/// <summary>An invisible touch catcher that reports clicks.</summary>
public sealed class QRNUIDetectOnClicked : QRNUIRaycastee, IPointerClickHandler
{
    public Action<PointerEventData> OnClicked { get; set; } = static _ => { };

    public void OnPointerClick(PointerEventData eventData) => OnClicked(eventData);
}
