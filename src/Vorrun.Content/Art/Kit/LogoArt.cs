using static Vorrun.Content.Art.Kit.KitSvg;

namespace Vorrun.Content.Art.Kit;

/// <summary>
/// The game's name as art, 560 x 240: each letter a chunky stroke, drawn as a plum lip, a plum
/// outline, a gold face and a gloss, with a little propeller over the first letter.
/// </summary>
internal static class LogoArt
{
    /// <summary>The centre lines of V, o, r, r, u, n on a baseline at 180.</summary>
    private const string Letters =
        "M44 62L86 178L128 62" +
        "M180 112A34 34 0 1 0 180.01 112" +
        "M240 178V116M240 142Q248 110 282 112" +
        "M306 178V116M306 142Q314 110 348 112" +
        "M374 116V148Q374 180 404 180Q434 180 434 148V116M434 116V178" +
        "M462 178V116M462 142Q466 112 492 112Q520 112 520 142V178";

    public static string Drawing() => Document(560, 240, $"""
        <g transform="translate(-4 18)">
          <path d="{Letters}" fill="none" {Ink(40)} transform="translate(0 10)"/>
          <path d="{Letters}" fill="none" {Ink(40)}/>
          <path d="{Letters}" fill="none" stroke="#e07a1f" stroke-width="28" stroke-linecap="round" stroke-linejoin="round" transform="translate(0 6)"/>
          <path d="{Letters}" fill="none" stroke="url(#gold)" stroke-width="28" stroke-linecap="round" stroke-linejoin="round"/>
          <path d="{Letters}" fill="none" stroke="#fff" stroke-width="6" stroke-linecap="round" stroke-linejoin="round" stroke-dasharray="26 60" transform="translate(-3 -7)" opacity=".7"/>
        </g>
        <g transform="translate(40 22) rotate(-12)">
          <path d="M0 4V40" fill="none" {Ink(10)}/>
          <path d="M0 4V40" fill="none" stroke="#d99a2b" stroke-width="4"/>
          <path d="M0 0Q-30-14-34 0Q-30 10 0 0Z" fill="url(#sky)" {Ink(3.5)}/>
          <path d="M0 0Q30-14 34 0Q30 10 0 0Z" fill="url(#sky)" {Ink(3.5)}/>
          <circle r="6" fill="url(#brass)" {Ink(3)}/>
        </g>
        {Sparkle(536, 60, 14, "#fffbe0", 2.5)}
        {Sparkle(20, 200, 10, "#fffbe0", 2)}
        """, """
        <linearGradient id="gold" gradientUnits="userSpaceOnUse" x1="0" y1="70" x2="0" y2="190"><stop offset="0" stop-color="#fff3a8"/><stop offset=".5" stop-color="#ffc93c"/><stop offset="1" stop-color="#ff9d2e"/></linearGradient>
        """);
}
