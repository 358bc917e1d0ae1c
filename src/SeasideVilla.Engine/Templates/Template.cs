/*
 * Holds a content file as data, ready for objects to be created from it. A Template has one tree
 * of TemplateNode, and each node carries a spec for its picture, text, button, slider and
 * components; a null spec means the node has no such part. An included template hangs off Included
 * as a tree of its own, so FindChild and Carries step over that border themselves. Specs keep
 * names as written beside the types and members they were resolved to.
 */
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace SeasideVilla.Engine;

/// <summary>A parsed content file: one tree of object descriptions. Scenes ("scenes/...") hold their roots as children.</summary>
public sealed class Template
{
    public string Path;
    public string File;
    public bool IsScene;
    public TemplateNode Root;
    public readonly List<string> Errors = new();
    /// <summary>Pictures and sounds named but not found; the objects are made without them.</summary>
    public readonly List<string> Missing = new();
    public override string ToString() => Path;
}

public sealed class TemplateNode
{
    public string Name = "";
    public int Line;
    public string Tag = "";
    public bool Active = true;
    public Vector2 Position, Size;
    public Vector2 Scale = Vector2.One;
    public float Rotation;
    public bool BlocksInput = true;
    public ImageSpec Image;
    public TextSpec Text;
    public ButtonSpec Button;
    public SliderSpec Slider;
    public readonly List<ComponentSpec> Components = new();
    public readonly List<TemplateNode> Children = new();
    /// <summary>Another template placed here, with this node's name and placement.</summary>
    public Template Included;
    /// <summary>
    /// Set when a rect key was read, which tells a written [0, 0, 0, 0] from no rect at all.
    /// </summary>
    public bool HasRect;
    public TemplateNode Parent;

    public string EffectiveName => Name.Length == 0 && Included != null ? Included.Root.Name : Name;

    /// <summary>
    /// The path starts below this node: from the root, "panel/title" is the child panel and then
    /// its child title, while "." gives the root itself. Null means a step found nothing or ".."
    /// went above the root.
    /// </summary>
    public TemplateNode FindChild(string path)
    {
        var n = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (part == ".") continue;
            if (part == "..") { n = n.Parent; if (n == null) return null; continue; }
            // An instance is searched through the included root's children. Parent links stay
            // inside that tree, so "a/b/.." with an instance a ends on the included root, not on
            // a. Among children of equal name the first wins.
            var kids = n.Included != null ? n.Included.Root.Children : n.Children;
            n = kids.FirstOrDefault(c => c.EffectiveName == part);
            if (n == null) return null;
        }
        return n;
    }

    /// <summary>Whether this node will carry a component of the given type once created.</summary>
    public bool Carries(Type t)
    {
        if (t == typeof(GameObject)) return true;
        if (t == typeof(Engine.Image)) return Image != null || (Included?.Root.Carries(t) ?? false);
        if (t == typeof(Engine.Text)) return Text != null || (Included?.Root.Carries(t) ?? false);
        if (t == typeof(Engine.Button)) return Button != null || (Included?.Root.Carries(t) ?? false);
        if (t == typeof(Engine.Slider)) return Slider != null || (Included?.Root.Carries(t) ?? false);
        // Asking for a base type also finds components derived from it.
        return Components.Any(c => c.Type != null && t.IsAssignableFrom(c.Type)) || (Included?.Root.Carries(t) ?? false);
    }
}

public sealed class ImageSpec { public string Picture; public Sprite Sprite; public Color Color = Color.white; public bool Raycast; }

public sealed class TextSpec
{
    public string Value = ""; public float Size = 36; public Color Color = new(0.2f, 0.16f, 0.12f, 1);
    public TextAlign Align; public TextVAlign VAlign; public bool Wrap = true; public bool Bold, Caps;
}

public sealed class ButtonSpec { public BindingSpec Click; public Vector2[] Shape = Array.Empty<Vector2>(); public string Key; public PressedLook Pressed; }

public sealed class SliderSpec
{
    public float Min, Max = 1, Value; public bool Whole; public BindingSpec Changed;
    public Sprite Track, Handle;
}

public sealed class BindingSpec
{
    public string Source; public int Line;
    public string TargetPath; // null: nearest object up the tree carrying the component
    public string ComponentName; public Type ComponentType;
    public string MethodName; public System.Reflection.MethodInfo Method;
    public string ArgText; public bool HasArg;
}

public sealed class ComponentSpec
{
    public string TypeName; public Type Type; public int Line;
    public readonly List<FieldSpec> Fields = new();
}

public sealed class FieldSpec
{
    /// <summary>
    /// Value stays raw YAML; parsing checks it but does not convert it.
    /// </summary>
    public string Name; public YamlNode Value; public int Line;
    public System.Reflection.MemberInfo Member; public Type FieldType;
}
