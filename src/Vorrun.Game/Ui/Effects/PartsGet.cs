using Vorrun.Engine.Animation;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Ui.Small;

namespace Vorrun.Game.Ui.Effects;

/// <summary>
/// The ship-part effect: the part count before and after, over the total. The pattern, given as
/// the effect's argument before its first frame, picks the animation; the counts are fixed at the
/// first frame. A tap ends it once its current animation has played through.
/// </summary>
public sealed class PartsGet : EffectBase
{
    private static readonly int[] OutStates = [BaseLayerState("parts_get_out"), BaseLayerState("parts_get_out_complete")];

    public enum PartsPattern
    {
        Pattern01 = 0,
        Pattern02 = 1,
        Pattern03 = 2,
        Pattern04 = 3,
    }

    public PartsPattern thePattern { get; private set; }

    public Animator? ThisAnime { get; private set; }

    /// <summary>The number pictures: the one at index n shows n.</summary>
    public SpriteImagesHolder? NumberStock { get; private set; }

    public Image? CountDen { get; private set; }

    public Image? CountNumBefore { get; private set; }

    public Image? CountNumAfter { get; private set; }

    public int Denominator { get; set; }

    public int NumeratorBefore { get; set; }

    public int NumeratorAfter { get; set; }

    /// <summary>Whether the counts are shown; later ones are not.</summary>
    public bool started { get; private set; }

    /// <summary>A boxed pattern number from 0 to 3; anything else leaves it.</summary>
    public override object? Arguments
    {
        set
        {
            if (value is int pattern and >= 0 and <= 3)
            {
                thePattern = (PartsPattern)pattern;
            }
        }
    }

    /// <summary>An action that hands an effect the pattern as its argument.</summary>
    public static Action<VRNEffectCallback> SetArguments(int i) => effect => effect.Arguments = i;

    public void SetParamsBeforeStart(int den, int numBefore, int numAfter)
    {
        if (started)
        {
            return;
        }

        Denominator = den;
        NumeratorBefore = numBefore;
        NumeratorAfter = numAfter;
    }

    /// <summary>Accepted in any state: the effect ends after the current animation and then its out animation.</summary>
    public void SetDestroy() => EndAfterCurrentPlay(ThisAnime, static time => time <= 1, OutStates);

    protected override void OnStart()
    {
        InitializeByData();
        SetParams();
        SetDetectAreaFull();
        Evaluate(ThisAnime);
    }

    private void InitializeByData()
    {
        var animation = LoadAnimation("Alias/Effect/PartsGetAnime" + ((int)thePattern + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture));
        ThisAnime = AnimatorOf(animation);
        Log.Info("ptn=" + thePattern);
        CountDen = animation.Find("numset/img_num_denom")?.GetComponent<Image>();
        CountNumBefore = animation.Find("numset/img_num_nume_a")?.GetComponent<Image>();
        CountNumAfter = animation.Find("numset/img_num_nume_b")?.GetComponent<Image>();
        NumberStock = animation.GetComponent<SpriteImagesHolder>();
    }

    private void SetParams()
    {
        Denominator = ShownCount(Denominator);
        NumeratorBefore = ShownCount(NumeratorBefore);
        NumeratorAfter = ShownCount(NumeratorAfter);
        ShowNumber(CountDen, Denominator);
        ShowNumber(CountNumBefore, NumeratorBefore);
        ShowNumber(CountNumAfter, NumeratorAfter);
        Trigger(ThisAnime, NumeratorAfter < Denominator ? "imcomplete" : "complete");
        started = true;
    }

    private static int ShownCount(int count) => count < 0 ? 1 : count;

    /// <summary>A count beyond the stock shows nothing.</summary>
    private void ShowNumber(Image? image, int count)
    {
        if (image.IsAlive() && NumberStock.IsAlive())
        {
            var stock = NumberStock.stocks;
            image.Sprite = count < stock.Length ? stock[count] : null;
        }
    }
}
