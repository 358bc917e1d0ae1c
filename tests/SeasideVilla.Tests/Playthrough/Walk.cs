using SeasideVilla.Engine;

namespace SeasideVilla.Tests.Playthrough;

/// <summary>One numbered step of the walkthrough: what the player does, from the view it starts in.</summary>
public sealed record Step(int Number, string Title, Action<Walk> Play)
{
    public override string ToString() => $"{Number}. {Title}";
}

/// <summary>
/// The player's hands in the game scene, in words like the walkthrough's: click what is shown in the current
/// view, select an item in the bar, go back, wait, and expect a view, a flag, the bag or a text. Every click is
/// a click at a point of the screen, taken by whatever lies on top there; nothing calls the game directly.
/// Names are looked up under Canvas/stage/&lt;current view&gt;/ (a path, or the name of one object in the view);
/// a name that starts with "Canvas/" is a path of the scene. A click that cannot happen fails the test with
/// what is clickable instead.
/// </summary>
public sealed class Walk
{
    public const string Stage = "Canvas/stage";
    public const string About = "Canvas/About";
    public const string Bar = "Canvas/Item";
    public const string MessageWindow = "Canvas/Message";

    /// <summary>The progress flags, in the order the save writes them.</summary>
    public static readonly string[] ProgressFlags =
        Enumerable.Range(1, 15).Select(i => "po" + i).Concat(Enumerable.Range(1, 9).Select(i => "ta" + i)).ToArray();

    public HeadlessHost Host { get; }
    /// <summary>The language the player reads: texts are expected in Japanese when set.</summary>
    public bool Japanese { get; init; }
    /// <summary>
    /// The flags in the order they came true while this walk looked; flags that came true on the same click
    /// are listed in the designer's order.
    /// </summary>
    public List<string> FlagsInOrder => flagsSetAt.OrderBy(f => f.Value)
        .ThenBy(f => Array.IndexOf(Walkthrough.FlagOrder, f.Key) is var i && i < 0 ? int.MaxValue : i).Select(f => f.Key).ToList();
    /// <summary>Which step set each flag.</summary>
    public Dictionary<string, int> FlagSetIn { get; } = new();
    /// <summary>Called after every click and every frame waited, to look at the game as it goes (e.g. to copy its data folder).</summary>
    public Action<Walk> Watch { get; set; }
    /// <summary>Plays with the keyboard's focus only: every click becomes arrows (or Tab) to the thing, then Enter.</summary>
    public bool ByFocus { get; init; }
    /// <summary>The focus moves and presses made, when playing by the focus.</summary>
    public FocusSteer.Counts Keys { get; } = new();
    /// <summary>How the focus actions are sent when playing by the focus (default: the keyboard's, through the host).</summary>
    public Func<NavAction, bool> Send { get; init; }
    /// <summary>The step being played, for the failure messages.</summary>
    public Step Current { get; private set; }

    readonly HashSet<string> flagsSeen = new();
    readonly Dictionary<string, int> flagsSetAt = new();
    int looks;
    int heardMark;
    int errorMark;

    /// <summary>A walk from what the game shows now; sounds count from the given one on (default: from now).</summary>
    public Walk(HeadlessHost host, int heardFrom = -1)
    {
        Host = host;
        if (G != null) foreach (var f in ProgressFlags) if (FlagNow(f)) flagsSeen.Add(f);
        heardMark = heardFrom >= 0 ? heardFrom : host.Audio.Effects.Count;
        errorMark = host.Log.Errors.Count();
    }

    public static Step Step(int number, string title, Action<Walk> play) => new(number, title, play);

    static Global G => Global.instance;

    // ---------- playing steps ----------

    /// <summary>Plays a step and checks afterwards that nothing went wrong on the way and that the game is saved.</summary>
    public Walk Play(Step step)
    {
        Current = step;
        step.Play(this);
        NoNewErrors();
        ExpectSaved();
        Current = null;
        return this;
    }

    public Walk PlayAll(IEnumerable<Step> steps)
    {
        foreach (var s in steps) Play(s);
        return this;
    }

    // ---------- what is shown ----------

    public string View => Host.TryFind(Stage)?.Children.SingleOrDefault()?.Name ?? "(no view)";
    string Where => (Current == null ? "" : $"step {Current}: ")
        + (Host.Runtime.SceneName == "Game" ? $"in view {View}" : $"in scene {Host.Runtime.SceneName}");

