using System.Globalization;
using System.Security;
using System.Text;
using BeltSim.Platform;

namespace BeltSim.Timeline;

/// <summary>Draws into an SVG document, one element per rectangle, line and text.</summary>
internal sealed class SvgCanvas(int width, int height) : ICanvas
{
    private readonly StringBuilder body = new();

    public void Rect(float x, float y, float width, float height, Colour colour) =>
        body.Append(CultureInfo.InvariantCulture, $"<rect x=\"{x:0.##}\" y=\"{y:0.##}\" width=\"{width:0.##}\" height=\"{height:0.##}\" fill=\"{Hex(colour)}\"/>\n");

    public void Line(float x1, float y1, float x2, float y2, Colour colour) =>
        body.Append(CultureInfo.InvariantCulture, $"<line x1=\"{x1:0.##}\" y1=\"{y1:0.##}\" x2=\"{x2:0.##}\" y2=\"{y2:0.##}\" stroke=\"{Hex(colour)}\"/>\n");

    public void Text(float x, float y, string text, Colour colour) =>
        body.Append(CultureInfo.InvariantCulture,
            $"<text x=\"{x:0.##}\" y=\"{y + TimelineChart.TextHeight - 2:0.##}\" fill=\"{Hex(colour)}\">{XmlText(text)}</text>\n");

    public string Document() =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{height}\" viewBox=\"0 0 {width} {height}\" " +
        $"font-family=\"DejaVu Sans, sans-serif\" font-size=\"{TimelineChart.TextHeight - 1}\">\n{body}</svg>\n";

    /// <summary>
    /// Text as an SVG document may hold it: what XML cannot hold at all (control characters, U+FFFE,
    /// U+FFFF, half a surrogate pair) is written as an escape the reader sees, the rest escaped as XML.
    /// </summary>
    private static string XmlText(string text)
    {
        var safe = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            bool pair = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]);
            if (pair)
                safe.Append(c).Append(text[++i]);
            else if (char.IsSurrogate(c) || c is '\uFFFE' or '\uFFFF' || char.IsControl(c))
                safe.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
            else
                safe.Append(c);
        }
        return SecurityElement.Escape(safe.ToString());
    }

    private static string Hex(Colour c) =>
        $"#{(int)Math.Round(c.R * 255):x2}{(int)Math.Round(c.G * 255):x2}{(int)Math.Round(c.B * 255):x2}";
}
