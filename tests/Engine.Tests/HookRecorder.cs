/*
 * Lets a test check the order of lifecycle hooks by comparing one list of strings. Each override
 * hands its hook's name to Note, which puts the component's Name in front. Recorders given the
 * same Calls list interleave their entries in call order.
 */
namespace Engine.Tests;

/// <summary>A component that writes every hook it receives into a shared list as "Name.Hook".</summary>
public class HookRecorder : Component
{
    public List<string> Calls = new();

    private void Note(string hook) => Calls.Add($"{Name}.{hook}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    /// <summary>
    /// A bool is formatted with a capital, so the entry ends in "Pause(True)" or "Pause(False)".
    /// </summary>
    protected override void OnApplicationPause(bool paused) => Note($"Pause({paused})");
    protected override void OnApplicationFocus(bool focused) => Note($"Focus({focused})");
    protected override void OnApplicationQuit() => Note("Quit");
}
