/*
 * Plays 16-bit mono samples through libpulse, whose functions are looked up at run time and called
 * through the pointers in Native. Open loads them, then Connect makes the main loop, the context
 * and the stream in that order, waiting on two events that the state callbacks set from libpulse's
 * thread. After that the write callback invokes Wants whenever the server has room, and callers
 * put their stream calls between Enter and Exit, which hold the gate and the loop's lock. Native
 * callbacks find their instance through a GCHandle passed as user data. Dispose marks the object
 * gone, then Free takes everything down in reverse order.
 */
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Text;

namespace SeasideVilla.Desktop;

/// <summary>
/// The music's own playback stream on a PulseAudio server (or PipeWire in its place), through the system's
/// libpulse, looked up at run time: a threaded main loop, one context and one mono 16-bit stream that holds
/// <see cref="Buffer"/> of sound and asks for <see cref="Refill"/> at a time, so its thread wakes a few times a
/// second (raylib's device, with 60 ms, woke sixty times). <see cref="Open"/> gives null, and why, where there is
/// no libpulse, no server, or no stream could be made; later the stream tells <see cref="Failed"/> once if the
/// connection is lost.
/// </summary>
public sealed unsafe class PulseMusic : IMusicStream
{
    /// <summary>How much sound the server holds, and how much it asks for at a time.</summary>
    public static readonly TimeSpan Buffer = TimeSpan.FromSeconds(2), Refill = TimeSpan.FromSeconds(0.5);
    /// <summary>How long the connection and the stream may take to be ready.</summary>
    public static readonly TimeSpan ReadyWithin = TimeSpan.FromSeconds(1);

    /// <summary>
    /// These numbers are libpulse's own enum values, compared with what its state calls return.
    /// States not named here are steps on the way to ready, so they leave the waits in Connect
    /// running.
    /// </summary>
    const int ContextReady = 4, ContextFailed = 5, ContextTerminated = 6;
    const int StreamReady = 2, StreamFailed = 3, StreamTerminated = 4;
    const int NoAutospawn = 1, StartCorked = 1, SampleS16LE = 3;

    /// <summary>
    /// The three structs are passed to libpulse by pointer, so the order, size and type of their
    /// fields must match its C declarations. The fixed array keeps CVolume free of managed
    /// references, and all 32 slots must exist although only one channel is used.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)] struct SampleSpec { public int Format; public uint Rate; public byte Channels; }
    [StructLayout(LayoutKind.Sequential)] struct BufferAttr { public uint MaxLength, TLength, PreBuf, MinReq, FragSize; }
    [StructLayout(LayoutKind.Sequential)] struct CVolume { public byte Channels; public fixed uint Values[32]; }

    readonly object gate = new();
    /// <summary>
    /// Set once the context or stream reaches a final state, good or bad. A wait that succeeds
    /// therefore only means that the state is worth reading. streamSettled also divides failures
    /// that Connect returns from failures told through Failed.
    /// </summary>
    readonly ManualResetEventSlim contextSettled = new(false), streamSettled = new(false);
    /// <summary>
    /// Handed to native code in place of a reference, since the garbage collector may move the
    /// object. It also keeps the instance alive, so one that is not disposed is not collected.
    /// </summary>
    GCHandle self;
    nint loop, context, stream;
    bool started;
    /// <summary>
    /// Set under the gate by Dispose, but read without it in Fail, hence volatile. Once true, Enter
    /// refuses and failures are no longer told.
    /// </summary>
    volatile bool gone;
    int failedOnce;
    Action wants;
    Action<string> failed;
    /// <summary>
    /// Callbacks waiting for a drain, shared by all instances and keyed by a running number. The
    /// number travels through libpulse as user data, and the entry keeps the delegate alive until
    /// the drain is answered.
    /// </summary>
    static readonly ConcurrentDictionary<long, Action> drains = new();
    static long drainCount;

    public Action Wants { set => wants = value; }
    public Action<string> Failed { set => failed = value; }

    PulseMusic() { self = GCHandle.Alloc(this); }

