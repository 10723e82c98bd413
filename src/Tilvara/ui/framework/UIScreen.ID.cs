/*
 * Identifies a screen by name, so that lookups among the live screens and the check for a stale
 * pop match separate instances.
 */
namespace Quenloft.Tilvara.UI;

public abstract partial class UIScreen
{
    /// <summary>A screen's id: its name, and the template used when a push names none. Ids are equal by name alone.</summary>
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

        /// <summary>
        /// Hashes only the name, as Equals compares it; mixing in the template would give equal ids
        /// different hashes.
        /// </summary>
        public override int GetHashCode() => Name.GetHashCode(StringComparison.Ordinal);

        public override string ToString() => Name;

        /// <summary>
        /// Accepts null on either side, which a plain Equals call could not do on the left.
        /// </summary>
        public static bool operator ==(ID? left, ID? right) => left is null ? right is null : left.Equals(right);

        public static bool operator !=(ID? left, ID? right) => !(left == right);
    }
}
