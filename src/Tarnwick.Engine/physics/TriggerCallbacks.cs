namespace Tarnwick.Engine;

/// <summary>
/// Sends trigger callbacks to the live behaviours of an object. The behaviours are gathered first, so a callback
/// that adds or removes components does not upset the walk; each is checked again just before its call. The other
/// collider travels in a thread-static because the world's exception guard takes a plain step delegate.
/// </summary>
internal sealed class TriggerCallbacks
{
    [ThreadStatic] private static Collider? other;

    private static readonly Action<Behaviour> Enter = static b => b.OnTriggerEnter(other!);
    private static readonly Action<Behaviour> Stay = static b => b.OnTriggerStay(other!);
    private static readonly Action<Behaviour> Exit = static b => b.OnTriggerExit(other!);

    private readonly World world;
    private readonly List<Behaviour> gathered = new(8);

    public TriggerCallbacks(World world) => this.world = world;

    public void Send(GameObject target, GameObject? bodyObject, Collider otherCollider, TriggerPhase phase)
    {
        var list = gathered;
        int start = list.Count;
        Gather(target, list);
        if (bodyObject != null) Gather(bodyObject, list);
        int end = list.Count;
        if (end == start) return;
        var step = phase switch
        {
            TriggerPhase.Enter => Enter,
            TriggerPhase.Stay => Stay,
            _ => Exit,
        };
        try
        {
            for (int i = start; i < end; i++)
            {
                var b = list[i];
                if (!b.IsLive) continue;
                other = otherCollider;
                world.Guard(b, step);
            }
        }
        finally
        {
            other = null;
            // A callback that sends callbacks of its own (none do today) leaves its part of the list clean too.
            list.RemoveRange(start, list.Count - start);
        }
    }

    private static void Gather(GameObject go, List<Behaviour> list)
    {
        // Stays go out for every resting pair every step, so the walk skips the interface when it can.
        if (go.Components is List<Component> components)
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Behaviour { IsLive: true } b && b.Overrides.Triggers) list.Add(b);
            }
            return;
        }
        var any = go.Components;
        for (int i = 0; i < any.Count; i++)
        {
            if (any[i] is Behaviour { IsLive: true } b && b.Overrides.Triggers) list.Add(b);
        }
    }
}
