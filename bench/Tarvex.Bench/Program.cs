using BenchmarkDotNet.Running;

namespace Tarvex.Bench;

public static class Program
{
    // With no arguments the switcher would stop at a prompt; run everything instead.
    private static readonly string[] s_all = ["--filter", "*"];

    public static void Main(string[] args)
        => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args.Length == 0 ? s_all : args);
}
