using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>The component classes the game's content may name: the engine's and the game's own.</summary>
public static class GameTypes
{
    public static ComponentTypes Create() => new ComponentTypes().Add(typeof(GameTypes).Assembly);
}
