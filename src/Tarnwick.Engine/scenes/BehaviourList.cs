namespace Tarnwick.Engine;

/// <summary>
/// An ordered list of behaviours that tolerates adds and removes while it is being walked: removals leave a
/// hole that is closed after the walk, additions wait at the end and are first visited on the next walk.
/// Each behaviour remembers its slot per list, so removal costs nothing to find.
/// </summary>
internal sealed class BehaviourList
{
    /// <summary>
    /// Room a list starts with: an island in play keeps several hundred behaviours stepping (pieces, tufts and
    /// tokens), and a list that doubles does so at the moment a pickup wakes one more.
    /// </summary>
    public const int StartingRoom = 2048;

    private Behaviour?[] items = new Behaviour?[StartingRoom];
    private readonly int kind;
    private int count;
    private int holes;
    private int walking;

    public BehaviourList(int kind) => this.kind = kind;

    public int Count => count - holes;

    public void Add(Behaviour behaviour)
    {
        if (behaviour.Slots[kind] >= 0) return;
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        behaviour.Slots[kind] = count;
        items[count++] = behaviour;
    }

    public void Remove(Behaviour behaviour)
    {
        int slot = behaviour.Slots[kind];
        if (slot < 0) return;
        items[slot] = null;
        behaviour.Slots[kind] = -1;
        holes++;
        if (walking == 0) Compact();
    }

    /// <summary>Starts a walk; returns how many slots to visit (later additions wait for the next walk).</summary>
    public int BeginWalk()
    {
        walking++;
        return count;
    }

    public Behaviour? this[int slot] => items[slot];

    public void EndWalk()
    {
        walking--;
        if (walking == 0 && holes > 0) Compact();
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            var b = items[read];
            if (b == null) continue;
            b.Slots[kind] = write;
            items[write++] = b;
        }
        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }
}
