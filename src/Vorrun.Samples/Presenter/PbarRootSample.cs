/*
 * Loads the progress bar under TargetPosition at start, then polls input on each update to replace
 * the bar's message.
 */
using Vorrun.Engine.Input;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Samples.Presenter;

/// <summary>The progress bar at three tenths; any key or mouse button changes its message.</summary>
public sealed class PbarRootSample : Behaviour
{
    public const string AnyPressed = "何かボタンが押された";

    public Transform? TargetPosition { get; set; }

    public PbarRoot? TheProgressBar { get; private set; }

    protected override void OnStart()
    {
        TheProgressBar = Aliasing.LoadLocalizedPrefab<PbarRoot>("Alias/PbarRoot", TargetPosition);
        TheProgressBar?.SetProgressValue(0.3f);
    }

    protected override void OnUpdate()
    {
        // The load can leave the property null and the bar can be destroyed later, so both are
        // ruled out before the message is set.
        if (TheProgressBar is { } bar && bar.IsAlive() && (Input.AnyKeyDown || Input.GetMouseButtonDown(0)))
        {
            bar.SetMessage(AnyPressed);
        }
    }
}
