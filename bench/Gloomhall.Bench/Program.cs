using BenchmarkDotNet.Running;

namespace Gloomhall.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == FrameTiming.Command)
        {
            FrameTiming.Run(args[1..]);
            return;
        }
        if (args.Length > 0 && args[0] == MansionTourTiming.Command)
        {
            MansionTourTiming.Run(args[1..]);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
