/*
 * Records lifecycle calls for the tests and lets them run their own code inside Awake, Start and
 * Update. Those three write their entry before invoking the hook, so whatever the hook causes
 * appears later in the journal.
 */
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Support;

/// <summary>A behaviour that writes every lifecycle call it receives into a shared journal, as "name.Step".</summary>
public class Probe : Behaviour
{
    /// <summary>
    /// Starts as a list of the probe's own, so a probe that is never given a shared journal can
    /// still write.
    /// </summary>
    public List<string> Journal = new();
    public Action<Probe>? OnStart;
    public Action<Probe>? OnUpdate;
    public Action<Probe>? OnAwake;

    private void Note(string step) => Journal.Add($"{GameObject.Name}.{step}");

    protected internal override void Awake()
    {
        Note("Awake");
        OnAwake?.Invoke(this);
    }

    protected internal override void OnEnable() => Note("OnEnable");

    protected internal override void Start()
    {
        Note("Start");
        OnStart?.Invoke(this);
    }

    protected internal override void Update()
    {
        Note("Update");
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
