/*
 * Draws the two opening pictures as SVG text by hand, one calm and one stormy. Calm and Storm each
 * build a body clipped to the same rounded frame and pass it, with the clip paths and sky gradient
 * from Defs, to Document. Both call Ark and Puffs, so a change to the ark or the clouds alters
 * both pictures, while Ark's storm flag changes the pennant and adds the patch and the torn flap.
 * Elements paint in the order they are written, so their order decides what lies in front. Ark
 * clips its stripes to the id "envelope", which Defs supplies, so it needs a document that
 * includes those definitions.
 */
using static Vorrun.Content.Art.Kit.KitSvg;

namespace Vorrun.Content.Story;

/// <summary>
/// The opening's two pictures, 440 x 340 each: the ark sailing calm over the sea of clouds with its
/// crew at the windows, then the same ark tossed by the storm and falling towards the green planet.
/// The ark is the title's, whole again and flying.
/// </summary>
internal static class OpeningArt
{
    /// <summary>
    /// Width and Height go to Document as the picture's size, but the sky rectangles, Frame and the
    /// cloud row spell out their own coordinates for 440 x 340. Changing the constants alone
    /// therefore does not rescale the drawing.
    /// </summary>
    public const double Width = 440;
    public const double Height = 340;

    /// <summary>
    /// A rounded rectangle from 6 to 434 across and 6 to 334 down, leaving a margin of 6 for the
    /// outline. It serves twice: as the clip path for the scene, and as the outline drawn after the
    /// clipped group, so the line covers the cut edges.
    /// </summary>
    private const string Frame = "M42 6H398Q434 6 434 42V298Q434 334 398 334H42Q6 334 6 298V42Q6 6 42 6Z";

    /// <summary>
    /// The balloon's outline in the ark's own coordinates, where y 0 is the hull's top and negative
    /// y is up. Ark fills it, clips the yellow stripes and the shadow to it, then strokes it again
    /// last so the stripes cannot cover the line. Using one path for all three keeps them aligned.
    /// </summary>
    private const string Envelope = "M-112 -150Q-124 -244 0 -254Q124 -244 112 -150Q100 -108 0 -104Q-100 -108 -112 -150Z";

    /// <summary>
    /// Starts at y 0, which makes the hull's top edge the ark's origin: the translate in each
    /// picture places that edge, and the balloon rises above it. The brass rail, centred on y 0,
    /// covers the joint with the cabin.
    /// </summary>
    private const string Hull = "M-132 0H132Q124 64 64 94H-64Q-122 74 -132 0Z";

    /// <summary>
    /// The ark is written between two rows of puffs, so it flies before the far row at 250 and
    /// behind any part of the near row at 312 that reaches it. At scale .6 the hull's bottom, 94
    /// below the origin, lands near 196 + 56 = 252, while the near row's highest puff tops out at
    /// 312 - 2 - 46 = 264, so the hull stays just clear of it.
    /// </summary>
    public static string Calm() => Document(Width, Height, Invariant($"""
        <g clip-path="url(#frame)">
          <rect width="440" height="340" fill="url(#calmSky)"/>
          <circle cx="364" cy="70" r="52" fill="#fff7c8" opacity=".55"/>
          <path d="M364 8V24M364 116V132M302 70H318M410 70H426M320 26L331 37M397 103L408 114M320 114L331 103M397 37L408 26" fill="none" stroke="#ffd75e" stroke-width="5" stroke-linecap="round"/>
          <circle cx="364" cy="70" r="30" fill="url(#sun)" {Ink(4)}/>
          <path d="M350 62Q356 56 362 60" fill="none" stroke="#fff" stroke-width="3.5" stroke-linecap="round" opacity=".8"/>
          <path d="M56 92q9-9 18 0q9-9 18 0M104 64q7-7 14 0q7-7 14 0M300 150q6-6 12 0q6-6 12 0" fill="none" {Ink(3.5)}/>
          {Puffs("#eef6ff", 250, 0.9)}
          <path d="M30 176H92M46 196H120M22 216H70" fill="none" stroke="#fff" stroke-width="5" stroke-linecap="round" opacity=".75"/>
          <g transform="translate(222 196) rotate(-3) scale(.6)">{Ark(storm: false)}</g>
          {Puffs("#ffffff", 312, 1.0)}
          {Sparkle(70, 136, 9)} {Sparkle(394, 170, 7)}
        </g>
        <path d="{Frame}" fill="none" {Ink(6)}/>
        """), Defs("calmSky", "#bfeaff", "#eaf8ff"));

