/*
 * Checks the clips synthesized for scene cues: their role, words, length, motif, level, spectrum
 * and repeatability. Shipped turns a cue name into a CueSound by the rules of its scene, and Make
 * takes that through a new ClipLibrary to samples, which many of the tests then measure. Tests
 * that look inside a clip build a CueProfile from the same CueSound and ask ClipSynthesizer or
 * PhraseSynthesizer for its music, voice or notes. The measuring is done here too, by
 * PitchClasses, Correlation, Spectrum and Level, at 48,000 samples a second. The tests share no
 * state but Profiles, a static cache of pitch-class profiles.
 */
using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.Sound;

namespace BeltSim.Tests.Sound;

public sealed class ClipSynthesisTests
{
    /// <summary>
    /// These must stay constants, because Scene is the default value of optional parameters below.
    /// </summary>
    private const string Scene = "Desire Driver", Sengoku = "Sengoku Driver";

    /// <summary>A cue as a shipped scene gives it: role, words, kind and fill from the rules of that scene's toy.</summary>
    public static CueSound Shipped(string cue, bool loop = false, string scene = Scene)
    {
        // The scene's name matters twice: it selects the rules that Apply uses, and SoundIn ties
        // the sound to that scene. Only one cue is added, so Cues[0] is the one asked for.
        var def = new SceneDef(scene);
        def.AddCue(cue, loop);
        return ShippedCueSounds.Apply(def).Cues[0].SoundIn(scene);
    }

    /// <summary>
    /// Each call makes a library of its own, so two calls with the same arguments compare two
    /// separate makings and not one clip held by a library.
    /// </summary>
    private static float[] Make(string cue, bool loop = false, string scene = Scene) =>
        new ClipLibrary(null, _ => { }).ClipFor(Shipped(cue, loop, scene)).Samples;

    [Theory]
    // Voiced cues say their words; a first announcement fills the shortest wait after it less a
    // 0.15 s gap, a lock-on says so and fills the wait before its loop; effects, sets, zips and knives are wordless.
    [InlineData("L_Magnum_On", CueRole.Announcement, "Magnum", 6.35)]
    [InlineData("L_Jet_On", CueRole.Announcement, "Jet", 0.65)]
    [InlineData("L_Shied_On", CueRole.Announcement, "Shield", 4.15)]
    [InlineData("R_Zombie_On", CueRole.Announcement, "Zombie", 3.0)]
    [InlineData("Dual_On", CueRole.Opening, "Dual on!", 2.15)]
    [InlineData("BoostAndMagnum_On", CueRole.Combination, "Boost and Magnum!", 7.5)]
    [InlineData("VicSound", CueRole.Finisher, "Victory!", 4.0)]
    [InlineData("R_Zombie_V", CueRole.Finisher, "", 3.5)]
    [InlineData("L_BoostMK2_On", CueRole.Announcement, "Boost Mark two", 8.05)]
    [InlineData("LS_Gaim_Au_Lait", CueRole.Finisher, "Gaim au lait!", 5.0, "Sengoku Driver")]
    [InlineData("Jinba_Lemon_Sparking_Sound", CueRole.Finisher, "Jinba Lemon Sparking!", 5.0, "Sengoku Driver")]
    [InlineData("ELS_01_Squash", CueRole.Finisher, "Lemon Squash!", 5.0, "Genesis Driver")]
    [InlineData("LS_07_Active", CueRole.Transformation, "seven", 4.5, "Sengoku Driver")]
    [InlineData("LS_OOO_Tajador_Active", CueRole.Transformation, "O O O Tajador", 4.5, "Sengoku Driver")]
    [InlineData("Deploy_Power_Systems_Gigant_Sword_Sound", CueRole.Transformation, "Deploy power systems, Gigant Sword", 4.5, "Powered Builder")]
    [InlineData("Glare2_Active", CueRole.Transformation, "Glare two", 4.5)]
    [InlineData("Gigant_Sword_Sound", CueRole.Announcement, "Gigant Sword", 1.25, "Powered Builder")]
    [InlineData("Come_On", CueRole.Call, "Come on!", 0.9, "Sengoku Driver")]
    [InlineData("Magnum", CueRole.Reaction, "", 1.4)]
    [InlineData("Lock_On", CueRole.LockOn, "Lock on!", 3.35, "Sengoku Driver")]
    [InlineData("ELS_Lock_On", CueRole.LockOn, "Lock on!", 4.15, "Genesis Driver")]
    [InlineData("KLS_Lock_Off", CueRole.LockOff, "", 0.8, "Sengoku Driver")]
    [InlineData("Magnum_On", CueRole.Set, "", 0.9)]
    [InlineData("L_Magnum_Fever_On", CueRole.Set, "", 0.9)]
    [InlineData("Zip", CueRole.Zip, "", 0.45, "Sengoku Driver")]
    [InlineData("OOO_Knife", CueRole.Knife, "", 0.6, "Sengoku Driver")]
    [InlineData("Warning_Loop_Shot", CueRole.Effect, "", 1.0)]
    [InlineData("Beat_1", CueRole.Effect, "", 1.0)]
    public void The_shipped_table_gives_each_cue_its_role_words_and_the_time_it_fills(string cue, CueRole role, string say, double seconds, string scene = Scene)
    {
        // The cue is added as not looping, and the expected Loop is false in every row, even for
        // Warning_Loop_Shot: that name gives an Effect, so "Loop" within a name is not enough to
        // make a loop.
        var sound = Shipped(cue, scene: scene);
        Assert.Equal((role, say, false), (sound.Role, sound.Say, sound.Loop));
        // The length must match to the sample: 6.35 s is 304,800 samples. The product is rounded,
        // not cut, since a decimal such as 6.35 has no exact double and could land just under the
        // whole number.
        Assert.Equal((int)Math.Round(seconds * 48_000), Make(cue, scene: scene).Length);
    }

