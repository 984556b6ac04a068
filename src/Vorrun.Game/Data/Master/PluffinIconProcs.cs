using Vorrun.Engine.Graphics;

namespace Vorrun.Game.Data.Master;

/// <summary>Loads the pictures of creatures.</summary>
public static class PluffinIconProcs
{
    public const string IconPathPrefix = "pluffin_pic/plf_pic";

    /// <summary>The picture of the 6-digit creature id ("000002" is the withered look); null when there is none.</summary>
    public static Sprite? LoadPluffinIcon(string fullId) => Art.Sprite(IconPathPrefix + fullId);
}
