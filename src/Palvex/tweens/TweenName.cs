namespace Palvex.TweenExt;

/// <summary>The name a tween descriptor is listed under in the authoring tools.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TweenName : Attribute
{
    private readonly string _Name;

    public TweenName(string name) => _Name = name;

    public string Name => _Name;
}
