using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Ui.Lists;

/// <summary>
/// The blast preview beside the bomb list: an OK and a cancel button, each reported as its pressed
/// animation begins. The back key cancels once both buttons rest.
/// </summary>
public sealed class ListBombshopAreaRoot : Behaviour
{
    public Text? ItemText { get; set; }

    public Text? ItemNum { get; set; }

    public Animator? AnimeOKButton { get; set; }

    public Animator? AnimeCalcelButton { get; set; }

    public Action OnOKTapped { get; set; } = LambdaExt.Empty;

    public Action OnCancelTapped { get; set; } = LambdaExt.Empty;

    protected override void OnCreate()
    {
        StaticStateCallback.Initialize(this);
        if (AnimeOKButton.IsAlive())
        {
            StaticStateCallback.RegisterEnterHook(this, AnimeOKButton, ListWindowBase.PushedMarker, () => OnOKTapped());
        }

        if (AnimeCalcelButton.IsAlive())
        {
            StaticStateCallback.RegisterEnterHook(this, AnimeCalcelButton, ListWindowBase.PushedMarker, () => OnCancelTapped());
        }

        QRNBackkeyObserver.RegisterOnBackKey(this, () =>
        {
            if (!QRNAnimeJudge.JudgeIdling(AnimeOKButton, AnimeCalcelButton))
            {
                return false;
            }

            OnCancelTapped();
            return true;
        });
    }

    protected override void OnDestroy() => StaticStateCallback.Terminate(this);
}
