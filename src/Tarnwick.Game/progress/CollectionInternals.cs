using System.Runtime.CompilerServices;

namespace Tarnwick.Game.Progress;

/// <summary>
/// Read access to the private state the platform's serializer writes for lists and maps: a list's
/// whole backing array (its capacity, not just its count) and the modification counters. Without
/// these our bytes could not match the platform's for the same objects.
/// </summary>
internal static class CollectionInternals
{
    public static int[] Items(List<int> list) => ListFields<int>.Items(list);

    public static int Version(List<int> list) => ListFields<int>.Version(list);

    public static int Version<TKey>(Dictionary<TKey, int> map) where TKey : notnull => MapFields<TKey, int>.Version(map);

    /// <summary>The hash table size; 0 while the map has never held an entry.</summary>
    public static int HashSize<TKey>(Dictionary<TKey, int> map) where TKey : notnull => map.EnsureCapacity(0);

    // Accessors into generic types must be declared generic over the same parameters.
    private static class ListFields<T>
    {
        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_items")]
        public static extern ref T[] Items(List<T> list);

        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
        public static extern ref int Version(List<T> list);
    }

    private static class MapFields<TKey, TValue> where TKey : notnull
    {
        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
        public static extern ref int Version(Dictionary<TKey, TValue> map);
    }
}
