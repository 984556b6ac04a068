using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Async;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Game.Ui.Maps;

/// <summary>
/// What the area windows share: the counts and names of an area, the part as far as it is built,
/// the mode's buttons, and the answer: move (0) at once, close (1) once the window has gone.
/// </summary>
public abstract class WinMapDetailBase<TInfo> : WindowBase where TInfo : MapDetailCommon
{
    public const int MoveResult = 0;
    public const int CloseResult = 1;

    public Animator? ThisAnime { get; set; }

    public WinMapDetailNumbers NumberSprites { get; set; } = new();

    /// <summary>Digit rows, as every count here: a row drops the digits it has no room for.</summary>
    public Image?[]? PluffinAmount { get; set; }

    public Image?[]? KareAmount { get; set; }

    public Image? AreaName { get; set; }

    public Image? PartsName { get; set; }

    public Image? Parts { get; set; }

    public Image?[]? PartFragmentsAmountNum { get; set; }

    public Image?[]? PartFragmentsAmountDen { get; set; }

    /// <summary>Shows the buttons of the mode: "start", "restart" or "working".</summary>
    public Animator? ButtonsStateController { get; set; }

    public Button? ButtonClose { get; set; }

    public Button? ButtonRestart { get; set; }

    public Action OnMoveClicked { get; set; } = LambdaExt.Empty;

    public Action OnCloseClicked { get; set; } = LambdaExt.Empty;

    public Action OnWindowClosed { get; set; } = LambdaExt.Empty;

    public QRNAwaiter<int> OpenAwaiter(TInfo info, int partsNameState)
    {
        var awaiter = new QRNAwaiter<int>();
        Open(info, partsNameState, () => OnMoved(awaiter), () => awaiter.SetResult(CloseResult));
        return awaiter;
    }

    public abstract void Open(TInfo info, int partsNameState, Action onMoveClicked, Action onCloseClicked);

    public void OnOKClicked()
    {
        OnWindowClosed = LambdaExt.Empty;
        OnMoveClicked();
    }

    public void OnCancelClicked() => OnWindowClosed = OnCloseClicked;

    public void SetRestartButtonDisabled()
    {
        if (ButtonRestart.IsAlive())
        {
            ButtonRestart.Interactable = false;
        }
    }

    /// <summary>The area and part names as pictures of words; a parts-name state other than 0 picks its own picture.</summary>
    public static void SetNames(Image? areaName, Image? partsName, AreaId area, int partsNameState)
    {
        var locale = VRNLocaleSetting.CurrentLocaleCode;
        if (areaName.IsAlive())
        {
            areaName.Sprite = Assets.Load<Sprite>("map_datail_area_name_" + locale + "/btn_map_detail_area" + area);
        }

        if (partsName.IsAlive())
        {
            var state = partsNameState != 0 ? "_" + partsNameState : "";
            partsName.Sprite = Assets.Load<Sprite>("map_datail_parts_name_" + locale + "/btn_map_detail_partsname" + area + state);
        }
    }

    protected virtual void OnMoved(QRNAwaiter<int> awaiter) => awaiter.SetResult(MoveResult);

    /// <summary>Fills the parts common to both windows, from the zero-time evaluation to the mode's buttons.</summary>
    protected void Fill(TInfo info, int partsNameState, Action onMoveClicked, Action onCloseClicked)
    {
        OnMoveClicked = onMoveClicked;
        OnCloseClicked = onCloseClicked;
        Evaluate(ThisAnime);
        NumberSprites.SetNumberA(info.PluffinAmount, PluffinAmount);
        NumberSprites.SetNumberA(info.KareAmount, KareAmount);
        NumberSprites.SetNumberB(info.PartFragmentsAmountNum, PartFragmentsAmountNum);
        NumberSprites.SetNumberB(info.PartFragmentsAmountDen, PartFragmentsAmountDen);
        SetNames(AreaName, PartsName, info.TargetArea, partsNameState);
        if (info.PartFragmentsAmountDen < info.PartFragmentsAmountForSpriteState)
        {
            Log.Info("パーツの所持数がエラー値");
        }
        else if (Parts.IsAlive())
        {
            Parts.Sprite = Assets.Load<Sprite>(HakobunePartsPic.GetCompletePicPath(info.TargetArea, info.PartFragmentsAmountForSpriteState));
        }

        Trigger(ButtonsStateController, info.DetailModeTrigger);
    }

    protected static Animator? AnimeOf(Button? button) => button.IsAlive() ? button.GetComponent<Animator>() : null;
}
