/*
 * Pins the numeric values of the localization key and asset label enumerations, which must equal
 * the CRC of each member's name, with None as 0, and pins the declaration order of the labels.
 */
using Palvex.Essentials;
using Palvex.Localization;

namespace Palvex.Tests.Localization;

public class KeyEnumTests
{
    /// <summary>
    /// The CRC is kept as a signed int, so one with the top bit set is negative: DF152576 is
    /// 3742705014 unsigned, and less 4294967296 it gives -552262282.
    /// </summary>
    [Theory]
    [InlineData(LocalizationKeyEnum.None, 0)]
    [InlineData(LocalizationKeyEnum.ACHIEVEMENTS, 1141913582)]      // 441037EE
    [InlineData(LocalizationKeyEnum.AD_NOT_AVAILABLE, -552262282)]  // DF152576
    public void Text_keys_carry_known_values(LocalizationKeyEnum key, int value) => Assert.Equal(value, (int)key);

    [Theory]
    [InlineData(AssetLabelEnum.None, 0)]
    [InlineData(AssetLabelEnum.TILE_7, 1362337088)]                 // 51339D40
    public void Asset_labels_carry_known_values(AssetLabelEnum label, int value) => Assert.Equal(value, (int)label);

    [Fact]
    public void Every_member_of_both_enumerations_is_the_crc_of_its_name()
    {
        foreach (Type type in new[] { typeof(LocalizationKeyEnum), typeof(AssetLabelEnum) })
        {
            var wrong = Enum.GetNames(type).Where(n => n != "None")
                .Where(n => Convert.ToInt32(Enum.Parse(type, n)) != Crc32.Compute(n)).ToList();
            Assert.True(wrong.Count == 0, $"{type.Name}: {string.Join(", ", wrong)}");
            // Fewer distinct values than names would mean that two names share a number.
            Assert.Equal(Enum.GetNames(type).Length, Enum.GetValues(type).Cast<object>().Select(Convert.ToInt32).Distinct().Count());
        }
    }

    [Fact]
    public void The_label_enumeration_holds_the_kind_and_item_labels_in_their_order()
    {
        // Enum.GetNames sorts by value, so the fields are ordered by metadata token to get the
        // declaration order.
        string[] names = typeof(AssetLabelEnum).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .OrderBy(f => f.MetadataToken).Select(f => f.Name).ToList().ToArray();
        Assert.Equal(["None", "DEFAULT", "BACKGROUND_LOCAL", "BACKGROUND_REMOTE", "GROUP_0"], names[..5]);
        // GROUP_0 sits at index 4, so an unbroken run puts GROUP_33 at index 37.
        Assert.Equal(["GROUP_33", "TILES_LOCAL", "TILES_REMOTE", "TILE_0", "TILE_7", "TILE_14"], names[37..43]);
        Assert.Equal(["TILE_24", "GROUP_34", "GROUP_35"], names[^3..]);
        Assert.Equal(36, names.Count(n => n.StartsWith("GROUP_")));
        Assert.Equal(17, names.Count(n => n.StartsWith("TILE_")));
    }
}
