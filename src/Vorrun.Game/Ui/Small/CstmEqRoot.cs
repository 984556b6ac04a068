using System.Globalization;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Framework;
using Vorrun.Game.Framework.Async;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Ui.Small;

/// <summary>
/// The picture of one piece of ship equipment or one treasure: a base picture and two effect
/// layers, played in by its animator. Arriving in the state marked "in_stay" runs
/// <see cref="OnEnterInStay"/> every time, and the action given to <see cref="TriggerIn"/> once.
/// </summary>
public sealed class CstmEqRoot : Behaviour
{
    private const string PathPrefix = "cstm/cstmpic";
    private static readonly int In = Animator.StringToHash("in");
    private static readonly int Stay = Animator.StringToHash("stay");
    private static readonly int LevelUp = Animator.StringToHash("lvup");

    private Action onInStay = LambdaExt.Empty;

    public Animator? ThisAnime { get; set; }

    public Image? BaseImage { get; set; }

    public Image? EffectImageB { get; set; }

    public Image? EffectImageW { get; set; }

    /// <summary>Runs at every arrival in the stay state; the hub sets it.</summary>
    public Action OnEnterInStay { get; set; } = LambdaExt.Empty;

    /// <summary>The hub's form: the planet id and the area number, two digits each ("01", "03").</summary>
    public void SetEqSprites(string PlanetId, string SetsubiNum) => SetSprites(PathPrefix + PlanetId + SetsubiNum);

    /// <summary>The id as at least four digits.</summary>
    public void SetEqSprites(int setsubiId) =>
        SetSprites(PathPrefix + setsubiId.ToString("0000", CultureInfo.InvariantCulture));

    /// <summary>The treasure id as seven digits.</summary>
    public void SetTreasureSprites(int treasureId) =>
        SetSprites(PathPrefix + "_treasure_" + treasureId.ToString("0000000", CultureInfo.InvariantCulture));

    public void SetVisibleEq(bool b)
    {
        foreach (var image in Images)
        {
            image.Enabled = b;
        }
    }

    /// <summary>Plays the picture in and runs <paramref name="onFinished"/> once it stays; at once when it already stays.</summary>
    public void TriggerIn(Action onFinished)
    {
        onInStay = onFinished;
        if (ThisAnime is not { } anime)
        {
            return;
        }

        if (anime.GetCurrentStateInfo(0).IsName("Base Layer.in_stay"))
        {
            RunOnInStay();
        }
        else
        {
            anime.SetTrigger(In);
        }
    }

    public QRNAwaiter TriggerInAwaiter()
    {
        var awaiter = new QRNAwaiter();
        TriggerIn(awaiter.SetResult);
        return awaiter;
    }

    public void TriggerStay() => ThisAnime?.SetTrigger(Stay);

    public void TriggerLevelUp() => ThisAnime?.SetTrigger(LevelUp);

    protected override void OnCreate() => StaticStateCallback.Initialize(this);

    protected override void OnStart()
    {
        if (ThisAnime is { } anime)
        {
            StaticStateCallback.RegisterEnterHook(this, anime, "in_stay", () =>
            {
                OnEnterInStay();
                RunOnInStay();
            });
        }
    }

    protected override void OnDestroy() => StaticStateCallback.Terminate(this);

    private IEnumerable<Image> Images => new[] { BaseImage, EffectImageB, EffectImageW }.OfType<Image>().Where(image => image.IsAlive());

    /// <summary>Taken and emptied before it runs, so that a new <see cref="TriggerIn"/> inside it keeps its action.</summary>
    private void RunOnInStay()
    {
        var action = onInStay;
        onInStay = LambdaExt.Empty;
        action();
    }

    private void SetSprites(string path)
    {
        Show(BaseImage, path);
        Show(EffectImageB, path + "b");
        Show(EffectImageW, path + "f");
    }

    private static void Show(Image? image, string path)
    {
        if (!image.IsAlive())
        {
            return;
        }

        image.Sprite = Art.Sprite(path);
        image.SetNativeSize();
    }
}
