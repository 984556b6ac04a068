/*
 * Draws a picture for every KitIcon value and registers it under the key KitArt.Icon makes from
 * the value's name. Register walks the enum, Drawing picks the SVG fragment for an icon, and
 * Compose sets that fragment, enlarged, over a ground shadow in a 96 by 96 document. The fragments
 * use a frame with 0, 0 in the middle and y pointing down. Later shapes cover earlier ones, and
 * many drawings rely on that to hide seams and loose ends, so the order of their lines is part of
 * the picture.
 */
using static Vorrun.Content.Art.Kit.KitSvg;

namespace Vorrun.Content.Art.Kit;

/// <summary>
/// The icon family, 96 x 96 each: a ground shadow, a drawing in the palette's gradients at the
/// icon outline, and shared pieces (gears, bold strokes, sparkles, the revival can) where icons
/// have parts in common. Drawings are laid out around the centre, about 60 units across.
/// </summary>
internal static class IconArt
{
    /// <summary>
    /// Enlarges the drawing frame to the page, so 60 units come out 75 wide. From the centre at 48,
    /// 47 a drawing, outline included, can reach 38.4 units sideways, 37.6 up and 39.2 down before
    /// the page cuts it off.
    /// </summary>
    private const double Scale = 1.25;

    /// <summary>
    /// Outlines are scaled along with the drawing: 3.2 becomes 4 on the page, the default ink
    /// width, and the finer 2.4 below becomes 3.
    /// </summary>
    private static readonly string Line = Ink(3.2);
    private static readonly string Fine = Ink(2.4);

    public static void Register()
    {
        // A value added to KitIcon is picked up here by itself but needs an arm in Drawing;
        // without one the throw there ends registration, and KitArt.Register does not get to
        // TitleArt.
        foreach (var icon in Enum.GetValues<KitIcon>())
        {
            Add(KitArt.Icon(icon), Compose(Drawing(icon)));
        }
    }

    /// <summary>
    /// The shadow stays outside the scaled group, so it keeps its place and size in page units. The
    /// drawing goes in as finished text, so its own numbers must already be written with a decimal
    /// point.
    /// </summary>
    private static string Compose(string drawing) => Document(96, 96, Invariant($"""
        {Shadow(48, 86, 26, 5, 0.16)}
        <g transform="translate(48 47) scale({Scale})">{drawing}</g>
        """));

    /// <summary>
    /// Simple icons are put together in place, larger ones by their own methods. In Close and Plus
    /// both strokes share one path, so Bold lays the whole plum outline first and no outline cuts
    /// through the crossing.
    /// </summary>
    private static string Drawing(KitIcon icon) => icon switch
    {
        KitIcon.Ok => Bold("M-20 0L-6 14L20-14", "#2bc79a", 11) + Shine("M-17-1L-7 9", 3, 0.7),
        KitIcon.Cancel => Bold("M18 18V0Q18-14 4-14H-10", "#4db4ee", 10) +
                          $"<path d=\"M-27-14L-11-28V0Z\" fill=\"url(#sky)\" {Line}/>" + Shine("M16 0Q16-10 6-11", 2.5, 0.7),
        KitIcon.Close => Bold("M-16-16L16 16M16-16L-16 16", "#f2647c", 11),
        KitIcon.Shop => Shop(),
        KitIcon.Map => Map(),
        KitIcon.Ship => Ship(),
        KitIcon.Revive => Can() + Sparkle(21, -21, 10, "#fffbe0", 2) + Sparkle(-24, -20, 6, "#fffbe0", 1.6),
        KitIcon.Mission => Mission(),
        KitIcon.Book => Book(),
        KitIcon.Item => Bag(),
        KitIcon.Settings => Gear(0, 0, 25, 17, 8, "url(#steel)") + $"<circle r=\"7\" fill=\"#fff6e3\" {Ink(3)}/>",
        KitIcon.Dig => Shovel(),
        KitIcon.Info => Info(),
        KitIcon.Mail => Mail(),
        KitIcon.Video => Video(),
        KitIcon.Treasure => Chest(),
        KitIcon.Junk => Junk(),
        KitIcon.Parts => Parts(),
        KitIcon.Bomb => Bomb(),
        KitIcon.Time => Clock(),
        KitIcon.Stamina => Heart(),
        KitIcon.Plus => Bold("M0-18V18M-18 0H18", "#5cc95a", 11) + Shine("M-3-15V-6", 3, 0.7),
        KitIcon.Home => Home(),
        KitIcon.Music => Note(),
        KitIcon.Sound => Speaker(),
        KitIcon.Backup => Cloud(),
        _ => throw new ArgumentOutOfRangeException(nameof(icon), icon, "An icon without a drawing."),
    };

