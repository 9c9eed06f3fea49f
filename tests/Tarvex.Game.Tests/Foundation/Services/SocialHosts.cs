using Tarvex.Engine;
using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Foundation.Services;

/// <summary>A user data folder for one test, removed afterwards.</summary>
public sealed class ServiceDataDir : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tarvex-svc-" + Guid.NewGuid().ToString("N"));

    public string SlotFile => System.IO.Path.Combine(Path, SocialLocalService.SlotFolder, CloudDataManager.m_saveFileName);

    public string GamesFile => System.IO.Path.Combine(Path, SocialLocalService.FileName);

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, true);
    }
}

public static class ServiceHosts
{
    /// <summary>A headless run over <paramref name="dataDir"/> with the record and service templates and an empty scene.</summary>
    public static HeadlessHost Open(string? dataDir)
    {
        var host = new HeadlessHost(1, dataDir);
        Tarvex.Content.ManagerContent.Register(host.Runtime);
        Tarvex.Content.Services.ServicesContent.RegisterManagers(host.Runtime);
        host.Runtime.Scenes.Register("Test", () => { });
        host.LoadScene("Test");
        return host;
    }

    /// <summary>Makes the games-service manager and signs in, stepping the frame the answer takes.</summary>
    public static SocialServiceManager SignedIn(this HeadlessHost host, bool fail = false)
    {
        SocialServiceManager.Create();
        var m = SocialServiceManager.INSTANCE!;
        m.SignInFails = fail;
        m.Login(null);
        host.Step();
        return m;
    }
}

/// <summary>A device clock that starts at a given local time and runs with the engine's real time.</summary>
public sealed class RunningClock(DateTimeOffset start) : ISaleTimeClock
{
    public DateTimeOffset Now => start + TimeSpan.FromSeconds(Time.RealtimeSinceStartup);

    public static RunningClock At(int hour, int minute, int second = 0) => new(Local(hour, minute, second));

    /// <summary>A local time of the test day, in a zone nine hours ahead of universal time.</summary>
    public static DateTimeOffset Local(int hour, int minute, int second = 0)
        => new(2024, 5, 14, hour, minute, second, TimeSpan.FromHours(9));
}