    [Theory]
    [InlineData("Loop_1", true)]
    [InlineData("Desire_Driver_Loop", true)]
    [InlineData("Warning_Loop_Sound", false)]
    [InlineData("DJ_JU_Loop_Standby_1", false)]
    public void A_looping_or_loop_named_cue_is_a_wordless_loop_of_two_bars(string cue, bool loop)
    {
        // The flag is passed as the row gives it, so the rows with false show that some names lead
        // to the Loop role without it.
        var sound = Shipped(cue, loop);
        Assert.Equal((CueRole.Loop, ""), (sound.Role, sound.Say));
        // Two bars of four beats are 8 beats, so 3.75 s is 128 beats a minute and 5.0 s is 96.
        Assert.InRange(new ClipLibrary(null, _ => { }).ClipFor(sound).Seconds, 3.75, 5.0);
    }

    /// <summary>
    /// The kind is the key of the motif. Sides and endings fall away (L_Jet_S and R_Jet_V both give
    /// Jet), a combination keeps both names, and some results cannot be read off the cue's name,
    /// such as ELS_01 for Jinba_Lemon_Sound.
    /// </summary>
    [Theory]
    [InlineData("L_Magnum_On", "Magnum")]
    [InlineData("R_Jet_V", "Jet")]
    [InlineData("L_Jet_S", "Jet")]
    [InlineData("ChainArray_On", "Chain")]
    [InlineData("LS_Gaim_Jinba_Squash_Sound", "LS_Gaim", "Sengoku Driver")]
    [InlineData("LS_Sliver_Au_Lait", "LS_Sliver", "Sengoku Driver")]
    [InlineData("Jinba_Lemon_Sound", "ELS_01", "Sengoku Driver")]
    [InlineData("Jinba_DragonFruits_Squash_Sound", "ELS_HEX", "Sengoku Driver")]
    [InlineData("Active_Gigant_Sword_Sound", "Gigant_Sword", "Powered Builder")]
    [InlineData("Deploy_Power_Systems_Gigant_Dueler_Sound", "Gigant_Dueler", "Powered Builder")]
    [InlineData("Premium_Kekera_Loading", "Premium_Kekera", "Laser Raise Riser")]
    [InlineData("ZombieAndBoost_On", "Zombie Boost")]
    public void Cues_of_one_kind_play_one_motif(string cue, string kind, string scene = Scene) => Assert.Equal(kind, Shipped(cue, scene: scene).Kind);

