namespace Sward.Bench;

/// <summary>Measured figures. `engine` runs the engine's benchmarks, `world` the mowing world's, `field` the grass field at scale; `fuzz` feeds generated inputs to the readers of data.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 1 && args[0] == "fuzz") return FuzzBench.Run(Console.Out);
        if (args.Length == 1 && args[0] == "world") return RunWorld();
        if (args.Length == 1 && args[0] == "field") return FieldBench.Run(Console.Out);
        if (args.Length == 0 || args[0] != "engine")
        {
            Console.Error.WriteLine("usage: Sward.Bench engine | world | field | fuzz");
            return 2;
        }
        PhysicsBench.Run(Console.Out);
        FrameBench.Run(Console.Out);
        StoreBench.Run(Console.Out);
        StoreLockBench.Run(Console.Out);
        GameFrameBench.Run(Console.Out);
        return 0;
    }

    private static int RunWorld()
    {
        WorldBench.Run(Console.Out);
        return 0;
    }
}
