using System.Globalization;
using System.Numerics;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Small;

namespace Vorrun.Game.Hub;

/// <summary>
/// The equipment menu over the cabin: one button beside each owned piece of equipment, and a
/// cancel button. A tapped piece goes to the hub's upgrade window; while that is open the menu is
/// not in front and the back key leaves it alone.
/// </summary>
public sealed class CstmHkbnRoot : Behaviour
{
    public const string TemplatePath = "Alias/CstmHkbnRoot";
    public const string InMarker = "cstm_hkbn_root_in";
    public const string OutMarker = "cstm_hkbn_root_out";
    public const string PushedMarker = "btn_generic_SIH01_pushed";
    public const int Slots = 6;

    private static readonly int In = Animator.StringToHash("in");

    public interface ISetsubiInfo
    {
        bool isSetsubiPossessed(int id);
    }

    /// <summary>Ownership from a user's equipment set; with no user, every slot but the sixth counts as owned.</summary>
    public sealed class SetsubiInfo(UserEntry? user) : ISetsubiInfo
    {
        public bool isSetsubiPossessed(int id) =>
            user is null ? id % 100 != 6 : UserSaveData.PitExt.CheckValue(user.SetsubiStates, id);
    }

    public Animator? ThisAnime { get; set; }

    public Cstmbtn?[] CustomButtons { get; set; } = new Cstmbtn?[Slots];

    public Image?[] CustomButtonsImage { get; set; } = new Image?[Slots];

    public Animator? CancelButtonAnime { get; set; }

    public Image? CancelButtonImage { get; set; }

    public Button? ForKeyClose { get; private set; }

    public bool isFront { get; set; } = true;

    private ISetsubiInfo info = new SetsubiInfo(null);

    /// <summary>An equipment id of the hub's planet: the planet times 100 plus the slot.</summary>
    public static int SetsubiId(int slot) => (InsideShipScene.bgPlanetId * 100) + slot;

    public void Open(Action onEnter, Action onExit, Action<int> tappedCstm, UserEntry? user)
    {
        info = new SetsubiInfo(user);
        isFront = true;
        SetButtonsEnableTrue(setButtonPosition: true);
        var locale = VRNLocaleSetting.CurrentLocaleCode;
        var planet = InsideShipScene.PlanetText;
        for (var n = 1; n <= Slots; n++)
        {
            if (CustomButtons[n - 1] is not { } button)
            {
                continue;
            }

            var basePath = "img_cstm_" + locale + "/" + planet + "/cstmbtn" + planet + n.ToString("00", CultureInfo.InvariantCulture);
            button.ChangeSprites(Art.Sprite(basePath + "_normal"), Art.Sprite(basePath + "_push"), Art.Sprite(basePath + "_ng"));
            var id = SetsubiId(n);
            if (button.ThisAnime.IsAlive())
            {
                StaticStateCallback.RegisterHook(this, button.ThisAnime, PushedMarker, () => tappedCstm(id));
            }
        }

        if (ThisAnime.IsAlive())
        {
            StaticStateCallback.RegisterHook(this, ThisAnime, InMarker, onEnter);
            StaticStateCallback.RegisterHook(this, ThisAnime, OutMarker, onExit);
        }

        if (CancelButtonAnime.IsAlive())
        {
            StaticStateCallback.RegisterHook(this, CancelButtonAnime, PushedMarker, static () => { });
        }

        QRNBackkeyObserver.RegisterOnBackKey(this, () =>
        {
            if (!isFront || !QRNAnimeJudge.JudgeIdling([CancelButtonAnime, .. CustomButtons.Select(b => b?.ThisAnime)]))
            {
                return false;
            }

            ForKeyClose?.Click();
            return true;
        });
        ThisAnime?.SetTrigger(In);
    }

    /// <summary>Shows the buttons of the owned pieces that have a place in the menu, moving them there when asked.</summary>
    public void SetButtonsEnableTrue(bool setButtonPosition = false)
    {
        var parts = PartsInfo.GetInstance();
        for (var n = 1; n <= Slots; n++)
        {
            var id = SetsubiId(n);
            var image = CustomButtonsImage.ElementAtOrDefault(n - 1);
            var shown = info.isSetsubiPossessed(id) && parts?.ButtonExists(id) == true;
            if (image.IsAlive())
            {
                image.Enabled = shown;
            }

            if (shown && setButtonPosition && CustomButtons[n - 1]?.Transform is RectTransform rect && parts is not null)
            {
                rect.AnchoredPosition = new Vector2(parts.GetButton_X(id), parts.GetButton_Y(id));
            }
        }

        if (CancelButtonImage.IsAlive())
        {
            CancelButtonImage.Enabled = true;
        }
    }

    public void SetButtonsEnableFalse()
    {
        foreach (var image in CustomButtonsImage)
        {
            if (image.IsAlive())
            {
                image.Enabled = false;
            }
        }

        if (CancelButtonImage.IsAlive())
        {
            CancelButtonImage.Enabled = false;
        }
    }

    protected override void OnCreate()
    {
        StaticStateCallback.Initialize(this);
        ForKeyClose = CancelButtonAnime?.Object.GetComponent<Button>();
    }

    protected override void OnDestroy() => StaticStateCallback.Terminate(this);
}

/// <summary>One equipment button: its animator and the holder of its normal, pushed and disabled pictures.</summary>
public sealed class Cstmbtn : Behaviour
{
    public Animator? ThisAnime { get; set; }

    public SpriteImagesHolder? ThisHolder { get; set; }

    public void ChangeSprites(Sprite? normal, Sprite? push, Sprite? ng)
    {
        if (ThisHolder is { } holder)
        {
            holder.stocks = [normal, push, ng];
            holder.setProc(0, 0);
        }
    }
}