    [Fact]
    public void A_made_clip_is_the_same_every_time_and_belongs_to_its_scene()
    {
        // Arrays are compared element by element, so a synthesis that drew on unseeded randomness,
        // the clock or the order of earlier calls would fail here.
        Assert.Equal(Make("L_Magnum_On"), Make("L_Magnum_On"));
        Assert.Equal(Make("Loop_1", loop: true), Make("Loop_1", loop: true));
        // One cue name in two scenes: the scene has to enter the synthesis, not just the name.
        Assert.NotEqual(Make("Lock_On", scene: "Sengoku Driver"), Make("Lock_On", scene: "Musou Saber"));
    }

    /// <summary>
    /// Each row is cue, loop, scene, in the order of the test's parameters. A cue must be paired
    /// with a scene whose rules give it the role it stands for.
    /// </summary>
    public static TheoryData<string, bool, string> OneOfEachRole => new()
    {
        { "Magnum_On", false, Scene }, { "Dual_On", false, Scene }, { "L_Magnum_On", false, Scene }, { "BoostAndMagnum_On", false, Scene },
        { "LS_Gaim_Active", false, Sengoku }, { "Loop_1", true, Scene }, { "L_Magnum_V", false, Scene }, { "LS_Gaim_Squash", false, Sengoku },
        { "Lock_On", false, Sengoku }, { "Lock_Off", false, Sengoku }, { "Hyper", false, Scene }, { "Zip", false, Sengoku }, { "Splash", false, Sengoku },
        { "W_Knife", false, Sengoku }, { "Suiya", false, Sengoku }, { "Magnum", false, Scene }, { "Beat_1", false, Scene },
    };

    [Theory]
    [MemberData(nameof(OneOfEachRole))]
    public void Every_clip_keeps_under_the_ceiling_and_but_a_loop_fades_in_and_out_over_a_few_milliseconds(string cue, bool loop, string scene)
    {
        var s = Make(cue, loop, scene);
        // A voice may peak a little higher than music (it is never limited), under the mix's own limit.
        bool speaks = !string.IsNullOrEmpty(Shipped(cue, loop, scene).Say);
        // The lower bound catches a clip that is silent or nearly so; the 1e-6 allows for float
        // rounding at the ceiling itself.
        Assert.InRange(s.Max(Math.Abs), 0.01f, (speaks ? ClipSynthesizer.VoiceCeiling : ClipSynthesizer.Ceiling) + 1e-6f);
        // A loop's end runs on into its start, so it has no fades to check; A_loop_has_no_seam
        // looks at that join instead.
        if (loop)
            return;
        // From near silence at both ends, and sounding within 5 ms.
        Assert.InRange(Math.Abs(s[0]), 0, 0.01f);
        // The end is held to a tenth of what the start is allowed, as nothing follows that would
        // cover a click there.
        Assert.InRange(Math.Abs(s[^1]), 0, 0.001f);
        // 240 samples are 5 ms at 48 kHz. Together with the check of s[0] this bounds the fade-in
        // from both sides: it starts near zero but may not take long.
        Assert.InRange(s.Take(240).Max(Math.Abs), 0.005f, 1);
    }

    [Theory]
    [InlineData("Loop_1")]
    [InlineData("Fake_Loop")]
    [InlineData("DJ_JU_Loop_Standby_1")]
    public void A_loop_has_no_seam(string cue)
    {
        var s = Make(cue, loop: true);
        // The mean step between neighbouring samples is the clip's own measure of a normal change.
        // With a mean of 0.01, the jump from the last sample to the first may be 0.02 at most, so
        // the limit follows how loud and bright the loop is.
        double meanStep = Enumerable.Range(1, s.Length - 1).Average(i => Math.Abs(s[i] - s[i - 1]));
        // From the last sample back to the first is a step like any other.
        Assert.InRange(Math.Abs(s[0] - s[^1]), 0, 2 * meanStep);
    }

