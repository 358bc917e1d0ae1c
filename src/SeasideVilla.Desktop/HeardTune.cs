namespace SeasideVilla.Desktop;

/// <summary>
/// Finds a recording of the music in its tune, for the checks that compare what a sound server received with
/// the tune itself (the tests and the probe).
/// </summary>
public static class HeardTune
{
    /// <summary>
    /// Where the loud part of <paramref name="heard"/> from <paramref name="from"/> on is found in the looping
    /// tune at <paramref name="gain"/> (-1: nowhere), for how many samples it follows the tune from there, and
    /// where in the recording that loud part starts.
    /// </summary>
    public static (int At, int Run, int Start) Follow(short[] heard, int from, short[] tune, double gain)
    {
        int start = Math.Max(0, from);
        while (start < heard.Length && Math.Abs((int)heard[start]) < 300) start++;
        // the server's volume is a fixed-point factor near the one asked for
        bool Near(int h, int p) => Math.Abs(heard[h] - tune[p % tune.Length] * gain) <= 2 + 0.002 * Math.Abs((int)heard[h]);
        if (start + 64 > heard.Length) return (-1, 0, start);
        for (int p = 0; p < tune.Length; p++)
        {
            int k = 0;
            while (k < 64 && Near(start + k, p + k)) k++;
            if (k < 64) continue;
            int run = 0;
            while (start + run < heard.Length && Near(start + run, p + run)) run++;
            return (p, run, start);
        }
        return (-1, 0, start);
    }
}
