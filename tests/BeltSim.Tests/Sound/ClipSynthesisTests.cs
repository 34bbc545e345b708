using BeltSim.Simulator.Sound;

namespace BeltSim.Tests.Sound;

public sealed class ClipSynthesisTests
{
    private const string Scene = "Desire Driver";

    private static float[] Make(string cue, bool loop = false, string scene = Scene) =>
        new ClipLibrary(null, _ => { }).ClipFor(scene, cue, loop).Samples;

    [Theory]
    // Set and opening cues are short; Dual_On and the first announcements end before the cue 2.3 s,
    // or the kind's pause, after them (less a 0.15 s gap); loops last two bars.
    [InlineData("Magnum_On", false, CueRole.Set, 0.9)]
    [InlineData("Ziin_Set", false, CueRole.Set, 0.9)]
    [InlineData("Install", false, CueRole.Set, 0.85)]
    [InlineData("Dual_On", false, CueRole.Opening, 2.15)]
    [InlineData("LS_Gaim_On", false, CueRole.Opening, 1.3)]
    [InlineData("L_Magnum_On", false, CueRole.Announcement, 5.85)]
    [InlineData("L_Boost_On", false, CueRole.Announcement, 7.85)]
    [InlineData("L_Jet_On", false, CueRole.Announcement, 0.65)]
    [InlineData("L_BoostMK2_On", false, CueRole.Announcement, 8.05)]
    [InlineData("R_Zombie_On", false, CueRole.Announcement, 3.0)]
    [InlineData("Hybrid_Sound", false, CueRole.Announcement, 0.95)]
    [InlineData("Gigant_Sword_Sound", false, CueRole.Announcement, 1.25)]
    [InlineData("L_Magnum_Fever_On", false, CueRole.Set, 0.9)]
    [InlineData("BoostAndMagnum_On", false, CueRole.Combination, 7.5)]
    [InlineData("Mix_Sound", false, CueRole.Combination, 8.35)]
    [InlineData("LS_Gaim_Active", false, CueRole.Transformation, 4.5)]
    [InlineData("LS_Gaim_Jinba_Active_Sound", false, CueRole.Transformation, 6.0)]
    [InlineData("Gazer_Active", false, CueRole.Transformation, 4.5)]
    [InlineData("L_Magnum_V", false, CueRole.Finisher, 3.5)]
    [InlineData("Magnum_S", false, CueRole.Finisher, 5.0)]
    [InlineData("LS_Gaim_Squash", false, CueRole.Finisher, 5.0)]
    [InlineData("Jinba_Lemon_Sparking_Sound", false, CueRole.Finisher, 5.0)]
    [InlineData("GrandStrike_Sound", false, CueRole.Finisher, 4.5)]
    [InlineData("Lock_On", false, CueRole.LockOn, 1.2)]
    [InlineData("ELS_Lock_On", false, CueRole.LockOn, 1.2)]
    [InlineData("KLS_Lock_Off", false, CueRole.LockOff, 0.8)]
    [InlineData("Hyper", false, CueRole.Hyper, 1.2)]
    [InlineData("Zip", false, CueRole.Zip, 0.45)]
    [InlineData("Splash", false, CueRole.Splash, 1.0)]
    [InlineData("OOO_Knife", false, CueRole.Knife, 0.6)]
    [InlineData("Come_On", false, CueRole.Call, 0.9)]
    [InlineData("Magnum", false, CueRole.Reaction, 1.4)]
    [InlineData("Beat_1", false, CueRole.Effect, 1.0)]
    public void The_name_sets_the_role_and_the_length(string cue, bool loop, CueRole role, double seconds)
    {
        var profile = CueRoleClassifier.Classify(Scene, cue, loop);
        Assert.Equal(role, profile.Role);
        Assert.Equal(seconds, profile.Seconds, 6);
        Assert.Equal((int)Math.Round(seconds * 48_000), Make(cue, loop).Length);
    }

    [Theory]
    [InlineData("Loop_1")]
    [InlineData("Desire_Driver_Loop")]
    [InlineData("LaserRaiseRiser_Set_Loop")]
    [InlineData("Magnum_On")]
    public void A_looping_cue_is_a_loop_of_two_bars_whatever_its_name(string cue)
    {
        var profile = CueRoleClassifier.Classify(Scene, cue, loop: true);
        Assert.Equal(CueRole.Loop, profile.Role);
        Assert.InRange(profile.Seconds, 3.75, 5.0);
    }

