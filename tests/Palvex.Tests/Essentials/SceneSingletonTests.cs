/*
 * Exercises SceneSingleton through small nested managers that differ in their template attribute
 * or persistence override. Reading Instance finds or creates the component, while HasInstance only
 * reports, so the tests read HasInstance first where creation matters. xUnit builds the class anew
 * for each test, so each one works in its own headless host, disposed afterwards.
 */
using Engine;
using Palvex.Essentials;

namespace Palvex.Tests.Essentials;

public class SceneSingletonTests : IDisposable
{
    private readonly HeadlessHost _Host = new();

    public void Dispose() => _Host.Dispose();

    private sealed class Manager : SceneSingleton<Manager>
    {
        /// <summary>
        /// Counts runs of the hook, which tells a single initialisation from a skipped or repeated
        /// one.
        /// </summary>
        public int Initialized;

        protected override void Initialize() => Initialized++;
    }

    [Template("ThemedManager")]
    private sealed class ThemedManager : SceneSingleton<ThemedManager>
    {
        /// <summary>
        /// Stays 0 unless a template builder sets it, so a 3 shows that the instance was copied
        /// from the template.
        /// </summary>
        public int Level;
    }

    [Template("MissingTemplate")]
    private sealed class OrphanManager : SceneSingleton<OrphanManager>;

    [Template("")]
    private sealed class UnnamedManager : SceneSingleton<UnnamedManager>;

    private sealed class Local : SceneSingleton<Local>
    {
        protected override bool _PersistOnLoad => false;
    }

    /// <summary>Reads <see cref="Manager.Instance"/> from its own creation hook, before the manager beside it has run its own.</summary>
    private sealed class EarlyReader : Component
    {
        public Manager? Seen;

        protected override void Awake() => Seen = Manager.Instance;
    }

    [Fact]
    public void The_first_read_creates_one_initialised_instance_on_a_new_object_that_persists()
    {
        // HasInstance must not create anything itself; the empty object list on the next line
        // confirms it.
        Assert.False(Manager.HasInstance);
        Assert.Empty(_Host.World.AllObjects);

        Manager first = Manager.Instance;

        Assert.True(Manager.HasInstance);
        Assert.Equal(1, first.Initialized);
        GameObject host = Assert.Single(_Host.World.AllObjects);
        Assert.Single(host.Components.OfType<Manager>());
        Assert.Equal(SceneDirector.PersistentSceneName, host.Scene.Name);
        Assert.Same(first, Manager.Instance);
        Assert.Single(_Host.World.AllObjects);
    }

    [Fact]
    public void A_later_component_destroys_its_own_object_and_is_never_the_instance()
    {
        Manager first = Manager.Instance;
        var later = new GameObject("Later").AddComponent<Manager>();
        // Destruction requested by the later component takes effect by the end of a frame, so
        // liveness is checked only after this step.
        _Host.Step();

        Assert.False(later.GameObject.IsAlive());
        // The duplicate is turned away before its Initialize hook, so setup work in that hook runs
        // for the kept instance alone.
        Assert.Equal(0, later.Initialized);
        Assert.Same(first, Manager.Instance);
        Assert.Equal(1, first.Initialized);
    }

    [Fact]
    public void Of_several_live_components_found_at_the_first_read_the_first_is_kept_and_the_others_go_at_once()
    {
        // Creating them inside one build holds their creation hooks back, as a scene load does, so none has recorded itself yet.
        Manager? a = null, b = null;
        _Host.World.Templates.Register("Pair", () =>
        {
            var root = new GameObject("Pair");
            a = new GameObject("A").AddComponent<Manager>();
            b = new GameObject("B").AddComponent<Manager>();
            a.Transform.SetParent(root.Transform, false);
            b.Transform.SetParent(root.Transform, false);
            // Sitting on the root, the reader asks for Instance while a and b are both live but
            // unrecorded, so the lookup itself has to choose between them.
            root.AddComponent<EarlyReader>();
            return root;
        });

        EarlyReader reader = EngineObject.Instantiate<EarlyReader>(Templates.Get("Pair"))!;

        Assert.Same(a, reader.Seen);
        // No frame has been stepped since the lookup, so b was destroyed immediately and not at
        // the end of a frame.
        Assert.False(b!.GameObject.IsAlive());
        // The recorded component still ran its own creation hook once: it kept itself and initialised.
        Assert.True(a!.GameObject.IsAlive());
        Assert.Same(a, Manager.Instance);
        Assert.Equal(1, a.Initialized);
    }

    [Fact]
    public void After_the_instance_is_destroyed_the_next_read_creates_a_fresh_one()
    {
        Manager first = Manager.Instance;
        EngineObject.Destroy(first.GameObject);
        // Destroy is deferred; after this step the recorded instance is dead and HasInstance has
        // to report false although a component was once recorded.
        _Host.Step();

        Assert.False(Manager.HasInstance);
        Manager second = Manager.Instance;
        Assert.NotSame(first, second);
        // The counter belongs to the new component, so 1 means the replacement ran its own
        // initialisation.
        Assert.Equal(1, second.Initialized);
    }

    [Fact]
    public void A_named_template_is_copied_and_the_copy_takes_the_template_name()
    {
        _Host.World.Templates.Register("ThemedManager", () =>
        {
            var go = new GameObject("Built");
            // The builder names its object "Built" and sets Level to 3. The copy keeps the level
            // but is renamed after the template, which the two assertions below tell apart.
            go.AddComponent<ThemedManager>().Level = 3;
            return go;
        });

        ThemedManager instance = ThemedManager.Instance;

        Assert.Equal(3, instance.Level);
        Assert.Equal("ThemedManager", instance.GameObject.Name);
        // One object carries the component, so creating the copy leaves no second manager in the
        // world.
        Assert.Single(_Host.World.AllObjects, o => o.GetComponent<ThemedManager>() is not null);
    }

    [Fact]
    public void A_template_without_the_component_gets_one_added()
    {
        _Host.World.Templates.Register("ThemedManager", () => new GameObject("Bare"));

        ThemedManager instance = ThemedManager.Instance;

        Assert.Equal("ThemedManager", instance.GameObject.Name);
        Assert.True(ThemedManager.HasInstance);
    }

    [Fact]
    public void A_missing_or_unnamed_template_gives_no_instance_and_creates_nothing()
    {
        // The result is null and not an exception, and there is no fallback to a plain new object:
        // the world is still empty after both reads.
        Assert.Null(OrphanManager.Instance);
        Assert.Null(UnnamedManager.Instance);
        Assert.False(OrphanManager.HasInstance);
        Assert.Empty(_Host.World.AllObjects);
    }

    [Fact]
    public void A_singleton_that_does_not_persist_stays_in_its_scene()
    {
        Assert.NotEqual(SceneDirector.PersistentSceneName, Local.Instance.GameObject.Scene.Name);
    }
}
