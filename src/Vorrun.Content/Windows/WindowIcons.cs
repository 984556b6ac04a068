using static Vorrun.Content.Art.Kit.KitSvg;

namespace Vorrun.Content.Windows;

/// <summary>
/// The two title icons only windows use, drawn like the kit's icons (96 x 96, ground shadow, plum
/// outline, one highlight): the attention sign, a yellow triangle, and the error sign, a red
/// octagon with a broken gear.
/// </summary>
public static class WindowIcons
{
    public const string Attention = "icon/attention";
    public const string Error = "icon/error";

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
    }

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
