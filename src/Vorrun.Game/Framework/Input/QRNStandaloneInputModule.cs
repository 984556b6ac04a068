using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Game.Framework.Input;

/// <summary>
/// The standard input module with a switch that stops all UI event processing. On a desktop it
/// also rests while the window has no focus.
/// </summary>
public sealed class QRNStandaloneInputModule : StandaloneInputModule
{
    private GameLoop? loop;

    /// <summary>The first module created while none was recorded; cleared when that one is destroyed.</summary>
    public static QRNStandaloneInputModule? LastOne { get; private set; }

    /// <summary>While set, no UI event of any kind is processed.</summary>
    public bool ForceIgnore { get; set; }

    public override void Process()
    {
        if (ForceIgnore)
        {
            return;
        }

        if (EventSystem is { HasFocus: false } && PlatformServices.IsSet && PlatformServices.Current.Display.IsDesktop)
        {
            return;
        }

        base.Process();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        loop = GameLoop.Current;

        // One left behind by another loop (a finished run) counts as none recorded.
        if (!LastOne.IsAlive() || LastOne.loop != loop)
        {
            LastOne = this;
        }
    }

    protected override void OnDestroy()
    {
        if (LastOne == this)
        {
            LastOne = null;
        }

        base.OnDestroy();
    }
}