    [Theory]
    [InlineData("Magnum_On", "Zombie_On")]
    [InlineData("Magnum_On", "Magnum")]
    [InlineData("L_Magnum_On", "R_Magnum_On")]
    [InlineData("L_Magnum_On", "L_Ninja_On")]
    [InlineData("L_Zombie_On", "L_Hammer_On")]
    [InlineData("Lock_On", "Lock_Off", "Sengoku Driver")]
    [InlineData("LS_Gaim_Active", "LS_Baron_Active", "Sengoku Driver")]
    [InlineData("LS_Gaim_Squash", "LS_Gaim_Sparking", "Sengoku Driver")]
    [InlineData("LS_Gaim_Squash", "LS_Gaim_Au_Lait", "Sengoku Driver")]
    [InlineData("LS_Gaim_Squash", "LS_Gaim_Jinba_Squash_Sound", "Sengoku Driver")]
    [InlineData("LS_Gaim_Charge", "LS_Gaim_Power", "Musou Saber")]
    [InlineData("L_Magnum_V", "R_Magnum_V")]
    [InlineData("V1_Knife", "W_Knife", "Sengoku Driver")]
    public void Two_cues_never_sound_the_same(string a, string b, string scene = Scene)
    {
        // The two clips are compared from their first samples, with no shift, over the length of
        // the shorter one; the longer one's tail does not count.
        var x = Make(a, scene: scene);
        var y = Make(b, scene: scene);
        int n = Math.Min(x.Length, y.Length);
        double dot = 0, xx = 0, yy = 0;
        for (int i = 0; i < n; i++)
            (dot, xx, yy) = (dot + x[i] * y[i], xx + x[i] * x[i], yy + y[i] * y[i]);
        // Dividing by both energies takes loudness out: a clip against a quieter copy of itself
        // gives 1, against its inverse -1, and unrelated clips come near 0. Both signs are bounded
        // because an inverted copy sounds the same.
        Assert.InRange(dot / Math.Sqrt(xx * yy), -0.5, 0.5);
    }

    /// <summary>
    /// Each stem is put into the {0} of a form, and must yield a cue that the rules of the default
    /// scene know as that kind.
    /// </summary>
    private static readonly string[] Stems = ["Magnum", "Zombie", "Boost", "Ninja", "Jet", "Hammer", "Fantasy"];

    [Theory]
    [InlineData("{0}_On", "L_{0}_On")]
    [InlineData("L_{0}_On", "R_{0}_On")]
    [InlineData("{0}_On", "{0}_S")]
    [InlineData("L_{0}_On", "L_{0}_V")]
    [InlineData("{0}", "R_{0}_V")]
    public void Cues_of_one_kind_share_its_notes(string form, string otherForm)
    {
        // A clip's pitch-class profile: the log energy at each semitone from C3 to B6, folded to
        // twelve classes and centred, over its music (the voice's words and room left out). Two cues
        // of one kind play the same notes, so their profiles correlate better than with the cue of
        // that form of any other kind, on average.
        foreach (string stem in Stems)
        {
            var profile = PitchClasses(string.Format(form, stem));
            // The other form is measured once for the same stem and once for each of the six
            // others, so what the form itself adds to the profile is present on both sides of the
            // comparison.
            double same = Correlation(profile, PitchClasses(string.Format(otherForm, stem)));
            double others = Stems.Where(s => s != stem)
                .Average(s => Correlation(profile, PitchClasses(string.Format(otherForm, s))));
            // The margin is against the average of the others: with others at 0.30, the same kind
            // must exceed 0.50. A single other kind may come closer than that.
            Assert.True(same > others + 0.2, $"{form} and {otherForm} of {stem}: {same:0.00} against {others:0.00}");
        }
    }

    /// <summary>
    /// Keyed by the cue's name alone, which is enough only while PitchClasses makes every clip in
    /// the default scene and without looping. Another scene or flag would have to join the key.
    /// </summary>
    private static readonly Dictionary<string, double[]> Profiles = [];

