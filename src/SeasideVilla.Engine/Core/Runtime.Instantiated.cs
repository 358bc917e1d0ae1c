namespace SeasideVilla.Engine;

public sealed partial class Runtime
{
    /// <summary>
    /// Raised on the game's thread after a template (not a scene) was created under a parent and its creation
    /// steps ran: the template, the new object and its parent (null for a root). A host may look ahead from
    /// here, for instance to get ready what the new object can lead to. A failing handler is logged and ignored.
    /// </summary>
    public event Action<Template, GameObject, GameObject> Instantiated;

    void RaiseInstantiated(Template template, GameObject created, GameObject parent)
    {
        var handlers = Instantiated;
        if (handlers == null) return;
        foreach (Action<Template, GameObject, GameObject> h in handlers.GetInvocationList())
        {
            try { h(template, created, parent); }
            catch (Exception e) { Log.Error($"{template.Path}: a handler of its creation failed: {e.GetType().Name}: {e.Message}"); }
        }
    }
}
