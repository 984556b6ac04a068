/*
 * Pins how area and stage ids are normalized, split and compared. Both id types wrap a text and
 * convert implicitly from strings, so most cases assign or cast a literal and read the parts back.
 * An area id has four digits, planet then area number, and a stage id adds two digits for the
 * stage.
 */
using Vorrun.Game.Data.Ids;

namespace Vorrun.Game.Tests.Data.Ids;

public sealed class AreaAndStageIdTests
{
    [Theory]
    [InlineData("3", "0003")]
    [InlineData("0103", "0103")]
    [InlineData("12345", "12345")]
    public void An_area_text_is_left_filled_to_four_digits(string text, string expected) => Assert.Equal(expected, ((AreaId)text).ToString());

    [Fact]
    public void An_area_id_splits_into_planet_and_area_number()
    {
        AreaId area = 103;

        Assert.Equal(("0103", "01", 3, 103), (area.ToString(), area.ToPlanetId, area.ToAreaNumber, area.ToInt));
        Assert.True(((AreaId)0).Is0000);
        // A text that is not a number as a whole gives 0 for both, even though its last two
        // characters are digits.
        Assert.Equal((0, 0), (((AreaId)"ab12").ToInt, ((AreaId)"ab12").ToAreaNumber));
    }

    [Fact]
    public void Area_ids_compare_their_texts_ordinally_and_null_differs_from_empty()
    {
        // The cast picks the conversion from string. Null and empty both count as empty and share
        // a hash code, yet they are unequal, so a lookup has to tell them apart by equality.
        AreaId nullText = (string)null!;

        Assert.NotEqual((AreaId)"0103", (AreaId)"00103");
        Assert.True(nullText == default(AreaId));
        Assert.True(nullText != AreaId.Empty);
        Assert.True(nullText.IsEmpty && AreaId.Empty.IsEmpty);
        Assert.Equal(nullText.GetHashCode(), AreaId.Empty.GetHashCode());
        // A boxed string is not an AreaId, so it is unequal even when the text matches.
        Assert.False(((AreaId)"0101").Equals((object)"0101"));
        Assert.True(((AreaId)"0101").CompareTo("0102") < 0);
        Assert.True(((AreaId)"0101").Matches("0101"));
    }

    [Fact]
    public void The_first_stage_belongs_to_area_0101_and_is_a_main_stage()
    {
        var first = FullStageId.FirstStage;

        Assert.Equal(("010101", "01", false, "0101"), (first.ToString(), first.StageNo, first.IsFreeStage, first.ToAreaId.ToString()));
        Assert.Equal("010101", ((FullStageId)"10101").ToString());
        Assert.True(first.MatchesArea("0101"));
        Assert.True(first.Matches("010101"));
    }

    /// <summary>
    /// The limit is inclusive at 50, and a stage part that can't be read as a number is not free.
    /// </summary>
    [Theory]
    [InlineData("010150", true)]
    [InlineData("010149", false)]
    [InlineData("0101xx", false)]
    public void Stage_numbers_from_50_are_free_stages(string id, bool free) => Assert.Equal(free, ((FullStageId)id).IsFreeStage);

    [Fact]
    public void Only_two_non_empty_stages_of_one_area_are_in_the_same_area()
    {
        FullStageId free = "010150", main = "010149", other = "010201";

        Assert.True(free.IsSameArea(main));
        Assert.False(free.IsSameArea(other));
        Assert.False(FullStageId.Empty.IsSameArea(FullStageId.Empty));
        Assert.False(main.IsSameArea(FullStageId.Empty));
    }

    [Fact]
    public void Ids_of_short_texts_read_as_far_as_they_go_instead_of_failing()
    {
        // Left filling puts the single digit in the stage part, while a default id has no text to
        // cut and yields empty parts instead of throwing.
        FullStageId shortId = "1";

        Assert.Equal("000001", shortId.ToString());
        Assert.Equal("", default(FullStageId).StageNo);
        Assert.True(default(FullStageId).ToAreaId.Is0000);
        Assert.Equal("", default(FullStageId).ForHash);
    }
}
