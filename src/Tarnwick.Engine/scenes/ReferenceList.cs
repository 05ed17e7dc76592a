namespace Tarnwick.Engine;

/// <summary>
/// Finding an entry of a list of scene objects (colliders, contacts, buttons) by reference: the same answer as List's
/// own search (none of these types has an equality of its own), without a virtual Equals per entry nor the default
/// comparer the first search would make.
/// </summary>
public static class ReferenceList
{
    public static int IndexOf<T>(List<T> list, T item)
        where T : class
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], item)) return i;
        }
        return -1;
    }

    /// <summary>Removes the entry, keeping the order of the rest; false when it is not there.</summary>
    public static bool Remove<T>(List<T> list, T item)
        where T : class
    {
        int index = IndexOf(list, item);
        if (index < 0) return false;
        list.RemoveAt(index);
        return true;
    }
}
