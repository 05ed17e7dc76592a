using System.Numerics;
using Raylib_cs;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine;
using Image = Tarnwick.Engine.Image;
using RColor = Raylib_cs.Color;
using Texture2D = Raylib_cs.Texture2D;

namespace Tarnwick.Desktop.UI;

/// <summary>
/// Draws the live canvases over the 3D view: root canvases by sort order, each canvas's graphics back to front.
/// Images show their sprite (an icon or thumbnail by id, or a plain or rounded colour block for any other id),
/// their colour and their horizontal, vertical or radial fill; text labels draw their lines in the system font.
/// Engine positions are pixels from the bottom left; raylib's are from the top left.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private const float LineSpacing = 1.12f;

    private readonly List<Canvas> canvases = new();
    private readonly List<Graphic> graphics = new();
    private readonly List<Graphic> frameGraphics = new();
    private readonly UiFrameKey key = new();
    private readonly UiFrameKey lastKey = new();
    private readonly UiLayer layer = new();
    private readonly Vector2[] corners = new Vector2[4];
    private int screenHeight;

    private readonly GpuTextureCache textures;

    public UiRenderer(FontSet fonts, IconLibrary icons, GpuTextureCache textures)
    {
        Fonts = fonts;
        Icons = icons;
        this.textures = textures;
    }

    public FontSet Fonts { get; }
    public IconLibrary Icons { get; }
    public int GraphicsDrawn { get; private set; }

    /// <summary>
    /// Draws the UI over the frame. A UI that looks exactly as it did last frame is not drawn again: its last
    /// picture, kept in a render target, is laid over the frame instead, which spares the software renderer most of
    /// the UI's cost on the many frames where nothing in it moves.
    /// </summary>
    public void Draw(World world, int width, int height)
    {
        screenHeight = height;
        GraphicsDrawn = 0;
        Redrawn = false;
        Canvas.GetRootCanvasesInDrawOrder(world, canvases);
        frameGraphics.Clear();
        foreach (var canvas in canvases)
        {
            canvas.GetGraphicsInDrawOrder(graphics);
            frameGraphics.AddRange(graphics);
        }
        graphics.Clear();
        if (frameGraphics.Count == 0) return;
        GraphicsDrawn = frameGraphics.Count;

        key.Clear();
        key.AddScreen(width, height);
        foreach (var g in frameGraphics) key.Add(g);
        bool unchanged = layer.Matches(width, height) && key.SameAs(lastKey);
        if (!unchanged)
        {
            layer.Begin(width, height);
            DrawGraphics();
            layer.End();
            lastKey.CopyFrom(key);
            Redrawn = true;
        }
        layer.Present();
    }

    /// <summary>True when the last frame's UI was drawn afresh rather than reused.</summary>
    public bool Redrawn { get; private set; }

    private void DrawGraphics()
    {
        // Turned and mirrored UI (punch tweens, sweeps) must not vanish to back-face culling.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var g in frameGraphics)
        {
            if (g is Image image) DrawImage(image);
            else if (g is TextLabel label) DrawLabel(label);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawImage(Image image)
    {
        var color = ColorConvert.ToRaylib(image.DrawColor);
        if (color.A == 0) return;
        var rt = image.RectTransform;
        bool partial = image.FillMethod is FillMethod.Horizontal or FillMethod.Vertical;
        var local = partial ? image.GetFilledRect() : image.GetDrawRect();
        if (local.Width <= 0 || local.Height <= 0) return;
        var place = Place(local, rt.LocalToScreen);
        var sprite = image.Sprite;
        bool textured = false;
        Texture2D texture = default;
        bool flipY = false;
        if (sprite?.Texture != null)
        {
            // Pixels game code made: uploaded bottom row first, like a render target.
            texture = textures.Get(sprite.Texture);
            textured = true;
            flipY = true;
        }
        else if (sprite != null)
        {
            textured = Icons.TryGet(sprite.Id, out texture, out flipY);
        }

        if (image.FillMethod == FillMethod.Radial360)
        {
            if (image.FillAmount <= 0f) return;
            DrawPie(place, image.RadialStartDegrees, image.RadialSweepDegrees, textured ? texture : null, flipY, color);
            return;
        }

        if (!textured)
        {
            float radius = sprite?.CornerRadius ?? 0f;
            if (radius > 0f && place.Angle == 0f)
            {
                float px = radius * MathF.Min(place.Scale.X, place.Scale.Y);
                float roundness = Math.Clamp(2f * px / MathF.Max(1f, MathF.Min(place.Size.X, place.Size.Y)), 0f, 1f);
                Raylib.DrawRectangleRounded(place.Rect, roundness, RoundedSegments(place.Size), color);
            }
            else
            {
                Raylib.DrawRectanglePro(new Rectangle(place.Centre, place.Size), place.Size / 2f, place.Angle, color);
            }
            return;
        }

        var uv = image.FilledUvRect;
        var source = SourceRect(texture, uv, flipY);
        if (sprite!.HasBorder && place.Angle == 0f)
        {
            var b = sprite.Border;
            var patch = new NPatchInfo
            {
                Source = source,
                Left = (int)b.X, Bottom = (int)b.Y, Right = (int)b.Z, Top = (int)b.W,
                Layout = NPatchLayout.NinePatch,
            };
            Raylib.DrawTextureNPatch(texture, patch, place.Rect, Vector2.Zero, 0f, color);
            return;
        }
        Raylib.DrawTexturePro(texture, source, new Rectangle(place.Centre, place.Size), place.Size / 2f, place.Angle, color);
    }

    /// <summary>Corner segments for a rounded panel: enough to look round at its size, no more.</summary>
    private static int RoundedSegments(Vector2 size) => Math.Clamp((int)(MathF.Min(size.X, size.Y) / 12f), 3, 8);

    /// <summary>A part of a texture by uv (origin bottom left) as raylib's source rect; a negative height flips it.</summary>
    private static Rectangle SourceRect(Texture2D texture, UiRect uv, bool flipY)
    {
        float w = texture.Width, h = texture.Height;
        float x = uv.X * w, width = uv.Width * w, height = uv.Height * h;
        // Render targets keep their bottom row first, like uv; a negative height draws them the right way up.
        // Uploaded pictures keep their top row first.
        return flipY ? new Rectangle(x, uv.Y * h, width, -height) : new Rectangle(x, (1f - uv.YMax) * h, width, height);
    }

    private void DrawPie(in Placement place, float startDegrees, float sweepDegrees, Texture2D? texture, bool flipY, RColor color)
    {
        int segments = Math.Max(3, (int)MathF.Ceiling(MathF.Abs(sweepDegrees) / 6f));
        var rx = place.Size.X / 2f;
        var ry = place.Size.Y / 2f;
        float cos = MathF.Cos(place.Angle * MathF.PI / 180f), sin = MathF.Sin(place.Angle * MathF.PI / 180f);
        Rlgl.DrawRenderBatchActive();
        if (texture.HasValue) Rlgl.SetTexture(texture.Value.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i < segments; i++)
        {
            float a0 = (startDegrees + sweepDegrees * i / segments) * MathF.PI / 180f;
            float a1 = (startDegrees + sweepDegrees * (i + 1) / segments) * MathF.PI / 180f;
            Vertex(place, 0f, 0f, cos, sin, flipY);
            Vertex(place, MathF.Cos(a0), MathF.Sin(a0), cos, sin, flipY);
            Vertex(place, MathF.Cos(a1), MathF.Sin(a1), cos, sin, flipY);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);

        void Vertex(in Placement p, float ux, float uy, float c, float s, bool flip)
        {
            // ux, uy: on the unit circle, y up. Square texture coordinates follow the rect; the pie is turned with it.
            float lx = ux * rx, ly = -uy * ry;
            var v = p.Centre + new Vector2(lx * c - ly * s, lx * s + ly * c);
            float tu = 0.5f + ux * 0.5f, tv = 0.5f - uy * 0.5f;
            Rlgl.TexCoord2f(tu, flip ? 1f - tv : tv);
            Rlgl.Vertex2f(v.X, v.Y);
        }
    }

    private void DrawLabel(TextLabel label)
    {
        var color = ColorConvert.ToRaylib(label.DrawColor);
        if (color.A == 0) return;
        var lines = label.Lines;
        var rt = label.RectTransform;
        var place = Place(rt.Rect, rt.LocalToScreen);
        float size = label.FontSize * MathF.Abs(place.Scale.Y);
        if (size < 1f) return;
        var font = label.Bold ? Fonts.BoldGlyphs : Fonts.RegularGlyphs;
        float lineHeight = size * LineSpacing;
        float total = lineHeight * (lines.Count - 1) + size;
        var rect = place.Rect;
        float y = label.Alignment switch
        {
            TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => rect.Y,
            TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => rect.Y + rect.Height - total,
            _ => rect.Y + (rect.Height - total) / 2f,
        };
        var outline = ColorConvert.ToRaylib(label.OutlineColor, label.DrawColor.A);
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i].AsSpan();
            float width = TextPainter.Measure(font, line, size);
            float x = label.Alignment switch
            {
                TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => rect.X,
                TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => rect.X + rect.Width - width,
                _ => rect.X + (rect.Width - width) / 2f,
            };
            var at = new Vector2(MathF.Round(x), MathF.Round(y + i * lineHeight));
            if (label.Outline) TextPainter.DrawOutlined(font, line, at, size, color, outline);
            else TextPainter.Draw(font, line, at, size, color);
        }
    }

    /// <summary>Where a rect of an element's own units lands on screen, in raylib's top-left pixels.</summary>
    private Placement Place(UiRect local, Matrix3x2 toScreen)
    {
        corners[0] = Vector2.Transform(new Vector2(local.XMin, local.YMin), toScreen);
        corners[1] = Vector2.Transform(new Vector2(local.XMin, local.YMax), toScreen);
        corners[2] = Vector2.Transform(new Vector2(local.XMax, local.YMax), toScreen);
        var scale = new Vector2(new Vector2(toScreen.M11, toScreen.M12).Length(), new Vector2(toScreen.M21, toScreen.M22).Length());
        var centre = (corners[0] + corners[2]) / 2f;
        float width = Vector2.Distance(corners[1], corners[2]);
        float height = Vector2.Distance(corners[0], corners[1]);
        // The engine turns counter-clockwise with y up; raylib turns clockwise with y down: the same number of degrees.
        float angle = -MathF.Atan2(toScreen.M12, toScreen.M11) * 180f / MathF.PI;
        if (MathF.Abs(angle) < 0.01f) angle = 0f;
        var c = new Vector2(centre.X, screenHeight - centre.Y);
        return new Placement(c, new Vector2(width, height), angle, scale);
    }

    private readonly record struct Placement(Vector2 Centre, Vector2 Size, float Angle, Vector2 Scale)
    {
        public Rectangle Rect => new(Centre.X - Size.X / 2f, Centre.Y - Size.Y / 2f, Size.X, Size.Y);
    }

    public void Dispose() => layer.Dispose();
}
