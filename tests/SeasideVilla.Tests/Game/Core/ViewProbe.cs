using SeasideVilla.Engine;

namespace SeasideVilla.Tests.Game.Core;

/// <summary>Writes down which view the game state names when its view is created and on its first frame.</summary>
public class ViewProbe : Behaviour
{
    public static readonly List<string> Seen = new();

    [ResetStatics]
    static void Reset() => Seen.Clear();

    public override void Awake() => Seen.Add("created in " + Global.instance.presentScene);
    public override void Start() => Seen.Add("first frame in " + Global.instance.presentScene);
}