    /// <summary>
    /// Connects to the sound server (<paramref name="server"/>, or the system's own when null) and makes the
    /// stream, paused, at <paramref name="volume"/>. Waits for both to be ready, at most <see cref="ReadyWithin"/> each.
    /// </summary>
    public static PulseMusic Open(int sampleRate, float volume, out string why, string server = null)
    {
        // Each way out with null leaves a reason in why. From Connect on, a failure or exception
        // goes through Dispose, which copes with a half-made object because Free checks each
        // handle for zero.
        if (!OperatingSystem.IsLinux()) { why = "no sound server on this system"; return null; }
        if (!Native.Load(out why)) return null;
        var m = new PulseMusic();
        try
        {
            if (m.Connect(server, sampleRate, volume, out why)) return m;
        }
        catch (Exception e) { why = e.Message; }
        m.Dispose();
        return null;
    }

    /// <summary>
    /// Makes the loop, context and stream step by step, and returns false with a reason at the
    /// first step that fails. It does not clean up itself: Open disposes the object then.
    /// </summary>
    bool Connect(string server, int rate, float volume, out string why)
    {
        loop = Native.MainloopNew();
        if (loop == 0) { why = "libpulse's main loop could not be made"; return false; }
        var name = Utf8("Seaside Villa");
        var serverName = server == null ? null : Utf8(server);
        // A null array pins as a null pointer, which libpulse takes as a request for its default
        // server. The strings need to stay pinned only during the calls, as libpulse keeps its own
        // copies.
        fixed (byte* n = name)
        fixed (byte* s = serverName)
        {
            context = Native.ContextNew(Native.MainloopGetApi(loop), n);
            if (context == 0) { why = "libpulse's context could not be made"; return false; }
            // Registered before connecting, so that no state change is missed. The loop's thread
            // does not run yet, which is why these calls need no lock.
            Native.ContextSetStateCallback(context, &OnContextState, GCHandle.ToIntPtr(self));
            // never start a server of our own: with none running, the music plays on the audio device
            if (Native.ContextConnect(context, s, NoAutospawn, 0) < 0) { why = "no sound server (" + ContextError() + ")"; return false; }
        }
        if (Native.MainloopStart(loop) < 0) { why = "libpulse's main loop could not be started"; return false; }
        started = true;
        // Waits without the loop's lock: the callback that sets the event runs on the loop's
        // thread, which needs that lock to go on. Holding it here would make each wait run out.
        if (!contextSettled.Wait(ReadyWithin)) { why = "the sound server did not answer within " + ReadyWithin.TotalSeconds + " s"; return false; }
        Native.MainloopLock(loop);
        int r;
        try
        {
            // The event is set for a failed or terminated context too, so the state decides. From
            // here on the loop's thread is running, and calls on the context must hold its lock.
            if (Native.ContextGetState(context) != ContextReady) { why = "no sound server (" + ContextError() + ")"; return false; }
            var spec = new SampleSpec { Format = SampleS16LE, Rate = (uint)rate, Channels = 1 };
            fixed (byte* n = Utf8("Music")) stream = Native.StreamNew(context, n, &spec, 0);
            if (stream == 0) { why = "the music's stream could not be made (" + ContextError() + ")"; return false; }
            // Both callbacks are in place before the stream connects, so its first state change is
            // seen. OnWrite ignores requests until the stream has settled.
            Native.StreamSetStateCallback(stream, &OnStreamState, GCHandle.ToIntPtr(self));
            Native.StreamSetWriteCallback(stream, &OnWrite, GCHandle.ToIntPtr(self));
            // Converts a time to bytes, cutting to whole samples before doubling so that a sample
            // is never split. At a rate of 44100, Buffer gives 88200 samples or 176400 bytes,
            // Refill 44100 bytes and the quarter second 22050 bytes.
            uint Bytes(TimeSpan t) => (uint)(t.TotalSeconds * rate) * 2;
            // the server starts playing once a quarter second is there (after a pause, or other music)
            var attr = new BufferAttr { MaxLength = uint.MaxValue, TLength = Bytes(Buffer), PreBuf = Bytes(TimeSpan.FromSeconds(0.25)), MinReq = Bytes(Refill), FragSize = uint.MaxValue };
            // The volume goes in with the connection, so the first sound is already at the right
            // level. The stream starts corked, and nothing is heard until Cork(false) is called.
            var v = Volume(volume);
            r = Native.StreamConnectPlayback(stream, null, &attr, StartCorked, &v, 0);
            if (r < 0) { why = "the music's stream could not be connected (" + ContextError() + ")"; return false; }
        }
        finally { Native.MainloopUnlock(loop); }
        // The lock was released just above for the same reason as with the context: OnStreamState
        // has to run before this wait can end. The state is then read again under the lock, since
        // a refusal also ends the wait.
        if (!streamSettled.Wait(ReadyWithin)) { why = "the sound server did not make the music's stream within " + ReadyWithin.TotalSeconds + " s"; return false; }
        Native.MainloopLock(loop);
        try
        {
            if (Native.StreamGetState(stream) != StreamReady) { why = "the sound server refused the music's stream (" + ContextError() + ")"; return false; }
        }
        finally { Native.MainloopUnlock(loop); }
        why = null;
        return true;
    }

