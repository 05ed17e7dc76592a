/*
 * Reflects over a behaviour type once to learn which steps it overrides, then serves the cached
 * answer to each later instance, whose constructor asks through Of.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tarnwick.Engine;

/// <summary>Which per-frame and trigger steps a behaviour type overrides, so the loop visits only those.</summary>
internal sealed class BehaviourOverrides
{
    private static readonly ConcurrentDictionary<Type, BehaviourOverrides> Cache = new();

    public bool Update { get; private init; }
    public bool LateUpdate { get; private init; }
    public bool FixedUpdate { get; private init; }
    /// <summary>
    /// One flag covers enter, stay and exit: overriding any of them sets it.
    /// </summary>
    public bool Triggers { get; private init; }

    public static BehaviourOverrides Of(Type type) => Cache.GetOrAdd(type, static t => new BehaviourOverrides
    {
        Update = Overrides(t, nameof(Behaviour.Update)),
        LateUpdate = Overrides(t, nameof(Behaviour.LateUpdate)),
        FixedUpdate = Overrides(t, nameof(Behaviour.FixedUpdate)),
        Triggers = Overrides(t, nameof(Behaviour.OnTriggerEnter)) || Overrides(t, nameof(Behaviour.OnTriggerStay)) ||
                   Overrides(t, nameof(Behaviour.OnTriggerExit)),
    });

    private static bool Overrides(Type type, string name)
    {
        // Climbing level by level also finds an override inherited from an intermediate class;
        // stopping at Behaviour keeps its own empty methods from counting.
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // The base definition check rejects a method that merely shares the name, such as
                // an overload or one declared with new.
                if (m.Name == name && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
            }
        }
        return false;
    }
}
