using Vorrun.Content.Art.Tiles;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Field;
using RenderCamera = Vorrun.Engine.Graphics.Camera;

namespace Vorrun.Content.Field.Scene;

/// <summary>
/// Paints what lies beyond the ring of the field in the colour of the area being dug, so that a
/// zoomed-out snowfield or volcano does not end in the soil of another place; it follows the
/// field to another area when the player travels.
/// </summary>
public sealed class AreaBackdrop : Behaviour
{
    private AreaId shown = AreaId.Empty;

    public required RenderCamera Camera { get; init; }

    public required GameFieldScene Field { get; init; }

    protected override void OnLateUpdate()
    {
        var area = Field.TheCurrentAreaId;
        if (area == shown || area == AreaId.Empty)
        {
            return;
        }

        shown = area;
        Camera.Background = AreaBorders.Backdrop(area.ToString());
    }
}
