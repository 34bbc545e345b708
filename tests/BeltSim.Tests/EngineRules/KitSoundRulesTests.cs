using System.Collections;
using BeltSim.Platform;
using BeltSim.Platform.SceneFiles;
using BeltSim.Simulator.Sound;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.EngineRules;

/// <summary>Waits a second, then plays the cue its binding names: a toy's pause before its next cue.</summary>
public sealed class LateCue : Behaviour
{
    public void PlayLater(string cue) => StartSequence(Later(cue));

    private IEnumerator Later(string cue)
    {
        yield return Wait.Seconds(1);
        Self.Scene.Cue(cue)!.Play();
    }

    /// <summary>Waits a second and plays nothing: a pause that ends in no cue.</summary>
    public void WaitOnly() => StartSequence(Nothing());

    private static IEnumerator Nothing()
    {
        yield return Wait.Seconds(1);
    }
}

/// <summary>
/// The kit's sounds, as a scene file gives them: a button's sounds when it goes down, a look's when
/// its object is shown, the scene's fill through a pause a click leaves the toy in; none of them
/// traced, none of them a cue of the scene.
/// </summary>
public sealed class KitSoundRulesTests
{
    private const string Fixture = """
        scene: Kit Fixture
        kit: { fill: hum }
        cues:
          - { name: Ding }
        objects:
          - name: Part
            active: false
            look: { shape: rect, rect: [0, 0, 10, 10], kit: insert }
          - name: Late
            look: { shape: rect, rect: [0, 20, 10, 10] }
            button: { text: Late, kit: lever, onClick: ["Late/LateCue.PlayLater Ding"] }
            behaviours: [{ class: LateCue }]
          - name: Idle
            look: { shape: rect, rect: [0, 40, 10, 10] }
            button: { text: Idle, kit: click, onClick: ["Late/LateCue.WaitOnly"] }
          - name: Now
            look: { shape: rect, rect: [0, 60, 10, 10] }
            button: { text: Now, kit: click, onClick: ["Late/LateCue.PlayLater Ding", "Late/LateCue.WaitOnly", "Now/SoundAwake.Sounder"] }
            behaviours: [{ class: SoundAwake, fields: { run: Ding } }]
          - name: Dead
            look: { shape: rect, rect: [0, 80, 10, 10] }
            button: { text: Dead, interactable: false, kit: lever }
        """;

    private static EngineHarness Open()
    {
        var read = SceneFileReader.Read("kit.yaml", new StringReader(Fixture));
        Assert.Empty(read.Errors);
        // The sounds of the app's own kit: a kit sound without a clip would not sound at all.
        var clips = new ClipLibrary(null, _ => { }) { MakeAhead = false };
        return new EngineHarness(clips, 60, 0, read.Scene!).Open("Kit Fixture").Frames(1);
    }

    /// <summary>The kit sounds sounding now.</summary>
    private static List<KitSound> Kit(EngineHarness h)
    {
        var voices = new List<Voice>();
        h.Engine.Mixer.Sounding(voices);
        return [.. voices.Select(v => v.Cue.Kit).OfType<KitSound>()];
    }

    public static TheoryData<string, KitSound[], KitSound[]> Presses => new()
    {
        // What sounds in the frame of the press, and half a second later.
        { "Late", [KitSound.Lever, KitSound.Hum], [KitSound.Hum] },
        { "Idle", [KitSound.Click, KitSound.Hum], [KitSound.Hum] },
        // A press that plays a cue at once leaves no pause to fill, though it starts timing too.
        { "Now", [KitSound.Click], [] },
        // Drawn, but does nothing: nothing moves.
        { "Dead", [], [] },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_sounds_at_once_and_a_pause_it_leaves_is_filled(string button, KitSound[] atOnce, KitSound[] halfASecondOn)
    {
        var h = Open();
        int traced = h.Trace.Count;
        h.Press(button).Frames(1);
        Assert.Equal(atOnce.Order(), Kit(h).Order());
        h.Seconds(0.5);
        Assert.Equal(halfASecondOn, Kit(h));
        Assert.DoesNotContain(h.Trace.Skip(traced), l => l.Contains("hum", StringComparison.Ordinal) || l.Contains("lever", StringComparison.Ordinal));
    }

    [Fact]
    public void The_fill_ends_when_the_next_cue_plays_or_when_the_pause_ends_in_none()
    {
        var h = Open();
        h.Press("Late").Seconds(1.1);
        Assert.Equal(["1.017 play Ding"], h.Lines("play"));
        Assert.Empty(Kit(h));

        h.Press("Idle").Seconds(1.1);
        Assert.Empty(Kit(h));
    }

    [Fact]
    public void A_part_shown_sounds_once_as_it_goes_in_and_not_again_while_it_stays()
    {
        var h = Open();
        h.Show("Part").Frames(1);
        Assert.Equal([KitSound.Insert], Kit(h));
        h.Seconds(1).Show("Part").Frames(1);
        Assert.Empty(Kit(h));
    }

    [Fact]
    public void Kit_sounds_are_no_cues_of_the_scene()
    {
        var h = Open();
        h.Press("Late").Frames(1);
        Assert.Equal(["Ding"], h.Scene.Cues.Select(c => c.Name));
        Assert.Null(h.Scene.Cue("lever"));
        Assert.Equal(KitSound.Hum, h.Scene.KitFill);
    }
}
