using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Ui;

/// <summary>The mask transition's template root: its animator takes "ForceBlack", "ToWhite" and "ToBlack".</summary>
public sealed class InvertMask : Behaviour
{
    public Animator? ThisAnime { get; set; }
}
