/*
 * Turns YAML text into a Template: Parse runs a shape check, loads the document and lets a Ctx
 * walk it, with Node building the tree from the top down. Component types, pictures and sounds are
 * looked up in the ResourceStore during the walk, while references and call targets are queued for
 * CheckReferences, which needs the whole tree. A bad value is noted in Errors or Missing and
 * reading goes on with a default, so one pass can report several problems. An instance key asks
 * the store for another template, and a per-thread set stops circular inclusion.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using SeasideVilla.Engine.Audio;
using YamlDotNet.RepresentationModel;

namespace SeasideVilla.Engine;

/// <summary>
/// Reads a template file (YAML) and checks it: every key, component, field, operation, reference,
/// picture and sound must exist. Each problem becomes an error naming the file, the line and the name.
/// </summary>
public static class TemplateParser
{
    /// <summary>
    /// Keep this in step with the switch in Node: a key listed here without a case there would be
    /// accepted and dropped in silence, and a case whose key is not listed is never reached. Case
    /// matters, so "Name" is unknown.
    /// </summary>
    static readonly HashSet<string> NodeKeys = new()
    { "name", "tag", "active", "rect", "scale", "rotation", "blocksInput", "image", "text", "button", "slider", "components", "children", "instance" };

    /// <summary>
    /// Paths whose inclusion is under way on this thread. Each thread has its own set, so the same
    /// template being read on two threads is not taken for a cycle. It starts as null on each
    /// thread and Include creates it, because an initialiser here would run for one thread only.
    /// </summary>
    [ThreadStatic] static HashSet<string> including;

    /// <summary>
    /// Problems come back in Errors instead of as exceptions, except for OutOfMemoryException,
    /// which passes through. Root is null after a failed shape check, an empty file, broken YAML or
    /// an exception during the walk, so callers must be ready for that.
    /// </summary>
    public static Template Parse(string path, string file, string yaml, ResourceStore store)
    {
        var t = new Template { Path = path, File = file, IsScene = path.StartsWith("scenes/") };
        var ctx = new Ctx(t, store);
        try
        {
            // Comes before the YAML library is given the text, so whatever the shape check refuses
            // is never loaded.
            if (YamlShape.Check(yaml) is { } shape) { ctx.Error(shape.Line, shape.Message); return t; }
            var ys = new YamlStream();
            ys.Load(new StringReader(yaml));
            // Only the first document of the stream is read, and its top must be a mapping; a list
            // or a bare value there is reported just like an empty file.
            if (ys.Documents.Count == 0 || ys.Documents[0].RootNode is not YamlMappingNode root)
                ctx.Error(1, "the file holds no object");
            else
                t.Root = ctx.Node(root, null);
            // Has to wait for the finished tree, since a reference may name an object written
            // further down the file.
            if (t.Root != null) ctx.CheckReferences(t.Root);
        }
        catch (YamlDotNet.Core.YamlException e)
        {
            ctx.Error((int)e.Start.Line, "YAML: " + Platform.Log.Clip(e.Message, 200));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // whatever a broken file makes go wrong, it is this template's error and the game goes on
            t.Root = null;
            ctx.Error(ctx.LastLine, $"cannot be read ({e.GetType().Name}: {Platform.Log.Clip(e.Message, 200)})");
        }
        return t;
    }

    /// <summary>
    /// The state of one parse. Parse makes a new one for each call, so the queues and LastLine
    /// belong to a single file.
    /// </summary>
    sealed class Ctx
    {
        readonly Template t; readonly ResourceStore store;
        /// <summary>
        /// Takes in all component fields whatever their type; CheckReferences passes over those
        /// that are not references.
        /// </summary>
        readonly List<(FieldSpec f, TemplateNode owner)> refFields = new();
        readonly List<(BindingSpec b, TemplateNode owner)> bindings = new();
        public Ctx(Template t, ResourceStore store) { this.t = t; this.store = store; }

        public void Error(int line, string message) => t.Errors.Add($"{t.File}:{line}: {Platform.Log.Clip(message, 300)}");
        /// <summary>A picture or sound that is not there: the template still works, without it.</summary>
        public void Missing(int line, string message) => t.Missing.Add($"{t.File}:{line}: {Platform.Log.Clip(message, 300)}");
        /// <summary>The line of the last node looked at, for an error nobody foresaw.</summary>
        public int LastLine { get; private set; } = 1;
        /// <summary>
        /// Asking for a line also moves LastLine, which Parse uses to place an unexpected
        /// exception. Reading Start.Line directly would leave that report pointing at an older
        /// place.
        /// </summary>
        int LineOf(YamlNode n) => LastLine = (int)n.Start.Line;

        /// <summary>
        /// Builds one node and, by calling itself for each child, everything below it. A bad key is
        /// reported and skipped, so the remaining keys are still checked in the same pass.
        /// </summary>
        public TemplateNode Node(YamlMappingNode m, TemplateNode parent)
        {
            var n = new TemplateNode { Line = LineOf(m), Parent = parent };
            foreach (var (k, v) in m.Children)
            {
                if (k is not YamlScalarNode) { Error(LineOf(k), "a key must be plain text"); continue; }
                var key = Scalar(k);
                if (!NodeKeys.Contains(key)) { Error(LineOf(k), $"unknown key '{key}'"); continue; }
                switch (key)
                {
                    case "name": n.Name = Scalar(v); break;
                    case "tag": n.Tag = Scalar(v); break;
                    case "active": n.Active = Bool(v); break;
                    case "blocksInput": n.BlocksInput = Bool(v); break;
                    case "rotation": n.Rotation = Float(v); break;
                    case "rect":
                        var r = Floats(v, 4);
                        // The order is x, y, width, height: [10, 20, 300, 80] gives Position (10,
                        // 20) and Size (300, 80). After a wrong count Floats has reported the
                        // error and returned four zeros, so the indexing still holds.
                        n.Position = new Vector2(r[0], r[1]); n.Size = new Vector2(r[2], r[3]); n.HasRect = true;
                        break;
                    case "scale": var s = Floats(v, 2); n.Scale = new Vector2(s[0], s[1]); break;
                    case "image": n.Image = ImageOf(v); break;
                    case "text": n.Text = TextOf(v); break;
                    case "button": n.Button = ButtonOf(v, n); break;
                    case "slider": n.Slider = SliderOf(v, n); break;
                    case "components":
                        if (v is YamlSequenceNode cs) foreach (var c in cs) { var spec = ComponentOf(c); if (spec != null) n.Components.Add(spec); }
                        else Error(LineOf(v), "components must be a list");
                        break;
                    case "children":
                        if (v is YamlSequenceNode ch)
                            foreach (var c in ch)
                                if (c is YamlMappingNode cm) n.Children.Add(Node(cm, n));
                                else Error(LineOf(c), "a child must be an object");
                        else Error(LineOf(v), "children must be a list");
                        break;
                    case "instance": n.Included = Include(Scalar(v), LineOf(v)); break;
                }
            }
            // Queued after the loop, when all keys of the node have been read in whatever order
            // they were written. A call that could not be parsed is null and is left out.
            foreach (var c in n.Components) foreach (var f in c.Fields) refFields.Add((f, n));
            if (n.Button?.Click != null) bindings.Add((n.Button.Click, n));
            if (n.Slider?.Changed != null) bindings.Add((n.Slider.Changed, n));
            return n;
        }

        Template Include(string path, int line)
        {
            including ??= new HashSet<string>();
            // Add returns false for a path already under way. The set holds paths entered through
            // instance keys, not the one first given to Parse: if a includes b and b includes a,
            // and the store parses them on this thread, b and a are added and the second b is
            // refused. That refusal returns before the try, so the outer entry for b stays in
            // place.
            if (!including.Add(path)) { Error(line, $"template '{path}' includes itself"); return null; }
            try
            {
                var inc = store.CheckTemplate(path);
                if (inc == null) { Error(line, $"no template '{path}'"); return null; }
                // The copied messages already name the included file and its line. Through them a
                // template counts as faulty when anything it includes is, at whatever depth.
                foreach (var e in inc.Errors) t.Errors.Add(e);
                foreach (var e in inc.Missing) t.Missing.Add(e);
                return inc;
            }
            finally { including.Remove(path); }
        }

        ImageSpec ImageOf(YamlNode v)
        {
            var spec = new ImageSpec();
            // The short form "image: name" sets the picture alone and keeps the default white
            // colour and no raycast.
            if (v is YamlScalarNode) { spec.Picture = Scalar(v); }
            else if (v is YamlMappingNode m)
                foreach (var (k, val) in m.Children)
                    switch (Scalar(k))
                    {
                        case "picture": spec.Picture = Scalar(val); break;
                        case "color": spec.Color = ColorOf(val); break;
                        case "raycast": spec.Raycast = Bool(val); break;
                        default: Error(LineOf(k), $"unknown image key '{Scalar(k)}'"); break;
                    }
            else Error(LineOf(v), "image must be a picture name or an object");
            // An empty or absent name is allowed and leaves Sprite null without a report. A name
            // that is not found goes to Missing, so the template stays usable.
            if (!string.IsNullOrEmpty(spec.Picture))
            {
                spec.Sprite = store.LoadPicture(spec.Picture);
                if (spec.Sprite == null) Missing(LineOf(v), $"no picture '{spec.Picture}'");
            }
            return spec;
        }

        TextSpec TextOf(YamlNode v)
        {
            var spec = new TextSpec();
            // The short form "text: Hello" keeps the defaults of TextSpec for size, colour and the
            // rest, as do keys left out of the long form.
            if (v is YamlScalarNode) { spec.Value = Scalar(v); return spec; }
            if (v is not YamlMappingNode m) { Error(LineOf(v), "text must be a string or an object"); return spec; }
            foreach (var (k, val) in m.Children)
                switch (Scalar(k))
                {
                    case "value": spec.Value = Scalar(val); break;
                    case "size": spec.Size = Float(val); break;
                    case "color": spec.Color = ColorOf(val); break;
                    case "align": spec.Align = EnumOf<TextAlign>(val); break;
                    case "valign": spec.VAlign = EnumOf<TextVAlign>(val); break;
                    case "wrap": spec.Wrap = Bool(val); break;
                    case "bold": spec.Bold = Bool(val); break;
                    case "caps": spec.Caps = Bool(val); break;
                    default: Error(LineOf(k), $"unknown text key '{Scalar(k)}'"); break;
                }
            return spec;
        }

        ButtonSpec ButtonOf(YamlNode v, TemplateNode n)
        {
            var spec = new ButtonSpec();
            if (v is YamlScalarNode) { spec.Click = BindingOf(v); return spec; }
            if (v is not YamlMappingNode m) { Error(LineOf(v), "button must be a call or an object"); return spec; }
            foreach (var (k, val) in m.Children)
                switch (Scalar(k))
                {
                    case "click": spec.Click = BindingOf(val); break;
                    case "shape":
                        var f = Floats(val, -1);
                        // Floats was called with -1 and so accepts any length, which leaves the
                        // count to be checked here. [0, 0, 100, 0, 50, 80] becomes the points (0,
                        // 0), (100, 0) and (50, 80); four or seven numbers are refused and Shape
                        // stays empty.
                        if (f.Length < 6 || f.Length % 2 != 0) Error(LineOf(val), "shape needs three or more x, y pairs");
                        else spec.Shape = Enumerable.Range(0, f.Length / 2).Select(i => new Vector2(f[2 * i], f[2 * i + 1])).ToArray();
                        break;
                    case "key":
                        spec.Key = KeyNames.Normalise(Scalar(val));
                        if (spec.Key == null) Error(LineOf(val), $"unknown key '{Scalar(val)}' (keys: {KeyNames.Listed})");
                        break;
                    case "pressed": spec.Pressed = PressedOf(val); break;
                    default: Error(LineOf(k), $"unknown button key '{Scalar(k)}'"); break;
                }
            return spec;
        }

        PressedLook PressedOf(YamlNode v)
        {
            var look = new PressedLook();
            if (v is not YamlMappingNode m) { Error(LineOf(v), "pressed must be an object (picture, offset, tint)"); return look; }
            foreach (var (k, val) in m.Children)
                switch (Scalar(k))
                {
                    case "picture":
                        look.picture = store.LoadPicture(Scalar(val));
                        if (look.picture == null) Missing(LineOf(val), $"no picture '{Scalar(val)}'");
                        break;
                    case "offset": var f = Floats(val, 2); look.offset = new Vector2(f[0], f[1]); break;
                    case "tint": look.tint = ColorOf(val); break;
                    default: Error(LineOf(k), $"unknown pressed key '{Scalar(k)}'"); break;
                }
            return look;
        }

        SliderSpec SliderOf(YamlNode v, TemplateNode n)
        {
            // Keys left out keep the defaults of SliderSpec: a range from 0 to 1 with the value at
            // 0.
            var spec = new SliderSpec();
            if (v is not YamlMappingNode m) { Error(LineOf(v), "slider must be an object"); return spec; }
            foreach (var (k, val) in m.Children)
                switch (Scalar(k))
                {
                    case "min": spec.Min = Float(val); break;
                    case "max": spec.Max = Float(val); break;
                    case "value": spec.Value = Float(val); break;
                    case "whole": spec.Whole = Bool(val); break;
                    case "changed": spec.Changed = BindingOf(val); break;
                    case "track": spec.Track = Picture(val); break;
                    case "handle": spec.Handle = Picture(val); break;
                    default: Error(LineOf(k), $"unknown slider key '{Scalar(k)}'"); break;
                }
            return spec;
        }

        Sprite Picture(YamlNode v)
        {
            var p = Scalar(v);
            var s = store.LoadPicture(p);
            if (s == null) Missing(LineOf(v), $"no picture '{p}'");
            return s;
        }

        /// <summary>"[target:]Component.Operation[(argument)]"</summary>
        BindingSpec BindingOf(YamlNode v)
        {
            var src = Scalar(v).Trim();
            var b = new BindingSpec { Source = src, Line = LineOf(v) };
            var rest = src;
            var paren = rest.IndexOf('(');
            var colon = rest.IndexOf(':');
            // A colon marks a target only when it stands before the bracket, so Panel.Say("a: b")
            // keeps its colon in the argument. "door/lock:Lock.Open(2)" splits into the target
            // door/lock, component Lock, operation Open and argument 2.
            if (colon >= 0 && (paren < 0 || colon < paren)) { b.TargetPath = rest[..colon]; rest = rest[(colon + 1)..]; }
            if (paren >= 0)
            {
                // Searched for again because cutting off the target moves the bracket: in
                // "door/lock:Lock.Open(2)" it goes from index 19 to 9.
                var p = rest.IndexOf('(');
                if (!rest.EndsWith(")")) { Error(b.Line, $"call '{src}' lacks its closing bracket"); return null; }
                // Brackets alone set HasArg, so "Lamp.Toggle()" has an empty argument and asks for
                // an operation with one parameter. An operation without parameters is written
                // without brackets.
                b.ArgText = rest[(p + 1)..^1].Trim(); b.HasArg = true; rest = rest[..p];
            }
            var dot = rest.IndexOf('.');
            // Refuses a missing dot (-1) and an empty component name (0) alike.
            if (dot <= 0) { Error(b.Line, $"call '{src}' must read Component.Operation"); return null; }
            b.ComponentName = rest[..dot]; b.MethodName = rest[(dot + 1)..];
            b.ComponentType = store.Types.Find(b.ComponentName);
            if (b.ComponentType == null) { Error(b.Line, $"unknown component '{b.ComponentName}' in '{src}'"); return null; }
            // Finds public instance methods, inherited ones too, by exact name and by number of
            // parameters. The parameter's type plays no part in the choice; it is compared with
            // the argument only afterwards.
            var methods = b.ComponentType.GetMethods(BindingFlags.Instance | BindingFlags.Public)
                .Where(mm => mm.Name == b.MethodName && mm.GetParameters().Length == (b.HasArg ? 1 : 0)).ToList();
            if (methods.Count == 0) { Error(b.Line, $"{b.ComponentName} has no operation '{b.MethodName}' taking {(b.HasArg ? "one argument" : "no argument")}"); return null; }
            b.Method = methods[0];
            if (b.HasArg)
            {
                var pt = b.Method.GetParameters()[0].ParameterType;
                if (!ArgumentParses(b.ArgText, pt)) Error(b.Line, $"argument '{b.ArgText}' does not fit {b.MethodName}({pt.Name})");
            }
            return b;
        }

        /// <summary>
        /// Checks the form only; ArgText keeps the text as written. A string needs the same quote
        /// at both ends, and the length test stops a lone quote from counting as both. Objects and
        /// components are written with a leading "@", and their paths are looked up in
        /// CheckReferences. Other parameter types, bool among them, are refused.
        /// </summary>
        static bool ArgumentParses(string a, Type t)
        {
            if (t == typeof(int)) return int.TryParse(a, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
            if (t == typeof(float)) return float.TryParse(a, NumberStyles.Float, CultureInfo.InvariantCulture, out _);
            if (t == typeof(string)) return a.Length >= 2 && (a[0] == '"' || a[0] == '\'') && a[^1] == a[0];
            if (t == typeof(GameObject) || typeof(Component).IsAssignableFrom(t)) return a.StartsWith("@");
            return false;
        }

        ComponentSpec ComponentOf(YamlNode c)
        {
            string name; YamlMappingNode fields = null;
            if (c is YamlScalarNode) name = Scalar(c);
            else if (c is YamlMappingNode m && m.Children.Count == 1)
            {
                var (k, v) = m.Children.First();
                name = Scalar(k);
                // "Name:" with nothing after it arrives as an empty scalar and means no fields.
                // Any other value that is not an object is reported, but the component is kept
                // without fields.
                if (v is YamlMappingNode fm) fields = fm;
                else if (!(v is YamlScalarNode sv && string.IsNullOrEmpty(sv.Value))) { Error(LineOf(v), $"fields of {name} must be an object"); }
            }
            else { Error(LineOf(c), "a component is written as 'Name' or 'Name: {fields}'"); return null; }
            var spec = new ComponentSpec { TypeName = name, Line = LineOf(c), Type = store.Types.Find(name) };
            if (spec.Type == null) { Error(spec.Line, $"unknown component '{name}'"); return null; }
            if (fields == null) return spec;
            foreach (var (k, v) in fields.Children)
            {
                var fname = Scalar(k);
                MemberInfo member = spec.Type.GetField(fname, BindingFlags.Instance | BindingFlags.Public);
                // A public field is preferred, and a property is tried only when there is no such
                // field; a property without a setter is treated as unknown.
                if (member == null && spec.Type.GetProperty(fname, BindingFlags.Instance | BindingFlags.Public) is { CanWrite: true } prop) member = prop;
                if (member == null) { Error(LineOf(k), $"{name} has no field '{fname}'"); continue; }
                var ft = member is FieldInfo fi ? fi.FieldType : ((PropertyInfo)member).PropertyType;
                var f = new FieldSpec { Name = fname, Value = v, Line = LineOf(k), Member = member, FieldType = ft };
                // Called for its reports alone. The field is added even when its value is wrong,
                // and the error in the template is what tells of it.
                CheckValue(v, ft, $"{name}.{fname}");
                spec.Fields.Add(f);
            }
            return spec;
        }

        /// <summary>
        /// Checks a value against the field's type without storing anything; ColorOf and Floats are
        /// called here just for the errors they raise. Types with no branch are refused, so a new
        /// kind of field needs one here.
        /// </summary>
        void CheckValue(YamlNode v, Type ft, string what)
        {
            var elem = ElementType(ft);
            if (elem != null)
            {
                if (v is not YamlSequenceNode seq) { Error(LineOf(v), $"{what} takes a list"); return; }
                // Each item is checked against the element type by the same method, so a
                // List<Vector2> takes [[0, 0], [5, 5]].
                foreach (var item in seq) CheckValue(item, elem, what);
                return;
            }
            if (ft == typeof(Color)) { ColorOf(v); return; }
            if (ft == typeof(Vector2)) { Floats(v, 2); return; }
            if (v is not YamlScalarNode sc) { Error(LineOf(v), $"{what} takes a single value"); return; }
            var s = sc.Value ?? "";
            // An empty name means no picture or sound and is accepted. Numbers are parsed with the
            // invariant culture, and true and false must be in lower case, while enum names may be
            // in any case.
            if (ft == typeof(Sprite)) { if (s.Length > 0 && store.LoadPicture(s) == null) Missing(LineOf(v), $"no picture '{s}' for {what}"); }
            else if (ft == typeof(SoundClip)) { if (s.Length > 0 && store.LoadSound(s) == null) Missing(LineOf(v), $"no sound '{s}' for {what}"); }
            else if (ft == typeof(string)) { }
            else if (ft == typeof(int)) { if (!int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)) Error(LineOf(v), $"{what} takes a whole number, not '{s}'"); }
            else if (ft == typeof(float) || ft == typeof(double)) { if (!double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) || !Sane(d)) Error(LineOf(v), $"{what} takes a number between -{MaxNumber} and {MaxNumber}, not '{Platform.Log.Clip(s, 40)}'"); }
            else if (ft == typeof(bool)) { if (s != "true" && s != "false") Error(LineOf(v), $"{what} takes true or false, not '{s}'"); }
            else if (ft.IsEnum) { if (!Enum.TryParse(ft, s, true, out _)) Error(LineOf(v), $"{what}: '{s}' is not one of {string.Join(", ", Enum.GetNames(ft))}"); }
            else if (ft == typeof(GameObject) || typeof(Component).IsAssignableFrom(ft)) { /* checked once the whole tree is read */ }
            else Error(LineOf(v), $"{what}: fields of type {ft.Name} cannot be set from content");
        }

        /// <summary>
        /// Null means the type is not treated as a list. Arrays and List&lt;T&gt; itself count; an
        /// interface such as IList&lt;T&gt; does not.
        /// </summary>
        public static Type ElementType(Type t)
        {
            if (t.IsArray) return t.GetElementType();
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return t.GetGenericArguments()[0];
            return null;
        }

        /// <summary>References and call targets inside the file must name objects of the file that carry what is asked.</summary>
        public void CheckReferences(TemplateNode root)
        {
            foreach (var (f, owner) in refFields)
            {
                var elem = ElementType(f.FieldType) ?? f.FieldType;
                if (elem != typeof(GameObject) && !typeof(Component).IsAssignableFrom(elem)) continue;
                // A single value is wrapped in a list of one, so single and list fields share the
                // loop below.
                var items = f.Value is YamlSequenceNode seq ? seq.Children.ToList() : new List<YamlNode> { f.Value };
                foreach (var item in items)
                {
                    var p = (item as YamlScalarNode)?.Value ?? "";
                    if (p.Length == 0 || p.StartsWith("#")) continue; // scene objects are found when created
                    // Paths start at the root of the file, not at the node that owns the field.
                    // The root itself is written ".", because an empty value means no reference
                    // and has been skipped above.
                    var target = root.FindChild(p);
                    if (target == null) Error(LineOf(item), $"'{f.Name}' refers to '{p}', which is not in this file");
                    else if (!target.Carries(elem)) Error(LineOf(item), $"'{f.Name}' refers to '{p}', which has no {elem.Name}");
                }
            }
            foreach (var (b, owner) in bindings)
            {
                if (b == null) continue;
                if (b.TargetPath != null)
                {
                    if (b.TargetPath.StartsWith("#")) continue;
                    var target = root.FindChild(b.TargetPath);
                    if (target == null) Error(b.Line, $"call '{b.Source}': no object '{b.TargetPath}' in this file");
                    else if (!target.Carries(b.ComponentType)) Error(b.Line, $"call '{b.Source}': '{b.TargetPath}' has no {b.ComponentName}");
                }
                else
                {
                    bool found = false;
                    // Starts at the button's or slider's own node and climbs through Parent. It
                    // ends at this file's root, so a carrier in a template that includes this one
                    // does not count.
                    for (var n = owner; n != null; n = n.Parent) if (n.Carries(b.ComponentType)) { found = true; break; }
                    if (!found)
                        Error(b.Line, $"call '{b.Source}': no object up the tree carries {b.ComponentName}");
                }
                if (b.HasArg && b.ArgText.StartsWith("@") && b.ArgText != "@self")
                {
                    var p = b.ArgText[1..];
                    if (!p.StartsWith("#") && root.FindChild(p) == null) Error(b.Line, $"call '{b.Source}': no object '{p}' in this file");
                }
            }
        }

        // ---------- scalars ----------

        /// <summary>No position, size, speed or time of the game comes near this; past it a value is a mistake.</summary>
        const double MaxNumber = 1e6;
        /// <summary>
        /// The limit itself passes: 1000000 is accepted and 1000001 is not. NaN and infinity are
        /// refused as well, which matters because number parsing can accept them as text.
        /// </summary>
        static bool Sane(double d) => double.IsFinite(d) && Math.Abs(d) <= MaxNumber;

        /// <summary>
        /// Never returns null: a value left empty gives "", and so does a list or an object, after
        /// an error. The caller may then add an error of its own, as Bool does for the empty text.
        /// </summary>
        public string Scalar(YamlNode v)
        {
            if (v is YamlScalarNode s) return s.Value ?? "";
            Error(LineOf(v), "a single value is expected here");
            return "";
        }

        /// <summary>
        /// Takes just the lower-case words, so "yes" and "True" are errors and count as false.
        /// </summary>
        bool Bool(YamlNode v)
        {
            var s = Scalar(v);
            if (s == "true") return true;
            if (s == "false") return false;
            Error(LineOf(v), $"true or false expected, not '{s}'");
            return false;
        }

        float Float(YamlNode v)
        {
            var s = Scalar(v);
            // The invariant culture makes "0.5" read the same on a machine that writes decimal
            // commas; "1,5" is refused everywhere.
            if (float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && Sane(f)) return f;
            Error(LineOf(v), $"a number between -{MaxNumber} and {MaxNumber} expected, not '{Platform.Log.Clip(s, 40)}'");
            return 0;
        }

        /// <summary>
        /// A negative count accepts any length. On failure the result still has count zeros, so
        /// callers may index it without a check; with a negative count it is empty. A bad item
        /// becomes 0 and keeps its place.
        /// </summary>
        float[] Floats(YamlNode v, int count)
        {
            if (v is not YamlSequenceNode seq || (count >= 0 && seq.Children.Count != count))
            {
                Error(LineOf(v), count >= 0 ? $"a list of {count} numbers expected" : "a list of numbers expected");
                return new float[Math.Max(count, 0)];
            }
            return seq.Children.Select(Float).ToArray();
        }

        T EnumOf<T>(YamlNode v) where T : struct
        {
            var s = Scalar(v);
            // Case is ignored. On failure the caller gets the enum's zero value along with the
            // error.
            if (Enum.TryParse<T>(s, true, out var e)) return e;
            Error(LineOf(v), $"'{s}' is not one of {string.Join(", ", Enum.GetNames(typeof(T)))}");
            return default;
        }

        Color ColorOf(YamlNode v)
        {
            if (v is YamlSequenceNode)
            {
                var f = Floats(v, -1);
                // Without a fourth number the colour is opaque: [1, 0.5, 0] gets alpha 1. Any
                // other length is reported and gives white, as does text that is not a colour.
                if (f.Length is 3 or 4) return new Color(f[0], f[1], f[2], f.Length == 4 ? f[3] : 1);
                Error(LineOf(v), "a colour is [r, g, b] or [r, g, b, a]");
                return Color.white;
            }
            var s = Scalar(v);
            if (Color.TryParse(s, out var c)) return c;
            Error(LineOf(v), $"'{s}' is not a colour (#rrggbb or #rrggbbaa)");
            return Color.white;
        }
    }
}
