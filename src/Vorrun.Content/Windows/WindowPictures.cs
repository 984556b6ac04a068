/*
 * Draws two window pictures as SVG text and adds them to the art under the keys declared here.
 * Register composes both documents, and the helpers supply the parts that repeat around a centre
 * or along a row: the seal's rim, the sun rays and the awning's stripes. Shapes are painted in the
 * order they are written, so moving one changes what it covers.
 */
using static Vorrun.Content.Art.Kit.KitSvg;

namespace Vorrun.Content.Windows;

/// <summary>
/// The pictures drawn for single windows: the "clear" seal that a finished mission is stamped
/// with (a red rosette with a scalloped rim and a paper band for its word), and the store-keeper's
/// sale flyer behind the reward window's ad (sun rays over a striped shop awning and confetti).
/// </summary>
public static class WindowPictures
{
    public const string ClearSeal = "window/seal_clear";
    public const string Flyer = "window/flyer_sale";

    public static void Register()
    {
        // The group's origin is the seal's centre at (100, 96), so its shapes use coordinates
        // around zero. The band reaches from -96 to 96, which lands on 4 to 196 and leaves its
        // 4-wide outline inside the 200-wide picture.
        Add(ClearSeal, Document(200, 200, Invariant($"""
            {Shadow(100, 184, 70, 10, 0.18)}
            <g transform="translate(100 96)">
              <path d="{Scallops(84, 74, 18)}" fill="url(#red)" {Ink(4)}/>
              <circle r="62" fill="none" stroke="#fff3e0" stroke-width="4" stroke-dasharray="8 7"/>
              <path d="M0-52L5-40L18-39L8-31L11-18L0-25L-11-18L-8-31L-18-39L-5-40Z" fill="url(#sun)" {Ink(3)}/>
              <path d="M-30 44L30 44" stroke="#fff3e0" stroke-width="5" stroke-linecap="round"/>
              <path d="M-96-8H96L84 10L96 28H-96L-84 10Z" fill="url(#paper)" {Ink(4)}/>
              {Shine("M-50-50Q-30-66-6-70", 5, 0.55)}
            </g>
            """)));
        // The rays come after the sky and before the awning, which hides their upper ends. The
        // awning's hem turns at 74, 140, 206 and so on in steps of 66; Stripes repeats that step,
        // so change both together.
        Add(Flyer, Document(540, 440, Invariant($"""
            <rect x="4" y="4" width="532" height="432" rx="26" fill="url(#sky)" {Ink(4)}/>
            <g opacity="0.55">{Rays(270, 250, 340, 14)}</g>
            <path d="M4 80H536V120Q503 150 470 120Q437 150 404 120Q371 150 338 120Q305 150 272 120Q239 150 206 120Q173 150 140 120Q107 150 74 120Q41 150 4 120Z" fill="#fff6e3" {Ink(4)}/>
            {Stripes()}
            <path d="M4 30Q4 4 30 4H510Q536 4 536 30V80H4Z" fill="url(#rose)" {Ink(4)}/>
            {Shine("M30 22H300", 5, 0.6)}
            <ellipse cx="270" cy="402" rx="250" ry="30" fill="url(#leaf)" {Ink(3.5)}/>
            {Sparkle(70, 210, 18)}{Sparkle(470, 190, 22)}{Sparkle(420, 330, 14)}{Sparkle(110, 340, 14)}
            <circle cx="200" cy="180" r="7" fill="#ffe27a" {Ink(2.5)}/>
            <circle cx="350" cy="170" r="6" fill="#6fdcae" {Ink(2.5)}/>
            <rect x="300" y="350" width="14" height="10" rx="3" fill="#c9a8ff" {Ink(2.5)} transform="rotate(20 307 355)"/>
            """)));
    }

    /// <summary>
    /// Returns a closed path of straight lines whose corners alternate between the two radii,
    /// starting on the outer one at the right.
    /// </summary>
    private static string Scallops(double outer, double inner, int bumps)
    {
        var points = Enumerable.Range(0, bumps * 2).Select(i =>
        {
            var r = i % 2 == 0 ? outer : inner;
            // Two corners per bump share the full turn: 18 bumps give 36 corners, 10 degrees
            // apart. The last stands at 350 degrees and the closing Z joins it to the first.
            var a = i * Math.PI / bumps;
            return Point(r * Math.Cos(a), r * Math.Sin(a));
        });
        return "M" + string.Join("L", points) + "Z";
    }

    /// <summary>
    /// Builds triangles from the centre, each as wide as the gap after it. With a length of 340
    /// from (270, 250) they run past the flyer's left, right and bottom edges.
    /// </summary>
    private static string Rays(double cx, double cy, double length, int count) => string.Concat(Enumerable.Range(0, count).Select(i =>
    {
        var a0 = i * 2 * Math.PI / count;
        // Half of one ray's share of the turn: 14 rays have about 25.7 degrees each, of which 12.9
        // are painted.
        var a1 = a0 + (Math.PI / count);
        return Invariant($"""<path d="M{Point(cx, cy)}L{Point(cx + (length * Math.Cos(a0)), cy + (length * Math.Sin(a0)))}L{Point(cx + (length * Math.Cos(a1)), cy + (length * Math.Sin(a1)))}Z" fill="#fffbe0"/>""");
    }));

    /// <summary>
    /// Colours the left half of each hem scallop. Stripe 1 runs from 74 to 107 and starts where the
    /// hem turns; stripe 7 ends at 503, inside the frame at 536.
    /// </summary>
    private static string Stripes() => string.Concat(Enumerable.Range(0, 8).Select(i =>
        Invariant($"""<path d="M{(i * 66) + 8} 80H{(i * 66) + 41}V120Q{(i * 66) + 24} 150 {(i * 66) + 8} 120Z" fill="#ff8f80" opacity="0.9"/>""")));
}
