using Raylib_cs;

namespace BeltSim.Window.Drawing;

/// <summary>
/// A TrueType font for the window, in two halves: the glyphs are rasterized into an atlas image on
/// any thread (while the window opens), and the atlas becomes a texture on the window's thread.
/// What Raylib's LoadFontEx does in one go, split so that the window need not wait for it.
/// </summary>
internal sealed unsafe class FontAtlas
{
    // With no list of codepoints, Raylib takes the 95 printable ASCII characters.
    private const int Padding = 4, Codepoints = 95;

    /// <summary>The glyph size of the atlas made before the window's size is known.</summary>
    public const int FirstSize = 48;

    private readonly GlyphInfo* glyphs;
    private readonly Rectangle* recs;
    private readonly Image atlas;

    private FontAtlas(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int size)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
        Size = size;
    }

    /// <summary>The height in pixels that the glyphs were rasterized at.</summary>
    public int Size { get; }

    /// <summary>The font file's printable ASCII glyphs in an atlas; null when the file cannot be read as a font.</summary>
    public static FontAtlas? Rasterize(string? file, int size = FirstSize)
    {
        if (file is null || !File.Exists(file))
            return null;
        byte[] data = File.ReadAllBytes(file);
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
            glyphs = Raylib.LoadFontData(bytes, data.Length, size, null, Codepoints, FontType.Default);
        if (glyphs is null)
            return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, Codepoints, size, Padding, 0);
        // Mipmaps keep small captions smooth when they are drawn from large glyphs. Made here on
        // the CPU, off the window's thread: the software renderer takes some 70 ms to make them
        // from the texture, which the window's first frame would wait for.
        Raylib.ImageMipmaps(&atlas);
        return new FontAtlas(glyphs, recs, atlas, size);
    }

    /// <summary>The font, its atlas uploaded as a texture; call on the window's thread once the window is open.</summary>
    public Font Upload()
    {
        var font = Make(Raylib.LoadTextureFromImage(atlas));
        Raylib.UnloadImage(atlas);
        return font;
    }

    /// <summary>The font for drawing into images on the CPU (Raylib's ImageDrawText reads the glyph images, not a texture).</summary>
    public Font ForImages() => Make(new Texture2D());

    private Font Make(Texture2D texture) => new()
    {
        BaseSize = Size,
        GlyphCount = Codepoints,
        GlyphPadding = Padding,
        Glyphs = glyphs,
        Recs = recs,
        Texture = texture,
    };
}