    /// <summary>
    /// GearPath works around the origin, so the transform puts the wheel at x, y. With 8 teeth a
    /// step is 45 degrees: the first tooth points right, its tip spanning -10.8 to 10.8 degrees and
    /// its foot -16.2 to 16.2.
    /// </summary>
    private static string Gear(double x, double y, double outer, double inner, int teeth, string fill) =>
        Invariant($"<path transform=\"translate({x} {y})\" d=\"{GearPath(outer, inner, teeth)}\" fill=\"{fill}\" {Line}/>");

    /// <summary>
    /// A hexagon with corners to the left and right, its centre added straight to the points. For
    /// the nut in Junk, at -12, 10 with radius 13, the first corner is 1, 10 and the next -5.5,
    /// 21.26.
    /// </summary>
    private static string Hex(double x, double y, double r, string fill)
    {
        var points = Enumerable.Range(0, 6).Select(i => Point(x + r * Math.Cos(i * Math.PI / 3), y + r * Math.Sin(i * Math.PI / 3)));
        return $"<path d=\"M{string.Join("L", points)}Z\" fill=\"{fill}\" {Line}/>";
    }

    /// <summary>
    /// The awning is painted after the walls so that it covers their top edge at y -6; its scallops
    /// hang from y -4 down to 2.
    /// </summary>
    private static string Shop() => $"""
        <rect x="-24" y="-6" width="48" height="32" rx="4" fill="url(#down)" {Line}/>
        <rect x="-7" y="7" width="14" height="19" rx="3" fill="url(#wood)" {Ink(3)}/>
        <path d="M-30-4L-22-26H22L30-4Q22 8 15-4Q8 8 0-4Q-8 8-15-4Q-22 8-30-4Z" fill="url(#rose)" {Line}/>
        <path d="M-8-23L-9-6M8-23L9-6" fill="none" stroke="#fff" stroke-width="5" stroke-linecap="round"/>
        """;

    /// <summary>
    /// The creases sit at the outline's corners, x -10 and 10, and have to move with them. Dashes 1
    /// long with round caps turn the route into a row of dots.
    /// </summary>
    private static string Map() => $"""
        <path d="M-28-18L-10-24 10-18 28-24V20L10 26-10 20-28 26Z" fill="#fff0c4" {Line}/>
        <path d="M-10-22V18M10-16V24" fill="none" stroke="{Plum}" stroke-width="2" stroke-linecap="round" opacity=".35"/>
        <path d="M-19 14Q-8-8 2 4T14-6" fill="none" stroke="#2bb5a0" stroke-width="3.5" stroke-linecap="round" stroke-dasharray="1 6"/>
        <path d="M13-14L21-6M21-14L13-6" fill="none" stroke="#f2545b" stroke-width="4" stroke-linecap="round"/>
        """;

    /// <summary>The ark in small: a wooden hull with a brass rim, carried by a striped balloon.</summary>
    private static string Ship() => $"""
        <path d="M-14 2L-20 10M14 2L20 10" fill="none" stroke="{Plum}" stroke-width="2.5" stroke-linecap="round"/>
        <ellipse cx="0" cy="-13" rx="21" ry="17" fill="url(#rose)" {Line}/>
        <path d="M0-30Q-10-13 0 4Q10-13 0-30Z" fill="url(#sun)" {Fine}/>
        {Shine("M-14-18Q-12-25-6-27", 3.5, 0.7)}
        <path d="M25 13L35 3Q39 12 35 22Z" fill="url(#rose)" {Fine}/>
        <path d="M-30 11H30Q26 29 0 29Q-26 29-30 11Z" fill="url(#wood)" {Line}/>
        <rect x="-32" y="6" width="64" height="8" rx="4" fill="url(#brass)" {Ink(2.8)}/>
        <circle cx="-11" cy="20" r="4" fill="url(#sky)" {Fine}/>
        <circle cx="5" cy="20" r="4" fill="url(#sky)" {Fine}/>
        """;

    /// <summary>The revival can, as the look sets it.</summary>
    private static string Can() => $"""
        <path d="M-22-16V19Q0 32 22 19V-16Z" fill="url(#steel)" {Line}/>
        <path d="M-22-5Q0 6 22-5V11Q0 22-22 11Z" fill="url(#rose)" {Ink(3)}/>
        <ellipse cx="0" cy="-16" rx="22" ry="8.5" fill="#f3f7fb" {Line}/>
        <ellipse cx="4" cy="-17" rx="7.5" ry="3" fill="none" {Ink(2.4)}/>
        {Shine("M-15-4V14", 3.5, 0.7)}
        """;

