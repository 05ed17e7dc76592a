namespace Tarnwick.Engine;

/// <summary>
/// The live colliders of a world, each with its transform and the transform version the physics world last took in,
/// side by side in arrays: the per-step search for moved colliders then reads one transform field per collider.
/// Removal moves the last collider into the hole.
/// </summary>
internal sealed class ColliderSet
{
    /// <summary>Room the set starts with: a finished island has several hundred colliders live as its fields fill.</summary>
    public const int StartingRoom = 2048;

    private Collider[] items = new Collider[StartingRoom];
    private Transform[] transforms = new Transform[StartingRoom];
    private int[] versions = new int[StartingRoom];

    public int Count { get; private set; }

    public Collider this[int index] => items[index];

    public void Add(Collider c, Transform t, int version)
    {
        if (c.SetSlot >= 0) return;
        if (Count == items.Length)
        {
            Array.Resize(ref items, Count * 2);
            Array.Resize(ref transforms, Count * 2);
            Array.Resize(ref versions, Count * 2);
        }
        c.SetSlot = Count;
        items[Count] = c;
        transforms[Count] = t;
        versions[Count] = version;
        Count++;
    }

    public void Remove(Collider c)
    {
        int slot = c.SetSlot;
        if (slot < 0 || slot >= Count || !ReferenceEquals(items[slot], c)) return;
        int last = --Count;
        items[slot] = items[last];
        transforms[slot] = transforms[last];
        versions[slot] = versions[last];
        items[slot].SetSlot = slot;
        items[last] = null!;
        transforms[last] = null!;
        c.SetSlot = -1;
    }

    public void MarkSynced(Collider c, int version)
    {
        int slot = c.SetSlot;
        if (slot >= 0 && slot < Count && ReferenceEquals(items[slot], c)) versions[slot] = version;
    }

    /// <summary>Appends every collider whose transform changed since it was last marked in sync.</summary>
    public void CollectMoved(List<Collider> results)
    {
        var t = transforms;
        var v = versions;
        for (int i = 0; i < Count; i++)
        {
            if (t[i].Version != v[i]) results.Add(items[i]);
        }
    }
}
