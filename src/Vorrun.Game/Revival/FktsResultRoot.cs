/*
 * Shows a revival's result step by step, with the caller driving the order. LoadPlfObject builds
 * the figure and setPlfImages then dresses it, while OpenDialog and the trigger setters move the
 * window's animator. The setRegisterCallback methods report back when marked animator states are
 * entered or left, so the caller can chain its next step. Leaving goes through OnExit, hooked to
 * the OK button's pushed state; the back key clicks that button, but only after setWaitingFlag.
 */
using System.Globalization;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.App;
using Vorrun.Game.Field.Workers;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Small;

namespace Vorrun.Game.Revival;

/// <summary>The result window: the revived creature, its rarity, its five skills with the raised one, and the message.</summary>
public sealed class FktsResultRoot : Behaviour
{
    public const string TemplatePath = "Alias/FktsResultRoot";
    public const string FigureForm1 = "Alias/GameField/Plf000001A";
    public const string FigureForm2 = "Alias/GameField/Plf000005A";
    public const string FigureForm3 = "Alias/GameField/Plf000003A";

    /// <summary>The layer the figure is drawn on, with the screen's windows.</summary>
    public const int UiLayer = 5;

    private Action exitAction = LambdaExt.Empty;

    public Animator? ThisAnime { get; set; }

    public Animator? PlfAnime { get; set; }

    public SpriteRendererHolder? PlfImages { get; set; }

    public Transform? PlfUiPosition { get; set; }

    public Text?[] SkillLevels { get; set; } = [];

    public Image?[] SkillNgIcons { get; set; } = [];

    public Text? FktsResultText { get; set; }

    public Animator? OkButtonAnime { get; set; }

    public Button? OkButton { get; set; }

    public Action OnOkClickedAction { get; set; } = LambdaExt.Empty;

    public bool isWaiting { get; private set; }

    /// <summary>
    /// Pads the number to two digits to form the animator's trigger names: "rare" with 3 gives
    /// "rare03", and 12 gives "rare12".
    /// </summary>
    public static string TriggerName(string prefix, int value) => prefix + value.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>
    /// Forms other than 2 and 3 fall back to the first figure, and whatever is not 1 is logged:
    /// form 7 logs and shows FigureForm1. If the asset is missing, PlfAnime and PlfImages keep
    /// their former values.
    /// </summary>
    public void LoadPlfObject(int formType)
    {
        var path = formType switch
        {
            3 => FigureForm3,
            2 => FigureForm2,
            _ => FigureForm1,
        };
        if (formType != 1)
        {
            Log.Info("FktsResultRoot: form type " + formType.ToString(CultureInfo.InvariantCulture) + " shows " + path);
        }

        if (Assets.Load<Aliasing>(path) is not { } list)
        {
            Log.Warning("FktsResultRoot: there is no figure at " + path);
            return;
        }

        // The animator and sprite holder are taken from the new figure, so setPlfImages has to
        // come after this to dress it.
        var figure = list.CreateInstantceOn(0, PlfUiPosition);
        PlfAnime = figure.GetComponentInChildren<Animator>();
        PlfImages = figure.GetComponentInChildren<SpriteRendererHolder>();
        // The layer is set on the whole tree, because the figure's parts are separate objects with
        // a layer of their own.
        SetLayer(figure, UiLayer);
    }

    public void setRareTrigger(int rare) => ThisAnime?.SetTrigger(TriggerName("rare", rare));

    public void setSkillTrigger(int skill) => ThisAnime?.SetTrigger(TriggerName("skill", skill));

    public void setSkillTextTrigger(int skill) => ThisAnime?.SetTrigger(TriggerName("txt", skill));

    /// <summary>
    /// Skills count from 1, so skill 5 is the icon at index 4; numbers outside the array are
    /// ignored. Only the alpha changes, which keeps the icon's tint and leaves its object active.
    /// </summary>
    public void setNgIconVisible(int skill, bool visible)
    {
        if (skill < 1 || skill > SkillNgIcons.Length || SkillNgIcons[skill - 1] is not { } icon || !icon.IsAlive())
        {
            return;
        }

        icon.Color = icon.Color with { A = visible ? 1f : 0f };
    }

