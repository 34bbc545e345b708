/*
 * Round-trips a belt through the app's `export` and `import` commands, then checks how `import`
 * treats packs it must refuse or install over. Every command runs as a separate process against a
 * temporary OwnHome, so the tests judge exit codes, printed text and the files left on disk. The
 * round trip starts from HomeWithTheExample, which window tests share, and replays Play in both
 * homes. The refusal and replace tests build their zips in memory with Pack, so they can hold
 * entries chosen freely and do not depend on `export`.
 */
using System.IO.Compression;
using BeltSim.Tests.Harness;
using BeltSim.Tests.Window;
using static BeltSim.Tests.Sound.SoundFixtures;

namespace BeltSim.Tests.OwnFiles;

/// <summary>
/// A belt as one file: the worked example, with a recording and a picture of the person's own,
/// packed and installed into an empty home, is the same belt there (wiring, trace, sound); a pack
/// holds what its scene uses and nothing else; a hostile or broken pack is refused with its reason
/// and nothing is written.
/// </summary>
public class BeltPackTests
{
    /// <summary>
    /// Run in both homes: the first finds the scene through `--scenes`, the second only through the
    /// installed pack.
    /// </summary>
    public const string Play = """
        scene Comet Driver
        press Pick_Comet
        wait 1
        press Pick_Nova
        press Press_Belt
        wait 2
        """;

    private static readonly string Examples = RepoFiles.PathOf("examples");

    /// <summary>A home with the example's recording of Comet_Set and picture of Comet_Star, and files the example does not use.</summary>
    public static OwnHome HomeWithTheExample()
    {
        var home = new OwnHome();
        // A square wave, 48 samples at 9,000 and then 48 at -9,000, half a second at 48,000
        // samples a second. It is audible, so the recording counts in the comparison of the two
        // renders.
        home.Put("sounds/Comet Driver/Comet_Set.wav", Wav([.. Enumerable.Range(0, 24_000).Select(i => (short)(i % 96 < 48 ? 9_000 : -9_000))]));
        // This and the next two files are decoys: a recording under a name that is no cue, and two
        // files with the right names in another scene's folder. The exact entry list in the round
        // trip fails if one of them is packed.
        home.Put("sounds/Comet Driver/Not_A_Cue.wav", Wav(new short[100]));
        home.Put("sounds/Desire Driver/Comet_Set.wav", Wav(new short[100]));
        home.Put("pictures/Desire Driver/Comet_Star.png", [1, 2, 3]);
        // One of the scene's own and one that every scene shares: both go into the pack, as this belt's.
        Directory.CreateDirectory(Path.Combine(home.Pictures, "Comet Driver"));
        PngFile.Write(Path.Combine(home.Pictures, "Comet Driver", "Comet_Star.png"), 8, 8, (255, 128, 0));
        PngFile.Write(Path.Combine(home.Pictures, "Title.png"), 8, 8, (0, 128, 255));
        return home;
    }

    [Fact]
    public void The_worked_example_packs_what_it_uses_and_installs_into_an_empty_home_as_the_same_belt()
    {
        using var from = HomeWithTheExample();
        using var to = new OwnHome();
        // The pack lies beside the home's BeltSim folder, not in it, and goes when the home is
        // disposed.
        string pack = Path.Combine(from.Folder, "comet.beltpack"), play = from.Put("play.scenario", Play);

        var export = from.Run("export", "Comet Driver", "--scenes", Examples, "--pack", pack);
        Assert.True(export.Exit == 0, export.Errors);
        // Entry names drop the scene's folder: `sounds/Comet Driver/Comet_Set.wav` is packed as
        // `sounds/Comet_Set.wav`. Sorting first leaves the order inside the zip free.
        using (var zip = ZipFile.OpenRead(pack))
            Assert.Equal(["pictures/Comet_Star.png", "pictures/Title.png", "scene.yaml", "sounds/Comet_Set.wav"], zip.Entries.Select(e => e.FullName).Order(StringComparer.Ordinal));
        var import = to.Run("import", pack);
        Assert.True(import.Exit == 0, import.Errors);

        // The second home gets no `--scenes`, so equal wiring can come only from the installed
        // belt.
        Assert.Equal(from.Run("wiring", "Comet Driver", "--scenes", Examples).Output, to.Run("wiring", "Comet Driver").Output);
        string fromWav = Path.Combine(from.Folder, "from.wav"), toWav = Path.Combine(to.Folder, "to.wav");
        var fromRun = from.Run("scenario", play, "--scenes", Examples, "--wav", fromWav);
        var toRun = to.Run("scenario", play, "--wav", toWav);
        Assert.True(toRun.Exit == 0, toRun.Errors);
        Assert.Equal(fromRun.Output, toRun.Output);
        // Comparing whole files relies on a render giving the same bytes on each run.
        Assert.Equal(File.ReadAllBytes(fromWav), File.ReadAllBytes(toWav));
        // Import puts the scene's folder back: `pictures/Comet_Star.png` lands under `Comet
        // Driver` again.
        Assert.Equal(File.ReadAllBytes(Path.Combine(from.Pictures, "Comet Driver", "Comet_Star.png")), File.ReadAllBytes(Path.Combine(to.Pictures, "Comet Driver", "Comet_Star.png")));
    }

