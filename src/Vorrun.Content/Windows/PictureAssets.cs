using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Windows;

/// <summary>
/// The pictures that windows are given by resource path ("item/item6001", "pluffin_pic/plf_pic000001"):
/// each art of those families is also a sprite in the resource registry, at its own size.
/// </summary>
public static class PictureAssets
{
    private static readonly string[] Families = ["item/", "treasure/", "pluffin_pic/", "chara/", "icon/"];

    public static void Register()
    {
        foreach (var key in Registry.Keys)
        {
            if (Families.Any(f => key.StartsWith(f, StringComparison.OrdinalIgnoreCase)) && !Assets.Contains(key))
            {
                Assets.Register(key, () => Registry.Sprite(key));
            }
        }
    }
}
