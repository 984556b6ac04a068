/*
 * Keeps the revival's effect layer shown while isReviving is set: Show raises the flag and the
 * layer, and OnLateUpdate switches off a live, active layer in a frame where the flag is down.
 */
using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Revival;

/// <summary>The revival's effect layer and the result's background; the layer hides itself when no revival plays.</summary>
public sealed class FukkatsuEffectPart : Behaviour
{
    public SceneObject? TheFukkatsuEffectPart { get; set; }

    public SceneObject? bgObject { get; set; }

    public bool isReviving { get; set; }

    public void Show()
    {
        isReviving = true;
        if (TheFukkatsuEffectPart.IsAlive())
        {
            TheFukkatsuEffectPart.SetActive(true);
        }
    }

    /// <summary>
    /// Independent of isReviving: OnLateUpdate leaves the background as it is.
    /// </summary>
    public void SetBackground(bool visible)
    {
        if (bgObject.IsAlive())
        {
            bgObject.SetActive(visible);
        }
    }

    protected override void OnLateUpdate()
    {
        if (!isReviving && TheFukkatsuEffectPart.IsAlive() && TheFukkatsuEffectPart.ActiveSelf)
        {
            TheFukkatsuEffectPart.SetActive(false);
        }
    }
}
