namespace Tarnwick.Engine;

/// <summary>Something a <see cref="LiveSet{T}"/> can hold; the set keeps the member's slot in it.</summary>
public interface ILiveSetMember
{
    int LiveSlot { get; set; }
}

/// <summary>
/// The live members of one kind (renderers, cameras, canvases): members add themselves when enabled and
/// remove themselves when disabled, so the host walks only what is shown. Removal swaps the last member into the hole.
/// </summary>
public sealed class LiveSet<T> where T : class, ILiveSetMember
{
    private T[] items;

    public LiveSet(int capacity = 16) => items = new T[Math.Max(1, capacity)];

    public int Count { get; private set; }

    public T this[int index] => items[index];

    public ReadOnlySpan<T> Items => new(items, 0, Count);

    public void Add(T item)
    {
        if (item.LiveSlot >= 0) return;
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        item.LiveSlot = Count;
        items[Count++] = item;
    }

    public void Remove(T item)
    {
        int slot = item.LiveSlot;
        if (slot < 0 || slot >= Count || !ReferenceEquals(items[slot], item)) return;
        var last = items[--Count];
        items[slot] = last;
        last.LiveSlot = slot;
        items[Count] = null!;
        item.LiveSlot = -1;
    }
}
