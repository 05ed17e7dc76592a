/*
 * Copies a template in passes whose order matters. CopyStructure first builds the objects,
 * transforms and components of the copy and records each original with its counterpart in a map.
 * CopyFields then carries the field values over, and Remap looks references up in that map, which
 * works only because the map is complete by then. Components get OnCopied once the fields are set,
 * and after that the copy gets its parent, placement and scene. CopyComponentOwner wraps this for
 * callers that hold a component and want its counterpart back.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Tarnwick.Engine;

/// <summary>
/// Copies a template hierarchy: every object, every component and every field value. References that point
/// inside the template (to its objects, transforms or components, also inside arrays, lists and delegates bound
/// to them) are turned into references to the matching parts of the copy; references to anything outside (shared
/// materials, meshes, other scene objects) stay as they are. Arrays, lists, dictionaries and hash sets are copied so
/// that copies never share a buffer. Components that hold other private state mend it in <see cref="Component.OnCopied"/>.
/// </summary>
internal static class ObjectCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Copy(GameObject template, Transform? parent, Vector3? position, Quaternion? rotation, bool switchedOff = false)
    {
        // Keys compare by reference, so a component type with an Equals of its own cannot make two
        // originals share one entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyStructure(template, map);
        var pairs = new List<(Component source, Component target)>();
        foreach (var (from, to) in map)
        {
            // Transforms are left out: CopyStructure has already copied their local values, and
            // copying their fields would give the copied root the template's own parent.
            if (from is Component c && c is not Transform) pairs.Add((c, (Component)to));
        }
        foreach (var (source, target) in pairs) CopyFields(source, target, map);
        // A second loop, so that OnCopied finds the fields of the other copied components already
        // set, whatever their order.
        foreach (var (source, target) in pairs) target.OnCopied(source);

        // Off before it joins a scene, so it neither wakes nor draws anything until it is switched on.
        if (switchedOff) copy.SetActive(false);
        if (parent != null)
        {
            // Keeps the local values. The world position and rotation below are converted through
            // the parent, so it must be set first.
            copy.Transform.SetParent(parent, false);
        }
        if (position.HasValue) copy.Transform.Position = position.Value;
        if (rotation.HasValue) copy.Transform.Rotation = rotation.Value;
        // Without a parent the copy becomes a root of the active scene. This comes last, so it is
        // already in place when it joins.
        if (parent == null) World.Current.Scenes.Active.Add(copy);
        return copy;
    }

    public static T CopyComponentOwner<T>(T template, Transform? parent, Vector3? position, Quaternion? rotation) where T : Component
    {
        var source = template.GameObject;
        // The index found on the template is used on the copy, which relies on both listing their
        // components in the same order.
        int index = IndexOf(source, template);
        var copy = Copy(source, parent, position, rotation);
        return (T)copy.Components[index];
    }

    private static int IndexOf(GameObject go, Component component)
    {
        for (int i = 0; i < go.Components.Count; i++)
        {
            if (ReferenceEquals(go.Components[i], component)) return i;
        }
        throw new InvalidOperationException("The component is not on its object.");
    }

    private static GameObject CopyStructure(GameObject source, Dictionary<object, object> map)
    {
        var copy = new GameObject(source.Name) { Tag = source.Tag };
        if (!source.ActiveSelf) copy.SetActive(false);
        copy.Transform.CopyLocalFrom(source.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;

        var components = source.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Transform) continue;
            // Needs a parameterless constructor, public or not. It runs for each clone, which is
            // how a NotCopied field gets its starting value.
            var clone = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            map[c] = clone;
            copy.AddExisting(clone);
        }

        var t = source.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = CopyStructure(t.GetChild(i).GameObject, map);
            copy.Transform.AdoptCopiedChild(child.Transform);
        }
        return copy;
    }

    private static void CopyFields(Component source, Component target, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(source.GetType()))
        {
            var value = field.GetValue(source);
            field.SetValue(target, Remap(value, map));
        }
        // FieldsOf stops short of Behaviour's own fields, so the enabled flag has to be carried
        // over here.
        if (target is Behaviour b)
        {
            b.ResetForCopy();
            b.SetEnabledQuietly(((Behaviour)source).Enabled);
        }
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case Component or GameObject:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Delegate d:
                return RemapDelegate(d, map);
            case Array array:
            {
                var copy = (Array)array.Clone();
                // The clone already holds value elements. Others are remapped one by one:
                // [template part, outside material, null] becomes [its copy, the same material,
                // null].
                if (!array.GetType().GetElementType()!.IsValueType)
                {
                    for (int i = 0; i < copy.Length; i++) copy.SetValue(Remap(array.GetValue(i), map), i);
                }
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(Remap(item, map));
                return copy;
            }
            case IDictionary dictionary when IsGeneric(value, typeof(Dictionary<,>)):
            {
                var copy = (IDictionary)Activator.CreateInstance(value.GetType())!;
                foreach (DictionaryEntry entry in dictionary) copy[Remap(entry.Key, map)!] = Remap(entry.Value, map);
                return copy;
            }
            case IEnumerable set when IsGeneric(value, typeof(HashSet<>)):
            {
                var copy = Activator.CreateInstance(value.GetType())!;
                var add = value.GetType().GetMethod("Add")!;
                foreach (var item in set) add.Invoke(copy, new[] { Remap(item, map) });
                return copy;
            }
            default:
                return value;
        }
    }

    private static bool IsGeneric(object value, Type definition) =>
        value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == definition;

    private static Delegate? RemapDelegate(Delegate d, Dictionary<object, object> map)
    {
        Delegate? result = null;
        // Handlers are split and joined again in order. With one bound to a template part and one
        // static, the first is rebound to the copy and the second, having no target, stays.
        foreach (var single in d.GetInvocationList())
        {
            var target = single.Target;
            var bound = target != null && map.TryGetValue(target, out var mapped)
                ? Delegate.CreateDelegate(single.GetType(), mapped, single.Method)
                : single;
            result = Delegate.Combine(result, bound);
        }
        return result;
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // GetFields does not return the private fields of base classes, so each level is asked for
        // its own, and DeclaredOnly keeps inherited fields from being listed twice. Fields of
        // Behaviour and Component themselves are not copied.
        for (var k = t; k != null && k != typeof(Component) && k != typeof(Behaviour); k = k.BaseType)
        {
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(NotCopiedAttribute), false)) continue;
                fields.Add(f);
            }
        }
        return fields.ToArray();
    });
}
