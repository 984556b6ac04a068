using static Vorrun.Content.Art.Kit.KitSvg;

namespace Vorrun.Content.Windows;

/// <summary>
/// The two title icons only windows use, drawn like the kit's icons (96 x 96, ground shadow, plum
/// outline, one highlight): the attention sign, a yellow triangle, and the error sign, a red
/// octagon with a broken gear; and the amount arrows of the item-use window: one less, one more
/// and all the way (a double arrow against a bar).
/// </summary>
public static class WindowIcons
{
    public const string Attention = "icon/attention";
    public const string Error = "icon/error";
    public const string Less = "icon/less";
    public const string More = "icon/more";
    public const string Most = "icon/most";

    private static readonly string Line = Ink(3.2);

    public static void Register()
    {
        Add(Attention, Compose($"""
            <path d="M0-27L27 21H-27Z" fill="url(#sun)" {Ink(4)}/>
            {Shine("M-4-18L-17 5", 3.5, 0.7)}
            <path d="M0-12V6" fill="none" stroke="{Plum}" stroke-width="7" stroke-linecap="round"/>
            <circle cy="14" r="4" fill="{Plum}"/>
            """));
        Add(Error, Compose($"""
            <path d="{Octagon(28)}" fill="url(#red)" {Line}/>
            {Shine("M-18-9Q-15-18-7-21", 4, 0.6)}
            <path d="{GearPath(15, 10, 7)}" fill="#fff6e3" {Ink(2.6)}/>
            <circle r="4.5" fill="url(#red)" {Ink(2.2)}/>
            <path d="M3-17L-2-4L4 3L-1 17" fill="none" stroke="{Plum}" stroke-width="3" stroke-linejoin="round" stroke-linecap="round"/>
            """));
        Add(Less, Compose(Arrow(-1, 4)));
        Add(More, Compose(Arrow(1, -4)));
        Add(Most, Compose($"""
            <g transform="translate(-9 0) scale(0.8)">{Arrow(1, 0)}</g>
            <g transform="translate(7 0) scale(0.8)">{Arrow(1, 0)}</g>
            <rect x="17" y="-21" width="8" height="42" rx="3" fill="url(#sun)" {Ink(3)}/>
            """));
    }

    /// <summary>A fat arrow head pointing left (-1) or right (1), nudged by <paramref name="shift"/> to sit in the middle.</summary>
    private static string Arrow(int direction, double shift) => Invariant($"""
        <path transform="translate({shift} 0) scale({direction} 1)" d="M-12-24L16-2Q18 0 16 2L-12 24Q-16 26-16 21V-21Q-16-26-12-24Z" fill="url(#sun)" {Ink(3.6)}/>
        <path transform="translate({shift} 0) scale({direction} 1)" d="M-10-14L2-5" fill="none" stroke="#fff" stroke-width="4" stroke-linecap="round" opacity="0.7"/>
        """);

    private static string Compose(string drawing) => Document(96, 96, Invariant($"""
        {Shadow(48, 86, 26, 5, 0.16)}
        <g transform="translate(48 46) scale(1.25)">{drawing}</g>
        """));

    private static string Octagon(double r)
    {
        var points = Enumerable.Range(0, 8).Select(i => Point(r * Math.Cos((i + 0.5) * Math.PI / 4), r * Math.Sin((i + 0.5) * Math.PI / 4)));
        return "M" + string.Join("L", points) + "Z";
    }
}
