/*
 * Adds one per click of the Button on its own object and rewrites Label, which must be set by the
 * time OnCreate runs.
 */
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;

namespace Vorrun.Driver.Tests.Scenes;

/// <summary>Counts the clicks of the button on its object.</summary>
public sealed class TapCounter : Behaviour
{
    private int taps;

    public Text? Label { get; set; }

    protected override void OnCreate()
    {
        GetComponent<Button>()!.Clicked += () =>
        {
            taps++;
            Show();
        };
        Show();
    }

    private void Show() => Label!.Content = "Taps: " + taps;
}