    private static double[] PitchClasses(string cue)
    {
        // The lock covers the lookup and the store but not the work between them. Two threads may
        // then compute one cue twice, which costs time only, since both arrive at the same
        // profile.
        lock (Profiles)
            if (Profiles.TryGetValue(cue, out var known))
                return known;
        // Averaging four samples brings the clip to 12 kHz, well above B6 (1976 Hz).
        var clip = Make(cue);
        // The samples do not tell where the voice lies, so the profile is built again from the
        // same sound to get its start and length.
        var made = CueProfile.Of(Shipped(cue), WordPack.Shipped, InstalledSpeech.OnPath);
        // The part left out runs from the voice's start to half a second (24,000 samples) past its
        // end. A voice of 48,000 samples starting at 1 s removes 48,000 up to 120,000. Without a
        // voice voiceTo is 0, so the second condition below keeps every sample.
        int voiceFrom = (int)(made.VoiceStart * 48_000), voiceTo = made.Voice is { } voice ? voiceFrom + voice.Length + 24_000 : 0;
        // Here i counts groups of four samples and 4 * i is the place in the clip. What lies
        // before and after the voice is joined into one run.
        var x = Enumerable.Range(0, clip.Length / 4).Where(i => 4 * i < voiceFrom || 4 * i >= voiceTo)
            .Select(i => (clip[4 * i] + clip[4 * i + 1] + clip[4 * i + 2] + clip[4 * i + 3]) / 4).ToArray();
        var classes = new double[12];
        // MIDI notes 48 to 95 are four whole octaves, so each class gathers four notes. 48 % 12 is
        // 0, which makes C class 0; note 69, the A of 440 Hz, falls in class 9.
        for (int midi = 48; midi < 96; midi++)
        {
            // Goertzel: the energy of the clip at one frequency.
            double w = 2 * Math.Cos(2 * Math.PI * 440 * Math.Pow(2, (midi - 69) / 12.0) / 12_000), s1 = 0, s2 = 0;
            foreach (float v in x)
                (s1, s2) = (v + w * s1 - s2, s1);
            // Rounding can leave the energy of a nearly absent note a little below zero, and its
            // square root would be NaN and spoil the whole profile; hence the floor at 0.
            classes[midi % 12] += Math.Sqrt(Math.Max(0, s1 * s1 + s2 * s2 - w * s1 * s2));
        }
        // The small addend keeps the logarithm finite for a class with no energy.
        var logs = classes.Select(c => Math.Log(c + 1e-9)).ToArray();
        // A louder clip adds the same amount to each logarithm, so taking the mean away removes
        // loudness and leaves the shape. It also centres the profile, as Correlation expects.
        double mean = logs.Average();
        var profile = logs.Select(l => l - mean).ToArray();
        lock (Profiles)
            Profiles[cue] = profile;
        return profile;
    }

    /// <summary>
    /// The cosine between two profiles, from -1 to 1. It is a true correlation coefficient only
    /// because PitchClasses has already taken the mean from both.
    /// </summary>
    private static double Correlation(double[] a, double[] b) =>
        a.Zip(b, (x, y) => x * y).Sum() / Math.Sqrt(a.Sum(x => x * x) * b.Sum(y => y * y));

