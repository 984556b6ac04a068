using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Story;

/// <summary>The tutorial's on-screen overlay: at most one, kept across scene loads until removed.</summary>
public sealed class Tutorial : Behaviour
{
    public static Tutorial? This { get; private set; }

    /// <summary>Makes the overlay from the template unless one lives.</summary>
    public static void Create(Template template)
    {
        if (This.IsAlive())
        {
            return;
        }

        SceneObject.Instantiate(template);
    }

    public static void Cleanup()
    {
        if (This is { } overlay)
        {
            SceneObject.Destroy(overlay.Object);
            This = null;
        }
    }

    protected override void OnCreate()
    {
        This = this;
        Object.KeepAcrossLoads();
    }
}
