/*
 * Covers what the game learns about its device: QualityManager grades it and picks an engine
 * preset, while NativeTools and AppInfo report language, country, device id and locale through an
 * IDevicePlugin. Tests replace SdkServices.Current.Device or DevicePlugin inside the world's Run
 * to control the answers. The device id and the locale are kept after the first read, so those
 * tests ask, swap the plugin and ask again.
 */
using System.Globalization;
using Engine;
using Sdk;

namespace Quenloft.Tilvara.Tests.App;

public sealed class QualityAndDeviceTests : IDisposable
{
    private readonly ShellWorld _World = new();

    public void Dispose() => _World.Dispose();

    /// <summary>
    /// The fields are filled in by hand before any Init. With Medium as the particle minimum, a
    /// detected Very_Low level fails the particle test.
    /// </summary>
    private QualityManager Manager(bool gpu = true, bool cpu = true) => _World.Run(() =>
    {
        var manager = new GameObject("Quality").AddComponent<QualityManager>();
        manager._GraphicsGPU = gpu;
        manager._ProcessorArch = cpu;
        manager._MinimumParticlesLevel = QualityLevel.Medium;
        return manager;
    });

    /// <summary>
    /// With empty names memory alone decides, and each upper bound belongs to the lower band: 3000
    /// is Low, 3001 and 4500 are Medium, 4501 is Very_High. Names can move the result either way:
    /// 2500 is Low by memory but Medium with x86_64, and 4600 drops to Medium with the Mali and
    /// Intel names.
    /// </summary>
    [Theory]
    [InlineData(4600, "Mali-G76", "Intel", QualityLevel.Medium)]
    [InlineData(1900, "Adreno 650", "ARMv8", QualityLevel.Very_Low)]
    [InlineData(2500, "llvmpipe", "ARMv8 Processor", QualityLevel.Very_High)]
    [InlineData(2500, "llvmpipe", "AMD Ryzen 7", QualityLevel.Low)]
    [InlineData(2500, "adreno", "arm", QualityLevel.Low)]
    [InlineData(3000, "", "", QualityLevel.Low)]
    [InlineData(3001, "", "", QualityLevel.Medium)]
    [InlineData(4500, "", "", QualityLevel.Medium)]
    [InlineData(4501, "", "", QualityLevel.Very_High)]
    [InlineData(2500, "", "x86_64", QualityLevel.Medium)]
    public void Detection_follows_the_memory_graphics_and_processor_thresholds(int memory, string gpu, string cpu, QualityLevel expected)
    {
        QualityManager manager = Manager();
        Assert.Equal(expected, manager.Detect(Devices.WithMemory(memory, gpu, cpu)));
    }

    [Fact]
    public void Without_the_name_inputs_only_memory_counts()
    {
        QualityManager manager = Manager(gpu: false, cpu: false);
        Assert.Equal(QualityLevel.Low, manager.Detect(Devices.WithMemory(2500, "Adreno", "ARM")));
    }

    [Fact]
    public void Before_init_every_feature_test_passes_and_init_detects_without_saving_while_a_set_level_is_kept()
    {
        QualityManager manager = Manager();
        Assert.Equal(QualityLevel.None, manager.QualityLevel);
        // With the level still None the test passes, although the minimum is Medium.
        Assert.True(manager.IsMinimumParticlesQuality());

        _World.Run(() => SdkServices.Current.Device = Devices.WithMemory(1500));
        _World.Run(manager.Init);
        Assert.Equal((QualityLevel.Very_Low, QualityLevel.Very_Low, 0), (manager.QualityLevel, manager.DefaultLevel, manager.EnginePresetIndex));
        Assert.False(manager.IsMinimumParticlesQuality());
        // A detected level is not written to disk; only the level set below has to survive into
        // the next manager.
        Assert.False(File.Exists(Path.Combine(_World.Host.DataPath, "quality_data.dat")));
        Assert.Contains(_World.Analytics.Events, e => e.Name == "DEVICE_QUALITY" && (string)e.Parameters["id"] == "Very_Low");

        _World.Run(() => manager.SetQualityLevel(QualityLevel.High));
        QualityManager next = _World.Run(() =>
        {
            EngineObject.DestroyImmediate(manager.GameObject);
            return Manager();
        });
        // The device still has 1500 of memory, which would be detected as Very_Low, so High can
        // only come from the stored level.
        _World.Run(next.Init);
        Assert.Equal((QualityLevel.High, 3), (next.QualityLevel, next.EnginePresetIndex));
    }

