namespace BeltSim.Timeline;

/// <summary>A canvas that makes a picture: the window's drawing gives it (a PNG), so that the tools need no window code.</summary>
internal interface IPictureCanvas : ICanvas, IDisposable
{
    /// <summary>The picture as the bytes of a PNG file; null when it could not be encoded.</summary>
    byte[]? Png();
}