    [Fact]
    public void Every_cue_of_every_shipped_scene_sounds_within_5_ms_and_no_two_alike()
    {
        // Findings are collected and asserted once at the end, so a single run names all the cues
        // at fault. The loop bodies run in parallel, hence the concurrent collections.
        var problems = new System.Collections.Concurrent.ConcurrentBag<string>();
        // One sweep over the cues of all the scenes at once: a scene with few cues waits for no other.
        var cues = Simulator.Scenes.ShippedScenes.Belts
            .SelectMany(b => ShippedCueSounds.Apply(b.Make()).Cues.Select(cue => (Scene: b.Name, Cue: cue)));
        // The scene is part of the key: cues of different scenes may start alike, two of one scene
        // may not.
        var starts = new System.Collections.Concurrent.ConcurrentDictionary<(string Scene, string Start), string>();
        Parallel.ForEach(cues, each =>
        {
            var (scene, cue) = each;
            var s = new ClipLibrary(null, _ => { }, 0).ClipFor(cue.SoundIn(scene)).Samples;
            // The length is tested first because Max throws on an empty sequence. The finiteness
            // check covers the whole clip, not only its start.
            if (s.Length == 0 || s.Take(240).Max(Math.Abs) < 0.005f || !s.All(float.IsFinite))
                problems.Add($"{scene}/{cue.Name} does not sound at once");
            // The first second, every 16th sample, as a text: two cues of a scene that start alike for that long sound alike.
            string start = string.Join(',', s.Take(48_000).Where((_, i) => i % 16 == 0).Select(x => MathF.Round(x, 2)));
            // TryAdd tests and claims in one step, so of two cues with the same text exactly one
            // is reported, whichever thread comes second. The text holds up to 3,000 values
            // rounded to 0.01, so smaller differences do not tell cues apart.
            if (!starts.TryAdd((scene, start), cue.Name))
                problems.Add($"{scene}/{cue.Name} starts as {starts[(scene, start)]} does");
        });
        Assert.Empty(problems);
    }

    [Fact]
    public void The_cache_keeps_to_its_budget_and_makes_a_let_go_clip_again_the_same()
    {
        // 2L << 20 is 2,097,152 bytes; at four bytes a sample that is about 10.9 s of sound, far
        // less than the forty clips made below would need if they last a few seconds each.
        var library = new ClipLibrary(null, _ => { }, cacheBudgetBytes: 2L << 20);
        var first = library.ClipFor(Shipped("L_Boost_On"));
        // The copy is the test's own, so the last assertion cannot end up comparing an array with
        // itself.
        var copy = (float[])first.Samples.Clone();
        for (int i = 0; i < 40; i++)
        {
            // Samples is read for its effect: it brings the clip into being and puts pressure on
            // the cache. The number gives forty different names, LS_00 to LS_39.
            _ = library.ClipFor(Shipped($"LS_{i:00}_Active")).Samples;
            Assert.InRange(library.Cache.BytesHeld, 0, 2L << 20);
        }
        // This has to come before first.Samples is read again. It proves the clip was let go, so
        // that the read below makes it anew and does not just fetch it.
        Assert.False(library.Cache.Contains(((Simulator.Sound.MadeClip)first).Key));
        Assert.Equal(copy, first.Samples);
    }

    private const int Rate = 48_000;

    [Theory]
    [InlineData("L_Magnum_On", "Desire Driver")]
    [InlineData("LS_Gaim_Active", "Sengoku Driver")]
    [InlineData("Deploy_Power_Systems_Gigant_Sword_Sound", "Powered Builder")]
    [InlineData("VicSound", "Desire Driver")]
    [InlineData("LS_Gaim_Squash", "Sengoku Driver")]
    [InlineData("Dual_On", "Desire Driver")]
    public void Under_a_voice_the_music_ducks_10_to_14_dB_and_it_is_back_at_full_level_for_every_hit(string cue, string scene)
    {
        // One profile feeds both renderings, so plain and ducked differ only by what the voice
        // does to the music.
        var profile = CueProfile.Of(Shipped(cue, scene: scene), WordPack.Shipped, InstalledSpeech.OnPath);
        var plain = ClipSynthesizer.Music(profile);
        var (ducked, voice) = ClipSynthesizer.Layers(profile);
        // Each cue listed must have words, since the voice is taken as present here and a wordless
        // one would throw.
        int from = voice!.Value.Start, speaking = profile.Voice!.Speaking;
        // The music is also set as a whole against the voice: its gain where the duck is over is the reference.
        int after = from + speaking + (int)(ClipSynthesizer.DuckAfterSeconds * Rate);
        // The difference in dB over the quarter second after the duck: how much lower the music is
        // set throughout because there is a voice.
        double whole = Level(plain, after, Rate / 4) - Level(ducked, after, Rate / 4);
        // With music at -20 dB plain and -23 dB after the duck, whole is 3; if it reads -35 dB
        // under the words, the duck itself is 15 - 3 = 12 dB.
        Assert.InRange(Level(plain, from, speaking) - Level(ducked, from, speaking) - whole, 10, 14);
        // The hits: a transformation's opening one, a finisher's after its call (each to 20 ms after it lands).
        var hits = profile.Role switch
        {
            CueRole.Transformation => [0.0],
            CueRole.Finisher => [FinisherSynthesizer.HitSeconds(cue, profile.Seconds)],
            _ => Array.Empty<double>(),
        };
        // For the other roles the list is empty and only the duck's depth is checked.
        foreach (double hit in hits)
        {
            int at = (int)(hit * Rate);
            // Rate / 50 is 960 samples, or 20 ms. Only the overall setting is taken off the plain
            // level, so a duck still holding at the hit would show as a difference above 0.5 dB.
            Assert.Equal(Level(plain, at, Rate / 50) - whole, Level(ducked, at, Rate / 50), 0.5);
        }
    }

