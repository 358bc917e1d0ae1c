using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// The game state: everything the game remembers about the player's progress. One instance lives for the
/// whole process (a later copy removes itself); every other class reaches it through <see cref="instance"/>.
/// </summary>
public class Global : Behaviour
{
    /// <summary>The one kept game state; empty until the first Global object is created.</summary>
    public static Global instance;

    public string presentScene;
    public bool jpn;
    public bool load;
    public string[] status;
    public int[] positions;
    public int totalItems;
    public string modori;
    public string hint_num;

    // puzzles solved, mechanisms opened
    public bool po1, po2, po3, po4, po5, po6, po7, po8, po9, po10, po11, po12, po13, po14, po15;
    // events that have happened (ta9 outlives a new game)
    public bool ta1, ta2, ta3, ta4, ta5, ta6, ta7, ta8;
    public bool ta9;

    // sliders standing at their solution (slid4 and slid5 are spare)
    public bool slid1, slid2, slid3;
    public bool slid4, slid5;

    // hints opened
    public bool hi1, hi2, hi3, hi4, hi5, hi6, hi7, hi8, hi9, hi10,
        hi11, hi12, hi13, hi14, hi15, hi16, hi17, hi18, hi19, hi20;

    // picture dial faces at their solution picture
    public bool epass1, epass2, epass3, epass4;
    public bool epass11, epass22, epass33;
    public bool epass111, epass222, epass333, epass444;

    public bool colorPoti1, colorPoti2, colorPoti3;

    // rotating dials pointing the right way; the third starts right
    public bool yajirusi1, yajirusi2;
    public bool yajirusi3 = true;

    public bool pass1ok, pass2ok, pass3ok, nowsok;
    public bool nows1ok;
    public int[] pass1 = new int[4], pass2 = new int[4], pass3 = new int[4];
    public int[] nows = new int[3];
    /// <summary>Letter shown by each of room 2's four letter wheels.</summary>
    public int[] nows1 = new int[4];
    /// <summary>Angles in whole degrees of the rotating dials.</summary>
    public int rot1, rot2, rot3;

    [ResetStatics]
    static void ResetStatics() => instance = null;

    public override void Awake()
    {
        if (instance == null)
        {
            instance = this;
            DontDestroyOnLoad(gameObject);
        }
        else
        {
            // the kept game state stays; this copy goes
            Destroy(gameObject);
            return;
        }
        jpn = Runtime.Device?.Language == "ja";
        totalItems = 21;
        status = new string[21];
        pass1 = new int[4];
        pass2 = new int[4];
        pass3 = new int[4];
        nows = new int[3];
        nows1 = new int[4];
        rot1 = 0;
        rot2 = 0;
        rot3 = 0;
        FormatGlobal();
        // keys no save of this game wrote would otherwise be carried into every save
        var known = SavedGame.Keys(this);
        Runtime.Prefs?.DropUnknownKeys(known.Contains);
    }

    /// <summary>The new-game reset of the flags; items and slots are cleared by the inventory bar.</summary>
    public void FormatGlobal()
    {
        presentScene = "room1";
        load = false;
        yajirusi1 = false;
        yajirusi2 = false;
        po1 = po2 = po3 = po4 = po5 = po6 = po7 = po8 = po9 = po10 = po11 = po12 = po13 = po14 = po15 = false;
        ta1 = ta2 = ta3 = ta4 = ta5 = ta6 = ta7 = ta8 = false;
        hi1 = hi2 = hi3 = hi4 = hi5 = hi6 = hi7 = hi8 = hi9 = hi10 = false;
        hi11 = hi12 = hi13 = hi14 = hi15 = hi16 = hi17 = hi18 = hi19 = hi20 = false;
        pass1ok = pass2ok = pass3ok = nowsok = nows1ok = false;
        yajirusi3 = true;
        Array.Clear(pass1);
        Array.Clear(pass2);
        Array.Clear(pass3);
        Array.Clear(nows);
    }

    /// <summary>Writes the whole saved game (99 keys) and flushes the store once.</summary>
    public void OnSave() => SavedGame.Write(this, Runtime.Prefs);

    /// <summary>Reads the saved game back into the game state and clears <see cref="load"/>.</summary>
    public void OnLoad() => SavedGame.Read(this, Runtime.Prefs);
}
