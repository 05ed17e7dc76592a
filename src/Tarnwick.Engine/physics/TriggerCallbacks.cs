namespace Tarnwick.Engine;

/// <summary>
/// Sends one trigger callback to the live behaviours of an object. The behaviours are gathered first, so a callback
/// that adds or removes components does not upset the walk; each is checked again just before its call. The other
/// collider travels in a static because the world's exception guard takes a plain step delegate.
/// </summary>
internal static class TriggerCallbacks
{
    [ThreadStatic] private static Collider? other;
    [ThreadStatic] private static List<Behaviour>? gathered;

    private static readonly Action<Behaviour> Enter = static b => b.OnTriggerEnter(other!);
    private static readonly Action<Behaviour> Stay = static b => b.OnTriggerStay(other!);
    private static readonly Action<Behaviour> Exit = static b => b.OnTriggerExit(other!);

    public static void Send(World world, GameObject target, GameObject? bodyObject, Collider otherCollider, TriggerPhase phase)
    {
        var list = gathered ??= new List<Behaviour>(8);
        int start = list.Count;
        Gather(target, list);
        if (bodyObject != null) Gather(bodyObject, list);
        var step = phase switch
        {
            TriggerPhase.Enter => Enter,
            TriggerPhase.Stay => Stay,
            _ => Exit,
        };
        try
        {
            for (int i = start; i < list.Count; i++)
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
            list.RemoveRange(start, list.Count - start);
        }
    }

    private static void Gather(GameObject go, List<Behaviour> list)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsLive: true } b && b.Overrides.Triggers) list.Add(b);
        }
    }
}
