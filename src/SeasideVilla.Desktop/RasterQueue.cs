using SeasideVilla.Engine.Platform;
using SeasideVilla.Render;

namespace SeasideVilla.Desktop;

/// <summary>
/// One background thread that rasterises pictures and texts the frame asked for but did not wait for.
/// A newer request for the same thing replaces an older one still waiting (while a window is being resized
/// only the latest size matters). The frame loop asks whether anything arrived, and redraws then.
/// </summary>
public sealed class RasterQueue : IDisposable
{
    readonly object gate = new();
    readonly Dictionary<object, Func<Raster>> pending = new();
    readonly Thread thread;
    readonly Log log;
    bool stopping;
    int arrived, busy;

    public RasterQueue(Log log)
    {
        this.log = log;
        thread = new Thread(Work) { IsBackground = true, Name = "rasterise ahead" };
        thread.Start();
    }

    /// <summary>Called on the queue's thread after each job (the window's wait for input ends then).</summary>
    public Action Arrived { get; set; }

    public void Request(object key, Func<Raster> job)
    {
        lock (gate)
        {
            pending[key] = job;
            Monitor.Pulse(gate);
        }
    }

    /// <summary>True once after a job finished since the last call.</summary>
    public bool TakeArrived() => Interlocked.Exchange(ref arrived, 0) != 0;

    /// <summary>True while a job waits or runs.</summary>
    public bool Busy { get { lock (gate) return pending.Count > 0 || busy > 0; } }

    void Work()
    {
        while (true)
        {
            Func<Raster> job;
            lock (gate)
            {
                while (pending.Count == 0 && !stopping) Monitor.Wait(gate);
                if (stopping) return;
                var first = pending.First();
                pending.Remove(first.Key);
                job = first.Value;
                busy++;
            }
            try { job(); }
            catch (Exception e) { log.Error($"rasterising ahead failed: {e.GetType().Name}: {e.Message}"); }
            lock (gate) busy--;
            Interlocked.Exchange(ref arrived, 1);
            Arrived?.Invoke();
        }
    }

    public void Dispose()
    {
        lock (gate) { stopping = true; pending.Clear(); Monitor.PulseAll(gate); }
        thread.Join(2000);
    }
}
