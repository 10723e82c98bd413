using Engine;

namespace Palvex.Essentials;

/// <summary>
/// Puts saved records on disk through <see cref="SaveFile.Write"/>. A record is turned into its file's bytes on the
/// main thread; in the background (the desktop game) a writer thread then writes and flushes them, so a save costs the frame only its serialising. Files
/// are written in the order they were first saved; a file saved again before its write began is written once, with
/// the latest bytes. <see cref="Flush"/> waits until everything saved is on disk: the game calls it as it quits, and
/// a record's load or delete does so first. Without the background (tests, tools) each save is written at once.
/// </summary>
public sealed class SaveWriter
{
    private readonly object _Gate = new();
    private readonly Queue<string> _Order = new();
    private readonly Dictionary<string, PendingWrite> _Pending = new(StringComparer.Ordinal);
    private Thread? _Thread;
    private string? _Writing;

    /// <summary>The current world's writer.</summary>
    public static SaveWriter Current => World.Current.State<SaveWriter>();

    /// <summary>Whether saves are written by the writer thread rather than at once.</summary>
    public bool InBackground { get; set; }

    /// <summary>Writes <paramref name="bytes"/> over <paramref name="path"/> whole, now or on the writer thread.</summary>
    /// <returns>Whether the file was written, or taken to be written; a failure is logged, never thrown.</returns>
    public bool Write(string path, byte[] bytes) => Write(path, bytes, SaveFileSteps.Current.BeforeReplace);

    /// <summary>As <see cref="Write(string, byte[])"/>, with <paramref name="beforeReplace"/> called on the writing thread between the write and the move.</summary>
    internal bool Write(string path, byte[] bytes, Action<string>? beforeReplace)
    {
        var log = World.Current.Log;
        if (!InBackground)
            return WriteNow(new PendingWrite(path, bytes, beforeReplace, log));
        lock (_Gate)
        {
            if (_Pending.TryGetValue(path, out var waiting))
            {
                waiting.Replace(bytes, beforeReplace);
                return true;
            }
            _Pending[path] = new PendingWrite(path, bytes, beforeReplace, log);
            _Order.Enqueue(path);
            if (_Thread is null)
            {
                _Thread = new Thread(WriteInTurn) { IsBackground = true, Name = "Save writer" };
                _Thread.Start();
            }
            Monitor.PulseAll(_Gate);
        }
        return true;
    }

    /// <summary>Waits until every save made so far is on disk (or has failed and been logged).</summary>
    public void Flush()
    {
        lock (_Gate)
        {
            while (_Order.Count > 0 || _Writing is not null)
                Monitor.Wait(_Gate);
        }
    }

    /// <summary>Waits until <paramref name="path"/> has no write waiting or under way.</summary>
    public void WaitFor(string path)
    {
        lock (_Gate)
        {
            while (_Pending.ContainsKey(path) || _Writing == path)
                Monitor.Wait(_Gate);
        }
    }

    private void WriteInTurn()
    {
        while (true)
        {
            PendingWrite next;
            lock (_Gate)
            {
                while (_Order.Count == 0)
                    Monitor.Wait(_Gate);
                var path = _Order.Dequeue();
                next = _Pending[path];
                _Pending.Remove(path);
                _Writing = path;
            }
            WriteNow(next);
            lock (_Gate)
            {
                _Writing = null;
                Monitor.PulseAll(_Gate);
            }
        }
    }

    private static bool WriteNow(PendingWrite write)
    {
        try
        {
            SaveFile.Write(write.Path, write.Bytes, write.BeforeReplace);
            return true;
        }
        catch (Exception e)
        {
            write.Log.Error("Unable to save persistent data file with path: " + write.Path + "\r\nReason: " + e.Message);
            return false;
        }
    }

    private sealed class PendingWrite(string path, byte[] bytes, Action<string>? beforeReplace, EngineLog log)
    {
        public string Path { get; } = path;
        public byte[] Bytes { get; private set; } = bytes;
        public Action<string>? BeforeReplace { get; private set; } = beforeReplace;
        public EngineLog Log { get; } = log;

        public void Replace(byte[] bytes, Action<string>? beforeReplace)
        {
            Bytes = bytes;
            BeforeReplace = beforeReplace;
        }
    }
}
