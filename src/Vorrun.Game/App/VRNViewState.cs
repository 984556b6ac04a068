namespace Vorrun.Game.App;

/// <summary>Whether the bottom banner is shown; every scene's start-up sets it.</summary>
public sealed class VRNViewState : IMobileViewState
{
    private static VRNViewState? instance;

    private bool _useAd;

    public static VRNViewState This => instance ??= new VRNViewState();

    public bool UseBottomBannerAd => _useAd;

    public void SetBottomAdState(bool useAd) => _useAd = useAd;
}
