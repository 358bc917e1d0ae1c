using System.Runtime.InteropServices;

namespace SeasideVilla.Desktop.Input;

/// <summary>
/// The few GLFW calls the window's input needs, found inside the raylib library (which links GLFW in and
/// exports none of it): the callbacks for the mouse and the keys, which see every press and release as it
/// happens, and waiting for events with a timeout. Null on systems or builds where they cannot be found.
/// </summary>
public sealed unsafe class Glfw
{
    public delegate* unmanaged[Cdecl]<nint> GetCurrentContext;
    public delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>> SetMouseButtonCallback;
    public delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, double, double, void>, delegate* unmanaged[Cdecl]<nint, double, double, void>> SetCursorPosCallback;
    public delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>> SetKeyCallback;
    public delegate* unmanaged[Cdecl]<double, void> WaitEventsTimeout;
    public delegate* unmanaged[Cdecl]<void> PollEvents;
    public delegate* unmanaged[Cdecl]<void> PostEmptyEvent;

    /// <summary>What was found, or why nothing was (for the log).</summary>
    public static Glfw Find(out string why)
    {
        why = null;
        if (!OperatingSystem.IsLinux()) { why = "GLFW's calls are looked up on Linux only"; return null; }
        var path = LoadedRaylib();
        if (path == null) { why = "the raylib library is not among the loaded ones"; return null; }
        var symbols = ElfSymbols.Functions(path);
        if (!symbols.TryGetValue("InitWindow", out var initOffset)) { why = $"{path} has no symbol table"; return null; }
        var handle = NativeLibrary.Load(path);
        var init = NativeLibrary.GetExport(handle, "InitWindow");
        var origin = init - (nint)initOffset;
        nint At(string name) => symbols.TryGetValue(name, out var o) ? origin + (nint)o : 0;
        var names = new[] { "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetCursorPosCallback", "glfwSetKeyCallback", "glfwWaitEventsTimeout", "glfwPollEvents", "glfwPostEmptyEvent" };
        var missing = names.Where(n => At(n) == 0).ToList();
        if (missing.Count > 0) { why = $"{path} lacks {string.Join(", ", missing)}"; return null; }
        return new Glfw
        {
            GetCurrentContext = (delegate* unmanaged[Cdecl]<nint>)At(names[0]),
            SetMouseButtonCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)At(names[1]),
            SetCursorPosCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, double, double, void>, delegate* unmanaged[Cdecl]<nint, double, double, void>>)At(names[2]),
            SetKeyCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>>)At(names[3]),
            WaitEventsTimeout = (delegate* unmanaged[Cdecl]<double, void>)At(names[4]),
            PollEvents = (delegate* unmanaged[Cdecl]<void>)At(names[5]),
            PostEmptyEvent = (delegate* unmanaged[Cdecl]<void>)At(names[6]),
        };
    }

    /// <summary>The file raylib was loaded from (the window is open, so it is loaded).</summary>
    static string LoadedRaylib()
    {
        try
        {
            return File.ReadLines("/proc/self/maps").Select(l => l.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries))
                .Where(p => p.Length == 6).Select(p => p[5].Trim())
                .FirstOrDefault(f => Path.GetFileName(f) is var n && (n == "libraylib.so" || n.StartsWith("libraylib.so.")));
        }
        catch (IOException) { return null; }
    }
}
