using System.Numerics;
using Raylib_cs;

namespace Tarnwick.Desktop.UI;

/// <summary>
/// A screen-sized render target the UI is drawn into and then laid over the frame. Colour is kept premultiplied by
/// alpha (separate blend factors for alpha), so translucent panels over one another come out exactly as if drawn
/// straight onto the frame.
/// </summary>
internal sealed class UiLayer : IDisposable
{
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;
    private RenderTexture2D target;
    private bool valid;

    public bool Matches(int width, int height) => valid && target.Texture.Width == width && target.Texture.Height == height;

    public void Begin(int width, int height)
    {
        if (!Matches(width, height))
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(width, height);
            valid = target.Id != 0;
        }
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public void End()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    public void Present()
    {
        if (!valid) return;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var size = new Vector2(target.Texture.Width, target.Texture.Height);
        // Render targets hold their bottom row first: a negative height turns the picture the right way up.
        Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, size.X, -size.Y), Vector2.Zero, Raylib_cs.Color.White);
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        valid = false;
    }
}
