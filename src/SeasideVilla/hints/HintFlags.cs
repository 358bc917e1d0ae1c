namespace SeasideVilla;

/// <summary>The unlock flags hi1..hi20 of the game state by hint number, and hint names ("hint7") by number.</summary>
public static class HintFlags
{
    public const int Count = 20;

    public static string Name(int n) => "hint" + n;

    /// <summary>The number of the hint a name such as "hint7" stands for, or 0 when it names none of the twenty.</summary>
    public static int Number(string hintNum)
    {
        for (int n = 1; n <= Count; n++)
            if (hintNum == Name(n)) return n;
        return 0;
    }

    public static bool Get(Global g, int n) => n switch
    {
        1 => g.hi1, 2 => g.hi2, 3 => g.hi3, 4 => g.hi4, 5 => g.hi5, 6 => g.hi6, 7 => g.hi7, 8 => g.hi8, 9 => g.hi9, 10 => g.hi10,
        11 => g.hi11, 12 => g.hi12, 13 => g.hi13, 14 => g.hi14, 15 => g.hi15, 16 => g.hi16, 17 => g.hi17, 18 => g.hi18, 19 => g.hi19, 20 => g.hi20,
        _ => false,
    };

    public static void Set(Global g, int n, bool value)
    {
        switch (n)
        {
            case 1: g.hi1 = value; break; case 2: g.hi2 = value; break; case 3: g.hi3 = value; break; case 4: g.hi4 = value; break;
            case 5: g.hi5 = value; break; case 6: g.hi6 = value; break; case 7: g.hi7 = value; break; case 8: g.hi8 = value; break;
            case 9: g.hi9 = value; break; case 10: g.hi10 = value; break; case 11: g.hi11 = value; break; case 12: g.hi12 = value; break;
            case 13: g.hi13 = value; break; case 14: g.hi14 = value; break; case 15: g.hi15 = value; break; case 16: g.hi16 = value; break;
            case 17: g.hi17 = value; break; case 18: g.hi18 = value; break; case 19: g.hi19 = value; break; case 20: g.hi20 = value; break;
        }
    }

    /// <summary>Locks again the hint named by hint_num and saves; a name that matches no hint changes and saves nothing.</summary>
    public static void CancelOffer(Global g)
    {
        var n = Number(g.hint_num);
        if (n == 0) return;
        Set(g, n, false);
        g.OnSave();
    }
}
