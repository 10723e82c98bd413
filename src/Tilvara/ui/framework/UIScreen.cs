using Engine;

namespace Quenloft.Tilvara.UI;

/// <summary>Base of every screen: its id and template name, and the data handed over with a push.</summary>
public abstract class UIScreen : Component
{
    /// <summary>A screen id: a name, and the template used when a push names none. Ids are equal when their names are.</summary>
    public sealed class ID : IEquatable<ID>
    {
        public ID(string name, string? defaultTemplateName = null)
        {
            Name = name;
            DefaultTemplateName = defaultTemplateName ?? name;
        }

        public string Name { get; }

        public string DefaultTemplateName { get; }

        public bool Equals(ID? other) => other is not null && string.Equals(Name, other.Name, StringComparison.Ordinal);

        public override bool Equals(object? obj) => obj is ID other && Equals(other);

        public override int GetHashCode() => Name.GetHashCode(StringComparison.Ordinal);

        public override string ToString() => Name;

        public static bool operator ==(ID? a, ID? b) => a is null ? b is null : a.Equals(b);

        public static bool operator !=(ID? a, ID? b) => !(a == b);
    }

    /// <summary>The string-keyed data handed over with a push.</summary>
    public sealed class Data
    {
        private readonly Dictionary<string, object?> _Values;

        public Data() => _Values = new Dictionary<string, object?>();

        public Data(int capacity) => _Values = new Dictionary<string, object?>(capacity);

        public void Add(string key, object? value) => _Values.Add(key, value);

        public bool TryGet(string key, out object? value) => _Values.TryGetValue(key, out value);

        public bool TryGet<T>(string key, out T? value)
        {
            if (!_Values.TryGetValue(key, out object? stored))
            {
                value = default;
                return false;
            }
            value = stored is null ? default : stored is T typed
                ? typed
                : throw new InvalidCastException($"[Sorvane.Screen.Data] Could not cast data object '{key}' to type '{typeof(T).Name}'");
            return true;
        }
    }

    public ID? Id { get; private set; }

    public string TemplateName { get; private set; } = "";

    /// <summary>Stores the id and template name.</summary>
    public void Setup(ID id, string templateName)
    {
        Id = id;
        TemplateName = templateName;
    }
}
