using System.Text.Json;

namespace Quenloft.Tilvara.Tests.Progress;

public class JsonRepairTests
{
    [Theory]
    // Cut after a comma: the comma goes.
    [InlineData("""{"keys":["3","7"],""", """{"keys":["3","7"]}""")]
    [InlineData("""{"keys":["3","7",""", """{"keys":["3","7"]}""")]
    // Cut inside a string value: the string closes where the cut is; a half escape goes.
    [InlineData("""{"keys":["3","7""", """{"keys":["3","7"]}""")]
    [InlineData("""{"name":"Mei \""", """{"name":"Mei "}""")]
    [InlineData("""{"name":"Mei \u00""", """{"name":"Mei "}""")]
    // Cut inside a number: what leaves it unfinished goes; a number with no digit left goes with its member.
    [InlineData("""{"_W":12""", """{"_W":12}""")]
    [InlineData("""{"_W":12,"_T":3.""", """{"_W":12,"_T":3}""")]
    [InlineData("""{"_W":12,"_T":1.5e-""", """{"_W":12,"_T":1.5}""")]
    [InlineData("""{"_W":12,"_L":-""", """{"_W":12}""")]
    // Cut inside a key, after a key, after a colon: the member goes.
    [InlineData("""{"_W":12,"_WP""", """{"_W":12}""")]
    [InlineData("""{"_W":12,"_WPD" """, """{"_W":12}""")]
    [InlineData("""{"_W":12,"_WPD":""", """{"_W":12}""")]
    // A word cut short goes; whole words stay.
    [InlineData("""{"_HF":tr""", """{}""")]
    [InlineData("""{"_HF":true""", """{"_HF":true}""")]
    // Everything left open closes, innermost first.
    [InlineData("""{"values":[{"_Stars":1,"_Records":[{"Time":2""", """{"values":[{"_Stars":1,"_Records":[{"Time":2}]}]}""")]
    [InlineData("""{"values":[{"_Stars":1},{"_Sta""", """{"values":[{"_Stars":1},{}]}""")]
    [InlineData("""{""", """{}""")]
    [InlineData("", "")]
    public void A_cut_off_text_is_closed_keeping_what_was_whole(string cut, string repaired)
    {
        string result = JsonRepair.Repair(cut);
        Assert.Equal(repaired, result);
        if (result.Length > 0)
            JsonDocument.Parse(result).Dispose();
    }

    [Theory]
    [InlineData("""{"keys":["3","7"],"values":[{"_Stars":2,"_Records":[]},{}],"_GamesWon":4}""")]
    [InlineData("""{ "a" : [ 1 , 2.5e3 , -4 ] , "b" : { } , "c" : [ ] , "d" : "x\"y\\" , "e" : null }""")]
    [InlineData("""[true,false,null,"",{"k":[[]]}]""")]
    public void A_whole_text_comes_back_unchanged(string whole)
    {
        Assert.Equal(whole, JsonRepair.Repair(whole));
    }

    [Fact]
    public void A_bracket_after_an_unfinished_member_drops_the_member()
    {
        Assert.Equal("""{"keys":["3"],"b":1}""", JsonRepair.Repair("""{"keys":["3",],"b":1,}"""));
    }
}
