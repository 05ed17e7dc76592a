namespace Tarnwick.Engine;

/// <summary>
/// Drives the behaviours of one world through their lifecycle. A live behaviour waits in the start list
/// until its first-frame step has run, and only then joins the lists of the per-frame steps it overrides,
/// so nothing is ever updated before its <see cref="Behaviour.Start"/>.
/// </summary>
internal sealed class Lifecycle
{
    internal const int StartList = 0, UpdateList = 1, LateUpdateList = 2, FixedUpdateList = 3;

    private readonly BehaviourList starts = new(StartList);
    private readonly BehaviourList updates = new(UpdateList);
    private readonly BehaviourList lateUpdates = new(LateUpdateList);
    private readonly BehaviourList fixedUpdates = new(FixedUpdateList);
    private readonly World world;

    public Lifecycle(World world) => this.world = world;

    public int UpdatingCount => updates.Count;

    public void Register(Behaviour b)
    {
        if (!b.Started)
        {
            starts.Add(b);
            return;
        }
        var overrides = b.Overrides;
        if (overrides.Update) updates.Add(b);
        if (overrides.LateUpdate) lateUpdates.Add(b);
        if (overrides.FixedUpdate) fixedUpdates.Add(b);
    }

    public void Unregister(Behaviour b)
    {
        starts.Remove(b);
        updates.Remove(b);
        lateUpdates.Remove(b);
        fixedUpdates.Remove(b);
    }

    /// <summary>Runs the first-frame step of every behaviour that is waiting for it, including ones those steps create.</summary>
    public void RunStarts()
    {
        while (starts.Count > 0)
        {
            int n = starts.BeginWalk();
            try
            {
                for (int i = 0; i < n; i++)
                {
                    var b = starts[i];
                    if (b == null) continue;
                    starts.Remove(b);
                    b.Started = true;
                    world.Guard(b, static x => x.Start());
                    if (b.IsLive) Register(b);
                }
            }
            finally
            {
                starts.EndWalk();
            }
        }
    }

    public void RunUpdates() => Walk(updates, static b => b.Update());

    public void RunLateUpdates() => Walk(lateUpdates, static b => b.LateUpdate());

    public void RunFixedUpdates() => Walk(fixedUpdates, static b => b.FixedUpdate());

    private void Walk(BehaviourList list, Action<Behaviour> step)
    {
        int n = list.BeginWalk();
        try
        {
            for (int i = 0; i < n; i++)
            {
                var b = list[i];
                if (b != null) world.Guard(b, step);
            }
        }
        finally
        {
            list.EndWalk();
        }
    }
}
