using System.Diagnostics;
using System.Numerics;
using BeltSim.Platform;
using BeltSim.Platform.Files;
using BeltSim.Scenario;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.Sound;
using BeltSim.Window.Input;
using BeltSim.Window.Takes;
using Raylib_cs;

namespace BeltSim.Window;

/// <summary>
/// The frame loop of the window: input into the engine's input phase, one engine frame on the
/// real clock, then, when something on screen changed, the drawing of the scene fitted into the
/// window; then the wait for the next frame, which a press cuts short. The audio device opens
/// once the first frame is on screen, so the menu shows as early as it can.
/// </summary>
internal sealed class WindowApp(Func<Engine> makeEngine, ClipLibrary clips, WindowOptions options, CheckedScenario? play, TextWriter errorOutput, LiveReload? reload = null)
{
    private readonly PressToSound? pressToSound = options.FrameStats ? new PressToSound() : null;
    private readonly FrameStats? frameStats = options.FrameStats ? new FrameStats() : null;
    private readonly List<Voice> sounding = [];
    private readonly SoundDevice sound = new(quietAlsa: !options.Log);
    private readonly string? startNotice;

    /// <summary>A notice shown from the first frame (problems found before the window opened), until another replaces it.</summary>
    public string? StartNotice
    {
        init => startNotice = value;
    }

    /// <summary>The --screenshot file, opened before the window.</summary>
    public OutputFile? Screenshot { get; init; }

    /// <summary>The --record file, opened before the window.</summary>
    public OutputFile? RecordFile { get; init; }
    private readonly KeyboardInput keyboard = new();
    private readonly DragPicture drag = new();
    private readonly ScreenChange screenChange = new();
    private SceneObject? hovered;
    private bool clicked;
    private readonly InterstitialInput interstitial = new();
    private long frameZero;
    private Engine engine = null!;
    private Recording recording = null!;
    private ScenarioPlayer? player;
    private RecordingToast toast = null!;
    private VoiceTakes takes = null!;
    private TakeMeter meter = null!;
    private readonly DroppedPacks drops = new(errorOutput);

    public int Run(string firstScene)
    {
        // SIGINT and SIGTERM close the window as its close button does, so the session being recorded is kept.
        using var signals = new StopSignals();
        int code = Run(firstScene, signals.Token);
        if (signals.Received is not { } signal)
            return code;
        errorOutput.WriteLine($"stopped by {signal}");
        return signals.ExitCode;
    }

    private int Run(string firstScene, CancellationToken stop)
    {
        var font = WindowFont.Start();
        using var network = new NetworkWatch();
        // The engine and its first scene are made while the window opens (the window must open
        // on this thread); the warm-up goes on beside them and nothing waits for it.
        var opening = Task.Run(() =>
        {
            engine = makeEngine();
            _ = Task.Run(() => WarmUp.Run(engine, firstScene, clips));
            foreach (string line in engine.Adverts.Settings.OffNotices())
                engine.Log(line);
            OpenFirst(firstScene);
            StartPlayAndRecord(firstScene);
        });
        RaylibLog.ToStandardError(options.Log);
        // No vertical sync: the frame pacer does the waiting, reading the input while it waits.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        SoftwareRendererThreads.Limit();
        Raylib.InitWindow((int)CanvasView.Width, (int)CanvasView.Height, "Belt Simulator");
        DisplayProbe.Release();
        if (!Raylib.IsWindowReady())
        {
            string display = Environment.GetEnvironmentVariable("DISPLAY") ?? Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") ?? "";
            errorOutput.WriteLine($"no display: the window could not open on display '{display}'");
            opening.Wait();
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowSize.Smallest.Width, WindowSize.Smallest.Height);
        RegionPresenter.Find();
        ScreenMode.Open(options.Size, options.FullScreen);
        font.Open();
        var cache = new CanvasCache();
        PictureFolder? pictures = null;
        try
        {
            opening.Wait();
            pictures = PictureFolder.From(options.PicturesDirectory ?? Environment.GetEnvironmentVariable("BELTSIM_PICTURES"), UserFolders.Pictures, engine.Log);
            var painter = new Painter(font);
            toast = new RecordingToast(painter);
            meter = new TakeMeter(painter);
            return Loop(network, font, new SceneRenderer(painter, pictures), cache, stop);
        }
        finally
        {
            sound.Dispose();
            cache.Dispose();
            over.Dispose();
            pictures?.Dispose();
            font.Dispose();
            Raylib.CloseWindow();
            recording?.Close();
            if (frameStats is not null)
                errorOutput.WriteLine(frameStats.Summary());
            if (pressToSound is not null)
                errorOutput.WriteLine(pressToSound.Summary());
        }
    }

