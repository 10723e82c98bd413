namespace Engine;

/// <summary>
/// The templates of one world by name. <see cref="Instantiate(Template, Transform?)"/> runs the template's
/// builder with creation hooks held back, places the copy, names it "&lt;template&gt;(Clone)", and only then
/// runs the hooks, so that a component's creation hook sees the values the builder gave it.
/// </summary>
public sealed class TemplateRegistry
{
    /// <summary>What the engine appends to a template's name to name a copy.</summary>
    public const string CloneSuffix = "(Clone)";

    private readonly World _World;
    private readonly Dictionary<string, Template> _Templates = new(StringComparer.Ordinal);

    internal TemplateRegistry(World world) => _World = world;

    /// <summary>Registers a builder under <paramref name="name"/>; the builder must return a new root object each call.</summary>
    public Template Register(string name, Func<GameObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        var template = new Template(name, build);
        if (!_Templates.TryAdd(name, template))
            throw new InvalidOperationException($"A template named '{name}' is already registered.");
        return template;
    }

    /// <summary>The template named <paramref name="name"/>, or null.</summary>
    public Template? Find(string name) => _Templates.GetValueOrDefault(name);

    /// <summary>The template named <paramref name="name"/>; a missing one is an error.</summary>
    public Template Get(string name) =>
        Find(name) ?? throw new KeyNotFoundException($"No template named '{name}' is registered.");

    public bool Contains(string name) => _Templates.ContainsKey(name);

    /// <summary>Builds a copy of <paramref name="template"/> under <paramref name="parent"/> (keeping the copy's local values) or at the root.</summary>
    public GameObject Instantiate(Template template, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        var objects = _World.Objects;
        objects.BeginBuild();
        try
        {
            var copy = template.Build()
                ?? throw new InvalidOperationException($"The template '{template.Name}' built nothing.");
            if (copy.IsDestroyed || copy.Transform.Parent is not null)
                throw new InvalidOperationException($"The template '{template.Name}' must build a new root object.");
            copy.Name = template.Name + CloneSuffix;
            if (parent is not null)
                copy.Transform.SetParent(parent, worldPositionStays: false);
            return copy;
        }
        finally
        {
            objects.EndBuild();
        }
    }

    /// <summary>Builds a copy of the template named <paramref name="name"/>.</summary>
    public GameObject Instantiate(string name, Transform? parent = null) => Instantiate(Get(name), parent);
}
