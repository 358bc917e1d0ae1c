/*
 * Checks when behaviours get their callbacks, how delayed calls end, how failures are reported and
 * what outlives a scene change. Probe and EarlyProbe write their callbacks to the static
 * Probe.Journal, and the tests compare its order after loading, running frames or switching
 * objects on and off. Because the journal is shared, a test that compares exact entries clears it
 * just before the step it measures.
 */
using SeasideVilla.Engine;

namespace SeasideVilla.Tests.Engine;

public class LifecycleTests
{
    const string Scene = """
        name: Demo
        children:
          - name: a
            components:
              - Probe: {label: a}
          - name: b
            components:
              - EarlyProbe: {label: b}
          - name: hidden
            active: false
            components:
              - Probe: {label: h}
        """;

    [Fact]
    public void Callbacks_run_in_order_and_early_first_frame_steps_go_first()
    {
        using var c = new TempContent().File("scenes/Demo.yaml", Scene);
        var host = c.Host();
        Probe.Journal.Clear();
        host.LoadScene("Demo");
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, Probe.Journal);
        Probe.Journal.Clear();
        host.Frames(1);
        // EarlyProbe moves b ahead of a for Start only; Update keeps scene order, as Awake and
        // OnEnable did during the load.
        Assert.Equal(new[] { "b.Start", "a.Start", "a.Update", "b.Update" }, Probe.Journal);

        Probe.Journal.Clear();
        var hidden = host.Find("hidden");
        hidden.SetActive(true);
        hidden.SetActive(false);
        hidden.SetActive(true);
        // Awake belongs to the first activation and is not repeated, while OnEnable comes with
        // both. No frame runs in between, so there is no Start entry.
        Assert.Equal(new[] { "h.Awake", "h.OnEnable", "h.OnEnable" }, Probe.Journal);
    }

    [Fact]
    public void Delayed_calls_run_in_due_order_and_die_with_their_object_or_a_cancel()
    {
        using var c = new TempContent().File("scenes/Demo.yaml", Scene);
        var host = c.Host();
        host.LoadScene("Demo");
        host.Frames(1);
        Probe.Journal.Clear();
        var a = host.Find("a").GetComponent<Probe>();
        var b = host.Find("b").GetComponent<Probe>();
        a.Later(1.0f); b.Later(0.5f); a.Later(2.0f);
        host.Advance(1.2);
        // b was queued second but is due first. The stamps lie 0.02 past the asked 0.5 and 1.0, so
        // they depend on the host's frame step. The 2.0 call of a is still waiting here.
        Assert.Equal(new[] { "b.Ping@0.52", "a.Ping@1.02" }, Probe.Journal.Where(j => j.Contains("Ping")));
        // Two calls are pending now: the 2.0 call of a, ended by Stop, and the new one of b, ended
        // by destroying its object. Advancing 2 seconds passes both due times, so the count
        // staying at 2 shows that neither ran.
        a.Stop();
        b.Later(0.1f);
        Behaviour.Destroy(b.GameObject);
        host.Advance(2);
        Assert.Equal(2, Probe.Journal.Count(j => j.Contains("Ping")));
        Assert.Contains("b.OnDestroy", Probe.Journal);
        Assert.Equal(0, host.Runtime.Scheduler.PendingCount);
    }

    [Fact]
    public void A_failing_behaviour_is_logged_with_its_path_and_the_game_goes_on()
    {
        using var c = new TempContent().File("scenes/Demo.yaml", Scene);
        var host = c.Host();
        host.LoadScene("Demo");
        var a = host.Find("a").GetComponent<Probe>();
        // Both calls are due at once and run in the frames below. The first throws inside the
        // method, the second names a method that does not exist; each must end as a log entry.
        a.Invoke(nameof(Probe.Boom), 0);
        a.Invoke("NoSuchOperation", 0);
        host.Frames(3);
        Assert.Contains(host.Log.Errors, e => e.StartsWith("a: Probe.Boom failed: InvalidOperationException: boom"));
        Assert.Contains(host.Log.Errors, e => e.Contains("NoSuchOperation"));
        Assert.Contains("a.Update", Probe.Journal);
    }

    [Fact]
    public void Scene_load_keeps_only_objects_kept_across_scenes()
    {
        using var c = new TempContent().File("scenes/Demo.yaml", Scene).File("scenes/Next.yaml", "name: Next\nchildren:\n  - name: n\n");
        var host = c.Host();
        host.LoadScene("Demo");
        Behaviour.DontDestroyOnLoad(host.Find("b"));
        host.Runtime.LoadScene("Next");
        // The scene is asked for through the runtime, and a frame is run before looking at the
        // roots. b was marked to be kept and stands before the new scene's n, while a and hidden
        // are gone.
        host.Frames(1);
        Assert.Equal(new[] { "b", "n" }, host.Runtime.Roots.Select(r => r.Name));
        Assert.Equal("Next", host.Runtime.SceneName);
    }
}
