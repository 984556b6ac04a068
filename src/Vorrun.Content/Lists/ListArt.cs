/*
 * Draws the vector pictures of the list screens in code and files each under a string key, by
 * which the banner builders ask for them. Register does the whole job in one call: it passes the
 * fixed drawings to Add, then walks JunkPrices and makes one gear pile per price through JunkPile.
 * Frame holds the drawing shared by the three find borders, which differ in their colours alone.
 * The border vectors go with the drawings they are named after and have to change with them, since
 * they mark the corners that stay unstretched when a sprite is sliced.
 */
using System.Globalization;
using System.Numerics;
using Vorrun.Content.Art.Cast;
using static Vorrun.Content.Art.Kit.KitSvg;

namespace Vorrun.Content.Lists;

/// <summary>
/// The pieces only lists use, in the kit's style: the sunken well a list scrolls in, the empty
/// crate shown when nothing is listed, the plate of a section title, the closed card of a dig find
/// with the frames of its kinds, and the skip sign of the result list's button.
/// </summary>
public static class ListArt
{
    public const string Well = "list/well";
    public const string Empty = "list/empty";
    public const string Plate = "list/plate";
    public const string NoneMark = "list/none";
    public const string Cover = "list/cover";
    public const string FrameKare = "list/frame_kare";
    public const string FrameTreasure = "list/frame_treasure";
    public const string FrameParts = "list/frame_parts";
    public const string SkipSign = "list/skip";
    public const string Mystery = "list/mystery";

    /// <summary>
    /// Covers the well's whole rounded corner: the outline starts at 2 and curves for 24, so 2 + 24
    /// = 26. A smaller border would let part of the curve stretch.
    /// </summary>
    public static readonly Vector4 WellBorder = new(26, 26, 26, 26);
    public static readonly Vector4 PlateBorder = new(24, 20, 24, 20);
    /// <summary>
    /// The inner outline sets this value: it starts at 13 and curves for 17, ending at 30, while
    /// the outer one ends sooner, at 4 + 24 = 28.
    /// </summary>
    public static readonly Vector4 FrameBorder = new(30, 30, 30, 30);

    /// <summary>The junk prices that have a pile of their own ("item/item9001_{price}"); the pile grows with the price.</summary>
    public static readonly int[] JunkPrices = [10, 50, 100, 200, 300, 400, 500, 600, 800, 1000];

