/*
 * Builds the title's animated picture as a tree of scene objects: Build makes a stretched root,
 * then adds sky, sun, clouds, hills, ark, sparkles and Pluffins under it from back to front. Each
 * piece is made by Part, which sets place, size and picture. The moving ones then go through Loop,
 * which gives them an Animator of their own with a single repeating clip, while the sky and the
 * hill bands stand still. No state is kept between calls, and the caller gets the root back.
 */
using System.Numerics;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using EngineArt = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Title;

/// <summary>
/// The title's living picture: a meadow morning with the crashed ark, drifting clouds, a turning
/// sun, sparkles and a few Pluffins hopping about it, one still asleep. Nothing in it catches a tap.
/// </summary>
public static class TitleBackdrop
{
    /// <summary>
    /// Positions count from the centre with y upwards, so the picture spans x -320 to 320 and y
    /// -568 to 568.
    /// </summary>
    private const float Width = 640;
    private const float Height = 1136;

    /// <summary>The Pluffins on the hill: picture number, place, and the start of their hop in the loop.</summary>
    private static readonly (string Picture, Vector2 At, float Size, float Phase)[] Pluffins =
    [
        ("000001", new(-210, -390), 150, 0f),
        ("010104", new(200, -420), 150, 0.9f),
        ("010105", new(-40, -470), 110, 0.45f),
        ("010102", new(95, -330), 120, 1.4f),
    ];

    /// <summary>Builds the picture under the parent, stretched over it.</summary>
    public static SceneObject Build(Transform parent)
    {
        // The root carries no picture and no Animator of its own, which leaves it free for the
        // progress Animator that TitleScene adds.
        var root = Part("TitleBackdrop", parent, null, Vector2.Zero, Vector2.Zero);
        root.Rect!.Fill();

        var sky = Part("Sky", root.Transform, "title/sky", Vector2.Zero, Vector2.Zero);
        sky.Rect!.Fill();
        // The first and last keys of each curve match, so the sun rocks between -4 and 4 degrees
        // without a jump when the loop restarts.
        Loop(Part("Sun", root.Transform, "title/sun", new(225, 455), new(190, 190)), 8f, clip => clip
            .Rotation("", Key.At(0f, -4f), Key.At(4f, 4f, Ease.InOut), Key.At(8f, -4f, Ease.InOut))
            .Scale("", Key.At(0f, 1f), Key.At(4f, 1.04f, Ease.InOut), Key.At(8f, 1f, Ease.InOut)));

        // Creation order is the layering: two clouds pass behind both hill bands, the third
        // between them. Moving a call changes what hides what.
        Cloud(root.Transform, "title/cloud1", 330, 250, 46f, 0.22f);
        Cloud(root.Transform, "title/cloud2", 190, 200, 60f, 0.7f);
        // The far band reaches down to -200 while the near one starts at -40, so they overlap by
        // 160 units and no sky shows between them.
        Band(root.Transform, "HillsFar", "title/hills_far", top: 150, bottom: -200);
        Cloud(root.Transform, "title/cloud3", 90, 150, 38f, 0.45f);
        Band(root.Transform, "HillsNear", "title/hills_near", top: -40, bottom: -Height / 2);

        var ark = Part("Ark", root.Transform, "title/ark", new(30, -150), FitWidth("title/ark", 430));
        // The position keys are whole positions, not offsets, so they repeat the ark's place (30,
        // -150). Move the ark in both spots, or it snaps back to the keyed place.
        Loop(ark, 4f, clip => clip
            .Position("", Key.At(0f, new Vector2(30, -150)), Key.At(2f, new Vector2(30, -140), Ease.InOut), Key.At(4f, new Vector2(30, -150), Ease.InOut))
            .Rotation("", Key.At(0f, -1.2f), Key.At(2f, 1.2f, Ease.InOut), Key.At(4f, -1.2f, Ease.InOut)));

        Sparkle(root.Transform, new(-150, 40), 0f);
        Sparkle(root.Transform, new(210, -40), 0.8f);
        Sparkle(root.Transform, new(60, 70), 1.6f);

        foreach (var (picture, at, size, phase) in Pluffins)
        {
            Hopper(root.Transform, picture, at, size, phase);
        }

        Sleeper(root.Transform, new(250, -520));
        return root;
    }

    /// <summary>
    /// Drifts a cloud from just outside the left edge to just outside the right. Phase, from 0 to
    /// 1, is how far along the way it starts, so the sky is already populated at the first frame.
    /// </summary>
    private static void Cloud(Transform parent, string art, float y, float width, float seconds, float phase)
    {
        var size = FitWidth(art, width);
        var from = new Vector2(-(Width + size.X) / 2, y);
        var to = new Vector2((Width + size.X) / 2, y);
        var cloud = Part("Cloud", parent, art, from, size);
        var start = Vector2.Lerp(from, to, phase);
        // The loop is cut at the start point, and the jump back to the left happens off screen
        // between two keys at the same time, so their order matters. For cloud1 (250 wide, 46 s,
        // phase 0.22) the path runs from -445 to 445: it starts near -249, leaves at 35.88 s and
        // is back at the start at 46 s, at the same speed on both legs.
        Loop(cloud, seconds, clip => clip.Position(
            "",
            Key.At(0f, start),
            Key.At(seconds * (1 - phase), to),
            Key.At(seconds * (1 - phase), from, Ease.Stepped),
            Key.At(seconds, start)));
    }

