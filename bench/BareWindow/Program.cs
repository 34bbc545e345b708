using System.Globalization;
using System.Numerics;
using Raylib_cs;

// The yardstick for the app's window figures: a bare Raylib window of the same size and flags.
// Without arguments it presents one cleared frame, says so on standard output and closes, as
// `BeltSim --frames 1 --frame-stats` does with the menu (the cold start). With a number of
// seconds it presents a cleared frame 60 times a second for that long (the cost of a window that
// never rests); with `moving` each of those frames also moves a disc across the window (the cost
// of a window whose picture changes every frame); with WxH the window opens at that size.
//   BareWindow [SECONDS [moving] [WxH]]
double seconds = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 0;
bool moving = args.Contains("moving");
var size = args.Skip(1).FirstOrDefault(a => a.Contains('x')) is { } wh ? wh.Split('x').Select(int.Parse).ToArray() : [1280, 720];
Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(size[0], size[1], "Bare window");
Raylib.SetTargetFPS(60);
do
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    if (moving)
    {
        float x = (float)(Raylib.GetTime() * 240 % Raylib.GetScreenWidth());
        Raylib.DrawCircleV(new Vector2(x, Raylib.GetScreenHeight() / 2f), 40, Color.Red);
    }
    Raylib.EndDrawing();
    if (Raylib.GetTime() < 0.1)
        Console.Out.WriteLine("first frame presented");
}
while (Raylib.GetTime() < seconds && !Raylib.WindowShouldClose());
Raylib.CloseWindow();
