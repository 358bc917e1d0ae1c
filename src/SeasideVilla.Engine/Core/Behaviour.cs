namespace SeasideVilla.Engine;

/// <summary>
/// Base of every game behaviour. The engine calls, in this order:
/// Awake (creation: inside the create call, once the object is first shown in the tree),
/// OnEnable (each time the object becomes shown), Start (once, on the frame after creation,
/// before the first Update), Update(dt) each frame while shown, OnGUI each time the interface is drawn,
/// OnDestroy when the object goes. Delayed calls (Invoke) run after Update on the main thread
/// and die with the object.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool awoken, started;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update(float dt) { }
    public virtual void OnGUI() { }
    public virtual void OnDestroy() { }

    /// <summary>Calls this behaviour's own public or private parameterless operation by name after some seconds.</summary>
    public void Invoke(string methodName, float seconds) => Runtime.Scheduler.Schedule(this, methodName, seconds);

    /// <summary>Drops every delayed call still pending on this behaviour.</summary>
    public void CancelInvoke() => Runtime?.Scheduler.CancelAll(this);

    /// <summary>Moves every delayed call still pending on this behaviour later by some seconds (a sequence that waits).</summary>
    public void PostponeInvokes(float seconds) => Runtime?.Scheduler.Postpone(this, seconds);

    public bool IsInvoking() => Runtime != null && Runtime.Scheduler.HasPending(this);

    /// <summary>Destroys a scene object (and everything below it) at once.</summary>
    public static void Destroy(GameObject o) => o?.Runtime?.Destroy(o);

    public static void DontDestroyOnLoad(GameObject o) => o.Runtime.KeepAcrossScenes(o);

    public GameObject Find(string name) => Runtime.FindObject(name);
    public GameObject[] FindGameObjectsWithTag(string tag) => Runtime.FindWithTag(tag);

    public T GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public Transform2D transform => GameObject.WorldTransform();
}

/// <summary>Lower values run their first-frame step first (default 0).</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ExecutionOrderAttribute : Attribute
{
    public int Order { get; }
    public ExecutionOrderAttribute(int order) { Order = order; }
}

/// <summary>Marks a static parameterless method that clears a class's static state when a new runtime starts.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ResetStaticsAttribute : Attribute { }
