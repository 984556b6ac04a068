using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Game.Ui.Effects;

/// <summary>The references of a new-treasure animation template, for the effect that loads it.</summary>
public sealed class NtRoot : Behaviour
{
    public Animator? ThisAnime { get; set; }

    public Image? TreasureImage { get; set; }
}
