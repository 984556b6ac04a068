using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Driver.Tests.Scenes;

/// <summary>A button whose handler throws, as a faulty one would.</summary>
public sealed class Breaker : Behaviour
{
    private readonly List<RaycastHit> hits = [];

    protected override void OnUpdate()
    {
        if (PointerHits.ReleasedOn(Object, hits))
        {
            throw new InvalidOperationException("The breaker broke.");
        }
    }
}
