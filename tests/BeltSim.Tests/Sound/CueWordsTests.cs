/*
 * Follows a cue's words from a scene file to the clip. The first tests read single cues through
 * SceneFileReader and SceneFile.Check, for the values they give and the errors they raise. The
 * next two make the Spoken cue with and without a speech synthesizer, to see a word outside the
 * pack spoken or dropped with a log line; the first of them needs flite or espeak-ng installed.
 * The last two check that the pack covers the shipped scenes' words and that an exported scene
 * reads back with the same sounds.
 */
using BeltSim.Platform;
using BeltSim.Platform.SceneFiles;
using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.Sound;

namespace BeltSim.Tests.Sound;

/// <summary>What a cue says and does, as a scene file gives it, and the words the pack lacks.</summary>
public sealed class CueWordsTests
{
    /// <summary>
    /// Longer than the 200 characters a cue may say. At seven characters a word with its space, 28
    /// words come to 195 and would still pass, while 29 come to 202. It is a constant so that an
    /// attribute can use it.
    /// </summary>
    private const string LongSay = "Magnum Magnum Magnum Magnum Magnum Magnum Magnum Magnum Magnum Magnum Magnum Magnum Magnum Magnum Magnum Magnum Magnum Magnum Magnum Magnum Magnum Magnum Magnum Magnum Magnum Magnum Magnum Magnum Magnum";

    private static CueSound Read(string cue)
    {
        var read = SceneFile.Check(SceneFileReader.Read("cues.yaml", new StringReader($"scene: Mine\ncues:\n  - {cue}\n")), ShippedScenes.Catalog());
        // Checked before the scene is used, so a mistake in a test's cue shows its own message and
        // not a failure further on.
        Assert.Empty(read.Errors);
        return read.Scene!.Cues[0].SoundIn("Mine");
    }

    [Fact]
    public void A_scene_file_gives_a_cue_its_role_words_kind_and_fill_and_a_cue_that_gives_none_is_an_effect_or_a_loop()
    {
        Assert.Equal(new CueSound("Mine", "Hello", false, CueRole.LockOn, "Hello there!", "Gold Silver", 2.5),
            Read("{ name: Hello, role: lock-on, say: \"Hello there!\", kind: Gold Silver, fill: 2.5 }"));
        // The shipped table makes this same name an announcement that says Magnum. From a file it
        // is a plain effect, because the name by itself gives no role or words.
        Assert.Equal(new CueSound("Mine", "L_Magnum_On", false, CueRole.Effect), Read("{ name: L_Magnum_On }"));
        Assert.Equal(CueRole.Loop, Read("{ name: Hum, loop: true }").Role);
    }

    [Theory]
    [InlineData("{ name: Ding, role: shout }", "cues.yaml:3: unknown cue role 'shout' (one of set, opening, announcement, combination, transformation, loop, finisher, lock-on, lock-off, hyper, zip, splash, knife, call, reaction, effect)")]
    [InlineData("{ name: Ding, fill: 31 }", "cues.yaml:3: cue 'Ding': fill 31 is outside 0..30")]
    [InlineData("{ name: Ding, fill: long }", "cues.yaml:3: 'fill': 'long' is not a number")]
    [InlineData("{ name: Ding, say: [a, b] }", "cues.yaml:3: 'say' takes one value, not a list")]
    [InlineData("{ name: Ding, say: " + LongSay + " }", "cues.yaml:3: cue 'Ding': what it says is longer than 200 characters")]
    public void A_bad_cue_key_is_an_error_with_its_line(string cue, string error)
    {
        // The cue stands on the third line of this text, which is where the :3 in the expected
        // errors comes from. Single also requires that one bad key raises one error and no
        // follow-ups.
        var read = SceneFile.Check(SceneFileReader.Read("cues.yaml", new StringReader($"scene: Mine\ncues:\n  - {cue}\n")), ShippedScenes.Catalog());
        Assert.Equal(error, Assert.Single(read.Errors).ToString());
    }

