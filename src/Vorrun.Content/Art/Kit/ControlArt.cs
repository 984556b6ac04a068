/*
 * Builds the kit's smaller controls as SVG text and puts them in the art registry under the keys
 * that KitArt declares. Register is the way in, called by KitArt.Register; the drawing methods
 * each return a whole picture as a string and keep no state. Document wraps the shapes with the
 * shared palette, which is why fills such as url(#sun) resolve without being declared here.
 * Several pieces stretch, and KitArt.Border holds their slice widths in the units drawn here, so a
 * shape and its border have to change together.
 */
using static Vorrun.Content.Art.Kit.KitSvg;

namespace Vorrun.Content.Art.Kit;

/// <summary>The smaller controls of the kit: tabs, toggle, gauge, balloon, list banner, badge, star, lock, spinner and tap ripple.</summary>
internal static class ControlArt
{
    /// <summary>
    /// A five-pointed star around the origin, from -14 to 14 across and -14 to 13 down, so
    /// StarPiece can place and size it with one transform. The book icon in IconArt carries its own
    /// copy of this path.
    /// </summary>
    private const string Star = "M0-14L4.5-5 14-4 7 3 9 13 0 8-9 13-7 3-14-4-4.5-5Z";

    public static void Register()
    {
        Add(KitArt.TabOn, TabOn());
        Add(KitArt.TabOff, TabOff());
        Add(KitArt.ToggleOn, Toggle(on: true));
        Add(KitArt.ToggleOff, Toggle(on: false));
        Add(KitArt.GaugeFrame, GaugeFrame());
        // KitArt.BuildBorders walks the same list, so a tone added to it gets its picture here and
        // its nine-slice border there.
        foreach (var tone in KitTone.Gauges)
        {
            Add(KitArt.GaugeFill(tone), GaugeFill(tone));
        }

        Add(KitArt.Balloon, Balloon(mirrored: false));
        Add(KitArt.BalloonRight, Balloon(mirrored: true));
        Add(KitArt.Banner, Banner());
        Add(KitArt.BannerSlot, BannerSlot());
        Add(KitArt.Badge, Badge());
        Add(KitArt.Star, StarPiece("url(#sun)", shine: true));
        Add(KitArt.StarEmpty, StarPiece("#8a7d8c", shine: false));
        Add(KitArt.Lock, Lock());
        Add(KitArt.Spinner, Spinner());
        Add(KitArt.Ripple, Ripple());
    }

    /// <summary>The chosen tab: window paper, taller, open at the foot so it joins the window below it.</summary>
    private static string TabOn() => Document(180, 84, $"""
        <path d="M4 84V26Q4 4 26 4H154Q176 4 176 26V84Z" fill="url(#paper)"/>
        <path d="M4 84V26Q4 4 26 4H154Q176 4 176 26V84" fill="none" {Ink()}/>
        <path d="M18 28Q18 16 30 16H80" fill="none" stroke="#fff" stroke-width="6" stroke-linecap="round"/>
        <path d="M18 46V36Q18 20 34 20H36M144 20H146Q162 20 162 36V46M26 20h6{string.Concat(Enumerable.Range(0, 8).Select(i => Invariant($"M{26 + (i * 16)} 20h6")))}" fill="none" stroke="#e6c592" stroke-width="3" stroke-linecap="round"/>
        """);

    /// <summary>A tab not chosen: lower and a shade darker, closed at the foot by the window's edge.</summary>
    private static string TabOff() => Document(180, 84, $"""
        <path d="M4 82V34Q4 14 24 14H156Q176 14 176 34V82Z" fill="url(#wood)" opacity=".55"/>
        <path d="M4 82V34Q4 14 24 14H156Q176 14 176 34V82Z" fill="#f1d7ad" opacity=".7"/>
        <path d="M4 82V34Q4 14 24 14H156Q176 14 176 34V82Z" fill="none" {Ink()}/>
        <path d="M18 36Q18 26 28 26H70" fill="none" stroke="#fff" stroke-width="5" stroke-linecap="round" opacity=".5"/>
        <path d="M6 72H174" fill="none" stroke="#000" stroke-width="10" opacity=".08"/>
        """);

