using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Framework;

namespace Vorrun.Game.Field.Workers;

/// <summary>A worker's video balloon: a tap on it, while it shows, offers the video that ends the dig sooner.</summary>
public sealed class OverUIPluffinFukidashi : Behaviour
{
    /// <summary>The tag of a balloon's collider object; the field's balloon touch looks for it.</summary>
    public const string BalloonTag = "PluffinFukidashi";

    public SpriteRenderer? TargetRenderer { get; set; }

    public Action OnClick { get; set; } = LambdaExt.Empty;

    /// <summary>Runs <see cref="OnClick"/> only while the balloon is visible.</summary>
    public void OnClickAct()
    {
        if (TargetRenderer is { } renderer && renderer.IsActiveAndEnabled)
        {
            OnClick();
        }
    }
}
