using System.Diagnostics;
using System.Numerics;
using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;
using Raylib_cs;

namespace BeltSim.Window;

/// <summary>
/// The frame loop of the window: input into the engine's input phase, one engine frame on the
/// real clock, then, when something on screen changed, the drawing of the scene fitted into the
/// window; then the wait for the next frame, which a press cuts short. The audio device opens
/// once the first frame is on screen, so the menu shows as early as it can.
/// </summary>
internal sealed class WindowApp(Func<Engine> makeEngine, IClipSource clips, WindowOptions options, TextWriter errorOutput)
{
    private readonly PressToSound? pressToSound = options.FrameStats ? new PressToSound() : null;
    private readonly FrameStats? frameStats = options.FrameStats ? new FrameStats() : null;
    private readonly ScreenChange screenChange = new();
    private readonly SoundDevice sound = new(quietAlsa: !options.Log);
    private SceneObject? hovered;
    private SceneObject? pressed;
    private bool clicked;
    private long frameZero;
    private Engine engine = null!;

    public int Run(string firstScene)
    {
        var fontAtlas = Task.Run(() => FontAtlas.Rasterize(SystemFont.Find()));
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
        // No vertical sync: the frame pacer does the waiting, reading the input while it waits.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow((int)CanvasView.Width, (int)CanvasView.Height, "Belt Simulator");
        if (!Raylib.IsWindowReady())
        {
            string display = Environment.GetEnvironmentVariable("DISPLAY") ?? Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") ?? "";
            errorOutput.WriteLine($"no display: the window could not open on display '{display}'");
            opening.Wait();
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        var font = LoadFont(fontAtlas.Result);
        var cache = new CanvasCache();
        try
        {
            opening.Wait();
            return Loop(network, new SceneRenderer(new Painter(font)), cache);
        }
        finally
        {
            sound.Dispose();
            cache.Dispose();
            if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
                Raylib.UnloadFont(font);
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

    private static Font LoadFont(FontAtlas? atlas)
    {
        if (atlas is null)
            return Raylib.GetFontDefault();
        var font = atlas.Upload();
        if (font.Texture.Id == 0)
            return Raylib.GetFontDefault();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        // Raylib leaves a white 3×3 patch in the font's bottom-right corner: drawing shapes with
        // it keeps shapes and text on one texture, so a frame goes to the GPU in a few batches
        // instead of one per change between a shape and a text.
        Raylib.SetShapesTexture(font.Texture, new Rectangle(font.Texture.Width - 2, font.Texture.Height - 2, 1, 1));
        return font;
    }

    private int Loop(NetworkWatch network, SceneRenderer renderer, CanvasCache cache)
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
            sound.Watch(engine);
            if (clicked)
                MarkPressSounds(start);
            if (engine.HasQuit)
                break;
            bool shot = options.Screenshot is not null && engine.Time >= options.After;
            var frame = shot || NeedsPresent(view, renderer) ? Draw(view, renderer, cache) : FrameDrawing.None;
            frameStats?.Add(start, Stopwatch.GetTimestamp(), frame);
            if (shot && !SaveScreenshot(options.Screenshot!))
                return 1;
            if (frame == FrameDrawing.None)
                Raylib.PollInputEvents();   // what presenting does besides: every frame reads the input once
            else
                Raylib.EndDrawing();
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

    private bool NeedsPresent(CanvasView view, SceneRenderer renderer)
    {
        var scene = engine.Scene!;
        return screenChange.NeedsPresent(renderer.Signature(scene, hovered), renderer.OverlaySignature(scene, engine.Adverts, sound.Notice),
            Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), renderer.Moving);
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
        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
            engine.PressBack();
    }

    /// <summary>For --frame-stats: the cues that a press of this frame started.</summary>
    private void MarkPressSounds(long pressTimestamp)
    {
        if (pressToSound is null || !sound.IsOpen)
            return;
        long now = engine.Mixer.NowSample;
        foreach (var voice in engine.Mixer.Voices)
            if (voice.StartSample == now && voice.Cue.Clip.Length > 0)
                pressToSound.Pressed(voice.StartSample, pressTimestamp);
    }

    /// <summary>Draws the frame (presented by the caller): the scene's objects anew when they changed, else from the cache.</summary>
    private FrameDrawing Draw(CanvasView view, SceneRenderer renderer, CanvasCache cache)
    {
        var scene = engine.Scene!;
        int width = (int)Math.Round(CanvasView.Width * view.Scale), height = (int)Math.Round(CanvasView.Height * view.Scale);
        bool redraw = cache.NeedsRedraw(renderer.Signature(scene, hovered), width, height) || renderer.Moving;
        if (redraw)
        {
            cache.BeginRedraw(view.Scale);
            renderer.DrawScene(scene, hovered);
            cache.EndRedraw();
        }
        var offset = new Vector2(MathF.Round(view.Offset.X), MathF.Round(view.Offset.Y));
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        cache.Present(offset);
        Raylib.BeginScissorMode((int)offset.X, (int)offset.Y, width, height);
        Raylib.BeginMode2D(new Camera2D { Offset = offset, Zoom = view.Scale });
        renderer.DrawOverlay(scene, engine.Adverts, sound.Notice);
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
        return redraw ? FrameDrawing.Scene : FrameDrawing.Cached;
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