    /// <summary>The object a name stands for in the current view (or in the scene, for a Canvas/ path).</summary>
    GameObject Resolve(string what)
    {
        if (what.StartsWith("Canvas/")) return Host.TryFind(what);
        var root = Host.TryFind(Stage)?.Children.SingleOrDefault();
        if (root == null) return null;
        var o = root.Find(what);
        if (o != null) return o;
        var named = root.SelfAndDescendants().Where(d => d.Name == what && !d.IsDestroyed).ToList();
        if (named.Count > 1) named = named.Where(d => d.ActiveInHierarchy).ToList();
        return named.Count == 1 ? named[0] : null;
    }

    string Relative(GameObject o)
    {
        var prefix = Stage + "/" + View + "/";
        return o.Path.StartsWith(prefix) ? o.Path[prefix.Length..] : o.Path;
    }

    /// <summary>Everything shown in the current view, as paths within it.</summary>
    public string[] ShownInView() =>
        Host.TryFind(Stage)?.Children.SingleOrDefault()?.SelfAndDescendants().Where(o => o.ActiveInHierarchy)
            .Select(Relative).OrderBy(n => n, StringComparer.Ordinal).ToArray() ?? Array.Empty<string>();

    /// <summary>What a player could click now, with the call each button makes.</summary>
    public string ClickableNow() =>
        string.Join(", ", Host.ClickableButtons().Select(b => $"{Relative(b)} ({b.GetComponent<Button>().onClick})"));

    /// <summary>Why a click on the object does not reach it.</summary>
    string WhyNot(GameObject o)
    {
        if (o == null) return "there is no such object here";
        if (!o.ActiveInHierarchy)
        {
            var hidden = o;
            for (var a = o; a != null; a = a.Parent) if (!a.ActiveSelf) hidden = a;
            return $"it is hidden ('{Relative(hidden)}' is not shown)";
        }
        if (Host.Runtime.Ads?.Covers ?? false) return "an ad covers the screen";
        if (o.GetComponent<Button>() is not { onClick: not null }) return "it is no button";
        var top = Pointer.HitTest(Host.Runtime, o.WorldCentre());
        if (top != o) return $"it is covered there by {(top == null ? "nothing that takes clicks" : "'" + Relative(top) + "'")}";
        return "it does not take the click";
    }

    void CannotClick(string what, GameObject o) => Fail($"cannot click '{what}': {WhyNot(o)}");

    void Fail(string problem) =>
        Assert.Fail($"{Where}: {problem}.\nClickable here: {ClickableNow()}{FreshErrors()}");

    /// <summary>Errors logged since the last check, as lines to add to a failure.</summary>
    string FreshErrors()
    {
        var fresh = Host.Log.Errors.Skip(errorMark).ToList();
        return fresh.Count == 0 ? "" : "\nErrors logged:\n" + string.Join("\n", fresh);
    }

    // ---------- the player's actions ----------

    /// <summary>Clicks something shown in the current view (or a Canvas/ path), then lets one frame pass.</summary>
    public Walk Click(string what)
    {
        var o = Resolve(what);
        if (o == null || !Press(o)) CannotClick(what, o);
        Host.Frames(1);
        Look();
        return this;
    }

    /// <summary>A click on the object, or with the focus on it Enter.</summary>
    bool Press(GameObject o) => ByFocus ? FocusSteer.Press(Host, o, Keys, Send) : Host.Click(o.Path);

    /// <summary>Clicks the same thing a number of times (a dial turned, a key pressed again).</summary>
    public Walk Click(string what, int times)
    {
        for (int i = 0; i < times; i++) Click(what);
        return this;
    }

    /// <summary>Clicks several things one after the other (the keys of a panel).</summary>
    public Walk Clicks(params string[] what)
    {
        foreach (var w in what) Click(w);
        return this;
    }

    public Walk Back() => Click("back");
    public Walk TurnLeft() => Click("turnLeft");
    public Walk TurnRight() => Click("turnRight");

    /// <summary>Goes back until the view is the one named (at most eight presses).</summary>
    public Walk BackTo(string view)
    {
        for (int i = 0; i < 8 && View != view; i++) Back();
        return At(view);
    }

    /// <summary>Drags a slider to a value.</summary>
    public Walk Slide(string what, float value)
    {
        var o = Resolve(what);
        if (o == null || !Host.Slide(o.Path, value)) Fail($"cannot slide '{what}': {WhyNot(o)}");
        Host.Frames(1);
        Look();
        return this;
    }

