using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.UI;

/// <summary>
/// The parts of the screen the HUD covers (the top panel with the counters, level bar, island name and key row, and
/// the side buttons), so things drawn over the island can keep out of them or fade where they would sit beneath.
/// </summary>
public sealed class HudArea
{
    public List<RectTransform> covered = new();

    /// <summary>The top panel: the lowest of its edges is where the free part of the screen begins.</summary>
    public RectTransform? top;

    /// <summary>Whether a screen point lies on any live covered part, or within <paramref name="margin"/> pixels of it.</summary>
    public bool Covers(Vector2 screenPoint, float margin)
    {
        for (int i = 0; i < covered.Count; i++)
        {
            var part = covered[i];
            if (!part.GameObject.ActiveInHierarchy) continue;
            var r = part.ScreenRect;
            if (screenPoint.X >= r.XMin - margin && screenPoint.X <= r.XMax + margin && screenPoint.Y >= r.YMin - margin && screenPoint.Y <= r.YMax + margin) return true;
        }
        return false;
    }

    /// <summary>The screen height in pixels below which the top panel leaves the screen free.</summary>
    public float FreeBelow(float screenHeight) => top != null && top.GameObject.ActiveInHierarchy ? top.ScreenRect.YMin : screenHeight;
}
