/*
 * Checks how the consent form's answers become four analytics permissions, and that they reach the
 * analytics file. FromPurposes turns two strings of 0 and 1 into a granted or denied status per
 * use, and Send writes a set of them out.
 */
using Engine;
using Palvex.Analytics;
using Sdk;

namespace Quenloft.Tilvara.Tests.Analytics;

/// <summary>The analytics consent follows the player's answers to the consent form, purpose by purpose.</summary>
public sealed class AnalyticsConsentTests
{
    /// <summary>
    /// Position in the string is the purpose number. "0011" agrees to purposes 3 and 4, which
    /// grants personalisation alone; missing digits, empty strings and null count as not agreed.
    /// Legitimate interest in everything grants nothing without consent to purpose 1.
    /// </summary>
    [Theory]
    // consents, legitimate interests -> analytics storage, ad storage, ad user data, ad personalisation
    [InlineData("1111111111", "0000000000", "GGGG")]
    [InlineData("0000000000", "1111111111", "DDDD")]
    [InlineData("1000000000", "0000001000", "GGGD")]
    [InlineData("1000000000", "0000000000", "GGDD")]
    [InlineData("1011000000", "0100001001", "GGGG")]
    [InlineData("0011", "", "DDDG")]
    [InlineData("", "", "DDDD")]
    [InlineData(null, null, "DDDD")]
    public void Each_use_is_granted_only_when_the_player_agreed_to_its_purposes(string? consents, string? interests, string expected)
    {
        var consent = AnalyticsConsent.FromPurposes(consents, interests);

        string actual = string.Concat(new[] { ConsentType.AnalyticsStorage, ConsentType.AdStorage, ConsentType.AdUserData, ConsentType.AdPersonalization }
            .Select(type => consent[type] == ConsentStatus.Granted ? 'G' : 'D'));
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void The_values_reach_the_analytics_file()
    {
        using var host = new HeadlessHost();

        AnalyticsConsent.Send(AnalyticsConsent.FromPurposes("1000000000", ""));
        AnalyticsConsent.Send(AnalyticsConsent.NotRequired);

        var lines = AnalyticsLines.Read().OfKind("consent").Select(l => l.GetProperty("consent")).ToList();
        Assert.Equal(2, lines.Count);
        Assert.Equal("Granted", lines[0].GetProperty("AnalyticsStorage").GetString());
        Assert.Equal("Denied", lines[0].GetProperty("AdPersonalization").GetString());
        // NotRequired grants every use, so no property of the second line may be denied.
        Assert.All(lines[1].EnumerateObject(), p => Assert.Equal("Granted", p.Value.GetString()));
    }
}
