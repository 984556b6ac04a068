/*
 * Holds three sets of SVG fragments as constant strings and hands each set to ArmParts under a
 * four-digit code. Nothing is drawn here: the fragments carry format slots that must be filled
 * before they are valid SVG, and their url(#...) fills name gradients that the surrounding
 * document has to define. Register is the only way in, and it has to run before a lookup of these
 * codes in ArmParts can succeed.
 */
namespace Vorrun.Content.Maps;

/// <summary>
/// The parts of the beach, the desert and the ruins as their fragments, one for each ship part the
/// area's stages hold: the mowing blade (0102), the rock drill (0103) and the steel fist (0104).
/// </summary>
internal static class TrailParts
{
    /// <summary>
    /// Slot {0} sits where attributes go, so one text can serve every outlined shape. The toothed
    /// wheel and the two circles after it share the centre 56,158 and have to be moved together.
    /// SVG paints later elements over earlier ones, so with the entries drawn in this order the hub
    /// lands on top of the wheel.
    /// </summary>
    private static readonly string[] Blade =
    [
        """<path d="M40 190H250L262 206H28Z" fill="url(#steel)" {0}/>""",
        """<circle cx="80" cy="204" r="20" fill="url(#coal)" {0}/><circle cx="80" cy="204" r="7" fill="url(#steel)" {0}/>""",
        """<circle cx="214" cy="204" r="20" fill="url(#coal)" {0}/><circle cx="214" cy="204" r="7" fill="url(#steel)" {0}/>""",
        """<rect x="84" y="120" width="130" height="70" rx="16" fill="url(#go)" {0}/><path d="M100 134H170" fill="none" stroke="#fff" stroke-width="4" stroke-linecap="round" opacity=".5"/>""",
        """<rect x="110" y="96" width="70" height="30" rx="10" fill="url(#sun)" {0}/>""",
        """<path d="M204 132L262 66L276 78L218 144Z" fill="url(#wood)" {0}/>""",
        """<rect x="254" y="46" width="48" height="22" rx="11" fill="url(#rose)" {0}/>""",
        """<path d="M56 118L66 128L80 124L84 138L98 144L92 158L98 172L84 178L80 192L66 188L56 198L46 188L32 192L28 178L14 172L20 158L14 144L28 138L32 124L46 128Z" fill="url(#steel)" {0}/>""",
        """<circle cx="56" cy="158" r="20" fill="url(#sky)" {0}/>""",
        """<circle cx="56" cy="158" r="8" fill="url(#brass)" {0}/><path d="M160 84L170 70L180 84" fill="none" {0}/>""",
    ];

    /// <summary>
    /// This set alone also uses {1}, which stands for the path data of the brass shape. That shape
    /// sits in a group moved to 160,100, the middle of the 100 by 60 housing at 110,70, so the data
    /// for {1} has to be drawn around 0,0.
    /// </summary>
    private static readonly string[] Drill =
    [
        """<path d="M60 200H260L272 216H48Z" fill="url(#steel)" {0}/>""",
        """<path d="M84 200L122 104L136 110L100 204Z" fill="url(#wood)" {0}/>""",
        """<path d="M236 200L198 104L184 110L220 204Z" fill="url(#wood)" {0}/>""",
        """<rect x="110" y="70" width="100" height="60" rx="14" fill="url(#sun)" {0}/>""",
        """<rect x="130" y="46" width="60" height="28" rx="10" fill="url(#rose)" {0}/>""",
        """<g transform="translate(160 100)"><path d="{1}" fill="url(#brass)" {0}/><circle r="6" fill="#3b2a3a"/></g>""",
        """<rect x="150" y="130" width="20" height="30" rx="4" fill="url(#steel)" {0}/>""",
        """<path d="M130 160H190L160 232Z" fill="url(#steel)" {0}/>""",
        """<path d="M140 172L182 178M146 190L176 196M152 208L168 212" fill="none" {0}/>""",
        """<path d="M110 88L72 78L72 98L110 106Z" fill="url(#red)" {0}/>""",
        """<path d="M208 84L226 70" fill="none" {0}/><circle cx="232" cy="64" r="13" fill="url(#sky)" {0}/>""",
    ];

    /// <summary>
    /// The arm runs through joints at 110,112 and 202,78, and the segments are drawn to meet there.
    /// Moving a joint therefore means moving the ends of its neighbours too.
    /// </summary>
    private static readonly string[] Fist =
    [
        """<path d="M40 200H200L214 220H26Z" fill="url(#steel)" {0}/>""",
        """<rect x="80" y="122" width="60" height="78" rx="10" fill="url(#ash)" {0}/>""",
        """<circle cx="96" cy="180" r="5" fill="url(#brass)" {0}/><circle cx="124" cy="180" r="5" fill="url(#brass)" {0}/><circle cx="96" cy="146" r="5" fill="url(#brass)" {0}/><circle cx="124" cy="146" r="5" fill="url(#brass)" {0}/>""",
        """<circle cx="110" cy="112" r="22" fill="url(#brass)" {0}/>""",
        """<path d="M122 98L196 66L206 88L132 122Z" fill="url(#rose)" {0}/>""",
        """<circle cx="202" cy="78" r="14" fill="url(#brass)" {0}/>""",
        """<path d="M206 68L246 86L238 108L198 90Z" fill="url(#rose)" {0}/>""",
        """<rect x="232" y="80" width="20" height="42" rx="6" fill="url(#sun)" {0}/>""",
        """<rect x="248" y="78" width="54" height="60" rx="16" fill="url(#steel)" {0}/>""",
        """<rect x="256" y="60" width="15" height="26" rx="7" fill="url(#steel)" {0}/>""",
        """<rect x="274" y="56" width="15" height="30" rx="7" fill="url(#steel)" {0}/>""",
        """<path d="M252 118Q234 126 238 140Q252 146 262 132Z" fill="url(#steel)" {0}/>""",
        """<path d="M258 98H294M258 114H294" fill="none" {0}/>""",
    ];

    /// <summary>
    /// The codes must match the ones used for lookup exactly, including the leading zero.
    /// </summary>
    public static void Register()
    {
        ArmParts.Register("0102", Blade);
        ArmParts.Register("0103", Drill);
        ArmParts.Register("0104", Fist);
    }
}
