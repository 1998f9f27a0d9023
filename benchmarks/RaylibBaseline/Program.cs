using Raylib_cs;

namespace Pelloria.Benchmarks.RaylibBaseline;

/// <summary>
/// Opens a resizable 540 x 960 window (the 720 x 1280 portrait screen at three quarters), draws
/// one frame and exits: what any Raylib-cs program pays before its first picture. The game's own
/// first frame is measured against it (see the start-up measurement in the report of the backend).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        int width = 540, height = 960;
        if (args.Length == 2 && int.TryParse(args[0], out int w) && int.TryParse(args[1], out int h))
            (width, height) = (w, h);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, "Raylib baseline");
        if (!Raylib.IsWindowReady())
            return 1;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(255, 243, 223, 255));
        Raylib.DrawRectangle(width / 8, height / 8, width * 3 / 4, height * 3 / 4, new Color(185, 105, 47, 255));
        Raylib.EndDrawing();
        Raylib.CloseWindow();
        return 0;
    }
}
