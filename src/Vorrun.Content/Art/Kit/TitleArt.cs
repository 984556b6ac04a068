/*
 * Builds the title backdrop as SVG text and adds each piece under its own "title/" key. Register
 * is the way in: it calls the drawing methods, and each of them gathers its repeated shapes into a
 * string and passes that to Document with the canvas size and, where needed, gradients of its own.
 * Within a piece the order of the elements is the depth, since later SVG elements paint over
 * earlier ones. No state is kept between pieces, so the methods may run in any order.
 */
using static Vorrun.Content.Art.Kit.KitSvg;

namespace Vorrun.Content.Art.Kit;

/// <summary>
/// The pieces of the title backdrop, each its own key so the title can move them apart: sky,
/// sun, far and near hills, the crashed ark, three clouds, a sparkle, and the logo.
/// Widths are the screen's; each piece is drawn to sit at the bottom or float free.
/// </summary>
internal static class TitleArt
{
    /// <summary>
    /// The drawings are evaluated as arguments to Add, so the SVG text of the whole backdrop is
    /// composed during this call, not when a piece is first shown.
    /// </summary>
    public static void Register()
    {
        Add("title/sky", Sky());
        Add("title/sun", Sun());
        Add("title/hills_far", HillsFar());
        Add("title/hills_near", HillsNear());
        Add("title/ark", ArkArt.Drawing());
        // Puffs go from left to right, because Cloud stretches its base bar from the first to the
        // last and puts the gloss on the second.
        Add("title/cloud1", Cloud(260, 120, [(60, 78, 40), (112, 56, 52), (170, 66, 44), (214, 84, 30)]));
        Add("title/cloud2", Cloud(200, 100, [(52, 64, 34), (100, 46, 42), (150, 62, 34)]));
        Add("title/cloud3", Cloud(150, 80, [(44, 52, 26), (82, 38, 32), (116, 52, 24)]));
        // The star's points lie 22 units from the centre at 24, 24, and its curves bend in towards
        // 21 and 27, which makes the thin waist.
        Add("title/sparkle", Document(48, 48, """
            <circle cx="24" cy="24" r="16" fill="#fff" opacity=".25"/>
            <path d="M24 2Q27 21 46 24Q27 27 24 46Q21 27 2 24Q21 21 24 2Z" fill="#fffbe0" stroke="#ffd23c" stroke-width="2" stroke-linejoin="round"/>
            <circle cx="24" cy="24" r="4" fill="#fff"/>
            """));
        Add("title/logo", LogoArt.Drawing());
    }

    /// <summary>
    /// The glow fades to zero opacity at the rim of its ellipse, so no edge shows against the day
    /// gradient. The ellipse runs past the top and right of the canvas on purpose of its centre and
    /// radii: 470 + 420 is 890 on a width of 640.
    /// </summary>
    private static string Sky() => Document(640, 1136, """
        <rect width="640" height="1136" fill="url(#day)"/>
        <ellipse cx="470" cy="300" rx="420" ry="360" fill="url(#glow)"/>
        """, """
        <linearGradient id="day" x1="0" y1="0" x2="0" y2="1">
          <stop offset="0" stop-color="#63b8f0"/><stop offset=".45" stop-color="#a9def8"/>
          <stop offset=".72" stop-color="#e4f5f4"/><stop offset="1" stop-color="#fff0cf"/>
        </linearGradient>
        <radialGradient id="glow"><stop offset="0" stop-color="#fff7d6" stop-opacity=".7"/><stop offset="1" stop-color="#fff7d6" stop-opacity="0"/></radialGradient>
        """);

    /// <summary>A sun of 220 x 220 whose rays may turn about its centre.</summary>
    private static string Sun()
    {
        // Twelve rays at 30 degree steps close the full circle; i = 3 gives 90 degrees, which
        // points the upright ray to the right. A ray ends at y 52, 58 from the centre, so it stops
        // short of the disc of radius 50.
        var rays = string.Concat(Enumerable.Range(0, 12).Select(i => Invariant(
            $"<path transform=\"rotate({i * 30} 110 110)\" d=\"M110 8Q120 40 110 52Q100 40 110 8Z\" fill=\"#ffe27a\" opacity=\".75\"/>")));
        return Document(220, 220, $"""
            <circle cx="110" cy="110" r="96" fill="#fff7c8" opacity=".35"/>
            {rays}
            <circle cx="110" cy="110" r="50" fill="url(#sun)" {Ink()}/>
            <path d="M80 96Q86 74 108 70" fill="none" stroke="#fff" stroke-width="8" stroke-linecap="round" opacity=".6"/>
            <ellipse cx="88" cy="122" rx="7" ry="4" fill="#ff9aa8" opacity=".7"/>
            <ellipse cx="132" cy="122" rx="7" ry="4" fill="#ff9aa8" opacity=".7"/>
            <path d="M92 108Q96 102 100 108M120 108Q124 102 128 108M102 124Q110 130 118 124" fill="none" {Ink(3.5)}/>
            """);
    }

