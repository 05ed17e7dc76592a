using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Looks.Ground;

/// <summary>
/// The island's invisible physics: floor boxes tagged "ground" under the land (what a ray looking for ground hits;
/// their tops sit a hair under the floor plane, so bodies rest on the plane and never catch on them), and a fence of
/// solid boxes along the waterline that keeps the avatar out of the sea. Where two pieces of land overlap, the
/// stretch of fence inside the other piece is left out, so the player walks freely from one to the other.
/// </summary>
public static class IslandColliders
{
    public const string GroundTag = "ground";

    private const float FloorCell = 2f;
    private const float FloorDepth = 1f;
    private const float FloorTop = -0.02f;
    private const float WallThickness = 1.2f;
    private const float WallHeight = 3f;
    private const float WallPiece = 1.2f;

    /// <summary>Share of the shore the avatar may walk on: a little short of the water.</summary>
    public const float WalkableShare = GroundLevels.WaterlineShare * 0.8f;

    public static GameObject Floor(LandMap land)
    {
        var root = new GameObject("Ground Floor");
        float reach = land.ShoreWidth * GroundLevels.WaterlineShare;
        var min = land.Min - new Vector2(land.ShoreWidth);
        var max = land.Max + new Vector2(land.ShoreWidth);
        for (float z = min.Y; z < max.Y; z += FloorCell)
        {
            float? runStart = null;
            for (float x = min.X; x <= max.X + FloorCell; x += FloorCell)
            {
                bool inside = x <= max.X && land.SignedDistance(new Vector2(x + FloorCell / 2f, z + FloorCell / 2f)) < reach;
                if (inside && runStart == null) runStart = x;
                if (!inside && runStart != null)
                {
                    var box = new GameObject("Floor") { Tag = GroundTag };
                    box.Transform.SetParent(root.Transform, false);
                    float width = x - runStart.Value;
                    box.Transform.LocalPosition = new Vector3(runStart.Value + width / 2f, FloorTop - FloorDepth / 2f, z + FloorCell / 2f);
                    box.AddComponent<BoxCollider>().Size = new Vector3(width, FloorDepth, FloorCell);
                    runStart = null;
                }
            }
        }
        return root;
    }

    public static GameObject Shore(LandMap land)
    {
        var root = new GameObject("Shore Fence");
        float walk = land.ShoreWidth * WalkableShare;
        var limits = land.Outlines.Select(o => o.Grown(walk)).ToList();
        for (int k = 0; k < limits.Count; k++)
        {
            var points = limits[k].Points;
            for (int i = 0; i < points.Count; i++)
            {
                var a = points[i];
                var b = points[(i + 1) % points.Count];
                float length = Vector2.Distance(a, b);
                int pieces = Math.Max(1, (int)MathF.Ceiling(length / WallPiece));
                for (int p = 0; p < pieces; p++)
                {
                    var from = Vector2.Lerp(a, b, p / (float)pieces);
                    var to = Vector2.Lerp(a, b, (p + 1) / (float)pieces);
                    var mid = (from + to) * 0.5f;
                    if (InsideAnother(limits, k, mid)) continue;
                    Wall(root, from, to);
                }
            }
        }
        return root;
    }

    private static bool InsideAnother(List<LandOutline> limits, int own, Vector2 point)
    {
        for (int i = 0; i < limits.Count; i++)
        {
            if (i != own && limits[i].SignedDistance(point) < 0f) return true;
        }
        return false;
    }

    private static void Wall(GameObject root, Vector2 from, Vector2 to)
    {
        var along = to - from;
        float length = along.Length();
        if (length < 1e-4f) return;
        var dir = along / length;
        // Outward normal of a clockwise edge: to the left of its direction in (x, z).
        var outward = new Vector2(-dir.Y, dir.X);
        var centre = (from + to) * 0.5f + outward * (WallThickness * 0.5f);
        var go = new GameObject("Fence");
        go.Transform.SetParent(root.Transform, false);
        go.Transform.LocalPosition = new Vector3(centre.X, WallHeight / 2f - 1f, centre.Y);
        // Turn the box's x axis onto the edge: yaw a takes +x to (cos a, -sin a) in (x, z).
        float yaw = MathF.Atan2(-dir.Y, dir.X) * 180f / MathF.PI;
        go.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        go.AddComponent<BoxCollider>().Size = new Vector3(length + 0.25f, WallHeight, WallThickness);
    }
}
