/*
 * Builds a throwaway content folder and preference file under the system's temp path, so the
 * timings do not depend on the real game's content. Setup writes the yaml and svg files first,
 * because the host then loads the scene and the view template from them. The preference store
 * stands apart from the host, so the flush benchmark touches neither scene nor view.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using SeasideVilla.Engine;
using SeasideVilla.Engine.Platform;

namespace SeasideVilla.Bench;

/// <summary>The engine's own costs: a durable flush of a saved game, creating a view, one frame of a busy scene.</summary>
[MemoryDiagnoser]
public class EngineBenchmarks
{
    string dir;
    PreferenceStore store;
    HeadlessHost host;
    Template view;
    GameObject stage;
    readonly DrawList list = new();

    [GlobalSetup]
    public void Setup()
    {
        dir = Path.Combine(Path.GetTempPath(), "sv-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dir, "content", "scenes"));
        Directory.CreateDirectory(Path.Combine(dir, "content", "gameScenes"));
        Directory.CreateDirectory(Path.Combine(dir, "content", "pics"));
        File.WriteAllText(Path.Combine(dir, "content", "pics", "p.svg"), "<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'/>");
        var v = new StringBuilder("name: v\nrect: [0, 0, 1080, 1080]\nimage: pics/p\nchildren:\n");
        // 49 children and the root make the 50 objects of the view, each child 20 further along
        // both axes than the one before.
        for (int i = 0; i < 49; i++) v.Append($"  - name: o{i}\n    rect: [{i * 20}, {i * 20}, 40, 40]\n    image: pics/p\n");
        File.WriteAllText(Path.Combine(dir, "content", "gameScenes", "v.yaml"), v.ToString());
        var s = new StringBuilder("name: S\nchildren:\n  - name: stage\n    rect: [420, 0, 1080, 1080]\n");
        // With the stage, these 99 make the 100 objects under the scene's root.
        for (int i = 0; i < 99; i++) s.Append($"  - name: s{i}\n    rect: [{i * 10}, 0, 30, 30]\n    image: pics/p\n    text: t{i}\n");
        File.WriteAllText(Path.Combine(dir, "content", "scenes", "S.yaml"), s.ToString());

        store = new PreferenceStore(Path.Combine(dir, "prefs.txt"), new Log());
        // 21 strings here and 78 integers below give the 99 keys.
        for (int i = 0; i < 21; i++) store.SetString("status" + i, i % 3 == 0 ? "got" : "");
        for (int i = 0; i < 78; i++) store.SetInt("k" + i, i);

        host = new HeadlessHost(new ComponentTypes(), Path.Combine(dir, "content"));
        host.LoadScene("S");
        stage = host.Find("stage");
        view = host.Runtime.Resources.LoadTemplate("gameScenes/v");
    }

    /// <summary>
    /// A folder that cannot be deleted is left behind without failing the run.
    /// </summary>
    [GlobalCleanup]
    public void Cleanup() { try { Directory.Delete(dir, true); } catch { } }

    /// <summary>
    /// Raising k0 first gives each flush a changed value to write.
    /// </summary>
    [Benchmark(Description = "flush of 99 keys")]
    public void Flush99() { store.SetInt("k0", store.GetInt("k0") + 1); store.Flush(); }

    [Benchmark(Description = "create a view of 50 objects")]
    public void CreateView()
    {
        var o = host.Runtime.Instantiate(view, stage);
        // Destroying the view is part of the measured time.
        host.Runtime.Destroy(o);
    }

    [Benchmark(Description = "one frame of 100 objects, update and draw list")]
    public void Frame()
    {
        host.Runtime.Tick(1f / 60f);
        SceneDrawer.Build(host.Runtime, list);
    }
}
