using SeasideVilla;
using SeasideVilla.Engine;
using SeasideVilla.Engine.Platform;

// Plays the game headless and saves it over and over, each save a little different, until it is killed.
// The durability tests kill it at random moments and check that the saved game is always whole.
if (args.Length != 1) { Console.Error.WriteLine("usage: SeasideVilla.SaveLoop DATA_DIR"); return 2; }
var log = new Log();
var prefs = new PreferenceStore(DataFolders.PrefsFile(args[0]), log);
var host = new HeadlessHost(GameTypes.Create(), null, prefs, null, log);
if (!host.LoadScene("Game")) { Console.Error.WriteLine("no game scene"); return 1; }
host.Frames(2);
var g = Global.instance;
for (int n = 1; ; n++)
{
    g.hint_num = "n" + n;
    for (int i = 0; i < g.positions.Length; i++) g.positions[i] = n % 21;
    for (int i = 0; i < g.status.Length; i++) g.status[i] = n % 2 == 0 ? "got" : "used";
    g.pass1[0] = n;
    g.po1 = n % 2 == 0;
    g.OnSave();
    if (n == 1) { Console.WriteLine("saving"); Console.Out.Flush(); }
}
