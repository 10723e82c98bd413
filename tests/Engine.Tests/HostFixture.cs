namespace Engine.Tests;

/// <summary>Base of test classes that need a fresh world: one headless host per test.</summary>
public abstract class HostFixture : IDisposable
{
    protected HostFixture() => Host = new HeadlessHost();

    protected HeadlessHost Host { get; }

    public void Dispose() => Host.Dispose();
}
