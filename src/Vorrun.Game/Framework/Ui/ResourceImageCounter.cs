using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Game.Framework.Ui;

/// <summary>The shared loader of pictures for item and creature icons.</summary>
public sealed class ResourceImageCounter
{
    public static readonly ResourceImageCounter This = new();

    /// <summary>Shows the picture stored at a resource path; a missing one leaves the image empty.</summary>
    public void ApplySprite(string path, Image image) => image.Sprite = Assets.Load<Sprite>(path);

    /// <summary>Pictures stay loaded; there is nothing to release.</summary>
    public void Release()
    {
    }
}
