using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Ui;

/// <summary>
/// What every effect object offers the code that plays it. When its animation has ended it runs
/// <see cref="OnEffectFinished"/> once and, with <see cref="AutoDestroy"/> set, destroys its object.
/// </summary>
public interface VRNEffectCallback
{
    Action OnEffectFinished { set; }

    bool AutoDestroy { set; }

    SceneObject ThisObject { get; }

    /// <summary>A value for the effects that take one; the others ignore it.</summary>
    object? Arguments { set; }
}
