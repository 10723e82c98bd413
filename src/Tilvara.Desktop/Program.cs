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
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        var files = FileLocations.ForDesktop(options.DataDir);
        Directory.CreateDirectory(files.PersistentDataPath);
        using var fileLog = new RotatingFileLogSink(Path.Combine(files.PersistentDataPath, "logs", "engine.log"));
        var world = new World(new WorldOptions
        {
            Files = files,
            LogSinks = new ILogSink[] { new ConsoleLogSink(), fileLog },
        });
        World.MakeCurrent(world);

        var host = new RaylibHost(world);
        if (options.TestControl)
            TestControl.Attach(host, world);
        host.Run(() =>
        {
            world.Log.Info("[Desktop] Data folder: " + files.PersistentDataPath);
            GameScenes.Register();
            Scenes.LoadScene(GameScenes.Boot);
        });
        return 0;
    }
}
