namespace Sward.Bench;

/// <summary>Measured figures. `engine` runs the engine's benchmarks; `field` the grass field at scale.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 1 && args[0] == "field")
        {
            FieldBench.Run(Console.Out);
            return 0;
        }
        if (args.Length == 0 || args[0] != "engine")
        {
            Console.Error.WriteLine("usage: Sward.Bench engine|field");
            return 2;
        }
        PhysicsBench.Run(Console.Out);
        FrameBench.Run(Console.Out);
        StoreBench.Run(Console.Out);
        GameFrameBench.Run(Console.Out);
        return 0;
    }
}
