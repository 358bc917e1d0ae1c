using System.Collections.Concurrent;
using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Engine.Ads;

/// <summary>
/// Hands the ad network's callbacks to the game: at once on the calling (main) thread, or, as the mobile SDK may,
/// in order on a thread of its own. A callback that throws is logged and the others go on.
/// </summary>
internal sealed class CallbackDispatcher : IDisposable
{
    readonly BlockingCollection<Action> queue = new();
    readonly Log log;
    readonly object gate = new();
    Thread worker;
    int busy;

    public CallbackDispatcher(Log log) { this.log = log; }

    /// <summary>Called on the worker thread after each callback.</summary>
    public Action Ran { get; set; }

    /// <summary>True while a callback waits for the worker thread or runs on it.</summary>
    public bool Pending => Volatile.Read(ref busy) > 0;

    /// <summary>The id of the thread that ran the last callback.</summary>
    public int LastThreadId { get; private set; }

    public void Deliver(CallbackThread where, Action callback)
    {
        if (where == CallbackThread.Main) { Run(callback); return; }
        lock (gate)
        {
            if (worker == null)
            {
                worker = new Thread(Loop) { IsBackground = true, Name = "ad network callbacks" };
                worker.Start();
            }
            Interlocked.Increment(ref busy);
        }
        queue.Add(callback);
    }

    void Loop()
    {
        foreach (var c in queue.GetConsumingEnumerable())
        {
            try { Run(c); }
            finally { Interlocked.Decrement(ref busy); }
            Ran?.Invoke();
        }
    }

    void Run(Action callback)
    {
        LastThreadId = Environment.CurrentManagedThreadId;
        try { callback(); }
        catch (Exception e) { (log ?? Log.Fallback).Error($"ad network: a callback failed: {e.GetType().Name}: {e.Message}"); }
    }

    /// <summary>Waits until every callback handed to the background thread has run; false if that takes longer than the bound.</summary>
    public bool WaitIdle(TimeSpan bound)
    {
        var end = DateTime.UtcNow + bound;
        while (Volatile.Read(ref busy) > 0)
        {
            if (DateTime.UtcNow > end) return false;
            Thread.Sleep(1);
        }
        return true;
    }

    public void Dispose() => queue.CompleteAdding();
}
