using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Title;

/// <summary>
/// The title's UI root: the logo, the tap prompt, and the notice and takeover buttons, which report a
/// press when their animator enters its pushed state.
/// </summary>
public sealed class TitleRoot : Behaviour
{
    public const string LogoPath = "Alias/TitleRoot";

    public Animator? LogoAnime { get; set; }

    public Animator? ButtonAnime { get; set; }

    public Animator? InfoButtonAnime { get; set; }

    public Animator? TakeOverButtonAnime { get; set; }

    public Image? InfoButtonImage { get; set; }

    public Action OnInfoButtonClicked { get; set; } = LambdaExt.Empty;

    public Action OnTakeOverButtonClicked { get; set; } = LambdaExt.Empty;

    /// <summary>Where the localized logo is made.</summary>
    public RectTransform? TitleRootOffset { get; set; }

    public void HiddenInfoButton() => SetInfoButton(false);

    public void VisibleInfoButton() => SetInfoButton(true);

    protected override void OnCreate()
    {
        StaticStateCallback.Initialize(this);
        if (InfoButtonAnime is { } info)
        {
            StaticStateCallback.RegisterEnterHook(this, info, "btn_generic_SIH01_pushed", () => OnInfoButtonClicked());
        }

        if (TakeOverButtonAnime is { } takeOver)
        {
            StaticStateCallback.RegisterEnterHook(this, takeOver, "btn_generic_SIH01_pushed", () => OnTakeOverButtonClicked());
        }

        var logo = Aliasing.LoadLocalizedPrefab(LogoPath, TitleRootOffset ?? Object.Rect);
        LogoAnime = logo.GetComponent<Animator>();
    }

    protected override void OnDestroy() => StaticStateCallback.Terminate(this);

    /// <summary>The button is as visible as its picture: hidden, it neither shows nor takes a tap.</summary>
    private void SetInfoButton(bool visible)
    {
        if (InfoButtonImage is { } image)
        {
            image.Object.SetActive(visible);
        }
    }
}
