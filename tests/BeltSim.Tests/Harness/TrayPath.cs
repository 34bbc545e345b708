using BeltSim.Platform;

namespace BeltSim.Tests.Harness;

/// <summary>
/// The presses that bring a part of a toy's tray into sight, as a person makes them: its page's
/// tab, then the turns to the piece of the page it waits on, then the part.
/// </summary>
public static class TrayPath
{
    private static readonly Dictionary<string, Scene> Opened = [];

    /// <summary>The presses, tab first and the part last.</summary>
    public static IReadOnlyList<string> To(Scene scene, string part)
    {
        var piece = scene.Find(part)?.Parent ?? throw new ArgumentException($"no part '{part}' in {scene.Name}");
        string tray = piece.Parent!.Name, rest = piece.Name[(tray.Length + 1)..];
        int cut = rest.LastIndexOf('_');
        (string id, int number) = cut > 0 && int.TryParse(rest[(cut + 1)..], out int n) ? (rest[..cut], n) : (rest, 1);
        // A tray of one page has no tab.
        string tab = (tray == "Tray" ? "Tab_" : "Tab_Jinba_") + id;
        var presses = scene.Find(tab) is null ? new List<string>() : [tab];
        for (int k = 1; k < number; k++)
            presses.Add((k == 1 ? $"{tray}_{id}" : $"{tray}_{id}_{k}") + "_Next");
        presses.Add(part);
        return presses;
    }

    /// <summary>The same presses as scenario lines, for a scene opened afresh.</summary>
    public static string Lines(string sceneName, string part)
    {
        if (!Opened.TryGetValue(sceneName, out var scene))
            Opened[sceneName] = scene = new EngineHarness().Open(sceneName).Scene;
        return string.Join('\n', To(scene, part).Select(p => "press " + p));
    }

    /// <summary>Presses the part through its path.</summary>
    public static EngineHarness PressPart(this EngineHarness h, string part)
    {
        foreach (string press in To(h.Scene, part))
            h.Press(press);
        return h;
    }
}