    /// <summary>
    /// Adds the zero byte that C strings end with, as GetBytes does not write one.
    /// </summary>
    static byte[] Utf8(string s) => Encoding.UTF8.GetBytes(s + "\0");

    /// <summary>
    /// Describes the context's latest error, so it should be asked for right after the call that
    /// failed, before another one changes it.
    /// </summary>
    string ContextError() => context == 0 ? "unknown" : Marshal.PtrToStringUTF8((nint)Native.Strerror(Native.ContextErrno(context))) ?? "unknown";

    /// <summary>
    /// Limits the value to 0..1, so 1.4 plays as 1, and converts it to libpulse's own volume scale,
    /// which is not linear. The single channel matches the mono stream.
    /// </summary>
    static CVolume Volume(float linear)
    {
        var v = new CVolume();
        Native.CVolumeSet(&v, 1, Native.SwVolumeFromLinear(Math.Clamp(linear, 0, 1)));
        return v;
    }

    /// <summary>
    /// Takes the gate first and the loop's lock second. On true the caller must call Exit; on false
    /// nothing is held and Exit must not be called. Dispose needs the gate to mark the object gone,
    /// so the handles stay valid between the two calls.
    /// </summary>
    public bool Enter()
    {
        Monitor.Enter(gate);
        if (gone) { Monitor.Exit(gate); return false; }
        Native.MainloopLock(loop);
        return true;
    }

    /// <summary>
    /// Releases in the opposite order to Enter, so the loop is unlocked while the gate still keeps
    /// Dispose from freeing it.
    /// </summary>
    public void Exit()
    {
        Native.MainloopUnlock(loop);
        Monitor.Exit(gate);
    }

    /// <summary>
    /// Room for samples, not bytes: 44100 free bytes give 22050. libpulse reports an error as the
    /// largest possible value, which becomes 0 here so that nobody tries to fill it. The loop's
    /// lock must be held, as for the other stream calls below.
    /// </summary>
    public int Writable
    {
        get
        {
            var bytes = Native.StreamWritableSize(stream);
            return bytes == nuint.MaxValue ? 0 : (int)Math.Min(bytes / 2, int.MaxValue);
        }
    }

    /// <summary>
    /// Appends the samples after those already written: the zero offset and seek mode mean relative
    /// to the current write position. The length is passed in bytes, two for each sample. A failure
    /// is not returned but told through Failed.
    /// </summary>
    public void Write(ReadOnlySpan<short> samples)
    {
        // libpulse copies the samples (no free callback given)
        fixed (short* p = samples)
            if (Native.StreamWrite(stream, p, (nuint)(samples.Length * 2), 0, 0, 0) < 0) Fail("the music could not be written (" + ContextError() + ")");
    }

    /// <summary>
    /// Pauses or resumes without waiting for the server to confirm. Sound already buffered stays
    /// there during a pause, whereas Flush throws it away.
    /// </summary>
    public void Cork(bool paused) => Done(Native.StreamCork(stream, paused ? 1 : 0, null, 0));
    public void Flush() => Done(Native.StreamFlush(stream, null, 0));

    /// <summary>
    /// The volume belongs to the server's entry for this stream, so it is set through the context
    /// with the stream's index. It therefore also applies to sound that is already buffered.
    /// </summary>
    public void SetVolume(float linear)
    {
        var v = Volume(linear);
        Done(Native.ContextSetSinkInputVolume(context, Native.StreamGetIndex(stream), &v, 0, 0));
    }

