namespace BeltSim.Platform.SceneFiles;

/// <summary>A scene file that is not read further, at the line of the reason.</summary>
internal sealed class SceneFileRefusedException(int line, string reason) : Exception(reason)
{
    public int Line { get; } = line;
}
