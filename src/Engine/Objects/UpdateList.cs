namespace Engine;

/// <summary>
/// The components that receive one per-frame hook, in the order they were enabled. Removal leaves a hole so that
/// a walk in progress is not disturbed; holes are squeezed out between walks.
/// </summary>
internal sealed class UpdateList
{
    private readonly List<Component?> _Items = new();
    private readonly bool _Late;
    private int _Holes;
    private int _Walking;

    public UpdateList(bool late) => _Late = late;

    public int Count => _Items.Count - _Holes;

    private ref int SlotOf(Component c) => ref _Late ? ref c.LateUpdateSlot : ref c.UpdateSlot;

    public void Add(Component c)
    {
        ref var slot = ref SlotOf(c);
        if (slot >= 0)
            return;
        slot = _Items.Count;
        _Items.Add(c);
    }

    public void Remove(Component c)
    {
        ref var slot = ref SlotOf(c);
        if (slot < 0)
            return;
        _Items[slot] = null;
        slot = -1;
        _Holes++;
    }

    /// <summary>Calls the hook of every component present when the walk began and still present, once started.</summary>
    public void Run()
    {
        _Walking++;
        try
        {
            var count = _Items.Count;
            for (var i = 0; i < count; i++)
            {
                var c = _Items[i];
                if (c is null || !c.Started)
                    continue;
                if (_Late)
                    c.CallLateUpdate();
                else
                    c.CallUpdate();
            }
        }
        finally
        {
            _Walking--;
        }
        if (_Walking == 0 && _Holes > 0)
            Compact();
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _Items.Count; read++)
        {
            var c = _Items[read];
            if (c is null)
                continue;
            SlotOf(c) = write;
            _Items[write++] = c;
        }
        _Items.RemoveRange(write, _Items.Count - write);
        _Holes = 0;
    }
}
