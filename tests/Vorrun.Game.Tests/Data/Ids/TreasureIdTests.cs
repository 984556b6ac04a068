/*
 * Pins the text forms of treasure ids and the limits of the mission, worker and treasure id types.
 * A full treasure id has seven digits, four for the area and three for the type number, and the
 * ways of making one differ in when they fill up to that length.
 */
using Vorrun.Game.Data.Ids;

namespace Vorrun.Game.Tests.Data.Ids;

public sealed class TreasureIdTests
{
    /// <summary>
    /// The conversion leaves zero and negative numbers as plain text, whereas NormalizeTreasureId
    /// turns 0 into seven zeros and -1 into an empty text.
    /// </summary>
    [Theory]
    [InlineData(101501, "0101501")]
    [InlineData(0, "0")]
    [InlineData(-3, "-3")]
    public void An_int_is_normalized_only_when_positive(int number, string expected) => Assert.Equal(expected, ((TreasureId)number).ForHash);

    [Theory]
    [InlineData("101501", "0101501", 501, true, "0101")]
    [InlineData("0101499", "0101499", 499, true, "0101")]
    [InlineData("x1", "x1", -1, false, "")]
    [InlineData(null, "", -1, false, "")]
    public void A_text_becomes_an_id_with_type_number_and_area(string? text, string stored, int typeNo, bool valid, string area)
    {
        TreasureId id = text;

        Assert.Equal((stored, typeNo, valid, area), (id.ForHash, id.TreasureTypeNo, id.IsValidEntry, id.AreaId.ToString()));
    }

    [Fact]
    public void Six_and_seven_digit_forms_print_alike_but_are_different_ids()
    {
        // The constructor keeps the six digits as given, so the ids differ although ToString fills
        // both to seven. Converting from a string, as in the test above, fills the stored text
        // itself.
        var six = new TreasureId("101501");
        var seven = new TreasureId("0101501");

        Assert.Equal(six.ToString(), seven.ToString());
        Assert.NotEqual(six, seven);
        Assert.True(TreasureId.MatchArea("101501", "0101"));
    }

    [Theory]
    [InlineData(-1, "")]
    [InlineData(0, "0000000")]
    [InlineData(12, "0000012")]
    public void Normalizing_an_int_left_fills_to_seven_digits(int number, string expected) => Assert.Equal(expected, TreasureId.NormalizeTreasureId(number));

    [Fact]
    public void Mission_and_worker_ids_compare_their_ints()
    {
        // IsMainMission only asks whether the number is below 500000, so 0 passes it while not
        // being a valid id.
        Assert.Equal((false, true), (((MissionId)0).IsValid, ((MissionId)0).IsMainMission));
        Assert.Equal((true, false), (((MissionId)499999).IsMainMission, ((MissionId)500000).IsMainMission));
        Assert.Equal((MissionId)7, new MissionId(7));
        Assert.False(((MissionId)7).Equals((object)7));
        Assert.Equal(-1, PluffinInnerId.Empty.IntValue);
        Assert.True(PluffinInnerId.First.Matches(1));
        Assert.Equal("1", PluffinInnerId.First.ToString());
    }
}
