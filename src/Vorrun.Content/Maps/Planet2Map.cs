using System.Globalization;
using Vorrun.Engine.Graphics;
using static Vorrun.Content.Art.Kit.KitSvg;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Maps;

/// <summary>
/// The second planet on the map: its map card, and each area's part drawn from as many fragments
/// as its area's stages bury (the caves' drill, the jungle's cutter, the sky's propeller and the
/// harbour's sail), with its picture for the ark's hull ("cstm/cstmpic{id}", its glow "b" and
/// sparkle "f").
/// </summary>
internal static class Planet2Map
{
    public static void Register()
    {
        MapArt.Svg("map_pic/map_pic02", Card());
        Part("0201", 201, Drill());
        Part("0202", 202, Cutter());
        Part("0203", 203, Propeller());
        Part("0204", 204, Sail());
    }

    private static void Part(string area, int id, string[] fragments)
    {
        ArmParts.Register(area, fragments);
        var key = "cstm/cstmpic" + id.ToString("0000", CultureInfo.InvariantCulture);
        Registry.FromSvgText(key, Document(200, 200, $"""{Shadow(100, 184, 70, 10)}<g transform="translate(0 30) scale(0.625)">{Whole(fragments)}</g>"""));
        Registry.FromSvgText(key + "b", Document(200, 200, """<ellipse cx="100" cy="100" rx="92" ry="92" fill="#fff3b0" opacity=".35"/><ellipse cx="100" cy="100" rx="64" ry="64" fill="#ffffff" opacity=".35"/>"""));
        Registry.FromSvgText(key + "f", Document(200, 200, Sparkle(40, 40, 24, "#ffffff", 2.5) + Sparkle(160, 58, 18, "#ffffff", 2.5) + Sparkle(150, 150, 26, "#ffffff", 2.5)));
    }

    /// <summary>The crystal drill, 11 fragments: tracks, body, cab, window, five rings of the cone, its tip and the crystal lamp.</summary>
    private static string[] Drill()
    {
        var list = new List<string>
        {
            """<rect x="30" y="188" width="170" height="32" rx="16" fill="url(#coal)" {0}/><circle cx="54" cy="204" r="8" fill="url(#steel)" {0}/><circle cx="176" cy="204" r="8" fill="url(#steel)" {0}/>""",
            """<rect x="40" y="120" width="150" height="70" rx="16" fill="url(#violet)" {0}/>""",
            """<rect x="56" y="74" width="70" height="50" rx="12" fill="url(#paper)" {0}/>""",
            """<rect x="68" y="84" width="44" height="28" rx="8" fill="url(#sky)" {0}/>""",
        };
        for (var i = 0; i < 5; i++)
        {
            var x0 = 190 + (i * 20);
            var h0 = 60 - (i * 11);
            var h1 = 60 - ((i + 1) * 11);
            list.Add(Inv($$"""<path d="M{{x0}} {{155 - (h0 / 2)}}L{{x0 + 20}} {{155 - (h1 / 2)}}L{{x0 + 20}} {{155 + (h1 / 2)}}L{{x0}} {{155 + (h0 / 2)}}Z" fill="url(#{{(i % 2 == 0 ? "steel" : "brass")}})" {0}/>"""));
        }

        list.Add("""<path d="M290 150L312 155L290 160Z" fill="url(#steel)" {0}/>""");
        list.Add("""<path d="M150 60L164 92L150 120L136 92Z" fill="url(#violet)" {0}/><path d="M150 66L150 114" stroke="#fff" stroke-width="3" opacity=".6"/>""");
        return [.. list];
    }