    private static string Mission()
    {
        // The tick is drawn relative to its start, so for y -7 it runs from -12, -7 through -9, -4
        // to -4, -10. The index picks its colour: green for the first two rows, tan for the third.
        var rows = string.Concat(new[] { -7, 3, 13 }.Select((y, i) => Invariant($"""
            <path d="M-12 {y}l3 3 5-6" fill="none" stroke="{(i < 2 ? "#2bb5a0" : "#c9b49a")}" stroke-width="3" stroke-linecap="round" stroke-linejoin="round"/>
            <path d="M-1 {y}H11" fill="none" stroke="{Plum}" stroke-width="3" stroke-linecap="round" opacity=".3"/>
            """)));
        return $"""
            <rect x="-22" y="-26" width="44" height="54" rx="7" fill="url(#wood)" {Line}/>
            <rect x="-16" y="-18" width="32" height="40" rx="3" fill="url(#paper)" {Fine}/>
            {rows}
            <rect x="-10" y="-31" width="20" height="11" rx="4" fill="url(#steel)" {Ink(2.8)}/>
            """;
    }

    /// <summary>
    /// The ribbon comes first, so cover and pages hide its upper part and the stretch below y 26
    /// hangs out. The spine follows the pages to cover their left end.
    /// </summary>
    private static string Book() => Invariant($"""
        <path d="M10 20V34L15 29L20 34V20Z" fill="url(#rose)" {Fine}/>
        <rect x="-22" y="-28" width="46" height="52" rx="6" fill="url(#violet)" {Line}/>
        <rect x="-18" y="18" width="40" height="8" rx="2" fill="url(#paper)" {Fine}/>
        <rect x="-22" y="-28" width="10" height="54" rx="5" fill="#7652c4" {Ink(3)}/>
        <path transform="translate(6 -4) scale(1.05)" d="M0-14L4.5-5 14-4 7 3 9 13 0 8-9 13-7 3-14-4-4.5-5Z" fill="url(#sun)" {Fine}/>
        {Shine("M-6-21H14", 3, 0.5)}
        """);

    /// <summary>
    /// Body and gathered neck both have an outline along y -17; the tie is painted over that seam,
    /// its stroke being 4 + 7 = 11 units wide with the plum.
    /// </summary>
    private static string Bag() => $"""
        <path d="M-10-17Q-29-3-27 14Q-25 28 0 28Q25 28 27 14Q29-3 10-17Z" fill="url(#wood)" {Line}/>
        <path d="M-10-17L-17-30Q-7-24 0-32Q7-24 17-30L10-17Z" fill="url(#wood)" {Line}/>
        {Bold("M-12-18Q0-13 12-18", "url(#rose)", 4)}
        <circle cx="0" cy="8" r="8" fill="url(#sun)" {Fine}/>
        {Shine("M-19 4Q-18-4-12-9", 4, 0.6)}
        """;

    /// <summary>
    /// Drawn upright, then turned 35 degrees clockwise about the origin, blade to the lower left.
    /// Upright, the handle's end at y -38 would pass the top of the page.
    /// </summary>
    private static string Shovel() => $"""
        <g transform="rotate(35)">
          <rect x="-3.5" y="-30" width="7" height="38" rx="3" fill="url(#wood)" {Line}/>
          <rect x="-11" y="-38" width="22" height="9" rx="4.5" fill="url(#wood)" {Line}/>
          <path d="M-14 4H14V14Q14 30 0 35Q-14 30-14 14Z" fill="url(#steel)" {Line}/>
          {Shine("M-8 10V19", 3.5, 0.8)}
        </g>
        """;

    private static string Info() => $"""
        <circle r="26" fill="url(#sky)" {Line}/>
        {Shine("M-17-9Q-13-19-3-21", 4, 0.6)}
        <circle cy="-12" r="4.5" fill="#fff"/>
        <rect x="-4" y="-3" width="8" height="19" rx="4" fill="#fff"/>
        """;

