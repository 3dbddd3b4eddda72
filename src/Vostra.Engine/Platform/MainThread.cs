using System.Collections.Concurrent;

namespace Vostra.Engine;

/// <summary>
/// Background work posts its results here; they run on the main thread at the start of the next frame,
/// before any Start or Update.
/// </summary>
public static class MainThread
{
    static readonly ConcurrentQueue<Action> Queue = new();

    public static void Post(Action action) => Queue.Enqueue(action);

    public static int pending => Queue.Count;

    internal static void RunPending()
    {
        // Only what was queued before this frame began; actions posting more run next frame.
        int n = Queue.Count;
        for (int i = 0; i < n && Queue.TryDequeue(out var action); i++)
        {
            try { action(); }
            catch (Exception e) when (e is not FatalException) { Debug.LogException(e); }
        }
    }

    internal static void Clear()
    {
        while (Queue.TryDequeue(out _)) { }
    }
}
