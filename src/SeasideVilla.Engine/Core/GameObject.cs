using System.Numerics;

namespace SeasideVilla.Engine;

/// <summary>
/// One node of the scene tree. Placement is a rectangle in the parent's space
/// (top-left origin, y down, canvas pixels); scale and rotation act about the rectangle's centre.
/// </summary>
public sealed class GameObject
{
    readonly List<GameObject> children = new();
    readonly List<Component> components = new();
    bool activeSelf = true;

    public string Name;
    public string Tag = "";
    public Vector2 LocalPosition;
    public Vector2 Size;
    public Vector2 LocalScale = Vector2.One;
    /// <summary>Degrees, counter-clockwise on screen.</summary>
    public float LocalRotation;
    /// <summary>When false, the object and its children never take clicks (a transparent overlay, for instance).</summary>
    public bool BlocksInput = true;

    public GameObject Parent { get; private set; }
    public Runtime Runtime { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    public bool KeepAcrossScenes { get; internal set; }
    /// <summary>True for the top object of a template placed by <see cref="Runtime.Instantiate"/> (a view, a close-up).</summary>
    public bool IsInstanceRoot { get; internal set; }
    /// <summary>The file and line the object came from, for log lines.</summary>
    public string Origin = "";

    public GameObject(string name) { Name = name; }

    public IReadOnlyList<GameObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o.Parent)
                if (!o.activeSelf || o.IsDestroyed) return false;
            return true;
        }
    }

    /// <summary>Slash-separated names from the root, for log lines and tests.</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        bool nowActive = ActiveInHierarchy;
        if (Runtime != null && wasActive != nowActive) Runtime.OnActivationChanged(this, nowActive);
        Runtime?.MarkDirty();
    }

    /// <summary>Sets the shown flag without callbacks, while an object is being built.</summary>
    internal void SetActiveRaw(bool value) => activeSelf = value;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component c)
    {
        c.GameObject = this;
        components.Add(c);
        return c;
    }

    public T GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t) return t;
        return null;
    }

    public Component GetComponent(Type type)
    {
        foreach (var c in components) if (type.IsInstanceOfType(c)) return c;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class => components.OfType<T>();

    /// <summary>The descendant at a slash-separated path of child names, or null.</summary>
    public GameObject Find(string path)
    {
        if (string.IsNullOrEmpty(path) || path == ".") return this;
        var o = this;
        foreach (var part in path.Split('/'))
        {
            if (part == "." || part.Length == 0) continue;
            if (part == "..") { o = o.Parent; if (o == null) return null; continue; }
            GameObject next = null;
            foreach (var ch in o.children) if (ch.Name == part && !ch.IsDestroyed) { next = ch; break; }
            if (next == null) return null;
            o = next;
        }
        return o;
    }

    /// <summary>True when this object is <paramref name="ancestor"/> or below it.</summary>
    public bool IsWithin(GameObject ancestor)
    {
        for (var x = this; x != null; x = x.Parent) if (x == ancestor) return true;
        return false;
    }

    /// <summary>Every object below this one, depth first, this one included.</summary>
    public IEnumerable<GameObject> SelfAndDescendants()
    {
        // one stack, not an iterator for every level: finding an object by name walks the whole scene, on
        // every view's creation; each object's children are taken as they are when it is reached
        var todo = new Stack<GameObject>();
        todo.Push(this);
        while (todo.Count > 0)
        {
            var o = todo.Pop();
            yield return o;
            for (int i = o.children.Count - 1; i >= 0; i--) todo.Push(o.children[i]);
        }
    }

    /// <summary>Moves the object under a new parent (null: a root of the scene).</summary>
    public void SetParent(GameObject parent, bool keepWorldPlacement = true)
    {
        var world = WorldTransform();
        bool wasActive = ActiveInHierarchy;
        if (Parent != null) Parent.children.Remove(this);
        else Runtime?.RemoveRoot(this);
        Parent = parent;
        if (parent != null) parent.children.Add(this);
        else Runtime?.AddRoot(this);
        if (keepWorldPlacement)
        {
            var parentWorld = parent == null ? Transform2D.Identity : parent.WorldTransform();
            var local = parentWorld.Inverse() * world;
            LocalPosition = local.Apply(Size / 2) - Size / 2;
            LocalScale = local.Scale;
            LocalRotation = local.Rotation;
        }
        bool nowActive = ActiveInHierarchy;
        if (Runtime != null && wasActive != nowActive) Runtime.OnActivationChanged(this, nowActive);
        Runtime?.MarkDirty();
    }

    internal void AttachChild(GameObject child)
    {
        child.Parent = this;
        children.Add(child);
    }

    internal void DetachChildForScene(GameObject child)
    {
        children.Remove(child);
        child.Parent = null;
    }

    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
    }

    /// <summary>Draw on top of the siblings.</summary>
    public void SetAsLastSibling()
    {
        if (Parent != null) { Parent.children.Remove(this); Parent.children.Add(this); }
        else Runtime?.MoveRootToEnd(this);
        Runtime?.MarkDirty();
    }

    public int SiblingIndex => Parent == null ? -1 : Parent.children.IndexOf(this);

    /// <summary>Placement of the object's top-left corner in canvas space.</summary>
    public Transform2D WorldTransform()
    {
        var local = Transform2D.FromPlacement(LocalPosition, Size, LocalScale, LocalRotation);
        return Parent == null ? local : Parent.WorldTransform() * local;
    }

    /// <summary>The centre of the object's rectangle on the canvas.</summary>
    public Vector2 WorldCentre() => WorldTransform().Apply(Size / 2);

    public override string ToString() => Path;
}
