/*
 * Pins down how the key and value bag handed to a screen answers lookups, and how screen ids
 * compare. Absence is an ordinary result for TryGet but an error for Get, while a value of the
 * wrong type is an error even for TryGet.
 */
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara.Tests.UI.Framework;

public sealed class ScreenDataTests
{
    [Fact]
    public void Absent_keys_read_as_the_type_default_without_error()
    {
        // The out values matter as much as the results: callers that ignore the returned bool get
        // false, 0, Campaign and null.
        var data = new UIScreen.Data();
        Assert.False(data.TryGet("flag", out bool flag));
        Assert.False(data.TryGet("n", out int n));
        Assert.False(data.TryGet("type", out CategoryType type));
        Assert.False(data.TryGet("name", out string? name));
        Assert.Equal((false, 0, CategoryType.Campaign, (string?)null), (flag, n, type, name));
    }

    [Fact]
    public void Present_values_convert_and_a_stored_null_reads_as_null()
    {
        var data = new UIScreen.Data(3);
        data.Add("dayToUnlock", 638_400_000_000_000_000L);
        data.Add("messageType", GeneralMessageType.NewGame);
        data.Add("catName", null);
        Assert.True(data.TryGet("dayToUnlock", out long day));
        Assert.Equal(638_400_000_000_000_000L, day);
        Assert.Equal(GeneralMessageType.NewGame, data.Get<GeneralMessageType>("messageType"));
        // True together with null means the key is there and holds null. An absent key gives null
        // too, but returns false.
        Assert.True(data.TryGet("catName", out string? name));
        Assert.Null(name);
    }

    [Fact]
    public void Wrong_types_and_missing_keys_are_errors_with_their_messages()
    {
        var data = new UIScreen.Data();
        data.Add("CatIndex", 3);
        // The stored int 3 is not turned into "3": asking for a string throws and names both key
        // and wanted type.
        var cast = Assert.Throws<InvalidCastException>(() => data.TryGet("CatIndex", out string? _));
        Assert.Equal("[Sorvane.Screen.Data] Could not cast data object 'CatIndex' to type 'String'", cast.Message);
        var missing = Assert.Throws<KeyNotFoundException>(() => data.Get("boards"));
        Assert.Equal("[Sorvane.Screen.Data] No object found for key 'boards'", missing.Message);
        // Adding under an existing key throws instead of replacing the 3.
        Assert.Throws<ArgumentException>(() => data.Add("CatIndex", 4));
    }

    [Fact]
    public void Ids_are_equal_by_name_alone()
    {
        Assert.Equal(ScreenIDs.GeneralMessage, ScreenIDs.GenericMessage);
        // The template is left out of the comparison, so T1 and T2 under the name X count as one
        // screen.
        Assert.Equal(new UIScreen.ID("X", "T1"), new UIScreen.ID("X", "T2"));
        Assert.NotEqual(ScreenIDs.HomeScreen, ScreenIDs.SettingsScreen);
        Assert.Equal("MainMenu", ScreenIDs.HomeScreen.DefaultTemplateName);
    }
}
