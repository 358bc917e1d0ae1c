using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>A spare slider of the slider lock's view; it does nothing.</summary>
public class Slid4 : Behaviour
{
}
