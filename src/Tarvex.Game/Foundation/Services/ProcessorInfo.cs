using System.Globalization;

namespace Tarvex;

/// <summary>
/// The device's processor frequency in MHz, which decides whether the menu screens show their particle
/// decorations. Read once from /sys or /proc; 0 where neither says. A run can set its own value (tests).
/// </summary>
public static class ProcessorInfo
{
    /// <summary>Above this many MHz the decorations are shown.</summary>
    public const int FastThreshold = 1800;

    private static readonly Lazy<int> s_device = new(ReadDevice);
    private static readonly RuntimeLocal<int?> s_override = new();

    public static int FrequencyMHz
    {
        get => s_override.Value ?? s_device.Value;
        set => s_override.Value = value;
    }

    public static bool IsFast => FrequencyMHz > FastThreshold;

    /// <summary>Switches every decoration on when the processor is fast; otherwise they stay as the scene made them.</summary>
    public static void ShowParticles(IEnumerable<GameObject?>? particles)
    {
        if (particles is null || !IsFast) return;
        foreach (var p in particles)
            if (p != null) p.SetActive(true);
    }

    private static int ReadDevice()
    {
        try
        {
            // kHz; the highest the first core can run at
            const string MaxFreq = "/sys/devices/system/cpu/cpu0/cpufreq/cpuinfo_max_freq";
            if (File.Exists(MaxFreq) && int.TryParse(File.ReadAllText(MaxFreq).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int khz))
                return khz / 1000;
            const string CpuInfo = "/proc/cpuinfo";
            if (File.Exists(CpuInfo))
            {
                foreach (var line in File.ReadLines(CpuInfo))
                {
                    if (!line.StartsWith("cpu MHz", StringComparison.Ordinal)) continue;
                    int colon = line.IndexOf(':', StringComparison.Ordinal);
                    if (colon > 0 && double.TryParse(line[(colon + 1)..].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out double mhz))
                        return (int)mhz;
                }
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return 0;
    }
}
