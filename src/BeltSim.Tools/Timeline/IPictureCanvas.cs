namespace BeltSim.Timeline;

/// <summary>A canvas that makes a picture file: the window's drawing gives it (a PNG), so that the tools need no window code.</summary>
internal interface IPictureCanvas : ICanvas, IDisposable
{
    bool Save(string path);
}
