using Engine;
using Palvex.Essentials;
using Quenloft;
using Quenloft.Tilvara.UI;

namespace Quenloft.Tilvara;

/// <summary>The game's two scenes: the boot scene that starts everything, and the scene the game is played in.</summary>
public static class GameScenes
{
    public const string Boot = "Boot";

    /// <summary>Registers the scenes (and the managers' templates) with the current world.</summary>
    public static void Register()
    {
        ScreenTemplates.Register();
        Scenes.Register(Boot, _ => BuildBoot());
        Scenes.Register(Bootstrapper.GameSceneName, _ => BuildGame());
    }

    private static void BuildBoot()
    {
        var root = new GameObject("Bootstrapper");
        root.AddComponent<Backdrop>().Color = Color.FromHex("#123F3C");
        var bar = new GameObject("LoadingBar");
        bar.Transform.SetParent(root.Transform);
        var sparks = new GameObject("Sparks");
        sparks.Transform.SetParent(root.Transform);
        var title = new GameObject("Title");
        title.Transform.SetParent(root.Transform);
        title.AddComponent<SplashTitle>();

        var quality = new GameObject("QualityManager").AddComponent<QualityManager>();
        quality._GraphicsGPU = true;
        quality._ProcessorArch = true;
        quality._MinimumScreenAnimationsLevel = QualityLevel.Low;
        quality._MinimumAdornmentsLevel = QualityLevel.Medium;
        quality._MinimumParticlesLevel = QualityLevel.Medium;
        quality._MinimumIntroParticlesLevel = QualityLevel.Medium;

        // The labelled groups' loader (its labels are the ones the groups configure) and the catalogue that asks it for themes.
        new GameObject("LabelledAssetsManager").AddComponent<LabelledAssetsManager>();
        new GameObject("AdsManagerReporter").AddComponent<Palvex.Ads.AdsManagerReporter>();
        LabelledThemeGroups.Install(new GameObject("AssetBundleProvider").AddComponent<AssetBundleProvider>());

        var boot = root.AddComponent<Bootstrapper>();
        boot.LoadingBar = bar.AddComponent<LoadingBar>();
        boot._Particles.Add(sparks.AddComponent<BootParticles>());
        boot._QualityManager = quality;
        boot._ABManagerTemplate = ShellTemplates.AssetBundleManager;
        boot._GameStore = ShellTemplates.GameStore;
        boot._LocalizationManager = ShellTemplates.LocalizationManager;
        boot._UserManager = ShellTemplates.UserManager;
        boot._FirebaseHandler = ShellTemplates.FirebaseHandler;
        boot._RemoteConfig = ShellTemplates.RemoteConfig;
        boot._AmazonManager = ShellTemplates.AmazonManager;
        boot._PubMaticManager = ShellTemplates.PubMaticManager;
        boot._AppHarbrManager = ShellTemplates.AppHarbrManager;
        boot._AdsManager = ShellTemplates.AdsManager;
        boot._UIManager = ShellTemplates.UIManager;
        boot._AdjustManager = ShellTemplates.AdjustManager;
        boot._PushManager = ShellTemplates.LocalPushManager;
    }

    private static void BuildGame()
    {
        new GameObject("Background").AddComponent<Backdrop>();
        // The board's camera; the board fits it to the tiles.
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().BackgroundColor = Color.FromHex("#1E5F5B");
        camera.Transform.Position = new System.Numerics.Vector3(0f, 0f, -35f);
        // The tutorial screen's board lays its tiles out under this root, a little below the camera's line of sight
        // so that they sit above the screen's welcome panel and instruction.
        var tutorialTiles = new GameObject("TutorialTiles") { Tag = OnBoardingRenderer.RootTag };
        tutorialTiles.Transform.Position = new System.Numerics.Vector3(0f, -1.5f, 0f);
        GameAudio.Build();
        new GameObject("AdsObserver").AddComponent<AdsObserver>();
    }
}
