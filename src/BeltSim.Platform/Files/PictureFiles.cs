namespace BeltSim.Platform.Files;

/// <summary>The kinds of picture file that replace an object's drawing, in the order they are looked for.</summary>
public static class PictureFiles
{
    public static readonly string[] Extensions = [".png", ".jpg", ".jpeg"];
}
