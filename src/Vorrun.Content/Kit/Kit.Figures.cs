using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Art.Pluffins;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Kit;

public sealed partial class Kit
{
    private const float RigSide = PluffinArt.Size;

    // The feet on the shared canvas of the parts, from its top; the body breathes about them.
    private const float Feet = 150;

    /// <summary>
    /// A Pluffin composed from its separate parts ("pluffin/parts/{id}/*"), so it can breathe,
    /// blink, hop (also on the trigger "hop") and swing its tool; a withered kind sleeps.
    /// <paramref name="phase"/> (0 to 1) starts it part way through its loop, so a row does not move as one.
    /// </summary>
    public static FigureParts Pluffin(Transform? parent, string fullId, float side = 180, Vector2 at = default, float phase = 0)
    {
        var root = Rect("Pluffin", parent, new Vector2(side, side), at);
        var rig = Rect("Rig", root.Transform, new Vector2(RigSide, RigSide));
        rig.Transform.LocalScale = new Vector3(side / RigSide, side / RigSide, 1);
        var hop = Rect("Hop", rig.Transform, new Vector2(RigSide, RigSide));
        var body = Rect("Body", hop.Transform, new Vector2(RigSide, RigSide));
        body.Rect!.Pivot = new Vector2(0.5f, 1 - (Feet / RigSide));
        body.Rect.AnchoredPosition = new Vector2(0, (body.Rect.Pivot.Y - 0.5f) * RigSide);
        var withered = PluffinKinds.All.FirstOrDefault(kind => kind.FullId == fullId)?.Withered ?? false;
        foreach (var part in PluffinArt.Rig(fullId))
        {
            var holder = part.Name == "shadow" ? rig.Transform : body.Transform;
            var piece = Picture(part.Name, holder, part.Key, new Vector2(RigSide, RigSide));
            piece.PreserveAspect = false;
            var rect = piece.RectTransform;
            rect.Pivot = new Vector2(part.PivotX / RigSide, 1 - (part.PivotY / RigSide));
            rect.AnchoredPosition = (rect.Pivot - new Vector2(0.5f, 0.5f)) * RigSide;
            if (part.Name == "shadow")
            {
                rect.Transform.SetAsFirstSibling();
            }
        }

        if (withered)
        {
            var bubble = Picture("Bubble", body.Transform, KitArt.Ripple, new Vector2(22, 22), new Vector2(30, -14));
            bubble.Color = new Color(0.85f, 0.95f, 1f, 0.95f);
        }

        var animator = Animate(root, withered ? KitGraphs.WitheredFigure : KitGraphs.Figure);
        if (phase > 0)
        {
            animator.Play(withered ? "sleep" : "idle", 0, phase);
            animator.Play("swing", 1, phase);
        }

        return new FigureParts(root, animator, withered);
    }

    /// <summary>A story portrait ("chara/zivi_smile") standing on its lower edge, breathing a little.</summary>
    public static PortraitParts Portrait(Transform? parent, string art, Vector2 size, Vector2 at = default)
    {
        var root = Rect("Portrait", parent, size, at);
        var figure = Picture("Figure", root.Transform, art, size);
        var rect = figure.RectTransform;
        rect.Pivot = new Vector2(0.5f, 0);
        rect.AnchoredPosition = new Vector2(0, -size.Y / 2);
        var animator = Animate(root, KitGraphs.Portrait);
        return new PortraitParts(root, figure, animator);
    }

    /// <summary>A figure's root and animator; <see cref="Withered"/> when it sleeps.</summary>
    public sealed record FigureParts(SceneObject Root, Animator Animator, bool Withered);

    /// <summary>A portrait; change the face through <see cref="Figure"/>'s sprite.</summary>
    public sealed record PortraitParts(SceneObject Root, Image Figure, Animator Animator)
    {
        public void Show(string art) => Figure.Sprite = Registry.Sprite(art, Figure.RectTransform.SizeDelta);
    }
}
