using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;

namespace Vorrun.Game.Ui.Effects;

/// <summary>The treasure-solved effect: the treasure before and after. A tap ends it once its current animation has played through.</summary>
public sealed class OtkrSolvePrefab : EffectBase
{
    private static readonly int OutState = BaseLayerState("otkr_solve_out");

    public Animator? ThisAnime { get; private set; }

    public Image? BeforeTreasureImage { get; private set; }

    public Image? AfterTreasureImage { get; private set; }

    public void SetBeforeTreasureImage(Sprite? sprite)
    {
        if (BeforeTreasureImage.IsAlive())
        {
            BeforeTreasureImage.Sprite = sprite;
        }
    }

    public void SetAfterTreasureImage(Sprite? sprite)
    {
        if (AfterTreasureImage.IsAlive())
        {
            AfterTreasureImage.Sprite = sprite;
        }
    }

    /// <summary>Shows the treasure's two pictures.</summary>
    public void SetBeforeAfter(TreasureId treasureId)
    {
        SetBeforeTreasureImage(Assets.Load<Sprite>(Item.GetOtakaraIconPath(treasureId, isA: true)));
        SetAfterTreasureImage(Assets.Load<Sprite>(Item.GetOtakaraIconPath(treasureId, isA: false)));
    }

    /// <summary>Accepted in any state: the effect ends after the current animation and then its out animation.</summary>
    public void SetDestroy() => EndAfterCurrentPlay(ThisAnime, static time => time < 1, OutState);

    protected override void OnCreate()
    {
        var holder = LoadAnimation("Alias/Effect/OtkrSolveAnime").GetComponent<OtkrSolve>();
        ThisAnime = holder?.ThisAnime;
        BeforeTreasureImage = holder?.BeforeTreasureImage;
        AfterTreasureImage = holder?.AfterTreasureImage;
    }

    protected override void OnStart() => SetDetectAreaFull();
}