    /// <summary>Shows a skill's level (1 to 5).</summary>
    public void SetSkillLevel(int skill, int level)
    {
        if (skill >= 1 && skill <= SkillLevels.Length && SkillLevels[skill - 1] is { } text && text.IsAlive())
        {
            text.Content = level.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Reads the level back from the displayed text, so the label is the only store. A skill out of
    /// range, a missing label or text that is not a number gives 0.
    /// </summary>
    public int GetSkillLevel(int skill) =>
        skill >= 1 && skill <= SkillLevels.Length && SkillLevels[skill - 1] is { } text
        && int.TryParse(text.Content, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level) ? level : 0;

    public void setRegisterCallback(Action onExit)
    {
        exitAction = onExit;
        if (OkButtonAnime is { } ok)
        {
            StaticStateCallback.RegisterHook(this, ok, "btn_generic_SIH01_pushed", OnExit);
        }

        // Registering clears the flag, so setWaitingFlag must be called afterwards or the back key
        // stays without effect.
        isWaiting = false;
        QRNBackkeyObserver.RegisterOnBackKey(this, () =>
        {
            if (OkButton is { Interactable: true } button && isWaiting)
            {
                button.Click();
                // Clearing the flag lets one wait accept one back key press; the next returns
                // false until setWaitingFlag is called again.
                isWaiting = false;
                return true;
            }

            return false;
        });
    }

    public void OnExit()
    {
        // The stored action is emptied before the call, so another OnExit does nothing until
        // setRegisterCallback supplies a new action.
        var action = exitAction;
        exitAction = LambdaExt.Empty;
        action();
    }

    /// <summary>
    /// The rarity part counts as over when "transition" is entered, whereas the two skill effect
    /// hooks below wait until their state is left.
    /// </summary>
    public void setRegisterCallbackForRareEnd(Action action) => Hook("transition", action, StaticStateCallback.Phase.OnEnter);

    public void setRegisterCallbackForSkillEfIn(Action action) => Hook("skill_ef_in", action, StaticStateCallback.Phase.OnExit);

    public void setRegisterCallbackForSkillEfOut(Action action) => Hook("skill_ef_out", action, StaticStateCallback.Phase.OnExit);

    public void OpenDialog() => ThisAnime?.SetTrigger("in");

    public void setWaitingFlag() => isWaiting = true;

    public void OnOkClicked() => OnOkClickedAction();

    /// <summary>
    /// Id 0 loads nothing and leaves the figure's sprites as they are.
    /// </summary>
    public void setPlfImages(int pluffinId)
    {
        if (pluffinId != 0)
        {
            PluffinSpriteRendererProcess.ReplaceAndLoadRelatedSprites(PlfImages, pluffinId);
        }
    }

    /// <summary>
    /// Null keeps the message already shown, while an empty string clears it.
    /// </summary>
    public void setFktsResultText(string? text)
    {
        if (text is not null && FktsResultText.IsAlive())
        {
            FktsResultText.Content = text;
        }
    }

    protected override void OnCreate()
    {
        StaticStateCallback.Initialize(this);
        ThisAnime?.Update(0f);
    }

    protected override void OnDestroy() => StaticStateCallback.Terminate(this);

    private static void SetLayer(SceneObject obj, int layer)
    {
        obj.Layer = layer;
        foreach (var child in obj.Transform.Children)
        {
            SetLayer(child.Object, layer);
        }
    }

    /// <summary>
    /// With no ThisAnime nothing is registered and the action never runs, so a caller chaining its
    /// steps on these hooks needs the animator assigned first.
    /// </summary>
    private void Hook(string marker, Action action, StaticStateCallback.Phase phase)
    {
        if (ThisAnime is { } anime)
        {
            StaticStateCallback.RegisterHook(InstanceId, anime.InstanceId, marker, action, phase);
        }
    }
}
