using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>
/// The drink and the dream on the terrace lounger: the player drinks the tropical juice (first visit only),
/// falls asleep, five dream pictures appear one after another on a white panel, and the game moves on to
/// "sa1". Each step calls the next one later on this object, so leaving the view drops the rest. The dream is
/// the clue for the TV's remote: while a window covers it (an item's close-up, the hint list, the settings)
/// it waits, so every picture is seen for its full time.
/// </summary>
[EndsIn(nameof(MoveMethod.GotoSa1))]
public class ChangeObject : Behaviour
{
    public GameObject panel_white;
    public GameObject black;
    public GameObject drink;
    public GameObject yume1, yume2, yume3, yume4, yume5;
    public Message message;

    const float Pause = 2.5f;
    const float LastPicture = 4f;
    const float MessageTime = 2f;

    public override void Awake()
    {
        if (Global.instance.ta5) Destroy(drink);
        Hide(panel_white);
        Hide(yume1); Hide(yume2); Hide(yume3); Hide(yume4); Hide(yume5);
    }

    public override void Start()
    {
        if (!Global.instance.ta5)
        {
            AudioManager.instance.PlaySE(Se.Drink);
            message.OnView(MessageTime, "ゴクゴク…", "I gulped down a tropical drink.");
            Invoke(nameof(Drink), Pause);
        }
        else
        {
            Show(black);
            message.OnView(MessageTime, "また眠くなってきた…", "I'm getting sleepy again...");
            Invoke(nameof(Yume1), Pause);
        }
    }

    public override void Update(float dt)
    {
        if (Pointer.Covered(Runtime, GameObject)) PostponeInvokes(dt);
    }

    public void Drink()
    {
        Global.instance.ta5 = true;
        Global.instance.OnSave();
        Destroy(drink);
        Show(black);
        message.OnView(MessageTime, "眠くなってきた…", "I'm getting sleepy...");
        Invoke(nameof(Yume1), Pause);
    }

    public void Yume1()
    {
        Show(panel_white);
        Show(yume1);
        Invoke(nameof(Yume2), Pause);
    }

    public void Yume2()
    {
        Show(yume2);
        Invoke(nameof(Yume3), Pause);
    }

    public void Yume3()
    {
        Show(yume3);
        Invoke(nameof(Yume4), Pause);
    }

    public void Yume4()
    {
        Show(yume4);
        Invoke(nameof(Yume5), Pause);
    }

    public void Yume5()
    {
        Show(yume5);
        Invoke(nameof(Owari), LastPicture);
    }

    public void Owari()
    {
        GetComponent<MoveMethod>().GotoSa1();
    }

    static void Show(GameObject o) { if (o != null) o.SetActive(true); }
    static void Hide(GameObject o) { if (o != null) o.SetActive(false); }
}
