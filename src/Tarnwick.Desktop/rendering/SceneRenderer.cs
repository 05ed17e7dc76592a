using System.Numerics;
using Raylib_cs;
using Tarnwick.Engine;
using Color = Tarnwick.Engine.Color;
using Material = Tarnwick.Engine.Material;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Draws the 3D part of a frame from what the world's live sets hold: every mesh renderer in its world transform
/// with its shared material, batched by mesh and material into instanced calls, culled against the camera, with
/// blob shadows, water and see-through things after the solid ones. Open sea (water evenly deep, with nothing under it
/// but the background) is mixed with the background colour and drawn as a solid: the software renderer then need not
/// read back and blend a large share of the screen. It only reads the scene.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>Copies of one template a frame may show before its batch grows: a full field holds a few dozen of a kind.</summary>
    private const int TemplateCopies = 32;
    private static readonly Color ShadowColor = new(0.05f, 0.09f, 0.22f, 0.36f);

    private readonly GpuMeshCache meshes = new();
    private readonly GpuTextureCache textures = new();
    private readonly InstanceBuffer instances = new();
    private readonly BatchTable batches = new();
    private readonly SurfaceShader surface;
    private readonly WaterShader water;
    private readonly Engine.Mesh shadowDisc = PlaneMesh.Create(2f, 2f, name: "BlobShadow");
    private readonly Material shadowMaterial = new("BlobShadow", MaterialShader.Unlit) { Transparent = true, Color = ShadowColor, MainTexture = BlobShadowTexture.Create() };
    private readonly Engine.Texture2D waterNoise = WaterNoiseTexture.Create(128, seed: 7);
    private readonly List<DrawBatch> opaque = new();
    private readonly List<MeshRenderer> heldRenderers = new();
    private readonly List<DrawBatch> openSea = new();
    private readonly List<DrawBatch> waterBatches = new();
    private readonly List<DrawBatch> seeThrough = new();
    private readonly Comparison<DrawBatch> farthestFirst = (a, b) => b.NearestDistance.CompareTo(a.NearestDistance);
    private readonly Comparison<DrawBatch> byShaderAndTexture;
    private DrawBatch? frameShadows;
    private ScreenOccluders? occluders;
    private int viewWidth, viewHeight;
    private int coarseViewHeight;
    private CameraMatrices drawnView;
    private Color? backdrop;

    private readonly WorldOverlayRenderer overlays;

    public SceneRenderer(UI.FontSet fonts, UI.IconLibrary icons)
    {
        overlays = new WorldOverlayRenderer(fonts, textures, icons);
        surface = new SurfaceShader();
        water = new WaterShader();
        byShaderAndTexture = (a, b) =>
        {
            int s = ((int)a.Material.Shader).CompareTo((int)b.Material.Shader); // enum CompareTo would box
            if (s != 0) return s;
            int t = TextureId(a.Material).CompareTo(TextureId(b.Material));
            // Overlapping faces at one depth go to whichever is drawn last: keep that the same every frame.
            return t != 0 ? t : a.Serial.CompareTo(b.Serial);
        };
    }

    public RenderStats Stats { get; } = new();

    /// <summary>What `--frame-part-cost` leaves out this frame, or null to draw everything.</summary>
    public FramePartSwitch? Parts { get; set; }

    public GpuTextureCache Textures => textures;

    /// <summary>Meshes and textures sent to the GPU so far.</summary>
    public int Uploads => meshes.Uploads + textures.Uploads;

    /// <summary>Draws the world as <paramref name="camera"/> sees it into the current target of the given size.</summary>
    /// <param name="tint">What UI dimmers over the view do to its colours.</param>
    /// <param name="depthFloor">The front slice of the depth range the view leaves to the UI.</param>
    /// <param name="occluders">Opaque UI over the view: what lies wholly under it is not drawn.</param>
    public void Draw(World world, Camera camera, int width, int height, ScreenTint tint, float depthFloor, ScreenOccluders occluders)
    {
        Stats.Clear();
        this.occluders = occluders;
        viewWidth = width;
        viewHeight = height;
        coarseViewHeight = height;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        var view = new CameraMatrices(camera, width / (float)Math.Max(1, height), depthFloor);
        backdrop = camera.BackgroundColor;
        DrawView(world.Rendering.Of<MeshRenderer>().Items, view, world.Rendering.Environment, SunOf(world),
            (float)world.Clock.UnscaledTimeSinceStart, world, start, tint);
    }

    /// <summary>
    /// Sends every renderer's mesh and texture to the GPU and makes its batch, whether the camera sees it yet or not,
    /// whether it is live yet or not: done while a scene is new, the first look at a far corner of the island, a stage
    /// shown or a piece of a new kind costs no upload.
    /// </summary>
    public void Warm(World world)
    {
        int instanceCount = 0, copies = 0;
        foreach (var r in world.Rendering.Of<MeshRenderer>().Items)
        {
            if (Warm(r, 1)) instanceCount++;
        }
        // What the scene holds switched off (an island's later stages, a building's next look) is shown in play.
        foreach (var root in world.Scenes.Active.RootObjects)
        {
            root.GetComponentsInChildren(heldRenderers, includeInactive: true);
            foreach (var r in heldRenderers)
            {
                if (!r.GameObject.ActiveInHierarchy && Warm(r, 1)) instanceCount++;
            }
            heldRenderers.Clear();
        }
        foreach (var template in world.Scenes.Active.Templates)
        {
            template.GetComponentsInChildren(heldRenderers, includeInactive: true);
            foreach (var r in heldRenderers)
            {
                if (Warm(r, TemplateCopies)) copies += TemplateCopies;
            }
            heldRenderers.Clear();
        }
        foreach (var batch in batches.All)
        {
            batch.Reserve(batch.Reserved);
            batch.Reserved = 0;
        }
        // The frame's lists of batches hold every batch there is room for, so the first look at the whole island grows none.
        int pairs = batches.MakeRoom();
        opaque.EnsureCapacity(pairs);
        openSea.EnsureCapacity(pairs);
        waterBatches.EnsureCapacity(pairs);
        seeThrough.EnsureCapacity(pairs);
        // Every renderer once, and its blob shadow, and the copies still to come: the most a frame can send.
        instances.Reserve(instanceCount * 2 + copies);
        var shadows = batches.Prepare(shadowDisc, shadowMaterial);
        shadows.Reserve(instanceCount);
        meshes.Get(shadowDisc);
        TextureOf(shadowMaterial);
    }

    /// <summary>Uploads a renderer's mesh, its coarse copy and its texture, and makes room for <paramref name="copies"/> of it.</summary>
    private bool Warm(MeshRenderer r, int copies)
    {
        var mesh = r.Mesh;
        var material = r.SharedMaterial;
        if (mesh == null || material == null || mesh.TriangleCount == 0) return false;
        meshes.Get(mesh);
        if (material.Shader == MaterialShader.Water) textures.Get(material.MainTexture ?? waterNoise);
        else TextureOf(material);
        Prepare(mesh, material, copies);
        if (mesh.LowDetail is { TriangleCount: > 0 } coarse)
        {
            meshes.Get(coarse);
            Prepare(coarse, material, copies);
        }
        return true;
    }

    private void Prepare(Engine.Mesh mesh, Material material, int copies)
    {
        var batch = batches.Prepare(mesh, material);
        batch.Reserved += copies;
        // A template's pair comes and goes with its copies: its batch and room stay.
        if (copies > 1) batch.Kept = true;
    }

    /// <summary>Draws a handful of renderers that need not be live (a template's parts) into the current target: thumbnails.</summary>
    public void DrawModel(ReadOnlySpan<MeshRenderer> renderers, in CameraMatrices view, RenderEnvironment env)
    {
        Stats.Clear();
        occluders = null;
        // A thumbnail shows the model up close: never its coarse copy.
        coarseViewHeight = 0;
        // A thumbnail's background is see-through: nothing to mix water with.
        backdrop = null;
        DrawView(renderers, view, env, (Vector3.Normalize(new Vector3(-0.4f, 0.8f, 0.6f)), new Vector3(0.62f)), 0f, null,
            System.Diagnostics.Stopwatch.GetTimestamp(), ScreenTint.None);
    }

    private void DrawView(ReadOnlySpan<MeshRenderer> renderers, in CameraMatrices view, RenderEnvironment env,
        (Vector3 Direction, Vector3 Color) sun, float time, World? world, long start, ScreenTint tint)
    {
        drawnView = view;
        Collect(renderers, view);
        long collected = System.Diagnostics.Stopwatch.GetTimestamp();
        Stats.CollectMs = System.Diagnostics.Stopwatch.GetElapsedTime(start, collected).TotalMilliseconds;
        instances.Upload();

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();

        Rlgl.DisableColorBlend();
        surface.BeginFrame(view, env, sun, tint);
        foreach (var batch in opaque)
        {
            if (Draws(batch.Count == 1 ? FramePart.SolidSingles : FramePart.SolidGroups)) DrawSurface(batch);
            // Threads done with the clear and the batches before this one need not wait for the whole solid scene.
            RasterFeed.IfIdle();
        }
        if (openSea.Count > 0 && Draws(FramePart.Water))
        {
            water.BeginFrame(view, env, time, tint);
            water.SetBackdrop(backdrop!.Value);
            foreach (var batch in openSea) DrawWater(batch, solidPart: true);
        }
        // The solid scene goes to the raster threads while shadows, water and the UI are sent.
        RasterFeed.Now();

        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthMask();
        if (frameShadows != null && Draws(FramePart.Shadows))
        {
            surface.SetTintIsAlpha(true);
            DrawSurface(frameShadows);
            surface.SetTintIsAlpha(false);
        }

        if (waterBatches.Count > 0 && Draws(FramePart.Water))
        {
            Rlgl.EnableDepthMask();
            water.BeginFrame(view, env, time, tint);
            water.SetBackdrop(null);
            foreach (var batch in waterBatches) DrawWater(batch, solidPart: false);
            Rlgl.DisableDepthMask();
            surface.BeginFrame(view, env, sun, tint);
        }

        if (Draws(FramePart.SeeThrough))
        {
            foreach (var batch in seeThrough) DrawSurface(batch);
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        if (world != null && Draws(FramePart.WorldLabels)) overlays.Draw(world, view, tint);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.EnableColorBlend();
        Stats.DrawMs = System.Diagnostics.Stopwatch.GetElapsedTime(collected).TotalMilliseconds;
    }

    private void Collect(ReadOnlySpan<MeshRenderer> renderers, in CameraMatrices view)
    {
        batches.BeginFrame();
        opaque.Clear();
        openSea.Clear();
        waterBatches.Clear();
        seeThrough.Clear();
        instances.Clear();
        var frustum = view.Frustum;
        var eye = view.Position;
        var toView = view.View;
        float focal = view.Projection.M22;
        Stats.Renderers = renderers.Length;
        frameShadows = null;
        foreach (var r in renderers)
        {
            var mesh = r.Mesh;
            var material = r.SharedMaterial;
            if (mesh == null || material == null || mesh.TriangleCount == 0) continue;
            var t = r.Transform;
            var m = t.LocalToWorld;
            var scale = t.LossyScale;
            float maxScale = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
            var centre = Vector3.Transform(mesh.BoundsCenter, m);
            float radius = mesh.BoundsRadius * maxScale;

            if (r.CastShadow && material.Shader != MaterialShader.Water &&
                BlobShadowCaster.TryPlace(mesh, m, scale, r.ShadowScale, out var blob, out float opacity))
            {
                var blobCentre = blob.Translation;
                if (frustum.Intersects(blobCentre, blob.M11) && !Hidden(view, blobCentre, blob.M11))
                {
                    frameShadows ??= batches.For(shadowDisc, shadowMaterial);
                    frameShadows.Add(InstanceMatrix.Pack(blob, new Vector3(opacity, 0, 0)), 0);
                    Stats.Shadows++;
                }
            }

            if (!frustum.Intersects(centre, radius) || Hidden(view, centre, radius)) continue;
            var drawn = mesh;
            if (mesh.LowDetail is { TriangleCount: > 0 } coarse &&
                DetailLevel.UseCoarse(radius, Vector3.Transform(centre, toView).Z, focal, coarseViewHeight))
            {
                drawn = coarse;
                Stats.Coarse++;
            }
            var batch = batches.For(drawn, material);
            batch.Add(InstanceMatrix.Pack(m), Vector3.Distance(centre, eye));
            Stats.Visible++;
            Stats.Triangles += drawn.TriangleCount;
        }

        foreach (var batch in batches.Active)
        {
            if (ReferenceEquals(batch, frameShadows)) continue;
            if (batch.Material.Shader == MaterialShader.Water)
            {
                var gpu = meshes.Get(batch.Mesh);
                batch.SolidVertices = SolidWaterVertices(batch, gpu);
                if (batch.SolidVertices > 0) openSea.Add(batch);
                if (batch.SolidVertices < gpu.VertexCount) waterBatches.Add(batch);
            }
            else if (batch.Material.Transparent) seeThrough.Add(batch);
            else opaque.Add(batch);
        }
        opaque.Sort(byShaderAndTexture);
        seeThrough.Sort(farthestFirst);
        Stats.Batches = batches.Active.Count;

        // One upload for the whole frame: batches in the order they will be drawn.
        foreach (var batch in batches.Active)
        {
            batch.First = instances.Count;
            foreach (ref readonly var matrix in batch.Matrices) instances.Add(matrix);
        }
    }

    /// <summary>
    /// How many of a water batch's vertices, from the first, are open sea to draw solid: all of a mesh at full depth
    /// everywhere, else the leading run at full depth of a mesh drawn once and whole (a sea tile); none without a solid
    /// background to stand in for what lies under the water.
    /// </summary>
    private int SolidWaterVertices(DrawBatch batch, GpuMesh gpu)
    {
        if (!backdrop.HasValue || batch.Material.Transparent) return 0;
        if (gpu.OpaqueLeadVertices == gpu.VertexCount) return gpu.VertexCount;
        return batch.Count == 1 && gpu.Chunks.Length == 0 ? gpu.OpaqueLeadVertices : 0;
    }

    private bool Hidden(in CameraMatrices view, Vector3 centre, float radius) =>
        occluders != null && occluders.Count > 0 && occluders.Hides(view.ViewProjection, centre, radius, viewWidth, viewHeight);

    private void DrawSurface(DrawBatch batch)
    {
        var gpu = meshes.Get(batch.Mesh);
        surface.SetMaterial(batch.Material, Draws(FramePart.Textures) ? TextureOf(batch.Material) : 0u);
        DrawInstances(gpu, batch);
    }

    /// <param name="solidPart">the open sea drawn solid, or the rest, blended</param>
    private void DrawWater(DrawBatch batch, bool solidPart)
    {
        var gpu = meshes.Get(batch.Mesh);
        var noise = batch.Material.MainTexture ?? waterNoise;
        water.SetMaterial(batch.Material, textures.Get(noise).Id);
        int solid = batch.SolidVertices;
        if (solid == 0 || solid == gpu.VertexCount)
        {
            DrawInstances(gpu, batch);
            return;
        }
        Rlgl.EnableVertexArray(gpu.Vao);
        instances.Bind(batch.First);
        if (solidPart) DrawRun(0, solid);
        else DrawRun(solid, gpu.VertexCount - solid);
        Rlgl.DisableVertexArray();
    }

    private void DrawInstances(GpuMesh gpu, DrawBatch batch)
    {
        Rlgl.EnableVertexArray(gpu.Vao);
        instances.Bind(batch.First);
        if (gpu.Chunks.Length > 0 && batch.Count == 1) DrawVisibleChunks(gpu, batch.Matrices[0]);
        else
        {
            Rlgl.DrawVertexArrayInstanced(0, gpu.VertexCount, batch.Count);
            Stats.DrawCalls++;
        }
        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// A big mesh's chunks that the camera sees and no panel covers, neighbours in one call. Plain draws: raylib's
    /// instanced draw ignores its first-vertex argument, and one instance is instance 0 of the instance stream anyway.
    /// </summary>
    private void DrawVisibleChunks(GpuMesh gpu, in Matrix4x4 instance)
    {
        // The packed tint sits in the fourth column, which transforming a point does not read.
        float scale = MathF.Sqrt(MathF.Max(new Vector3(instance.M11, instance.M12, instance.M13).LengthSquared(),
            MathF.Max(new Vector3(instance.M21, instance.M22, instance.M23).LengthSquared(), new Vector3(instance.M31, instance.M32, instance.M33).LengthSquared())));
        var frustum = drawnView.Frustum;
        int runFirst = 0, runCount = 0, skipped = 0;
        foreach (var chunk in gpu.Chunks)
        {
            var centre = Vector3.Transform(chunk.Centre, instance);
            float radius = chunk.Radius * scale;
            bool seen = frustum.Intersects(centre, radius) && !Hidden(drawnView, centre, radius);
            if (!seen)
            {
                skipped += chunk.VertexCount;
                continue;
            }
            if (runCount > 0 && runFirst + runCount == chunk.FirstVertex)
            {
                runCount += chunk.VertexCount;
                continue;
            }
            if (runCount > 0) DrawRun(runFirst, runCount);
            runFirst = chunk.FirstVertex;
            runCount = chunk.VertexCount;
        }
        if (runCount > 0) DrawRun(runFirst, runCount);
        Stats.Triangles -= skipped / 3;
    }

    private void DrawRun(int first, int count)
    {
        Rlgl.DrawVertexArray(first, count);
        Stats.DrawCalls++;
    }

    private bool Draws(FramePart part) => Parts?.Draws(part) ?? true;

    /// <summary>The material's texture, or 0 for plain colour.</summary>
    private uint TextureOf(Material material)
    {
        var tex = material.MainTexture;
        return tex == null ? 0u : textures.Get(tex).Id;
    }

    private static int TextureId(Material material) => material.MainTexture == null ? 0 : material.MainTexture.GetHashCode();

    private static (Vector3 Direction, Vector3 Color) SunOf(World world)
    {
        var lights = world.Rendering.Of<Light>();
        if (lights.Count == 0) return (Vector3.Normalize(new Vector3(-0.35f, 0.85f, -0.4f)), new Vector3(0.62f));
        var light = lights[0];
        var c = light.Color * light.Intensity;
        return (-light.Transform.Forward, new Vector3(c.R, c.G, c.B));
    }

    public void Dispose()
    {
        meshes.Dispose();
        textures.Dispose();
        instances.Dispose();
        surface.Dispose();
        water.Dispose();
        overlays.Dispose();
    }
}
