/*
 * Plays the letter panels of the rooms through one table-driven theory and checks how their letter
 * buffers behave. Panels describes each panel, ViewOf turns a description into a view with
 * clickable buttons, and the theory presses one button per letter and then the enter button, if
 * there is one. The outcome is read from the sounds, the flag, the scene, the log and the
 * controller's buffers. Two separate tests cover the panels that share the Room5 controller and
 * the letters left behind when a view is left.
 */
namespace SeasideVilla.Tests.Game.Rooms;

/// <summary>The seven button panels, pressed as the player presses them.</summary>
public class SequencePanelTests
{
    /// <summary>
    /// One panel: the view it is in, its controller, which button gives which letter, its enter button
    /// (none for room 1, where every "a" compares), what makes it ready, the flag it sets and its buffer fields.
    /// </summary>
    sealed record Panel(string View, string Controller, Dictionary<char, string> Buttons, string EnterButton,
        string Ready, string Flag, string Buffer = "poa", string Window = "pob", string Before = null);

    /// <summary>
    /// Splits on spaces, takes the first character as the letter and everything after the "=" as
    /// the button: "a=Pusha1" gives 'a' and "Pusha1". A letter listed twice would throw in
    /// ToDictionary.
    /// </summary>
    static Dictionary<char, string> Letters(string pairs) =>
        pairs.Split(' ').ToDictionary(p => p[0], p => p[2..]);

    /// <summary>
    /// Ready is text for RoomGame.Set: a flag such as "po2", an item state such as "status15=used",
    /// or empty when nothing has to be prepared. Both Room5 panels live in one controller, so the
    /// fish panel names its own buffer fields, poaa and pobb, instead of the defaults.
    /// </summary>
    static readonly Dictionary<string, Panel> Panels = new()
    {
        ["room1"] = new("wo1_1", "Room1", Letters("a=Push_a b=Pushb c=Pushc d=Pushd"), null, "po2", "po1"),
        ["room2"] = new("vi3", "Room2", Letters("a=Pusha b=Pushb c=Pushc d=Pushd e=Pushe f=Pushf g=Pushg h=Pushh i=Pushi j=Pushj"),
            "OnEnterPoti", "po5", "po2"),
        // the remote control: the set is switched on first; "a" is channel 1, "y" the yellow button
        ["room3"] = new("me1_3", "Room3", Letters("a=Pusha1 y=Pushy b=Pushb c=Pushc d=Pushd e=Pushe"), "OnEnterPoti4",
            "ta5", "po7", Before: "TvOnOff"),
        ["room4"] = new("pn2", "Room4", Letters("a=Pusha b=Pushb c=Pushc"), "OnEnter", "", "po8"),
        ["room5 sizes"] = new("k3", "Room5", Letters("a=Pusha b=Pushb c=Pushc"), "Enter_3poti", "status15=used", "po11"),
        ["room5 fish"] = new("k2", "Room5", Letters("a=Pushaa b=Pushbb"), "OnEnter", "", "po10", "poaa", "pobb"),
        ["room6 towel"] = new("h3_4", "Room6", Letters("a=Pusha b=Pushb c=Pushc d=Pushd"), "Enter_12poti", "", "po13"),
    };

    /// <summary>
    /// Button names double as controller operations, so a misspelt name in Panels binds to nothing
    /// useful. Distinct keeps one object per name, because objects are found by name when pressed.
    /// </summary>
    static View ViewOf(Panel p)
    {
        var v = new View(p.View, p.Controller);
        if (p.Before != null) v.Button(p.Before);
        foreach (var b in p.Buttons.Values.Distinct()) v.Button(b);
        if (p.EnterButton != null) v.Button(p.EnterButton);
        // Room3 gets all its scene objects connected, unlike the other controllers, which are
        // given buttons only.
        if (p.Controller == "Room3") v.AllThings(typeof(Room3));
        return v;
    }

