namespace Vorrun.Game.App.Audio;

/// <summary>The sound effects, by id: 1 the button, 4 the title's start.</summary>
public sealed class SEAssets : ClipAssets
{
    public static SEAssets? TheSESources { get; private set; }

    /// <summary>The resource path of each effect id's clip (null for a gap).</summary>
    public string?[] SE
    {
        get => Paths;
        set => Paths = value;
    }

    protected override void OnCreate() => TheSESources = this;
}
