namespace Vorrun.Content.Art.Kit;

/// <summary>A colour of the kit: the top and bottom of its face gradient and the darker lip under it.</summary>
public sealed record KitTone(string Name, string Top, string Bottom, string Lip)
{
    public static readonly KitTone Go = new("go", "#6fdcae", "#2bb5a0", "#23876f");
    public static readonly KitTone Yellow = new("yellow", "#ffe27a", "#ffb92e", "#cf8a17");
    public static readonly KitTone Quiet = new("quiet", "#cfdcef", "#8ea3c6", "#5f7299");
    public static readonly KitTone Danger = new("danger", "#ff9c86", "#ec4f52", "#a8303a");
    public static readonly KitTone Pink = new("pink", "#ffb3c6", "#f27a9c", "#c24a72");
    public static readonly KitTone Sky = new("sky", "#9be0ff", "#4db4ee", "#2f7fb8");

    /// <summary>The tones a button comes in.</summary>
    public static readonly IReadOnlyList<KitTone> Buttons = [Go, Yellow, Quiet, Danger, Pink, Sky];

    /// <summary>The tones a window's ribbon comes in.</summary>
    public static readonly IReadOnlyList<KitTone> Ribbons = [Go, Yellow, Pink, Sky];

    /// <summary>The tones a gauge fills with.</summary>
    public static readonly IReadOnlyList<KitTone> Gauges = [Go, Yellow, Pink, Sky];
}
