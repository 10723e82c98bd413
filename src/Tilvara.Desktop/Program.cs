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

        string dataPath = FileLocations.ForDesktop(Product.Name, options.DataDir).PersistentDataPath;
        if (DataFolder.ProblemWith(dataPath) is { } problem)
        {
            Console.Error.WriteLine($"cannot use {dataPath} as the data folder: {problem}");
            return 1;
        }
        using InstanceLock? held = InstanceLock.TryAcquire(dataPath);
        if (held is null)
        {
            bool asked = InstanceLock.AskHolderToShow(dataPath, options.Notification);
            Console.WriteLine(asked
                ? $"Tilvara is already running with the data folder {dataPath}; its window comes to the front."
                : $"Tilvara is already running with the data folder {dataPath}.");
            return 0;
        }

        // Only a start that goes on to the window records: a quick exit would leave a profile of next to nothing.
        StartUpProfile.Start(Product.Name);
        UnixFolderSync.Install();
        var worldOptions = WorldOptions.ForDesktop(dataPath);
        var files = worldOptions.Files!;
        var world = new World(worldOptions);
        World.MakeCurrent(world);
        // Saves are written off the frame; quitting waits for them below.
        var saves = world.State<Palvex.Essentials.SaveWriter>();
        saves.InBackground = true;

        var host = new RaylibHost(world, new RaylibHostOptions { Title = Product.Name });
        if (options.TestControl)
            TestControl.Attach(host, world);
        try
        {
            host.Run(() => Start(world, host, held, files, options));
        }
        catch (NoDisplayException)
        {
            Console.Error.WriteLine("no display: Tilvara needs a graphical session");
            return 3;
        }
        finally
        {
            saves.Flush();
            foreach (var sink in worldOptions.LogSinks.OfType<IDisposable>())
                sink.Dispose();
        }
        return 0;
    }

    private static void Start(World world, RaylibHost host, InstanceLock held, FileLocations files, CommandLine options)
    {
        world.Log.Info("[Desktop] Data folder: " + files.PersistentDataPath);
        held.WatchRequests(payload => world.MainThread.Post(() => OpenAgain(world, host, payload, "A second start on this data folder")));
        if (options.Scene == EngineSampleScene.Name)
        {
            EngineSampleScene.Register(SampleSceneArt.From(options.AssetsDir));
            Scenes.LoadScene(EngineSampleScene.Name);
            return;
        }
        if (options.Scene == LanguagesScene.Name)
        {
            LanguagesScene.Register();
            Scenes.LoadScene(LanguagesScene.Name);
            return;
        }
        DesktopServices.Install(world, options.PushFile, options.Notification);
        // A clicked reminder opens the game as a second start from it would.
        if (Sdk.SdkServices.Current.Notifications is Sdk.FileLocalNotifications notifications)
            notifications.Opened += payload => world.MainThread.Post(() => OpenAgain(world, host, payload, "A clicked reminder"));
        // On a desktop, leaving the game (the exit question's yes) is quitting: it saves and closes as the close button does.
        Quenloft.Tilvara.UI.TaskBackground.Current.MoveToBack = host.RequestClose;
        DesktopServices.TakeGraphicsDevice(host.RendererName);
        GameScenes.Register();
        Scenes.LoadScene(GameScenes.Boot);
    }

    // A second start on the same data folder, or a click on a shown reminder, stands for the player opening the game
    // again: this window comes to the front, and a notification it was opened from is acted on as if tapped now.
    private static void OpenAgain(World world, RaylibHost host, string payload, string how)
    {
        world.Log.Info($"[Desktop] {how} brings this window to the front.");
        host.RequestToFront();
        if (payload.Length > 0 && LocalPushManager.HasInstance)
            LocalPushManager.Instance.ProcessInitPayload(payload);
    }
}
