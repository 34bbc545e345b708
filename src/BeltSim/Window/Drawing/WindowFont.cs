using Raylib_cs;

namespace BeltSim.Window.Drawing;

/// <summary>
/// The system font of the window, kept sharp at the window's scale: when the canvas is drawn
/// larger or smaller, the glyphs are rasterized again at the size they are shown at (on a spare
/// thread), and the new atlas replaces the old one once it is ready. Until a font is ready, and
/// when the system has none, Raylib's own font is used.
/// </summary>
internal sealed class WindowFont : IDisposable
{
    /// <summary>The label size, in canvas units, that the atlas is made for; other sizes are scaled from it.</summary>
    private const float CanvasSize = 48;

    private readonly Task<string?> file;
    private Task<FontAtlas?>? making;
    private int madeSize;

    private WindowFont(Task<string?> file)
    {
        this.file = file;
        making = file.ContinueWith(f => FontAtlas.Rasterize(f.Result), TaskScheduler.Default);
        madeSize = FontAtlas.FirstSize;
    }

    public Font Font { get; private set; }

    /// <summary>Starts finding and rasterizing the font while the window opens.</summary>
    public static WindowFont Start() => new(Task.Run(SystemFont.Find));

    /// <summary>Takes the first atlas (waiting for it); call on the window's thread once the window is open.</summary>
    public void Open()
    {
        Font = Raylib.GetFontDefault();
        making?.Wait();
        Follow(FontAtlas.FirstSize / CanvasSize);
    }

    /// <summary>
    /// Once a frame: takes an atlas that has become ready, or starts one when the scale wants
    /// another size. True when the font changed (what is drawn with it must be drawn again).
    /// </summary>
    public bool Follow(float pixelsPerUnit)
    {
        bool changed = false;
        if (making is { IsCompleted: true } done)
        {
            making = null;
            changed = done.Result is { } atlas && Take(atlas);
        }
        int wanted = SizeFor(pixelsPerUnit);
        if (making is null && wanted != madeSize && file.Result is { } path)
            StartMaking(path, wanted);
        return changed;
    }

    /// <summary>Apart from <see cref="Follow"/>: the lambda's captured values would otherwise be allocated on every call.</summary>
    private void StartMaking(string path, int size)
    {
        madeSize = size;
        making = Task.Run(() => FontAtlas.Rasterize(path, size));
    }

    /// <summary>The glyph size for a scale, in steps of 8 pixels so that a window dragged wider is not rasterized for every pixel.</summary>
    public static int SizeFor(float pixelsPerUnit) => Math.Clamp((int)MathF.Round(CanvasSize * pixelsPerUnit / 8) * 8, 24, 160);

    private bool Take(FontAtlas atlas)
    {
        var font = atlas.Upload();
        if (font.Texture.Id == 0)
            return false;
        // The atlas brings its mipmaps (see FontAtlas.Rasterize).
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        // Raylib leaves a white 3×3 patch in the font's bottom-right corner: drawing shapes with
        // it keeps shapes and text on one texture, so a frame goes to the GPU in a few batches
        // instead of one per change between a shape and a text.
        Raylib.SetShapesTexture(font.Texture, new Rectangle(font.Texture.Width - 2, font.Texture.Height - 2, 1, 1));
        Unload();
        Font = font;
        return true;
    }

    private void Unload()
    {
        if (Font.Texture.Id != 0 && Font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            Raylib.UnloadFont(Font);
        Font = default;
    }

    public void Dispose()
    {
        making?.Wait();
        Unload();
    }
}
