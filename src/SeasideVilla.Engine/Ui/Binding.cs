using System.Reflection;

namespace SeasideVilla.Engine;

/// <summary>A button's or slider's call: an operation of a component on a target object, with at most one argument.</summary>
public sealed class Binding
{
    public GameObject Target;
    public Type ComponentType;
    public MethodInfo Method;
    public object Argument;
    public bool HasArgument;
    /// <summary>As written in the content, for log lines and tests.</summary>
    public string Source = "";

    public void Invoke(Runtime runtime, GameObject from)
    {
        if (Target == null || Target.IsDestroyed)
        {
            runtime.Log.Error($"{from?.Path}: {Source}: the target object is gone");
            return;
        }
        var c = Target.GetComponent(ComponentType);
        if (c == null)
        {
            runtime.Log.Error($"{from?.Path}: {Source}: {Target.Path} has no {ComponentType.Name}");
            return;
        }
        var arg = Argument is ObjectArgument oa ? oa.Resolve() : Argument;
        runtime.RaisePress(from, this, false);
        runtime.Guard(c, Method.Name, () => Method.Invoke(c, HasArgument ? new[] { arg } : null));
        runtime.RaisePress(from, this, true);
    }

    public override string ToString() => Source;
}

/// <summary>An object passed to an operation by a binding, resolved when the click happens.</summary>
public sealed class ObjectArgument
{
    public GameObject Object;
    public Type WantedType;
    public object Resolve() => WantedType == typeof(GameObject) ? Object : Object?.GetComponent(WantedType);
}