    /// <summary>
    /// A negative SVG rotation turns anticlockwise, so the -18 degrees lifts the propeller end on
    /// the right and dips the left end towards the planet at (70, 300). The planet is written after
    /// the puffs so that the clouds do not hide it. The patch and flap that storm: true adds to the
    /// ark sit in a plain string without interpolation, which is why their outlines are written out
    /// instead of using Ink.
    /// </summary>
    public static string Storm() => Document(Width, Height, Invariant($"""
        <g clip-path="url(#frame)">
          <rect width="440" height="340" fill="url(#stormSky)"/>
          <path d="M48 40L30 96M118 26L98 88M190 44L172 100M262 30L244 86M404 40L386 96M84 150L66 206M356 150L338 206M150 210L132 266" fill="none" stroke="#c9d6ff" stroke-width="3" stroke-linecap="round" opacity=".55"/>
          <path d="M-10 70Q10 20 60 34Q90 0 140 24Q180 -4 224 26Q270 4 300 34Q350 10 380 42Q430 36 450 70V-10H-10Z" fill="#3a3c66" {Ink(4)}/>
          <path d="M30 60Q60 44 96 54M168 48Q200 36 236 48M300 58Q330 44 366 60" fill="none" stroke="#6a6fa3" stroke-width="4" stroke-linecap="round"/>
          <path d="M330 40L304 112L330 108L296 186L366 92L336 96L362 40Z" fill="url(#sun)" {Ink(4)}/>
          <path d="M40 250Q64 222 96 238" fill="none" stroke="#a9b4e8" stroke-width="4" stroke-linecap="round" opacity=".8"/>
          <path d="M352 236q18-22 40-4q-12 20-30 10" fill="none" stroke="#a9b4e8" stroke-width="4" stroke-linecap="round" opacity=".8"/>
          <path d="M150 262Q122 280 112 300" fill="none" stroke="#fff6c2" stroke-width="4" stroke-dasharray="8 9" stroke-linecap="round" opacity=".8"/>
          <path d="M104 290L110 306L124 296" fill="none" stroke="#fff6c2" stroke-width="4" stroke-linecap="round" stroke-linejoin="round" opacity=".8"/>
          <g transform="translate(232 190) rotate(-18) scale(.58)">{Ark(storm: true)}</g>
          {Puffs("#585c8f", 312, 1.0)}
          <circle cx="70" cy="300" r="44" fill="url(#leaf)" {Ink(5)}/>
          <path d="M36 286Q60 272 82 288Q96 298 112 292M44 318Q66 308 90 320" fill="none" stroke="#3f8f3e" stroke-width="4" stroke-linecap="round" opacity=".7"/>
          <path d="M48 270Q60 262 74 264" fill="none" stroke="#fff" stroke-width="4" stroke-linecap="round" opacity=".6"/>
          <path d="M168 122l-8-10M300 214l10-6M196 280l-6 8" fill="none" stroke="#dfe6ff" stroke-width="4" stroke-linecap="round"/>
        </g>
        <path d="{Frame}" fill="none" {Ink(6)}/>
        """), Defs("stormSky", "#5d6197", "#2c2d50"));

    /// <summary>The frame's clip and the sky's own gradient.</summary>
    private static string Defs(string skyId, string top, string bottom) =>
        Invariant($"""<clipPath id="frame"><path d="{Frame}"/></clipPath><clipPath id="envelope"><path d="{Envelope}"/></clipPath>""") + Gradient(skyId, top, bottom);

    /// <summary>A row of round cloud puffs along a line, outlined, as the sea of clouds.</summary>
    private static string Puffs(string fill, double y, double size)
    {
        var puffs = new System.Text.StringBuilder();
        // Each entry is x, an offset from the line, and a radius. Only the last two are scaled by
        // size, so the row spans the full width at any size. With y 250 and size 0.9 the puff
        // (206, -2, 46) gets centre 248.2 and radius 41.4. Below a size of about 0.86 the circles
        // at 78 and 140 would no longer overlap and the row would show a gap.
        foreach (var (x, dy, r) in new[] { (10.0, 10.0, 44.0), (78, -6, 40), (140, 12, 34), (206, -2, 46), (270, 14, 36), (334, -4, 42), (400, 8, 44), (450, 0, 40) })
        {
            puffs.Append(Invariant($"""<circle cx="{x}" cy="{y + (dy * size)}" r="{r * size}" fill="{fill}" {Ink(4)}/>"""));
        }

        // An unoutlined block written after the circles hides their lower outlines, leaving only
        // the bumpy top edge. It runs from y + 10 to y + 90, so a row at 250 ends at 340, the
        // picture's bottom; a row set much higher would show its lower edge.
        puffs.Append(Invariant($"""<rect x="-10" y="{y + 10}" width="460" height="80" fill="{fill}"/>"""));
        return puffs.ToString();
    }

