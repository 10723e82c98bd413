using Engine;

namespace Palvex.Essentials;

/// <summary>The recorded instance of one singleton type in one engine world.</summary>
/// <remarks>
/// Kept per world rather than in a plain static so that every world (every test) starts with no instance.
/// The last world's slot is cached: reading an instance every frame costs a reference comparison.
/// </remarks>
internal sealed class InstanceSlot<T> where T : class
{
    private sealed record Cached(World World, InstanceSlot<T> Slot);

    private static Cached? _Last;

    /// <summary>The recorded instance, or null.</summary>
    public T? Instance;

    /// <summary>An instance is recorded (it may have been destroyed since without its destroy hook having run yet).</summary>
    public bool Instantiated;

    /// <summary>The application is quitting.</summary>
    public bool QuittingApp;

    /// <summary>The slot of <typeparamref name="T"/> in <paramref name="world"/>.</summary>
    public static InstanceSlot<T> Of(World world)
    {
        Cached? last = _Last;
        if (last is not null && ReferenceEquals(last.World, world))
            return last.Slot;
        InstanceSlot<T> slot = world.State<InstanceSlot<T>>();
        _Last = new Cached(world, slot);
        return slot;
    }

    /// <summary>The slot of <typeparamref name="T"/> in the current world.</summary>
    public static InstanceSlot<T> Current => Of(World.Current);
}
