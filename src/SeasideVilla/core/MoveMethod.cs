/*
 * Turns navigation requests into view changes. An operation picks a view name from flags, used
 * items or the view being left, may play a sound, and passes the name through Go to Move.OnMove,
 * which swaps the view, updates presentScene and saves. Awake must have found the Move object
 * before an operation can move. ViewMap keeps its own table of these destinations, keyed by method
 * name, so renaming an operation or changing its targets means updating that table as well as the
 * LeadsTo attribute.
 */
using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// The map of the villa: one operation per way from view to view. Each one may test the game state
/// (presentScene still names the view being left), may play an effect, and then moves.
/// An operation that does not move plays nothing and saves nothing.
/// </summary>
public class MoveMethod : Behaviour
{
    public Move move;
    /// <summary>The inventory bar; no way between views looks at it.</summary>
    public Item item;

    /// <summary>
    /// Both lookups go by object name, so renaming the "Move" or "Item" object leaves the field
    /// null. A missing move shows up only later, when Go logs it.
    /// </summary>
    public override void Awake()
    {
        move = Find("Move")?.GetComponent<Move>();
        item = Find("Item")?.GetComponent<Item>();
    }

    static Global G => Global.instance;
    /// <summary>
    /// Meaningful only before Go: a successful move overwrites presentScene with the new view, so a
    /// test made afterwards would compare against the destination.
    /// </summary>
    static bool From(string view) => G.presentScene == view;
    /// <summary>
    /// True only once Item.OnUse has set the state; an item merely carried ("got") or never found
    /// ("") gives false. The number indexes status directly, so it must lie within that array.
    /// </summary>
    static bool Used(int itemNumber) => G.status[itemNumber] == "used";
    static void Sound(int number) => AudioManager.instance?.PlaySE(number);

    /// <summary>
    /// If the view's template is missing, OnMove logs it and leaves the current view, presentScene
    /// and the save as they were.
    /// </summary>
    void Go(string view)
    {
        if (move == null) { Debug.LogError(gameObject.Path + ": MoveMethod finds no Move for " + view); return; }
        move.OnMove(view);
    }

    /// <summary>
    /// Plays whatever view is being left, so callers that want silence on the way back test From
    /// themselves instead.
    /// </summary>
    void GoWithSound(string view, int number)
    {
        Sound(number);
        Go(view);
    }

    // ---------- plain ways ----------

    public void GotoWo1() => Go("wo1");
    /// <summary>
    /// ViewMap derives the target of a plain way from the method name by dropping "Goto" and
    /// lowering the first letter: GotoWo1_3 gives wo1_3. Name and argument must therefore agree.
    /// </summary>
    public void GotoWo1_3() => Go("wo1_3");
    public void GotoWo2() => Go("wo2");
    public void GotoWo2_3() => Go("wo2_3");
    public void GotoWo4() => Go("wo4");
    public void GotoWo5() => Go("wo5");
    public void GotoWo5_1() => Go("wo5_1");
    public void GotoWo7() => Go("wo7");
    public void GotoRoom2() => Go("room2");
    public void GotoVi2_2() => Go("vi2_2");
    public void GotoVi2_3() => Go("vi2_3");
    public void GotoVi2_4() => Go("vi2_4");
    public void GotoVi3() => Go("vi3");
    public void GotoVi3_2() => Go("vi3_2");
    public void GotoVi4() => Go("vi4");
    public void GotoVi4_1() => Go("vi4_1");
    public void GotoMe1() => Go("me1");
    public void GotoMe1_2() => Go("me1_2");
    public void GotoMe1_3a() => Go("me1_3a");
    public void GotoMe1_5() => Go("me1_5");
    public void GotoMe1_6() => Go("me1_6");
    public void GotoMe2_2() => Go("me2_2");
    public void GotoMe2_3() => Go("me2_3");
    public void GotoMe2_4() => Go("me2_4");
    public void GotoMe3_1() => Go("me3_1");
    public void GotoMe3_2() => Go("me3_2");
    public void GotoMe4() => Go("me4");
    public void GotoMe4_1() => Go("me4_1");
    public void GotoSa1() => Go("sa1");
    public void GotoSa3() => Go("sa3");
    public void GotoSa4() => Go("sa4");
    public void GotoPn1() => Go("pn1");
    public void GotoPn2_2() => Go("pn2_2");
    public void GotoPn2_3() => Go("pn2_3");
    public void GotoPn2_4() => Go("pn2_4");
    public void GotoPn2_4a() => Go("pn2_4a");
    public void GotoPn3() => Go("pn3");
    public void GotoRoom5() => Go("room5");
    public void GotoK1() => Go("k1");
    public void GotoK2() => Go("k2");
    public void GotoK2_2() => Go("k2_2");
    public void GotoK3_2() => Go("k3_2");
    public void GotoK4() => Go("k4");
    public void GotoK4_2() => Go("k4_2");
    public void GotoK4_3() => Go("k4_3");
    public void GotoK4_4() => Go("k4_4");
    public void GotoK4_6() => Go("k4_6");
    public void GotoK4_9() => Go("k4_9");
    public void GotoK4_10a() => Go("k4_10a");
    public void GotoK5() => Go("k5");
    public void GotoK5a() => Go("k5a");
    public void GotoRoom6() => Go("room6");
    public void GotoRoom7() => Go("room7");
    public void GotoH1() => Go("h1");
    public void GotoH1_1() => Go("h1_1");
    public void GotoH1_2() => Go("h1_2");
    public void GotoH1_3() => Go("h1_3");
    public void GotoH2() => Go("h2");
    public void GotoH2_3() => Go("h2_3");
    public void GotoH3() => Go("h3");
    public void GotoH3_2() => Go("h3_2");
    public void GotoH3_3() => Go("h3_3");
    public void GotoH3_5() => Go("h3_5");
    public void GotoH4_1() => Go("h4_1");

