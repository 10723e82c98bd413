namespace LevelForge.Levels;

/// <summary>What one level should be like: about how many tiles on how many floors.</summary>
public readonly record struct LevelTarget(int Tiles, int Floors);
