using System.Globalization;
using Engine;
using Engine.Windowing;
using Quenloft.Tilvara;

namespace Tilvara.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Every number and date is written and parsed the same way on every machine; the user-interface
        // culture keeps the operating system's locale, which the game reads as the device language.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        var (options, error) = CommandLine.Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.Scene is { } scene && scene != EngineSampleScene.Name && scene != LanguagesScene.Name)
        {
            Console.Error.WriteLine("unknown scene: " + scene);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        var worldOptions = WorldOptions.ForDesktop(options.DataDir);
        var files = worldOptions.Files!;
        Directory.CreateDirectory(files.PersistentDataPath);
        var world = new World(worldOptions);
        World.MakeCurrent(world);
        // Saves are written off the frame; quitting waits for them below.
        var saves = world.State<Palvex.Essentials.SaveWriter>();
        saves.InBackground = true;

        var host = new RaylibHost(world);
        if (options.TestControl)
            TestControl.Attach(host, world);
        try
        {
            Run(host, world, options, files);
        }
        finally
        {
            saves.Flush();
        }
        foreach (var sink in worldOptions.LogSinks.OfType<IDisposable>())
            sink.Dispose();
        return 0;
    }

    private static void Run(RaylibHost host, World world, CommandLine options, FileLocations files)
    {
        host.Run(() =>
        {
            world.Log.Info("[Desktop] Data folder: " + files.PersistentDataPath);
            if (options.Scene == EngineSampleScene.Name)
            {
                EngineSampleScene.Register(options.AssetsDir);
                Scenes.LoadScene(EngineSampleScene.Name);
                return;
            }
            if (options.Scene == LanguagesScene.Name)
            {
                LanguagesScene.Register();
                Scenes.LoadScene(LanguagesScene.Name);
                return;
            }
            DesktopServices.Install(world, options.PushFile);
            // Leaving the foreground without quitting (the exit question's yes) minimises the window.
            Quenloft.Tilvara.UI.TaskBackground.Current.MoveToBack = Raylib_cs.Raylib.MinimizeWindow;
            DesktopServices.TakeGraphicsDevice();
            GameScenes.Register();
            Scenes.LoadScene(GameScenes.Boot);
        });
    }
}
