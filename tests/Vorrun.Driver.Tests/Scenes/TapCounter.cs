using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Driver.Tests.Scenes;

/// <summary>Counts the releases of the mouse that land on its own object, as a button would.</summary>
public sealed class TapCounter : Behaviour
{
    private readonly List<RaycastHit> hits = [];
    private int taps;

    public Text? Label { get; set; }

    protected override void OnCreate() => Show();

    protected override void OnUpdate()
    {
        if (!PointerHits.ReleasedOn(Object, hits))
        {
            return;
        }

        taps++;
        Show();
    }

    private void Show() => Label!.Content = "Taps: " + taps;
}
