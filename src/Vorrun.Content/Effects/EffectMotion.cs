using System.Numerics;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;

namespace Vorrun.Content.Effects;

/// <summary>The moves the effect clips are made of: pops, shrinks, spins, flying dirt and twinkles.</summary>
internal static class EffectMotion
{
    /// <summary>The animated root, whose scale every piece follows.</summary>
    public const string Stage = "";

    /// <summary>The veil under an effect's pieces.</summary>
    public const string Shade = "Shade";

    public const float ShadeAlpha = 0.32f;

    public static readonly Color ShadeColour = new(0.16f, 0.1f, 0.2f, ShadeAlpha);

    /// <summary>The veil fades up at the start of a clip.</summary>
    public static AnimationClip ShadeIn(this AnimationClip clip) =>
        clip.Color(Shade, Key.At(0f, ShadeColour.WithAlpha(0)), Key.At(0.15f, ShadeColour, Ease.Out));

    /// <summary>The veil fades up, and away again over the last part of the clip.</summary>
    public static AnimationClip ShadeInAndOut(this AnimationClip clip, float leave, float length) =>
        clip.Color(Shade, Key.At(0f, ShadeColour.WithAlpha(0)), Key.At(0.15f, ShadeColour, Ease.Out), Key.At(leave, ShadeColour), Key.At(length, ShadeColour.WithAlpha(0), Ease.In));

    /// <summary>The veil goes quickly, before the shrinking effect could show its edges.</summary>
    public static AnimationClip ShadeOut(this AnimationClip clip) =>
        clip.Color(Shade, Key.At(0f, ShadeColour), Key.At(0.07f, ShadeColour.WithAlpha(0), Ease.Out));

    /// <summary>Hidden until <paramref name="at"/>, then springs up past its size and settles.</summary>
    public static AnimationClip PopIn(this AnimationClip clip, string path, float at, float size = 1, float length = 0.3f) =>
        clip.Scale(path, Keys(at, 0f, Key.At(at + (length * 0.6f), size * 1.18f, Ease.Out), Key.At(at + length, size, Ease.InOut)));

    public static AnimationClip Hidden(this AnimationClip clip, string path) => clip.Scale(path, Key.At(0f, 0f));

    public static AnimationClip Shown(this AnimationClip clip, string path, float size = 1) => clip.Scale(path, Key.At(0f, size));

    /// <summary>Swells a little, then shrinks away over the whole clip.</summary>
    public static AnimationClip Leave(this AnimationClip clip, string path, float length, float from = 1) =>
        clip.Scale(path, Key.At(0f, from), Key.At(length * 0.3f, from * 1.08f, Ease.Out), Key.At(length, 0f, Ease.In));

    /// <summary>Shrinks away between two times of a longer clip.</summary>
    public static AnimationClip LeaveAt(this AnimationClip clip, string path, float appear, float leave, float length, float size = 1) =>
        clip.Scale(path, Keys(appear, 0f, Key.At(appear + 0.18f, size * 1.18f, Ease.Out), Key.At(appear + 0.3f, size, Ease.InOut), Key.At(leave, size), Key.At(leave + 0.08f, size * 1.08f, Ease.Out), Key.At(length, 0f, Ease.In)));

    public static AnimationClip Spin(this AnimationClip clip, string path, float length, float degrees) =>
        clip.Rotation(path, Key.At(0f, 0f), Key.At(length, degrees));

    /// <summary>A gentle up-and-down, for a looping wait.</summary>
    public static AnimationClip Bob(this AnimationClip clip, string path, float length, Vector2 at, float height = 10) =>
        clip.Position(path, Key.At(0f, at), Key.At(length / 2, at + new Vector2(0, height), Ease.InOut), Key.At(length, at, Ease.InOut));

    /// <summary>Slides from one place to another, overshooting a little.</summary>
    public static AnimationClip Slide(this AnimationClip clip, string path, float at, float length, Vector2 from, Vector2 to) =>
        clip.Position(path, Keys(at, from, Key.At(at + (length * 0.7f), to + ((to - from) * 0.06f), Ease.Out), Key.At(at + length, to, Ease.InOut)));

    /// <summary>Clods of dirt thrown up in a fan from the middle of their group, each falling away and gone.</summary>
    public static AnimationClip Dirt(this AnimationClip clip, string group, int count, float at, float reach)
    {
        for (var i = 0; i < count; i++)
        {
            var path = group + "/d" + i;
            var angle = MathF.PI * (0.12f + (0.76f * i / Math.Max(1, count - 1)));
            var distance = reach * (0.7f + (0.3f * ((i * 7) % 5) / 4f));
            var start = at + (0.03f * (i % 3));
            var apex = new Vector2(MathF.Cos(angle) * distance, (MathF.Sin(angle) * distance) + 50);
            var fall = new Vector2(MathF.Cos(angle) * distance * 1.35f, (MathF.Sin(angle) * distance * 0.4f) - 110);
            clip.Position(path, Keys(start, Vector2.Zero, Key.At(start + 0.28f, apex, Ease.Out), Key.At(start + 0.62f, fall, Ease.In)))
                .Scale(path, Keys(start, 0f, Key.At(start + 0.06f, 1f, Ease.Out), Key.At(start + 0.45f, 1f), Key.At(start + 0.62f, 0f, Ease.In)))
                .Rotation(path, Key.At(0f, 0f), Key.At(start + 0.62f, i % 2 == 0 ? 240f : -240f));
        }

        return clip;
    }

    /// <summary>Twinkles that flash one after the other.</summary>
    public static AnimationClip Twinkles(this AnimationClip clip, string group, int count, float at, float every)
    {
        for (var i = 0; i < count; i++)
        {
            var path = group + "/t" + i;
            var start = at + (i * every);
            clip.Scale(path, Keys(start, 0f, Key.At(start + 0.14f, 1.2f, Ease.Out), Key.At(start + 0.36f, 0f, Ease.In)))
                .Rotation(path, Key.At(0f, 0f), Key.At(start + 0.36f, 90f));
        }

        return clip;
    }

    /// <summary>Keys that hold a value until a time and then go on; no double key at the start.</summary>
    private static Key<T>[] Keys<T>(float at, T value, params Key<T>[] then) =>
        at <= 0 ? [Key.At(0f, value), .. then] : [Key.At(0f, value), Key.At(at, value), .. then];
}
