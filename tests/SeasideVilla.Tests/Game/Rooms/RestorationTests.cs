/*
 * Checks that a view created from a saved game state looks the way that state demands. The large
 * theory sets flags and item states, enters a view with one controller and looks at a single
 * object in it. The second test gives a controller a view with none of its objects and expects it
 * to cope quietly. The third leaves the wheels view and comes back. WheelsView and Word are also
 * used by Room2Tests, so a change to them affects both classes.
 */
using SeasideVilla.Engine;

namespace SeasideVilla.Tests.Game.Rooms;

/// <summary>Each controller sets its view up from the game state when the view is created.</summary>
public class RestorationTests
{
    /// <summary>
    /// The theory rows can hold only strings, so this table turns a controller's name into its
    /// type. The name puts the component on the view, and the type tells AllThings which scene
    /// objects to connect.
    /// </summary>
    static readonly Dictionary<string, Type> Controllers = new()
    {
        ["Room1"] = typeof(Room1), ["Room2"] = typeof(Room2), ["Room3"] = typeof(Room3), ["Room4"] = typeof(Room4),
        ["Room5"] = typeof(Room5), ["Room6"] = typeof(Room6), ["Jump"] = typeof(Jump), ["ImageIrekae"] = typeof(ImageIrekae),
    };

