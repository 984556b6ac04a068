using Vorrun.Engine.Scenes;

namespace Vorrun.Content.Kit;

/// <summary>Short forms for templates written with the kit.</summary>
public static class KitExtensions
{
    /// <summary>Adds a component that is already filled in and returns it: <c>frame.Root.Add(new WinMsgYn { ... })</c>.</summary>
    public static T Add<T>(this SceneObject obj, T component) where T : Component => obj.AddComponent(component);
}
