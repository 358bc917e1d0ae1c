/*
 * Turns a parsed template into live objects in two passes. Create recurses through children and
 * included templates, making objects and components, and queues each click, slider call and field
 * value in wiring. Build runs that queue once the whole tree is linked, so a reference may point
 * to an object written later in the file. Bind and SetField do the queued work, and both find
 * objects through Resolve. The queue is never emptied, so an instance serves one Build.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using SeasideVilla.Engine.Audio;
using YamlDotNet.RepresentationModel;

namespace SeasideVilla.Engine.Templates;

/// <summary>Creates the objects of a checked template: first every object and element, then fields and calls.</summary>
internal sealed class Instantiator
{
    readonly Runtime runtime;
    readonly Template template;
    readonly List<Action> wiring = new();

    public Instantiator(Runtime runtime, Template template) { this.runtime = runtime; this.template = template; }

    public GameObject Build()
    {
        var root = Create(template.Root, template, null, out _);
        // Runs in the order queued: an included template's entries come before those of the node
        // that places it, so the placing node has the last word.
        foreach (var w in wiring) w();
        return root;
    }

    /// <summary>
    /// A null fileRoot marks the top object of a template; the objects below receive that top, and
    /// their relative paths start from it.
    /// </summary>
    GameObject Create(TemplateNode n, Template file, GameObject fileRoot, out GameObject created)
    {
        GameObject o;
        if (n.Included != null)
        {
            // Passing null makes the included template resolve paths from its own top object,
            // wherever it is placed. The lines below then override only what the placement gives:
            // a scale of one or a rotation of 0 leaves the included value, so an included rotation
            // of 30 stays 30. The placement can switch the object off but not on.
            o = Create(n.Included.Root, n.Included, null, out _);
            if (n.Name.Length > 0) o.Name = n.Name;
            if (n.HasRect) { o.LocalPosition = n.Position; o.Size = n.Size; }
            if (!n.Active) o.SetActiveRaw(false);
            if (n.Tag.Length > 0) o.Tag = n.Tag;
            if (n.Scale != Vector2.One) o.LocalScale = n.Scale;
            if (n.Rotation != 0) o.LocalRotation = n.Rotation;
        }
        else
        {
            o = new GameObject(n.Name) { Tag = n.Tag, LocalPosition = n.Position, Size = n.Size, LocalScale = n.Scale, LocalRotation = n.Rotation, BlocksInput = n.BlocksInput };
            o.SetActiveRaw(n.Active);
        }
        o.Runtime = runtime;
        // Set after the inner Create has returned, so an included object's origin names the line
        // that places it, not the line in its own template.
        o.Origin = $"{file.File}:{n.Line}";
        fileRoot ??= o;
        // Captured by the queued actions below: what is written on a placement resolves from the
        // enclosing file's top, while the included template's own entries keep theirs.
        var ctxRoot = fileRoot;

        // an included template's own elements give way to the ones written where it is placed
        if (n.Image != null)
        {
            var img = o.GetComponent<Image>() ?? (Image)o.AddComponent(new Image());
            img.sprite = n.Image.Sprite; img.color = n.Image.Color; img.raycastTarget = n.Image.Raycast;
        }
        if (n.Text != null)
        {
            var txt = o.GetComponent<Text>() ?? (Text)o.AddComponent(new Text());
            txt.text = n.Text.Value; txt.fontSize = n.Text.Size; txt.color = n.Text.Color; txt.align = n.Text.Align;
            txt.valign = n.Text.VAlign; txt.wrap = n.Text.Wrap; txt.bold = n.Text.Bold; txt.caps = n.Text.Caps;
        }
        if (n.Button != null)
        {
            var b = o.GetComponent<Button>() ?? (Button)o.AddComponent(new Button());
            // Unlike image and text, which are overwritten whole, a button is merged value by
            // value: a placement that omits the shape, key or pressed value keeps the included
            // one.
            if (n.Button.Shape.Length > 0 || n.Included == null) b.shape = n.Button.Shape;
            if (n.Button.Key != null || n.Included == null) b.key = n.Button.Key;
            if (n.Button.Pressed != null || n.Included == null) b.pressed = n.Button.Pressed;
            // Queued after any click of the included template, so this one replaces it; with no
            // click here the included one stays.
            if (n.Button.Click != null) wiring.Add(() => b.onClick = Bind(n.Button.Click, o, ctxRoot));
        }
        if (n.Slider != null)
        {
            var s = new Slider { minValue = n.Slider.Min, maxValue = n.Slider.Max, wholeNumbers = n.Slider.Whole, track = n.Slider.Track, handle = n.Slider.Handle };
            // The range is set before the value, and the change call is only wired later, so
            // building the slider does not trigger it.
            s.SetValueWithoutNotify(n.Slider.Value);
            o.AddComponent(s);
            if (n.Slider.Changed != null) wiring.Add(() => s.onValueChanged = Bind(n.Slider.Changed, o, ctxRoot));
        }
        foreach (var cs in n.Components)
        {
            var c = (Component)Activator.CreateInstance(cs.Type);
            o.AddComponent(c);
            // The behaviour is registered while its fields still hold their constructor values;
            // the template's values arrive only when wiring runs.
            if (c is Behaviour beh) runtime.Register(beh);
            foreach (var f in cs.Fields)
            {
                var field = f;
                wiring.Add(() => SetField(c, field, o, ctxRoot));
            }
        }
        foreach (var ch in n.Children)
        {
            var child = Create(ch, file, ctxRoot, out _);
            o.AttachChild(child);
        }
        created = o;
        return o;
    }

    Binding Bind(BindingSpec b, GameObject owner, GameObject fileRoot)
    {
        GameObject target = null;
        // Without a path, the call goes to the nearest object having the component, starting with
        // the owner itself and climbing. This needs finished Parent links, hence the wait for
        // wiring. When nothing is found, the error is logged and the binding is still returned,
        // with a null Target.
        if (b.TargetPath != null) target = Resolve(b.TargetPath, fileRoot, owner);
        else
            for (var x = owner; x != null; x = x.Parent)
                if (x.GetComponent(b.ComponentType) != null) { target = x; break; }
        if (target == null) runtime.Log.Error($"{owner.Origin}: call '{b.Source}' finds no {b.ComponentName}");
        var binding = new Binding { Target = target, ComponentType = b.ComponentType, Method = b.Method, HasArgument = b.HasArg, Source = b.Source };
        if (b.HasArg) binding.Argument = Argument(b.ArgText, b.Method.GetParameters()[0].ParameterType, owner, fileRoot);
        return binding;
    }

    /// <summary>
    /// The method's parameter type decides how the text is read. A string loses its first and last
    /// character, the quotes, and an object reference loses its one-character prefix. Numbers must
    /// already be well formed, as a parse failure here is not caught on the way out of Build.
    /// </summary>
    object Argument(string a, Type t, GameObject owner, GameObject fileRoot)
    {
        if (t == typeof(int)) return int.Parse(a, CultureInfo.InvariantCulture);
        if (t == typeof(float)) return float.Parse(a, CultureInfo.InvariantCulture);
        if (t == typeof(string)) return a[1..^1];
        var path = a[1..];
        var o = path == "self" ? owner : Resolve(path, fileRoot, owner);
        return new ObjectArgument { Object = o, WantedType = t };
    }

    /// <summary>"#Name" is a scene object found by name; anything else a path below the file's top object.</summary>
    GameObject Resolve(string path, GameObject fileRoot, GameObject owner)
    {
        if (path.StartsWith("#"))
        {
            var name = path[1..];
            // Climbs past the file's own top to the top of the tree being built, so a name there
            // wins over the same name elsewhere in the runtime. Among duplicates the first one met
            // is taken.
            var top = fileRoot; while (top.Parent != null) top = top.Parent;
            return top.SelfAndDescendants().FirstOrDefault(x => x.Name == name) ?? runtime.FindObject(name);
        }
        return fileRoot.Find(path);
    }

    void SetField(Component c, FieldSpec f, GameObject owner, GameObject fileRoot)
    {
        try
        {
            // a list the component made itself is filled in place (compiled ahead of time, the game cannot make
            // a list of every element type out of nothing)
            if (IsList(f.FieldType) && (f.Member is FieldInfo g ? g.GetValue(c) : ((PropertyInfo)f.Member).GetValue(c)) is System.Collections.IList own
                && own.GetType() == f.FieldType)
            {
                // Clearing makes the template's items replace the component's defaults instead of
                // adding to them. Items converts the whole sequence before the first Add, so a
                // failing item leaves the list empty.
                own.Clear();
                foreach (var item in Items(f.Value, f.FieldType.GetGenericArguments()[0], owner, fileRoot, f)) own.Add(item);
                return;
            }
            var value = Convert(f.Value, f.FieldType, owner, fileRoot, f);
            if (f.Member is FieldInfo fi) fi.SetValue(c, value);
            else ((PropertyInfo)f.Member).SetValue(c, value);
        }
        catch (Exception e)
        {
            // A failure costs only this field; the remaining wiring still runs. Reflection wraps
            // an exception thrown by a property setter, so the inner message is preferred.
            runtime.Log.Error($"{template.File}:{f.Line}: {c.GetType().Name}.{f.Name}: {e.InnerException?.Message ?? e.Message}");
        }
    }

    static bool IsList(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);

    List<object> Items(YamlNode v, Type elem, GameObject owner, GameObject fileRoot, FieldSpec f) =>
        ((YamlSequenceNode)v).Children.Select(x => Convert(x, elem, owner, fileRoot, f)).ToList();

    /// <summary>
    /// Lists, colours and vectors are handled first because they may be YAML sequences, which the
    /// scalar cast further down would reject. Bad values throw, and SetField logs them.
    /// </summary>
    object Convert(YamlNode v, Type t, GameObject owner, GameObject fileRoot, FieldSpec f)
    {
        if (t.IsArray || IsList(t))
        {
            var elem = t.IsArray ? t.GetElementType() : t.GetGenericArguments()[0];
            var items = Items(v, elem, owner, fileRoot, f);
            if (t.IsArray)
            {
                var arr = Array.CreateInstance(elem, items.Count);
                // A reference that could not be found is stored as null, so the other elements
                // keep their positions.
                for (int i = 0; i < items.Count; i++) arr.SetValue(items[i], i);
                return arr;
            }
            var list = (System.Collections.IList)Activator.CreateInstance(t);
            foreach (var i in items) list.Add(i);
            return list;
        }
        if (t == typeof(Color))
        {
            if (v is YamlSequenceNode seq)
            {
                var fl = seq.Children.Select(x => float.Parse(((YamlScalarNode)x).Value, CultureInfo.InvariantCulture)).ToArray();
                // Three numbers give an opaque colour: [1, 0.5, 0] gets alpha 1.
                return new Color(fl[0], fl[1], fl[2], fl.Length > 3 ? fl[3] : 1);
            }
            Color.TryParse(((YamlScalarNode)v).Value, out var c); return c;
        }
        if (t == typeof(Vector2))
        {
            var fl = ((YamlSequenceNode)v).Children.Select(x => float.Parse(((YamlScalarNode)x).Value, CultureInfo.InvariantCulture)).ToArray();
            return new Vector2(fl[0], fl[1]);
        }
        var s = ((YamlScalarNode)v).Value ?? "";
        if (t == typeof(string)) return s;
        if (t == typeof(int)) return int.Parse(s, CultureInfo.InvariantCulture);
        if (t == typeof(float)) return float.Parse(s, CultureInfo.InvariantCulture);
        if (t == typeof(double)) return double.Parse(s, CultureInfo.InvariantCulture);
        // Only lower-case "true" counts; any other text gives false without an error.
        if (t == typeof(bool)) return s == "true";
        if (t.IsEnum) return Enum.Parse(t, s, true);
        if (t == typeof(Sprite)) return s.Length == 0 ? null : runtime.Resources.LoadPicture(s);
        if (t == typeof(SoundClip)) return s.Length == 0 ? null : runtime.Resources.LoadSound(s);
        // Empty text is a deliberate null reference and is not logged, unlike a name that cannot
        // be found.
        if (s.Length == 0) return null;
        var o = Resolve(s, fileRoot, owner);
        if (o == null) { runtime.Log.Error($"{template.File}:{f.Line}: '{f.Name}' refers to '{s}', which cannot be found"); return null; }
        if (t == typeof(GameObject)) return o;
        // The component must be on the named object itself. Components from the whole template
        // exist by now, so the order in the file does not matter.
        var comp = o.GetComponent(t);
        if (comp == null) runtime.Log.Error($"{template.File}:{f.Line}: '{f.Name}' refers to '{s}', which has no {t.Name}");
        return comp;
    }
}
