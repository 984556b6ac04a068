using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Ui.Small;

namespace Vorrun.Game.Field.Workers;

/// <summary>
/// Part A of a worker figure: it jumps from the dispatch button to the cell, waits while the dig
/// runs, cheers when it is done and stands idle. The jump animation drives <see cref="BaseMovement"/>
/// from 0 (at the button) to 1 (at the cell).
/// </summary>
public sealed class Plf000001A : Behaviour
{
    public float BaseMovement { get; set; }

    public Animator? ThisAnime { get; set; }

    public SpriteRendererHolder? ThisHolder { get; set; }
}

/// <summary>Part B of a worker figure: the tool motion of the dig's skill, played once after the jump.</summary>
public sealed class Plf000001B : Behaviour
{
    /// <summary>The animator triggers of the tools 1 to 5.</summary>
    public static readonly int[] toolsTriggers =
    [
        Animator.StringToHash("dig"),
        Animator.StringToHash("cut"),
        Animator.StringToHash("break"),
        Animator.StringToHash("fight"),
        Animator.StringToHash("restore"),
    ];

    public SpriteRendererHolder? ThisHolder { get; set; }

    public Animator? ThisAnime { get; set; }

    /// <summary>The tool to start (1 to 5); 0 once its trigger is set.</summary>
    public int reservedToolNo { get; set; }

    public void SetTool(int n) => reservedToolNo = n;

    /// <summary>Sets the reserved tool's trigger now; false, doing nothing, while the part is not shown.</summary>
    public bool ForceUpdateToolTrigger()
    {
        if (!Object.ActiveInHierarchy)
        {
            return false;
        }

        UpdateToolTrigger();
        return true;
    }

    protected override void OnUpdate() => UpdateToolTrigger();

    private void UpdateToolTrigger()
    {
        if (reservedToolNo is < 1 or > 5)
        {
            return;
        }

        ThisAnime?.SetTrigger(toolsTriggers[reservedToolNo - 1]);
        reservedToolNo = 0;
    }
}

/// <summary>One of an alien's two figures: the one waiting on its cell, or the beaten one.</summary>
public sealed class AlienCommon : Behaviour
{
    public Animator? ThisAnime { get; set; }

    public SpriteRendererHolder? ThisHolder { get; set; }
}
