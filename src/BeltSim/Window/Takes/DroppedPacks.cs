using System.Diagnostics;
using BeltSim.Packs;
using BeltSim.Platform.Audio;
using Raylib_cs;

namespace BeltSim.Window.Takes;

/// <summary>
/// A belt pack dropped onto the window is checked and installed as `import` installs it (never over
/// a belt or file of the person's own), and the window's notice tells how it went; the scene
/// folder's live reload then puts the belt on the menu. Anything else dropped is told, and left alone.
/// </summary>
internal sealed class DroppedPacks(TextWriter errorOutput)
{
    /// <summary>How long the window shows what a drop came to.</summary>
    private static readonly TimeSpan NoticeShown = TimeSpan.FromSeconds(10);

    private Task<string>? installing;
    private string? said;
    private long saidAt;

    /// <summary>What the last drop came to, for a while after it was told; null else.</summary>
    public string? Notice => said is not null && Stopwatch.GetElapsedTime(saidAt) < NoticeShown ? said : null;

    private string Said
    {
        set => (said, saidAt) = (value, Stopwatch.GetTimestamp());
    }

    /// <summary>In the input phase: the files dropped since the last frame go to be installed, off the frame thread.</summary>
    public void Take()
    {
        if (installing is { IsCompleted: true } done)
            (Said, installing) = (done.Result, null);
        if (Raylib.IsFileDropped())
            Dropped(Raylib.GetDroppedFiles());
    }

    // A method of its own: the files the install's closure holds would otherwise be allocated for every frame.
    private void Dropped(string[] files)
    {
        if (installing is not null)
            Said = "Wait: the last belt pack dropped is still being installed";
        else
        {
            Said = "Installing the belt pack dropped on the window";
            installing = Task.Run(() => string.Join("; ", files.Select(Install)));
        }
    }

    public string Install(string file)
    {
        if (!file.EndsWith(".beltpack", StringComparison.OrdinalIgnoreCase))
            return $"{Path.GetFileName(file)} is no belt pack (.beltpack); nothing was installed";
        var (_, line) = PackImport.Install(file, replace: false);
        errorOutput.WriteLine(Echo.Line(line));
        return line;
    }
}
