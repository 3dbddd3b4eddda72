using Raylib_cs;

// The yardstick for the game's launch time: a bare Raylib-cs program that opens a window of the same size with the
// same flags, draws one frame and quits. bench/launch.sh times it side by side with the game.
int width = 600, height = 1000;
if (args.Length == 1 && args[0].Split('x') is [var w, var h]) { width = int.Parse(w); height = int.Parse(h); }
Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
Raylib.InitWindow(width, height, "launch yardstick");
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.Black);
Raylib.DrawText("one frame", 20, 20, 20, Color.White);
Raylib.EndDrawing();
Raylib.CloseWindow();
return 0;
