using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Framework.Ui;

/// <summary>An animated button that reports its press once the press animation has played, when its animator leaves the pushed state.</summary>
public class BtnRedo : Behaviour
{
    public Animator? ThisAnime { get; set; }

    public Action OnClicked { get; set; } = LambdaExt.Empty;

    protected override void OnCreate()
    {
        StaticStateCallback.Initialize(this);
        if (ThisAnime.IsAlive())
        {
            StaticStateCallback.RegisterHook(this, ThisAnime, "btn_generic_SIH01_pushed", () => OnClicked());
        }
    }

    protected override void OnDestroy() => StaticStateCallback.Terminate(this);
}
