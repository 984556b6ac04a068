using Vorrun.Engine.Graphics;

namespace Vorrun.Content.Kit;

/// <summary>The kit's colours and type sizes, so every screen reads alike.</summary>
public static class KitLook
{
    public static readonly Color Plum = Color.FromHex("#3b2a3a");
    public static readonly Color Cream = Color.FromHex("#fff6e3");
    public static readonly Color Teal = Color.FromHex("#2bb5a0");
    public static readonly Color Rose = Color.FromHex("#f2647c");
    public static readonly Color Brown = Color.FromHex("#a0784c");
    public static readonly Color Dim = new(0.16f, 0.1f, 0.2f, 0.55f);

    /// <summary>The least size of body text.</summary>
    public const float BodySize = 26;

    /// <summary>The least size of any caption.</summary>
    public const float SubSize = 16;

    public const float TitleSize = 32;

    public const float ButtonWordSize = 30;

    /// <summary>The least side of anything a finger must hit.</summary>
    public const float TouchTarget = 72;

    /// <summary>The outline of white captions on coloured faces.</summary>
    public const float Outline = 4;
}
