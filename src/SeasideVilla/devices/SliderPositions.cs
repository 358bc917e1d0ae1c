namespace SeasideVilla;

/// <summary>
/// What the three lock sliders share: a slider stands at one of the whole positions 1, 2 and 3, and its
/// flag says whether that position is its solution. Any other value leaves the flag as it was.
/// </summary>
internal static class SliderPositions
{
    public static void Write(float value, int solution, Action<bool> setFlag)
    {
        if (value == 1f || value == 2f || value == 3f) setFlag(value == solution);
    }

    /// <summary>The click a slider makes while it is dragged.</summary>
    public static void Click()
    {
        AudioManager.instance.PlaySE(Se.Tick);
        Engine.Debug.Log("Moving");
    }
}