    [Theory]
    [InlineData("L_Magnum_On", "Magnum")]
    [InlineData("R_Jet_V", "Jet")]
    [InlineData("L_Jet_S", "Jet")]
    [InlineData("ChainArray_On", "Chain")]
    [InlineData("LS_Gaim_Jinba_Squash_Sound", "LS_Gaim")]
    [InlineData("LS_Sliver_Au_Lait", "LS_Sliver")]
    [InlineData("Jinba_Lemon_Sound", "ELS_01")]
    [InlineData("Jinba_DragonFruits_Squash_Sound", "ELS_HEX")]
    [InlineData("Active_Gigant_Sword_Sound", "Gigant_Sword")]
    [InlineData("Deploy_Power_Systems_Gigant_Dueler_Sound", "Gigant_Dueler")]
    [InlineData("Premium_Kekera_Loading", "Premium_Kekera")]
    public void Cues_of_one_kind_have_one_stem(string cue, string stem) => Assert.Equal(stem, CueStem.Of(cue));

    [Fact]
    public void A_combination_plays_both_kinds()
    {
        Assert.Equal(["Zombie", "Boost"], CueRoleClassifier.Classify(Scene, "ZombieAndBoost_On", false).Stems);
    }

    [Fact]
    public void A_made_clip_is_the_same_every_time_and_belongs_to_its_scene()
    {
        Assert.Equal(Make("L_Magnum_On"), Make("L_Magnum_On"));
        Assert.Equal(Make("Loop_1", loop: true), Make("Loop_1", loop: true));
        Assert.NotEqual(Make("Lock_On", scene: "Sengoku Driver"), Make("Lock_On", scene: "Musou Saber"));
    }

    public static TheoryData<string, bool> OneOfEachRole => new()
    {
        { "Magnum_On", false }, { "Dual_On", false }, { "L_Magnum_On", false }, { "BoostAndMagnum_On", false },
        { "LS_Gaim_Active", false }, { "Loop_1", true }, { "L_Magnum_V", false }, { "LS_Gaim_Squash", false },
        { "Lock_On", false }, { "Lock_Off", false }, { "Hyper", false }, { "Zip", false }, { "Splash", false },
        { "W_Knife", false }, { "Suiya", false }, { "Magnum", false }, { "Beat_1", false },
    };

    [Theory]
    [MemberData(nameof(OneOfEachRole))]
    public void Every_clip_sounds_from_its_first_sample_and_peaks_at_one_half(string cue, bool loop)
    {
        var s = Make(cue, loop);
        Assert.NotEqual(0, s[0]);
        // Within the first millisecond it is already at a fifth of the clip's peak or more.
        Assert.InRange(s.Take(48).Max(Math.Abs), 0.1f, 0.5f);
        Assert.Equal(0.5f, s.Max(Math.Abs), 5);
    }

    [Theory]
    [InlineData("Loop_1")]
    [InlineData("Fake_Loop")]
    [InlineData("DJ_JU_Loop_Standby_1")]
    public void A_loop_has_no_seam(string cue)
    {
        var s = Make(cue, loop: true);
        double meanStep = Enumerable.Range(1, s.Length - 1).Average(i => Math.Abs(s[i] - s[i - 1]));
        // From the last sample back to the first is a step like any other.
        Assert.InRange(Math.Abs(s[0] - s[^1]), 0, 2 * meanStep);
    }

