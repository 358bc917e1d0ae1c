using System.Reflection;
using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// Sound captions, while the player has them switched on: a short line at the bottom of the view for the
/// sounds that tell something (a lock opening, a door unlocking, the bed moving, the drink) and for the outcome
/// of a lock's check (right or wrong), in the game's language, for a few seconds. Two lines at most; a new one
/// pushes out the oldest. A check is right when it sets a progress flag or leads to another view, and wrong
/// when it does neither and sounds its button's effect.
/// </summary>
public class SoundCaptions : Behaviour
{
    public Text label;
    public Image strip;
    public float seconds = 3;

    /// <summary>The effects that carry meaning, by number: Japanese, English.</summary>
    static readonly Dictionary<int, (string Ja, string En)> ByEffect = new()
    {
        [4] = ("［カチッ　何かが開く音］", "[click: something opens]"),
        [9] = ("［カチャ　鍵が開く音］", "[clack: a lock opens]"),
        [12] = ("［ピンポン　扉が開く音］", "[ding: a door opens]"),
        [13] = ("［カチャリ　鍵が開く音］", "[clack: a lock opens]"),
        [23] = ("［ゴロゴロ　ベッドが動く音］", "[rumble: the bed moves]"),
        [24] = ("［ゴクゴク　ジュースを飲む音］", "[gulp gulp: the juice is drunk]"),
        [26] = ("［ガラガラ　扉が開く音］", "[a door slides open]"),
    };

    static readonly (string Ja, string En) Right = ("［ピンポーン　正解］", "[chime: right answer]");
    static readonly (string Ja, string En) Wrong = ("［ブブー　ちがうようだ］", "[buzz: wrong answer]");

    /// <summary>The operations that check what was entered at a lock.</summary>
    static readonly HashSet<string> Checks = new() { "OnEnter", "CheckAnswer", "OnOk", "Enter_3poti", "Enter_12poti", "OnEnterPoti", "OnEnterPoti4" };

    static readonly FieldInfo[] Flags = typeof(Global).GetFields()
        .Where(f => f.FieldType == typeof(bool) && (f.Name.StartsWith("po") || f.Name.StartsWith("ta"))).ToArray();

    readonly List<((string Ja, string En) Text, double Until)> lines = new();
    AudioManager audio;
    int flagsBefore;
    string viewBefore;
    bool buttonSoundDuringCheck, checking;
    int addedDuringCheck;

    public override void Awake()
    {
        Runtime.Pressing += OnPress;
        Show();
    }

    public override void Start()
    {
        audio = AudioManager.instance;
        if (audio != null) audio.Asked += OnEffect;
    }

    public override void OnDestroy()
    {
        Runtime.Pressing -= OnPress;
        if (audio != null) audio.Asked -= OnEffect;
    }

    void OnEffect(int n)
    {
        if (checking && n is 2 or 3) buttonSoundDuringCheck = true;
        if (ByEffect.TryGetValue(n, out var text) && Add(text) && checking) addedDuringCheck++;
    }

    void OnPress(GameObject from, Binding b, bool after)
    {
        if (b.Method == null || !Checks.Contains(b.Method.Name) || Global.instance == null) return;
        if (!after)
        {
            flagsBefore = FlagsSet();
            viewBefore = Global.instance.presentScene;
            buttonSoundDuringCheck = false;
            checking = true;
            addedDuringCheck = 0;
            return;
        }
        checking = false;
        if (FlagsSet() > flagsBefore || Global.instance.presentScene != viewBefore) Insert(Right);
        else if (buttonSoundDuringCheck) Add(Wrong);
    }

    static int FlagsSet() => Flags.Count(f => (bool)f.GetValue(Global.instance));

    bool Add((string, string) text)
    {
        if (!PlayerOptions.Captions(Runtime)) return false;
        lines.Add((text, Runtime.Time + seconds));
        while (lines.Count > 2) lines.RemoveAt(0);
        Show();
        return true;
    }

    /// <summary>The check's outcome goes above what it made sound (the lock that opened with it).</summary>
    void Insert((string, string) text)
    {
        if (!PlayerOptions.Captions(Runtime)) return;
        lines.Insert(Math.Max(0, lines.Count - addedDuringCheck), (text, Runtime.Time + seconds));
        while (lines.Count > 2) lines.RemoveAt(0);
        Show();
    }

    public override void Update(float dt)
    {
        if (lines.RemoveAll(l => l.Until <= Runtime.Time) > 0) Show();
    }

    public override void OnGUI() => Show();

    void Show()
    {
        bool ja = Global.instance != null && Global.instance.jpn;
        var text = string.Join("\n", lines.Select(l => ja ? l.Text.Ja : l.Text.En));
        if (label != null) label.text = text;
        if (strip != null)
        {
            var a = text.Length > 0 ? 0.8f : 0f;
            if (strip.color.a != a) strip.color = new Color(0.04f, 0.1f, 0.15f, a);
        }
    }
}
