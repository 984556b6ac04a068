using Vorrun.Game.Field;
using Vorrun.Game.Framework.Async;
using Vorrun.Game.Hub;

namespace Vorrun.Game.Story;

/// <summary>The one-shot guide tips of the field and the hub.</summary>
public sealed partial class TutorialUIManipulator
{
    /// <summary>The three tips of the last stage, one after another.</summary>
    public async QRNTaskLike TutorialGuideState14Proc(GameFieldScene scene, Action exitAction)
    {
        await scene.NextFrame();
        exitAction();
    }

    private void AddFieldGuideHooks(GameFieldScene scene)
    {
    }

    private void AddHubGuideHooks(InsideShipScene scene)
    {
    }
}
