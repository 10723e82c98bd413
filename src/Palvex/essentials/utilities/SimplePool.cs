using System.Numerics;
using Engine;

namespace Palvex.Essentials;

/// <summary>Pools of scene objects per template, with numbered clones and a warm-up.</summary>
/// <remarks>The pools belong to the running engine world.</remarks>
public static class SimplePool
{
    /// <summary>The size of a pool made without one.</summary>
    public const int DEFAULT_POOL_SIZE = 3;

    private sealed class Pools
    {
        public readonly Dictionary<Template, Pool> ByTemplate = new();
    }

    /// <summary>Makes <paramref name="template"/>'s pool unless it has one; an existing pool keeps its container and size.</summary>
    public static void Init(Template? template = null, Transform? container = null, int qty = DEFAULT_POOL_SIZE)
    {
        Dictionary<Template, Pool> pools = World.Current.State<Pools>().ByTemplate;
        if (template is not null && !pools.ContainsKey(template))
            pools[template] = new Pool(template, container, qty);
    }

    /// <summary>Warms <paramref name="template"/>'s pool with <paramref name="qty"/> inactive objects.</summary>
    public static void Preload(Template template, Transform? container, int qty = 1)
    {
        Init(template, container, qty);
        var spawned = new GameObject[qty];
        for (int i = 0; i < qty; i++)
            spawned[i] = Spawn(template, Vector3.Zero, Vector3.Zero);
        foreach (GameObject obj in spawned)
            Despawn(obj);
    }

    /// <summary>An active object from <paramref name="template"/>'s pool at the root, placed and turned as given (angles in degrees).</summary>
    public static GameObject Spawn(Template template, Vector3 position, Vector3 eulerAngles)
    {
        Init(template);
        return World.Current.State<Pools>().ByTemplate[template].Spawn(position, eulerAngles);
    }

    /// <summary>Returns <paramref name="obj"/> to its pool, or destroys it when no pool made it.</summary>
    public static void Despawn(GameObject obj)
    {
        PoolMember? member = obj.GetComponent<PoolMember>();
        if (member is null)
        {
            Log.Info("Object '" + obj.Name + "' wasn't spawned from a pool. Destroying it instead.");
            EngineObject.Destroy(obj);
            return;
        }
        member.myPool.Despawn(obj);
    }

    /// <summary>The inactive objects of one template.</summary>
    public sealed class Pool
    {
        private int _NextId = 1;
        private readonly Stack<GameObject> _Inactive;
        private readonly Template _Template;
        private readonly Transform? _Container;

        public Pool(Template template, Transform? container, int initialQty)
        {
            _Template = template;
            _Container = container;
            _Inactive = new Stack<GameObject>(Math.Max(initialQty, 0));
        }

        /// <summary>An active object: the last one despawned, or a new numbered clone.</summary>
        public GameObject Spawn(Vector3 position, Vector3 eulerAngles)
        {
            GameObject obj;
            do
            {
                if (_Inactive.Count == 0)
                {
                    obj = EngineObject.Instantiate(_Template);
                    obj.Name = _Template.Name + " (" + _NextId++ + ")";
                    obj.AddComponent<PoolMember>().myPool = this;
                    break;
                }
                obj = _Inactive.Pop();
            }
            while (!obj.IsAlive());

            obj.Transform.SetParent(null);
            obj.Transform.Position = position;
            obj.Transform.EulerAngles = eulerAngles;
            obj.SetActive(true);
            return obj;
        }

        /// <summary>Deactivates <paramref name="obj"/>, parents it under the container where it stands and keeps it.</summary>
        public void Despawn(GameObject obj)
        {
            obj.SetActive(false);
            obj.Transform.SetParent(_Container, worldPositionStays: true);
            _Inactive.Push(obj);
        }
    }

    /// <summary>Marks a clone with the pool that made it.</summary>
    public sealed class PoolMember : Component
    {
        /// <summary>The pool that made this object.</summary>
        public Pool myPool = null!;
    }
}
