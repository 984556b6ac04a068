using System.Numerics;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.Framework.Input;

namespace Vorrun.Game.Ui;

/// <summary>
/// A ripple under every first touch. Up to five ripples are made on demand and reused in turn, so
/// the sixth tap moves the first one to the new spot and plays it again.
/// </summary>
public sealed class UserInputParticle : Behaviour
{
    public const int PoolSize = 5;

    private int latestIndex = -1;

    /// <summary>The ripple copied into the slots; played itself when there are no slots.</summary>
    public TapEf? TheTapEffect { get; set; }

    public TapEf?[] Pool { get; set; } = new TapEf?[PoolSize];

    protected override void OnUpdate()
    {
        if (!QRNInput.Defalut.CheckFirstPointDown() || TheTapEffect is not { } template)
        {
            return;
        }

        if (Immortal.This?.SubCamera is not { } camera)
        {
            return;
        }

        var tap = QRNInput.Defalut.LastPosition;
        var world = camera.ScreenToWorld(new Vector2(tap.X, tap.Y));
        var point = new Vector3(world.X, world.Y, 0);
        if (Pool.Length == 0)
        {
            template.PlayParticle(point);
            return;
        }

        var index = (latestIndex + 1) % Math.Min(PoolSize, Pool.Length);
        if (Pool[index] is { } slot && slot.IsAlive())
        {
            slot.PlayParticle(point);
        }
        else if (SceneObject.Instantiate(template.Object, Transform).GetComponent<TapEf>() is { } ripple)
        {
            ripple.PlayParticle(point);
            Pool[index] = ripple;
        }

        latestIndex = index;
    }
}
