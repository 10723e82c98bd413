using Engine;

namespace Palvex.GameServices;

/// <summary>
/// The request classes that may be stored for a later retry, by full type name. A stored entry is rebuilt only
/// through this table, never by looking a name up in the loaded code, so a changed file cannot make anything else.
/// </summary>
public sealed class OfflineRequestRegistry
{
    private readonly Dictionary<string, Func<IOfflineService>> _Factories = new(StringComparer.Ordinal);

    public static OfflineRequestRegistry Current => World.Current.State<OfflineRequestRegistry>();

    public void Register<T>() where T : IServiceRequest, IOfflineService, new() => _Factories[typeof(T).FullName!] = () => new T();

    public bool IsKnown(string typeName) => _Factories.ContainsKey(typeName);

    public IOfflineService? Create(string typeName) => _Factories.TryGetValue(typeName, out var make) ? make() : null;
}
