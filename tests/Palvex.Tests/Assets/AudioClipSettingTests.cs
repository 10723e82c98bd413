/*
 * Checks that audio clip settings load from a bundle's JSON files, with volume and pitch falling
 * back to 1 and looping to false where a file leaves them out.
 */
using Engine;
using Palvex.Essentials;

namespace Palvex.Tests.Assets;

public class AudioClipSettingTests : IDisposable
{
    private readonly BundleFolder _Folder = new();

    public void Dispose() => _Folder.Dispose();

    [Fact]
    public void A_setting_reads_from_its_bundle_with_the_defaults_for_what_it_leaves_out()
    {
        _Folder.Bundle("audio",
            ("Match.json", """{"Clip":"match","Volume":0.5,"Loop":true}"""),
            ("Tap.json", """{"Clip":"tap"}"""),
            ("FontsLatin.json", """{"Fonts":{"keys":[],"values":[]}}"""));
        AssetBundleManager bundles = AssetBundleManager.Instance;

        AudioClipSetting match = Assert.IsType<AudioClipSetting>(bundles.LoadAsset<AudioClipSetting>("audio", "Match"));
        // "Match" comes from the file name and "match" from the JSON, and the pitch of 1 is a
        // default.
        Assert.Equal(("Match", "match", 0.5f, 1f, true), (match.Name, match.Clip, match.Volume, match.Pitch, match.Loop));
        AudioClipSetting tap = Assert.IsType<AudioClipSetting>(bundles.LoadAsset<AudioClipSetting>("audio", "Tap"));
        Assert.Equal((1f, 1f, false), (tap.Volume, tap.Pitch, tap.Loop));
        // This file is valid JSON but describes a font set, so it must not turn into a setting
        // made up of defaults.
        Assert.Null(bundles.LoadAsset<AudioClipSetting>("audio", "FontsLatin"));
    }
}
