/*
 * Ends the life of a whole object tree or of a single component. For a tree, deactivation comes
 * first, CallDestroy then marks and notifies parents before children, and only the top object is
 * unlinked.
 */
namespace Tarnwick.Engine;

/// <summary>Tears scene objects down: disable callbacks first, then destroy callbacks, then unlinking.</summary>
internal static class Destruction
{
    public static void DestroyObject(GameObject target)
    {
        if (target.IsDestroyed) return;
        var world = target.World;
        // Must precede CallDestroy, because IsLive turns false once the object is marked
        // destroyed.
        if (target.IsLive) world!.DeactivateHierarchy(target);
        CallDestroy(target, world);

        var t = target.Transform;
        if (t.Parent != null) t.DetachFromParentForDestroy();
        else target.Scene?.RemoveRoot(target);
    }

    public static void DestroyComponent(Component component)
    {
        var go = component.GameObject;
        if (component is Behaviour b)
        {
            if (b.EnabledLive) go.World!.DisableBehaviour(b);
            b.StopAllSequences();
            // A behaviour that never woke gets no OnDestroy.
            if (b.Awoken) go.World?.Guard(b, static x => x.OnDestroy());
        }
        component.IsDestroyed = true;
        go.RemoveComponent(component);
    }

    private static void CallDestroy(GameObject target, World? world)
    {
        // Marked before any callback, so an OnDestroy that destroys this object again returns at
        // once.
        target.MarkDestroyed();
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Behaviour b && b.Awoken && world != null) world.Guard(b, static x => x.OnDestroy());
            c.IsDestroyed = true;
        }
        var t = target.Transform;
        for (int i = 0; i < t.ChildCount; i++) CallDestroy(t.GetChild(i).GameObject, world);
    }
}
