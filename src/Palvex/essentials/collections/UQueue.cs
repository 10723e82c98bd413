namespace Palvex.Essentials;

/// <summary>First-in first-out queue in which every entry carries a key and no key waits twice.</summary>
/// <remarks>
/// Every operation is constant time: a dictionary from key to node beside a doubly linked list in queue order.
/// Re-submitting a waiting key overwrites its item; <c>replace</c> decides whether the entry keeps its turn.
/// Not thread-safe.
/// </remarks>
public sealed class UQueue<K, T> where K : notnull
{
    private readonly Dictionary<K, LinkQueueNode> _QRefs = new();
    private readonly LinkQueue _Queue = new();

    /// <summary>Number of keys waiting.</summary>
    public int Count => _QRefs.Count;

    /// <summary>The waiting item of <paramref name="key"/>, without moving it; the default value when absent.</summary>
    public T this[K key] => _QRefs.TryGetValue(key, out LinkQueueNode? node) ? node.Item : default!;

    /// <summary>Appends a new key at the back; a waiting key gets the new item and, unless <paramref name="replace"/>, goes to the back.</summary>
    public void Enqueue(K key, T item, bool replace = false)
    {
        if (_QRefs.TryGetValue(key, out LinkQueueNode? node))
        {
            node.SetItem(key, item);
            if (!replace)
                _Queue.SetTail(node);
            return;
        }
        _QRefs.Add(key, _Queue.Add(key, item));
    }

    /// <summary>Whether <paramref name="key"/> is waiting.</summary>
    public bool Contains(K key) => _QRefs.ContainsKey(key);

    /// <summary>Withdraws the entry of <paramref name="key"/> wherever it stands; nothing when absent.</summary>
    public void Remove(K key)
    {
        if (_QRefs.TryGetValue(key, out LinkQueueNode? node))
        {
            _Queue.RemoveNode(node);
            _QRefs.Remove(key);
        }
    }

    /// <summary>Takes the front entry's item; the default value when the queue is empty.</summary>
    public T Dequeue()
    {
        LinkQueueNode? node = _Queue.RemoveFirst();
        if (node is null)
            return default!;
        _QRefs.Remove(node.Key);
        return node.Item;
    }

    /// <summary>Doubly linked list of the queue's nodes, oldest first.</summary>
    public sealed class LinkQueue
    {
        private LinkQueueNode? _Head;
        private LinkQueueNode? _Tail;

        /// <summary>Appends a new node and returns it.</summary>
        public LinkQueueNode Add(K key, T item)
        {
            var node = new LinkQueueNode(key, item);
            if (_Head is null)
            {
                _Head = node;
                _Tail = node;
                return node;
            }
            node.Previous = _Tail;
            _Tail!.Next = node;
            _Tail = node;
            return node;
        }

        /// <summary>Unlinks and returns the front node, or null when empty.</summary>
        public LinkQueueNode? RemoveFirst()
        {
            LinkQueueNode? head = _Head;
            if (head is null)
                return null;
            if (head.Next is not null)
            {
                _Head = head.Next;
                _Head.Previous = null;
            }
            else
            {
                _Head = null;
            }
            return head;
        }

        /// <summary>Unlinks <paramref name="node"/> from wherever it stands.</summary>
        public void RemoveNode(LinkQueueNode? node)
        {
            if (node is null)
                return;
            if (node.Previous is not null)
                node.Previous.Next = node.Next;
            if (node.Next is not null)
                node.Next.Previous = node.Previous;
            if (node == _Head)
                _Head = node.Next;
            if (node == _Tail)
                _Tail = node.Previous;
        }

        /// <summary>Moves <paramref name="node"/> to the back.</summary>
        public void SetTail(LinkQueueNode node)
        {
            if (node == _Tail || node.Next is null)
                return;
            node.Next.Previous = node.Previous;
            if (node.Previous is not null)
                node.Previous.Next = node.Next;
            else
                _Head = node.Next;
            node.Previous = _Tail;
            _Tail!.Next = node;
            _Tail = node;
            node.Next = null;
        }
    }

    /// <summary>One entry of the queue.</summary>
    public sealed class LinkQueueNode
    {
        /// <summary>The node in front of this one, or null at the front.</summary>
        public LinkQueueNode? Previous;
        /// <summary>The node behind this one, or null at the back.</summary>
        public LinkQueueNode? Next;
        /// <summary>The waiting item.</summary>
        public T Item;
        /// <summary>The item's key.</summary>
        public K Key;

        public LinkQueueNode(K key, T item)
        {
            Key = key;
            Item = item;
        }

        public LinkQueueNode(K key, T item, LinkQueueNode? previous) : this(key, item)
        {
            Previous = previous;
        }

        /// <summary>Overwrites both the key and the item.</summary>
        public void SetItem(K key, T item)
        {
            Key = key;
            Item = item;
        }
    }
}