    /// <summary>A pack whose entries are given by name and content (null: a link to /etc/passwd).</summary>
    private static byte[] Pack(params (string Name, byte[]? Content)[] entries)
    {
        using var bytes = new MemoryStream();
        // The zip's directory is written when the archive is disposed, so this block must end
        // before the bytes are taken; leaveOpen keeps the stream usable after it.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (name, content) in entries)
            {
                var entry = zip.CreateEntry(name, CompressionLevel.SmallestSize);
                // The upper 16 bits hold the Unix mode: 0xA1FF is octal 120777, a symbolic link
                // with full permissions. The value exceeds int's maximum, hence unchecked.
                if (content is null)
                    entry.ExternalAttributes = unchecked((int)0xA1FF_0000u);
                using var stream = entry.Open();
                // A link entry's content is the path it points to.
                stream.Write(content ?? "/etc/passwd"u8.ToArray());
            }
        return bytes.ToArray();
    }

    private static byte[] Text(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Named 'Own Fixture' with the one cue Ding, so `sounds/Ding.wav` matches a cue and
    /// `sounds/Other.wav` does not.
    /// </summary>
    private static readonly byte[] Scene = Text(OwnFoldersTests.Belt());

    /// <summary>
    /// Each row is a label, the pack's bytes and a part of the expected message. The count case
    /// holds 2,001 pictures and the scene, 2,002 entries; the ratio case holds 30 MiB of zeros,
    /// which deflate shrinks to a tiny fraction.
    /// </summary>
    public static TheoryData<string, byte[], string> Hostile => new()
    {
        { "zip slip", Pack(("scene.yaml", Scene), ("sounds/../../../evil.wav", Text("x"))), "entry 'sounds/../../../evil.wav': it leads outside the pack's folders" },
        { "absolute path", Pack(("scene.yaml", Scene), ("/tmp/evil.wav", Text("x"))), "entry '/tmp/evil.wav': an absolute path, outside the pack's folders" },
        { "link entry", Pack(("scene.yaml", Scene), ("sounds/Ding.wav", null)), "entry 'sounds/Ding.wav': a link; a pack holds files only" },
        { "zip bomb by ratio", Pack(("scene.yaml", Scene), ("sounds/Ding.wav", new byte[30 << 20])), "times its packed size (a zip bomb)" },
        { "zip bomb by count", Pack([("scene.yaml", Scene), .. Enumerable.Range(0, 2001).Select(i => ($"pictures/p{i}.png", new byte[1]))]), "2002 entries, more than 2,000" },
        { "a broken scene", Pack(("scene.yaml", Text("scene: Broken\nobjects:\n  - name: A\n    look: { shape: blob }\n"))), "its scene does not load:" },
        { "no scene", Pack(("sounds/Ding.wav", Text("x"))), "it has no scene.yaml" },
        { "a stray file", Pack(("scene.yaml", Scene), ("readme.txt", Text("x"))), "entry 'readme.txt': not a file of a belt pack" },
        { "a sound of no cue", Pack(("scene.yaml", Scene), ("sounds/Other.wav", Text("x"))), "entry 'sounds/Other.wav': the scene has no cue 'Other'" },
        { "a shipped name", Pack(("scene.yaml", Text(OwnFoldersTests.Belt("Desire Driver")))), "'Desire Driver' is the name of a shipped scene" },
        { "a taken name", Pack(("scene.yaml", Scene)), "'Own Fixture' is taken: a belt of yours has that name (--replace installs over it)" },
        { "not a zip", Text("scene: Own Fixture\n"), "not a belt pack (a zip file)" },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_hostile_or_broken_pack_is_refused_with_its_reason_and_nothing_is_written(string what, byte[] pack, string reason)
    {
        using var home = new OwnHome();
        // This gives the taken-name case its clash, which goes by the scene's name, as the file is
        // called mine.yaml. It is there for the other rows too, so their own reason must be
        // reported although 'Own Fixture' is taken.
        home.Put("scenes/mine.yaml", OwnFoldersTests.Belt());
        // Kept outside the home so that it is no part of the snapshots; the GUID keeps the cases'
        // files apart.
        string file = Path.Combine(Path.GetTempPath(), $"beltsim-hostile-{Guid.NewGuid():N}.beltpack");
        File.WriteAllBytes(file, pack);
        try
        {
            // Taken after the belt is put there, so any difference later comes from the import.
            var before = FolderSnapshot.Of(home.Folder);

            var (exit, _, errors) = home.Run("import", file);

            Assert.True(exit == 1, $"{what}: exit {exit}, {errors}");
            Assert.Contains($"{file}: not installed: ", errors, StringComparison.Ordinal);
            Assert.Contains(reason, errors, StringComparison.Ordinal);
            Assert.Equal(before, FolderSnapshot.Of(home.Folder));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void Replace_installs_over_a_belt_of_ones_own_and_a_file_already_there_is_kept_without_it()
    {
        using var home = new OwnHome();
        home.Put("scenes/Own Fixture.yaml", OwnFoldersTests.Belt(colour: "#c04040"));
        // Ten samples here against twenty in the pack, so the final comparison tells which
        // recording is on disk.
        string kept = home.Put("sounds/Own Fixture/Ding.wav", Wav(new short[10]));
        string file = Path.Combine(home.Folder, "new.beltpack");
        File.WriteAllBytes(file, Pack(("scene.yaml", Text(OwnFoldersTests.Belt(colour: "#40c040"))), ("sounds/Ding.wav", Wav(new short[20]))));

        // The plain import must run first, while the old belt is still the one in place; both runs
        // use the same pack, so only the flag differs.
        var refused = home.Run("import", file);
        var replaced = home.Run("import", file, "--replace");

        Assert.Equal(1, refused.Exit);
        Assert.True(replaced.Exit == 0, replaced.Errors);
        Assert.Contains("#40c040", File.ReadAllText(Path.Combine(home.Scenes, "Own Fixture.yaml")), StringComparison.Ordinal);
        Assert.Equal(Wav(new short[20]), File.ReadAllBytes(kept));
    }
}
