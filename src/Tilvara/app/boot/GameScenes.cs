using Engine;

namespace Quenloft.Tilvara;

/// <summary>The game's two scenes: the boot scene that starts everything, and the scene the game is played in.</summary>
public static class GameScenes
{
    public const string Boot = "Boot";

    /// <summary>Registers the scenes with the current world.</summary>
    public static void Register()
    {
        Scenes.Register(Boot, _ =>
        {
            var root = new GameObject("Bootstrapper");
            root.AddComponent<Backdrop>().Color = Color.FromHex("#123F3C");
            var bar = new GameObject("LoadingBar");
            bar.Transform.SetParent(root.Transform);
            var boot = root.AddComponent<Bootstrapper>();
            boot.LoadingBar = bar.AddComponent<LoadingBar>();
        });
        Scenes.Register(Bootstrapper.GameSceneName, _ =>
        {
            new GameObject("Background").AddComponent<Backdrop>();
        });
    }
}