    public static void Register()
    {
        Add(Well, Document(120, 120, $"""
            <rect x="2" y="2" width="116" height="116" rx="24" fill="#f1e2c6"/>
            <rect x="2" y="2" width="116" height="116" rx="24" fill="none" stroke="#d9c29c" stroke-width="3"/>
            <path d="M14 26Q14 12 28 12H92" fill="none" stroke="#e2cfaa" stroke-width="6" stroke-linecap="round"/>
            """));
        // The front, the opening and the two flaps repeat the corners 28,70, 80,48, 132,70 and
        // 80,92, so a corner moved in one path must move in the others.
        Add(Empty, Document(160, 160, $"""
            {Shadow(80, 146, 58, 9)}
            <path d="M28 70L80 92L132 70V126L80 146L28 126Z" fill="url(#wood)" {Ink(4)}/>
            <path d="M80 92V146" fill="none" {Ink(3)}/>
            <path d="M28 70L80 48L132 70L80 92Z" fill="#7a4e2c" {Ink(4)}/>
            <path d="M28 70L10 52L62 30L80 48" fill="#e8ad72" {Ink(4)}/>
            <path d="M132 70L150 52L98 30L80 48" fill="#d99a5b" {Ink(4)}/>
            <path d="M40 104L66 114M94 114L120 104" fill="none" stroke="#fff" stroke-width="4" stroke-linecap="round" opacity=".45"/>
            <circle cx="56" cy="20" r="6" fill="#fff6e3" {Ink(2.5)}/>
            <circle cx="74" cy="12" r="4" fill="#fff6e3" {Ink(2.5)}/>
            <circle cx="104" cy="18" r="5" fill="#fff6e3" {Ink(2.5)}/>
            """));
        // The darker board reaches down to 53 and the lighter one over it to 48, so a strip of 5
        // shows below as the plate's thickness.
        Add(Plate, Document(200, 56, $"""
            <rect x="3" y="6" width="194" height="47" rx="20" fill="#c98a52" {Ink(3.5)}/>
            <rect x="3" y="3" width="194" height="45" rx="20" fill="url(#wood)" {Ink(3.5)}/>
            <path d="M16 16Q18 10 28 10H70" fill="none" stroke="#fff" stroke-width="4" stroke-linecap="round" opacity=".5"/>
            """));
        Add(NoneMark, Document(88, 88, $"""
            <rect x="4" y="4" width="80" height="80" rx="18" fill="#fff6e3" stroke="#c9b08a" stroke-width="3.5" stroke-dasharray="9 7"/>
            <path d="M30 44H58" fill="none" stroke="#c9b08a" stroke-width="6" stroke-linecap="round"/>
            """));
        // The cover has no border vector here: ListBanners slices it with the border of
        // KitArt.Banner, so its corners have to fit that one.
        Add(Cover, Document(240, 124, $"""
            <rect x="3" y="9" width="234" height="112" rx="22" fill="#8a63d8" {Ink(3.5)}/>
            <rect x="3" y="3" width="234" height="112" rx="22" fill="url(#violet)" {Ink(3.5)}/>
            <path d="M16 36Q16 16 36 16H80" fill="none" stroke="#fff" stroke-width="5" stroke-linecap="round" opacity=".7"/>
            """));
        // The same path is stroked twice, 14 wide in plum and then 7 wide in cream, which leaves a
        // rim of 3.5 on each side. Change both together, or rim and mark drift apart.
        Add(Mystery, Document(200, 100, $"""
            {Sparkle(26, 70, 9)}{Sparkle(170, 24, 7)}{Sparkle(178, 78, 5)}
            <path d="M86 36Q86 18 100 18Q116 18 116 34Q116 44 104 50Q100 52 100 62" fill="none" stroke="{Plum}" stroke-width="14" stroke-linecap="round"/>
            <path d="M86 36Q86 18 100 18Q116 18 116 34Q116 44 104 50Q100 52 100 62" fill="none" stroke="#fff6e3" stroke-width="7" stroke-linecap="round"/>
            <circle cx="100" cy="80" r="7.5" fill="#fff6e3" {Ink(3)}/>
            """));
        Add(FrameKare, Frame("#9be0ff", "#4db4ee"));
        Add(FrameTreasure, Frame("#ffe27a", "#ffb92e"));
        Add(FrameParts, Frame("#6fdcae", "#2bb5a0"));
        Add(SkipSign, Document(96, 96, $"""
            {Shadow(48, 86, 26, 5, 0.16)}
            <g transform="translate(48 46)">
            <path d="M-30-22L-4 0L-30 22Z" fill="url(#sky)" {Ink(4)}/>
            <path d="M-2-22L24 0L-2 22Z" fill="url(#sky)" {Ink(4)}/>
            <path d="M-24-10L-14-2" fill="none" stroke="#fff" stroke-width="4" stroke-linecap="round" opacity=".7"/>
            </g>
            """));
        foreach (var price in JunkPrices)
        {
            // The key ends in the bare price, as in item/item9001_50, and the invariant culture
            // keeps it independent of the machine's settings.
            Add("item/item9001_" + price.ToString(CultureInfo.InvariantCulture), JunkPile(price));
        }
    }

    /// <summary>A glowing border of a dig find's kind, sliced over its banner.</summary>
    private static string Frame(string top, string bottom) => Document(120, 120, $"""
        <rect x="4" y="4" width="112" height="112" rx="24" fill="none" stroke="url(#glow)" stroke-width="9"/>
        <rect x="4" y="4" width="112" height="112" rx="24" fill="none" {Ink(2.5)}/>
        <rect x="13" y="13" width="94" height="94" rx="17" fill="none" {Ink(2)}/>
        """, Gradient("glow", top, bottom));

    /// <summary>Junk of a price: one gear for little, a pile of up to three for more.</summary>
    private static string JunkPile(int price)
    {
        var picture = new Art.SvgPicture(128, 128);
        picture.Shadow(64, 114, 46, 8);
        // A price on a limit gets the larger pile: 50 gives one gear, 100 and 400 give two, 500
        // and 1000 give three.
        var gears = price < 100 ? 1 : price < 500 ? 2 : 3;
        if (gears >= 3)
        {
            // Later shapes in an SVG cover earlier ones, so the gears go from back to front:
            // right, left, then the middle one.
            Borro.Gear(picture, 88, 80, 24);
        }

        if (gears >= 2)
        {
            Borro.Gear(picture, 40, 80, 26);
        }

        // A lone gear sits lower and larger, at 62 with size 36 instead of 52 with size 30, as no
        // others fill the space beneath it.
        Borro.Gear(picture, 64, gears == 1 ? 62 : 52, gears == 1 ? 36 : 30);
        picture.Shine("M42 40Q48 30 60 26", 4);
        return picture.ToString();
    }
}