    [Fact]
    public void In_every_transformation_the_tunes_onsets_and_the_drums_share_one_beat_grid()
    {
        var problems = new List<string>();
        foreach (var (scene, make) in ShippedScenes.Belts)
            foreach (var cue in ShippedCueSounds.Apply(make()).Cues.Where(c => c.Role == CueRole.Transformation))
            {
                var profile = CueProfile.Of(cue.SoundIn(scene), WordPack.Shipped, InstalledSpeech.OnPath);
                // The motif comes from the profile's first stem, so a transformation must have at
                // least one.
                var palette = new Palette(Motif.For(scene, profile.Stems[0]));
                var notes = PhraseSynthesizer.Notes(profile, palette, palette).ToList();
                // The drums: the kicks on the beats; the grid is a sixteenth of their beat.
                var kicks = notes.Where(n => n.EndFrequency == 42).Select(n => n.Start).Order().ToList();
                // The beat is measured between the second and third kicks, so at least three are
                // needed. Kicks at 0.5 s and 1.0 s give a sixteenth of 0.125 s; a note at 0.375 s
                // is then step 3, on the grid, while one at 0.4 s is step 3.2, off it.
                double sixteenth = (kicks[2] - kicks[1]) / 4;
                var off = notes.Where(n => Math.Abs(n.Start / sixteenth - Math.Round(n.Start / sixteenth)) > 1e-6).ToList();
                if (off.Count > 0)
                    problems.Add($"{scene}/{cue.Name}: {off.Count} notes off the grid of {sixteenth * 1000:0.0} ms, the first at {off[0].Start:0.000} s");
                // And the clip is whole bars of that beat.
                double bars = profile.Seconds / (16 * sixteenth * 4 / 4);
                // A bar is 16 sixteenths. At 0.125 s each that is 2 s, so a clip of 4 s passes as
                // two bars and one of 4.5 s would be reported as 2.25.
                if (Math.Abs(bars - Math.Round(bars)) > 1e-6)
                    problems.Add($"{scene}/{cue.Name}: {bars:0.00} bars");
            }
        Assert.Empty(problems);
    }

    [Theory]
    [InlineData("LS_Gaim_Active", "Sengoku Driver")]
    [InlineData("LS_Gaim_Squash", "Sengoku Driver")]
    [InlineData("Hyper", "Desire Driver")]
    [InlineData("L_Fantasy_On", "Desire Driver")]
    [InlineData("Magnum_On", "Desire Driver")]
    [InlineData("Loop_1", "Sengoku Driver")]
    public void A_made_clip_holds_nothing_above_20_kHz(string cue, string scene)
    {
        // Each 4096 samples (Hann window): no line above 20 kHz comes within 60 dB of the strongest.
        var clip = Make(cue, loop: cue.Contains("Loop"), scene: scene);
        // Must be a power of two for Spectrum. At 48 kHz it gives bins about 11.7 Hz apart.
        const int Size = 4_096;
        // The cast rounds down, 1706.67 to 1706, so the search begins at the bin just below 20 kHz
        // and leaves no gap.
        int first = (int)(20_000.0 * Size / Rate);
        var worst = double.MinValue;
        // Windows follow each other without overlap, and a remainder shorter than Size is not
        // examined.
        for (int at = 0; at + Size <= clip.Length; at += Size)
        {
            var spectrum = Spectrum(clip.AsSpan(at, Size));
            // Each window is judged against its own strongest line, so a quiet passage is held to
            // the same 60 dB. A silent window has no strongest line and is passed over, which also
            // avoids dividing by zero.
            double top = spectrum.Max();
            if (top > 0)
                worst = Math.Max(worst, 20 * Math.Log10(spectrum[first..].Max() / top + 1e-12));
        }
        Assert.True(worst < -60, $"a line {worst:0.0} dB under the strongest above 20 kHz");
    }

