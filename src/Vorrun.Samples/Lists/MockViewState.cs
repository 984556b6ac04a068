using Vorrun.Game.App;

namespace Vorrun.Samples.Lists;

/// <summary>The view state the samples fit their windows with: as if a bottom banner were always shown.</summary>
public sealed class MockViewState : IMobileViewState
{
    private static readonly Lazy<MockViewState> One = new(() => new MockViewState());

    private MockViewState()
    {
    }

    public static MockViewState This => One.Value;

    public bool UseBottomBannerAd => true;
}
