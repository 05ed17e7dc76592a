using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// Walks a canvas's objects in drawing order. Drawing goes parent first, then children first to last; hit testing
/// walks the exact reverse, so the element drawn last (on top) is met first. Inactive objects are skipped with
/// everything below them; graphics count only while live (enabled, object active, scene running).
/// </summary>
internal static class UiHierarchy
{
    public static void CollectBackToFront(GameObject go, List<Graphic> results)
    {
        if (!go.ActiveSelf) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic g && g.IsLive) results.Add(g);
        }
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) CollectBackToFront(t.GetChild(i).GameObject, results);
    }

    public static void RaycastFrontToBack(GameObject go, Vector2 screenPoint, List<Graphic> results)
    {
        if (!go.ActiveSelf) return;
        var t = go.Transform;
        for (int i = t.ChildCount - 1; i >= 0; i--) RaycastFrontToBack(t.GetChild(i).GameObject, screenPoint, results);
        var components = go.Components;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { RaycastTarget: true } g && g.IsLive && g.Raycast(screenPoint)) results.Add(g);
        }
    }
}
