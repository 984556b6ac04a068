using System.Numerics;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Ui.Small;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Game.Field.Menu;

/// <summary>
/// The balloon over the cell the dig menu was opened for: the chip's name plate, its dig time and
/// the skill it needs. It destroys itself once its closing ("fkds_out") has begun.
/// </summary>
public sealed class VrnsmenuFkds : Behaviour
{
    public const string TemplatePath = "Alias/Fukidashi";
    public const int TemplateIndex = 0;
    public const string InTrigger = "fkds_in";
    public const string OutTrigger = "fkds_out";
    public const string OutMarker = "fkds_out";

    /// <summary>The largest the balloon grows to, over the cell.</summary>
    public static readonly Vector2 MaxSize = new(394, 221);

    private bool hooksStarted;

    public Animator? ThisAnime { get; set; }

    public Image? TargetName { get; set; }

    public Text? TargetMinutes { get; set; }

    public Image? SkillIcon { get; set; }

    public Text? SkillNumber { get; set; }

    /// <summary>The dig time shown: a time span's hours, minutes and seconds, so whole days drop out.</summary>
    public static string FormatDigTime(double seconds) => TimeSpan.FromSeconds(seconds).ToString(@"hh\:mm\:ss", null);

    /// <summary>The name plate's sprite key of a chip in a locale.</summary>
    public static string NamePlateKey(MapChipEntry chip, string locale) => "mapchip_name_" + locale + "/" + chip.GetMapChipNameName();

    public void Open(MapChipEntry chip, Action onFukidashiOut)
    {
        StartHooks();
        BalloonPlacement.FitBelowTop(this, MaxSize);
        if (ThisAnime.IsAlive())
        {
            StaticStateCallback.RegisterEnterHook(this, ThisAnime, OutMarker, () =>
            {
                onFukidashiOut();
                SceneObject.Destroy(Object);
            });
            ThisAnime.SetTrigger(InTrigger);
            ThisAnime.Update(0);
        }

        var locale = VRNLocaleSetting.CurrentLocaleCode;
        if (TargetMinutes.IsAlive())
        {
            TargetMinutes.Content = FormatDigTime(VRNLogics.CalcRequiredTime(chip, MainSaveData.GetInstance().RootEntry));
        }

        if (SkillNumber.IsAlive())
        {
            SkillNumber.Content = chip.GetSkillLvString();
        }

        if (SkillIcon.IsAlive())
        {
            SkillIcon.Sprite = SkillIconProcs.LoadIconL(chip.GetSkillNoForIcon(), locale);
        }

        if (TargetName.IsAlive())
        {
            TargetName.Sprite = Registry.Sprite(NamePlateKey(chip, locale));
        }
    }

    protected override void OnCreate() => StartHooks();

    /// <summary>
    /// Starts the balloon's hook group once. A balloon made while a scene is being built is opened
    /// before its creation step has run, and that step must not drop the hooks of the opening.
    /// </summary>
    private void StartHooks()
    {
        if (!hooksStarted)
        {
            hooksStarted = true;
            StaticStateCallback.Initialize(this);
        }
    }

    protected override void OnDestroy()
    {
        if (TargetName.IsAlive())
        {
            TargetName.Sprite = null;
        }

        if (SkillIcon.IsAlive())
        {
            SkillIcon.Sprite = null;
        }

        StaticStateCallback.Terminate(this);
    }
}
