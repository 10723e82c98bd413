namespace Palvex.Essentials;

/// <summary>Names the registered template from which a <see cref="SceneSingleton{T}"/> is created on first access.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class TemplateAttribute : Attribute
{
    /// <summary>The template's registered name.</summary>
    public string Name;

    public TemplateAttribute(string name) => Name = name;
}
