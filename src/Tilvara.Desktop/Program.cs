using Engine;
using Engine.Windowing;
using Quenloft.Tilvara;

namespace Tilvara.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var (options, error) = CommandLine.Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.Scene is { } scene && scene != EngineSampleScene.Name)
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

        var host = new RaylibHost(world);
        if (options.TestControl)
            TestControl.Attach(host, world);
        host.Run(() =>
        {
            world.Log.Info("[Desktop] Data folder: " + files.PersistentDataPath);
            if (options.Scene == EngineSampleScene.Name)
            {
                EngineSampleScene.Register(options.AssetsDir);
                Scenes.LoadScene(EngineSampleScene.Name);
                return;
            }
            DesktopServices.Install(world, options.PushFile);
            // Leaving the foreground without quitting (the exit question's yes) minimises the window.
            Quenloft.Tilvara.UI.TaskBackground.Current.MoveToBack = Raylib_cs.Raylib.MinimizeWindow;
            DesktopServices.TakeGraphicsDevice();
            GameScenes.Register();
            Scenes.LoadScene(GameScenes.Boot);
        });
        foreach (var sink in worldOptions.LogSinks.OfType<IDisposable>())
            sink.Dispose();
        return 0;
    }
}