    /// <summary>Two misty ridges, 640 x 420, to stand behind everything at the horizon.</summary>
    private static string HillsFar()
    {
        // The trees stand behind the far ridge, which hides their feet.
        var trees = string.Concat(new[] { (84, 122, 15), (110, 124, 12), (404, 108, 16), (432, 104, 12), (580, 134, 14) }.Select(t => Invariant($"""
            <circle cx="{t.Item1}" cy="{t.Item2 - t.Item3}" r="{t.Item3}" fill="#8cc7a0" stroke="#5d8f86" stroke-width="3"/>
            <path d="M{t.Item1 - (t.Item3 * 0.5)} {t.Item2 - (t.Item3 * 1.3)}Q{t.Item1 - (t.Item3 * 0.2)} {t.Item2 - (t.Item3 * 1.7)} {t.Item1 + (t.Item3 * 0.2)} {t.Item2 - (t.Item3 * 1.6)}" fill="none" stroke="#fff" stroke-width="3" stroke-linecap="round" opacity=".5"/>
            """)));
        // Both ridges run from -10 to 650 and down to 430, beyond the 640 x 420 canvas, so the
        // sides and bottom of their outlines stay out of sight.
        return Document(640, 420, $"""
            {trees}
            <path d="M-10 160Q80 96 190 140Q300 60 420 104Q520 70 650 130V430H-10Z" fill="url(#far1)" stroke="#6c8fa3" stroke-width="3" stroke-linejoin="round"/>
            <path d="M-10 230Q120 170 250 220Q380 160 500 206Q580 186 650 214V430H-10Z" fill="url(#far2)" stroke="#4c7f73" stroke-width="3" stroke-linejoin="round"/>
            <path d="M60 214Q120 190 180 204" fill="none" stroke="#fff" stroke-width="5" stroke-linecap="round" opacity=".35"/>
            """, """
            <linearGradient id="far1" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#bfe3e8"/><stop offset="1" stop-color="#9ccfd6"/></linearGradient>
            <linearGradient id="far2" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#9fd9a8"/><stop offset="1" stop-color="#74bd8b"/></linearGradient>
            """);
    }

