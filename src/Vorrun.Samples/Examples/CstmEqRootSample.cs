using Vorrun.Engine.Scenes;
using Vorrun.Game.Ui.Small;

namespace Vorrun.Samples.Examples;

/// <summary>Shows the first area's machine on the first of its targets and plays it in.</summary>
public sealed class CstmEqRootSample : Behaviour
{
    public CstmEqRoot?[] Targets { get; set; } = [];

    public void TestEqIn()
    {
        if (Targets.FirstOrDefault() is not { } target || !target.IsAlive())
        {
            return;
        }

        target.SetEqSprites("01", "01");
        target.SetVisibleEq(true);
        target.TriggerIn(static () => { });
    }
}
