using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Game.Framework.Ui;

/// <summary>
/// Pushes one visibility and one colour, typically animated, onto every image on its object and
/// below. It pushes only when a value changed, so images changed by other means stay as they are
/// until then.
/// </summary>
public sealed class QRNOverrideChildren : Behaviour
{
    private readonly List<Image> images = [];
    private bool _ImageEnabled = true;
    private Color _ImageColor = Color.White;

    public bool ImageEnabled { get; set; } = true;

    public Color ImageColor { get; set; } = Color.White;

    protected override void OnLateUpdate()
    {
        if (ImageEnabled == _ImageEnabled && ImageColor == _ImageColor)
        {
            return;
        }

        _ImageEnabled = ImageEnabled;
        _ImageColor = ImageColor;
        images.Clear();
        Object.CollectInChildren(images, includeInactive: false);
        foreach (var image in images)
        {
            image.Enabled = _ImageEnabled;
            image.Color = _ImageColor;
        }
    }
}
