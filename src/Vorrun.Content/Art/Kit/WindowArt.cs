using static Vorrun.Content.Art.Kit.KitSvg;

namespace Vorrun.Content.Art.Kit;

/// <summary>The parts of a window besides its paper (a plain file): the ribbon title band in each tone, and the close button.</summary>
internal static class WindowArt
{
    public static void Register()
    {
        foreach (var tone in KitTone.Ribbons)
        {
            Add(KitArt.Ribbon(tone), Ribbon(tone));
        }

        Add(KitArt.WindowClose, Close(pressed: false));
        Add(KitArt.WindowClosePressed, Close(pressed: true));
    }

    /// <summary>
    /// A band 440 x 100 with a folded tail at each end, behind it and lower. The tails and the
    /// band's rounded ends lie in the slice borders, so only the plain middle stretches.
    /// </summary>
    private static string Ribbon(KitTone tone)
    {
        var band = Gradient("band", tone.Top, tone.Bottom);
        return Document(440, 100, $"""
            <path d="M4 30H64V92H4L22 61Z" fill="{tone.Lip}" {Ink()}/>
            <path d="M436 30H376V92H436L418 61Z" fill="{tone.Lip}" {Ink()}/>
            <path d="M42 80L64 92V80ZM398 80L376 92V80Z" fill="#000" opacity=".3"/>
            <path d="M42 80L64 92M398 80L376 92" fill="none" {Ink(3)}/>
            <rect x="42" y="4" width="356" height="76" rx="18" fill="url(#band)" {Ink()}/>
            <path d="{Stitches(15)}" fill="none" stroke="#fff" stroke-width="3" stroke-linecap="round" opacity=".55"/>
            <path d="{Stitches(69)}" fill="none" stroke="{tone.Lip}" stroke-width="3" stroke-linecap="round" opacity=".7"/>
            <rect x="56" y="22" width="328" height="16" rx="8" fill="#fff" opacity=".28"/>
            """, band);
    }

    /// <summary>Stitches along the band at one 16-unit period from the left slice border, so repeated edges keep their spacing.</summary>
    private static string Stitches(int y) =>
        string.Concat(Enumerable.Range(0, 20).Select(i => Invariant($"M{62 + (i * 16)} {y}h6")));

    private static string Close(bool pressed) =>
        ButtonArt.Round(KitTone.Danger, pressed, scale: 0.84, mark: Bold("M35 33L65 63M65 33L35 63", "#fff", 11));
}
