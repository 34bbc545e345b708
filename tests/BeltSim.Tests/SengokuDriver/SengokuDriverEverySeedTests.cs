/*
 * Sets one seed at a time in the Sengoku Driver scene, fires the seed handlers together and
 * compares the cues played with a list worked out from the seed's roster row. Expected holds the
 * row ranges by itself and does not ask the roster for roles, so a wrong role there shows up as a
 * difference. One harness serves the whole roster, so each row has to clear its flags before the
 * next begins.
 */
using BeltSim.Simulator.SengokuDriver;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.SengokuDriver;

/// <summary>Each seed on its own, through every seed handler: it plays its own cues and no other seed's.</summary>
public class SengokuDriverEverySeedTests
{
    /// <summary>
    /// In the order of the energy seeds, rows 87 to 93, so that row - 87 is the index.
    /// </summary>
    private static readonly string[] Fruits = ["Lemon", "Cherry", "Peach", "Melon", "Matsubokkuri", "Marroon", "DragonFruits"];

    private static readonly string[] SeedHandlers =
    [
        "SengokuDriverController.Henshin_Impact", "SengokuDriverController.Squash_Impact",
        "SengokuDriverController.Au_Lait_Impact", "SengokuDriverController.Sparking_Impact",
        "SengokuDriverController.Jinba_Impact", "SengokuDriverController.Jinba_Squash_Impact",
        "SengokuDriverController.Jinba_Au_Lait_Impact", "SengokuDriverController.Jinba_Sparking_Impact",
        "LockseedActive.Lockseed_Impact",
    ];

    /// <summary>The cues of roster row <paramref name="row"/> (1-based), by the row ranges of the roster's roles.</summary>
    private static IEnumerable<string> Expected(int row, string key)
    {
        // The ranges overlap, so a row collects cues from several blocks. Row 1 gets 2 cues, row
        // 33 gets 2 + 3 + 3 + 1 = 9, row 86 its three finishers, and row 87 gets 5.
        if (row <= 85)
        {
            yield return $"{key}_Active";
            yield return $"{key}_Jinba_Active_Sound";
        }
        if (key is "LS_Golden" or "LS_Darkness")
            yield return "Zip";
        if (row is >= 2 and <= 86)
            foreach (string f in new[] { "Squash", "Au_Lait", "Sparking" })
                yield return $"{key}_{f}";
        if (row is >= 2 and <= 85)
            foreach (string f in new[] { "Squash", "Au_Lait", "Sparking" })
                yield return $"{key}_Jinba_{f}_Sound";
        if (row is >= 33 and <= 85)
            yield return $"{key}_On";
        if (row >= 87)
        {
            string fruit = Fruits[row - 87];
            yield return "Mix_Sound";
            yield return $"Jinba_{fruit}_Sound";
            foreach (string f in new[] { "Squash", "Au_Lait", "Sparking" })
                yield return $"Jinba_{fruit}_{f}_Sound";
        }
    }

    [Fact]
    public void Every_row_of_the_roster_plays_exactly_its_own_cues()
    {
        var h = new EngineHarness().Open("Sengoku Driver");
        var keys = LockSeedRoster.Seeds.Select(s => s.Key).ToList();
        Assert.Equal(93, keys.Count);
        for (int row = 1; row <= keys.Count; row++)
        {
            string key = keys[row - 1];
            // Kiwami and the energy seeds have no Jinba flag, so from row 86 on the key is the one
            // flag to set.
            string[] flags = row <= 85 ? [key, $"{key}_Jinba_Control"] : [key];
            int from = h.Trace.Count;
            foreach (string flag in flags)
                h.Show(flag);
            foreach (string handler in SeedHandlers)
                h.Call(handler);
            // Long enough for the slowest cue of a single seed, the Jinba transformation of an
            // energy seed, which sounds 9.5 s after the press.
            h.Seconds(12);
            foreach (string flag in flags)
                h.Hide(flag);
            h.Frames(1);
            var played = h.Trace.Skip(from).Where(l => l.Split(' ')[1] == "play").Select(l => l.Split(' ')[2]);
            // Both sides are sorted because the handlers' runs overlap in time. Repeats are kept,
            // so a cue played twice fails as well.
            Assert.Equal(Expected(row, key).Order(), played.Order());
        }
    }
}
