/*
 * Checks the rows of the mission sheet and of the stage-start sheet, and adds a text to the shared
 * fault list for what breaks a rule, so one run can report many problems. CheckMission first
 * collects the mission ids, then hands the start, goal, reward and effect cells of a row to a
 * method of their own. CheckOnVorrunStarted walks the other sheet and shares CheckEffect with it.
 * The condition, reward and effect cells are split by the game's own parsers, and the code and
 * words that come out are compared with the tables of known codes below.
 */
using System.Text.RegularExpressions;
using Vorrun.Content.Data.Master;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;

namespace Vorrun.Content.Tests.Data.Master;

/// <summary>The rules of the mission and stage-start sheets.</summary>
internal static partial class TableRules
{
    /// <summary>
    /// The item that a reward may grant up to 9999 of, where other items stop at 99. It is text
    /// because CheckMissionReward compares it with the parsed ItemID.
    /// </summary>
    private const string JunkItem = "9001";

    /// <summary>
    /// The ids 1001 to 1009: the second argument of Range is a count, not the last value.
    /// CheckMission reports those that the sheet lacks.
    /// </summary>
    private static readonly int[] RequiredMainMissions = [.. Enumerable.Range(1001, 9)];

    /// <summary>
    /// The codes a start condition may begin with. A code added here passes with any words after it
    /// until CheckMissionStart gets a branch for it, as "init_stage" and "mission_clear" have.
    /// </summary>
    private static readonly string[] MissionStartCodes = ["init", "init_stage", "mission_clear"];

    // The words each achievement code takes after it: s a 6-digit stage, a a 4-digit area, w any word, n the target.
    private static readonly Dictionary<string, string> GoalForms = new(StringComparer.Ordinal)
    {
        ["all_dig_group"] = "wn",
        ["st_dig_group"] = "swn",
        ["all_dig_name"] = "wn",
        ["st_dig_name"] = "swn",
        ["st_dig_count"] = "sn",
        ["all_kare_fukkatsu"] = "n",
        ["ms_kare_fukkatsu"] = "n",
        ["st_get_parts"] = "sn",
        ["junk_count"] = "n",
        ["ms_junk_count"] = "n",
        ["ms_junk_possession"] = "n",
        ["all_yorozuya_count"] = "n",
        ["all_movie_count"] = "n",
        ["all_otakara_count"] = "n",
        ["all_otakara_kind"] = "n",
        ["all_otakara_analyse"] = "n",
        ["all_kaseki_count"] = "n",
        ["all_kaseki_kind"] = "n",
        ["all_kaseki_analyse"] = "n",
        ["current_otakara_analyse"] = "n",
        ["current_kaseki_analyse"] = "n",
        ["ms_dig_group"] = "wn",
        ["ms_dig_name"] = "awn",
        ["ms_yorozuya_count"] = "n",
        ["ms_movie_count"] = "n",
        ["ms_otakara_count"] = "n",
        ["ms_kaseki_count"] = "n",
        ["current_otakara_room"] = "n",
        ["always"] = "",
    };

    // Goals that count only what is dug on one stage or in one area.
    private static readonly string[] PlaceBoundGoals = ["st_dig_group", "st_dig_name", "st_dig_count", "ms_dig_name"];

    /// <summary>
    /// Effects whose parameter must be exactly "on". CheckEffect compares with case, so "On" is a
    /// fault.
    /// </summary>
    private static readonly string[] OnEffects = ["bakudan", "parts_window", "vorrun_skip", "zivi_skin"];
    /// <summary>
    /// Effects whose parameter must be a number; the range of that number is not checked.
    /// </summary>
    private static readonly string[] NumberEffects = ["title_zivi", "parts_pattern", "hakobune_member"];

