namespace Vorrun.Content.Maps;

/// <summary>
/// The ship parts of the snowfield, the volcano and the old woods: the repair
/// crane, the hot-wind engine and the sky sail that lets the ark leave the planet, each drawn
/// from as many fragments as its area's stages bury.
/// </summary>
internal static class HighlandParts
{
    /// <summary>The repair crane: tracks, body, cab, a boom in three lengths, the cable and its hook.</summary>
    private static readonly string[] Crane =
    [
        """<rect x="40" y="196" width="150" height="26" rx="13" fill="url(#steel)" {0}/>""",
        """<circle cx="60" cy="209" r="8" fill="url(#ash)" {0}/><circle cx="115" cy="209" r="8" fill="url(#ash)" {0}/><circle cx="170" cy="209" r="8" fill="url(#ash)" {0}/>""",
        """<rect x="50" y="150" width="130" height="46" rx="10" fill="url(#sun)" {0}/>""",
        """<rect x="56" y="104" width="58" height="46" rx="8" fill="url(#sun)" {0}/><rect x="66" y="112" width="30" height="22" rx="5" fill="url(#sky)" {0}/>""",
        """<rect x="150" y="132" width="40" height="24" rx="6" fill="url(#ash)" {0}/>""",
        """<path d="M120 150L156 110L168 120L134 160Z" fill="url(#rose)" {0}/>""",
        """<path d="M156 110L196 70L208 80L168 120Z" fill="url(#rose)" {0}/>""",
        """<path d="M196 70L236 34L248 44L208 80Z" fill="url(#rose)" {0}/>""",
        """<circle cx="162" cy="115" r="9" fill="url(#brass)" {0}/><circle cx="202" cy="75" r="9" fill="url(#brass)" {0}/>""",
        """<circle cx="242" cy="39" r="12" fill="url(#brass)" {0}/><circle cx="242" cy="39" r="4" fill="#3b2a3a"/>""",
        """<path d="M250 44L254 130" fill="none" stroke="#3b2a3a" stroke-width="5" stroke-dasharray="6 4"/>""",
        """<path d="M244 130H264V142Q264 170 248 170Q236 170 236 158" fill="none" stroke="#3b2a3a" stroke-width="11" stroke-linecap="round"/><path d="M244 130H264V142Q264 170 248 170Q236 170 236 158" fill="none" stroke="#d7dee8" stroke-width="5" stroke-linecap="round"/>""",
    ];

    /// <summary>The hot-wind engine: a plate, the block and its three cylinders, the fan of three blades, pipes and a gauge.</summary>
    private static readonly string[] Engine =
    [
        """<rect x="30" y="196" width="200" height="24" rx="10" fill="url(#steel)" {0}/>""",
        """<rect x="44" y="120" width="150" height="76" rx="14" fill="url(#rose)" {0}/>""",
        """<rect x="56" y="80" width="34" height="44" rx="8" fill="url(#brass)" {0}/>""",
        """<rect x="102" y="72" width="34" height="52" rx="8" fill="url(#brass)" {0}/>""",
        """<rect x="148" y="80" width="34" height="44" rx="8" fill="url(#brass)" {0}/>""",
        """<rect x="194" y="138" width="30" height="20" rx="5" fill="url(#ash)" {0}/>""",
        """<circle cx="262" cy="148" r="14" fill="url(#ash)" {0}/>""",
        """<path d="M262 148L250 92Q270 84 280 100Z" fill="url(#sky)" {0}/>""",
        """<path d="M262 148L314 172Q306 192 288 190Z" fill="url(#sky)" {0}/>""",
        """<path d="M262 148L226 192Q210 178 218 162Z" fill="url(#sky)" {0}/>""",
        """<path d="M72 80V52Q72 36 90 36H130" fill="none" stroke="#3b2a3a" stroke-width="14" stroke-linecap="round"/><path d="M72 80V52Q72 36 90 36H130" fill="none" stroke="#d7dee8" stroke-width="7" stroke-linecap="round"/>""",
        """<circle cx="118" cy="160" r="20" fill="url(#paper)" {0}/><path d="M118 160L130 148" fill="none" stroke="#f2647c" stroke-width="4" stroke-linecap="round"/>""",
    ];

    /// <summary>The sky sail: the mast and its yards, six panels of sail, the ropes, the lookout, the flag and the star on top.</summary>
    private static readonly string[] Sail =
    [
        """<path d="M70 214H250L236 228H84Z" fill="url(#wood)" {0}/>""",
        """<rect x="154" y="40" width="12" height="176" rx="5" fill="url(#wood)" {0}/>""",
        """<rect x="84" y="62" width="152" height="10" rx="5" fill="url(#wood)" {0}/>""",
        """<rect x="76" y="136" width="168" height="10" rx="5" fill="url(#wood)" {0}/>""",
        """<path d="M94 72H154V104H98Z" fill="url(#paper)" {0}/>""",
        """<path d="M166 72H226L222 104H166Z" fill="url(#paper)" {0}/>""",
        """<path d="M98 104H154V136H88Z" fill="url(#paper)" {0}/>""",
        """<path d="M166 104H222L232 136H166Z" fill="url(#paper)" {0}/>""",
        """<path d="M88 146H154V196Q118 192 96 180Z" fill="url(#sky)" {0}/>""",
        """<path d="M166 146H232L224 180Q202 192 166 196Z" fill="url(#sky)" {0}/>""",
        """<path d="M160 44L84 136M160 44L236 136M84 146L70 214M236 146L250 214" fill="none" stroke="#3b2a3a" stroke-width="3" stroke-dasharray="5 4"/>""",
        """<rect x="140" y="26" width="40" height="16" rx="5" fill="url(#brass)" {0}/>""",
        """<path d="M166 14L206 22L166 30Z" fill="url(#rose)" {0}/>""",
        """<path d="M160 2L164 10L172 12L164 14L160 22L156 14L148 12L156 10Z" fill="url(#sun)" {0}/>""",
        """<circle cx="124" cy="88" r="8" fill="url(#sun)" {0}/><circle cx="196" cy="88" r="8" fill="url(#sun)" {0}/><circle cx="160" cy="170" r="10" fill="url(#sun)" {0}/>""",
    ];

    public static void Register()
    {
        // The sail unlocks no equipment, so the parts table does not name it.
        MapArt.PartName("0107", "そらとぶ帆", "飞天之帆");
        ArmParts.Register("0105", Crane);
        ArmParts.Register("0106", Engine);
        ArmParts.Register("0107", Sail);
    }
}