    /// <summary>
    /// Calls played on the loop's thread once the server has played all that was written. The entry
    /// is stored before the request so that the answer finds it, and removed again if no operation
    /// could be made, as no answer would come then.
    /// </summary>
    public void Drain(Action played)
    {
        var id = Interlocked.Increment(ref drainCount);
        drains[id] = played;
        var op = Native.StreamDrain(stream, &OnDrained, (nint)id);
        if (op == 0) drains.TryRemove(id, out _);
        Done(op);
    }

    /// <summary>
    /// Gives up only our reference to the operation; libpulse still carries it out and calls back.
    /// Zero means that the request could not be made, and there is nothing to release.
    /// </summary>
    static void Done(nint operation) { if (operation != 0) Native.OperationUnref(operation); }

    /// <summary>
    /// Several callbacks may notice the same lost connection, so the exchange lets only the first
    /// one through to the listener. After Dispose nothing is told.
    /// </summary>
    void Fail(string why)
    {
        if (gone || Interlocked.Exchange(ref failedOnce, 1) == 1) return;
        try { failed?.Invoke(why); } catch (Exception) { /* a failing listener must not take the sound thread down */ }
    }

    static PulseMusic From(nint userdata) => userdata == 0 ? null : GCHandle.FromIntPtr(userdata).Target as PulseMusic;

    [UnmanagedCallersOnly]
    static void OnContextState(nint c, nint userdata)
    {
        // Runs on the loop's thread, except for changes that libpulse reports from within
        // ContextConnect itself.
        if (From(userdata) is not { } m) return;
        try
        {
            var state = Native.ContextGetState(c);
            if (state is ContextReady or ContextFailed or ContextTerminated) m.contextSettled.Set();
            // Before the stream has settled, Open is still under way and its caller gets the
            // reason from there. Only a later loss goes to the listener.
            if (state is ContextFailed or ContextTerminated && m.streamSettled.IsSet)
                m.Fail("the connection to the sound server was lost (" + m.ContextError() + ")");
        }
        catch (Exception) { /* an exception must not leave a native callback */ }
    }

    [UnmanagedCallersOnly]
    static void OnStreamState(nint s, nint userdata)
    {
        if (From(userdata) is not { } m) return;
        try
        {
            var state = Native.StreamGetState(s);
            // Read before the event is set below. Otherwise a stream refused during Connect would
            // count as one that had been ready, and be told as a failure as well as returned from
            // Open.
            bool ready = m.streamSettled.IsSet;
            if (state is StreamReady or StreamFailed or StreamTerminated) m.streamSettled.Set();
            if (state is StreamFailed or StreamTerminated && ready) m.Fail("the sound server ended the music's stream (" + m.ContextError() + ")");
        }
        catch (Exception) { /* as above */ }
    }

    [UnmanagedCallersOnly]
    static void OnWrite(nint s, nuint bytes, nint userdata)
    {
        // Runs on the loop's thread with its lock held by libpulse, so whatever Wants does delays
        // the other callbacks. The requested byte count is not passed on; Writable gives the room.
        if (From(userdata) is not { } m || !m.streamSettled.IsSet) return;
        try { m.wants?.Invoke(); }
        catch (Exception e) { m.Fail("the music could not be fed: " + e.Message); }
    }

    [UnmanagedCallersOnly]
    static void OnDrained(nint s, int success, nint id)
    {
        // Here the user data is the drain's number, not a GCHandle, so From must not be used on
        // it. A drain that did not succeed loses its entry but does not call played.
        if (!drains.TryRemove(id, out var played) || success == 0) return;
        try { played(); } catch (Exception) { /* as in OnWrite: the thread goes on */ }
    }

    /// <summary>Stops the stream's thread and lets go of the stream and the connection; from any thread, more than once.</summary>
    public void Dispose()
    {
        // Setting the flag under the gate waits for a thread between Enter and Exit, and lets just
        // one caller go on to Free. Freeing happens after the gate is released.
        lock (gate)
        {
            if (gone) return;
            gone = true;
        }
        // the loop's thread cannot stop itself (a failure is told on it)
        if (started && Native.MainloopInThread(loop) != 0) ThreadPool.QueueUserWorkItem(_ => Free());
        else Free();
    }

