namespace BeltSim.Window.Drawing;

/// <summary>What a window frame drew.</summary>
internal enum FrameDrawing
{
    /// <summary>Nothing changed on screen: the frame was neither drawn nor presented.</summary>
    None,

    /// <summary>The scene from the canvas cache, with the overlay drawn anew.</summary>
    Cached,

    /// <summary>The scene's objects drawn anew.</summary>
    Scene,

    /// <summary>Only moving objects changed: the frame was drawn and presented only where they were and are.</summary>
    Part,
}
