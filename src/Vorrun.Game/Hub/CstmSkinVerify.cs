/*
 * Asks the player to confirm an outfit through a chain of animator triggers and marker hooks. Open
 * sets the hooks, fires "in" and loads the figure, and each button counts as pressed only when its
 * own pushed marker arrives. OK's marker clears isCancel, calls skinComp and starts the
 * completion, which then waits for OkTap from the back key or from the hub's update. The out
 * marker ends the chain by handing isCancel to onExit.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Hub;

/// <summary>
/// The outfit change window: Zivi in the chosen outfit with OK and cancel. OK plays the
/// completion, which waits for a tap ("ok_tap") before the window goes out.
/// </summary>
public sealed class CstmSkinVerify : Behaviour
{
    public const string TemplatePath = "Alias/CstmSkinVerify";
    public const string InMarker = "cstm_skin_verify_in";
    public const string OutMarker = "cstm_skin_verify_out";
    public const string PushedMarker = "btn_generic_SIH01_pushed";

    public static readonly int OkTap = Animator.StringToHash("ok_tap");
    private static readonly int In = Animator.StringToHash("in");

    /// <summary>Plays the completion once OK's press has played out; it waits for "ok_tap".</summary>
    private static readonly int Comp = Animator.StringToHash("comp");

    public Animator? ThisAnime { get; set; }

    public Image? ZiviImage { get; set; }

    public Text? ZiviSerif { get; set; }

    public Transform? Ch001Parent { get; set; }

    public Animator? OKButtonAnime { get; set; }

    public Animator? CancelButtonAnime { get; set; }

    public Button? ForKeyClose { get; set; }

    public bool isCancel { get; private set; } = true;

    public void SetZiviSerif(string text)
    {
        if (ZiviSerif.IsAlive())
        {
            ZiviSerif.Content = text;
        }
    }

    public void SetZiviImage(Sprite? sprite)
    {
        if (ZiviImage.IsAlive())
        {
            ZiviImage.Sprite = sprite;
        }
    }

    public void Open(EngineObject group, Action onEnter, Action<bool> onExit, Action skinComp, int skinId)
    {
        isCancel = true;
        QRNBackkeyObserver.RegisterOnBackKey(this, () =>
        {
            // The resting test applies only while a button is shown; once both are hidden, the
            // back key can still send the tap whatever their animators do.
            var buttonsShown = OKButtonAnime is { Object.ActiveInHierarchy: true } || CancelButtonAnime is { Object.ActiveInHierarchy: true };
            if (buttonsShown && !QRNAnimeJudge.JudgeIdling(OKButtonAnime, CancelButtonAnime))
            {
                return false;
            }

            // isCancel also tells the phase: until OK's marker the key clicks the close button,
            // afterwards it stands in for the tap.
            if (isCancel)
            {
                ForKeyClose?.Click();
            }
            else
            {
                ThisAnime?.SetTrigger(OkTap);
            }

            return true;
        });
        if (ThisAnime.IsAlive())
        {
            StaticStateCallback.RegisterHook(group, ThisAnime, InMarker, onEnter);
            // The lambda reads isCancel when the out marker comes, so it reports the final choice
            // and not the value at registration.
            StaticStateCallback.RegisterHook(group, ThisAnime, OutMarker, () => onExit(isCancel));
        }

        if (OKButtonAnime.IsAlive())
        {
            StaticStateCallback.RegisterHook(group, OKButtonAnime, PushedMarker, () =>
            {
                isCancel = false;
                skinComp();
                ThisAnime?.SetTrigger(Comp);
            });
        }

        if (CancelButtonAnime.IsAlive())
        {
            StaticStateCallback.RegisterHook(group, CancelButtonAnime, PushedMarker, () => isCancel = true);
        }

        ThisAnime?.SetTrigger(In);
        Chxxx.Load(Chxxx.GetZiviSkinPath(skinId), Ch001Parent);
    }
}
