/*
 * Draws the translucent parts of a world as batched quads in four kinds: line strips, sprites,
 * particles and text. Draw flushes what raylib has pending, swaps in its own shader, matrices and
 * depth state, hands each renderer to the helper for its kind, then flushes again and puts
 * matrices, culling and depth writing back. The camera's right and up vectors, worked out once per
 * call, orient everything that faces the viewer. Each helper sets its texture, opens a quad batch,
 * sends corners through Quad and adds one to the shared counter.
 */
using System.Numerics;
using Raylib_cs;
using Tarnwick.Desktop.UI;
using Tarnwick.Engine;
using Color = Tarnwick.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// The see-through things in the world that are not meshes: line renderers (the vacuum hose) as strips turned to
/// the camera, sprite renderers (flat or facing the camera), world text facing the camera, and particles as soft
/// camera-facing quads. Drawn through raylib's batch after the solid scene, depth-tested but not writing depth.
/// </summary>
internal sealed unsafe class WorldOverlayRenderer : IDisposable
{
    private readonly FontSet fonts;
    private readonly GpuTextureCache textures;
    private readonly IconLibrary icons;
    /// <summary>
    /// Stands in for particle systems whose material is missing or has no main texture; it goes
    /// through the texture cache like any other engine texture.
    /// </summary>
    private readonly Engine.Texture2D particleSpot = BlobShadowTexture.Create(32);
    private readonly OverlayShader shader = new();

    public WorldOverlayRenderer(FontSet fonts, GpuTextureCache textures, IconLibrary icons)
    {
        this.fonts = fonts;
        this.textures = textures;
        this.icons = icons;
    }

    /// <summary>
    /// Renderers that got past their helper's early checks in the latest Draw, not quads. A line of
    /// ten segments adds one, and so does a particle system whose particles are all skipped.
    /// </summary>
    public int Drawn { get; private set; }

    public void Draw(World world, in CameraMatrices view, ScreenTint tint)
    {
        Drawn = 0;
        var lines = world.Rendering.Of<LineRenderer>();
        var sprites = world.Rendering.Of<SpriteRenderer>();
        var texts = world.Rendering.Of<WorldText>();
        var particles = world.Rendering.Of<ParticleSystem>();
        // Leaves before any graphics state is touched, so an empty world costs no flush and needs
        // no restoring.
        if (lines.Count + sprites.Count + texts.Count + particles.Count == 0) return;

        // Vertices already queued are drawn with whatever state is current at the flush, so they
        // must go out before the shader and matrices change.
        Rlgl.DrawRenderBatchActive();
        shader.Begin(tint);
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        // System.Numerics matrices are laid out for row vectors and rlgl's for column vectors,
        // hence the transposes here and on the view.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
        // A sprite that does not face the camera can be seen from behind, where culling would drop
        // it.
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableDepthTest();
        // Translucent quads must not hide one another: outline and letter lie in one plane, and
        // soft particle edges overlap. The solid scene's depth still covers them.
        Rlgl.DisableDepthMask();

        Matrix4x4.Invert(view.View, out var cameraToWorld);
        // With row vectors, the first two rows of the inverted view are the camera's right and up
        // axes in world space.
        var right = Vector3.Normalize(new Vector3(cameraToWorld.M11, cameraToWorld.M12, cameraToWorld.M13));
        var up = Vector3.Normalize(new Vector3(cameraToWorld.M21, cameraToWorld.M22, cameraToWorld.M23));
        var eye = view.Position;

        // As no depth is written, this order decides what blends over what: text lands on top of
        // particles, sprites and lines, even those nearer the camera.
        foreach (var line in lines.Items) DrawLine(line, eye);
        foreach (var sprite in sprites.Items) DrawSprite(sprite, right, up);
        foreach (var system in particles.Items) DrawParticles(system, right, up);
        foreach (var text in texts.Items) DrawText(text, right, up);

        // The queued quads need this shader, these matrices and the depth state, so the flush has
        // to come before any of them is put back.
        Rlgl.DrawRenderBatchActive();
        shader.End();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
    }

