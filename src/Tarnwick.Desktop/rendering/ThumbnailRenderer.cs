using System.Numerics;
using Raylib_cs;
using Tarnwick.Desktop.UI;
using Tarnwick.Engine;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Renders a 3D model (a template or a live object, with its children) into a texture once, framed from the front
/// and a little above, on a clear background, and files it in the icon library under an id a UI sprite can name:
/// the pictures of characters, vacuums and toys.
/// </summary>
internal sealed class ThumbnailRenderer(SceneRenderer scene, IconLibrary icons) : IDisposable
{
    private const float FieldOfView = 28f;
    private readonly List<MeshRenderer> parts = new();
    private readonly List<Raylib_cs.Texture2D> pictures = new();
    private readonly RenderEnvironment light = new()
    {
        AmbientSky = new Engine.Color(0.68f, 0.72f, 0.82f),
        AmbientGround = new Engine.Color(0.5f, 0.46f, 0.42f),
        FogStart = 1000f,
        FogEnd = 2000f,
    };

    public void Add(string id, GameObject model, int size = 256)
    {
        parts.Clear();
        Gather(model, parts);
        if (parts.Count == 0) throw new ArgumentException($"{model.Name} has no mesh to picture.", nameof(model));
        var (centre, radius) = Bounds(parts);
        var rotation = EulerAngles3.ToQuaternion(new Vector3(16f, 200f, 0f));
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        // The box's sphere is loose round a slim figure; come a little closer than it asks.
        float distance = radius / MathF.Sin(FieldOfView * MathF.PI / 360f) * 0.85f;
        var view = new CameraMatrices(centre - forward * distance, rotation, FieldOfView, 1f, MathF.Max(0.05f, distance - radius * 2f), distance + radius * 2f);

        var target = Raylib.LoadRenderTexture(size, size);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        scene.DrawModel(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(parts), view, light);
        Raylib.EndTextureMode();
        var texture = MipmappedTexture.CopyOf(target.Texture);
        Raylib.UnloadRenderTexture(target);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        pictures.Add(texture);
        icons.Add(id, texture, flipY: true);
    }

    private static void Gather(GameObject go, List<MeshRenderer> into)
    {
        if (!go.ActiveSelf) return;
        var r = go.GetComponent<MeshRenderer>();
        if (r?.Mesh != null && r.SharedMaterial != null) into.Add(r);
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) Gather(t.GetChild(i).GameObject, into);
    }

    /// <summary>A sphere round every part's bounding box, in world space.</summary>
    private static (Vector3 Centre, float Radius) Bounds(List<MeshRenderer> renderers)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in renderers)
        {
            var m = r.Transform.LocalToWorld;
            var lo = r.Mesh!.BoundsMin;
            var hi = r.Mesh.BoundsMax;
            for (int i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? lo.X : hi.X, (i & 2) == 0 ? lo.Y : hi.Y, (i & 4) == 0 ? lo.Z : hi.Z);
                var w = Vector3.Transform(corner, m);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
        }
        var centre = (min + max) * 0.5f;
        return (centre, MathF.Max(0.01f, Vector3.Distance(min, max) * 0.5f));
    }

    public void Dispose()
    {
        foreach (var t in pictures) Raylib.UnloadTexture(t);
        pictures.Clear();
    }
}
