using Vorrun.Engine.Input;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Driver.Tests.Scenes;

/// <summary>Shows the text typed so far, and "Back" once the back key has come.</summary>
public sealed class KeyEcho : Behaviour
{
    private string typed = "";
    private bool back;

    protected override void OnUpdate()
    {
        typed += Input.InputString;
        back |= Input.GetKeyDown(Key.Escape);
        GetComponent<Text>()!.Content = "Typed: " + typed + (back ? " Back" : "");
    }
}
