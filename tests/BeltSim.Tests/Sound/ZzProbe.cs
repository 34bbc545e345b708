using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.Sound;
using Xunit.Abstractions;
namespace BeltSim.Tests.Sound;
public sealed class ZzProbe(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        foreach (var (scene, name) in new[] { ("Sengoku Driver", "LS_Gaim_Active"), ("Sengoku Driver", "LS_Gaim_Squash"), ("Genesis Driver", "ELS_01_Active"), ("Powered Builder", "Active_Gigant_Sword_Sound"), ("Desire Driver", "L_Magnum_On") })
        {
            var def = ShippedCueSounds.Apply(ShippedScenes.Belts.Single(b => b.Name == scene).Make());
            var cue = def.Cues.Single(c => c.Name == name).SoundIn(def.Name);
            var profile = CueProfile.Of(cue, WordPack.Shipped, InstalledSpeech.OnPath);
            var (music, voice) = ClipSynthesizer.Layers(profile);
            var (sp, st) = voice!.Value;
            int n = profile.Voice!.Speaking;
            var plain = ClipSynthesizer.Music(profile);
            output.WriteLine($"{name}: voice {LoudnessMeter.Integrated(sp):0.0} peak {sp.Max(Math.Abs):0.00} vb {VoiceBand.Level(sp, 0, n):0.0}; music st {LoudnessMeter.ShortTermMax(music):0.0} int {LoudnessMeter.Integrated(music):0.0} vb under {VoiceBand.Level(music, st, n):0.0} undDucked {VoiceBand.Level(plain, st, n):0.0} vb all {VoiceBand.Level(music, 0, music.Length):0.0} peak {music.Max(Math.Abs):0.00}; clip {RoleSound.LoudnessOf(profile.Role, ClipSynthesizer.Make(profile)):0.0}");
        }
    }
}
