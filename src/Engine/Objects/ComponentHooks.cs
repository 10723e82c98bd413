using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Which per-frame hooks a component type overrides, so that the loop calls only those.</summary>
internal sealed class ComponentHooks
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> _Cache = new();

    private ComponentHooks(bool update, bool lateUpdate)
    {
        HasUpdate = update;
        HasLateUpdate = lateUpdate;
    }

    public bool HasUpdate { get; }
    public bool HasLateUpdate { get; }

    public static ComponentHooks Of(Type type) => _Cache.GetOrAdd(type, static t => new ComponentHooks(Overrides(t, "Update"), Overrides(t, "LateUpdate")));

    private const BindingFlags _Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    // A method that merely hides the hook (no "override") is not called, so it does not count.
    private static bool Overrides(Type type, string name)
    {
        var hook = typeof(Component).GetMethod(name, _Instance, Type.EmptyTypes)!;
        return type.GetMethods(_Instance).Any(m => m.DeclaringType != typeof(Component) && m.GetBaseDefinition() == hook);
    }
}
