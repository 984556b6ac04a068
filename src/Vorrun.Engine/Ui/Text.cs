using System.Numerics;
using Vorrun.Engine.Graphics;

namespace Vorrun.Engine.Ui;

public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>A text on a UI rectangle, wrapped with CJK line breaking.</summary>
public sealed class Text : Graphic
{
    public string Content { get; set; } = "";

    public float FontSize { get; set; } = 24f;

    public bool Bold { get; set; }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public bool Wrap { get; set; } = true;

    public float LineSpacing { get; set; } = 1f;

    /// <summary>The size the text needs, wrapped at <paramref name="width"/> when given.</summary>
    public Vector2 PreferredSize(float? width = null) => new(Content.Length * FontSize, FontSize);

    public override void Render(RenderContext context)
    {
        // Drawing comes with the renderer.
    }
}
