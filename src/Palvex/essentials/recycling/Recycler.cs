using System.Collections;
using Engine;

namespace Palvex.Essentials;

/// <summary>Pools copies of templates so that objects made and discarded often are reused.</summary>
/// <remarks>
/// Each template has a first-in first-out queue of waiting copies with a cap; a routine bound to the recycler
/// trims the queues to their caps every <see cref="CleanupDelay"/> seconds, at most ten copies per queue a pass.
/// Waiting copies stay alive under <see cref="RecycleBin"/>; they are neither deactivated nor hidden.
/// Every copy a template builds must carry a <see cref="PoolingObject"/> at its root (one is added otherwise).
/// </remarks>
public sealed class Recycler : Component
{
    internal const string DuplicateItemMessage = "Tried to recycle an existing item";
    private const int MaxDestroyedPerPass = 10;

    /// <summary>Where waiting copies are parented; null keeps them at the scene root.</summary>
    public Transform? RecycleBin;

    /// <summary>Seconds between trimming passes; 0 or less means no trimming.</summary>
    public float CleanupDelay = 10f;

    /// <summary>Cap of a queue that <see cref="Recycle"/> creates.</summary>
    public int DefaultMaxObjects = 10;

    private readonly Dictionary<int, RecycleQueue> _Bin = new();

    // Numbers shared by every recycler of the world: copies and templates.
    private sealed class Counters
    {
        public int Count;
        public readonly Dictionary<Template, int> TemplateIds = new();
    }

    private Counters Shared => World.State<Counters>();

    /// <summary>The id under which <paramref name="template"/>'s copies are queued.</summary>
    public int TemplateIdOf(Template template)
    {
        Dictionary<Template, int> ids = Shared.TemplateIds;
        if (!ids.TryGetValue(template, out int id))
            ids[template] = id = ids.Count + 1;
        return id;
    }

    /// <summary>A live copy of <paramref name="template"/>: its oldest waiting copy, or a new one.</summary>
    /// <remarks>A reused copy is returned where it waits; placing and showing it is the caller's.</remarks>
    public PoolingObject Create(Template template)
    {
        int key = TemplateIdOf(template);
        if (_Bin.TryGetValue(key, out RecycleQueue? queue) && queue.Count > 0)
        {
            PoolingObject reused = queue.Dequeue();
            reused.TemplateID = key;
            reused.Instantiated = true;
            return reused;
        }
        return MakeCopy(template, key);
    }

    /// <summary>Returns a handed-out copy to its template's queue; anything not handed out is ignored.</summary>
    /// <exception cref="InvalidOperationException">A copy with the same number is already waiting.</exception>
    public void Recycle(PoolingObject item)
    {
        if (!item.Instantiated)
            return;
        item.Instantiated = false;
        if (!_Bin.TryGetValue(item.TemplateID, out RecycleQueue? queue))
            _Bin[item.TemplateID] = queue = new RecycleQueue(DefaultMaxObjects);
        queue.Enqueue(item);
        if (item.GameObject.IsAlive())
            item.Transform.SetParent(RecycleBin, worldPositionStays: false);
    }

    /// <summary>Makes sure <paramref name="template"/>'s queue exists with cap <paramref name="maxObjects"/> and fills it ahead of use.</summary>
    /// <remarks>An existing queue keeps its cap. min(<paramref name="maxObjects"/>, <paramref name="preWarmAmount"/>) copies are made.</remarks>
    public void InitializeQueue(Template template, int maxObjects, int preWarmAmount)
    {
        int key = TemplateIdOf(template);
        if (!_Bin.ContainsKey(key))
            _Bin[key] = new RecycleQueue(maxObjects);
        int amount = Math.Min(maxObjects, preWarmAmount);
        for (int i = 0; i < amount; i++)
            Recycle(MakeCopy(template, key));
    }

    protected override void Start()
    {
        if (CleanupDelay > 0f)
            StartRoutine(Trim());
    }

    private IEnumerator Trim()
    {
        while (true)
        {
            yield return Wait.Seconds(CleanupDelay);
            foreach (RecycleQueue queue in _Bin.Values)
                queue.Cleanup();
        }
    }

    private PoolingObject MakeCopy(Template template, int key)
    {
        GameObject copy = Instantiate(template);
        PoolingObject item = copy.GetComponent<PoolingObject>() ?? copy.AddComponent<PoolingObject>();
        Counters shared = Shared;
        shared.Count++;
        item.PoolingObjectID = shared.Count;
        item.TemplateID = key;
        item.Instantiated = true;
        return item;
    }

    /// <summary>The waiting copies of one template, oldest first, with a cap.</summary>
    public sealed class RecycleQueue
    {
        private readonly Queue<PoolingObject> _Queue = new();
        private readonly HashSet<int> _PooledObjectIDs = new();
        private readonly int _MaxObjects;

        /// <param name="maxObjects">The cap; 0 or less means none.</param>
        public RecycleQueue(int maxObjects) => _MaxObjects = maxObjects;

        /// <summary>Number of copies waiting.</summary>
        public int Count => _Queue.Count;

        /// <summary>Appends a waiting copy.</summary>
        /// <exception cref="InvalidOperationException">A copy with the same number is already waiting.</exception>
        public void Enqueue(PoolingObject item)
        {
            if (!_PooledObjectIDs.Add(item.PoolingObjectID))
                throw new InvalidOperationException(DuplicateItemMessage);
            _Queue.Enqueue(item);
        }

        /// <summary>Takes the oldest waiting copy.</summary>
        public PoolingObject Dequeue()
        {
            PoolingObject item = _Queue.Dequeue();
            _PooledObjectIDs.Remove(item.PoolingObjectID);
            return item;
        }

        /// <summary>Destroys the oldest copies above the cap, at most ten in one pass.</summary>
        public void Cleanup()
        {
            if (_MaxObjects <= 0)
                return;
            for (int destroyed = 0; _Queue.Count > _MaxObjects && destroyed < MaxDestroyedPerPass; destroyed++)
                Destroy(Dequeue().GameObject);
        }
    }
}
