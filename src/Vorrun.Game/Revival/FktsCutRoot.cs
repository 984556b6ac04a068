/*
 * Plays the can cut-in and reports its end to the caller's onExit. Enter dresses the two can
 * images, hands the rarity to the animator, starts it and hooks the out state; a skip tap reaches
 * the same action through OnSkipTapped. The hooks are registered under this object, which
 * initializes its group on creation and terminates it on destruction.
 */
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Small;

namespace Vorrun.Game.Revival;

/// <summary>The can cut-in: the chosen can shakes, bursts open and shows a glow as bright as the rarity.</summary>
public sealed class FktsCutRoot : Behaviour
{
    public const string TemplatePath = "Alias/FktsCutRoot";

    public Animator? ThisAnime { get; set; }

    public Image? CanKareArm { get; set; }

    public Image? CanKareDrop { get; set; }

    public Animator? SkipButtonAnime { get; set; }

    public SpriteImagesHolder? KareCanStock { get; set; }

    public Action OnSkipTapped { get; set; } = LambdaExt.Empty;

    /// <summary>The sprite index of a can id: 0 for "2001" and for any unknown id.</summary>
    public static int CanIndex(string canId) => canId switch
    {
        "2002" => 1,
        "2003" => 2,
        _ => 0,
    };

    public void Enter(int rare, string canId, Action onExit)
    {
        SetCanTypeFromId(canId);
        // The rarity is set before the trigger, so it is already in place when the entrance
        // begins.
        ThisAnime?.SetInteger("rare", rare);
        ThisAnime?.SetTrigger("in");
        OnSkipTapped = onExit;
        if (SkipButtonAnime is { } skip)
        {
            StaticStateCallback.RegisterHook(this, skip, "btn_generic_SIH01_pushed", LambdaExt.Empty);
        }

        if (ThisAnime is { } anime)
        {
            StaticStateCallback.RegisterHook(this, anime, "out", onExit);
        }
    }

    public void SetCanTypeFromId(string canId)
    {
        // The holder may have fewer sprites than there are cans: "2003" gives index 2 and needs at
        // least three stocks. With fewer, or with no holder, both images get a null sprite.
        var sprite = KareCanStock?.stocks is { } stocks && stocks.Length > CanIndex(canId) ? stocks[CanIndex(canId)] : null;
        foreach (var image in new[] { CanKareArm, CanKareDrop })
        {
            if (image.IsAlive())
            {
                image.Sprite = sprite;
            }
        }
    }

    public void onSkipButtonClicked()
    {
        // The action is taken out before it is called, so a second tap, even one made while it
        // runs, finds only an empty action.
        var skip = OnSkipTapped;
        OnSkipTapped = LambdaExt.Empty;
        skip();
    }

    protected override void OnCreate()
    {
        StaticStateCallback.Initialize(this);
        if (ThisAnime is { } anime)
        {
            // Entering flash05 fires scr_ef on the same animator, so this effect follows the
            // animation without a call from Enter.
            StaticStateCallback.RegisterEnterHook(this, anime, "flash05", () => anime.SetTrigger("scr_ef"));
        }
    }

    protected override void OnDestroy() => StaticStateCallback.Terminate(this);
}
