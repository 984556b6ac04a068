using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Ui.Small;

/// <summary>The ship menu's button bar on the field's controls. Its buttons act through their own clicks.</summary>
public sealed class HkbnbtnRoot : Behaviour
{
    public Animator?[] ButtonAnimators { get; set; } = [];

    public Button?[] Buttons { get; set; } = [];

    /// <summary>Runs with a button's index when its pressed animation ends.</summary>
    public Action<int> OnButtonPushed { get; set; } = static _ => { };

    public void SetButtonsEnables(bool b)
    {
        foreach (var button in Buttons)
        {
            if (button.IsAlive())
            {
                button.Enabled = b;
            }
        }
    }

    protected override void OnCreate()
    {
        StaticStateCallback.Initialize(this);
        for (var i = 0; i < ButtonAnimators.Length; i++)
        {
            if (ButtonAnimators[i] is not { } animator)
            {
                continue;
            }

            var index = i;
            StaticStateCallback.RegisterHook(this, animator, "btn_generic_SIH01_pushed", () => OnButtonPushed(index));
            StaticStateCallback.RegisterHook(this, animator, "btn_generic_SIH02_pushed", () => OnButtonPushed(index));
        }
    }

    protected override void OnDestroy() => StaticStateCallback.Terminate(this);
}