    /// <summary>The ark flying, its hull's top at the origin; in the storm its balloon is torn and flapping.</summary>
    private static string Ark(bool storm) => Invariant($"""
        <path d="M-84 -118L-62 -38M84 -118L62 -38M-32 -106L-26 -38M32 -106L26 -38" fill="none" stroke="{Plum}" stroke-width="4" stroke-linecap="round"/>
        <path d="M0 -252V-290" fill="none" {Ink(4)}/>
        <path d="M0 -290L{(storm ? 40 : 36)} {(storm ? -272 : -280)}L0 -266Z" fill="url(#rose)" {Ink(3.5)}/>
        <path d="{Envelope}" fill="url(#rose)"/>
        <g clip-path="url(#envelope)">
          <path d="M-48 -260Q-64 -180 -42 -100H-10Q-26 -180 -16 -260Z" fill="url(#sun)"/>
          <path d="M16 -260Q26 -180 10 -100H42Q64 -180 48 -260Z" fill="url(#sun)"/>
          <path d="M-130 -150Q0 -126 130 -156V-90H-130Z" fill="#000" opacity=".1"/>
        </g>
        <path d="M-48 -244Q-64 -180 -42 -106M-16 -252Q-26 -180 -10 -104M16 -252Q26 -180 10 -104M48 -244Q64 -180 42 -106" fill="none" {Ink(3)}/>
        <path d="{Envelope}" fill="none" {Ink(5)}/>
        <path d="M-80 -212Q-60 -238 -24 -244" fill="none" stroke="#fff" stroke-width="10" stroke-linecap="round" opacity=".5"/>
        {(storm ? """<g transform="rotate(-14 -70 -170)"><path d="M-92 -186H-52V-156H-92Z" fill="url(#paper)" stroke="#3b2a3a" stroke-width="3.5" stroke-linejoin="round"/><path d="M-86 -180h28M-86 -162h28" fill="none" stroke="#c98a52" stroke-width="2.5" stroke-dasharray="4 4" stroke-linecap="round"/></g><path d="M70 -196L98 -214L88 -184L112 -190L86 -164" fill="url(#rose)" stroke="#3b2a3a" stroke-width="3.5" stroke-linejoin="round"/>""" : "")}
        <rect x="-26" y="-114" width="52" height="16" rx="6" fill="url(#brass)" {Ink(3.5)}/>
        <rect x="-62" y="-48" width="124" height="52" rx="12" fill="url(#paper)" {Ink(4.5)}/>
        <path d="M-74 -42Q0 -70 74 -42Z" fill="url(#go)" {Ink(4.5)}/>
        <rect x="-46" y="-34" width="30" height="26" rx="8" fill="url(#sky)" {Ink(3.5)}/>
        <rect x="16" y="-34" width="30" height="26" rx="8" fill="url(#sky)" {Ink(3.5)}/>
        <circle cx="-31" cy="-16" r="8" fill="#ffd9b8" {Ink(2.5)}/>
        <path d="M-40 -20Q-38 -31 -31 -31Q-22 -31 -22 -20Q-30 -26 -40 -20Z" fill="#e8843a" {Ink(2.5)}/>
        <path d="M21 -8Q22 -24 31 -24Q40 -24 41 -8Z" fill="#7adcc8" {Ink(2.5)}/>
        <circle cx="31" cy="-27" r="3" fill="url(#brass)" {Ink(2)}/>
        <path d="{Hull}" fill="url(#wood)" {Ink(5)}/>
        <path d="M-118 30H118M-98 58H98" fill="none" stroke="{Plum}" stroke-width="3" stroke-linecap="round" opacity=".28"/>
        <path d="M-96 4V76M0 4V92M96 4V70" fill="none" stroke="{Plum}" stroke-width="2.5" stroke-linecap="round" opacity=".18"/>
        {Porthole(-66, 42)} {Porthole(0, 48)} {Porthole(66, 42)}
        <rect x="-140" y="-10" width="280" height="20" rx="10" fill="url(#brass)" {Ink(4.5)}/>
        <path d="M-122 -4H-10" fill="none" stroke="#fff" stroke-width="4" stroke-linecap="round" opacity=".6"/>
        <g transform="translate(146 30)">
          <path d="M0 -34Q14 0 0 34" fill="none" stroke="#fff" stroke-width="4" stroke-linecap="round" opacity=".7"/>
          <ellipse cx="0" cy="-18" rx="6" ry="18" fill="url(#steel)" {Ink(3.5)}/>
          <ellipse cx="0" cy="18" rx="6" ry="18" fill="url(#steel)" {Ink(3.5)}/>
          <circle r="8" fill="url(#brass)" {Ink(3.5)}/>
        </g>
        """);

    /// <summary>
    /// A brass ring of radius 16 with a glass of radius 9, centred on (x, y) in the ark's
    /// coordinates, so the ark's scale shrinks it too. The glint is offset from the same centre:
    /// for (-66, 42) it runs from (-71, 40) to (-66, 35), inside the glass at its upper left.
    /// </summary>
    private static string Porthole(double x, double y) => Invariant($"""
        <circle cx="{x}" cy="{y}" r="16" fill="url(#brass)" {Ink(4)}/>
        <circle cx="{x}" cy="{y}" r="9" fill="url(#sky)" {Ink(3)}/>
        <path d="M{x - 5} {y - 2}Q{x - 4} {y - 6} {x} {y - 7}" fill="none" stroke="#fff" stroke-width="3" stroke-linecap="round"/>
        """);
}
