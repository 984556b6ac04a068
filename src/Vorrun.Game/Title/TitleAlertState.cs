using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.Services.Ads;
using InputState = Vorrun.Engine.Input.Input;

namespace Vorrun.Game.Title;

/// <summary>The start alert: a fixed warning until a key or touch, or for 150 steps; later titles of a run skip it.</summary>
public sealed class TitleAlertState : SceneStateBase<TitleStates, TheTitle>
{
    public const int MaxWaitFrames = 150;

    private int waitFrame;

    /// <summary>True when a run starts; the field clears it before it goes back to the title.</summary>
    public static bool NotSkip { get; set; } = true;

    public override TitleStates SceneID => TitleStates.Alert;

    public override void OnEnter(object?[]? args)
    {
        if (AdLayer.This is { } ads)
        {
            ads.Object.SetActive(false);
        }

        waitFrame = 0;
        var fader = ImmortalFader.This;
        if (NotSkip)
        {
            fader?.SetSpeed(ImmortalFader.FadeSpeed.Fast);
            return;
        }

        fader?.SetColor(Color.Black);
        fader?.SetBlack();
        Controller.Next(TitleStates.Main);
    }

    public override void OnUpdate()
    {
        waitFrame++;
        if (!InputState.AnyKeyDown && waitFrame <= MaxWaitFrames)
        {
            return;
        }

        if (ImmortalFader.This is not { } fader)
        {
            Controller.Next(TitleStates.Main);
            return;
        }

        fader.SetColor(Color.Black);
        Controller.WaitCallback(fader.Switch, () => Controller.Next(TitleStates.Main));
    }
}
