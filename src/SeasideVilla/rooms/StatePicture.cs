using SeasideVilla.Engine;
using static SeasideVilla.ViewRestore;

namespace SeasideVilla;

/// <summary>
/// A picture that shows how far the player has come (a door standing open, a part set in its place, a thing
/// taken away): its object is shown only while the game state reads as <see cref="when"/> says, looked at once
/// when the view is made. Words, all of which must hold: a progress flag ("po2"), an item's state ("item15=used",
/// "item7=got", "item2=here" before it is taken); "!" before a word turns it round.
/// </summary>
public class StatePicture : Behaviour
{
    public string when = "";

    public override void Awake() => GameObject.SetActive(Holds(when));

    /// <summary>
    /// Whether an object of a template will be shown once made, read from the game state now, when all its
    /// behaviours are state pictures; null when it has any other (or a word that cannot be read).
    /// </summary>
    public static bool? ShownAsMade(TemplateNode node)
    {
        if (node.Components.Count == 0 || node.Components.Any(c => c.Type != typeof(StatePicture))) return null;
        try
        {
            foreach (var c in node.Components)
                if (!Holds((c.Fields.FirstOrDefault(f => f.Name == nameof(when))?.Value as YamlDotNet.RepresentationModel.YamlScalarNode)?.Value ?? ""))
                    return false;
            return true;
        }
        catch (Exception e) when (e is ArgumentException or FormatException or IndexOutOfRangeException or NullReferenceException) { return null; }
    }

    public static bool Holds(string words)
    {
        foreach (var word in words.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            if (!HoldsOne(word)) return false;
        return true;
    }

    static bool HoldsOne(string word)
    {
        bool not = word.StartsWith('!');
        if (not) word = word[1..];
        return Reads(word) != not;
    }

    static bool Reads(string word)
    {
        var g = Global.instance;
        var eq = word.IndexOf('=');
        if (eq < 0)
            return (bool)(typeof(Global).GetField(word) ?? throw new ArgumentException($"no progress flag '{word}'")).GetValue(g)!;
        var n = int.Parse(word.AsSpan(4, eq - 4));
        return word[(eq + 1)..] switch
        {
            "here" => !Taken(n),
            var state => g.status[n] == state,
        };
    }
}
