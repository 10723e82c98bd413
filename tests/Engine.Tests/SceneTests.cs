/*
 * Checks synchronous and asynchronous scene loads: their progress, the order of wake, loaded event
 * and start, and which objects outlive a load. Each test that loads a scene first calls
 * RegisterScenes, which supplies two scene builders and logs the loaded event. Probe components
 * add their own lifecycle calls to the same _Events list, so one list shows the whole order. An
 * asynchronous load moves only when the host is stepped and takes four frames.
 */
namespace Engine.Tests;

public sealed class SceneTests : HostFixture
{
    private readonly List<string> _Events = new();

    private sealed class Probe : Component
    {
        /// <summary>
        /// Null unless a builder sets it; the probe in Boot has none and so logs nothing.
        /// </summary>
        public Action<string>? Note;

        protected override void Awake() => Note?.Invoke($"{Name}.Awake");
        protected override void Start() => Note?.Invoke($"{Name}.Start");
        protected override void OnDestroy() => Note?.Invoke($"{Name}.OnDestroy");
    }

    private void RegisterScenes()
    {
        Scenes.Register("Boot", _ => new GameObject("Bootstrapper").AddComponent<Probe>());
        Scenes.Register("GameScene", _ =>
        {
            var camera = new GameObject("Main Camera");
            // The builder sets fields after adding: the creation hook must still see them.
            camera.AddComponent<Probe>().Note = _Events.Add;
        });
        Scenes.SceneLoaded += (scene, mode) => _Events.Add($"loaded {scene.Name} {mode}");
    }

    [Fact]
    public void An_asynchronous_load_reaches_0_9_before_the_scene_is_activated()
    {
        RegisterScenes();
        Scenes.LoadScene("Boot");
        var operation = Scenes.LoadSceneAsync("GameScene");
        var progress = new List<float>();
        // The limit of 20 entries ends the loop if the operation never finishes, so the test fails
        // instead of hanging.
        while (!operation.IsDone && progress.Count < 20)
        {
            Host.Step();
            progress.Add(operation.Progress);
        }

        // One entry per frame, rounded to hide float error. The scene becomes active in the fourth
        // frame, when progress jumps from 0.9 to 1.
        Assert.Equal(new[] { 0.3f, 0.6f, 0.9f, 1f }, progress.Select(p => MathF.Round(p, 2)));
        Assert.Equal("GameScene", Scenes.ActiveScene.Name);
        Assert.Equal("GameScene", operation.Scene!.Name);
        Assert.Null(GameObject.Find("Bootstrapper"));
        Assert.NotNull(GameObject.Find("Main Camera"));
    }

    [Fact]
    public void A_load_not_allowed_to_activate_holds_at_0_9()
    {
        RegisterScenes();
        var operation = Scenes.LoadSceneAsync("GameScene");
        operation.AllowSceneActivation = false;
        // Ten frames are well over the four a load needs, so only the flag can be holding it back.
        // Once allowed, a single frame completes it.
        Host.Step(10);
        Assert.Equal(0.9f, operation.Progress, 3);
        Assert.False(operation.IsDone);

        operation.AllowSceneActivation = true;
        Host.Step();
        Assert.True(operation.IsDone);
    }

    [Fact]
    public void Loaded_objects_wake_before_the_loaded_event_and_start_after_it()
    {
        RegisterScenes();
        Scenes.LoadSceneAsync("GameScene");
        Host.Step(5);
        Assert.Equal(new[] { "Main Camera.Awake", "loaded GameScene Single", "Main Camera.Start" }, _Events);
    }

    [Fact]
    public void Objects_kept_across_loads_survive_and_the_rest_is_destroyed()
    {
        RegisterScenes();
        Scenes.LoadScene("Boot");
        var manager = new GameObject("[Manager]");
        var child = new GameObject("Child");
        child.Transform.SetParent(manager.Transform);
        // Called on a component of the child, yet it keeps the whole hierarchy: the parent
        // [Manager] survives as well, and the child moves to the persistent scene.
        EngineObject.DontDestroyOnLoad(child.AddComponent<Probe>());
        var boot = EngineObject.FindObjectOfType<Probe>()!;
        Assert.Equal("Bootstrapper", boot.Name);

        Scenes.LoadScene("GameScene");

        Assert.False(boot.IsAlive());
        Assert.True(manager.IsAlive());
        Assert.True(child.IsAlive());
        Assert.Equal(SceneDirector.PersistentSceneName, child.Scene.Name);
        // The kept child's probe and the new Main Camera's; the one from Boot is gone.
        Assert.Equal(2, EngineObject.FindObjectsOfType<Probe>().Length);
    }

    [Fact]
    public void A_routine_can_wait_for_a_load_and_the_completed_event_fires()
    {
        RegisterScenes();
        var completed = false;
        var waited = false;
        var operation = Scenes.LoadSceneAsync("GameScene");
        operation.Completed += _ => completed = true;
        Routines.Start(WaitFor(operation, () => waited = true));
        // Three frames bring progress to 0.9, where neither the event nor the waiting routine may
        // have fired. The fourth activates the scene and triggers both.
        Host.Step(3);
        Assert.False(completed || waited);
        Host.Step();
        Assert.True(completed);
        Assert.True(waited);
    }

    private static System.Collections.IEnumerator WaitFor(SceneLoadOperation operation, Action then)
    {
        yield return operation;
        then();
    }

    [Fact]
    public void Loading_an_unknown_scene_is_an_error()
    {
        // The name is checked during the call itself, so no frame needs to be stepped to see the
        // error.
        Assert.Throws<InvalidOperationException>(() => Scenes.LoadSceneAsync("Nowhere"));
        Assert.Throws<InvalidOperationException>(() => Scenes.LoadScene("Nowhere"));
    }
}