    void Free()
    {
        // The thread is stopped first, so no callback can run while the handles are released. Then
        // the stream goes before the context it belongs to, and the loop after both. The GCHandle
        // is freed last, when no callback can look it up any more.
        if (started) Native.MainloopStop(loop);
        // disconnecting tells the callbacks synchronously: they are taken off first
        if (stream != 0)
        {
            Native.StreamSetStateCallback(stream, null, 0);
            Native.StreamSetWriteCallback(stream, null, 0);
            Native.StreamDisconnect(stream);
            Native.StreamUnref(stream);
        }
        if (context != 0)
        {
            Native.ContextSetStateCallback(context, null, 0);
            Native.ContextDisconnect(context);
            Native.ContextUnref(context);
        }
        if (loop != 0) Native.MainloopFree(loop);
        stream = context = loop = 0;
        if (self.IsAllocated) self.Free();
    }

    /// <summary>libpulse's calls, looked up once in the system's library.</summary>
    static class Native
    {
        static int loaded; // 0 not tried, 1 there, -1 missing
        static string missing;
        static readonly object gate = new();

        /// <summary>
        /// Each pointer's type must match the C function it is filled from in TryLoad, since
        /// nothing checks it: a wrong parameter would corrupt the call. They may be used only after
        /// Load has returned true.
        /// </summary>
        public static delegate* unmanaged<nint> MainloopNew;
        public static delegate* unmanaged<nint, void> MainloopFree, MainloopStop, MainloopLock, MainloopUnlock;
        public static delegate* unmanaged<nint, int> MainloopStart, MainloopInThread;
        public static delegate* unmanaged<nint, nint> MainloopGetApi;
        public static delegate* unmanaged<nint, byte*, nint> ContextNew;
        public static delegate* unmanaged<nint, delegate* unmanaged<nint, nint, void>, nint, void> ContextSetStateCallback;
        public static delegate* unmanaged<nint, byte*, int, nint, int> ContextConnect;
        public static delegate* unmanaged<nint, int> ContextGetState, ContextErrno;
        public static delegate* unmanaged<nint, void> ContextDisconnect, ContextUnref;
        public static delegate* unmanaged<nint, uint, CVolume*, nint, nint, nint> ContextSetSinkInputVolume;
        public static delegate* unmanaged<nint, byte*, SampleSpec*, nint, nint> StreamNew;
        public static delegate* unmanaged<nint, delegate* unmanaged<nint, nint, void>, nint, void> StreamSetStateCallback;
        public static delegate* unmanaged<nint, delegate* unmanaged<nint, nuint, nint, void>, nint, void> StreamSetWriteCallback;
        public static delegate* unmanaged<nint, byte*, BufferAttr*, int, CVolume*, nint, int> StreamConnectPlayback;
        public static delegate* unmanaged<nint, int> StreamGetState, StreamDisconnect;
        public static delegate* unmanaged<nint, uint> StreamGetIndex;
        public static delegate* unmanaged<nint, nuint> StreamWritableSize;
        public static delegate* unmanaged<nint, void*, nuint, nint, long, int, int> StreamWrite;
        public static delegate* unmanaged<nint, int, delegate* unmanaged<nint, int, nint, void>, nint, nint> StreamCork;
        public static delegate* unmanaged<nint, delegate* unmanaged<nint, int, nint, void>, nint, nint> StreamFlush, StreamDrain;
        public static delegate* unmanaged<nint, void> StreamUnref, OperationUnref;
        public static delegate* unmanaged<CVolume*, uint, uint, CVolume*> CVolumeSet;
        public static delegate* unmanaged<double, uint> SwVolumeFromLinear;
        public static delegate* unmanaged<int, byte*> Strerror;

        public static bool Load(out string why)
        {
            // Tries once per process and remembers the result, so a missing library gives the same
            // reason each time. The lock makes a second caller wait until all pointers are filled.
            lock (gate)
            {
                if (loaded == 0) loaded = TryLoad() ? 1 : -1;
                why = loaded == 1 ? null : missing;
                return loaded == 1;
            }
        }

