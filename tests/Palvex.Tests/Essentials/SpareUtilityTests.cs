/*
 * Covers three separate helpers: tagged logging, e-mail links and the object pool. The two loader
 * classes exist to be callers whose names the log tags must show, and the tests read the results
 * from the host's log capture. The e-mail tests swap the URL opener for a list, so links are
 * recorded and nothing is launched.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Palvex.Essentials;

namespace Palvex.Tests.Essentials;

internal static class Loader
{
    /// <summary>
    /// Inlining could merge this method into the test and change which class appears as the caller,
    /// so it is switched off for each logging helper.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Info(string message) => CDebug.Log(message);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Error(string message) => CDebug.LogError(message);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void ErrorFromClosure(string message)
    {
        // The lambda captures message, so the log call is made from a nested closure class; the
        // tag must still read Loader.
        Action log = () => CDebug.LogError(message);
        log();
    }
}

/// <summary>
/// Colour and filter both show in the entry: the filter becomes the leading #NET# and the colour
/// replaces the #FFFFFF seen for the class without this attribute.
/// </summary>
[Log(Color = "#00FF00", Filter = "NET")]
internal static class NetLoader
{
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Info(string message) => CDebug.Log(message);
}

public class SpareUtilityTests : IDisposable
{
    private readonly HeadlessHost _Host = new();

    public void Dispose() => _Host.Dispose();

    private string[] Messages(LogLevel level) => [.. _Host.LogCapture.OfLevel(level).Select(e => e.Message)];

    [Fact]
    public void Tagged_entries_name_the_calling_class()
    {
        Loader.Info("x");
        NetLoader.Info("up");
        Loader.Error("x");
        Loader.ErrorFromClosure("y");

        Assert.Equal(["<Color=#FFFFFF>[Loader]</color> x", "#NET#<Color=#00FF00>[NetLoader]</color> up"], Messages(LogLevel.Info));
        Assert.Equal(["[] x", "[Loader] y"], Messages(LogLevel.Error));
    }

    [Fact]
    public void SendEmail_reports_the_first_missing_part_and_opens_nothing()
    {
        var opened = new List<string>();
        PalvexSettings.Current.OpenUrl = opened.Add;

        // Subject and body are both empty, yet only the subject is reported: checking stops at the
        // first missing part.
        EmailHelper.SendEmail("a@b.c", "", "");
        EmailHelper.SendEmail(null, "s", "b");

        Assert.Equal(["[Email Helper] Missing email subject.", "[Email Helper] Missing email recipient."], Messages(LogLevel.Error));
        Assert.Empty(opened);
    }

    [Fact]
    public void SendEmail_escapes_every_part_of_the_link()
    {
        var opened = new List<string>();
        PalvexSettings.Current.OpenUrl = opened.Add;

        EmailHelper.SendEmail("help@example.org", "Hi & bye", "a=1&cc=x@y.z #2");

        // In the body, & and = become %26 and %3D, so the text "cc=" stays part of the body and
        // cannot add a parameter to the link.
        Assert.Equal(["mailto:help@example.org?subject=Hi%20%26%20bye&body=a%3D1%26cc%3Dx%40y.z%20%232"], opened);
    }

    [Fact]
    public void Pooled_clones_are_numbered_and_a_despawned_one_comes_back_active_where_asked()
    {
        Template crate = _Host.World.Templates.Register("Crate", () => new GameObject("Crate"));
        // The spread runs the query once and to its end, so three clones are in use together
        // before any goes back to the pool.
        GameObject[] spawned = [.. Enumerable.Range(0, 3).Select(_ => SimplePool.Spawn(crate, Vector3.Zero, Vector3.Zero))];
        Assert.Equal(["Crate (1)", "Crate (2)", "Crate (3)"], spawned.Select(o => o.Name));

        SimplePool.Despawn(spawned[1]);
        Assert.False(spawned[1].ActiveSelf);
        GameObject again = SimplePool.Spawn(crate, new Vector3(3, 4, 0), new Vector3(0, 0, 90));

        // The freed second clone is handed out again instead of a fourth being built, and position
        // and rotation are set anew on it.
        Assert.Same(spawned[1], again);
        Assert.True(again.ActiveSelf);
        Assert.Equal(new Vector3(3, 4, 0), again.Transform.Position);
        Assert.Equal(90, again.Transform.EulerAngles.Z);
    }

    [Fact]
    public void Preloading_leaves_inactive_clones_under_the_container()
    {
        Template crate = _Host.World.Templates.Register("Crate", () => new GameObject("Crate"));
        Transform container = new GameObject("Pool").Transform;

        SimplePool.Preload(crate, container, 4);

        Assert.Equal(4, container.ChildCount);
        Assert.All(container.Children, c => Assert.False(c.GameObject.ActiveSelf));
    }

    [Fact]
    public void Despawning_an_object_no_pool_made_destroys_it()
    {
        var stray = new GameObject("Stray");
        SimplePool.Despawn(stray);
        // The log entry comes from Despawn, but the object is gone only once a frame has run.
        _Host.Step();

        Assert.False(stray.IsAlive());
        Assert.Contains("Object 'Stray' wasn't spawned from a pool. Destroying it instead.", Messages(LogLevel.Info));
    }
}
