/*
 * Sets the entrance trigger on Target's Animator once, in OnStart, so Target must be assigned by
 * then; a dead Target or a missing Animator is passed over.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;

namespace Vorrun.Samples.DevTests;

/// <summary>Plays the ship-button panel in when the scene starts.</summary>
public sealed class HakobuneButtonRootCheckScene : Behaviour
{
    public const string InTrigger = "hkbnbtn_in";

    public SceneObject? Target { get; set; }

    protected override void OnStart()
    {
        if (Target.IsAlive() && Target.GetComponent<Animator>() is { } anime)
        {
            anime.SetTrigger(InTrigger);
        }
    }
}
