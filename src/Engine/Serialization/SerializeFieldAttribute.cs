namespace Engine;

/// <summary>Marks a private or protected field for saving: <see cref="Json"/> then reads and writes it like a public one.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute
{
}
