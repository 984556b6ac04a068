using System.Globalization;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Field;

/// <summary>One map chip of an area: what a cell of the over or the under layer is.</summary>
public sealed class MapChipEntry
{
    public const string StartCode = "start";
    public const string InfiniteCode = "infinite";

    /// <summary>The mark of a yes in the access and attribute columns.</summary>
    public const string Yes = "○";

    /// <summary>The mark of a chip that stops a blast.</summary>
    public const string BlastStop = "×";

    private static readonly string[] AlienCodes = ["ene_a", "ene_b", "ene_c", "ene_d"];

    public string ChipCode = "";
    public int InnerID;
    public string PngName = "";
    public AreaId AreaID = AreaId.Empty;
    public string AreaName = "";
    public string[] ChipNames = ["", "", ""];
    public string Variation = "";
    public string RequiredSkill = "";
    public string RequiredTime = "";
    public string RequiredStamina = "";
    public string PluffinOffset = "";
    public float Height;
    public string Access = "";
    public string BakuhaTsuuka = "";
    public string Note = "";
    public List<string> Attributes = [];
    public string Enemy1Code = "";
    public string Enemy2Code = "";
    public string Enemy3Code = "";
    public string Enemy4Code = "";

    public string ChipName => ChipNames[0];

    public bool IsInfinite => ChipCode == InfiniteCode;

    /// <summary>Any "x" in the skill text marks a chip that no skill digs.</summary>
    public bool IsDiggable => ChipCode != StartCode && !RequiredSkill.Contains('x');

    /// <summary>A dig or a blast clears the cell.</summary>
    public bool IsRemovable => !IsInfinite && IsDiggable;

    public bool TransmitEffect => !BakuhaTsuuka.Contains(BlastStop, StringComparison.Ordinal);

    public bool isAccessible => Access.Contains(Yes, StringComparison.Ordinal);

    public int RequiredStaminaValue => RequiredStamina.ToInt();

    /// <summary>The skill id 1..5 of the skill text ("dig 2" gives 1); 0 without a level or for an unknown code.</summary>
    public int GetSkillNo()
    {
        var words = SkillWords();
        return words.Length < 2 ? 0 : MapChipProcs.SkillCodeToId.GetValueOrDefault(words[0]);
    }

    public int GetSkillNoForIcon() => IsInfinite ? 9 : GetSkillNo();

    public string GetSkillLvString()
    {
        var words = SkillWords();
        return words.Length < 2 ? "" : words[1];
    }

    public int GetSkillLv() => GetSkillLvString().ToInt();

    public string GetRequiredTimeInMinutes() => (RequiredTime.ToInt() / 60).ToString(CultureInfo.InvariantCulture);

    public string GetRequiredTimeInFormatted() =>
        TimeSpan.FromSeconds(RequiredTime.ToInt()).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);

    /// <summary>The sprite of the chip's name plate: the picture name without its extension, then "_name".</summary>
    public string GetMapChipNameName() => (PngName.Length >= 4 ? PngName[..^4] : "") + "_name";

    /// <summary>"all" matches every chip; otherwise the letters name an attribute column ("a" the first).</summary>
    public bool MatchAttr(string attr)
    {
        if (attr == "all")
        {
            return true;
        }

        var letters = new string([.. attr.TakeWhile(char.IsAsciiLetter)]);
        if (letters.Length == 0)
        {
            return false;
        }

        var column = PlainSheetBase.ParseCol(letters);
        return column >= 0 && column < Attributes.Count && Attributes[column].Contains(Yes, StringComparison.Ordinal);
    }

    public int GetAlienId()
    {
        var index = Array.IndexOf(AlienCodes, ChipCode);
        return index < 0 ? 1 : index + 1;
    }

    /// <summary>The alien id 1..4 of the first alien code the text contains; 1 when it has none.</summary>
    public static int GuessAlienId(string mayId)
    {
        for (var i = 0; i < AlienCodes.Length; i++)
        {
            if (mayId.Contains(AlienCodes[i], StringComparison.Ordinal))
            {
                return i + 1;
            }
        }

        return 1;
    }

    private string[] SkillWords() => RequiredSkill.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
