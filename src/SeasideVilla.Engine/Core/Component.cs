namespace SeasideVilla.Engine;

/// <summary>Anything attached to a scene object: the engine's UI elements and the game's behaviours.</summary>
public abstract class Component
{
    public GameObject GameObject { get; internal set; }
    public GameObject gameObject => GameObject;
    public Runtime Runtime => GameObject?.Runtime;
    public bool IsDestroyed => GameObject == null || GameObject.IsDestroyed;
}