    /// <summary>The meadow in front, 640 x 360, with grass tufts, flowers and a few boards from the wreck.</summary>
    private static string HillsNear()
    {
        // The pair is the tuft's position; the lower-case l makes the blades relative to the
        // start. For 60, 120 the line begins at 50, 120 and its middle tip is at 57, 116.
        var tufts = string.Concat(new[] { (60, 120), (150, 170), (260, 132), (380, 190), (500, 140), (590, 200), (90, 260), (330, 280), (540, 290) }.Select(t =>
            Invariant($"<path d=\"M{t.Item1 - 10} {t.Item2}l3 8 4-12 4 12 3-8\" fill=\"none\" stroke=\"#3f9a4e\" stroke-width=\"3.5\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>")));
        var flowers = string.Concat(new[] { (118, 150, "#fff"), (436, 168, "#ffb3c6"), (210, 250, "#fff"), (600, 250, "#fff6a8") }.Select(f =>
        {
            // The step 1.2566 is about a fifth of a turn in radians, so five petals sit evenly on
            // a circle of radius 6. Around 118, 150 the first is at 124, 150 and the second at
            // 119.85, 155.71.
            var petals = string.Concat(Enumerable.Range(0, 5).Select(i =>
                Invariant($"<circle cx=\"{Math.Round(f.Item1 + 6 * Math.Cos(i * 1.2566), 2)}\" cy=\"{Math.Round(f.Item2 + 6 * Math.Sin(i * 1.2566), 2)}\" r=\"4.5\" fill=\"{f.Item3}\"/>")));
            // Added after the petals so that it covers the place where they meet.
            return petals + Invariant($"<circle cx=\"{f.Item1}\" cy=\"{f.Item2}\" r=\"3.5\" fill=\"#ffc93c\"/>");
        }));
        // The ground comes first and hides whatever precedes it, so tufts, flowers, board and gear
        // must follow. The board and gear are drawn around 0, 0 and then moved, which lets the
        // board tilt about its own middle.
        return Document(640, 360, $"""
            <path d="M-10 100Q120 50 300 84Q460 112 650 70V370H-10Z" fill="url(#leaf)" {Ink()}/>
            <path d="M30 96Q120 64 230 76" fill="none" stroke="#fff" stroke-width="6" stroke-linecap="round" opacity=".4"/>
            <path d="M250 360Q290 220 340 150Q352 140 362 150Q380 230 430 360Z" fill="#e6ae74" opacity=".85"/>
            <path d="M300 300Q318 260 330 220" fill="none" stroke="#c98a52" stroke-width="4" stroke-linecap="round" stroke-dasharray="6 14"/>
            {tufts}
            {flowers}
            <g transform="translate(476 226) rotate(-14)">
              <rect x="-40" y="-9" width="80" height="18" rx="4" fill="url(#wood)" {Ink(3.5)}/>
              <circle cx="-28" cy="0" r="2.5" fill="{Plum}"/><circle cx="28" cy="0" r="2.5" fill="{Plum}"/>
            </g>
            <g transform="translate(150 300)">
              <path d="{GearPath(20, 14, 8)}" fill="url(#brass)" {Ink(3.5)}/>
              <circle r="6" fill="#fff6e3" {Ink(3)}/>
            </g>
            """);
    }

    /// <summary>A cloud of the given size made of puffs (centre x, centre y, radius) on a flat base, one outline round them all.</summary>
    private static string Cloud(double width, double height, (double X, double Y, double R)[] puffs)
    {
        // The 8 units under the base hold half of the 7-unit outline and the shadow's shift of 4,
        // 7.5 together.
        var baseY = height - 8;
        // The cap keeps a puff's centre at least 0.3 of its radius above the base. In the 260 x
        // 120 cloud the base is 112, so the first puff's limit is 100 and its 78 stands. The bar
        // there runs from 36 to 232, ending inside the outer puffs.
        var shape = string.Concat(puffs.Select(p => Invariant($"<circle cx=\"{p.X}\" cy=\"{Math.Min(p.Y, baseY - p.R * 0.3)}\" r=\"{p.R}\"/>")))
            + Invariant($"<rect x=\"{puffs[0].X - puffs[0].R * 0.6}\" y=\"{baseY - 26}\" width=\"{puffs[^1].X - puffs[0].X + (puffs[0].R + puffs[^1].R) * 0.6}\" height=\"26\" rx=\"13\"/>");
        // The same shape is painted three times: shifted as a shadow, stroked in plum, then filled
        // without a stroke. The last fill covers the strokes inside the cloud and leaves only the
        // outer rim. The gradient uses canvas units, so the shading runs over the whole cloud
        // instead of restarting in each circle. The gloss reads puffs[1], so at least two puffs
        // are required.
        return Document(width, height, Invariant($"""
            <g fill="#a9c7e3" stroke="#a9c7e3" stroke-width="7" transform="translate(0 4)" opacity=".5">{shape}</g>
            <g fill="{Plum}" stroke="{Plum}" stroke-width="7" opacity=".85">{shape}</g>
            <g fill="url(#cloud)">{shape}</g>
            <path d="M{puffs[1].X - puffs[1].R * 0.6} {puffs[1].Y - puffs[1].R * 0.45}Q{puffs[1].X - puffs[1].R * 0.2} {puffs[1].Y - puffs[1].R * 0.8} {puffs[1].X + puffs[1].R * 0.2} {puffs[1].Y - puffs[1].R * 0.75}" fill="none" stroke="#fff" stroke-width="6" stroke-linecap="round"/>
            """), Invariant($"""
            <linearGradient id="cloud" gradientUnits="userSpaceOnUse" x1="0" y1="0" x2="0" y2="{height}"><stop offset="0" stop-color="#ffffff"/><stop offset=".6" stop-color="#f5fbff"/><stop offset="1" stop-color="#d6e8f7"/></linearGradient>
            """));
    }
}