    /// <summary>The jungle cutter, 13 fragments: the base, the arm, the disc with eight teeth, its hub, the handle and the leaf badge.</summary>
    private static string[] Cutter()
    {
        var list = new List<string>
        {
            """<path d="M30 200H170L184 222H16Z" fill="url(#wood)" {0}/>""",
            """<path d="M80 200L110 110L134 116L112 200Z" fill="url(#go)" {0}/>""",
            """<circle cx="200" cy="110" r="62" fill="url(#steel)" {0}/>""",
        };
        for (var i = 0; i < 8; i++)
        {
            var a = i * Math.PI / 4;
            var (x1, y1) = (200 + (60 * Math.Cos(a - 0.2)), 110 + (60 * Math.Sin(a - 0.2)));
            var (x2, y2) = (200 + (84 * Math.Cos(a)), 110 + (84 * Math.Sin(a)));
            var (x3, y3) = (200 + (60 * Math.Cos(a + 0.2)), 110 + (60 * Math.Sin(a + 0.2)));
            list.Add(Inv($$"""<path d="M{{x1:0.#}} {{y1:0.#}}L{{x2:0.#}} {{y2:0.#}}L{{x3:0.#}} {{y3:0.#}}Z" fill="url(#brass)" {0}/>"""));
        }

        list.Add("""<g transform="translate(200 110)"><path d="{1}" fill="url(#leaf)" {0}/><circle r="7" fill="#3b2a3a"/></g>""");
        list.Add("""<rect x="40" y="150" width="70" height="22" rx="11" fill="url(#rose)" {0}/>""");
        return [.. list];
    }

    /// <summary>The cloud propeller, 14 fragments: the gondola, its band, four blades, the hub, two wings, the fin, two puffs, the mast and the star.</summary>
    private static string[] Propeller()
    {
        var list = new List<string>
        {
            """<path d="M50 150Q160 120 270 150Q250 206 160 210Q70 206 50 150Z" fill="url(#wood)" {0}/>""",
            """<path d="M58 160Q160 136 262 160" fill="none" stroke="url(#brass)" stroke-width="10"/>""",
        };
        foreach (var angle in new[] { 20, 110, 200, 290 })
        {
            list.Add(Inv($$"""<g transform="translate(160 70) rotate({{angle}})"><path d="M0 0Q14-10 58-6Q62 0 58 6Q14 10 0 0Z" fill="url(#sky)" {0}/></g>"""));
        }

        list.Add("""<circle cx="160" cy="70" r="12" fill="url(#sun)" {0}/>""");
        list.Add("""<path d="M90 150L40 124L60 150Z" fill="url(#paper)" {0}/>""");
        list.Add("""<path d="M230 150L280 124L260 150Z" fill="url(#paper)" {0}/>""");
        list.Add("""<path d="M270 150L300 118L296 162Z" fill="url(#rose)" {0}/>""");
        list.Add("""<path d="M20 214Q24 196 44 198Q54 186 70 196Q86 198 82 214Z" fill="#fff" {0}/>""");
        list.Add("""<path d="M238 222Q242 204 262 206Q272 194 288 204Q304 206 300 222Z" fill="#fff" {0}/>""");
        list.Add("""<rect x="154" y="80" width="12" height="62" rx="5" fill="url(#steel)" {0}/>""");
        list.Add(Inv($$"""<path d="{{Star(160, 178, 12)}}" fill="url(#sun)" {0}/>"""));
        return [.. list];
    }

    /// <summary>The star sail, 7 fragments: the mast, the boom, three panels of the sail, the pennant and the star on it.</summary>
    private static string[] Sail() =>
    [
        """<rect x="150" y="20" width="14" height="200" rx="6" fill="url(#wood)" {0}/>""",
        """<rect x="60" y="196" width="200" height="14" rx="6" fill="url(#wood)" {0}/>""",
        """<path d="M146 36Q110 60 96 86L146 86Z" fill="url(#paper)" {0}/>""",
        """<path d="M146 90L92 90Q76 130 72 150L146 150Z" fill="url(#sky)" {0}/>""",
        """<path d="M146 154L70 154Q64 176 64 192L146 192Z" fill="url(#paper)" {0}/>""",
        """<path d="M168 24L244 40L168 58Z" fill="url(#rose)" {0}/>""",
        Inv($$"""<path d="{{Star(110, 120, 16)}}" fill="url(#sun)" {0}/>"""),
    ];

