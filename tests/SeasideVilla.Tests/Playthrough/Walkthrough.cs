/*
 * Holds the solution as data: each Step carries a number, a title and a chain of Walk calls that
 * runs only when Walk.Play invokes it. Play then checks that no error was logged and that the
 * store matches the game state, so steps needn't do so themselves. A step relies on the view, bag
 * and flags left by the one before, so a run has to begin at the first step or from a game that
 * already stands there. FlagOrder is what a finished walk is compared with, and Walk also uses it
 * to order flags set by one click. With swaps in an alternative by its number.
 */
namespace SeasideVilla.Tests.Playthrough;

/// <summary>
/// The whole solution of the villa, step by step as the designer wrote it down, played with the player's
/// clicks. Every step starts in the view the step before it ended in, and ends with nothing open (no close-up,
/// no message), so the game can be closed after any step and continued from the title. The names are those of
/// the hotspots and buttons of the views.
///
/// What the game keeps only in memory is never left half done at the end of a step: the keys pressed on a
/// panel, the dials, the arrow dials, the letter wheels and the sliders, the selected item, an open close-up
/// or overlay, the TV switched on. So a lock is always worked from its first press to its check within one
/// step, and the drink's close-up (step 18) is opened, filled and closed in one step.
/// Inside a step the game may also be closed while a view runs by itself (the lemon being cut, the drink and
/// the dream, the bed sliding, the trunk drying, the fishing view, the ship turning in, the ending); it then
/// reopens in that view and runs it again: ContinueTests plays each of those moments.
/// </summary>
public static class Walkthrough
{
    /// <summary>The names of the items on their close-ups, Japanese and English.</summary>
    public static readonly (string Ja, string En)[] ItemNames =
    {
        ("パイナップルの木片（3）", "Pineapple token (3)"), ("パイナップルの木片（2）", "Pineapple token (2)"),
        ("パイナップルの木片（1）", "Pineapple token (1)"), ("小さな鍵", "Small key"), ("テレビのリモコン", "TV remote"),
        ("青いドリンク", "Blue drink"), ("ストロー", "Straw"), ("プルメリア", "Plumeria"), ("レモンの輪切り", "Lemon slices"),
        ("ナイフ", "Knife"), ("絵のかけら（船首）", "Picture piece (bow)"), ("絵のかけら（船体）", "Picture piece (middle)"),
        ("絵のかけら（船尾）", "Picture piece (stern)"), ("レンチ", "Wrench"), ("釣り竿", "Fishing rod"), ("トランク", "Trunk"),
        ("門の鍵", "Gate key"), ("釣り針", "Fishing hook"), ("スイッチのハンドル", "Switch handle"),
        ("釣り針付きの釣り竿", "Rod with hook"), ("トロピカルジュース", "Tropical juice"),
    };

    /// <summary>
    /// The progress flags in the order the walkthrough sets them: the designer's order, with the box's three
    /// places (ta2, ta3, ta4) as the tokens go in and the boathouse panel (po12) before the switch box.
    /// </summary>
    public static readonly string[] FlagOrder =
    {
        "po4", "ta2", "ta3", "ta4", "po3", "po5", "po2", "po8", "po1", "po9", "ta5", "po7", "po6", "ta1",
        "po14", "po13", "po10", "ta6", "ta7", "po15", "po11", "po12", "ta8", "ta9",
    };

