using System.Globalization;
using System.Numerics;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Small;

namespace Vorrun.Game.Field.Menu;

/// <summary>
/// A worker's button in the dig menu: its picture, skills, stamina gauge with what the dig would
/// take, and a hint of how well it suits the cell. A worker without the skill, or who can never
/// gather enough stamina for the cell, gets a disabled button.
/// </summary>
public sealed class VrnsmenuBtnPlfRoot : Behaviour, IQRNScrollRectTarget
{
    public enum ButtonState
    {
        Best = 0,
        Good = 1,
        NG = 2,
        NoSkill = 3,
    }

    /// <summary>The trigger that greys a button out.</summary>
    public static readonly int Ng = Animator.StringToHash("ng");

    /// <summary>The hint triggers, indexed by <see cref="ButtonState"/>.</summary>
    public static readonly int[] conds =
    [
        Animator.StringToHash("state_best"),
        Animator.StringToHash("state_good"),
        Animator.StringToHash("state_ng"),
        Animator.StringToHash("state_noskill"),
    ];

    private Action onPushed = LambdaExt.Empty;
    private bool hasPushAction;
    private Action _onDestroy = LambdaExt.Empty;
    private Action _onClicked = LambdaExt.Empty;

    public Animator? ThisAnime { get; set; }

    public Image? PluffinImage { get; set; }

    public Image?[] SkillIcons { get; set; } = [];

    public Text?[] SkillLvs { get; set; } = [];

    public Image? GaugeLife { get; set; }

    public Image? GaugeKare { get; set; }

    public Text? LifeNum { get; set; }

    public Text? LifeDen { get; set; }

    public Text? LifeWillReduce { get; set; }

    public QRNUIRaycastee? ThisButton { get; set; }

    public bool ButtonDisabled { get; private set; }

    /// <summary>The inner id of the worker shown, from <see cref="SetEntry"/> on.</summary>
    public PluffinInnerId innerID { get; private set; }

    /// <summary>The hint last shown, for checks and the tutorial.</summary>
    public ButtonState State { get; private set; } = ButtonState.Best;

    public void SetEntry(VRNWorker worker, MapChipEntry chip)
    {
        // Taken first: a worker whose creature row is missing keeps the template's look but can
        // still be pushed, and its push must name it rather than no one.
        innerID = worker.InnerID;
        if (Pluffin.GetInstance()?.GetValue(worker.PluffinID) is not { } creature)
        {
            return;
        }

        SetText(LifeNum, (worker.Stamina + worker.ExcessiveStamina).ToString(CultureInfo.InvariantCulture));
        SetText(LifeDen, creature.Stamina.ToString(CultureInfo.InvariantCulture));
        var (required, shortfall) = worker.GetRequiredStamina(chip, out var hasSkill);
        var cost = required + shortfall;
        var max = creature.Stamina;
        var stamina = worker.Stamina;
        var whole = Ratio(stamina, max);
        ButtonState state;
        if (!hasSkill || max < cost)
        {
            Fill(GaugeLife, whole);
            Fill(GaugeKare, whole);
            SetText(LifeWillReduce, "");
            DisableButton();
            state = hasSkill ? ButtonState.NG : ButtonState.NoSkill;
        }
        else
        {
            Fill(GaugeLife, stamina < cost ? 0 : Ratio(stamina - cost, max));
            Fill(GaugeKare, whole);
            SetText(LifeWillReduce, string.Format(CultureInfo.InvariantCulture, "-{0}", cost));
            state = shortfall > 0 ? ButtonState.Good : ButtonState.Best;
        }

        SetGuideText(state);
        SetPluffinIcon(worker.FullId);
        SetSkills(Pluffin.ParseSkill(worker.Skills));
    }

    public void SetPluffinIcon(string fullId)
    {
        if (!PluffinImage.IsAlive())
        {
            return;
        }

        PluffinImage.Sprite = PluffinIconProcs.LoadPluffinIcon(fullId);
        PluffinImage.RectTransform.SizeDelta = new Vector2(128, 128);
    }

    public void SetSkills(IReadOnlyList<(int Skill, int Level)> skills)
    {
        var locale = VRNLocaleSetting.CurrentLocaleCode;
        for (var i = 0; i < SkillIcons.Length; i++)
        {
            var icon = SkillIcons[i];
            var level = i < SkillLvs.Length ? SkillLvs[i] : null;
            var shown = i < skills.Count;
            if (icon.IsAlive())
            {
                icon.Sprite = shown ? SkillIconProcs.LoadIconSandG(skills[i].Skill - 1, locale) : null;
                icon.Object.SetActive(shown);
            }

            if (level.IsAlive())
            {
                level.Content = shown ? skills[i].Level.ToString(CultureInfo.InvariantCulture) : "";
                level.Object.SetActive(shown);
            }
        }
    }

    public void SetGuideText(ButtonState state)
    {
        State = state;
        if (ThisAnime.IsAlive())
        {
            ThisAnime.SetTrigger(conds[(int)state]);
        }
    }

    public void DisableButton()
    {
        ButtonDisabled = true;
        if (ThisAnime.IsAlive())
        {
            ThisAnime.SetTrigger(Ng);
        }
    }

    /// <summary>A push calls the action with the worker's inner id and picture, then the one-shot click action.</summary>
    public void RegisterOnPushed(Action<PluffinInnerId, Image?> action)
    {
        hasPushAction = true;
        onPushed = () =>
        {
            action(innerID, PluffinImage);
            var clicked = _onClicked;
            _onClicked = LambdaExt.Empty;
            clicked();
        };
    }

    public void SetOnDestroy(Action action) => _onDestroy = action;

    public void SetOnClicked(Action action) => _onClicked = action;

    public void OnClickedFromScrollRect(PointerEventData pointerEvent)
    {
        if (hasPushAction)
        {
            onPushed();
        }
    }

    protected override void OnDestroy()
    {
        var destroyed = _onDestroy;
        _onDestroy = LambdaExt.Empty;
        destroyed();
    }

    private static float Ratio(int part, int whole) => whole <= 0 ? 0 : Math.Clamp(part / (float)whole, 0, 1);

    private static void Fill(Image? gauge, float amount)
    {
        if (gauge.IsAlive())
        {
            gauge.FillAmount = amount;
        }
    }

    private static void SetText(Text? text, string content)
    {
        if (text.IsAlive())
        {
            text.Content = content;
        }
    }
}
