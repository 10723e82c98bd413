namespace Engine;

/// <summary>How a scene load treats the scenes already loaded.</summary>
public enum LoadSceneMode
{
    /// <summary>Unload every scene (except the objects kept across loads) and make the new one active.</summary>
    Single,

    /// <summary>Add the scene beside the loaded ones.</summary>
    Additive,
}
