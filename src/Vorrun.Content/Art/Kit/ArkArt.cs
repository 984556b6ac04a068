/*
 * Builds one fixed SVG picture as text. Drawing passes Document a size, a body and a block of
 * definitions; the body is filled in with the helpers of KitSvg, the two path constants and
 * Porthole. Ship and balloon share one tilted group, while the shadow, earth and shovel lie
 * outside it and keep their own angles. Envelope is used for the fill, the clip and the final
 * outline, so these cannot drift apart when the balloon is reshaped.
 */
using static Vorrun.Content.Art.Kit.KitSvg;

namespace Vorrun.Content.Art.Kit;

/// <summary>
/// The crashed ark on the title, 480 x 420: a wooden hull with a brass rim and portholes, nose
/// down in a heap of earth, under its patched balloon that still strains at the ropes.
/// </summary>
internal static class ArkArt
{
    /// <summary>
    /// Elements paint in the order written: the ropes lie behind the balloon, the hull covers the
    /// cabin's foot, and the earth comes after the ship to bury its low end. The main group turns
    /// -9 degrees about (240, 290), taking the left end of the hull's top edge from y 244 to about
    /// 275 and the right end to about 215. The stripes overrun the balloon and are trimmed by the
    /// clip named inside; they also cover the inner half of its first outline, so Envelope is
    /// stroked again after them. The last argument defines the ids inside and soil, which the body
    /// refers to by name.
    /// </summary>
    public static string Drawing() => Document(480, 420, $"""
        {Shadow(250, 392, 210, 20, 0.22)}
        <g transform="rotate(-9 240 290)">
          <path d="M150 124L172 196M320 124L300 196M200 132L214 196M270 132L258 196" fill="none" stroke="{Plum}" stroke-width="3.5" stroke-linecap="round"/>
          <g transform="rotate(6 240 80)">
            <path id="envelope" d="{Envelope}" fill="url(#rose)" {Ink(5)}/>
            <g clip-path="url(#inside)">
              <path d="M196 0Q176 70 196 150H236Q224 70 236 0Z" fill="url(#sun)"/>
              <path d="M290 0Q300 70 284 150H324Q336 70 326 0Z" fill="url(#sun)"/>
              <path d="M120 96Q240 120 380 90V150H120Z" fill="#000" opacity=".1"/>
            </g>
            <path d="M196 18Q176 70 196 132M236 12Q224 70 236 136M290 14Q300 70 284 136M326 22Q336 70 324 130" fill="none" {Ink(3)}/>
            <path d="{Envelope}" fill="none" {Ink(5)}/>
            <g transform="rotate(-10 152 76)">
              <rect x="136" y="60" width="34" height="30" rx="4" fill="url(#paper)" {Ink(3.5)}/>
              <path d="M141 66h24M141 84h24" fill="none" stroke="#c98a52" stroke-width="2.5" stroke-dasharray="4 4" stroke-linecap="round"/>
            </g>
            <path d="M170 38Q190 20 222 18" fill="none" stroke="#fff" stroke-width="9" stroke-linecap="round" opacity=".5"/>
            <rect x="216" y="138" width="48" height="16" rx="6" fill="url(#brass)" {Ink(3.5)}/>
          </g>
          <rect x="170" y="180" width="140" height="56" rx="12" fill="url(#paper)" {Ink(4.5)}/>
          <path d="M160 186Q240 160 320 186Z" fill="url(#go)" {Ink(4.5)}/>
          <rect x="196" y="198" width="28" height="24" rx="8" fill="url(#sky)" {Ink(3.5)}/>
          <rect x="256" y="198" width="28" height="24" rx="8" fill="url(#sky)" {Ink(3.5)}/>
          <path d="M420 256L456 226L462 250L448 274Z" fill="url(#rose)" {Ink(4)}/>
          <path d="{Hull}" fill="url(#wood)" {Ink(5)}/>
          <path d="M74 276H410M92 306H396M120 332H362" fill="none" stroke="{Plum}" stroke-width="3" stroke-linecap="round" opacity=".28"/>
          <path d="M118 246V340M206 246V352M296 246V350M380 246V320" fill="none" stroke="{Plum}" stroke-width="2.5" stroke-linecap="round" opacity=".18"/>
          {Porthole(150, 288)} {Porthole(240, 292)} {Porthole(330, 288)}
          <g transform="translate(266 -10)">
            <path d="M96 300L112 290L120 312L108 330L92 322Z" fill="#4a3648" {Ink(3.5)}/>
            <path d="M100 302L110 296M104 318L112 312" fill="none" stroke="#e8ad72" stroke-width="3" stroke-linecap="round"/>
          </g>
          <g transform="rotate(-16 124 268)">
            <rect x="84" y="258" width="80" height="18" rx="4" fill="url(#wood)" {Ink(3.5)}/>
            <circle cx="94" cy="267" r="2.5" fill="{Plum}"/><circle cx="154" cy="267" r="2.5" fill="{Plum}"/>
          </g>
          <rect x="44" y="230" width="392" height="22" rx="11" fill="url(#brass)" {Ink(4.5)}/>
          <path d="M62 236H200" fill="none" stroke="#fff" stroke-width="4" stroke-linecap="round" opacity=".6"/>
          <g transform="translate(446 272)">
            <path d="M0 0L-6-36Q0-44 6-36Z" fill="url(#steel)" {Ink(3.5)}/>
            <path d="M0 0L34 14Q38 22 28 22Z" fill="url(#steel)" {Ink(3.5)}/>
            <path d="M0 0L-20 30Q-28 30-24 22Z" fill="url(#steel)" {Ink(3.5)}/>
            <circle r="8" fill="url(#brass)" {Ink(3.5)}/>
          </g>
        </g>
        <path d="M0 400Q10 340 70 330Q100 300 150 322Q190 312 220 340Q250 360 260 400Z" fill="url(#soil)" {Ink(5)}/>
        <path d="M24 356Q50 336 84 340" fill="none" stroke="#fff" stroke-width="5" stroke-linecap="round" opacity=".35"/>
        <ellipse cx="120" cy="372" rx="8" ry="5" fill="#000" opacity=".14"/>
        <ellipse cx="190" cy="380" rx="10" ry="5" fill="#000" opacity=".14"/>
        <ellipse cx="64" cy="384" rx="7" ry="4" fill="#000" opacity=".14"/>
        <g transform="rotate(24 214 320)">
          <rect x="210" y="250" width="8" height="58" rx="3" fill="url(#wood)" {Ink(3.5)}/>
          <rect x="202" y="244" width="24" height="10" rx="5" fill="url(#wood)" {Ink(3.5)}/>
          <path d="M198 306H230V318Q230 334 214 340Q198 334 198 318Z" fill="url(#steel)" {Ink(3.5)}/>
        </g>
        <path d="M330 404Q360 380 400 392Q440 382 470 404Z" fill="url(#soil)" {Ink(4)}/>
        """, Invariant($"""
        <clipPath id="inside"><path d="{Envelope}"/></clipPath>
        <linearGradient id="soil" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#e6ae74"/><stop offset="1" stop-color="#b97a48"/></linearGradient>
        """));