    private static string Toggle(bool on)
    {
        var track = on ? "url(#go)" : "url(#ash)";
        // The knob's centre across. Its radius is 28, so when on it covers 64 to 120 and when off
        // 12 to 68, which leaves the tick (26 to 48) or the ring (85 to 103) clear at the other
        // end.
        var knob = on ? 92 : 40;
        var mark = on
            ? "<path d=\"M26 40L34 48L48 32\" fill=\"none\" stroke=\"#fff\" stroke-width=\"6\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>"
            : "<circle cx=\"94\" cy=\"40\" r=\"9\" fill=\"none\" stroke=\"#fff\" stroke-width=\"5\" opacity=\".85\"/>";
        return Document(136, 80, Invariant($"""
            <rect x="4" y="8" width="128" height="68" rx="34" fill="#000" opacity=".18"/>
            <rect x="4" y="4" width="128" height="68" rx="34" fill="{track}" {Ink()}/>
            <path d="M14 28Q16 16 34 14" fill="none" stroke="#000" stroke-width="6" stroke-linecap="round" opacity=".12"/>
            {mark}
            <circle cx="{knob}" cy="42" r="28" fill="#000" opacity=".2"/>
            <circle cx="{knob}" cy="38" r="28" fill="url(#down)" {Ink()}/>
            <path d="M{knob - 16} 30Q{knob - 12} 18 {knob} 16" fill="none" stroke="#fff" stroke-width="6" stroke-linecap="round"/>
            <circle cx="{knob}" cy="38" r="17" fill="none" stroke="#e6c592" stroke-width="3" opacity=".6"/>
            """));
    }

    /// <summary>The gauge's trough; a fill 8 units smaller on each side sits inside it.</summary>
    private static string GaugeFrame() => Document(220, 44, $"""
        <rect x="3" y="3" width="214" height="38" rx="19" fill="#4a3648" {Ink()}/>
        <path d="M20 13H200" fill="none" stroke="#000" stroke-width="6" stroke-linecap="round" opacity=".3"/>
        <path d="M22 35H198" fill="none" stroke="#fff" stroke-width="2.5" stroke-linecap="round" opacity=".18"/>
        """);

    /// <summary>
    /// The tone's colours go into a gradient of its own, handed to Document as an extra definition.
    /// The rounded ends reach 1 + 13 = 14 units in, just the side border KitArt.Border gives this
    /// piece, so stretching leaves them round.
    /// </summary>
    private static string GaugeFill(KitTone tone)
    {
        // The id has to match url(#fill) below and differ from the palette's ids, as both land in
        // the same defs.
        var face = Gradient("fill", tone.Top, tone.Bottom);
        return Document(204, 28, $"""
            <rect x="1" y="1" width="202" height="26" rx="13" fill="url(#fill)" stroke="{tone.Lip}" stroke-width="2"/>
            <rect x="10" y="5" width="184" height="7" rx="3.5" fill="#fff" opacity=".5"/>
            """, face);
    }

    /// <summary>
    /// A speech balloon whose tail sits under its left end (or, mirrored, its right), inside that
    /// slice border, so any width keeps the tail whole.
    /// </summary>
    private static string Balloon(bool mirrored)
    {
        // The tail leaves the foot between x 42 and 66 and ends at 34, 106. That lies inside the
        // 72-unit left and 44-unit bottom border; a tail reaching past x 72 would stretch with the
        // middle.
        const string shape = "M30 4H150Q176 4 176 30V58Q176 84 150 84H66L34 106L42 84H30Q4 84 4 58V30Q4 4 30 4Z";
        // SVG applies the rightmost transform first: x is flipped to -x, then moved back into
        // view, so x becomes 180 - x and the tail's tip goes from 34 to 146. The 180 is the
        // picture's width and must follow it.
        var turn = mirrored ? "translate(180 0) scale(-1 1)" : "translate(0 0)";
        return Document(180, 112, $"""
            <g transform="{turn}">
            <path d="{shape}" transform="translate(0 4)" fill="#000" opacity=".16"/>
            <path d="{shape}" fill="url(#down)" {Ink()}/>
            <path d="M18 34Q18 18 34 18" fill="none" stroke="#fff" stroke-width="6" stroke-linecap="round"/>
            <path d="M18 34Q18 18 34 18" fill="none" stroke="#ffeeda" stroke-width="2" stroke-linecap="round"/>
            </g>
            """);
    }

    /// <summary>A row card of a list, white on a tan lip.</summary>
    private static string Banner() => Document(240, 124, $"""
        <rect x="3" y="9" width="234" height="112" rx="22" fill="#e6c592" {Ink(3.5)}/>
        <rect x="3" y="3" width="234" height="112" rx="22" fill="url(#down)" {Ink(3.5)}/>
        <path d="M16 36Q16 16 36 16H80" fill="none" stroke="#fff" stroke-width="5" stroke-linecap="round"/>
        """);

