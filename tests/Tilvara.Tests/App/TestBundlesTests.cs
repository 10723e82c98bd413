/*
 * Checks that constructing TestBundles throws when the host's streaming assets path is the default
 * folder shared by the tests, or AssetBundles below it, and that the message asks for a separate
 * folder.
 */
using Engine;

namespace Quenloft.Tilvara.Tests.App;

public sealed class TestBundlesTests
{
    [Theory]
    [InlineData("")]
    [InlineData("AssetBundles")]
    public void Bundles_made_for_a_test_are_never_written_into_the_folder_packed_for_every_test(string below)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { StreamingAssetsPath = Path.Combine(FileLocations.DefaultStreamingAssetsPath, below) });
        var refusal = Assert.Throws<InvalidOperationException>(() => new TestBundles(host.World));
        Assert.Contains("folder of its own", refusal.Message);
    }
}