    [Theory]
    [InlineData("Magnum_On", "Zombie_On")]
    [InlineData("Magnum_On", "Magnum")]
    [InlineData("L_Magnum_On", "R_Magnum_On")]
    [InlineData("L_Magnum_On", "L_Ninja_On")]
    [InlineData("Lock_On", "Lock_Off")]
    [InlineData("LS_Gaim_Active", "LS_Baron_Active")]
    [InlineData("LS_Gaim_Squash", "LS_Gaim_Sparking")]
    [InlineData("LS_Gaim_Squash", "LS_Gaim_Jinba_Squash_Sound")]
    [InlineData("LS_Gaim_Charge", "LS_Gaim_Power")]
    [InlineData("L_Magnum_V", "R_Magnum_V")]
    [InlineData("V1_Knife", "W_Knife")]
    public void Two_cues_never_sound_the_same(string a, string b)
    {
        var x = Make(a);
        var y = Make(b);
        int n = Math.Min(x.Length, y.Length);
        double dot = 0, xx = 0, yy = 0;
        for (int i = 0; i < n; i++)
            (dot, xx, yy) = (dot + x[i] * y[i], xx + x[i] * x[i], yy + y[i] * y[i]);
        Assert.InRange(dot / Math.Sqrt(xx * yy), -0.5, 0.5);
    }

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
        // twelve classes and centred. Two cues of one kind play the same notes, so their profiles
        // correlate better than with the cue of that form of any other kind, on average.
        foreach (string stem in Stems)
        {
            var profile = PitchClasses(string.Format(form, stem));
            double same = Correlation(profile, PitchClasses(string.Format(otherForm, stem)));
            double others = Stems.Where(s => s != stem)
                .Average(s => Correlation(profile, PitchClasses(string.Format(otherForm, s))));
            Assert.True(same > others + 0.2, $"{form} and {otherForm} of {stem}: {same:0.00} against {others:0.00}");
        }
    }

    private static readonly Dictionary<string, double[]> Profiles = [];

    private static double[] PitchClasses(string cue)
    {
        lock (Profiles)
            if (Profiles.TryGetValue(cue, out var known))
                return known;
        // Averaging four samples brings the clip to 12 kHz, well above B6 (1976 Hz).
        var clip = Make(cue);
        var x = Enumerable.Range(0, clip.Length / 4).Select(i => (clip[4 * i] + clip[4 * i + 1] + clip[4 * i + 2] + clip[4 * i + 3]) / 4).ToArray();
        var classes = new double[12];
        for (int midi = 48; midi < 96; midi++)
        {
            // Goertzel: the energy of the clip at one frequency.
            double w = 2 * Math.Cos(2 * Math.PI * 440 * Math.Pow(2, (midi - 69) / 12.0) / 12_000), s1 = 0, s2 = 0;
            foreach (float v in x)
                (s1, s2) = (v + w * s1 - s2, s1);
            classes[midi % 12] += Math.Sqrt(Math.Max(0, s1 * s1 + s2 * s2 - w * s1 * s2));
        }
        var logs = classes.Select(c => Math.Log(c + 1e-9)).ToArray();
        double mean = logs.Average();
        var profile = logs.Select(l => l - mean).ToArray();
        lock (Profiles)
            Profiles[cue] = profile;
        return profile;
    }

    private static double Correlation(double[] a, double[] b) =>
        a.Zip(b, (x, y) => x * y).Sum() / Math.Sqrt(a.Sum(x => x * x) * b.Sum(y => y * y));

    [Fact]
    public void Every_cue_of_every_shipped_scene_sounds_at_once_and_no_two_alike()
    {
        var problems = new System.Collections.Concurrent.ConcurrentBag<string>();
        foreach (var (scene, make) in Simulator.Scenes.ShippedScenes.Belts)
        {
            var cues = make().Cues;
            var starts = new System.Collections.Concurrent.ConcurrentDictionary<string, string>();
            Parallel.ForEach(cues, cue =>
            {
                var s = new ClipLibrary(null, _ => { }, 0).ClipFor(scene, cue.Name, cue.Loop).Samples;
                if (s.Length == 0 || s[0] == 0 || s.Take(48).Max(Math.Abs) < 0.1f || !s.All(float.IsFinite))
                    problems.Add($"{scene}/{cue.Name} does not sound at once");
                // The first second, every 16th sample, as a text: two cues that start alike for that long sound alike.
                string start = string.Join(',', s.Take(48_000).Where((_, i) => i % 16 == 0).Select(x => MathF.Round(x, 2)));
                if (!starts.TryAdd(start, cue.Name))
                    problems.Add($"{scene}/{cue.Name} starts as {starts[start]} does");
            });
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void The_cache_keeps_to_its_budget_and_makes_a_let_go_clip_again_the_same()
    {
        var library = new ClipLibrary(null, _ => { }, cacheBudgetBytes: 2L << 20);
        var first = library.ClipFor(Scene, "L_Boost_On", false);
        var copy = (float[])first.Samples.Clone();
        for (int i = 0; i < 40; i++)
        {
            _ = library.ClipFor(Scene, $"LS_{i:00}_Active", false).Samples;
            Assert.InRange(library.Cache.BytesHeld, 0, 2L << 20);
        }
        Assert.False(library.Cache.Contains(((Simulator.Sound.MadeClip)first).Key));
        Assert.Equal(copy, first.Samples);
    }
}