    /// <summary>
    /// A view connecting every scene object of the controller; the object under test starts hidden when it is
    /// expected to be shown, so that showing it is seen. "kept" means it is still there and shown.
    /// </summary>
    [Theory]
    [InlineData("Room1", "status0=got", "item0", "removed")]
    [InlineData("Room1", "status0=used", "item0", "removed")]
    [InlineData("Room1", "", "item0", "kept")]
    [InlineData("Room1", "status3=got", "item3", "removed")]
    [InlineData("Room1", "status4=used", "item4", "removed")]
    [InlineData("Room1", "status6=got", "item6", "removed")]
    [InlineData("Room1", "status16=got", "item16", "removed")]
    [InlineData("Room1", "status3=got", "item4", "kept")]
    [InlineData("Room1", "", "room1a", "shown")]
    [InlineData("Room1", "ta1", "room1a", "hidden")]
    [InlineData("Room1", "status15=used", "torank", "removed")]
    [InlineData("Room1", "status15=got", "torank", "kept")]
    [InlineData("Room1", "ta2", "painL", "removed")]
    [InlineData("Room1", "ta3", "painC", "removed")]
    [InlineData("Room1", "ta4", "painR", "removed")]
    [InlineData("Room1", "ta3 ta4", "painL", "kept")]
    [InlineData("Room1", "po5", "fan_anime", "removed")]
    [InlineData("Room1", "", "fan_anime", "kept")]
    [InlineData("Room2", "status1=got", "item1", "removed")]
    [InlineData("Room2", "", "item1", "kept")]
    [InlineData("Room2", "ta1", "reba", "shown")]
    [InlineData("Room2", "", "reba", "hidden")]
    [InlineData("Room2", "ta1", "room2a", "shown")]
    [InlineData("Room2", "", "room2a", "hidden")]
    [InlineData("Room3", "", "frame_up", "hidden")]
    [InlineData("Room3", "", "hanabira_up", "hidden")]
    [InlineData("Room3", "ta6", "room3a", "shown")]
    [InlineData("Room3", "", "room3a", "hidden")]
    [InlineData("Room3", "status2=got", "item2", "removed")]
    [InlineData("Room3", "status7=used", "item7", "removed")]
    [InlineData("Room3", "status9=got", "item9", "removed")]
    [InlineData("Room3", "status15=got", "item15", "removed")]
    [InlineData("Room3", "", "item15", "kept")]
    [InlineData("Room3", "", "tvon", "hidden")]
    [InlineData("Room3", "", "sakana", "hidden")]
    [InlineData("Room3", "", "sea", "hidden")]
    [InlineData("Room3", "po10", "fish", "removed")]
    [InlineData("Room3", "", "fish", "kept")]
    [InlineData("Room4", "status5=got", "item5", "removed")]
    [InlineData("Room4", "", "item5", "kept")]
    [InlineData("Room4", "status20=used", "drink", "hidden")]
    [InlineData("Room4", "status20=got", "drink", "shown")]
    [InlineData("Room5", "status10=got", "item10", "removed")]
    [InlineData("Room5", "status12=used", "item12", "removed")]
    [InlineData("Room5", "status17=got", "item17", "removed")]
    [InlineData("Room5", "", "item17", "kept")]
    [InlineData("Room5", "ta8", "sw_yoko", "shown")]
    [InlineData("Room5", "", "sw_yoko", "hidden")]
    [InlineData("Room5", "ta8", "sw_tate", "hidden")]
    [InlineData("Room5", "", "sw_tate", "shown")]
    [InlineData("Room5", "ta8", "kyakusennon", "hidden")]
    [InlineData("Room5", "", "kyakusennon", "shown")]
    [InlineData("Room5", "", "neo_sentyou", "hidden")]
    [InlineData("Room6", "status11=got", "item11", "removed")]
    [InlineData("Room6", "status13=got", "item13", "removed")]
    [InlineData("Room6", "status14=used", "item14", "removed")]
    [InlineData("Room6", "status18=got", "item18", "removed")]
    [InlineData("Room6", "", "item18", "kept")]
    [InlineData("Room6", "ta9", "gaku_non", "removed")]
    [InlineData("Room6", "status10=used status11=used status12=used", "gaku_non", "kept")]
    [InlineData("Room6", "status10=used", "hune1", "shown")]
    [InlineData("Room6", "status10=got", "hune1", "hidden")]
    [InlineData("Room6", "status11=used", "hune2", "shown")]
    [InlineData("Room6", "status10=used status12=used", "hune2", "hidden")]
    [InlineData("Room6", "status12=used", "hune3", "shown")]
    [InlineData("Room6", "", "hune3", "hidden")]
    [InlineData("Jump", "", "lemon1", "hidden")]
    [InlineData("Jump", "", "lemon2", "hidden")]
    public void A_view_is_set_up_from_the_game_state(string controller, string state, string obj, string expected)
    {
        var type = Controllers[controller];
        // Only an object expected to be shown starts hidden. For a row that expects hidden,
        // startsHidden is null, so the controller itself has to hide the object for the test to
        // pass.
        using var game = new RoomGame()
            .View(new View("v", controller).AllThings(type, startsHidden: expected == "shown" ? obj : null)).Start();
        // The state has to be set before the view is entered, because the controllers read it
        // while the view is created. Entries are separated by spaces: a name such as ta1 sets a
        // flag, status10=used sets the state of item 10, and an empty string leaves a fresh game.
        game.Set(state);
        game.Enter("v");

        var o = game.InView(obj);
        // A removed object is looked up as null, while a hidden one is still found but inactive,
        // so the two outcomes cannot be mistaken for each other. A new row must use one of these
        // four words, because the switch has no default branch.
        switch (expected)
        {
            case "removed": Assert.Null(o); break;
            // The pattern also fails on null, so an object that was wrongly removed gives this
            // message and not a null reference.
            case "kept": Assert.True(o is { ActiveSelf: true }, obj + " should be there"); break;
            case "shown": Assert.True(o.ActiveSelf, obj + " should be shown"); break;
            case "hidden": Assert.False(o.ActiveSelf, obj + " should be hidden"); break;
        }
        // A rule that raised an error for some other object in the view would fail the row too.
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("Room1")]
    [InlineData("Room2")]
    [InlineData("Room3")]
    [InlineData("Room4")]
    [InlineData("Room5")]
    [InlineData("Room6")]
    [InlineData("Jump")]
    [InlineData("ImageIrekae")]
    public void A_view_that_connects_nothing_restores_nothing_and_raises_nothing(string controller)
    {
        // The wall picture belongs to none of the controllers' rules; it only shows later that the
        // view was built and left alone.
        using var game = new RoomGame().View(new View("v", controller).Picture("wall")).Start();
        // every flag set and every item used: each rule would act if it had an object
        foreach (var f in typeof(Global).GetFields().Where(f => f.FieldType == typeof(bool))) f.SetValue(game.G, true);
        // The loop above turns on load as well, since it is a public bool field like the flags, so
        // it has to be put back before the view is entered.
        game.G.load = false;
        // Used items trigger the removing rules just as held ones do, and also those that wait for
        // an item to be used, such as the one for hune1.
        for (int i = 0; i < game.G.status.Length; i++) game.G.status[i] = "used";

        game.Enter("v");
        // Five seconds give delayed steps time to run, so the checks below cover more than the
        // setup on entry.
        game.Host.Advance(5);

        Assert.True(game.ShownInView("wall"));
        Assert.Equal("v", game.G.presentScene);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_letter_wheels_show_where_they_were_left()
    {
        using var game = new RoomGame().View(WheelsView()).Start();
        game.Enter("vi2_2");
        // One press on wheel 0, two on wheel 2 and one on wheel 3 give the positions 1, 0, 2, 1.
        // The letters run a, c, f from position 0, so the word reads cafc.
        game.PressAll("wheel0", "wheel2", "wheel2", "wheel3");
        // Going through vi2 makes the wheels view be created anew, so the letters have to come
        // from nows1 and not from the old labels.
        game.Enter("vi2");
        game.Enter("vi2_2");
        Assert.Equal("cafc", Word(game));
        Assert.Equal(new[] { 1, 0, 2, 1 }, game.G.nows1);
    }

    /// <summary>
    /// The labels start as question marks, so a letter in one of them proves that the controller
    /// wrote it. The order of texts must match the wheel numbers, because ChangeText(2) is expected
    /// to turn the label w2.
    /// </summary>
    internal static View WheelsView() => new View("vi2_2", "Room2")
        .Field("texts", "[w0, w1, w2, w3]")
        .Label("w0", "?").Label("w1", "?").Label("w2", "?").Label("w3", "?")
        .Button("wheel0", "ChangeText(0)").Button("wheel1", "ChangeText(1)")
        .Button("wheel2", "ChangeText(2)").Button("wheel3", "ChangeText(3)")
        .Button("CheckAnswer");

    /// <summary>
    /// Joins the labels w0 to w3 in that order. The wheels view has to be the present one,
    /// otherwise the labels are not found and the call throws.
    /// </summary>
    internal static string Word(RoomGame game) =>
        string.Concat(Enumerable.Range(0, 4).Select(i => game.InView("w" + i).GetComponent<Text>().text));
}
