using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Game.Ui.Effects;

/// <summary>The references of the treasure-solved animation template, for the effect that loads it.</summary>
public sealed class OtkrSolve : Behaviour
{
    public Animator? ThisAnime { get; set; }

    public Image? BeforeTreasureImage { get; set; }

    public Image? AfterTreasureImage { get; set; }
}
