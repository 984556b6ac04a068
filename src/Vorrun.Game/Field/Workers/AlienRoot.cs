using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Field.Tiles;
using Vorrun.Game.Framework;
using Vorrun.Game.Ui.Small;

namespace Vorrun.Game.Field.Workers;

/// <summary>
/// The alien standing on an alien cell, placed there by the over tilemap. It idles, perks up when
/// its cell becomes diggable, hides while a worker fights it and shows its beaten look afterwards.
/// </summary>
public sealed class AlienRoot : Behaviour, IDiggableEffect
{
    public static readonly int Active = Animator.StringToHash("active");
    public static readonly int Test = Animator.StringToHash("test");

    private bool inBattle;
    private Action onDestory = LambdaExt.Empty;

    /// <summary>The waiting alien.</summary>
    public AlienCommon? Alien01 { get; set; }

    /// <summary>The beaten alien.</summary>
    public AlienCommon? Alien02 { get; set; }

    public VRNPluffinSpriteReplaceGuide? GuideForAliens { get; set; }

    /// <summary>1 to 4; the tile sets it from its name ("ene_a" to "ene_d").</summary>
    public int ThisAlienId { get; set; } = 1;

    public bool IsInBattle => inBattle;

    public void WillBeDiggable()
    {
        Alien01?.ThisAnime?.ResetTrigger(Test);
        Alien01?.ThisAnime?.SetTrigger(Active);
    }

    public void ResetActive()
    {
        Alien01?.ThisAnime?.ResetTrigger(Active);
        Alien01?.ThisAnime?.SetTrigger(Test);
    }

    public void InBattle()
    {
        Show(Alien01, false);
        Show(Alien02, false);
        inBattle = true;
    }

    public void Canceled()
    {
        Show(Alien01, true);
        Show(Alien02, false);
    }

    public void Finished()
    {
        Show(Alien01, false);
        Show(Alien02, true);
    }

    public void SetEffectActive(bool setActive)
    {
        if (setActive)
        {
            WillBeDiggable();
        }
        else
        {
            ResetActive();
        }
    }

    public void OnEffectDestroy()
    {
    }

    public void RegisterOnDestroyIfNotTileEffect(Action onDestroyIfNotTileEffect) => onDestory = onDestroyIfNotTileEffect ?? LambdaExt.Empty;

    protected override void OnStart()
    {
        FieldPluffinProcs.ReplaceAlienSprites(GuideForAliens, ThisAlienId);
        foreach (var alien in new[] { Alien01, Alien02 })
        {
            if (alien?.ThisAnime is { } anime)
            {
                anime.SetTrigger(Test);
                anime.Update(0);
            }
        }

        if (!inBattle)
        {
            Show(Alien01, true);
            Show(Alien02, false);
        }
    }

    protected override void OnDestroy() => onDestory();

    private static void Show(AlienCommon? alien, bool visible) => alien?.Object.SetActive(visible);
}