    /// <summary>A first scene that does not build is a fault line, and the menu opens instead.</summary>
    private void OpenFirst(string sceneName)
    {
        try
        {
            engine.Open(sceneName);
        }
        catch (SceneErrorsException e)
        {
            engine.WriteFault(nameof(Engine), nameof(Engine.Open), e);
            engine.Open(ShippedScenes.MainMenu);
        }
    }

    /// <summary>--play and --record: the scenario plays from frame 0, and the session is recorded from frame 0.</summary>
    private void StartPlayAndRecord(string firstScene)
    {
        recording = new Recording(engine, options, errorOutput);
        takes = new VoiceTakes(engine, clips, errorOutput);
        if (RecordFile is { } file)
            recording.StartAtOpen(firstScene, file);
        if (play is not null)
            player = new ScenarioPlayer(engine, play, errorOutput, recording.Ran);
    }

    private readonly CanvasCache over = new(seeThrough: true);
    private (Vector2, Scene?, long) hoveredAt;
    private Action? inputPhase;
    private Vector2 frameMouse;
    private long frameStart;

    private int Loop(NetworkWatch network, WindowFont font, SceneRenderer renderer, CanvasCache cache, CancellationToken stop)
    {
        long frames = 0;
        while (!Raylib.WindowShouldClose() && !engine.HasQuit && !stop.IsCancellationRequested)
        {
            long start = Stopwatch.GetTimestamp();
            var view = CanvasView.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var mouse = view.ToCanvas(Raylib.GetMousePosition());
            // The input phase is one delegate made once: a lambda here would capture this frame's locals and be allocated every frame.
            (frameMouse, frameStart) = (mouse, start);
            inputPhase ??= () =>
            {
                engine.Network.Reachable = network.Reachable;
                reload?.Apply(engine);
                Input(frameMouse, frameStart);
            };
            engine.RunFrame(inputPhase);
            sound.Watch(engine);
            ScreenMode.Follow();
            if (clicked)
                MarkPressSounds(start);
            if (engine.HasQuit)
                break;
            font.Follow(view.Scale);
            drag.Follow(engine, mouse, hovered);
            long sceneLook = renderer.Signature(engine.Scene!, hovered, keyboard.Focus.Focused);
            bool shot = Screenshot is not null && engine.Time >= options.After;
            bool changed = NeedsPresent(sceneLook, renderer);   // asked every frame, a screenshot's too: it notes what changed since the last one
            var frame = shot || changed ? Draw(view, renderer, cache) : FrameDrawing.None;
            frameStats?.Add(start, Stopwatch.GetTimestamp(), frame);
            if (shot && !SaveScreenshot(Screenshot!))
                return 1;
            if (frame == FrameDrawing.None)
                Raylib.PollInputEvents();   // what presenting does besides: every frame reads the input once
            else
                Present();
            if (frames == 0 && frameStats is not null)
                Console.Out.WriteLine("first frame presented");   // the cold-start figure waits for this line
            if (shot || ++frames == options.Frames)
                break;
            if (frames == 1)
                sound.Open(engine, frameZero, pressToSound);
            FramePacer.WaitForNextFrame(start);
        }
        return 0;
    }

