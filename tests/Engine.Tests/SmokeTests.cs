/*
 * Steps a headless host three frames and expects three Update calls, which shows that the loop
 * reaches a component once per frame.
 */
namespace Engine.Tests;

public sealed class SmokeTests : IDisposable
{
    private readonly HeadlessHost _Host = new();

    public void Dispose() => _Host.Dispose();

    private sealed class Counter : Component
    {
        public int Updates;

        protected override void Update() => Updates++;
    }

    [Fact]
    public void A_component_updates_once_per_frame()
    {
        var counter = new GameObject("Counter").AddComponent<Counter>();
        _Host.Step(3);
        Assert.Equal(3, counter.Updates);
    }
}
