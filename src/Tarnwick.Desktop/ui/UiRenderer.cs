using System.Numerics;
using Raylib_cs;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine;
using Image = Tarnwick.Engine.Image;

namespace Tarnwick.Desktop.UI;

/// <summary>
/// Draws the live canvases over the 3D view: root canvases by sort order, each canvas's graphics back to front.
/// Images show their sprite (an icon or thumbnail by id, or a plain or rounded colour block for any other id),
/// their colour and their horizontal, vertical or radial fill; text labels draw their lines in the system font.
/// Engine positions are pixels from the bottom left; the UI stream's are from the top left.
/// <para>
/// The software renderer pays for every pixel a triangle covers, so the UI is built to touch as few as it can: all of
/// it goes out as one vertex stream, mostly in one draw call from <see cref="UiAtlas"/>; a full-screen dimmer is folded
/// into what lies under it instead of being drawn (<see cref="UiComposition"/>); each letter and its outline are one
/// quad; and the opaque middle of plain panels is drawn before the 3D view, into the depth buffer as well, so the
/// view's pixels under a window are thrown away before they are shaded. Every graphic has its own depth (later ones
/// nearer) in a thin slice in front of the 3D view, so a panel drawn early still hides the graphics it covers.
/// </para>
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    /// <summary>The share of the depth range in front of the 3D view that belongs to the UI.</summary>
    public const float DepthFloor = 1f / 1024f;

    private const float LineSpacing = 1.12f;

    // Room for the fullest screen (the HUD under an open window and its cards) and the roundest fill from the start: a
    // list that grows does so the first time a window opens.
    private const int GraphicsRoom = 1024;
    private readonly List<Canvas> canvases = new(16);
    private readonly List<Graphic> graphics = new(GraphicsRoom);
    private readonly List<Graphic> frameGraphics = new(GraphicsRoom);
    private readonly List<Vector2> rim = new(RadialFillOutline.MostPoints);
    private readonly UiComposition composition;
    private readonly UiBatch blocks = new();
    private readonly UiBatch batch = new();
    private readonly UiMesh mesh = new();
    private readonly UiShader shader = new();
    private readonly UiAtlas atlas;
    private readonly GpuTextureCache textures;
    private int width, height;

    public UiRenderer(FontSet fonts, IconLibrary icons, GpuTextureCache textures, UiAtlas atlas)
    {
        Fonts = fonts;
        Icons = icons;
        this.textures = textures;
        this.atlas = atlas;
        composition = new UiComposition(id => atlas.TryGetIcon(id, out _) || icons.TryGet(id, out _, out _));
    }

    public FontSet Fonts { get; }
    public IconLibrary Icons { get; }
    public int GraphicsDrawn { get; private set; }

    /// <summary>True when the last frame drew UI (it is built afresh every frame).</summary>
    public bool Redrawn { get; private set; }

    /// <summary>The tint the frame under the UI takes from full-screen dimmers (see <see cref="UiComposition"/>).</summary>
    public ScreenTint SceneTint => composition.SceneTint;

    /// <summary>The screen rectangles of this frame's opaque blocks: the 3D view need not draw what lies wholly under one.</summary>
    public ScreenOccluders Occluders { get; } = new();

    /// <summary>True when an opaque UI block covers the whole screen, so the 3D view would not be seen.</summary>
    public bool HidesScene => composition.HidesScene;

    /// <summary>Gathers the frame's graphics and builds their triangles; call before anything of the frame is drawn.</summary>
    public void Prepare(World world, int width, int height)
    {
        this.width = width;
        this.height = height;
        Canvas.GetRootCanvasesInDrawOrder(world, canvases);
        frameGraphics.Clear();
        foreach (var canvas in canvases)
        {
            canvas.GetGraphicsInDrawOrder(graphics);
            frameGraphics.AddRange(graphics);
        }
        graphics.Clear();
        GraphicsDrawn = frameGraphics.Count;
        Redrawn = frameGraphics.Count > 0;

        composition.Compose(frameGraphics, width, height);
        blocks.Clear();
        batch.Clear();
        Occluders.Clear();
        int n = frameGraphics.Count;
        for (int i = composition.FirstDrawn; i < n; i++)
        {
            if (composition.IsFolded(i)) continue;
            // Window depth in [0, DepthFloor), later graphics nearer; as clip-space z for the vertex stream.
            float z = 2f * DepthFloor * (1f - (i + 1f) / (n + 1f)) - 1f;
            var g = frameGraphics[i];
            if (g is Image image) AddImage(image, z, composition.TintOf(i));
            else if (g is TextLabel label) AddLabel(label, z, composition.TintOf(i));
        }
        // Nearest blocks first, so a panel under a row is not filled where the row is.
        blocks.ReverseQuads();
        mesh.Upload(blocks.Vertices, batch.Vertices);
    }

    /// <summary>Before the 3D view: the opaque middles of plain panels, with their depth.</summary>
    public void DrawBlocks()
    {
        if (blocks.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        shader.Begin(width, height, plainOnly: true);
        for (int i = 0; i < blocks.RunCount; i++)
        {
            var run = blocks.Run(i);
            mesh.Draw(run.Texture, run.First, run.Count);
        }
        Rlgl.DisableShader();
        Rlgl.EnableColorBlend();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
    }

    /// <summary>After the 3D view: everything else, back to front.</summary>
    public void Draw()
    {
        if (batch.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        // Depth matters only where a block drawn early must hide the graphics before it.
        if (blocks.Count > 0) Rlgl.EnableDepthTest();
        else Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        // Turned and mirrored UI (punch tweens, sweeps) must not vanish to back-face culling.
        Rlgl.DisableBackfaceCulling();
        shader.Begin(width, height);
        for (int i = 0; i < batch.RunCount; i++)
        {
            var run = batch.Run(i);
            mesh.Draw(run.Texture, blocks.Count + run.First, run.Count);
        }
        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
    }

    private void AddImage(Image image, float z, ScreenTint tint)
    {
        var color = image.DrawColor;
        if (color.A < 0.5f / 255f) return;
        bool partial = image.FillMethod is FillMethod.Horizontal or FillMethod.Vertical;
        var local = partial ? image.GetFilledRect() : image.GetDrawRect();
        if (local.Width <= 0 || local.Height <= 0) return;
        var m = image.RectTransform.LocalToScreen;
        var source = Resolve(image.Sprite);
        uint c = UiColor.Scaled(color, tint), offset = UiColor.Offset(tint);

        if (image.FillMethod == FillMethod.Radial360)
        {
            if (image.FillAmount > 0f) AddPie(image, m, source, z, c, offset);
            return;
        }
        if (source.Kind == PictureKind.Plain)
        {
            var target = composition.IsOpaqueBlock(image) ? blocks : batch;
            float radius = image.Sprite?.CornerRadius ?? 0f;
            if (radius > 0f) AddRounded(local, radius, m, z, c, offset, target);
            else Plain(target, local, m, z, c, offset);
            return;
        }
        var uv = image.FilledUvRect;
        if (image.Sprite!.HasBorder)
        {
            AddNineSlice(image.Sprite, source, local, uv, m, z, c, offset);
            return;
        }
        batch.Quad(source.TextureId,
            Screen(new Vector2(local.XMin, local.YMin), m), Screen(new Vector2(local.XMin, local.YMax), m),
            Screen(new Vector2(local.XMax, local.YMax), m), Screen(new Vector2(local.XMax, local.YMin), m),
            source.Uv(uv.XMin, uv.YMin), source.Uv(uv.XMin, uv.YMax), source.Uv(uv.XMax, uv.YMax), source.Uv(uv.XMax, uv.YMin),
            z, c, offset, UiVertex.PictureMode);
    }

    private void Plain(UiBatch target, UiRect r, in Matrix3x2 m, float z, uint c, uint offset)
    {
        var w = WhiteUv;
        var a = Screen(new Vector2(r.XMin, r.YMin), m);
        var b = Screen(new Vector2(r.XMax, r.YMax), m);
        target.Quad(atlas.TextureId,
            a, Screen(new Vector2(r.XMin, r.YMax), m), b, Screen(new Vector2(r.XMax, r.YMin), m),
            w, w, w, w, z, c, offset, UiVertex.PictureMode);
        if (ReferenceEquals(target, blocks)) Occluders.Add(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    /// <summary>
    /// A rounded panel: a cross of plain colour (which may be an opaque block) and four corners cut from the atlas's
    /// soft disc, whose rims stay smooth at any size through the mipmaps.
    /// </summary>
    private void AddRounded(UiRect r, float radius, in Matrix3x2 m, float z, uint c, uint offset, UiBatch middle)
    {
        float rho = MathF.Min(radius, MathF.Min(r.Width, r.Height) / 2f);
        float x0 = r.XMin, x1 = r.XMax, y0 = r.YMin, y1 = r.YMax;
        if (x1 - x0 - 2f * rho > 1e-4f) Plain(middle, new UiRect(x0 + rho, y0, x1 - x0 - 2f * rho, y1 - y0), m, z, c, offset);
        if (y1 - y0 - 2f * rho > 1e-4f)
        {
            Plain(middle, new UiRect(x0, y0 + rho, rho, y1 - y0 - 2f * rho), m, z, c, offset);
            Plain(middle, new UiRect(x1 - rho, y0 + rho, rho, y1 - y0 - 2f * rho), m, z, c, offset);
        }
        var d = atlas.Disc;
        float um = (d.U0 + d.U1) / 2f, vm = (d.V0 + d.V1) / 2f;
        Corner(new Vector2(x0, y1), new Vector2(rho, -rho), new Vector2(d.U0, d.V0), new Vector2(um, vm), m, z, c, offset);
        Corner(new Vector2(x1, y1), new Vector2(-rho, -rho), new Vector2(d.U1, d.V0), new Vector2(um, vm), m, z, c, offset);
        Corner(new Vector2(x1, y0), new Vector2(-rho, rho), new Vector2(d.U1, d.V1), new Vector2(um, vm), m, z, c, offset);
        Corner(new Vector2(x0, y0), new Vector2(rho, rho), new Vector2(d.U0, d.V1), new Vector2(um, vm), m, z, c, offset);
    }

    /// <summary>One corner square from the panel's corner point inwards by <paramref name="inward"/>.</summary>
    private void Corner(Vector2 corner, Vector2 inward, Vector2 outerUv, Vector2 centreUv, in Matrix3x2 m, float z, uint c, uint offset)
    {
        var inner = corner + inward;
        batch.Quad(atlas.TextureId,
            Screen(corner, m), Screen(new Vector2(inner.X, corner.Y), m), Screen(inner, m), Screen(new Vector2(corner.X, inner.Y), m),
            outerUv, new Vector2(centreUv.X, outerUv.Y), centreUv, new Vector2(outerUv.X, centreUv.Y),
            z, c, offset, UiVertex.PictureMode);
    }

    /// <summary>
    /// A radial fill: a fan from the middle to the image's rim (see <see cref="RadialFillOutline"/>), a plain panel's
    /// rounded corners included; a picture is mapped over the whole rect as when unfilled.
    /// </summary>
    private void AddPie(Image image, in Matrix3x2 m, in Picture source, float z, uint c, uint offset)
    {
        var r = image.GetDrawRect();
        var half = new Vector2(r.Width / 2f, r.Height / 2f);
        float corner = source.Kind == PictureKind.Plain ? image.Sprite?.CornerRadius ?? 0f : 0f;
        RadialFillOutline.Build(half, corner, image.RadialStartDegrees, image.RadialSweepDegrees, rim);
        var centre = r.Center;
        var pc = Screen(centre, m);
        var tc = source.Uv(0.5f, 0.5f);
        for (int i = 1; i < rim.Count; i++)
        {
            Vector2 a = rim[i - 1], b = rim[i];
            batch.Triangle(source.TextureId, pc, Screen(centre + a, m), Screen(centre + b, m),
                tc, source.Uv(0.5f + a.X / r.Width, 0.5f + a.Y / r.Height), source.Uv(0.5f + b.X / r.Width, 0.5f + b.Y / r.Height),
                z, c, offset, UiVertex.PictureMode);
        }
    }

    /// <summary>A 9-slice picture: corners keep their size in screen pixels, edges and middle stretch.</summary>
    private void AddNineSlice(Sprite sprite, in Picture source, UiRect r, UiRect uv, in Matrix3x2 m, float z, uint c, uint offset)
    {
        var b = sprite.Border;
        float texW = source.Width, texH = source.Height;
        float sx = new Vector2(m.M11, m.M12).Length(), sy = new Vector2(m.M21, m.M22).Length();
        if (texW <= 0 || texH <= 0 || sx <= 0 || sy <= 0) return;
        // Border widths in the element's own units; shrunk together when the rect is smaller than its borders.
        float left = b.X / sx, right = b.Z / sx, bottom = b.Y / sy, top = b.W / sy;
        if (left + right > r.Width) { float k = r.Width / (left + right); left *= k; right *= k; }
        if (bottom + top > r.Height) { float k = r.Height / (bottom + top); bottom *= k; top *= k; }
        Span<float> xs = stackalloc float[] { r.XMin, r.XMin + left, r.XMax - right, r.XMax };
        Span<float> ys = stackalloc float[] { r.YMin, r.YMin + bottom, r.YMax - top, r.YMax };
        Span<float> us = stackalloc float[] { uv.XMin, uv.XMin + b.X / texW, uv.XMax - b.Z / texW, uv.XMax };
        Span<float> vs = stackalloc float[] { uv.YMin, uv.YMin + b.Y / texH, uv.YMax - b.W / texH, uv.YMax };
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                if (xs[i + 1] - xs[i] <= 0f || ys[j + 1] - ys[j] <= 0f) continue;
                batch.Quad(source.TextureId,
                    Screen(new Vector2(xs[i], ys[j]), m), Screen(new Vector2(xs[i], ys[j + 1]), m),
                    Screen(new Vector2(xs[i + 1], ys[j + 1]), m), Screen(new Vector2(xs[i + 1], ys[j]), m),
                    source.Uv(us[i], vs[j]), source.Uv(us[i], vs[j + 1]), source.Uv(us[i + 1], vs[j + 1]), source.Uv(us[i + 1], vs[j]),
                    z, c, offset, UiVertex.PictureMode);
            }
        }
    }

    private void AddLabel(TextLabel label, float z, ScreenTint tint)
    {
        var drawColor = label.DrawColor;
        if (drawColor.A < 0.5f / 255f) return;
        int lineCount = label.LineCount;
        var rt = label.RectTransform;
        var m = rt.LocalToScreen;
        var r = rt.Rect;
        // Text is laid out upright round the middle of the element's rect, then turned with the element.
        var c0 = Screen(new Vector2(r.XMin, r.YMin), m);
        var c1 = Screen(new Vector2(r.XMin, r.YMax), m);
        var c2 = Screen(new Vector2(r.XMax, r.YMax), m);
        var centre = (c0 + c2) / 2f;
        float rectW = Vector2.Distance(c1, c2), rectH = Vector2.Distance(c0, c1);
        if (rectW <= 0f || rectH <= 0f) return;
        var frame = new TextFrame(centre, (c2 - c1) / rectW, (c0 - c1) / rectH);
        float left = -rectW / 2f, top = -rectH / 2f;
        float size = label.FontSize * new Vector2(m.M21, m.M22).Length();
        if (size < 1f) return;
        var font = label.Bold ? atlas.Bold : atlas.Regular;
        var metrics = font.Metrics;
        float lineHeight = size * LineSpacing;
        float total = lineHeight * (lineCount - 1) + size;
        float y = label.Alignment switch
        {
            TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => top,
            TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => top + rectH - total,
            _ => top + (rectH - total) / 2f,
        };
        uint fill = UiColor.Pack(tint.Apply(drawColor));
        var o = label.OutlineColor;
        uint outline = label.Outline ? UiColor.Pack(tint.Apply(o.WithAlpha(o.A * drawColor.A))) : 0u;
        for (int i = 0; i < lineCount; i++)
        {
            var line = label.Line(i);
            float lineWidth = TextPainter.Measure(metrics, line, size);
            float x = label.Alignment switch
            {
                TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => left,
                TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => left + rectW - lineWidth,
                _ => left + (rectW - lineWidth) / 2f,
            };
            AddLine(font, line, frame.LineStart(new Vector2(x, y + i * lineHeight)), size, z, fill, outline, frame);
        }
    }

    /// <summary>
    /// Where a label's letters go: offsets from its middle along its own right and down directions on screen. An
    /// upright label puts each line on whole pixels, which keeps its letters crisp.
    /// </summary>
    private readonly record struct TextFrame(Vector2 Centre, Vector2 Right, Vector2 Down)
    {
        private bool Upright => Vector2.DistanceSquared(Right, Vector2.UnitX) < 1e-10f && Vector2.DistanceSquared(Down, Vector2.UnitY) < 1e-10f;

        /// <summary>A line's top left, as an offset from the middle; snapped so that on screen it falls on a whole pixel.</summary>
        public Vector2 LineStart(Vector2 offset) =>
            Upright ? new Vector2(MathF.Round(Centre.X + offset.X), MathF.Round(Centre.Y + offset.Y)) - Centre : offset;

        public Vector2 OnScreen(Vector2 offset) => Centre + Right * offset.X + Down * offset.Y;
    }

    /// <summary>One quad per letter, covering the letter and its outline ring; <paramref name="topLeft"/> is in the frame.</summary>
    private void AddLine(AtlasFont font, ReadOnlySpan<char> text, Vector2 topLeft, float size, float z, uint fill, uint outline, in TextFrame frame)
    {
        var metrics = font.Metrics;
        var f = metrics.Font;
        if (text.IsEmpty || f.BaseSize <= 0) return;
        float scale = size / f.BaseSize;
        float spacing = TextPainter.Spacing(f, size);
        float margin = font.Margin;
        float x = topLeft.X;
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            int g = metrics.IndexOf(ch);
            if (ch != ' ' && ch != '\t')
            {
                var src = metrics.Source[g];
                float gx = x + (metrics.OffsetX[g] - margin) * scale, gy = topLeft.Y + (metrics.OffsetY[g] - margin) * scale;
                float gw = (src.Width + 2f * margin) * scale, gh = (src.Height + 2f * margin) * scale;
                var region = font.Regions[g];
                batch.Quad(atlas.TextureId,
                    frame.OnScreen(new Vector2(gx, gy)), frame.OnScreen(new Vector2(gx + gw, gy)),
                    frame.OnScreen(new Vector2(gx + gw, gy + gh)), frame.OnScreen(new Vector2(gx, gy + gh)),
                    new Vector2(region.U0, region.V0), new Vector2(region.U1, region.V0), new Vector2(region.U1, region.V1), new Vector2(region.U0, region.V1),
                    z, fill, outline, UiVertex.TextMode);
            }
            x += metrics.Advance[g] * scale + spacing;
        }
    }

    private Vector2 WhiteUv => new(atlas.White.U, atlas.White.V);

    /// <summary>A point of an element's own units on screen, in pixels from the top left.</summary>
    private Vector2 Screen(Vector2 local, in Matrix3x2 m)
    {
        var s = Vector2.Transform(local, m);
        return new Vector2(s.X, height - s.Y);
    }

    private enum PictureKind { Plain, Atlas, BottomRowFirst, TopRowFirst }

    /// <summary>Where a sprite's pixels come from and how its uv (origin bottom left) maps onto them.</summary>
    private readonly record struct Picture(PictureKind Kind, uint TextureId, AtlasRegion Region, Vector2 White, float Width, float Height)
    {
        public Vector2 Uv(float u, float v) => Kind switch
        {
            PictureKind.Plain => White,
            PictureKind.Atlas => new Vector2(Region.U0 + (Region.U1 - Region.U0) * u, Region.V1 + (Region.V0 - Region.V1) * v),
            PictureKind.BottomRowFirst => new Vector2(u, v),
            _ => new Vector2(u, 1f - v),
        };
    }

    private Picture Resolve(Sprite? sprite)
    {
        if (sprite?.Texture != null)
        {
            // Pixels game code made: uploaded bottom row first, like a render target.
            var t = textures.Get(sprite.Texture);
            return new Picture(PictureKind.BottomRowFirst, t.Id, default, default, t.Width, t.Height);
        }
        if (sprite != null)
        {
            if (atlas.TryGetIcon(sprite.Id, out var region))
                return new Picture(PictureKind.Atlas, atlas.TextureId, region, default, IconPainter.Size, IconPainter.Size);
            if (Icons.TryGet(sprite.Id, out var texture, out bool flipY))
                return new Picture(flipY ? PictureKind.BottomRowFirst : PictureKind.TopRowFirst, texture.Id, default, default, texture.Width, texture.Height);
        }
        return new Picture(PictureKind.Plain, atlas.TextureId, default, WhiteUv, 1f, 1f);
    }

    public void Dispose()
    {
        mesh.Dispose();
        shader.Dispose();
    }
}
