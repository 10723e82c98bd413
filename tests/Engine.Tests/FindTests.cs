/*
 * Pins what the object searches return: by type, by exact name, by tag, and up or down the
 * hierarchy. The tests build a small scene in the fresh world that HostFixture provides, switch
 * some objects off and compare what the default search finds with what it finds when inactive
 * objects are asked for. Marker is an empty component private to this class, so the matches are
 * just the ones a test adds.
 */
namespace Engine.Tests;

public sealed class FindTests : HostFixture
{
    private sealed class Marker : Component
    {
    }

    [Fact]
    public void Find_by_type_sees_inactive_objects_only_when_asked()
    {
        var active = new GameObject("Active").AddComponent<Marker>();
        var hiddenGo = new GameObject("Hidden");
        var hidden = hiddenGo.AddComponent<Marker>();
        hiddenGo.SetActive(false);
        var disabled = new GameObject("Disabled").AddComponent<Marker>();
        // Disabling a component is not the same as deactivating its object: the default search
        // still returns this one.
        disabled.Enabled = false;

        Assert.Equal(new[] { active, disabled }, EngineObject.FindObjectsOfType<Marker>());
        Assert.Equal(new[] { active, hidden, disabled }, EngineObject.FindObjectsOfType<Marker>(includeInactive: true));
        Assert.Same(active, EngineObject.FindObjectOfType<Marker>());
        Assert.Null(EngineObject.FindObjectOfType<HookRecorder>());
    }

    [Fact]
    public void Find_by_name_is_exact_and_sees_inactive_objects_only_when_asked()
    {
        var child = new GameObject("Game_Screen");
        child.Transform.SetParent(new GameObject("Canvas").Transform);
        // The parent is switched off, not the child, so the child counts as inactive through its
        // ancestor.
        child.Transform.Parent!.GameObject.SetActive(false);
        // Differs from the child's name only in case, so the null from the first search also shows
        // that case matters.
        new GameObject("game_screen");

        Assert.Null(GameObject.Find("Game_Screen"));
        Assert.Same(child, GameObject.Find("Game_Screen", includeInactive: true));
        Assert.Null(GameObject.Find("Game_Scree", includeInactive: true));
    }

    [Fact]
    public void Components_are_found_on_children_depth_first_with_inactive_ones_on_request()
    {
        var root = new GameObject("Root");
        var a = new GameObject("A");
        a.Transform.SetParent(root.Transform);
        var a1 = new GameObject("A1");
        a1.Transform.SetParent(a.Transform);
        var b = new GameObject("B");
        b.Transform.SetParent(root.Transform);
        var ma1 = a1.AddComponent<Marker>();
        var mb = b.AddComponent<Marker>();
        // Takes A1 out of the default search along with A, which leaves B's marker. With inactive
        // objects included, A1 comes first because A's whole branch is walked before B.
        a.SetActive(false);

        Assert.Same(mb, root.GetComponentInChildren<Marker>());
        Assert.Same(ma1, root.GetComponentInChildren<Marker>(includeInactive: true));
        Assert.Equal(new[] { mb }, root.GetComponentsInChildren<Marker>());
        Assert.Equal(new[] { ma1, mb }, root.GetComponentsInChildren<Marker>(includeInactive: true));
        // Whichever Transform on the way up is returned, its Root is the same object.
        Assert.Same(root.Transform, a1.GetComponentInParent<Transform>() is { } t ? t.Root : null);
        Assert.Same(a1.Transform, root.Transform.Find("A/A1"));
        Assert.Null(root.Transform.Find("A/B"));
    }

    [Fact]
    public void Find_with_tag_returns_an_active_tagged_object()
    {
        var panel = new GameObject("Panel") { Tag = "CenterPanel" };
        Assert.Same(panel, GameObject.FindWithTag("CenterPanel"));
        panel.SetActive(false);
        Assert.Null(GameObject.FindWithTag("CenterPanel"));
    }
}
