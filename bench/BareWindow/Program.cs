using Raylib_cs;

// The yardstick for the app's cold start: a bare Raylib window of the same size and flags that
// presents one cleared frame, says so on standard output and closes, as `BeltSim --frames 1
// --frame-stats` does with the menu.
Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(1280, 720, "Bare window");
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.Black);
Raylib.EndDrawing();
Console.Out.WriteLine("first frame presented");
Raylib.CloseWindow();