    /// <summary>
    /// The planet's map card: a blue sea with the crystal mountain at the top left, the jungle to
    /// the right, the sky islands floating below and the star harbour in the night at the bottom,
    /// joined by the dotted way the ark travels.
    /// </summary>
    private static string Card() => Document(560, 720, $$"""
        <rect x="4" y="4" width="552" height="712" rx="36" fill="#4fa8e0" {{Ink(4)}}/>
        <path d="M300 520Q400 500 552 540V680Q552 716 516 716H260Q250 600 300 520Z" fill="#2c2c6e"/>
        {{Sparkle(470, 560, 14)}}{{Sparkle(520, 620, 10)}}{{Sparkle(330, 600, 9)}}
        <path d="M40 110Q80 84 130 104M380 440Q430 420 500 444M30 610Q70 590 120 606" fill="none" stroke="#fff" stroke-width="4" stroke-linecap="round" opacity=".45"/>
        <path d="M40 230Q30 120 120 70Q200 40 250 110Q280 190 230 250Q150 290 40 230Z" fill="url(#violet)" {{Ink(5)}}/>
        <path d="M90 210Q130 120 170 200Z" fill="#2f2438" {{Ink(4)}}/>
        <path d="M70 130L84 96L98 130Z M180 110L196 72L210 118Z M206 170L220 146L230 176Z" fill="#e4c6ff" {{Ink(3)}}/>
        <path d="M300 170Q330 110 420 120Q520 130 520 230Q520 330 420 340Q320 340 300 270Z" fill="url(#leaf)" {{Ink(5)}}/>
        {{Tree(350, 200)}}{{Tree(410, 170)}}{{Tree(470, 220)}}{{Tree(380, 280)}}{{Tree(450, 295)}}
        <path d="M330 320Q380 300 420 330" fill="none" stroke="#9fe8ff" stroke-width="8" stroke-linecap="round"/>
        <g>{{Isle(120, 450, 1)}}{{Isle(210, 410, 0.7)}}{{Isle(200, 510, 0.6)}}</g>
        <path d="M80 380Q90 360 112 364Q124 348 144 360Q160 362 156 380Z" fill="#fff" {{Ink(3)}}/>
        <path d="M340 640H520V664H340Z" fill="url(#ash)" {{Ink(4)}}/>
        <rect x="470" y="580" width="22" height="60" rx="4" fill="url(#paper)" {{Ink(4)}}/><path d="M466 584L481 560L496 584Z" fill="url(#red)" {{Ink(3.5)}}/>
        <circle cx="481" cy="574" r="28" fill="#fff6c2" opacity=".35"/>
        <path d="M160 190Q260 150 330 210Q380 260 300 330Q230 380 170 440Q150 520 300 560Q380 590 420 620" fill="none" stroke="#fff6e3" stroke-width="10" stroke-linecap="round" stroke-dasharray="2 18"/>
        """);

    private static string Tree(double x, double y) =>
        Inv($$"""<g transform="translate({{x}} {{y}})">{{Shadow(0, 22, 16, 4)}}<rect x="-5" y="4" width="10" height="18" rx="3" fill="url(#wood)" {{Ink(3)}}/><circle cy="-6" r="18" fill="url(#go)" {{Ink(3.5)}}/></g>""");

    private static string Isle(double x, double y, double s) =>
        Inv($$"""<g transform="translate({{x}} {{y}}) scale({{s}})"><path d="M-60 0Q0 -20 60 0L30 40Q0 60 -30 40Z" fill="url(#wood)" {{Ink(4)}}/><path d="M-62 0Q0 -24 62 0Q0 14 -62 0Z" fill="url(#leaf)" {{Ink(4)}}/></g>""");

    /// <summary>The whole part, every fragment in place, as the picture on the ark's hull shows it.</summary>
    private static string Whole(string[] fragments)
    {
        var gear = GearPath(22, 16, 8);
        return string.Concat(fragments.Select(piece => piece.Replace("{0}", Ink(4), StringComparison.Ordinal).Replace("{1}", gear, StringComparison.Ordinal)));
    }

    private static string Star(double x, double y, double r)
    {
        var points = Enumerable.Range(0, 10).Select(i =>
        {
            var a = (Math.PI / 5 * i) - (Math.PI / 2);
            var radius = i % 2 == 0 ? r : r * 0.45;
            return Inv($"{x + (radius * Math.Cos(a)):0.##} {y + (radius * Math.Sin(a)):0.##}");
        });
        return "M" + string.Join("L", points) + "Z";
    }

    private static string Inv(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