    /// <summary>
    /// A null leadsTo means that the panel must stay closed. Only the last letters count, so
    /// "jgace" opens room 2 just as "gace" does. Sounds include the enter button: "gace" gives four
    /// 3s for the letters, one for enter and then 26. The size panel logs differently for the four
    /// letters "abab" and for nine letters with a wrong ending, and logs nothing when the word is
    /// right but the panel is not ready.
    /// </summary>
    [Theory]
    // room 1: every "a" compares, so an "a" before the word is complete empties the buffer (and sounds twice)
    [InlineData("room1", "cbdba", true, "3 3 3 3 3 4", "wo1_2", null)]
    [InlineData("room1", "cbdba", false, "3 3 3 3 3 3", null, null)]
    [InlineData("room1", "a", true, "3 3", null, null)]
    [InlineData("room1", "cacbdba", true, "3 3 3 3 3 3 3 3 4", "wo1_2", null)]
    [InlineData("room1", "dcbdba", true, "3 3 3 3 3 3 4", "wo1_2", null)]
    [InlineData("room2", "gace", true, "3 3 3 3 3 26", "vi3_1", null)]
    [InlineData("room2", "gace", false, "3 3 3 3 3", null, null)]
    [InlineData("room2", "jgace", true, "3 3 3 3 3 3 26", "vi3_1", null)]
    [InlineData("room2", "gac", true, "3 3 3 3", null, null)]
    [InlineData("room3", "dbce", true, "3 3 3 3 3 1", "me1_6", null)]
    [InlineData("room3", "dbce", false, "3 3 3 3 3 3", null, null)]
    [InlineData("room3", "yadbce", true, "3 3 3 3 3 3 3 1", "me1_6", null)]
    [InlineData("room3", "dbca", true, "3 3 3 3 3 3", null, null)]
    // from "pn2" the way into "pn2_1" sounds once more
    [InlineData("room4", "cabccba", true, "3 3 3 3 3 3 3 12 12", "pn2_1", null)]
    [InlineData("room4", "abccb", true, "3 3 3 3 3 3", null, null)]
    [InlineData("room5 sizes", "ababcbaca", true, "3 3 3 3 3 3 3 3 3 4", "k3_1", "正解")]
    [InlineData("room5 sizes", "cababcbaca", true, "3 3 3 3 3 3 3 3 3 3 4", "k3_1", "正解")]
    [InlineData("room5 sizes", "ababcbaca", false, "3 3 3 3 3 3 3 3 3 3", null, null)]
    [InlineData("room5 sizes", "abab", true, "3 3 3 3 3", null, "不正解2")]
    [InlineData("room5 sizes", "ababcbacb", true, "3 3 3 3 3 3 3 3 3 3", null, "不正解1")]
    [InlineData("room5 fish", "abbaaab", true, "3 3 3 3 3 3 3 20", "k2_1", null)]
    [InlineData("room5 fish", "babbaaab", true, "3 3 3 3 3 3 3 3 20", "k2_1", null)]
    [InlineData("room5 fish", "abbaaa", true, "3 3 3 3 3 3 3", null, null)]
    // the towel's word uses only the panel's four letters; the panel sounds 14 on every entry
    [InlineData("room6 towel", "bdcdcbdbdccb", true, "3 3 3 3 3 3 3 3 3 3 3 3 14", "h3_5", "正解")]
    [InlineData("room6 towel", "abdcdcbdbdccb", true, "3 3 3 3 3 3 3 3 3 3 3 3 3 14", "h3_5", "正解")]
    [InlineData("room6 towel", "bdcdcbdbdcc", true, "3 3 3 3 3 3 3 3 3 3 3 14", null, null)]
    public void A_panel_opens_with_its_last_letters_and_otherwise_starts_again(
        string panel, string presses, bool ready, string heard, string leadsTo, string logLine)
    {
        var p = Panels[panel];
        using var game = new RoomGame().View(ViewOf(p)).Start();
        game.Enter(p.View);
        // The state is set after the view is entered, so a controller that read it only on entry
        // would fail the ready rows.
        if (ready) game.Set(p.Ready);
        // Give clears the recorded sounds, so it has to come before the TvOnOff press, whose sound
        // belongs to the expected list.
        if (panel == "room3") game.Give(4);
        if (p.Before != null) game.Press(p.Before);

        foreach (var letter in presses) game.Press(p.Buttons[letter]);
        // Room 1 has no enter button; there the comparison already happened on each "a" in the
        // loop above.
        if (p.EnterButton != null) game.Press(p.EnterButton);

        bool solved = leadsTo != null;
        Assert.Equal(heard, game.HeardText);
        Assert.Equal(solved, (bool)typeof(Global).GetField(p.Flag).GetValue(game.G));
        Assert.Equal(leadsTo ?? p.View, game.G.presentScene);
        // Keeps only the panel's own result lines, so other log output cannot disturb the
        // comparison.
        var panelLines = game.Lines.Where(l => l is "正解" or "不正解1" or "不正解2").ToList();
        Assert.Equal(logLine == null ? new string[0] : new[] { logLine }, panelLines);
        // A failed entry must leave both buffers empty, or its letters would count towards the
        // next try. Controller type and field names differ by row, so they are looked up by name
        // through reflection.
        if (!solved)
        {
            var controller = game.Host.Find($"Canvas/stage/{p.View}").Components.Single(c => c.GetType().Name == p.Controller);
            Assert.Equal("", controller.GetType().GetField(p.Buffer).GetValue(controller));
            Assert.Equal("", controller.GetType().GetField(p.Window).GetValue(controller));
        }
        // The remote's item 4 is only given, never selected: solving the panel uses it up, and a
        // failed entry leaves it in hand.
        if (panel == "room3") Assert.Equal(solved ? "used" : "got", game.G.status[4]);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_two_panels_of_room5_keep_their_own_letters()
    {
        var p = Panels["room5 sizes"];
        // One view carries the buttons of both panels, so a single Room5 instance holds both
        // buffers at once.
        using var game = new RoomGame().View(new View("k3", "Room5")
            .Button("Pusha").Button("Pushb").Button("Pushc").Button("Enter_3poti")
            .Button("Pushaa").Button("Pushbb").Button("OnEnter")).Start();
        game.Enter("k3");
        // With the sizes ready, their entry below can fail only because of its letters.
        game.Set(p.Ready);

        // half of the fish, then a wrong size entry, then the rest of the fish
        game.PressAll("Pushaa", "Pushbb", "Pushbb");
        game.PressAll("Pusha", "Pushb", "Enter_3poti");
        var room = game.Controller<Room5>();
        // The size entry "ab" was wrong and emptied poa, while the three fish letters are still in
        // poaa.
        Assert.Equal(("abb", ""), (room.poaa, room.poa));
        // a wrong fish entry in turn leaves the sizes alone
        game.PressAll("Pusha", "Pushb");
        game.PressAll("Pushaa", "OnEnter");
        // The extra "a" makes the fish letters "abba", which is refused and emptied; the two new
        // size letters remain.
        Assert.Equal(("", "ab"), (room.poaa, room.poa));

        // The fish buffer is empty again, so the whole word "abbaaab" is pressed. The "ab" still
        // waiting in the sizes must neither spoil it nor set po11.
        game.PressAll("Pushaa", "Pushbb", "Pushbb", "Pushaa", "Pushaa", "Pushaa", "Pushbb", "OnEnter");
        Assert.True(game.G.po10);
        Assert.False(game.G.po11);
        Assert.Equal("k2_1", game.G.presentScene);
    }

    [Fact]
    public void Coming_back_to_a_panel_starts_with_no_letters()
    {
        var p = Panels["room4"];
        using var game = new RoomGame().View(ViewOf(p)).Start();
        game.Enter("pn2");
        // These letters and the "cba" pressed after the return would together read "abccba", the
        // ending of the entry "cabccba" that opens this panel in the theory. The panel must stay
        // closed, which shows that leaving the view drops the first half.
        game.PressAll("Pusha", "Pushb", "Pushc");
        game.Enter("pn3");
        game.Enter("pn2");
        game.PressAll("Pushc", "Pushb", "Pusha", "OnEnter");
        Assert.False(game.G.po8);
        Assert.Equal("pn2", game.G.presentScene);
    }
}
