using Raylib_cs;
using Tarvex.Engine;
using Tarvex.Engine.Audio;
using Tarvex.Engine.Storage;

namespace Tarvex.Desktop;

public static class Program
{
    private const float MaxFrameTime = 0.1f;

    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"Tarvex: {error}");
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }
        // without a display Raylib's window creation takes the whole process down
        var problem = DisplayCheck.Problem();
        if (problem is not null)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }
        return Run(options);
    }

    /// <summary>The audio backend; without a sound device it stays silent after one log line.</summary>
    private static IAudioBackend CreateAudioBackend() => new Audio.RaylibAudioBackend();

    private static int Run(DesktopOptions options)
    {
        RaylibLog.Install();
        var render = new RaylibRenderBackend();
        render.FindFont();
        var runtime = new EngineRuntime(new RuntimeOptions
        {
#pragma warning disable RS0030 // the host seeds each run once; game code draws from the engine's Random
            Seed = Environment.TickCount,
#pragma warning restore RS0030
            DataDirectory = options.DataDirectory ?? PreferenceStore.DefaultDataDirectory(),
            RenderBackend = render,
            AudioBackend = CreateAudioBackend(),
        });
        using var scope = runtime.MakeCurrent();
        runtime.Log.KeepLimit = 500;
        if (render.FontPath is not null) Debug.Log($"Font: {render.FontPath}");

        GameSetup.Register(runtime);
        string scene = options.Scene ?? GameSetup.FirstScene;
        if (!runtime.Scenes.IsRegistered(scene))
        {
            Console.Error.WriteLine($"Tarvex: no scene named '{scene}'. Registered: {string.Join(", ", runtime.Scenes.RegisteredNames.Order())}");
            return 2;
        }
        render.AddCodepoints(GameSetup.FixedTexts);

        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Screen.Width, Screen.Height, "Tarvex");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Tarvex: the window could not be opened (is the display reachable?).");
            return 1;
        }
        int exitCode = 0;
        try
        {
            Raylib.SetTargetFPS(30);
            Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key
            render.Start();
            runtime.Scenes.LoadNow(scene);

            var input = new DesktopInput();
            int frames = 0;
            while (!Raylib.WindowShouldClose())
            {
                input.Feed(runtime.Input, render.Box);
                float dt = Math.Clamp(Raylib.GetFrameTime(), 0f, MaxFrameTime);
                runtime.Frame(dt);
                render.ShowFrame();
                frames++;
                if (runtime.QuitRequested) break;
                if (options.Frames is int n && frames >= n) break;
            }

            if (options.ScreenshotPath is not null && !render.SaveScreenshot(options.ScreenshotPath)) exitCode = 1;
            runtime.Shutdown();
        }
        finally
        {
            render.Dispose();
            Raylib.CloseWindow();
        }
        return exitCode;
    }
}
