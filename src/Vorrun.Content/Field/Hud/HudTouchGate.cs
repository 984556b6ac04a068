using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Content.Field.Hud;

/// <summary>
/// Switches every touchable picture of the controls on or off together, so nothing can be pressed
/// while the controls slide away or stand hidden. The animation drives <see cref="Open"/>; since the
/// buttons' own animations switch their faces back on, a closed gate closes them again after every
/// frame's animation, before the next frame's touches are read.
/// </summary>
public sealed class HudTouchGate : Behaviour
{
    private readonly List<Graphic> targets = [];
    private bool? applied;

    /// <summary>The groups whose pictures the gate holds.</summary>
    public SceneObject[] Groups { get; set; } = [];

    /// <summary>Touches are on from 0.5.</summary>
    public float Open
    {
        get => applied == true ? 1 : 0;
        set => Apply(value >= 0.5f);
    }

    protected override void OnLateUpdate()
    {
        if (applied == false)
        {
            SetAll(false);
        }
    }

    private void Apply(bool on)
    {
        if (applied == on)
        {
            return;
        }

        if (applied is null)
        {
            foreach (var group in Groups)
            {
                targets.AddRange(group.GetComponentsInChildren<Graphic>(includeInactive: true).Where(graphic => graphic.RaycastTarget));
            }
        }

        applied = on;
        SetAll(on);
    }

    private void SetAll(bool on)
    {
        foreach (var graphic in targets)
        {
            if (graphic.IsAlive())
            {
                graphic.RaycastTarget = on;
            }
        }
    }
}
