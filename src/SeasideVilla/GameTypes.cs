using SeasideVilla.Engine;

namespace SeasideVilla;

/// <summary>The component classes the game's content may name: the engine's and the game's own.</summary>
public static class GameTypes
{
    public static ComponentTypes Create() => new ComponentTypes().Add(typeof(GameTypes).Assembly);

    /// <summary>Where a created template can lead (the views a view's buttons go to), for hosts that get them ready ahead.</summary>
    public static Func<string, IEnumerable<string>> NextTemplates(ResourceStore store) => ViewMap.NextTemplates(store);

    /// <summary>
    /// Whether an object a template describes is shown as it is made, where its behaviours only show or hide it
    /// by the game's state (a state picture); null where they may do more. For hosts that draw views ahead.
    /// </summary>
    public static bool? ShownAsMade(TemplateNode node) => StatePicture.ShownAsMade(node);

    /// <summary>
    /// How an object of a view template will look once made, read from the game's state now (null where it
    /// cannot be told): for the view's top object, whether its behaviours set only the objects they hold; for an
    /// object held by them, what they set it to; for one with behaviours of its own, state pictures shown or
    /// not, and those that leave it as written. For hosts that draw whole views ahead.
    /// </summary>
    public static AsMade? Look(TemplateNode root, TemplateNode node) => LooksAhead.Look(root, node);
}
