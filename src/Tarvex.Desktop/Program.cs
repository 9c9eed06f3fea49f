using Raylib_cs;
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Engine.Storage;

namespace Tarvex.Desktop;

public static class Program
{
    private const float MaxFrameTime = 0.1f;
    private const int FrameCap = 30;

    /// <summary>With the scripted player, the run ends this many frames after the result shows (2 s).</summary>
    public const int FramesAfterResult = 60;

    // the result window is looked for every this many frames (a search walks every object)
    private const int ResultLookFrames = 15;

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
        if (options.Headless) return RunHeadless(options);
        MallocTuning.Apply();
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

        string? scene = Prepare(runtime, options);
        if (scene is null) return 2;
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
            Open(runtime, scene, options);

            var input = new DesktopInput();
            var ending = new RunEnd(options);
            try
            {
                while (!Raylib.WindowShouldClose())
                {
                    float dt = Math.Clamp(clock.BeginFrame(), 0f, MaxFrameTime);
                    // the scripted player owns the input; the keyboard and mouse would undo its presses
                    if (!options.AutoPlay) input.Feed(runtime.Input, render.Box);
                    runtime.Frame(dt);
                    clock.EndGamePart();
                    render.ShowFrame();
                    clock.EndFrame();
                    if (clock.Frames % MallocTuning.TrimFrames == 0) MallocTuning.Trim();
                    if (clock.Frames == 1) Debug.Log(StartUpLine());
                    if (ending.AfterFrame(runtime)) break;
                }
            }
            catch (Exception e)
            {
                // counted as unhandled; the report and the log still go out
                runtime.Log.WriteException(e);
                exitCode = 1;
            }

            Debug.Log(clock.Summary());
            Debug.Log(MemorySummary());
            WriteReport(options, report => report with { FrameMsMean = clock.MeanMs, FrameMsWorst = clock.WorstMs });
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

    /// <summary>The log line that says how long the process took to show its first frame.</summary>
    public const string StartUpPrefix = "Start-up: first frame shown ";