    /// <summary>The magnitudes of a Hann-windowed stretch of a power-of-two length, up to its Nyquist frequency (a radix-2 FFT).</summary>
    private static double[] Spectrum(ReadOnlySpan<float> samples)
    {
        // The length must be a power of two, as both the reordering and the doubling passes below
        // rely on halving it evenly.
        int n = samples.Length;
        var re = new double[n];
        var im = new double[n];
        for (int i = 0; i < n; i++)
            re[i] = samples[i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / n));
        // Puts the samples in bit-reversed order, which lets the passes below work in place. j
        // counts along with i but with its bits mirrored: for n = 8, i = 1, 2, 3, 4 gives j = 4,
        // 2, 6, 1.
        for (int i = 1, j = 0; i < n; i++)
        {
            // Adds one to the mirrored counter: the carry runs from the top bit downwards,
            // clearing set bits until it finds a clear one to set.
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            // Swapping only when i < j moves each pair once; without the test the second visit
            // would undo the first. The imaginary parts are all still zero and need no swap.
            if (i < j)
                (re[i], re[j]) = (re[j], re[i]);
        }
        // Each pass joins neighbouring transforms of half the length into one of the full length,
        // so 4,096 samples take 12 passes.
        for (int length = 2; length <= n; length <<= 1)
        {
            double angle = -2 * Math.PI / length;
            for (int i = 0; i < n; i += length)
                for (int k = 0; k < length / 2; k++)
                {
                    double wr = Math.Cos(angle * k), wi = Math.Sin(angle * k);
                    int a = i + k, b = i + k + length / 2;
                    // The turned lower value is held apart, and index b is written before index a,
                    // because both results need the old value at a.
                    double xr = re[b] * wr - im[b] * wi, xi = re[b] * wi + im[b] * wr;
                    (re[b], im[b]) = (re[a] - xr, im[a] - xi);
                    (re[a], im[a]) = (re[a] + xr, im[a] + xi);
                }
        }
        // For real input the upper half mirrors the lower, so n / 2 bins say it all; bin k lies at
        // k * 48,000 / n Hz. The magnitudes are not scaled by n, so they serve for ratios only.
        return [.. Enumerable.Range(0, n / 2).Select(k => Math.Sqrt(re[k] * re[k] + im[k] * im[k]))];
    }

    /// <summary>The level of <paramref name="count"/> samples from <paramref name="from"/> (dB), through the filters run from the clip's start.</summary>
    private static double Level(float[] samples, int from, int count, params Biquad[] filters)
    {
        double sum = 0;
        // A stretch reaching past the end is shortened, and the mean is taken over what remains.
        // from must lie inside the clip, or no sample is left to divide by.
        count = Math.Min(count, samples.Length - from);
        // Starts at 0 and not at from, so that the filters have their history by the time samples
        // begin to count towards the sum.
        for (int i = 0; i < from + count; i++)
        {
            double y = samples[i];
            foreach (var f in filters)
                y = f.Next(y);
            if (i >= from)
                sum += y * y;
        }
        // A mean square of 1 is 0 dB, and half the amplitude is about 6 dB less. The small addend
        // makes silence -300 dB instead of minus infinity, so differences of levels stay finite.
        return 10 * Math.Log10(sum / count + 1e-30);
    }
}
