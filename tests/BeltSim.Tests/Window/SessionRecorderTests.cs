using BeltSim.Platform;
using BeltSim.Platform.SceneFiles;
using BeltSim.Simulator.Scenes;
using BeltSim.Tests.Harness;
using BeltSim.Tests.SceneFiles;
using BeltSim.Window;

namespace BeltSim.Tests.Window;

/// <summary>
/// The recorder on the virtual clock: what goes through the engine's pointer protocol comes out as a
/// scenario that the runner replays to the very same trace, to the frame.
/// </summary>
public class SessionRecorderTests
{
    [Fact]
    public void Presses_holds_releases_off_and_the_back_key_replay_in_the_runner_to_the_same_trace()
    {
        using var folder = new TempSceneFolder().With("fixture.yaml", PlayFixture.Yaml);
        var def = SceneFile.Load(Path.Combine(folder.Path, "fixture.yaml"), ShippedScenes.Catalog()).Good!;
        var h = new EngineHarness(60, 0, def).Open(PlayFixture.Scene);
        var recorder = new SessionRecorder(h.Engine, PlayFixture.Scene, new DateTime(2026, 12, 24, 10, 45, 3));
        SceneObject Bell() => h.Find("Bell");
        SceneObject Hold() => h.Find("Hold");

        h.Frames(30).Press("Bell").Frames(42)                                            // a click within one frame
            .Input(() => h.Engine.PointerDown(Hold())).Frames(48)                         // held 0.8 s,
            .Input(() => h.Engine.PointerUp(Hold())).Frames(18)                           // released over it: a click
            .Input(() => h.Engine.PointerDown(Bell())).Frames(12)
            .Input(() => h.Engine.PointerUp(null)).Frames(1)                              // released away: no click
            .Input(() => h.Engine.PointerDown(Bell())).Input(() => h.Engine.PointerUp(Hold())).Frames(23)   // dragged onto another: named
            .Input(h.Engine.PressBack).Press("Bell").Frames(60);
        string scenario = recorder.Finish();

        Assert.Equal(
            """
            # Belt Simulator session in "Play Fixture", recorded 2026-12-24 10:45:03
            scene Play Fixture
            wait 0.5
            press Bell
            wait 0.7
            down Hold
            wait 0.8
            up Hold
            wait 0.3
            down Bell
            wait 0.2
            up
            wait 0.017
            down Bell
            up Hold
            wait 0.383
            key back
            press Bell
            wait 0.983

            """.ReplaceLineEndings("\n"), scenario);
        var (exit, replay, errors) = ScenarioHarness.Run(scenario, "--scenes", folder.Path);
        Assert.Equal("", errors);
        Assert.Equal(0, exit);
        Assert.Equal(h.Trace, replay.Lines().Skip(1));   // the runner opens the menu first
    }
}
