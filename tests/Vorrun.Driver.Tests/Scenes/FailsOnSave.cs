using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;

namespace Vorrun.Driver.Tests.Scenes;

/// <summary>Logs an error when the game loses focus, which is when it saves.</summary>
public sealed class FailsOnSave : Behaviour
{
    protected override void OnFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            Log.Error("The save failed.");
        }
    }
}
