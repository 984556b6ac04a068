using Vorrun.Engine.Scenes;

namespace Vorrun.Samples.Examples.TileMaps;

/// <summary>A component the tile examples carry without behaviour.</summary>
public sealed class AutoModelExample : Behaviour
{
}