    private void DrawLine(LineRenderer line, Vector3 eye)
    {
        int n = line.PositionCount;
        if (n < 2 || line.Width <= 0f) return;
        var color = line.Color * (line.Material?.Color ?? Color.White);
        var c = ColorConvert.ToRaylib(color);
        float half = line.Width * 0.5f;
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        var a = line.GetWorldPosition(0);
        for (int i = 1; i < n; i++)
        {
            var b = line.GetWorldPosition(i);
            var along = b - a;
            // Skips a segment too short to have a direction. The start point stays where it was,
            // so points 0, 0, 1 give one quad from 0 to 1.
            if (along.LengthSquared() < 1e-10f) continue;
            // The cross product is at right angles to both the segment and the view towards its
            // middle, which turns the strip's flat side to the eye.
            var side = Vector3.Cross(Vector3.Normalize(along), eye - (a + b) * 0.5f);
            // Looking straight along the segment makes the cross product vanish, and normalizing
            // it would give NaN corners; any fixed direction will do.
            if (side.LengthSquared() < 1e-10f) side = Vector3.UnitX;
            side = Vector3.Normalize(side) * half;
            Quad(a - side, a + side, b + side, b - side, 0, 0, 1, 1);
            a = b;
        }
        Rlgl.End();
        Drawn++;
    }

    private void DrawSprite(SpriteRenderer sprite, Vector3 right, Vector3 up)
    {
        var t = sprite.Transform;
        var scale = t.LossyScale;
        // Absolute values keep a mirrored scale from giving a negative size: size 1 at scale -2 is
        // 2 wide. A zero scale is dropped by the next check.
        var size = sprite.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        if (size.X <= 0 || size.Y <= 0) return;
        // The axes are unit length because the scale is already in the size; otherwise it would
        // count twice.
        var r = sprite.Billboard ? right : Vector3.Normalize(t.Right);
        var u = sprite.Billboard ? up : Vector3.Normalize(t.Up);
        var centre = t.Position;
        var hr = r * size.X * 0.5f;
        var hu = u * size.Y * 0.5f;
        // Code-made pixels and host pictures (icons, thumbnails) both keep their bottom row first here.
        var picture = sprite.Sprite;
        // Falls back in steps: the sprite's own texture, then an icon found by its id, then
        // raylib's white default, which leaves a plain rectangle in the sprite's colour.
        uint id = Rlgl.GetTextureIdDefault();
        if (picture?.Texture != null) id = textures.Get(picture.Texture).Id;
        else if (picture != null && icons.TryGet(picture.Id, out var icon, out _)) id = icon.Id;
        var c = ColorConvert.ToRaylib(sprite.Color);
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // Engine textures keep row 0 at the bottom, which is texture coordinate 0.
        Quad(centre - hr - hu, centre - hr + hu, centre + hr + hu, centre + hr - hu, 0, 0, 1, 1);
        Rlgl.End();
        Drawn++;
    }