    // ---------- ways that depend on the game state or make a sound ----------

    [LeadsTo("room1_1", "room1")]
    public void GotoRoom1() => Go(G.ta1 ? "room1_1" : "room1");
    /// <summary>
    /// Shows room1 even when ta1 is set. The name rule would give room1a, hence the attribute and
    /// the entry in ViewMap.
    /// </summary>
    [LeadsTo("room1")]
    public void GotoRoom1a() => Go("room1");
    /// <summary>
    /// Does nothing while ta1 is false, whereas GotoRoom1 falls back to room1.
    /// </summary>
    public void GotoRoom1_1() { if (G.ta1) Go("room1_1"); }

    /// <summary>
    /// The sound belongs to leaving wo1_2: from there DoorCloses plays, from elsewhere the move is
    /// silent. The test has to precede Go.
    /// </summary>
    public void GotoWo1_1() { if (From("wo1_2")) Sound(Se.DoorCloses); Go("wo1_1"); }
    [LeadsTo("wo1_2", "wo1_3")]
    public void GotoWo1_2() { if (G.po1) GoWithSound("wo1_2", Se.DoorOpens); else Go("wo1_3"); }
    public void GotoWo1_4() { if (From("wo1_5")) Sound(Se.DoorCloses); Go("wo1_4"); }
    public void GotoWo1_5() => GoWithSound("wo1_5", Se.DoorOpens);
    public void GotoWo2_1() { if (From("wo2_2")) Sound(Se.DoorCloses); Go("wo2_1"); }

    /// <summary>
    /// While po4 is false the early return skips the sound. With po4 set, arriving from wo2_3 plays
    /// CabinetOpens and then shows wo2_2; arriving from wo2 shows it silently.
    /// </summary>
    [LeadsTo("wo2_2", "wo2_3")]
    public void GotoWo2_2()
    {
        if (!G.po4) { Go("wo2_3"); return; }
        // the door swings open with a creak, unless the player only steps back to it
        if (!From("wo2") && !From("wo2_4")) Sound(Se.CabinetOpens);
        Go("wo2_2");
    }

    /// <summary>Leads to the spot where item 0 lies, only while it has never been picked up.</summary>
    public void GotoWo2_4() { if (G.status[0] == "") Go("wo2_4"); }
    public void GotoWo3() { if (G.po5) Go("wo3"); }
    /// <summary>
    /// Reaches wo6_1 silently once po15 is set; GotoWo6_1 goes there without testing the flag and
    /// plays PieceSet.
    /// </summary>
    [LeadsTo("wo6_1", "wo6")]
    public void GotoWo6() => Go(G.po15 ? "wo6_1" : "wo6");
    public void GotoWo6_1() => GoWithSound("wo6_1", Se.PieceSet);

    /// <summary>
    /// Open only while ta1 is false, the reverse of GotoRoom4, which needs it true.
    /// </summary>
    public void GotoVi1() { if (!G.ta1) Go("vi1"); }
    public void GotoVi2() { if (From("vi2_1")) Sound(Se.DoorCloses); Go("vi2"); }
    [LeadsTo("vi2_1", "vi2_2")]
    public void GotoVi2_1() { if (G.po6) GoWithSound("vi2_1", Se.DoorOpens); else Go("vi2_2"); }
    [LeadsTo("vi3_1", "vi3_2")]
    public void GotoVi3_1() { if (G.po2) GoWithSound("vi3_1", Se.LidSlides); else Go("vi3_2"); }

    /// <summary>
    /// Both conditions must hold for room1_1: with ta1 set, leaving room1 leads there, but leaving
    /// room4 still leads to room3.
    /// </summary>
    [LeadsTo("room1_1", "room3")]
    public void GotoRoom3() => Go(G.ta1 && From("room1") ? "room1_1" : "room3");
    [LeadsTo("room3")]
    public void GotoRoom3a() => Go("room3");

    /// <summary>
    /// Carrying item 3 is not enough; it must be used. Unlatch plays only on the way in from me1,
    /// so returning from another view is silent.
    /// </summary>
    [LeadsTo("me1_1", "me1_2")]
    public void GotoMe1_1()
    {
        if (!Used(3)) { Go("me1_2"); return; }
        if (From("me1")) Sound(Se.Unlatch);
        Go("me1_1");
    }

