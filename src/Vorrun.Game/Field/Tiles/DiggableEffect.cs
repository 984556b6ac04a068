using System.Numerics;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Field.Tiles;

/// <summary>
/// The mark on a cell that can be dug, placed by the effect tile: a glowing copy of the cell's chip
/// (<see cref="TilePart"/>) and a bobbing marker above it (<see cref="MarkPart"/>). An endless
/// spring's marker plays "kare" whenever it shows.
/// </summary>
public sealed class DiggableEffect : Behaviour, IDiggableEffect
{
    public const string KareTrigger = "kare";

    public TileEffect? TilePart { get; set; }

    public TileEffect? MarkPart { get; set; }

    public bool IsKare { get; set; }

    /// <summary>Shows the chip's sprite, raises the marker by the chip's height and, for an endless chip, plays "kare".</summary>
    public void Setup(Sprite? tileSprite, float height, bool isKare)
    {
        if (TilePart?.SpriteRenderer is { } tile)
        {
            tile.Sprite = tileSprite;
        }

        if (MarkPart is { } mark)
        {
            mark.Transform.LocalPosition += new Vector3(0, height, -height);
        }

        IsKare = isKare;
        if (isKare)
        {
            MarkPart?.ThisAnime?.SetTrigger(KareTrigger);
        }
    }

    public void SetEffectActive(bool setActive)
    {
        Object.SetActive(setActive);
        if (setActive && IsKare)
        {
            MarkPart?.ThisAnime?.SetTrigger(KareTrigger);
        }
    }

    public void OnEffectDestroy() => SceneObject.Destroy(Object);

    public void RegisterOnDestroyIfNotTileEffect(Action onDestroyIfNotTileEffect)
    {
    }
}
