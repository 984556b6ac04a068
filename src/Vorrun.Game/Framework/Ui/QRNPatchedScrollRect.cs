using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui.Widgets;

namespace Vorrun.Game.Framework.Ui;

/// <summary>
/// A scroll view that skips its after-frame update while squashed flat, so that a window scaling
/// in from zero does not make its lists recompute their content.
/// </summary>
public sealed class QRNPatchedScrollRect : ScrollRect
{
    /// <summary>Below this vertical world scale a view counts as collapsed.</summary>
    public const float CollapsedScale = 1f / 256f;

    public static bool IsCollapsed(Transform view) => view.LossyScale.Y < CollapsedScale;

    protected override void OnLateUpdate()
    {
        if (!IsCollapsed(Transform))
        {
            base.OnLateUpdate();
        }
    }
}
