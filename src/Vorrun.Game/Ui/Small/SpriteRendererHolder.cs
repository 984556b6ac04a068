using Vorrun.Engine.Graphics;

namespace Vorrun.Game.Ui.Small;

/// <summary>Sprite renderers that show pictures from a numbered stock; the creature figures swap theirs per creature.</summary>
public sealed class SpriteRendererHolder : SpriteStockHolder<SpriteRenderer>
{
    private static readonly char[] Separators = [',', '.'];

    public SpriteRenderer?[] renderers { get; set; } = [];

    protected override SpriteRenderer?[] Targets => renderers;

    /// <summary>One instruction, "i,n" (or "i.n"); blanks anywhere are dropped.</summary>
    public void SetImage(string inst) =>
        Apply(string.Concat((inst ?? "").Where(c => !char.IsWhiteSpace(c))).Split(Separators));

    protected override void Show(SpriteRenderer target, Sprite? sprite) => target.Sprite = sprite;
}
