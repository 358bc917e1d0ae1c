namespace SeasideVilla.Engine;

public sealed partial class Runtime
{
    /// <summary>
    /// Told when a step of a view change ends ("destroy", "build", "wake", "noted", the game's "save"), for a
    /// host that times its frames; null (the default) costs a test of null per step.
    /// </summary>
    public Action<string> StepEnded { get; set; }

    /// <summary>A step of the frame's work ended now (see <see cref="StepEnded"/>).</summary>
    public void Ended(string step) => StepEnded?.Invoke(step);
}
