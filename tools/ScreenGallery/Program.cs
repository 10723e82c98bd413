/*
 * Parses the arguments, builds a game world over a temporary data folder and opens it in a window.
 * The host starts the Run coroutine, which sets up the sample player, language and UI manager
 * once, then pushes, captures and pops each picked shot in turn. Run ends by quitting the
 * application, after which Main deletes the data folder.
 */
using System.Collections;
using Engine;
using Engine.Windowing;
using Palvex.Localization;
using Quenloft.Tilvara;
using Quenloft.Tilvara.Managers.UI;
using Quenloft.Tilvara.UI;

namespace ScreenGallery;

/// <summary>
/// Opens each screen in a real window, with sample data, in one language, and saves a screenshot of each:
/// <c>dotnet run --project tools/ScreenGallery -- [--lang CODE] [--out DIR] [--size WxH] [SHOT ...]</c>.
/// The shots are the ones of <see cref="Shots"/>; naming some picks them.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var lang = "en";
        var output = Path.Combine("artifacts", "screens");
        var (width, height) = (540, 960);
        var picked = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            // An option given last, without its value, fails its when clause and is taken as a
            // shot name.
            switch (args[i])
            {
                case "--lang" when i + 1 < args.Length: lang = args[++i]; break;
                case "--out" when i + 1 < args.Length: output = args[++i]; break;
                case "--size" when i + 1 < args.Length:
                    var wh = args[++i].Split('x');
                    (width, height) = (int.Parse(wh[0]), int.Parse(wh[1]));
                    break;
                default: picked.Add(args[i]); break;
            }
        }
        Directory.CreateDirectory(output);
        // A fresh folder for each run, so saved progress from an earlier run cannot change the
        // pictures.
        var dataDir = Directory.CreateTempSubdirectory("tilvara-gallery-").FullName;
        var world = new World(WorldOptions.ForDesktop(dataDir));
        World.MakeCurrent(world);
        var host = new RaylibHost(world, new RaylibHostOptions { Width = width, Height = height, Title = "Tilvara screens" });
        // Shots keep the order of Shots.All, whatever order they were named in; a name that
        // matches nothing is ignored.
        var shots = Shots.All.Where(s => picked.Count == 0 || picked.Contains(s.Name)).ToList();
        host.Run(() => Routines.Start(Run(host, lang, Path.GetFullPath(output), shots)));
        Directory.Delete(dataDir, recursive: true);
        return 0;
    }

    private static IEnumerator Run(RaylibHost host, string lang, string output, List<Shot> shots)
    {
        new GameObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>().BackgroundColor = Color.FromHex("#1E5F5B");
        ScreenTemplates.Register();
        yield return Sample.SetUpPlayer();
        LocalizationManager.Instance.ChangeLanguage(lang);
        ScreenTemplates.Register();
        var manager = Object.Instantiate(ShellTemplates.UIManager).GetComponent<UIManager>()!;
        yield return null;
        if (Environment.GetEnvironmentVariable("GALLERY_OVERLAY") == "1")
            manager.RootCanvas!.RenderMode = RenderMode.ScreenSpaceOverlay;
        foreach (var shot in shots)
        {
            // Before has to run first, because the Data delegate called below may read the state
            // it prepares. The screens underneath are queued next, so the shot's own screen is
            // pushed last and ends on top.
            shot.Before?.Invoke();
            foreach (var under in shot.Under)
                manager.QueuePush(new UIScreen.ID(under));
            manager.QueuePush(new UIScreen.ID(shot.Template), shot.Data?.Invoke(), shot.Template);
            yield return Wait.Seconds(1.2f);
            // Name and language form the file name, as in "home-en.png", so runs in different
            // languages can share a folder.
            host.RequestScreenshot(Path.Combine(output, $"{shot.Name}-{lang}.png"));
            Log.Info("[Gallery] commands " + Graphics.Current.DrawList.Commands.Count + " screen " + Screen.Width + "x" + Screen.Height + " top " + manager.GetTopScreen());
            // Two frames pass before the pop is queued, which keeps the screen up while the
            // requested capture is served.
            yield return null;
            yield return null;
            manager.QueuePopTo(new UIScreen.ID("none"), include: true);
            yield return Wait.Seconds(0.8f);
        }
        Application.Quit();
    }
}

/// <summary>
/// Being in this namespace, it wins over imported types called Object when Run uses the simple
/// name, and file scope keeps it from touching other code.
/// </summary>
file static class Object
{
    public static GameObject Instantiate(Template template) => EngineObject.Instantiate(template);
}