    /// <summary>
    /// Numbers run from 1 without gaps, in array order: After and With go by number, while callers
    /// that take the first ten go by position. Bag names the exact contents in any order, so a
    /// changed pickup affects later steps too. Heard moves the sound mark on, so its place in a
    /// chain matters. Waits bracket a moment: in step 19 ta5 must be unset after 2.4 seconds and
    /// set 0.2 later; in step 38 sound 25 must fall between 2.9 and 3.1 seconds. In step 7 the
    /// third token sets ta4 and po3 in one click.
    /// </summary>
    public static readonly Step[] Steps =
    {
        // ---- the bedroom, the console, the sofa (start: room1) ----

        Walk.Step(1, "room1 — pillows → wo7 — the remote → item 4", w => w
            .At("room1").Click("pillowSpot").At("wo7")
            .Take("item4", 4).Bag(4)),

        Walk.Step(2, "wo7 back → room1 — bed → vi1 — the bed rumbles on its rails and rolls a little; back → room1", w => w
            .At("wo7").Back().At("room1")
            .Click("bedSpot").At("vi1")
            .Click("bed").Heard(23).Says("The bed rolled a little on its rails...", "ベッドがレールの上で少しだけ動いた…")
            .CloseMessage().Back().At("room1")),

        Walk.Step(3, "room1 turn-left → room3 — console → me1 — photo stand and petal plate close up", w => w
            .At("room1").TurnLeft().At("room3")
            .Click("consoleSpot").At("me1")
            .Click("stand").Sees("frame_up").Click("frame_up/close").DoesNotSee("frame_up")
            .Click("plate").Sees("hanabira_up").Click("hanabira_up/close").DoesNotSee("hanabira_up")),

        Walk.Step(4, "me1 back → room3 — plant → me4 — leaves → me4_1 — token (3 dots) → item 2", w => w
            .At("me1").Back().At("room3")
            .Click("plantSpot").At("me4")
            .Click("leaves").At("me4_1")
            .Take("item2", 2).Bag(4, 2)),

        Walk.Step(5, "room3 turn-right → room1 — right bedside → wo2 → wo2_1 → wo2_3: square, diamond, triangle, heart → po4 → wo2_2 — token → wo2_4 → item 0", w => w
            .BackTo("room3").TurnRight().At("room1")
            .Click("cabinetSpot").At("wo2")
            .Click("cabinet").At("wo2_1")
            .Click("door").At("wo2_3")
            .Click("dial1", 2).Click("dial2", 5).Click("dial3", 1).Click("dial4", 4)
            .Click("enter").Flag("po4").At("wo2_2").Heard(13)
            .Click("item0").At("wo2_4")
            .Take("item0", 0).At("wo2_2").Bag(4, 2, 0)),

        Walk.Step(6, "room1 turn-right → room2 — table → vi2 — magazines → vi4_1 — token (2 dots) → item 1", w => w
            .BackTo("room1").TurnRight().At("room2")
            .Click("tableSpot").At("vi2")
            .Click("magazines").At("vi4_1")
            .Take("item1", 1).Bag(4, 2, 0, 1)),

        Walk.Step(7, "room2 turn-left → room1 — left bedside → wo1 — box → wo1_4 — the three tokens in the hollows → po3 → wo1_5 — key → item 3", w => w
            .BackTo("room2").TurnLeft().At("room1")
            .Click("tableSpot").At("wo1")
            .Click("box").At("wo1_4")
            .Use(0, "painL").Flag("ta2").Heard(11)
            .Use(1, "painC").Flag("ta3").Heard(11)
            .Use(2, "painR").Flag("ta4").Flag("po3").At("wo1_5").Heard(11, 4)
            .Take("item3", 3).Bag(4, 3)),

        Walk.Step(8, "room1 → room3 — console → me1 — drawer → me1_2 — small key in the keyhole → me1 — drawer → me1_1 — knife → item 9", w => w
            .BackTo("room1").TurnLeft().At("room3")
            .Click("consoleSpot").At("me1")
            .Click("drawer").At("me1_2")
            .Use(3, "keyhole").Heard(16).Used(3).At("me1")
            .Click("drawer").At("me1_1").Heard(9)
            .Take("item9", 9).Bag(4, 9)),

        Walk.Step(9, "room3 — closet → me2_3 — switch plate → wo4 — switches 2, 3, 5, 6 → po5, the fan stops", w => w
            .BackTo("room3").Click("closetSpot").At("me2_3")
            .Click("plate").At("wo4")
            .Clicks("flip2", "flip3", "flip5").NoFlag("po5")
            .Click("flip6").Flag("po5").Saved("po5").Heard(2, 2, 2, 4).Sees("lamp")
            .Says("The ceiling fan stopped working.", "シーリングファンが止まった")
            .CloseMessage()),

        Walk.Step(10, "room1 — fan (stopped) → wo3: L I E S, turned round 7 1 3 5", w => w
            .BackTo("room3").TurnRight().At("room1").DoesNotSee("fan_anime")
            .Click("fanSpot").At("wo3")),

        Walk.Step(11, "room2 — terrace door → vi3 — door → vi3_2: 7, 1, 3, 5, green key → po2 → vi3_1 — step out → room5", w => w
            .At("wo3").Back().At("room1").TurnRight().At("room2")
            .Click("doorSpot").At("vi3")
            .Click("door").At("vi3_2")
            .Clicks("key7", "key1", "key3", "key5").Click("checkKey")
            .Flag("po2").At("vi3_1").Heard(26)
            .Click("stepOut").At("room5")),

        // ---- the terrace and the bar ----

        Walk.Step(12, "room5 — table → sa3; rail → sa1; lounger → sa2: the cushion wants tropical juice", w => w
            .At("room5").Click("tableSpot").At("sa3").Back().At("room5")
            .Click("railSpot").At("sa1").Back().At("room5")
            .Click("loungerSpot").At("sa2")
            .Click("drink").Says("I want to drink tropical juice.", "トロピカルジュース飲みたいなぁ")
            .CloseMessage()),

        Walk.Step(13, "room5 turn-right → room6 — counter → pn1; shelf → pn3", w => w
            .At("sa2").Back().At("room5").TurnRight().At("room6")
            .Click("counterSpot").At("pn1").Back().At("room6")
            .Click("shelfSpot").At("pn3").Back().At("room6")),

        Walk.Step(14, "room6 — fridge → pn2 — door → pn2_2: round, square, triangle, triangle, square, round → po8 → pn2_1 — drink → item 5; memo → pn2_3", w => w
            .At("room6").Click("fridgeSpot").At("pn2")
            .Click("door").At("pn2_2")
            .Clicks("round", "square", "triangle", "triangle", "square", "round").Click("check")
            .Flag("po8").Heard(12).At("pn2_1")
            .Take("item5", 5)
            .Click("memo").At("pn2_3").Bag(4, 9, 5)),

        Walk.Step(15, "pn2 — top → pn2_4 — the knife on the lemons → pn2_4a: the lemon is cut → item 8 → pn2_4", w => w
            .BackTo("pn2").Click("top").At("pn2_4")
            .Use(9, "lemons").Used(9).At("pn2_4a")
            .WaitFor("pn2_4", 5).Heard(19)
            .Gets(8).Bag(4, 5, 8)),

        // ---- back inside: drawer, glass case, juice ----

        Walk.Step(16, "room5 back → room2 → room1 — left bedside → wo1 — drawer → wo1_1 — handle → wo1_3: shell, starfish, wave, starfish, anchor → po1 → wo1_2 — straw → item 6", w => w
            .BackTo("room6").Back().At("room5").Back().At("room2").TurnLeft().At("room1")
            .Click("tableSpot").At("wo1")
            .Click("drawer").At("wo1_1")
            .Click("handle").At("wo1_3")
            .Clicks("shellKey", "starfishKey", "waveKey", "starfishKey").NoFlag("po1")
            .Click("anchorKey").Flag("po1").At("wo1_2").Heard(4)
            .Take("item6", 6).Bag(4, 5, 8, 6)),

        Walk.Step(17, "room3 — console → me1 — glass case → me2 — case → me2_2: down, right, up-left → po9 → me2_1 — plumeria → item 7", w => w
            .BackTo("room1").TurnLeft().At("room3")
            .Click("consoleSpot").At("me1")
            .Click("case").At("me2")
            .Click("glass").At("me2_2")
            .Click("dial1", 2).Click("dial3", 5).Click("enter")
            .Flag("po9").At("me2_1").Heard(4)
            .Take("item7", 7).Bag(4, 5, 8, 6, 7)),

        Walk.Step(18, "the blue drink's close-up: straw, lemon slices, plumeria → the tropical juice, item 20", w => w
            .Open(5)
            .Select(6).InCloseUp("AboutBG/drink").Used(6).Sees("Canvas/About/Item5/AboutBG/drink/straw").Icon(5, "icon5-straw")
            .Select(8).InCloseUp("AboutBG/drink").Used(8).Sees("Canvas/About/Item5/AboutBG/drink/violet").Icon(5, "icon5a-straw")
            .Select(7).InCloseUp("AboutBG/drink").Used(7).Used(5)
            .Gets(20).Bag(4, 20)),

        Walk.Step(19, "room2 → terrace door → vi3 → vi3_1 → room5 — lounger → sa2 — the juice on the cushion → sa4: the drink and the dream → sa1", w => w
            .BackTo("room3").TurnLeft().At("room2")
            .Click("doorSpot").At("vi3")
            .Click("door").At("vi3_1").Heard(26)
            .Click("stepOut").At("room5")
            .Click("loungerSpot").At("sa2")
            .Use(20, "drink").Heard(11).Used(20).At("sa4")
            .Says("I gulped down a tropical drink.", "ゴクゴク…").Heard(24)
            .Wait(2.4).NoFlag("ta5").Wait(0.2).Flag("ta5").Saved("ta5")
            .WaitFor("sa1", 20).Bag(4)),

        // ---- the TV, the letter box, the lever ----

        Walk.Step(20, "room2 → room3 — console → me1 — TV → me1_3 — the remote on the screen → me1_3a: power, 8, 3, 4, 10, blue → po7 → me1_6", w => w
            .At("sa1").Back().At("room5").Back().At("room2").TurnRight().At("room3")
            .Click("consoleSpot").At("me1")
            .Click("screen").At("me1_3")
            .Use(4, "screen").At("me1_3a")
            .Click("power").Sees("tvon")
            .Click("key8").Sees("sakana").Click("key3").Sees("bord").Click("key4").Sees("bus").Click("key10").Sees("juse")
            .Click("blueKey")
            .Flag("po7").Used(4).Heard(1).At("me1_6").Bag()),

        Walk.Step(21, "room2 — table → vi2 — wheels → vi2_2: s, h, i, p → po6 → vi2_1 — lever → ta1 → vi2_3, the bed slides → vi2_4", w => w
            .BackTo("room3").TurnLeft().At("room2")
            .Click("tableSpot").At("vi2")
            .Click("wheels").At("vi2_2")
            .Click("wheel0", 7).Click("wheel1", 3).Click("wheel2", 4).Click("wheel3", 6)
            .Reads("wheel0/letter", "s").Reads("wheel1/letter", "h").Reads("wheel2/letter", "i").Reads("wheel3/letter", "p")
            .Click("check").Flag("po6").At("vi2_1").Heard(4)
            .Click("lever").Flag("ta1").Heard(10).At("vi2_3")
            .WaitFor("vi2_4", 5)),

        Walk.Step(22, "vi2_4 — door → room1_1 — bathroom door → room4", w => w
            .At("vi2_4").Click("door").At("room1_1").DoesNotSee("bedSpot")
            .Click("doorSpot").At("room4")),

        // ---- the bathroom and the shower room ----

        Walk.Step(23, "room4 — bathtub → h2 — shells → h2_3: 3 scallops, 5 turban shells, 7 cowries", w => w
            .At("room4").Click("tubSpot").At("h2")
            .Click("shells").At("h2_3")),

        Walk.Step(24, "room4 — washbasin → h3 — dial plate → h3_2: triangle, pentagon, heptagon → po14 → h3_1 — towel → h3_3", w => w
            .BackTo("room4").Click("basinSpot").At("h3")
            .Click("dials").At("h3_2")
            .Click("dial1", 2).Click("dial2", 4).Click("dial3", 6).Click("enter")
            .Flag("po14").Heard(9).At("h3_1")
            .Click("towel").At("h3_3")),

        Walk.Step(25, "room4 — shower door → h1 — panel → h3_4: E S C A P E A T S O R E → po13 → h3_5 — wrench → item 13", w => w
            .BackTo("room4").Click("showerSpot").At("h1")
            .Click("panel").At("h3_4")
            .Clicks("keyET", "keyAS", "keyCOPR", "keyAS", "keyCOPR", "keyET")     // E S C A P E
            .Clicks("keyAS", "keyET", "keyAS", "keyCOPR", "keyCOPR", "keyET")     // A T S O R E
            .Click("enter").Flag("po13").Heard(14).At("h3_5")
            .Take("item13", 13).Bag(13)),

        Walk.Step(26, "h1 — pot → h1_1 — lid → h1_2 — canvas → item 11", w => w
            .At("h3_5").Back().At("h1")
            .Click("pot").At("h1_1")
            .Click("lid").At("h1_2")
            .Take("item11", 11).Bag(13, 11)),

        Walk.Step(27, "room3 — glass floor → me3: the fish; room4 — hatch → k2 — buttons → k2_2: right, left, left, right, right, right, left → po10 → k2_1 — hook → item 17", w => w
            .BackTo("room4").Back().At("room1_1").TurnLeft().At("room3").Sees("fish")
            .Click("floorSpot").At("me3").Back().At("room3")
            .TurnRight().At("room1_1").Click("doorSpot").At("room4")
            .Click("hatchSpot").At("k2")
            .Click("buttons").At("k2_2")
            .Clicks("buttonRight", "buttonLeft", "buttonLeft", "buttonRight", "buttonRight", "buttonRight", "buttonLeft")
            .Click("check").Flag("po10").At("k2_1").Heard(20)
            .Take("item17", 17).Bag(13, 11, 17)),

        Walk.Step(28, "room2 — sofa → vi4 — rod → item 14; the hook's close-up: the rod on the hook → item 19", w => w
            .BackTo("room4").Back().At("room1_1").TurnRight().At("room2")
            .Click("sofaSpot").At("vi4")
            .Take("item14", 14)
            .Open(17).Select(14).InCloseUp("AboutBG/picture").Used(14).Used(17)
            .Gets(19).Bag(13, 11, 19)),

        // ---- fishing, the trunk, the key ----

        Walk.Step(29, "room3 — glass floor → me3 — the wrench on the panel → ta6 → me3_1 — the rod in the water → me3_2 — reel → item 15 → me3_1", w => w
            .At("vi4").Back().At("room2").TurnRight().At("room3").DoesNotSee("fish")
            .Click("floorSpot").At("me3")
            .Use(13, "panel").Heard(14).Flag("ta6").Got(13).At("me3_1")
            .Use(19, "water").Used(19).At("me3_2")
            .Click("reel").At("me3_1").Gets(15).Bag(13, 11, 15)),

        Walk.Step(30, "room4 — bathtub → h2 — apron → h2_4 — the wrench → ta7 → h2_5 — handle → item 18", w => w
            .At("me3_1").Back().At("room3").TurnRight().At("room1_1")
            .Click("doorSpot").At("room4")
            .Click("tubSpot").At("h2")
            .Click("apron").At("h2_4")
            .Use(13, "panel").Flag("ta7").Used(13).At("h2_5").Heard(4)
            .Take("item18", 18).Bag(11, 15, 18)),

        Walk.Step(31, "room1_1 — foot bench → wo5 — the trunk on the bench → wo5_1 → wo5 — trunk → wo6: anchor, sailboat, fish, crab → po15 → wo6_1 — key → item 16", w => w
            .BackTo("room4").Back().At("room1_1")
            .Click("benchSpot").At("wo5")
            .Use(15, "torank").Heard(21).Used(15).At("wo5_1")
            .WaitFor("wo5", 6).Heard(14, 16)
            .Click("trunk").At("wo6")
            .Click("dial1", 3).Click("dial2", 6).Click("dial3", 1).Click("dial4", 4).Click("enter")
            .Flag("po15").At("wo6_1").Heard(7)
            .Take("item16", 16).Bag(11, 18, 16)),

        Walk.Step(32, "room2 — container on the sill → k3 — front → k3_2: S M S M L M S L S → po11 → k3_1 — bow piece → item 10", w => w
            .BackTo("room1_1").TurnRight().At("room2")
            .Click("sizeBoxSpot").At("k3")
            .Click("front").At("k3_2")
            .Clicks("small", "medium", "small", "medium", "large", "medium", "small", "large", "small").Click("check")
            .Flag("po11").At("k3_1").Heard(4)
            .Take("item10", 10).Bag(11, 18, 16, 10)),

        Walk.Step(33, "room4 — bathtub → h2 → h2_1 — step → h2_2: the lattice; back → h2_1", w => w
            .BackTo("room2").TurnLeft().At("room1_1")
            .Click("doorSpot").At("room4")
            .Click("tubSpot").At("h2")
            .Click("tub").At("h2_1")
            .Click("step").At("h2_2").Heard(27)
            .Back().At("h2_1").Heard(28)),

        // ---- the gate, the beach, the pier, the ship ----

        Walk.Step(34, "room5 — gate → k4 — gate → k4_2 — the gate key → k4 — gate → k4_1 — steps → room7", w => w
            .BackTo("room4").Back().At("room1_1").TurnRight().At("room2")
            .Click("doorSpot").At("vi3")
            .Click("door").At("vi3_1")
            .Click("stepOut").At("room5")
            .Click("gateSpot").At("k4")
            .Click("gate").At("k4_2")
            .Use(16, "keyhole").Heard(16).Used(16).At("k4")
            .Click("gate").At("k4_1").Heard(26)
            .Click("steps").At("room7").Bag(11, 18, 10)),

        Walk.Step(35, "room7 — notice board → k1; pier → k5 — sign → k4_7 — panel → k4_8 — stern piece → item 12", w => w
            .At("room7").Click("boardSpot").At("k1").Back().At("room7")
            .Click("pierSpot").At("k5")
            .Click("sign").At("k4_7")
            .Click("panel").At("k4_8").Heard(4)
            .Take("item12", 12).Bag(11, 18, 10, 12)),

        Walk.Step(36, "room7 — boathouse → k4_3 — panel → k4_6: tiles 2, 4, 7 → po12 → k4_5 — switch box → k4_9 — the handle → k4_10 — handle → ta8 → k4_10a → k5", w => w
            .BackTo("room7").Click("boathouseSpot").At("k4_3")
            .Click("panel").At("k4_6")
            .Clicks("tile2", "tile4").NoFlag("po12").Click("tile7")
            .Flag("po12").Heard(4, 4).At("k4_5")
            .Click("switchbox").At("k4_9")
            .Use(18, "socket").Heard(6).Used(18).At("k4_10")
            .Click("handle").Flag("ta8").Heard(15).At("k4_10a")
            .WaitFor("k5", 5).DoesNotSee("kyakusennon").Bag(11, 10, 12)),

        Walk.Step(37, "k5 — pier end → k5a — funnel, bridge — gangway → h4 — the three pieces in the frame → ta9 → h4_1", w => w
            .At("k5").Click("pierEnd").At("k5a")
            .Click("funnel").Heard(17)
            .Click("bridge").Sees("neo_sentyou").Click("neo_sentyou/close").DoesNotSee("neo_sentyou")
            .Click("gangway").At("h4")
            .Use(10, "frame").Heard(7)
            .Use(11, "frame")
            .Use(12, "frame").Flag("ta9").At("h4_1").Bag()),

        Walk.Step(38, "h4_1 — wheel → ending: the music stops, after 3 s the fade-out → the souvenir draw", w => w
            .At("h4_1").Click("wheel").At("ending").MusicStopped()
            .Wait(2.9).NoneHeard(25)
            .Wait(0.2).Heard(25)
            .WaitForScene("Omikuji", 5)),
    };