    /// <summary>Presses and releases at a point of the view square (a slider's notch is set so).</summary>
    public Walk Touch(float x, float y)
    {
        var p = Host.Find(Stage).WorldTransform().Apply(new System.Numerics.Vector2(x, y));
        Host.ClickAt(p);
        Host.Frames(1);
        Look();
        return this;
    }

    /// <summary>A slider of the view stands at this value.</summary>
    public Walk SliderAt(string what, float value)
    {
        var slider = Resolve(what)?.GetComponent<Slider>();
        Assert.True(slider != null, $"{Where}: '{what}' is no slider");
        Assert.True(slider!.value == value, $"{Where}: '{what}' stands at {slider.value}, not {value}");
        return this;
    }

    /// <summary>The bar slot that holds an item, as the player sees it.</summary>
    string SlotOf(int item)
    {
        int slot = Array.IndexOf(G.positions, item);
        if (slot < 0) Assert.Fail($"{Where}: item {item} is not in the bar (bag: {string.Join(", ", BagNow())})");
        return $"{Bar}/icon{slot}";
    }

    /// <summary>Selects an item: clicks its slot in the bar.</summary>
    public Walk Select(int item)
    {
        var slot = SlotOf(item);
        if (Host.TryFind(slot) is not { } o || !Press(o)) CannotClick($"the slot of item {item}", Host.TryFind(slot));
        Host.Frames(1);
        Assert.True(Host.Find(slot).GetComponent<Image>().sprite?.Path == "ui/slot_selected", $"{Where}: the slot of item {item} does not show it selected");
        return this;
    }

    /// <summary>Selects an item and clicks it onto something in the view.</summary>
    public Walk Use(int item, string onto) => Select(item).Click(onto);

    /// <summary>Opens an item's close-up: its slot tapped twice.</summary>
    public Walk Open(int item)
    {
        Select(item);
        var slot = SlotOf(item);
        if (Host.TryFind(slot) is not { } o || !Press(o)) CannotClick($"the slot of item {item} (again)", Host.TryFind(slot));
        Host.Frames(1);
        return CloseUp(item);
    }

    /// <summary>Clicks something in the close-up that is open.</summary>
    public Walk InCloseUp(string what)
    {
        var top = Host.Find(About).Children.LastOrDefault();
        if (top == null) Fail($"no close-up is open to click '{what}' in");
        return Click(top!.Path + "/" + what);
    }

    /// <summary>Closes the close-up on top with its close button.</summary>
    public Walk CloseCloseUp()
    {
        var top = Host.Find(About).Children.LastOrDefault();
        if (top == null) Fail("no close-up is open to close");
        return Click(top!.Path + "/AboutBG/close");
    }

    /// <summary>Picks up what lies in the view: clicks it, sees the new item's close-up with its name, and closes it.</summary>
    public Walk Take(string what, int item)
    {
        Assert.True(string.IsNullOrEmpty(G.status[item]), $"{Where}: item {item} was had before");
        Click(what);
        Gets(item);
        // what has been taken is no longer drawn in the view
        if (Walkthrough.ItemNames.Length > item && what == "item" + item) DoesNotSee(what);
        return this;
    }

    /// <summary>An item has just come into the bar: its close-up is open with its name; the player closes it.</summary>
    public Walk Gets(int item)
    {
        Got(item);
        CloseUp(item);
        Named(item);
        return CloseCloseUp();
    }

    /// <summary>The close-up on top names its item in the player's language.</summary>
    public Walk Named(int item)
    {
        var (ja, en) = Walkthrough.ItemNames[item];
        Assert.True(CloseUpName == (Japanese ? ja : en), $"{Where}: the close-up of item {item} is named \"{CloseUpName}\", not \"{(Japanese ? ja : en)}\"");
        Shows(Japanese ? ja : en);
        return this;
    }

    /// <summary>Closes the message window with a tap on it.</summary>
    public Walk CloseMessage() => Click(MessageWindow);

    /// <summary>Lets game time pass.</summary>
    public Walk Wait(double seconds)
    {
        var end = Host.Runtime.Time + seconds - 1e-9;
        while (Host.Runtime.Time < end) { Host.Frames(1); Look(); }
        return this;
    }

    /// <summary>Lets time pass until the view is the one named (a view that leads on by itself), at most the given seconds.</summary>
    public Walk WaitFor(string view, double seconds = 30)
    {
        var end = Host.Runtime.Time + seconds;
        while (View != view && Host.Runtime.Time < end) { Host.Frames(1); Look(); }
        return At(view);
    }