    /// <summary>A band across the whole width between two heights, its picture stretched to fill it.</summary>
    private static void Band(Transform parent, string name, string art, float top, float bottom) =>
        Part(name, parent, art, new Vector2(0, (top + bottom) / 2), new Vector2(Width + 40, top - bottom));

    private static void Sparkle(Transform parent, Vector2 at, float delay)
    {
        var sparkle = Part("Sparkle", parent, "title/sparkle", at, new(54, 54));
        // The delay counts at half its value: 1.6 starts the flash at 0.8 s, peaks at 1.1 s and
        // ends it at 1.5 s. The last flash key must stay within the 2.4 s clip, so delay may not
        // exceed 3.4. The turn snaps from 90 degrees to 0 on restart, unseen because the scale is
        // 0 then.
        Loop(sparkle, 2.4f, clip => clip
            .Scale("", Key.At(0f, 0f), Key.At(delay * 0.5f, 0f), Key.At((delay * 0.5f) + 0.3f, 1.1f, Ease.Out), Key.At((delay * 0.5f) + 0.7f, 0f, Ease.In), Key.At(2.4f, 0f))
            .Rotation("", Key.At(0f, 0f), Key.At(2.4f, 90f)));
    }

    /// <summary>A Pluffin that hops on the spot, squashing as it lands.</summary>
    private static void Hopper(Transform parent, string picture, Vector2 at, float size, float phase)
    {
        var body = Part("Pluffin" + picture, parent, "pluffin_pic/plf_pic" + picture, at, new(size, size));
        var lift = size * 0.28f;
        const float Length = 1.8f;
        // Shifts a key's time by the phase and wraps it into the loop. With phase 0.9 the landing
        // at 0.75 moves to 1.65, and the rest at 0.95 wraps round to 0.05.
        float T(float t) => (t + phase) % Length;
        var keys = new (float Time, float Lift, float ScaleX, float ScaleY)[]
        {
            (0f, 0f, 1f, 1f), (0.15f, 0f, 1.08f, 0.9f), (0.45f, lift, 0.95f, 1.06f), (0.75f, 0f, 1.1f, 0.88f), (0.95f, 0f, 1f, 1f), (Length, 0f, 1f, 1f),
        };
        // Wrapping can put late keys before early ones, so they are sorted by time again.
        var ordered = keys.Select(k => (Time: T(k.Time), k.Lift, k.ScaleX, k.ScaleY)).OrderBy(k => k.Time).ToList();
        ordered.Insert(0, (0f, ordered[^1].Lift, ordered[^1].ScaleX, ordered[^1].ScaleY));
        ordered.Add((Length, ordered[1].Lift, ordered[1].ScaleX, ordered[1].ScaleY));
        Loop(body, Length, clip => clip
            .Position("", [.. ordered.Select(k => Key.At(k.Time, at + new Vector2(0, k.Lift), Ease.InOut))])
            .Scale("", [.. ordered.Select(k => Key.At(k.Time, new Vector2(k.ScaleX, k.ScaleY), Ease.InOut))]));
    }

    /// <summary>The withered Pluffin, asleep and breathing slowly.</summary>
    private static void Sleeper(Transform parent, Vector2 at)
    {
        var body = Part("Sleeper", parent, "pluffin_pic/plf_pic000002", at, new(130, 130));
        Loop(body, 3.2f, clip => clip.Scale(
            "",
            Key.At(0f, new Vector2(1f, 1f)),
            Key.At(1.6f, new Vector2(1.04f, 0.96f), Ease.InOut),
            Key.At(3.2f, new Vector2(1f, 1f), Ease.InOut)));
    }

    /// <summary>
    /// Keeps the picture's proportions at the given width: a 200 by 100 picture at 430 becomes 430
    /// by 215. Without a usable native width it falls back to a square, which also avoids dividing
    /// by zero.
    /// </summary>
    private static Vector2 FitWidth(string art, float width) =>
        EngineArt.NativeSize(art) is { X: > 0 } native ? new Vector2(width, width * native.Y / native.X) : new Vector2(width, width);

    private static SceneObject Part(string name, Transform parent, string? art, Vector2 at, Vector2 size)
    {
        var obj = new SceneObject(name, parent, rect: true);
        obj.Rect!.SizeDelta = size;
        obj.Rect.AnchoredPosition = at;
        // A zero size, as for the sky, asks for the sprite without a size, because the caller
        // stretches the object afterwards.
        if (art is not null)
        {
            var image = obj.AddComponent<Image>();
            image.Sprite = EngineArt.Sprite(art, size.X > 0 && size.Y > 0 ? size : null);
            image.RaycastTarget = false;
        }

        return obj;
    }

    private static void Loop(SceneObject obj, float seconds, Func<AnimationClip, AnimationClip> curves)
    {
        // The empty path in the curves means the object itself, so each object needs its own
        // controller and clip.
        var graph = new AnimatorController(obj.Name);
        graph.Layer().State("Loop", curves(new AnimationClip(obj.Name, seconds, loop: true)));
        obj.AddComponent<Animator>().Controller = graph;
    }
}
