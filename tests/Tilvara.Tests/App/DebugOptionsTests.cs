/*
 * Plants statistics through the debug option in a fresh world and reads the text file back, first
 * with the sample text and then with a replacement that must overwrite it.
 */
namespace Quenloft.Tilvara.Tests.App;

public sealed class DebugOptionsTests
{
    [Fact]
    public void Planting_statistics_writes_the_text_as_the_plain_copy_and_a_second_plant_replaces_it()
    {
        using var world = new ShellWorld();
        string path = Path.Combine(world.Host.DataPath, StatsData.OldTextCopyName);
        var options = new DebugOptions();

        world.Run(options.SetData);
        Assert.Equal(DebugOptions.SampleStatistics, File.ReadAllText(path));

        options.Json = "{}";
        world.Run(options.SetData);
        Assert.Equal("{}", File.ReadAllText(path));
    }
}