    /// <summary>The balloon, sagging on one side where it has lost some air.</summary>
    private const string Envelope = "M124 104Q92 30 176 14Q240 0 306 14Q392 34 370 104Q356 140 312 134Q276 152 240 142Q200 152 170 138Q134 138 124 104Z";

    /// <summary>
    /// The flat top edge, y 244 from x 48 to 432, is hidden by the brass rim, a bar from x 44 to
    /// 436 and y 230 to 252 drawn later. Widen the hull and the rim must grow too.
    /// </summary>
    private const string Hull = "M48 244H432Q424 318 348 356H150Q70 334 48 244Z";

    /// <summary>
    /// Draws a brass disc of radius 18 with a glass disc of 11 over it, which leaves a 7 unit rim,
    /// then a glint set relative to the centre: for (150, 288) it runs from (144, 286) to (150,
    /// 280). Invariant matters because x and y are doubles: in a culture with decimal commas, a
    /// fractional position would otherwise be written with a comma, which SVG reads as a separator
    /// or rejects.
    /// </summary>
    private static string Porthole(double x, double y) => Invariant($"""
        <circle cx="{x}" cy="{y}" r="18" fill="url(#brass)" {Ink(4)}/>
        <circle cx="{x}" cy="{y}" r="11" fill="url(#sky)" {Ink(3)}/>
        <path d="M{x - 6} {y - 2}Q{x - 5} {y - 7} {x} {y - 8}" fill="none" stroke="#fff" stroke-width="3" stroke-linecap="round"/>
        """);
}
