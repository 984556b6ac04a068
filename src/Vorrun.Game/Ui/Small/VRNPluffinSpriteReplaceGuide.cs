using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Ui.Small;

/// <summary>Where a creature figure keeps its replaceable pictures: the holders for a Pluffin and those for an alien.</summary>
public sealed class VRNPluffinSpriteReplaceGuide : Behaviour
{
    public SpriteRendererHolder[] HoldersForPluffin { get; set; } = [];

    public SpriteRendererHolder[] HoldersForAlien { get; set; } = [];
}
