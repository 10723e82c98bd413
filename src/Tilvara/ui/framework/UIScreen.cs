using Engine;

namespace Quenloft.Tilvara.Managers.UI;

/// <summary>A screen, as far as the calendar reads its data. A stand-in until the screen framework lands.</summary>
public class UIScreen : Component
{
    /// <summary>String-keyed data handed to a screen with its push.</summary>
    public sealed class Data
    {
        private readonly Dictionary<string, object?> _Values = new(StringComparer.Ordinal);

        public void Add(string key, object? value) => _Values[key] = value;

        /// <summary>The value under <paramref name="key"/> as a <typeparamref name="T"/>; default and false when absent or of another type.</summary>
        public bool TryGet<T>(string key, out T value)
        {
            if (_Values.TryGetValue(key, out object? stored) && stored is T typed)
            {
                value = typed;
                return true;
            }
            value = default!;
            return false;
        }
    }
}