    [Theory]
    [InlineData("IW", "he")]
    [InlineData("IN", "id")]
    [InlineData("FR", "fr")]
    public void The_language_code_is_lower_cased_with_the_old_hebrew_and_indonesian_codes_mapped(string plugin, string code)
    {
        // The plugin gives one answer to every call, so IW shows that the mapping applies to
        // language and tag only: they become he, while the country stays iw.
        _World.Run(() => SdkServices.Current.DevicePlugin = new FixedPlugin(plugin));
        Assert.Equal(code, _World.Run(NativeTools.GetLanguageCode));
        Assert.Equal(code, _World.Run(NativeTools.GetLanguageTag));
        Assert.Equal(plugin.ToLowerInvariant(), _World.Run(NativeTools.GetCountryCode));
    }

    [Fact]
    public void The_device_id_is_made_once_kept_in_the_data_folder_and_read_once_per_run()
    {
        string id = _World.Run(NativeTools.GetUDIDCode);
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, File.ReadAllText(Path.Combine(_World.Host.DataPath, DesktopDevicePlugin.DeviceIdFileName)));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(_World.Host.DataPath, DesktopDevicePlugin.DeviceIdFileName)));

        // A different plugin no longer matters, because the id was kept from the first call.
        _World.Run(() => SdkServices.Current.DevicePlugin = new FixedPlugin("other"));
        Assert.Equal(id, _World.Run(NativeTools.GetUDIDCode));

        // A fresh plugin over the same folder returns the same id, which shows that it is read
        // from the file and not made again.
        var plugin = new DesktopDevicePlugin(_World.Host.DataPath, () => CultureInfo.GetCultureInfo("pt-BR"), () => "BR");
        Assert.Equal((id, "pt", "pt-BR", "BR"), (plugin.CallStatic(DevicePluginMethods.GetUdid), plugin.CallStatic(DevicePluginMethods.GetLanguageCode),
            plugin.CallStatic(DevicePluginMethods.GetLanguageTag), plugin.CallStatic(DevicePluginMethods.GetCountryCode)));
        // The invariant culture names no usable language, and the code falls back to en.
        Assert.Equal("en", new DesktopDevicePlugin(_World.Host.DataPath, () => CultureInfo.InvariantCulture).CallStatic(DevicePluginMethods.GetLanguageCode));
        Assert.Throws<MissingMethodException>(() => plugin.CallStatic("NativeVibrate"));

        // The preference calls read what the consent form wrote into the data folder's preferences.
        new PreferenceStore(_World.Host.DataPath).SetString("IABTCF_PurposeConsents", "1011");
        // The integer call also answers with text, and a key that was not written gives an empty
        // string, not null.
        Assert.Equal(("1011", "1011", ""), (plugin.CallStatic(DevicePluginMethods.GetSharedPrefString, "IABTCF_PurposeConsents", null),
            plugin.CallStatic(DevicePluginMethods.GetSharedPrefInt, "IABTCF_PurposeConsents", null),
            plugin.CallStatic(DevicePluginMethods.GetSharedPrefString, "IABTCF_TCString", null)));
        plugin.CallStatic(DevicePluginMethods.DeleteSharedPrefString, "IABTCF_PurposeConsents", null);
        // A new store reads the folder afresh, so the deletion is seen to have reached the disk.
        Assert.Null(new PreferenceStore(_World.Host.DataPath).GetString("IABTCF_PurposeConsents"));
    }

    [Fact]
    public void The_locale_is_worked_out_once()
    {
        Assert.Equal("en-US", _World.Run(() => AppInfo.Locale));
        _World.Run(() => SdkServices.Current.DevicePlugin = new FixedPlugin("DE"));
        Assert.Equal("en-US", _World.Run(() => AppInfo.Locale));
    }

    private sealed class FixedPlugin(string answer) : IDevicePlugin
    {
        public string CallStatic(string method, params object?[] args) => answer;
    }
}