    /// <summary>Two quavers joined by their beam.</summary>
    private static string Note() => $"""
        <path d="M-12 14V-16L20-24V6" fill="none" {Ink(9)}/>
        <path d="M-12 14V-16L20-24V6" fill="none" stroke="#4db4ee" stroke-width="4" stroke-linejoin="round"/>
        <ellipse cx="-19" cy="15" rx="9" ry="7" transform="rotate(-20 -19 15)" fill="url(#sky)" {Line}/>
        <ellipse cx="13" cy="7" rx="9" ry="7" transform="rotate(-20 13 7)" fill="url(#sky)" {Line}/>
        {Shine("M-24 12Q-22 9-18 9", 2.5, 0.7)}
        {Shine("M8 4Q10 1 14 1", 2.5, 0.7)}
        """;

    /// <summary>A loudspeaker with two sound waves.</summary>
    private static string Speaker() => $"""
        <path d="M-26-9H-14L0-22V22L-14 9H-26Z" fill="url(#rose)" {Line}/>
        {Shine("M-22-5H-15", 2.5, 0.7)}
        <path d="M8-9Q13 0 8 9M15-17Q24 0 15 17" fill="none" {Ink(8)}/>
        <path d="M8-9Q13 0 8 9M15-17Q24 0 15 17" fill="none" stroke="#ffc93c" stroke-width="3.5" stroke-linecap="round"/>
        """;

    /// <summary>A cloud with an arrow going up into it.</summary>
    private static string Cloud() => $"""
        <path d="M-18 14Q-30 14-30 3Q-30-8-18-8Q-15-22 0-22Q15-22 17-8Q30-8 30 3Q30 14 18 14Z" fill="url(#paper)" {Line}/>
        {Shine("M-22 0Q-22-4-17-4", 2.5, 0.6)}
        {Bold("M0 24V-4M-10 6L0-4L10 6", "#2bc79a", 7)}
        """;

    private static string Mail() => $"""
        <rect x="-28" y="-18" width="56" height="40" rx="6" fill="url(#paper)" {Line}/>
        <path d="M-25 19L-7 3M25 19L7 3" fill="none" stroke="{Plum}" stroke-width="2.5" stroke-linecap="round" opacity=".35"/>
        <path d="M-25-15L0 5L25-15" fill="none" {Line}/>
        <path d="M0 10C-8 3-7-4-2-4Q0-4 0-1Q0-4 2-4C7-4 8 3 0 10Z" fill="url(#rose)" {Ink(2)}/>
        """;

    private static string Video() => $"""
        {Bold("M-12 22L-16 30M12 22L16 30", "url(#steel)", 3)}
        <rect x="-29" y="-23" width="58" height="44" rx="11" fill="url(#rose)" {Line}/>
        {Shine("M-21-8Q-21-15-13-15", 3.5, 0.6)}
        <path d="M-7-10L11 0L-7 10Z" fill="#fff" {Ink(2.4)}/>
        """;

    /// <summary>
    /// The straps cross both lid and box, so they follow them, and the lock plate then covers the
    /// seam at y -4. A 9-wide plum stroke under a 4-wide yellow one leaves 2.5 units of outline a
    /// side.
    /// </summary>
    private static string Chest() => $"""
        <path d="M-28-4V-12Q-28-28 0-28Q28-28 28-12V-4Z" fill="url(#wood)" {Line}/>
        <rect x="-28" y="-4" width="56" height="30" rx="4" fill="url(#wood)" {Line}/>
        <path d="M-18-27V26M18-27V26" fill="none" {Ink(9)}/>
        <path d="M-18-27V26M18-27V26" fill="none" stroke="#f2c452" stroke-width="4"/>
        <rect x="-7" y="-10" width="14" height="15" rx="3" fill="url(#brass)" {Fine}/>
        <circle cx="0" cy="-4" r="2.2" fill="{Plum}"/>
        {Shine("M-24-12Q-23-22-14-24", 3, 0.5)}
        {Sparkle(25, -25, 8, "#fffbe0", 1.8)}
        """;

    /// <summary>A little heap of the junk a dig turns up: a bolt, a cog and a nut.</summary>
    private static string Junk() => $"""
        <g transform="translate(9 -6) rotate(-35)">
          <rect x="-4.5" y="-14" width="9" height="30" rx="2" fill="url(#steel)" {Fine}/>
          <path d="M-4.5-6H4.5M-4.5 0H4.5M-4.5 6H4.5" fill="none" stroke="{Plum}" stroke-width="1.8" opacity=".5"/>
          <rect x="-10" y="-21" width="20" height="9" rx="2.5" fill="url(#steel)" {Fine}/>
        </g>
        {Gear(14, 14, 12, 8, 7, "url(#brass)")}
        <circle cx="14" cy="14" r="3" fill="#fff6e3" {Ink(2)}/>
        {Hex(-12, 10, 13, "url(#ash)")}
        <circle cx="-12" cy="10" r="5" fill="#fff6e3" {Ink(2.4)}/>
        {Shine("M-20 4L-16-2", 2.5, 0.7)}
        """;

