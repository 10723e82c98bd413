using Engine;

namespace Quenloft.Tilvara.UI;

/// <summary>Base of every screen.</summary>
/// <remarks>Holds the screen id and the screen data so far; the screen contract belongs to the screen framework.</remarks>
public abstract class UIScreen : Component
{
    /// <summary>A screen's id: its name, and the template used when a push names none. Ids are equal by name.</summary>
    public sealed class ID : IEquatable<ID>
    {
        public readonly string Name;
        public readonly string DefaultTemplateName;

        public ID(string name) : this(name, name)
        {
        }

        public ID(string name, string defaultTemplateName)
        {
            Name = name;
            DefaultTemplateName = defaultTemplateName;
        }

        public bool Equals(ID? other) => other is not null && string.Equals(Name, other.Name, StringComparison.Ordinal);

        public override bool Equals(object? obj) => obj is ID other && Equals(other);

        public override int GetHashCode() => Name.GetHashCode(StringComparison.Ordinal);

        public override string ToString() => Name;
    }

    /// <summary>The string-keyed data handed over with a push.</summary>
    public sealed class Data
    {
        private readonly Dictionary<string, object?> _Data;

        public Data() => _Data = new Dictionary<string, object?>();

        public Data(int capacity) => _Data = new Dictionary<string, object?>(capacity);

        public void Add(string key, object? value) => _Data.Add(key, value);

        public bool TryGet(string key, out object? value) => _Data.TryGetValue(key, out value);

        /// <summary>The value under <paramref name="key"/> as a <typeparamref name="T"/>; the default and false when absent.</summary>
        public bool TryGet<T>(string key, out T value)
        {
            if (!_Data.TryGetValue(key, out var boxed))
            {
                value = default!;
                return false;
            }
            if (boxed is null && !typeof(T).IsValueType)
            {
                value = default!;
                return true;
            }
            if (boxed is not T typed)
                throw new InvalidCastException($"[Sorvane.Screen.Data] Could not cast data object '{key}' to type '{typeof(T).Name}'");
            value = typed;
            return true;
        }
    }
}