    /// <summary>Lets time pass until the game has loaded this scene (the ending leaves the game scene).</summary>
    public Walk WaitForScene(string scene, double seconds = 30)
    {
        var end = Host.Runtime.Time + seconds;
        while (Host.Runtime.SceneName != scene && Host.Runtime.Time < end) { Host.Frames(1); Look(); }
        Assert.True(Host.Runtime.SceneName == scene, $"{Where}: still in scene {Host.Runtime.SceneName}, not {scene}");
        return this;
    }

    // ---------- what the player expects ----------

    /// <summary>The view shown now.</summary>
    public Walk At(string view)
    {
        Assert.True(View == view, $"{Where}: expected view {view}.\nClickable here: {ClickableNow()}{FreshErrors()}");
        return this;
    }

    /// <summary>Assertions on the state reached; each given one must hold.</summary>
    public Walk Expect(string view = null, string flag = null, int[] bag = null)
    {
        if (view != null) At(view);
        if (flag != null) Flag(flag);
        if (bag != null) Bag(bag);
        return this;
    }

    public bool FlagNow(string name) => (bool)typeof(Global).GetField(name)!.GetValue(G)!;

    /// <summary>A progress flag has come true (and, when it is the first time, it was set in this step).</summary>
    public Walk Flag(string name)
    {
        Look();
        Assert.True(FlagNow(name), $"{Where}: flag {name} is not set");
        return this;
    }

    /// <summary>The store holds the flag as set (what a later process will find).</summary>
    public Walk Saved(string flag)
    {
        Assert.True(Host.Prefs.GetInt(flag, -1) == 1 && !Host.Prefs.IsDirty, $"{Where}: flag {flag} is not saved");
        return this;
    }

    public Walk NoFlag(string name)
    {
        Assert.False(FlagNow(name), $"{Where}: flag {name} is set already");
        return this;
    }

    /// <summary>Notes the flags that have just come true, in order.</summary>
    void Look()
    {
        if (G == null) return;
        looks++;
        foreach (var f in ProgressFlags)
            if (!flagsSeen.Contains(f) && FlagNow(f))
            {
                flagsSeen.Add(f);
                flagsSetAt[f] = looks;
                FlagSetIn[f] = Current?.Number ?? 0;
            }
        Watch?.Invoke(this);
    }

    IEnumerable<int> BagNow() => G.positions.Where(p => p >= 0).OrderBy(p => p);

    /// <summary>The items in the bar, in any order; each shown with its own icon.</summary>
    public Walk Bag(params int[] items)
    {
        Assert.True(items.OrderBy(i => i).SequenceEqual(BagNow()),
            $"{Where}: the bag holds {string.Join(", ", BagNow())}, not {string.Join(", ", items.OrderBy(i => i))}");
        for (int slot = 0; slot < G.positions.Length; slot++)
        {
            var n = G.positions[slot];
            Assert.Equal(n >= 0, Host.Shown($"{Bar}/icon{slot}"));
            if (n >= 0) Assert.StartsWith($"icons/icon{n}", Host.Find($"{Bar}/icon{slot}/Image").GetComponent<Image>().sprite?.Path);
        }
        return this;
    }

    public Walk Got(int item)
    {
        Assert.True(G.status[item] == "got", $"{Where}: item {item} is '{G.status[item]}', not got");
        Assert.Contains(item, BagNow());
        return this;
    }

    public Walk Used(int item)
    {
        Assert.True(G.status[item] == "used", $"{Where}: item {item} is '{G.status[item]}', not used");
        Assert.DoesNotContain(item, BagNow());
        return this;
    }

    /// <summary>The close-up of this item is open on top.</summary>
    public Walk CloseUp(int item)
    {
        var top = Host.Find(About).Children.LastOrDefault();
        Assert.True(top?.Name == "Item" + item, $"{Where}: expected the close-up of item {item}, not {top?.Name ?? "none"}");
        return this;
    }

    /// <summary>The name on the close-up on top.</summary>
    public string CloseUpName => Host.Find(About).Children.Last().Find("AboutBG/itemname").GetComponent<Text>().text;

    /// <summary>The message window is shown with this text, in the player's language.</summary>
    public Walk Says(string english, string japanese) => Says(Japanese ? japanese : english);

    public Walk Says(string text)
    {
        Assert.True(Host.Shown(MessageWindow), $"{Where}: the message window is not shown (expected \"{text}\")");
        Assert.Equal(text, Host.TextOf(MessageWindow + "/Text"));
        return this;
    }

