using Engine;

namespace Quenloft.Tilvara.Tests.App;

/// <summary>Notes, at the end of every frame, the time since launch at which each watched condition first held.</summary>
internal sealed class Milestones
{
    private readonly List<(string Name, Func<bool> Holds)> _Watched = new();
    private readonly Dictionary<string, float> _First = new();

    public Milestones(World world) => world.Loop.Add(FramePhase.EndOfFrame, Check);

    /// <summary>Watches <paramref name="holds"/> under <paramref name="name"/>.</summary>
    public Milestones Watch(string name, Func<bool> holds)
    {
        _Watched.Add((name, holds));
        return this;
    }

    /// <summary>When the condition first held, in seconds since launch; fails when it never did.</summary>
    public float this[string name] => _First.TryGetValue(name, out float at) ? at : throw new Xunit.Sdk.XunitException(name + " never happened");

    public bool Reached(string name) => _First.ContainsKey(name);

    /// <summary>The watched names in the order they first held.</summary>
    public IReadOnlyList<string> Order => _First.OrderBy(p => p.Value).ThenBy(p => _Watched.FindIndex(w => w.Name == p.Key)).Select(p => p.Key).ToArray();

    private void Check(World world)
    {
        foreach ((string name, Func<bool> holds) in _Watched)
        {
            if (!_First.ContainsKey(name) && holds())
                _First[name] = world.Time.RealtimeSinceStartup;
        }
    }
}
