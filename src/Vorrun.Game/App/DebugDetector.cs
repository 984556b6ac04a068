using Vorrun.Engine.Scenes;

namespace Vorrun.Game.App;

/// <summary>A marker a scene may carry; it does nothing.</summary>
public sealed class DebugDetector : Behaviour
{
}
