using System.Numerics;
using Raylib_cs;

// Opens a window, loads a TTF font and presents frames: with --frames 1 it measures start-up to the
// first presented frame; with --scene it draws primitives like the gallery's (rounded rectangles,
// gradients, rings, circles, triangles, text) so a frame's cost can be compared.
var frames = 1;
var scene = false;
var uncapped = false;
string? font = null;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--frames": frames = int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture); break;
        case "--scene": scene = true; break;
        case "--uncapped": uncapped = true; break;
        case "--font": font = args[++i]; break;
        default: return 2;
    }
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (uncapped ? 0 : ConfigFlags.VSyncHint));
Raylib.InitWindow(540, 960, "Bare raylib");
if (!uncapped)
    Raylib.SetTargetFPS(60);
var codepoints = Enumerable.Range(0x20, 0x5F).Concat(Enumerable.Range(0xA0, 0x1E0)).ToArray();
var ttf = font != null ? Raylib.LoadFontEx(font, 64, codepoints, codepoints.Length) : Raylib.GetFontDefault();
var dark = new Color(43, 62, 102, 255);
long first = 0;
for (var f = 0; f < frames; f++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(dark);
    if (scene)
        DrawScene(ttf, (float)Raylib.GetTime());
    else
        Raylib.DrawTextEx(ttf, "Veltrane Words", new Vector2(40, 40), 32, 0, Color.White);
    Raylib.EndDrawing();
    if (f == 0)
    {
        ReportFirstFrame();
        first = System.Diagnostics.Stopwatch.GetTimestamp();
    }
}

if (frames > 1)
    Console.Error.WriteLine($"Frames: {frames}, {System.Diagnostics.Stopwatch.GetElapsedTime(first).TotalMilliseconds / (frames - 1):F2} ms from one presented frame to the next");

Raylib.CloseWindow();
return 0;

// The same figure the game logs at its first frame, measured the same way.
static void ReportFirstFrame()
{
    // The moment first: looking up the process's start takes milliseconds of its own.
    var now = TimeProvider.System.GetUtcNow();
    using var self = System.Diagnostics.Process.GetCurrentProcess();
    var age = now - self.StartTime.ToUniversalTime();
    Console.Error.WriteLine($"Start-up: first frame presented {age.TotalMilliseconds:F0} ms after the process started");
}

static void DrawScene(Font font, float t)
{
    // About what the gallery draws: 63 rounded or gradient panels, 82 text runs, rings, fills, a mesh line, particles.
    Raylib.DrawRectangleGradientV(0, 0, 540, 960, new Color(62, 143, 230, 255), new Color(207, 246, 226, 255));
    for (var i = 0; i < 63; i++)
    {
        var x = 20 + i % 3 * 170;
        var y = 90 + i / 3 * 28 % 820;
        Raylib.DrawRectangleRounded(new Rectangle(x, y, 150, 40), 0.5f, 8, new Color(92, 196, 169, 255));
    }

    for (var i = 0; i < 82; i++)
        Raylib.DrawTextEx(font, "Row 12 · Ελληνικά · строка", new Vector2(30 + i % 2 * 250, 100 + i * 13 % 800), 20, 0, Color.White);
    Raylib.DrawRing(new Vector2(350, 480), 40, 50, 0, 360, 48, Color.White);
    Raylib.DrawCircleSector(new Vector2(350, 480), 38, -90, -90 + 360 * (t % 1), 48, Color.Gold);
    for (var i = 0; i < 48; i++)
    {
        var a = new Vector2(20 + i * 10.4f, 760 + 30 * MathF.Sin(i * 0.35f + t));
        var b = new Vector2(20 + (i + 1) * 10.4f, 760 + 30 * MathF.Sin((i + 1) * 0.35f + t));
        Raylib.DrawLineEx(a, b, 9, Color.Orange);
    }

    for (var i = 0; i < 80; i++)
        Raylib.DrawCircleV(new Vector2(40 + i * 37 % 460, 850 + i * 17 % 100), 6, new Color(255, 226, 122, 200));
}
