namespace Vorrun.Game.App;

/// <summary>What the ad layer needs to know of the screen: whether the bottom banner takes space.</summary>
public interface IMobileViewState
{
    bool UseBottomBannerAd { get; }
}