    /// <summary>
    /// One word the pack holds and one it lacks, so the two tests below can tell a cue that loses a
    /// single word from one that loses its whole voice.
    /// </summary>
    private static readonly CueSound Spoken = new("Mine", "Call", false, CueRole.Announcement, "Magnum zorblax", "Magnum", 2);

    [Fact]
    public void A_word_the_pack_lacks_is_spoken_by_the_installed_synthesizer()
    {
        // Guards the test's premise: if the pack gained this word, the synthesizer would no longer
        // be needed and the rest would prove nothing.
        Assert.Null(WordPack.Shipped.LengthOf("zorblax"));
        // A machine with neither program fails here with the reason, before the less telling
        // checks below.
        Assert.True(InstalledSpeech.OnPath.IsInstalled, "flite or espeak-ng is installed (CI installs flite)");
        var log = new List<string>();
        _ = new ClipLibrary(null, log.Add).ClipFor(Spoken).Samples;
        Assert.Empty(log);
        // The word comes out of the chain as loud as any phrase does.
        var word = Phrase.Plan("zorblax", WordPack.Shipped, InstalledSpeech.OnPath)!.Render();
        // Integrated loudness may stray 1 LU either way from the chain's target, so a synthesized
        // word does not stand out beside words from the pack.
        Assert.InRange(LoudnessMeter.Integrated(word), AnnouncerChain.Lufs - 1, AnnouncerChain.Lufs + 1);
    }

    [Fact]
    public void Without_a_synthesizer_a_cue_with_a_word_the_pack_lacks_plays_its_music_alone_with_one_log_line()
    {
        var log = new List<string>();
        var library = new ClipLibrary(null, log.Add) { Speech = new InstalledSpeech(searchPath: "") };
        var clip = library.ClipFor(Spoken).Samples;
        // Asks for the same cue a second time, so the single log line expected below also shows
        // that the message is not repeated.
        _ = library.ClipFor(Spoken);
        // The whole phrase is dropped, including Magnum, which the pack does hold: the clip equals
        // that of the same cue with its words taken out.
        Assert.Equal(new ClipLibrary(null, _ => { }).ClipFor(Spoken with { Say = "" }).Samples, clip);
        Assert.Equal("cue 'Call' says 'zorblax', which the word pack lacks and no speech synthesizer (flite, espeak-ng) is installed to say; its music plays alone",
            Assert.Single(log));
    }

    [Fact]
    public void The_pack_holds_every_word_the_shipped_scenes_say()
    {
        // Splits phrases into the pack's lower-case words: "Boost and Magnum!" gives boost, and,
        // magnum.
        var said = ShippedScenes.Belts.SelectMany(b => ShippedCueSounds.Apply(b.Make()).Cues)
            .SelectMany(c => (c.Say ?? "").Split([' ', ',', '!', '?', '.'], StringSplitOptions.RemoveEmptyEntries))
            .Select(w => w.ToLowerInvariant()).Distinct();
        // A word fails if it has no samples at all or no more than 2,400 of them, which is 50 ms
        // and too short to be a spoken word.
        Assert.DoesNotContain(said, w => WordPack.Shipped.Samples(w) is not { Length: > 2_400 });
    }

    [Fact]
    public void An_exported_shipped_scene_reads_back_with_every_cue_sounding_as_shipped()
    {
        var registry = ShippedScenes.Registry();
        foreach (string name in new[] { "Desire Driver", "Powered Builder" })
        {
            var shipped = registry.Make(name);
            var text = new StringWriter();
            new SceneFileWriter(ShippedScenes.Catalog()).Write(shipped, text);
            var read = SceneFileReader.Read("export.yaml", new StringReader(text.ToString()));
            Assert.Empty(read.Errors);
            // Compares the cues in order and by value, so a role, phrase, kind, fill or loop flag
            // lost in writing or reading fails here, as does a cue that is missing or moved.
            Assert.Equal(shipped.Cues.Select(c => c.SoundIn(name)), read.Scene!.Cues.Select(c => c.SoundIn(name)));
        }
    }
}
