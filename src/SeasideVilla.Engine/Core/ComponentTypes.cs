/*
 * Finds component classes by simple name for content, and tells the frame loop which per-frame
 * calls a class needs. The constructor registers the engine's own assembly, and Add brings in
 * others. A new Runtime runs ResetStatics once; its Tick then asks OrderOf, HasUpdate and HasGui,
 * whose reflection results are cached per type for the whole process.
 */
using System.Collections.Concurrent;
using System.Reflection;
using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Engine;

/// <summary>The component classes content may name, found by simple class name in the registered assemblies.</summary>
public sealed class ComponentTypes
{
    readonly Dictionary<string, Type> byName = new();
    static readonly ConcurrentDictionary<Type, int> order = new();
    static readonly ConcurrentDictionary<Type, bool> update = new(), gui = new();

    public ComponentTypes() { Add(typeof(Component).Assembly); }

    public ComponentTypes Add(Assembly assembly)
    {
        // Nested classes are skipped, since IsPublic is true only for top-level types. On equal
        // simple names the class added last wins.
        foreach (var t in assembly.GetTypes())
            if (typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && t.IsPublic)
                byName[t.Name] = t;
        return this;
    }

    public Type Find(string name) => byName.TryGetValue(name, out var t) ? t : null;
    public IEnumerable<Type> All => byName.Values;

    internal void ResetStatics(Log log)
    {
        foreach (var t in byName.Values.Distinct())
            foreach (var m in t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (m.GetCustomAttribute<ResetStaticsAttribute>() != null && m.GetParameters().Length == 0)
                {
                    // Invoke wraps what the method throws, so the inner message is logged; the
                    // remaining resets still run.
                    try { m.Invoke(null, null); }
                    catch (Exception e) { log.Error($"{t.Name}.{m.Name}: {e.InnerException?.Message ?? e.Message}"); }
                }
    }

    public static int OrderOf(Type t) => order.GetOrAdd(t, x => x.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0);
    public static bool HasUpdate(Type t) => update.GetOrAdd(t, x => Overrides(x, "Update"));
    public static bool HasGui(Type t) => gui.GetOrAdd(t, x => Overrides(x, "OnGUI"));

    static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public);
        // An override inherited from an intermediate base counts too; only Behaviour's own empty
        // method gives false.
        return m != null && m.DeclaringType != typeof(Behaviour);
    }
}
