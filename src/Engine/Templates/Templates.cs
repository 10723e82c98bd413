namespace Engine;

/// <summary>Game code's view of the current world's templates (<see cref="World.Templates"/>).</summary>
public static class Templates
{
    /// <inheritdoc cref="TemplateRegistry.Register"/>
    public static Template Register(string name, Func<GameObject> build) => World.Current.Templates.Register(name, build);

    /// <inheritdoc cref="TemplateRegistry.Find"/>
    public static Template? Find(string name) => World.Current.Templates.Find(name);

    /// <inheritdoc cref="TemplateRegistry.Get"/>
    public static Template Get(string name) => World.Current.Templates.Get(name);
}
