using System.Numerics;
using Raylib_cs;

namespace BeltSim.Window.Drawing;

/// <summary>
/// The drawn canvas kept in a texture of the window's pixel size. A frame whose scene looks as the
/// last one did (same signature) shows the texture again instead of drawing every object anew:
/// most frames of a belt scene change nothing on screen. A see-through cache (the objects drawn
/// over moving ones) starts clear and keeps its colours multiplied by their coverage, so that it
/// is laid over what is below as it would have been drawn there.
/// </summary>
internal sealed class CanvasCache(bool seeThrough = false) : IDisposable
{
    // OpenGL blend factors: colours blend as usual, and the alpha adds up coverage: opaque over the
    // black of the opaque cache, the drawn share over the clear start of a see-through one.
    private const int SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, One = 1, FuncAdd = 0x8006;

    private RenderTexture2D texture;
    private long signature;
    private bool valid;

    /// <summary>True when the canvas must be drawn again: its look changed, or the window's size did.</summary>
    public bool NeedsRedraw(long lookSignature, int width, int height)
    {
        if (texture.Texture.Width != width || texture.Texture.Height != height)
        {
            if (texture.Id != 0)
                Raylib.UnloadRenderTexture(texture);
            texture = Raylib.LoadRenderTexture(width, height);
            valid = false;
        }
        bool redraw = !valid || lookSignature != signature;
        signature = lookSignature;
        valid = true;
        return redraw;
    }

    /// <summary>Starts drawing into the texture, the canvas scaled to it.</summary>
    public void BeginRedraw(float scale)
    {
        Raylib.BeginTextureMode(texture);
        Raylib.ClearBackground(seeThrough ? Color.Blank : Color.Black);
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Raylib.BeginMode2D(new Camera2D { Zoom = scale });
    }

    public void EndRedraw()
    {
        Raylib.EndMode2D();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// Shows the texture in the window (render textures are stored upside down); a see-through one
    /// over what is there, an opaque one in its place without blending, which a software renderer
    /// does in half the time.
    /// </summary>
    public void Present(Vector2 offset)
    {
        if (seeThrough)
        {
            Rlgl.SetBlendFactors(One, OneMinusSrcAlpha, FuncAdd);
            Raylib.BeginBlendMode(BlendMode.Custom);
        }
        else
        {
            Rlgl.DrawRenderBatchActive();   // blending is switched for what is drawn from here on, not for what is batched
            Rlgl.DisableColorBlend();
        }
        Raylib.DrawTextureRec(texture.Texture, new Rectangle(0, 0, texture.Texture.Width, -texture.Texture.Height), offset, Color.White);
        if (seeThrough)
            Raylib.EndBlendMode();
        else
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
    }

    public void Dispose()
    {
        if (texture.Id != 0)
            Raylib.UnloadRenderTexture(texture);
    }
}