    /// <summary>True when something on screen may differ from the last presented frame.</summary>
    private bool NeedsPresent(long sceneLook, SceneRenderer renderer)
    {
        long overlay = HashCode.Combine(renderer.OverlaySignature(engine.Scene!, engine.Adverts, Notice, interstitial.CloseFocused), recording.Notice, reload?.Problems, TakeMeter.Signature(takes.Listening), drag.Now);
        // The row lists stand in their own places, so that a subtitle fading in is drawn there alone, as a moving part is.
        long rows = renderer.RowsSignature(engine.Scene!);
        return screenChange.NeedsPresent(HashCode.Combine(sceneLook, rows), overlay, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private void Input(Vector2 mouse, long timestamp)
    {
        clicked = false;
        if (engine.Frame == 0)
            frameZero = Stopwatch.GetTimestamp();
        player?.Step();
        interstitial.Settle(engine);
        if (engine.Adverts.Showing is not null)
        {
            hovered = null;
            clicked |= interstitial.Read(engine, mouse);
            keyboard.LetGo(engine);
        }
        else
            PointerInput(mouse);
        recording.AfterInput();
        takes.AfterInput();
        drops.Take();
    }

    /// <summary>A press is a click when released over the button it went down on (the engine's pointer protocol).</summary>
    private void PointerInput(Vector2 mouse)
    {
        // The button under a still pointer changes only with the scene: it is looked for again then.
        var scene = engine.Scene!;
        if ((mouse, scene, scene.Changes) != hoveredAt)
            (hovered, hoveredAt) = (scene.ButtonAt(mouse.X, mouse.Y), (mouse, scene, scene.Changes));
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && hovered is not null)
            clicked |= engine.PointerDown(hovered);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left) && engine.Input.Held is not null)
        {
            engine.PointerUp(hovered);
            clicked = true;
        }
        keyboard.Read(engine);
        if (KeyPresses.WentDown(KeyboardKey.Escape))
            interstitial.Back(engine);
    }

    /// <summary>For --frame-stats: the cues that a press of this frame started.</summary>
    private void MarkPressSounds(long pressTimestamp)
    {
        if (pressToSound is null || !sound.IsOpen)
            return;
        long now = engine.Mixer.NowSample;
        engine.Mixer.Sounding(sounding);
        foreach (var voice in sounding)
            if (voice.StartSample == now && voice.Cue.Clip.Length > 0)
                pressToSound.Pressed(voice.StartSample, pressTimestamp);
    }

    private readonly FrameArea frameArea = new();
    private FramePlan plan;

    /// <summary>
    /// Draws the frame: the kept canvas (drawn anew when it changed), the moving objects over it,
    /// then the overlay. Where the drawn buffer is kept from frame to frame and only moving objects
    /// changed, all of it is drawn only inside the box where they were and are.
    /// </summary>
    private FrameDrawing Draw(CanvasView view, SceneRenderer renderer, CanvasCache cache)
    {
        var scene = engine.Scene!;
        int width = (int)Math.Round(CanvasView.Width * view.Scale), height = (int)Math.Round(CanvasView.Height * view.Scale);
        bool redraw = cache.NeedsRedraw(renderer.UnderlaySignature, width, height);
        if (redraw)
        {
            cache.BeginRedraw(view.Scale);
            renderer.DrawScene(scene, view.Scale);
            cache.EndRedraw();
        }
        // While parts move, what is drawn over them is kept apart, so that only the moving part is drawn each frame.
        bool redrawOver = renderer.HasOver && over.NeedsRedraw(renderer.OverSignature, width, height);
        if (redrawOver)
        {
            over.BeginRedraw(view.Scale);
            renderer.DrawOver(scene, view.Scale);
            over.EndRedraw();
            overBoxes.Clear();
            for (int i = 0; i < renderer.OverBoxes.Count; i++)
                overBoxes.Add(FrameArea.OnWindow(renderer.OverBoxes[i], view));
        }
        plan = frameArea.Next(DrawnExtent.Union(renderer.LiveArea(scene), renderer.ChangedRows), view, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(),
            redraw || redrawOver || renderer.LiveStillChanged || screenChange.AroundChanged, RegionPresenter.Available);
        var (_, inPart, area) = plan;
        var offset = new Vector2(MathF.Round(view.Offset.X), MathF.Round(view.Offset.Y));
        var clip = inPart ? area : new Rectangle(offset, width, height);
        Raylib.BeginDrawing();
        // Only the bars are not covered by the canvas; clearing a whole window costs a software renderer as much as a bare window's frame.
        if (!inPart && (offset != Vector2.Zero || width != Raylib.GetScreenWidth() || height != Raylib.GetScreenHeight()))
            Raylib.ClearBackground(Color.Black);
        Clip(clip);
        cache.Present(offset);
        Raylib.BeginMode2D(new Camera2D { Offset = offset, Zoom = view.Scale });
        if (renderer.HasMoving)
        {
            renderer.DrawLive(scene, view.Scale);
            if (renderer.HasOver)
            {
                Raylib.EndMode2D();
                PresentOver(offset, clip);
                Raylib.BeginMode2D(new Camera2D { Offset = offset, Zoom = view.Scale });
            }
        }
        if (drag.Now is { } carried)
            renderer.DrawCarried(carried);
        renderer.DrawOverlay(scene, engine.Adverts, Notice, interstitial.CloseFocused);
        toast.Draw(recording.Notice);
        meter.Draw(scene, takes.Listening);
        if (reload is { Problems.Count: > 0 })
            renderer.DrawProblems(reload.Problems);
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
        return inPart ? FrameDrawing.Part : redraw || renderer.IsAnimating ? FrameDrawing.Scene : FrameDrawing.Cached;
    }

    /// <summary>Where the kept canvas over the moving part has something, in window pixels, each place once.</summary>
    private readonly BoxSet overBoxes = new();

    /// <summary>The kept canvas over the moving part, laid down only where it has something: elsewhere it is clear, and blending it there costs a pass for nothing.</summary>
    private void PresentOver(Vector2 offset, Rectangle clip)
    {
        for (int i = 0; i < overBoxes.Count; i++)
            if (FrameArea.Within(overBoxes[i], clip) is { Width: > 0 } part)
            {
                Clip(part);
                over.Present(offset);
            }
        Clip(clip);
    }

    private static void Clip(Rectangle r) => Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);

    /// <summary>Hands the drawn frame to the screen as planned: by a swap, or the part drawn by a copy that keeps the drawn buffer.</summary>
    private void Present()
    {
        if (plan.Swap)
        {
            Raylib.EndDrawing();
            return;
        }
        if (plan.Area.Width > 0)
            RegionPresenter.Present((int)plan.Area.X, (int)plan.Area.Y, (int)plan.Area.Width, (int)plan.Area.Height);
        Raylib.PollInputEvents();
    }

    /// <summary>The notice shown at the bottom: what a pack dropped a moment ago came to, else the audio device's, else the one from the start (the recorder's shows in the top bar).</summary>
    private string? Notice => drops.Notice ?? sound.Notice ?? startNotice;

    private bool SaveScreenshot(OutputFile file)
    {
        var image = Raylib.LoadImageFromScreen();
        var bytes = file.Shown.EndsWith(".bmp", StringComparison.OrdinalIgnoreCase) ? BmpImage.Encode(image) : PngImage.Encode(image);
        string? problem = bytes is not null ? file.WriteBytes(bytes) : "the picture could not be made";
        Raylib.UnloadImage(image);
        if (problem is not null)
            errorOutput.WriteLine(Echo.Line($"--screenshot {file.Shown}: {problem}"));
        return problem is null;
    }
}
