using System.Diagnostics;
using System.Numerics;
using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;
using Raylib_cs;

namespace BeltSim.Window;

/// <summary>
/// The frame loop of the window: input into the engine's input phase, one engine frame on the
/// real clock, then the drawing of the scene fitted into the window. The audio device opens once
/// the first frame is on screen, so the menu shows as early as it can.
/// </summary>
internal sealed class WindowApp(Func<Engine> makeEngine, IClipSource clips, WindowOptions options, TextWriter errorOutput)
{
    public const string SilentNotice = "No audio device: silent";

    private readonly PressToSound? pressToSound = options.FrameStats ? new PressToSound() : null;
    private readonly FrameStats? frameStats = options.FrameStats ? new FrameStats() : null;
    private AudioOutput? audio;
    private string? notice;
    private readonly KeyboardInput keyboard = new();
    private SceneObject? hovered;
    private SceneObject? pressed;
    private bool clicked;
    private long frameZero;
    private Engine engine = null!;

    public int Run(string firstScene)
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
        });
        Raylib.SetTraceLogLevel(options.Log ? TraceLogLevel.Info : TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow((int)CanvasView.Width, (int)CanvasView.Height, "Belt Simulator");
        if (!Raylib.IsWindowReady())
        {
            string display = Environment.GetEnvironmentVariable("DISPLAY") ?? Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") ?? "";
            errorOutput.WriteLine($"no display: the window could not open on display '{display}'");
            opening.Wait();
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowSize.Smallest.Width, WindowSize.Smallest.Height);
        ScreenMode.Open(options.Size, options.FullScreen);
        Raylib.SetTargetFPS(60);
        font.Open();
        var cache = new CanvasCache();
        PictureFolder? pictures = null;
        try
        {
            opening.Wait();
            pictures = PictureFolder.From(options.PicturesDirectory ?? Environment.GetEnvironmentVariable("BELTSIM_PICTURES"), engine.Log);
            return Loop(network, font, new SceneRenderer(new Painter(font), pictures), cache);
        }
        finally
        {
            audio?.Dispose();
            cache.Dispose();
            pictures?.Dispose();
            font.Dispose();
            Raylib.CloseWindow();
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

    private int Loop(NetworkWatch network, WindowFont font, SceneRenderer renderer, CanvasCache cache)
    {
        long frames = 0;
        while (!Raylib.WindowShouldClose() && !engine.HasQuit)
        {
            long start = Stopwatch.GetTimestamp();
            var view = CanvasView.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var mouse = view.ToCanvas(Raylib.GetMousePosition());
            engine.RunFrame(() =>
            {
                engine.Network.Reachable = network.Reachable;
                Input(mouse, start);
            });
            audio?.Calibrate();
            ScreenMode.Follow();
            if (clicked)
                MarkPressSounds(start);
            if (engine.HasQuit)
                break;
            font.Follow(view.Scale);
            bool redrew = Draw(view, renderer, cache);
            frameStats?.Add(start, Stopwatch.GetTimestamp(), redrew);
            bool shot = options.Screenshot is not null && engine.Time >= options.After;
            if (shot && !SaveScreenshot(options.Screenshot!))
                return 1;
            Raylib.EndDrawing();
            if (frames == 0 && frameStats is not null)
                Console.Out.WriteLine("first frame presented");   // the cold-start figure waits for this line
            if (shot || ++frames == options.Frames)
                break;
            if (frames == 1)
                OpenAudio();
        }
        return 0;
    }

    private void Input(Vector2 mouse, long timestamp)
    {
        clicked = false;
        if (engine.Frame == 0)
            frameZero = Stopwatch.GetTimestamp();
        var scene = engine.Scene!;
        if (pressed is not null && pressed.Scene != scene)
            pressed = null;
        if (engine.Adverts.Showing is not null)
        {
            // An interstitial covers the window: only its close button (or Escape) answers.
            hovered = null;
            bool onClose = Raylib.CheckCollisionPointRec(mouse, SceneRenderer.InterstitialClose);
            if ((Raylib.IsMouseButtonPressed(MouseButton.Left) && onClose) || Raylib.IsKeyPressed(KeyboardKey.Escape))
                engine.Adverts.CloseInterstitial();
            keyboard.LetGo(engine);
            return;
        }
        hovered = scene.ButtonAt(mouse.X, mouse.Y);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && hovered is not null)
        {
            pressed = hovered;
            engine.PointerDown(pressed);
            clicked = true;
        }
        if (Raylib.IsMouseButtonReleased(MouseButton.Left) && pressed is not null)
        {
            var target = pressed;
            pressed = null;
            engine.PointerUp(target);
            if (hovered == target && target.ActiveInScene)
                target.Button!.Click();
            clicked = true;
        }
        keyboard.Read(engine);
        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
            engine.PressBack();
    }

    /// <summary>For --frame-stats: the cues that a press of this frame started.</summary>
    private void MarkPressSounds(long pressTimestamp)
    {
        if (pressToSound is null || audio is null)
            return;
        long now = engine.Mixer.NowSample;
        foreach (var voice in engine.Mixer.Voices)
            if (voice.StartSample == now && voice.Cue.Clip.Length > 0)
                pressToSound.Pressed(voice.StartSample, pressTimestamp);
    }

    /// <summary>Draws the frame; true when the scene's objects were drawn anew.</summary>
    private bool Draw(CanvasView view, SceneRenderer renderer, CanvasCache cache)
    {
        var scene = engine.Scene!;
        int width = (int)Math.Round(CanvasView.Width * view.Scale), height = (int)Math.Round(CanvasView.Height * view.Scale);
        var focused = keyboard.Focus.Focused;
        bool redraw = cache.NeedsRedraw(renderer.Signature(scene, hovered, focused), width, height);
        if (redraw)
        {
            cache.BeginRedraw(view.Scale);
            renderer.DrawScene(scene, hovered, view.Scale, focused);
            cache.EndRedraw();
        }
        var offset = new Vector2(MathF.Round(view.Offset.X), MathF.Round(view.Offset.Y));
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        cache.Present(offset);
        Raylib.BeginScissorMode((int)offset.X, (int)offset.Y, width, height);
        Raylib.BeginMode2D(new Camera2D { Offset = offset, Zoom = view.Scale });
        renderer.DrawOverlay(scene, engine.Adverts, notice);
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
        return redraw;
    }

    private void OpenAudio()
    {
        audio = AudioOutput.TryOpen(engine, frameZero, pressToSound, quietAlsa: !options.Log);
        if (audio is null)
        {
            notice = SilentNotice;
            engine.Log(SilentNotice);
        }
    }

    private bool SaveScreenshot(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        var image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!saved)
            errorOutput.WriteLine($"could not save the screenshot to '{path}'");
        return saved;
    }
}