    private void DrawParticles(ParticleSystem system, Vector3 right, Vector3 up)
    {
        var span = system.Particles;
        if (span.Length == 0) return;
        var toWorld = system.SimulationToWorld;
        var tint = system.Material?.Color ?? Color.White;
        var texture = system.Material?.MainTexture ?? particleSpot;
        Rlgl.SetTexture(textures.Get(texture).Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (ref readonly var p in span)
        {
            var c = ColorConvert.ToRaylib(p.Color * tint);
            if (c.A == 0 || p.Size <= 0f) continue;
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            // Only the centre goes through the system's matrix; the particle's size is used as
            // world units, so the matrix does not scale it.
            var centre = Vector3.Transform(p.Position, toWorld);
            var hr = right * p.Size * 0.5f;
            var hu = up * p.Size * 0.5f;
            Quad(centre - hr - hu, centre - hr + hu, centre + hr + hu, centre + hr - hu, 0, 0, 1, 1);
        }
        Rlgl.End();
        Drawn++;
    }

    private void DrawText(WorldText text, Vector3 right, Vector3 up)
    {
        var t = text.Transform;
        float size = text.FontSize * MathF.Abs(t.LossyScale.Y);
        if (size <= 0f || text.Color.A <= 0f) return;
        var glyphs = fonts.BoldGlyphs;
        var font = glyphs.Font;
        int lineCount = text.LineCount;
        float lineHeight = size * 1.1f;
        // Centres the block on the origin, leaving out the gap below the last line. For size 1 and
        // two lines, line height is 1.1 and top is (2.2 - 0.1) / 2 = 1.05, so the text runs from
        // 1.05 to -1.05.
        float top = (lineCount * lineHeight - (lineHeight - size)) * 0.5f;
        var origin = t.Position;
        var color = ColorConvert.ToRaylib(text.Color);
        var outline = ColorConvert.ToRaylib(text.OutlineColor, text.Color.A);
        float outlineWidth = text.OutlineWidth * size;
        Rlgl.SetTexture(font.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < lineCount; i++)
        {
            var line = text.Line(i);
            float width = TextPainter.Measure(glyphs, line, size);
            var lineOrigin = origin - right * (width * 0.5f) + up * (top - i * lineHeight);
            if (outlineWidth > 0f)
            {
                // Eight copies, 45 degrees apart, form the outline; the letters come after them so
                // that they cover the middle.
                for (int k = 0; k < 8; k++)
                {
                    float a = k * MathF.PI / 4f;
                    var offset = (right * MathF.Cos(a) + up * MathF.Sin(a)) * outlineWidth;
                    Glyphs(glyphs, line, lineOrigin + offset, size, right, up, outline);
                }
            }
            Glyphs(glyphs, line, lineOrigin, size, right, up, color);
        }
        Rlgl.End();
        Drawn++;
    }

    /// <summary>One line's glyph quads; <paramref name="topLeft"/> is the line's top left corner in the world.</summary>
    private static void Glyphs(GlyphTable glyphs, ReadOnlySpan<char> line, Vector3 topLeft, float size, Vector3 right, Vector3 up, RColor color)
    {
        var font = glyphs.Font;
        float scale = size / font.BaseSize;
        float spacing = TextPainter.Spacing(font, size);
        float pad = glyphs.Padding;
        float tw = font.Texture.Width, th = font.Texture.Height;
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        float x = 0f;
        for (int i = 0; i < line.Length; i++)
        {
            int index = glyphs.IndexOf(line[i]);
            var rec = glyphs.Source[index];
            // A space sends no quad but still moves the pen below.
            if (line[i] != ' ')
            {
                float gx = x + (glyphs.OffsetX[index] - pad) * scale;
                float gy = (glyphs.OffsetY[index] - pad) * scale;
                // The quad grows by the padding on each side, as the texture coordinates below do,
                // so the letter keeps its size. Width 20, padding 4 and scale 0.5 give 28 texels
                // over 14 units.
                float gw = (rec.Width + 2 * pad) * scale, gh = (rec.Height + 2 * pad) * scale;
                var a = topLeft + right * gx - up * gy;
                var b = a - up * gh;
                var c = b + right * gw;
                var d = a + right * gw;
                float u0 = (rec.X - pad) / tw, v0 = (rec.Y - pad) / th;
                float u1 = (rec.X + rec.Width + pad) / tw, v1 = (rec.Y + rec.Height + pad) / th;
                // Font atlases are stored top row first: v0 is the glyph's top.
                Quad(b, a, d, c, u0, v1, u1, v0);
            }
            x += glyphs.Advance[index] * scale + spacing;
        }
    }

    /// <summary>A quad from its lower-left corner round: lower left, upper left, upper right, lower right.</summary>
    private static void Quad(Vector3 ll, Vector3 ul, Vector3 ur, Vector3 lr, float u0, float v0, float u1, float v1)
    {
        // rlgl attaches the current texture coordinate to the next vertex, so each must come
        // first. Corners go out lower left, lower right, upper right, upper left, unlike the
        // parameter order.
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex3f(ll.X, ll.Y, ll.Z);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex3f(lr.X, lr.Y, lr.Z);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex3f(ur.X, ur.Y, ur.Z);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex3f(ul.X, ul.Y, ul.Z);
    }

    /// <summary>
    /// Releases the shader made with this object; the fonts, texture cache and icons passed in are
    /// left alone.
    /// </summary>
    public void Dispose() => shader.Dispose();
}