    /// <summary>A ship part: a riveted brass plate with a cog on it.</summary>
    private static string Parts() => $"""
        <rect x="-27" y="-25" width="40" height="40" rx="7" fill="url(#brass)" {Line}/>
        <circle cx="-20" cy="-18" r="2.4" fill="{Plum}" opacity=".55"/>
        <circle cx="6" cy="-18" r="2.4" fill="{Plum}" opacity=".55"/>
        <circle cx="-20" cy="8" r="2.4" fill="{Plum}" opacity=".55"/>
        {Shine("M-21-6V-12", 3, 0.6)}
        {Gear(8, 8, 20, 13.5, 9, "url(#steel)")}
        <circle cx="8" cy="8" r="5.5" fill="url(#sky)" {Ink(2.6)}/>
        """;

    /// <summary>
    /// The collar turns about its own centre, 9, -19, so the rotation has to move with the
    /// rectangle. It is painted over the fuse's lower end, and the sparkle sits at the upper one.
    /// </summary>
    private static string Bomb() => $"""
        {Bold("M12-20Q16-30 25-28", "url(#wood)", 3)}
        <circle cx="-3" cy="6" r="23" fill="url(#coal)" {Line}/>
        <rect x="2" y="-24" width="14" height="10" rx="3" transform="rotate(30 9 -19)" fill="url(#steel)" {Ink(2.8)}/>
        {Shine("M-17 0Q-15-9-6-12", 4.5, 0.55)}
        {Sparkle(26, -28, 11, "#ffd23c", 2)}
        """;

    /// <summary>
    /// The dial's centre is 0, 2. The four marks lie 11 to 13 units from it, and the hands, about
    /// 10 and 8 long, show four o'clock. The feet are plum in colour and outline alike, so Bold
    /// gives a plain stroke 1 + 7 = 8 wide.
    /// </summary>
    private static string Clock() => $"""
        {Bold("M-16 22L-20 29M16 22L20 29", Plum, 1)}
        <path d="M-26-14A10 10 0 0 1-11-26Z" fill="url(#sun)" {Fine}/>
        <path d="M26-14A10 10 0 0 0 11-26Z" fill="url(#sun)" {Fine}/>
        <circle cy="2" r="24" fill="url(#sky)" {Line}/>
        <circle cy="2" r="17" fill="url(#paper)" {Fine}/>
        <path d="M0-11V-9M13 2H11M0 15V13M-13 2H-11" fill="none" stroke="{Plum}" stroke-width="2.5" stroke-linecap="round" opacity=".5"/>
        <path d="M0 2V-8M0 2L7 6" fill="none" stroke="{Plum}" stroke-width="3.2" stroke-linecap="round"/>
        <circle cy="2" r="2.5" fill="#f2647c"/>
        """;

    /// <summary>
    /// The outline's right half repeats the left with the sign of x turned, so a change to one
    /// side's curve needs its mirror on the other.
    /// </summary>
    private static string Heart() => $"""
        <path d="M0 26C-34 6-30-24-13-24C-5-24 0-17 0-13C0-17 5-24 13-24C30-24 34 6 0 26Z" fill="url(#rose)" {Line}/>
        {Shine("M-20-6Q-20-16-12-17", 4.5, 0.7)}
        <circle cx="-6" cy="-13" r="2.2" fill="#fff" opacity=".8"/>
        """;

    /// <summary>
    /// The roof is painted after walls and chimney: its foot at y -2 overlaps the walls, which
    /// start at -6, and its slope covers the chimney's lower part.
    /// </summary>
    private static string Home() => $"""
        <rect x="10" y="-28" width="9" height="16" rx="2" fill="url(#wood)" {Fine}/>
        <rect x="-21" y="-6" width="42" height="32" rx="3" fill="url(#paper)" {Line}/>
        <rect x="-6" y="7" width="12" height="19" rx="5" fill="url(#wood)" {Ink(2.8)}/>
        <circle cx="12" cy="4" r="4" fill="url(#sky)" {Ink(2.2)}/>
        <path d="M-29-2L0-27L29-2Z" fill="url(#sky)" {Line}/>
        {Shine("M-17-6L-4-17", 3.5, 0.6)}
        """;
}
