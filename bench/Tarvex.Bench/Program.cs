using BenchmarkDotNet.Running;

namespace Tarvex.Bench;

public static class Program
{
    // With no arguments the switcher would stop at a prompt; run everything instead.
    private static readonly string[] s_all = ["--filter", "*"];

    public static void Main(string[] args)
    {
        // "profile [characters] [frames] [ground]" runs the battle frame in this process, for perf record;
        // "ground" leaves the helicopters, drones and fighters out
        if (args.Length > 0 && args[0] == "profile")
        {
            int chars = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 200;
            int frames = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 3000;
            BattleFrameBench.Profile(chars, frames, !(args.Length > 3 && args[3] == "ground"));
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args.Length == 0 ? s_all : args);
    }
}
