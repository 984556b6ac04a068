using Vorrun.Game.App;

namespace Vorrun.Game.Field.States;

/// <summary>The field's first state: starts the field, fades it in from black, then opens the HUD.</summary>
public sealed class FadingIn : GameFieldBase
{
    public override GameFieldStates SceneID => GameFieldStates.FadingIn;

    public override void OnEnter(object?[]? args)
    {
        base.OnEnter(args);
        TheScene.SceneStart();
        if (ImmortalFader.This is not { } fader)
        {
            TheScene.SetupMainUI();
            Controller.Next(GameFieldStates.MainWaitUserInput);
            return;
        }

        Controller.WaitCallback(fader.ToErase, () =>
        {
            TheScene.SetupMainUI();
            Controller.Next(GameFieldStates.MainWaitUserInput);
        });
    }
}
