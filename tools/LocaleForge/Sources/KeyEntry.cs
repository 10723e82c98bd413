namespace LocaleForge.Sources;

/// <summary>One text key of the game: its id, whether the key enumeration names it, where it shows, and its English text.</summary>
public sealed record KeyEntry(string Key, int Id, bool Member, string Used, string En);