    [LeadsTo("me1_6", "me1_3")]
    public void GotoMe1_3() => Go(G.po7 ? "me1_6" : "me1_3");
    [LeadsTo("me1_5", "me1_4")]
    public void GotoMe1_4() => Go(G.po5 ? "me1_5" : "me1_4");
    public void GotoMe2() { if (From("me2_1")) Sound(Se.DoorCloses); Go("me2"); }
    [LeadsTo("me2_1", "me2_2")]
    public void GotoMe2_1() { if (G.po9) GoWithSound("me2_1", Se.DoorOpens); else Go("me2_2"); }
    [LeadsTo("me3_1", "me3")]
    public void GotoMe3() => Go(G.ta6 ? "me3_1" : "me3");

    /// <summary>
    /// po7 is tested first, so once it is set the way is shut whatever ta5 says. LeadsTo lists only
    /// the views that can appear, not the case of staying put.
    /// </summary>
    [LeadsTo("sa4", "sa2")]
    public void GotoSa2()
    {
        if (G.po7) return;
        Go(G.ta5 ? "sa4" : "sa2");
    }

    public void GotoPn2() { if (From("pn2_1")) Sound(Se.FridgeCloses); Go("pn2"); }

    [LeadsTo("pn2_1", "pn2_2")]
    public void GotoPn2_1()
    {
        if (!G.po8) { Go("pn2_2"); return; }
        if (From("pn2")) Sound(Se.FridgeOpens);
        Go("pn2_1");
    }

    public void GotoRoom4() { if (G.ta1) Go("room4"); }

    [LeadsTo("k2_1", "k2_2")]
    public void GotoK2_1() { if (G.po10) GoWithSound("k2_1", Se.HeavyDoorOpens); else Go("k2_2"); }
    public void GotoK3() { if (From("k3_1")) Sound(Se.DoorCloses); Go("k3"); }
    [LeadsTo("k3_1", "k3_2")]
    public void GotoK3_1() { if (G.po11) GoWithSound("k3_1", Se.DoorOpens); else Go("k3_2"); }

    /// <summary>
    /// With item 16 in state "got" this shows k4_2; with "used" it shows k4_1, and LidSlides plays
    /// only when coming from k4.
    /// </summary>
    [LeadsTo("k4_1", "k4_2")]
    public void GotoK4_1()
    {
        if (!Used(16)) { Go("k4_2"); return; }
        if (From("k4")) Sound(Se.LidSlides);
        Go("k4_1");
    }

    [LeadsTo("k4_5", "k4_6")]
    public void GotoK4_5() { if (G.po12) GoWithSound("k4_5", Se.DoorOpens); else Go("k4_6"); }
    public void GotoK4_7() { if (From("k4_8")) Sound(Se.DoorCloses); Go("k4_7"); }
    /// <summary>
    /// Unlike GotoWo1_5, the opening sound depends on the view being left: only a step from k4_7
    /// plays it.
    /// </summary>
    public void GotoK4_8() { if (From("k4_7")) Sound(Se.DoorOpens); Go("k4_8"); }
    [LeadsTo("k4_10", "k4_9")]
    public void GotoK4_10() => Go(Used(18) ? "k4_10" : "k4_9");
    /// <summary>
    /// ta8 replaces k5b with k5a; GotoK5a reaches k5a without testing the flag.
    /// </summary>
    [LeadsTo("k5a", "k5b")]
    public void GotoK5b() => Go(G.ta8 ? "k5a" : "k5b");

    /// <summary>The last way: the music stops before the ending view takes over.</summary>
    public void GotoEnding()
    {
        AudioManager.instance?.StopBGM();
        Go("ending");
    }

    public void GotoH2_1() { if (From("h2_2")) Sound(Se.Drain); Go("h2_1"); }
    public void GotoH2_2() => GoWithSound("h2_2", Se.Splash);
    public void GotoH2_4() { if (From("h2_5")) Sound(Se.DoorCloses); Go("h2_4"); }
    public void GotoH2_5() => GoWithSound("h2_5", Se.DoorOpens);

    /// <summary>
    /// po14 decides the view and h3 decides the sound: with po14 set, arriving from h3_2 shows h3_1
    /// without Unlatch.
    /// </summary>
    [LeadsTo("h3_1", "h3_2")]
    public void GotoH3_1()
    {
        if (!G.po14) { Go("h3_2"); return; }
        if (From("h3")) Sound(Se.Unlatch);
        Go("h3_1");
    }

    [LeadsTo("h3_5", "h3_4")]
    public void GotoH3_4() => Go(G.po13 ? "h3_5" : "h3_4");
    /// <summary>
    /// ta9 selects h4_1 here, while GotoH4_1 goes there regardless of the flag.
    /// </summary>
    [LeadsTo("h4_1", "h4")]
    public void GotoH4() => Go(G.ta9 ? "h4_1" : "h4");
}
