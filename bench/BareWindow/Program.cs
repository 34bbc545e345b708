using Raylib_cs;

// The yardstick for the app's cold start: a bare Raylib window of the same size and flags that
// presents one cleared frame and closes, as `BeltSim --frames 1` does with the menu.
Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(1280, 720, "Bare window");
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.Black);
Raylib.EndDrawing();
Raylib.CloseWindow();
