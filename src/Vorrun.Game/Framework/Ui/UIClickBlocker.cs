using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Game.Framework.Ui;

/// <summary>
/// The scene's one full-size click blocker, put on top of a canvas while nothing may be tapped (an
/// effect, a result, a short freeze). At most one is shown at a time, whichever canvas asks.
/// </summary>
public sealed class UIClickBlocker : Behaviour
{
    private SceneObject? blockerInstance;

    public static UIClickBlocker? This { get; private set; }

    /// <summary>A full-size UI element that catches touches.</summary>
    public Template? SimpleBlockerPrefab { get; set; }

    /// <summary>Nothing when the scene has no blocker or one is already shown.</summary>
    public static void SetUIBlock(Canvas canvas)
    {
        if (!This.IsAlive() || This.blockerInstance.IsAlive())
        {
            return;
        }

        if (This.SimpleBlockerPrefab is null)
        {
            Log.Warning("The click blocker " + This.Name + " has no blocker template; nothing is blocked.");
            return;
        }

        This.blockerInstance = SceneObject.Instantiate(This.SimpleBlockerPrefab, canvas.Transform);
        This.blockerInstance.Transform.SetAsLastSibling();
    }

    public static void RemoveUIBlock()
    {
        if (!This.IsAlive() || This.blockerInstance is null)
        {
            return;
        }

        SceneObject.Destroy(This.blockerInstance);
        This.blockerInstance = null;
    }

    protected override void OnCreate() => This = this;
}
