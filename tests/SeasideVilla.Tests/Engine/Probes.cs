/*
 * Gives tests a component whose callbacks, clicks and timed calls add lines to a static list.
 * Templates name Probe, set its public fields and call its operations from buttons; a test then
 * compares Journal with the order it expects. Because instances share the list, a test clears it
 * just before the steps it checks.
 */
using SeasideVilla.Engine;

namespace SeasideVilla.Tests.Engine;

/// <summary>Behaviours that write down every callback they get, in one shared journal.</summary>
public class Probe : Behaviour
{
    public static readonly List<string> Journal = new();
    public string label = "";
    public GameObject other;
    public int clicks;
    public float speed;
    public override void Awake() => Journal.Add(label + ".Awake");
    public override void OnEnable() => Journal.Add(label + ".OnEnable");
    public override void Start() => Journal.Add(label + ".Start");
    /// <summary>
    /// Stops at 500 entries so that long runs do not fill the journal; the other callbacks still
    /// add theirs.
    /// </summary>
    public override void Update(float dt) { if (Journal.Count < 500) Journal.Add(label + ".Update"); }
    public override void OnDestroy() => Journal.Add(label + ".OnDestroy");
    public void Ping() => Journal.Add(label + ".Ping@" + Runtime.Time.ToString("0.00"));
    public void Later(float s) => Invoke(nameof(Ping), s);
    public void Click() { clicks++; Journal.Add(label + ".Click"); }
    public void ClickWith(int n) => Journal.Add(label + ".Click" + n);
    public void ClickObject(GameObject o) => Journal.Add(label + ".Click:" + o?.Name);
    public void Boom() => throw new InvalidOperationException("boom");
    public void Stop() => CancelInvoke();
}

[ExecutionOrder(-10)]
public class EarlyProbe : Probe { }
