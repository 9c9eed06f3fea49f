using Raylib_cs;
using Tarvex.Engine;
using Tarvex.Engine.Storage;

namespace Tarvex.Desktop;

public static class Program
{
    private const float MaxFrameTime = 0.1f;
    private const int FrameCap = 30;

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

    private static int Run(DesktopOptions options)
    {
        string dataDirectory = options.DataDirectory ?? PreferenceStore.DefaultDataDirectory();
        var clock = new FrameClock(options.Uncapped ? 0 : FrameCap);
        using var log = new DesktopLog(dataDirectory, options.Verbose, () => clock.Seconds);
        RaylibLog.Install(log);
        var render = new RaylibRenderBackend();
        var audio = new Audio.RaylibAudioBackend();
        var runtime = new EngineRuntime(new RuntimeOptions
        {
#pragma warning disable RS0030 // the host seeds each run once; game code draws from the engine's Random
            Seed = options.Seed ?? Environment.TickCount,
#pragma warning restore RS0030
            DataDirectory = dataDirectory,
            RenderBackend = render,
            AudioBackend = audio,
            LogToConsole = false,
        });
        // what the runtime said while it was being made, then everything after
        foreach (var line in runtime.Log.Entries) log.Write(line);
        runtime.Log.Logged += log.Write;
        using var scope = runtime.MakeCurrent();
        runtime.Log.KeepLimit = 500;
        if (log.HasFile) Debug.Log($"Log file: {log.Path}");
        render.FindFont();
        if (render.FontPath is not null) Debug.Log($"Font: {render.FontPath}");
        audio.Open();

        GameSetup.Register(runtime);
        if (options.Stage is int stage) BattleLaunch.Stage = stage;
        if (options.Mode is not null) BattleLaunch.Mode = Enum.Parse<eModeType>(options.Mode);
        string scene = options.Scene ?? GameSetup.FirstScene;
        if (!runtime.Scenes.IsRegistered(scene))
        {
            Console.Error.WriteLine($"Tarvex: no scene named '{scene}'. Registered: {string.Join(", ", runtime.Scenes.RegisteredNames.Order())}");
            return 2;
        }
        render.AddCodepoints(GameTexts.All());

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
            // the frame clock paces frames itself, so that its figures leave the wait out
            Raylib.SetTargetFPS(0);
            Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key
            render.Start();
            if (!MouseButtonHook.TryInstall(out var why)) Debug.Log($"Mouse: button state polled once a frame ({why}); a click shorter than a frame may be missed.");
            runtime.Scenes.LoadNow(scene);

            var input = new DesktopInput();
            int frames = 0;
            while (!Raylib.WindowShouldClose())
            {
                float dt = Math.Clamp(clock.BeginFrame(), 0f, MaxFrameTime);
                input.Feed(runtime.Input, render.Box);
                runtime.Frame(dt);
                render.ShowFrame();
                clock.EndFrame();
                frames++;
                if (runtime.QuitRequested) break;
                if (options.Frames is int n && frames >= n) break;
            }

            Debug.Log(clock.Summary());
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