    /// <summary>
    /// Takes two passes over the sheet, because a start condition may name a mission that stands
    /// further down: the ids must be complete before the first condition is judged. A row with a
    /// bad or repeated id still gets its other cells checked in the second pass.
    /// </summary>
    private static void CheckMission(Sheet sheet, HashSet<string> storyLabels, List<string> faults)
    {
        // Maps a mission id to the row that used it first. TryAdd keeps that first row, so a
        // repeated id is reported on the later row and points back to the earlier one.
        var ids = new Dictionary<int, int>();
        for (var row = 0; row < sheet.Info.data.Count; row++)
        {
            var cells = sheet.Cells(row);
            var id = cells.StringValue(0);
            if (!Integer().IsMatch(id) || cells.IntValue(0) <= 0)
            {
                faults.Add(sheet.At(row, id, "the id must be a number above 0"));
            }
            else if (!ids.TryAdd(cells.IntValue(0), row))
            {
                faults.Add(sheet.At(row, id, $"the id is also on row {sheet.RowNumber(ids[cells.IntValue(0)])}"));
            }
        }

        for (var row = 0; row < sheet.Info.data.Count; row++)
        {
            var cells = sheet.Cells(row);
            var id = cells.StringValue(0);
            sheet.RequireTexts(
                row, id, faults,
                ("ja title", cells.StringValue(1)), ("zh title", cells.StringValue(2)),
                ("ja description", cells.StringValue(3)), ("zh description", cells.StringValue(4)));
            CheckMissionStart(sheet, row, id, cells.StringValue(5), ids, faults);
            // Being a main mission changes two rules: its goal must not be bound to a place, and
            // its reward amount has no upper limit.
            CheckMissionGoal(sheet, row, id, cells.StringValue(6), MissionId.JudgeIsMainMission(cells.IntValue(0)), faults);
            CheckMissionReward(sheet, row, id, cells.StringValue(7), MissionId.JudgeIsMainMission(cells.IntValue(0)), faults);
            var story = cells.StringValue(9);
            // An empty story cell is allowed; other text must match a scenario label exactly.
            if (story.Length > 0 && !storyLabels.Contains(story))
            {
                faults.Add(sheet.At(row, id, $"the story \"{story}\" is not a label of the scenario table"));
            }

            // The effect is optional for a mission, so a blank cell is skipped here. The
            // stage-start sheet treats a blank effect as a fault instead.
            if (cells.StringValue(12).Trim().Length > 0)
            {
                CheckEffect(sheet, row, id, cells.StringValue(12), faults);
            }
        }

        // Reported without a row, since a missing mission has none.
        foreach (var missing in RequiredMainMissions.Where(mission => !ids.ContainsKey(mission)))
        {
            faults.Add($"{sheet.File}: the main mission {missing} is missing");
        }
    }

    /// <summary>
    /// Checks a start cell that may hold several conditions, one to a line. Blank lines are dropped
    /// first, so a cell of line breaks alone counts as empty. The ids must come from the finished
    /// first pass of CheckMission.
    /// </summary>
    private static void CheckMissionStart(Sheet sheet, int row, string id, string cell, Dictionary<int, int> ids, List<string> faults)
    {
        var lines = StringReadExt.SplitByLineBreak(cell).Where(line => line.Trim().Length > 0).ToArray();
        if (lines.Length == 0)
        {
            faults.Add(sheet.At(row, id, "the start condition is empty, so the mission never opens; write \"init\" for one open from the start"));
        }

        foreach (var line in lines)
        {
            var condition = MissionJoukenDetails.Create(line);
            // The branches go from the code to its words, so a line yields at most one fault. The
            // list patterns demand exactly one word: "init_stage" with "010101" passes, with two
            // stages it fails. For "mission_clear" the number test comes before the conversion and
            // the lookup in ids.
            if (!MissionStartCodes.Contains(condition.JoukenCode))
            {
                faults.Add(sheet.At(row, id, $"the start condition \"{line}\" has no known code"));
            }
            else if (condition.JoukenCode == "init_stage" && !(condition.JoukenParams is [var stage] && StageCell().IsMatch(stage)))
            {
                faults.Add(sheet.At(row, id, $"the start condition \"{line}\" must name one stage with 6 digits"));
            }
            else if (condition.JoukenCode == "mission_clear" && !(condition.JoukenParams is [var other] && Integer().IsMatch(other) && ids.ContainsKey(other.ToIntValue())))
            {
                faults.Add(sheet.At(row, id, $"the start condition \"{line}\" must name one mission of this table"));
            }
        }
    }

    /// <summary>
    /// Checks the goal in steps that depend on each other: one line, a known code, the right number
    /// of words, then the form of the words. A failed step returns where the next one would have
    /// nothing to work on.
    /// </summary>
    private static void CheckMissionGoal(Sheet sheet, int row, string id, string cell, bool isMain, List<string> faults)
    {
        var lines = StringReadExt.SplitByLineBreak(cell).Where(line => line.Trim().Length > 0).ToArray();
        // With two or more lines the fault is added and the first line is still checked, so its
        // own faults show up in the same run. With none there is nothing to parse.
        if (lines.Length != 1)
        {
            faults.Add(sheet.At(row, id, $"the goal must be one line, not {lines.Length}; only the first is read"));
            if (lines.Length == 0)
            {
                return;
            }
        }

        var goal = MissionJoukenDetails.CreateTassei(lines[0]);
        if (isMain && PlaceBoundGoals.Contains(goal.JoukenCode))
        {
            // A stage is cleared by its parts, however few cells that took, and the chain of main
            // missions waits on each one in turn: a count tied to one place could be left behind.
            faults.Add(sheet.At(row, id, "a main mission must not count cells of one stage or area, which may be cleared and left before the count is reached"));
        }

        if (!GoalForms.TryGetValue(goal.JoukenCode, out var form))
        {
            // A colon that was typed after the code stays part of the code and makes the lookup
            // fail, so the message points to it.
            var hint = goal.JoukenCode.Contains(':') ? "; a goal is written without a colon" : "";
            faults.Add(sheet.At(row, id, $"the goal \"{lines[0]}\" has no known code{hint}"));
            return;
        }

        // The form has one letter for each word, so its length is the number of words.
        // "st_dig_group" has the form "swn" and needs three; "always" has an empty form and needs
        // none. This test also keeps the index into JoukenParams in range below.
        if (goal.JoukenParams.Length != form.Length)
        {
            faults.Add(sheet.At(row, id, $"the goal \"{lines[0]}\" must have {form.Length} words after its code"));
            return;
        }

        for (var i = 0; i < form.Length; i++)
        {
            var word = goal.JoukenParams[i];
            // A letter's case matches only when the word is wrong, so null means the word is fine.
            // The letter w has no case and falls through to null, which accepts any word.
            var problem = form[i] switch
            {
                's' when !StageCell().IsMatch(word) => "must be a stage with 6 digits",
                'a' when !AreaCell().IsMatch(word) => "must be an area with 4 digits",
                'n' when !(Integer().IsMatch(word) && word.ToIntValue() > 0) => "must be a target count above 0",
                _ => null,
            };
            if (problem is not null)
            {
                faults.Add(sheet.At(row, id, $"in the goal \"{lines[0]}\" the word \"{word}\" {problem}"));
            }
        }
    }

