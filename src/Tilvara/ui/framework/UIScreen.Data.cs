namespace Quenloft.Tilvara.UI;

public abstract partial class UIScreen
{
    /// <summary>The string-keyed values handed to a screen with its push.</summary>
    /// <remarks>Screens read it with the typed <see cref="TryGet{T}"/>, so an absent key leaves the type's default.</remarks>
    public sealed class Data
    {
        private readonly Dictionary<string, object?> _Data;

        public Data() => _Data = new Dictionary<string, object?>();

        public Data(int capacity) => _Data = new Dictionary<string, object?>(capacity);

        /// <summary>Adds one entry; a key added twice is an error.</summary>
        public void Add(string key, object? value) => _Data.Add(key, value);

        /// <summary>The value under <paramref name="key"/>; an absent key is an error.</summary>
        public object? Get(string key) =>
            _Data.TryGetValue(key, out var value) ? value : throw new KeyNotFoundException($"[Sorvane.Screen.Data] No object found for key '{key}'");

        /// <summary>The value under <paramref name="key"/> as a <typeparamref name="T"/>; an absent key or a value of another type is an error.</summary>
        public T Get<T>(string key) => Cast<T>(key, Get(key));

        public bool TryGet(string key, out object? value) => _Data.TryGetValue(key, out value);

        /// <summary>The value under <paramref name="key"/> as a <typeparamref name="T"/>; the type's default and false when absent.</summary>
        /// <exception cref="InvalidCastException">The value is of another type.</exception>
        public bool TryGet<T>(string key, out T value)
        {
            if (!_Data.TryGetValue(key, out var boxed))
            {
                value = default!;
                return false;
            }
            value = Cast<T>(key, boxed);
            return true;
        }

        private static T Cast<T>(string key, object? boxed)
        {
            if (boxed is T typed)
                return typed;
            if (boxed is null && default(T) is null)
                return default!;
            throw new InvalidCastException($"[Sorvane.Screen.Data] Could not cast data object '{key}' to type '{typeof(T).Name}'");
        }
    }
}