    /// <summary>The soft well an item's picture sits in on a banner.</summary>
    private static string BannerSlot() => Document(96, 96, """
        <rect x="3" y="3" width="90" height="90" rx="18" fill="#eaf3f7"/>
        <path d="M14 20Q14 11 24 11H72" fill="none" stroke="#c9dbe6" stroke-width="5" stroke-linecap="round"/>
        <rect x="3" y="3" width="90" height="90" rx="18" fill="none" stroke="#c9dbe6" stroke-width="2.5"/>
        """);

    /// <summary>A red dot for counts; it stretches sideways into a pill for longer numbers.</summary>
    private static string Badge() => Document(46, 46, $"""
        <circle cx="23" cy="23" r="20" fill="url(#red)" {Ink(3.5)}/>
        <path d="M12 19Q14 11 22 10" fill="none" stroke="#fff" stroke-width="4" stroke-linecap="round" opacity=".6"/>
        """);

    /// <summary>
    /// Centres the star path at 28, 27 and enlarges it 1.75 times. Strokes grow with it, so the 2.1
    /// outline comes out about 3.7 units wide, close to the default ink width of 4.
    /// </summary>
    private static string StarPiece(string fill, bool shine)
    {
        var light = shine ? "<path d=\"M-5-4L0-10\" fill=\"none\" stroke=\"#fff\" stroke-width=\"2.2\" stroke-linecap=\"round\" opacity=\".85\"/>" : string.Empty;
        var shadow = shine ? Shadow(0, 16, 10, 2.4, 0.22) : string.Empty;
        return Document(56, 56, $"""
            <g transform="translate(28 27) scale(1.75)">
              {shadow}
              <path d="{Star}" fill="{fill}" {Ink(2.1)}/>
              {light}
            </g>
            """);
    }

    /// <summary>
    /// The shackle is painted before the body so that the body, which starts at y 34, hides its
    /// open feet at y 38.
    /// </summary>
    private static string Lock() => Document(72, 84, $"""
        {Shadow(36, 78, 24, 4)}
        {Bold("M20 38V26Q20 10 36 10Q52 10 52 26V38", "url(#steel)", 8)}
        <rect x="8" y="34" width="56" height="42" rx="10" fill="url(#brass)" {Ink()}/>
        <path d="M16 46Q16 40 22 40H40" fill="none" stroke="#fff" stroke-width="4" stroke-linecap="round" opacity=".6"/>
        <circle cx="36" cy="52" r="6" fill="{Plum}"/>
        <path d="M36 54V64" fill="none" stroke="{Plum}" stroke-width="6" stroke-linecap="round"/>
        """);

    /// <summary>A ring of dots that fade round it; turned by the loading screen.</summary>
    private static string Spinner()
    {
        var dots = string.Concat(Enumerable.Range(0, 8).Select(i =>
        {
            // The ring starts at the top and runs clockwise, as y points down: i = 0 gives -90
            // degrees and the point 48, 16; i = 2 gives 0 degrees and 80, 48.
            var angle = (i * 45 - 90) * Math.PI / 180;
            // Radius and opacity rise together, from 5 and 0.3 at the first dot to 11.3 and about
            // 1 at the last, so the ring has a faint end and a strong end and its turning can be
            // seen.
            var r = 5 + i * 0.9;
            var opacity = 0.3 + i * 0.1;
            return Invariant($"<circle cx=\"{Math.Round(48 + 32 * Math.Cos(angle), 2)}\" cy=\"{Math.Round(48 + 32 * Math.Sin(angle), 2)}\" r=\"{r}\" fill=\"url(#sun)\" {Ink(3)} opacity=\"{opacity}\"/>");
        }));
        return Document(96, 96, dots);
    }

    /// <summary>The ring that spreads from a tap; the engine grows and fades it.</summary>
    private static string Ripple() => Document(128, 128, """
        <circle cx="64" cy="64" r="56" fill="#fff" opacity=".12"/>
        <circle cx="64" cy="64" r="54" fill="none" stroke="#3b2a3a" stroke-width="11" opacity=".18"/>
        <circle cx="64" cy="64" r="54" fill="none" stroke="#fff" stroke-width="7"/>
        <circle cx="64" cy="64" r="44" fill="none" stroke="#fff" stroke-width="2.5" opacity=".5"/>
        """);
}
