/*
 * Checks how AdNetworkScript turns JSON into the behaviour of single ad units, through Read on a
 * folder and Parse on a string, with For giving the settings of one unit code. The tests that need
 * a file write it into a temp folder made for that test case and deleted with its contents by
 * Dispose, so one case can't read the script of another.
 */
using Sdk;

namespace Quenloft.Tilvara.Tests.Ads;

/// <summary>The stand-in network's script file in the data folder.</summary>
public sealed class AdNetworkScriptTests : IDisposable
{
    private readonly string _Folder = Directory.CreateTempSubdirectory("tilvara-adscript-").FullName;

    public void Dispose() => Directory.Delete(_Folder, recursive: true);

    [Fact]
    public void The_script_file_sets_the_default_and_single_units_and_leaves_the_rest_as_built_in()
    {
        File.WriteAllText(Path.Combine(_Folder, AdNetworkScript.FileName),
            "{\"default\": {\"fill\": false, \"errorCode\": 9}, \"units\": {\"tilvara-rewarded\": {\"latencySeconds\": 2, \"precision\": \"Precise\", \"rewardSeconds\": 3}}}");
        AdNetworkScript script = AdNetworkScript.Read(_Folder);

        // Fill and the error code come from the default entry; the message and the 0.5 seconds
        // aren't in the file, so the built-in values remain.
        Assert.Equal((false, 9, "No fill", 0.5f), (script.For("other").Fill, script.For("other").ErrorCode, script.For("other").ErrorMessage, script.For("other").LatencySeconds));
        AdUnitScript rewarded = script.For("tilvara-rewarded");
        // Fill is true although the default entry says false: a unit with its own entry starts
        // from the built-in values and doesn't inherit from the default entry.
        Assert.Equal((true, 2f, AdValuePrecision.Precise, 3f), (rewarded.Fill, rewarded.LatencySeconds, rewarded.Precision, rewarded.RewardSeconds));
    }

    [Fact]
    public void A_hand_written_script_may_hold_comments_trailing_commas_any_casing_and_enum_numbers()
    {
        AdNetworkScript script = AdNetworkScript.Parse("""
            {
              // every unit fails but one
              "DEFAULT": {"Fill": false, "precision": 3,},
              "units": {"banner": {"errorMessage": "none", "precision": "precise"},},
            }
            """);

        Assert.Equal((false, AdValuePrecision.Precise), (script.For("other").Fill, script.For("other").Precision));
        Assert.Equal(("none", AdValuePrecision.Precise), (script.For("banner").ErrorMessage, script.For("banner").Precision));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ this is not json")]
    [InlineData("{\"default\": {\"fill\": \"sometimes\"}}")]
    public void Without_a_readable_file_every_unit_fills_and_a_damaged_one_is_reported(string? text)
    {
        // Null stands for a missing file, which is normal and gives no warning; broken syntax and
        // a wrongly typed value give one warning, and units then fill as built in.
        if (text is not null)
            File.WriteAllText(Path.Combine(_Folder, AdNetworkScript.FileName), text);
        var warnings = new List<string>();
        AdNetworkScript script = AdNetworkScript.Read(_Folder, warnings.Add);

        Assert.True(script.For("any").Fill);
        Assert.Equal(text is null ? 0 : 1, warnings.Count);
    }
}
