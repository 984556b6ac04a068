using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;

namespace Vorrun.Driver.Tests.Scenes;

/// <summary>On the first run only, sets a timer on the platform clock that leaves a file when it fires.</summary>
public sealed class FirstRunTimer : Behaviour
{
    public const string SetFile = "timer-set";
    public const string FiredFile = "timer-fired";
    public static readonly TimeSpan Due = TimeSpan.FromSeconds(10);

    protected override void OnCreate()
    {
        var platform = PlatformServices.Current;
        if (platform.Storage.Exists(SetFile))
        {
            return;
        }

        platform.Storage.OpenWrite(SetFile).Dispose();
        platform.Clock.CreateTimer(_ => platform.Storage.OpenWrite(FiredFile).Dispose(), null, Due, Timeout.InfiniteTimeSpan);
    }
}
