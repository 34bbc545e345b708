namespace BeltSim;

/// <summary>What stands at a path, as the system tells it (a device and a pipe look like files to .NET).</summary>
internal enum FileKind
{
    Missing,
    Regular,
    Folder,
    Link,
    Device,
    Pipe,
    Socket,

    /// <summary>A link that leads round to itself: nothing can be reached through it.</summary>
    Loop,
}

