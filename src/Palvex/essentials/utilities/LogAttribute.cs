namespace Palvex.Essentials;

/// <summary>How <see cref="CDebug.Log"/> marks the entries of a class: a colour and a tag in front.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class LogAttribute : Attribute
{
    /// <summary>Colour written into the entry's markup, such as "#FFFFFF".</summary>
    public string Color = "";

    /// <summary>Tag written in front of the entry, between "#" signs.</summary>
    public string Filter = "";
}
