using System.Numerics;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Field.Blast;

/// <summary>One bomb explosion on a cell: it reports when its animation reaches the "finished" marker.</summary>
public sealed class EfBombRoot : Behaviour
{
    public const string FinishedMarker = "finished";

    public Animator? ThisAnime { get; set; }

    public Action OnFinished { get; set; } = LambdaExt.Empty;

    protected override void OnCreate()
    {
        StaticStateCallback.Initialize(this);
        if (ThisAnime.IsAlive())
        {
            StaticStateCallback.RegisterEnterHook(this, ThisAnime, FinishedMarker, () => OnFinished());
        }
    }

    protected override void OnDestroy() => StaticStateCallback.Terminate(this);
}

/// <summary>Making explosions.</summary>
public static class EFBombRootProcs
{
    public const string TemplatePath = "Alias/SpriteBombEffect";

    /// <summary>
    /// Puts one explosion at (x, y) under the parent, keeping the template's own depth. When it has
    /// played it destroys itself and then runs <paramref name="onFinished"/>.
    /// </summary>
    public static EfBombRoot? CreateExplosion(Transform parent, Vector2 position, Action? onFinished)
    {
        var effect = Aliasing.CreateLocalizedInstance(TemplatePath, 0, parent);
        effect.Transform.Position = new Vector3(position, effect.Transform.Position.Z);
        var root = effect.GetComponent<EfBombRoot>();
        if (root is not null)
        {
            root.OnFinished = () =>
            {
                SceneObject.Destroy(effect);
                onFinished?.Invoke();
            };
        }

        return root;
    }
}
