/*
 * Lists the .yaml templates in five content folders and runs one test case for each, so a broken
 * template is reported by its own path.
 */
using SeasideVilla.Engine;

namespace SeasideVilla.Tests.Content;

/// <summary>Every template of the shipped content reads without a single error.</summary>
public class ContentFilesTests
{
    static readonly string[] TemplateFolders = { "scenes", "gameScenes", "about", "windows", "shared" };

    public static IEnumerable<object[]> Templates()
    {
        var store = new ResourceStore(ResourceStore.LocateContent(), GameTypes.Create());
        foreach (var folder in TemplateFolders)
            foreach (var path in store.List(folder, ".yaml"))
                yield return new object[] { path };
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Template_reads_without_errors(string path)
    {
        var store = new ResourceStore(ResourceStore.LocateContent(), GameTypes.Create());
        var t = store.CheckTemplate(path);
        Assert.NotNull(t);
        // Joining errors and missing entries and comparing with an empty array makes a failure
        // print the entries themselves.
        Assert.Equal(Array.Empty<string>(), t.Errors.Concat(t.Missing));
    }
}
