namespace Tarvex.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Tarvex desktop host: not wired yet.");
        return args.Length == 0 ? 0 : 0;
    }
}
