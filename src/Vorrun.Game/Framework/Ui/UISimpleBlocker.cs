using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Framework.Ui;

/// <summary>
/// The animated blocker behind dialogs. It comes up on "toBlack" and fades on "toClear"; the action
/// given with the clear runs once, when the animator leaves the state marked "finishClear".
/// </summary>
public sealed class UISimpleBlocker : Behaviour
{
    public static readonly int ToBlack = Animator.StringToHash("toBlack");
    public static readonly int ToClear = Animator.StringToHash("toClear");

    private Action onClearFinish = LambdaExt.Empty;

    public Animator? ThisAnime { get; set; }

    public void TriggerToBlack() => ThisAnime?.SetTrigger(ToBlack);

    /// <summary>Replaces any action still waiting for the clear.</summary>
    public void TriggerToClear(Action action)
    {
        onClearFinish = action;
        ThisAnime?.SetTrigger(ToClear);
    }

    /// <summary>Calls off a clear asked for just before: its action never runs.</summary>
    public void ResetToClear()
    {
        onClearFinish = LambdaExt.Empty;
        ThisAnime?.ResetTrigger(ToClear);
    }

    protected override void OnCreate()
    {
        StaticStateCallback.Initialize(this);
        if (ThisAnime.IsAlive())
        {
            StaticStateCallback.RegisterHook(this, ThisAnime, "finishClear", () =>
            {
                onClearFinish();
                onClearFinish = LambdaExt.Empty;
            });
        }
    }

    protected override void OnDestroy() => StaticStateCallback.Terminate(this);
}
