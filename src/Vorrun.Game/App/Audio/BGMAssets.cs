namespace Vorrun.Game.App.Audio;

/// <summary>The music, by track id: 1 the title, 8 the revival scene, the areas from 2 up (see <see cref="VRNAudio.TrackOfArea"/>).</summary>
public sealed class BGMAssets : ClipAssets
{
    public static BGMAssets? TheBGMSources { get; private set; }

    /// <summary>The resource path of each track id's clip (null for a gap).</summary>
    public string?[] BGM
    {
        get => Paths;
        set => Paths = value;
    }

    protected override void OnCreate() => TheBGMSources = this;
}
