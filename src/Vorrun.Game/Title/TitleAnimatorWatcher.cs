using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Title;

/// <summary>Holds the title animators a tool watches; it does nothing while the game runs.</summary>
public sealed class TitleAnimatorWatcher : Behaviour
{
    public static readonly int Start = Animator.StringToHash("start");

    public Animator? Target { get; set; }

    public Animator? TargetStart { get; set; }
}
