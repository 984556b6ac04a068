using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Game.App;

/// <summary>
/// The full-screen fader that every scene fades to black and back with. Its animator tags the state
/// fading to black "forward" and the one fading back "backward"; leaving either ends the fade.
/// </summary>
public sealed class ImmortalFader : Behaviour
{
    public enum FadeSpeed
    {
        Fast = 0,
        Slow = 1,
    }

    public static readonly int forward = Animator.StringToHash("forward");
    public static readonly int backward = Animator.StringToHash("backward");
    public static readonly int reverse = Animator.StringToHash("reverse");
    public static readonly int Erase = Animator.StringToHash("erase");
    public static readonly int switc = Animator.StringToHash("switch");
    public static readonly int speed = Animator.StringToHash("speed");

    private bool isBlacked;

    public static ImmortalFader? This { get; private set; }

    public Animator? FaderAnime { get; set; }

    public Image? FaderBody { get; set; }

    /// <summary>Whether the screen is, or is becoming, black.</summary>
    public bool IsBlacked => isBlacked;

    /// <summary>Runs once when the running fade ends.</summary>
    public Action SwitchCallback { get; private set; } = static () => { };

    /// <summary>The end of a fade: a tagged state was left.</summary>
    public void Callback(AnimatorStateInfo stateInfo)
    {
        if (stateInfo.TagHash == forward)
        {
            isBlacked = true;
        }
        else if (stateInfo.TagHash == backward)
        {
            isBlacked = false;
        }
        else
        {
            return;
        }

        // Taken and emptied before it runs, so that a fade begun inside it keeps its own callback.
        var callback = SwitchCallback;
        SwitchCallback = static () => { };
        callback();
    }

    public void ToBlack(Action switchCallback)
    {
        if (isBlacked)
        {
            switchCallback();
            return;
        }

        isBlacked = true;
        Switch(switchCallback);
    }

    public void ToErase(Action switchCallback)
    {
        if (!isBlacked)
        {
            switchCallback();
            return;
        }

        isBlacked = false;
        Switch(switchCallback);
    }

    /// <summary>Fades the other way from where the animator stands.</summary>
    public void Switch(Action switchCallback)
    {
        SwitchCallback = switchCallback;
        FaderAnime?.SetTrigger(switc);
    }

    /// <summary>Jumps to black.</summary>
    public void SetBlack()
    {
        if (!isBlacked)
        {
            isBlacked = true;
            FaderAnime?.SetTrigger(reverse);
        }
    }

    /// <summary>Jumps to clear.</summary>
    public void SetWhite()
    {
        if (isBlacked)
        {
            isBlacked = false;
            FaderAnime?.SetTrigger(Erase);
        }
    }

    public void SetSpeed(FadeSpeed fadeSpeed)
    {
        switch (fadeSpeed)
        {
            case FadeSpeed.Fast:
                FaderAnime?.SetFloat(speed, 6.0f);
                break;
            case FadeSpeed.Slow:
                FaderAnime?.SetFloat(speed, 3.0f);
                break;
        }
    }

    public void SetColor(Color color)
    {
        if (FaderBody is { } body)
        {
            body.Color = color;
        }
    }

    /// <summary>For the fade animation's events.</summary>
    public void EventOnFadeToBlackFinished() => isBlacked = true;

    public void EventOnFadeToEraseFinished() => isBlacked = false;

    protected override void OnCreate() => This = this;

    protected override void OnStart()
    {
        // Every fade state gets the callback, so both directions report, whichever instance is asked.
        foreach (var behaviour in FaderAnime?.GetBehaviours<ImmortalFaderBehabior>() ?? [])
        {
            behaviour.Callback = Callback;
        }
    }
}
