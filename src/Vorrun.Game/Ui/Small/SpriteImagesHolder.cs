using Vorrun.Engine.Graphics;
using Vorrun.Engine.Ui;

namespace Vorrun.Game.Ui.Small;

/// <summary>UI images that show pictures from a numbered stock, as animation events say.</summary>
public sealed class SpriteImagesHolder : SpriteStockHolder<Image>
{
    public Image?[] images { get; set; } = [];

    protected override Image?[] Targets => images;

    /// <summary>One instruction, "i,n".</summary>
    public void SetImage(string inst) => Apply((inst ?? "").Split(','));

    protected override void Show(Image target, Sprite? sprite) => target.Sprite = sprite;
}
