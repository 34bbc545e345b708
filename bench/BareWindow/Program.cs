using System.Globalization;
using Raylib_cs;

// The yardstick for the app's window figures: a bare Raylib window of the same size and flags.
// Without arguments it presents one cleared frame, says so on standard output and closes, as
// `BeltSim --frames 1 --frame-stats` does with the menu (the cold start). With a number of
// seconds it presents a cleared frame 60 times a second for that long (the cost of a window that
// never rests).
Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(1280, 720, "Bare window");
double seconds = args is [var s] ? double.Parse(s, CultureInfo.InvariantCulture) : 0;
Raylib.SetTargetFPS(60);
do
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.EndDrawing();
    if (Raylib.GetTime() < 0.1)
        Console.Out.WriteLine("first frame presented");
}
while (Raylib.GetTime() < seconds && !Raylib.WindowShouldClose());
Raylib.CloseWindow();