    /// <summary>
    /// The other lock of the two doors that have two (either one opens its door): the terrace door's fish
    /// sliders instead of its ten-key, the drawer's colour gems instead of its symbol buttons.
    /// </summary>
    public static readonly Step[] OtherLocks =
    {
        Walk.Step(11, "room2 — terrace door → vi3 — lock box → vi3_2: the fish sliders at 2, 1, 3, check; handle → po2 → vi3_1 — step out → room5", w => w
            .At("wo3").Back().At("room1").TurnRight().At("room2")
            .Click("doorSpot").At("vi3")
            .Click("lockbox").At("vi3_2")
            // notch 1 at the top of each slot, 3 at the bottom
            .Touch(670, 340).SliderAt("slider1", 2)
            .Touch(790, 220).SliderAt("slider2", 1)
            .Touch(910, 460).SliderAt("slider3", 3)
            .Click("sliderCheck").Flag("po2").At("vi3_2")
            .Click("handle").At("vi3_1").Heard(26)
            .Click("stepOut").At("room5")),

        Walk.Step(16, "room5 back → room2 → room1 — left bedside → wo1 — drawer → wo1_1 — handle → wo1_3: the gems blue, green, red, check → po1; handle → wo1_2 — straw → item 6", w => w
            .BackTo("room6").Back().At("room5").Back().At("room2").TurnLeft().At("room1")
            .Click("tableSpot").At("wo1")
            .Click("drawer").At("wo1_1")
            .Click("handle").At("wo1_3")
            .Click("gem1", 4).Says("blue").Click("gem2").Says("green").Click("gem3", 5).Says("red")
            .Click("gemEnter").Flag("po1").At("wo1_3")
            .CloseMessage().Click("handle").At("wo1_2").Heard(4)
            .Take("item6", 6).Bag(4, 5, 8, 6)),
    };

    /// <summary>The walkthrough with another way through one step.</summary>
    public static IEnumerable<Step> With(Step other) => Steps.Select(s => s.Number == other.Number ? other : s);

    /// <summary>The steps after step k (k = 0: the whole walkthrough).</summary>
    public static IEnumerable<Step> After(int k) => Steps.Where(s => s.Number > k);
}