    /// <summary>A label in the view reads this text.</summary>
    public Walk Reads(string what, string text)
    {
        var o = Resolve(what);
        Assert.True(o != null && o.ActiveInHierarchy, $"{Where}: '{what}' is not shown");
        Assert.True(o!.GetComponent<Text>()?.text == text, $"{Where}: '{what}' reads \"{o.GetComponent<Text>()?.text}\", not \"{text}\"");
        return this;
    }

    /// <summary>A text is drawn somewhere on the screen now.</summary>
    public Walk ExpectText(string text) => Shows(text);

    public Walk Shows(string text)
    {
        var texts = Host.VisibleTexts();
        Assert.True(texts.Contains(text), $"{Where}: \"{text}\" is not shown; shown: {string.Join(" | ", texts)}");
        return this;
    }

    /// <summary>Shown, i.e. part of the picture now.</summary>
    public Walk Sees(string what)
    {
        var o = Resolve(what);
        Assert.True(o != null && o.ActiveInHierarchy, $"{Where}: '{what}' is not shown");
        return this;
    }

    public Walk DoesNotSee(string what)
    {
        var o = Resolve(what);
        Assert.True(o == null || !o.ActiveInHierarchy, $"{Where}: '{what}' is still shown");
        return this;
    }

    /// <summary>These sound effects were heard, in this order (others may come between), since the last one checked.</summary>
    public Walk Heard(params int[] effects)
    {
        var heard = Host.Audio.Effects.Skip(heardMark).Select(p => int.Parse(p.Replace("sounds/se", ""))).ToList();
        int taken = Tests.Stage.InOrder(heard, effects);
        Assert.True(taken >= 0, $"{Where}: expected to hear {string.Join(", ", effects)}, heard {string.Join(", ", heard)}");
        heardMark += taken;
        return this;
    }

    /// <summary>This effect has not been heard since the last check.</summary>
    public Walk NoneHeard(int effect)
    {
        var heard = Host.Audio.Effects.Skip(heardMark).ToList();
        Assert.True(!heard.Contains($"sounds/se{effect:00}"), $"{Where}: heard {effect} too early ({string.Join(", ", heard)})");
        return this;
    }

    public Walk MusicStopped()
    {
        Assert.False(Host.Audio.MusicPlaying, $"{Where}: the music still plays");
        return this;
    }

    /// <summary>The slot of an item shows this icon.</summary>
    public Walk Icon(int item, string icon)
    {
        var slot = SlotOf(item);
        Assert.Equal("icons/" + icon, Host.Find(slot + "/Image").GetComponent<Image>().sprite?.Path);
        return this;
    }

    /// <summary>This error line, and only errors, have been logged since the last check (a failure the player is meant to meet).</summary>
    public Walk Logged(string errorLine)
    {
        var errors = Host.Log.Errors.ToList();
        var fresh = errors.Skip(errorMark).ToList();
        errorMark = errors.Count;
        Assert.True(fresh.Contains(errorLine), $"{Where}: expected the error \"{errorLine}\", logged: {string.Join(" | ", fresh)}");
        return this;
    }

    /// <summary>No error has been logged since the last check.</summary>
    public Walk NoNewErrors()
    {
        var errors = Host.Log.Errors.ToList();
        var fresh = errors.Skip(errorMark).ToList();
        errorMark = errors.Count;
        Assert.True(fresh.Count == 0, $"{Where}: errors logged:\n" + string.Join("\n", fresh));
        return this;
    }

    /// <summary>The store holds what the game state says: the view, every flag, every item and slot.</summary>
    public Walk ExpectSaved()
    {
        var p = Host.Prefs;
        Assert.False(p.IsDirty, $"{Where}: the store has changes that are not flushed");
        Assert.Equal(G.presentScene, p.GetString("presentScene"));
        foreach (var f in ProgressFlags)
            Assert.True((FlagNow(f) ? 1 : 0) == p.GetInt(f, -1), $"{Where}: flag {f} is {FlagNow(f)} but saved as {p.GetInt(f, -1)}");
        for (int i = 0; i < G.status.Length; i++)
            Assert.True((G.status[i] ?? "") == p.GetString("status" + i, "?"), $"{Where}: item {i} is '{G.status[i]}' but saved as '{p.GetString("status" + i, "?")}'");
        for (int i = 0; i < G.positions.Length; i++)
            Assert.True(G.positions[i] == p.GetInt("positions" + i, -2), $"{Where}: slot {i} holds {G.positions[i]} but saved {p.GetInt("positions" + i, -2)}");
        return this;
    }
}
