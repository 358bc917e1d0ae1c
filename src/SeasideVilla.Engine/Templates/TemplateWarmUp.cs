namespace SeasideVilla.Engine;

/// <summary>
/// Reads a small template once, so the first real one does not pay for loading and compiling the YAML reader
/// (about a tenth of a second on a cold start). Safe to run on a background thread while the game starts.
/// </summary>
public static class TemplateWarmUp
{
    const string Yaml = """
        name: warm
        rect: [0, 0, 10, 10]
        text: {value: "a", size: 20, align: center}
        children:
          - name: b
            rect: [1, 2, 3, 4]
            scale: [1, 1]
            rotation: 0
            active: false
        """;

    public static void Run(ResourceStore store) => TemplateParser.Parse("warm/up", "(warm-up)", Yaml, store);
}