        static bool TryLoad()
        {
            if (!NativeLibrary.TryLoad("libpulse.so.0", out var lib)) { missing = "libpulse.so.0 is not installed"; return false; }
            try
            {
                // GetExport throws for a name that is not there, which ends the filling midway.
                // Load then records the library as missing, so the pointers already set are not
                // used. The library stays loaded, as the pointers lead into it.
                nint F(string name) => NativeLibrary.GetExport(lib, name);
                MainloopNew = (delegate* unmanaged<nint>)F("pa_threaded_mainloop_new");
                MainloopFree = (delegate* unmanaged<nint, void>)F("pa_threaded_mainloop_free");
                MainloopStop = (delegate* unmanaged<nint, void>)F("pa_threaded_mainloop_stop");
                MainloopLock = (delegate* unmanaged<nint, void>)F("pa_threaded_mainloop_lock");
                MainloopUnlock = (delegate* unmanaged<nint, void>)F("pa_threaded_mainloop_unlock");
                MainloopStart = (delegate* unmanaged<nint, int>)F("pa_threaded_mainloop_start");
                MainloopInThread = (delegate* unmanaged<nint, int>)F("pa_threaded_mainloop_in_thread");
                MainloopGetApi = (delegate* unmanaged<nint, nint>)F("pa_threaded_mainloop_get_api");
                ContextNew = (delegate* unmanaged<nint, byte*, nint>)F("pa_context_new");
                ContextSetStateCallback = (delegate* unmanaged<nint, delegate* unmanaged<nint, nint, void>, nint, void>)F("pa_context_set_state_callback");
                ContextConnect = (delegate* unmanaged<nint, byte*, int, nint, int>)F("pa_context_connect");
                ContextGetState = (delegate* unmanaged<nint, int>)F("pa_context_get_state");
                ContextErrno = (delegate* unmanaged<nint, int>)F("pa_context_errno");
                ContextDisconnect = (delegate* unmanaged<nint, void>)F("pa_context_disconnect");
                ContextUnref = (delegate* unmanaged<nint, void>)F("pa_context_unref");
                ContextSetSinkInputVolume = (delegate* unmanaged<nint, uint, CVolume*, nint, nint, nint>)F("pa_context_set_sink_input_volume");
                StreamNew = (delegate* unmanaged<nint, byte*, SampleSpec*, nint, nint>)F("pa_stream_new");
                StreamSetStateCallback = (delegate* unmanaged<nint, delegate* unmanaged<nint, nint, void>, nint, void>)F("pa_stream_set_state_callback");
                StreamSetWriteCallback = (delegate* unmanaged<nint, delegate* unmanaged<nint, nuint, nint, void>, nint, void>)F("pa_stream_set_write_callback");
                StreamConnectPlayback = (delegate* unmanaged<nint, byte*, BufferAttr*, int, CVolume*, nint, int>)F("pa_stream_connect_playback");
                StreamGetState = (delegate* unmanaged<nint, int>)F("pa_stream_get_state");
                StreamDisconnect = (delegate* unmanaged<nint, int>)F("pa_stream_disconnect");
                StreamGetIndex = (delegate* unmanaged<nint, uint>)F("pa_stream_get_index");
                StreamWritableSize = (delegate* unmanaged<nint, nuint>)F("pa_stream_writable_size");
                StreamWrite = (delegate* unmanaged<nint, void*, nuint, nint, long, int, int>)F("pa_stream_write");
                StreamCork = (delegate* unmanaged<nint, int, delegate* unmanaged<nint, int, nint, void>, nint, nint>)F("pa_stream_cork");
                StreamFlush = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, nint, void>, nint, nint>)F("pa_stream_flush");
                StreamDrain = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, nint, void>, nint, nint>)F("pa_stream_drain");
                StreamUnref = (delegate* unmanaged<nint, void>)F("pa_stream_unref");
                OperationUnref = (delegate* unmanaged<nint, void>)F("pa_operation_unref");
                CVolumeSet = (delegate* unmanaged<CVolume*, uint, uint, CVolume*>)F("pa_cvolume_set");
                SwVolumeFromLinear = (delegate* unmanaged<double, uint>)F("pa_sw_volume_from_linear");
                Strerror = (delegate* unmanaged<int, byte*>)F("pa_strerror");
                return true;
            }
            catch (EntryPointNotFoundException e) { missing = "libpulse.so.0 lacks a call: " + e.Message; return false; }
        }
    }
}