    private static string StartUpLine()
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
#pragma warning disable RS0030 // the start-up figure is wall time since the process began
        double ms = (DateTime.Now - process.StartTime).TotalMilliseconds;
#pragma warning restore RS0030
        return StartUpPrefix + ms.ToString("0", System.Globalization.CultureInfo.InvariantCulture) + " ms after the process started";
    }

    /// <summary>A line on where the memory went, for the log at exit.</summary>
    private static string MemorySummary()
    {
        var gc = GC.GetGCMemoryInfo();
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        static string Mb(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
        return $"Memory: peak {Mb(process.PeakWorkingSet64)} MB, now {Mb(process.WorkingSet64)} MB; managed heap {Mb(gc.HeapSizeBytes)} MB " +
            $"({Mb(gc.TotalCommittedBytes)} MB committed), " +
            (System.Runtime.CompilerServices.RuntimeFeature.IsDynamicCodeSupported
                ? $"JIT code {Mb(System.Runtime.JitInfo.GetCompiledILBytes())} MB of IL in {System.Runtime.JitInfo.GetCompiledMethodCount()} methods"
                : "compiled ahead of time");
    }

    /// <summary>The same game on the headless host: no window, no display, exact 1/30 s frames as fast as they run.</summary>
    private static int RunHeadless(DesktopOptions options)
    {
        string dataDirectory = options.DataDirectory ?? PreferenceStore.DefaultDataDirectory();
        HeadlessHost? host = null;
        using var log = new DesktopLog(dataDirectory, options.Verbose, () => host is null ? 0 : host.Runtime.Time.RealTime);
#pragma warning disable RS0030 // the host seeds each run once; game code draws from the engine's Random
        int seed = options.Seed ?? Environment.TickCount;
#pragma warning restore RS0030
        host = new HeadlessHost(seed, dataDirectory, logToConsole: false);
        var runtime = host.Runtime;
        foreach (var line in runtime.Log.Entries) log.Write(line);
        runtime.Log.Logged += log.Write;
        runtime.Log.KeepLimit = 500;
        int exitCode = 0;
        try
        {
            if (log.HasFile) Debug.Log($"Log file: {log.Path}");
            Debug.Log($"Headless run, seed {seed}");
            if (options.ScreenshotPath is not null) Debug.LogWarning("--screenshot needs the window; the headless run draws no picture.");
            string? scene = Prepare(runtime, options);
            if (scene is null) return 2;
            Open(runtime, scene, options);
            var ending = new RunEnd(options);
            try
            {
                do host.Step();
                while (!ending.AfterFrame(runtime));
            }
            catch (Exception e)
            {
                runtime.Log.WriteException(e);
                exitCode = 1;
            }
            WriteReport(options, report => report);
        }
        finally
        {
            host.Dispose();
        }
        return exitCode;
    }

    /// <summary>Registers the game and the battle's launch options; the scene to open, or null (and why) when there is none of that name.</summary>
    private static string? Prepare(EngineRuntime runtime, DesktopOptions options)
    {
        using var _ = runtime.MakeCurrent();
        GameSetup.Register(runtime);
        if (options.Stage is int stage) BattleLaunch.Stage = stage;
        if (options.Mode is not null) BattleLaunch.Mode = Enum.Parse<eModeType>(options.Mode);
        // an automated run that names a stage or a mode goes straight into that battle
        bool battleRun = options.Stage is not null || options.Mode is not null;
        string scene = options.Scene ?? (battleRun ? GameSetup.BattleLaunchScene : GameSetup.FirstScene);
        if (runtime.Scenes.IsRegistered(scene)) return scene;
        Console.Error.WriteLine($"Tarvex: no scene named '{scene}'. Registered: {string.Join(", ", runtime.Scenes.RegisteredNames.Order())}");
        return null;
    }

    private static void Open(EngineRuntime runtime, string scene, DesktopOptions options)
    {
        using var _ = runtime.MakeCurrent();
        runtime.Scenes.LoadNow(scene);
        BattleReport.Begin(runtime);
        // with a frame count the scripted player replays the battle until it is reached
        // from the title the scripted player goes on through the lobby; a battle opened directly replays itself
        bool journey = IsJourney(options);
        if (options.AutoPlay) GameSetup.InstallAutoPlay(runtime, playOn: journey || options.Frames is not null, toLobby: journey);
    }

    /// <summary>Writes the report when one is asked for; a report that cannot be made still says how many exceptions there were.</summary>
    private static void WriteReport(DesktopOptions options, Func<BattleReport, BattleReport> finish)
    {
        if (options.ReportPath is null) return;
        BattleReport report;
        try
        {
            report = BattleReport.Capture();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
            var rt = EngineRuntime.CurrentOrNull;
            report = new BattleReport { Scene = "", UnhandledExceptions = rt is null ? 1 : rt.Log.ExceptionCount };
        }
        if (ReportFile.Write(options.ReportPath, finish(report).ToJson(), out var error)) Debug.Log($"Report: {Path.GetFullPath(options.ReportPath)}");
        else Debug.LogError($"The report {options.ReportPath} could not be written: {error}");
    }

    /// <summary>When a run stops: at its frame limit, when the game quits, or with the scripted player and no limit 2 s after the result.</summary>
    /// <summary>The whole game from the title: no scene, stage or mode asked for.</summary>
    private static bool IsJourney(DesktopOptions options) => options.Scene is null && options.Stage is null && options.Mode is null;

    /// <summary>
    /// When a run stops: at its frame limit, when the game quits, or with the scripted player and no limit 2 s after
    /// the result (a battle opened directly) or 2 s after the lobby, back from the first result, has run its entry (the whole game).
    /// </summary>
    private sealed class RunEnd(DesktopOptions options)
    {
        private int _frames;
        private int _afterResult = -1;
        private int _inLobby = -1;

        public bool AfterFrame(EngineRuntime runtime)
        {
            _frames++;
            if (runtime.QuitRequested) return true;
            if (options.Frames is int n && _frames >= n) return true;
            if (!options.AutoPlay || options.Frames is not null) return false;
            bool journey = IsJourney(options);
            if (_afterResult >= 0 && !journey) return ++_afterResult >= FramesAfterResult;
            if (_inLobby >= 0) return ++_inLobby >= FramesAfterResult;
            if (_frames % ResultLookFrames == 0)
            {
                using var _ = runtime.MakeCurrent();
                if (_afterResult < 0 && BattleReport.CurrentResult() != BattleReport.None) _afterResult = 0;
                else if (_afterResult >= 0 && SceneManager.GetActiveScene().Name == SceneNames.Lobby && LobbyMain.INSTANCE != null && LobbyMain.INSTANCE.EntryDone) _inLobby = 0;
            }
            return false;
        }
    }
}