    /// <summary>
    /// Tests type, item and amount in that order and stops at the first that fails. The amount is
    /// checked for item rewards alone; a function reward needs just a name in ItemID.
    /// </summary>
    private static void CheckMissionReward(Sheet sheet, int row, string id, string cell, bool isMain, List<string> faults)
    {
        var reward = MissionRewardDetails.Parse(cell);
        if (reward.Type is not (Mission.ItemReward or Mission.FunctionReward))
        {
            faults.Add(sheet.At(row, id, $"the reward \"{cell}\" must be of the type \"item\" or \"function\""));
        }
        else if (reward.ItemID.Length == 0)
        {
            faults.Add(sheet.At(row, id, $"the reward \"{cell}\" names no item"));
        }
        else if (reward.Type == Mission.ItemReward)
        {
            // The upper limit holds for missions that are not main ones. A side mission granting
            // 100 of a common item is a fault, 99 is not, and the junk item may go to 9999.
            var cap = reward.ItemID == JunkItem ? 9999 : 99;
            if (!(Integer().IsMatch(reward.Amount) && reward.Amount.ToIntValue() > 0))
            {
                faults.Add(sheet.At(row, id, $"the reward \"{cell}\" needs an amount above 0, or it grants nothing"));
            }
            else if (!isMain && reward.Amount.ToIntValue() > cap)
            {
                faults.Add(sheet.At(row, id, $"the reward \"{cell}\" is above {cap}, so the mission can never be claimed"));
            }
        }
    }

    /// <summary>
    /// Serves both sheets, so id is a mission id in one and a stage in the other; it is used in the
    /// message alone.
    /// </summary>
    private static void CheckEffect(Sheet sheet, int row, string id, string cell, List<string> faults)
    {
        var effect = KoukaDetails.Parse(cell);
        // The two lists are tried before the single codes, and null means no fault.
        // "tutorial_clear" accepts any parameter, while an unlisted type ends in the last arm.
        var problem = effect.Type switch
        {
            _ when OnEffects.Contains(effect.Type) => effect.Param == "on" ? null : "takes the parameter \"on\"",
            _ when NumberEffects.Contains(effect.Type) => Integer().IsMatch(effect.Param) ? null : "takes a number",
            "stage_clear" => AreaCell().IsMatch(effect.Param) ? null : "takes an area with 4 digits",
            "parts_name" => PartsName().IsMatch(effect.Param) ? null : "takes an area with 4 digits, a comma and a number",
            "tutorial_clear" => null,
            _ => "has no known code",
        };
        if (problem is not null)
        {
            faults.Add(sheet.At(row, id, $"the effect \"{cell}\" {problem}"));
        }
    }

    /// <summary>
    /// Checks that a row starts with a stage and has an effect. A row whose stage is malformed is
    /// reported and left, so its effect is looked at once the stage is right.
    /// </summary>
    private static void CheckOnVorrunStarted(Sheet sheet, List<string> faults)
    {
        for (var row = 0; row < sheet.Info.data.Count; row++)
        {
            var cells = sheet.Cells(row);
            var stage = cells.StringValue(0);
            if (!StageCell().IsMatch(stage))
            {
                faults.Add(sheet.At(row, stage, "the stage must be written with 6 digits"));
                continue;
            }

            if (cells.StringValue(1).Trim().Length == 0)
            {
                faults.Add(sheet.At(row, stage, "the effect is empty"));
            }
            else
            {
                CheckEffect(sheet, row, stage, cells.StringValue(1), faults);
            }
        }
    }

    /// <summary>
    /// Exactly six ASCII digits, so a stage that lost its leading zero, such as "10101", fails.
    /// </summary>
    [GeneratedRegex("^[0-9]{6}$")]
    private static partial Regex StageCell();

    /// <summary>
    /// An area and a part number joined by a comma without a space: "0101,3" matches, "0101, 3"
    /// does not.
    /// </summary>
    [GeneratedRegex("^[0-9]{4},[0-9]+$")]
    private static partial Regex PartsName();
}
