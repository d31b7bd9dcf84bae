/*
 * Picks a runner from the first argument and hands it the arguments after that word. With no
 * argument or an unknown one, the whole list goes to BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;

namespace Gloomhall.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == FrameTiming.Command)
        {
            FrameTiming.Run(args[1..]);
            return 0;
        }
        if (args.Length > 0 && args[0] == LevelTourTiming.Command)
        {
            LevelTourTiming.Run(args[1..]);
            return 0;
        }
        // The level is fixed here, so a following word is not read as a level name.
        if (args.Length > 0 && args[0] == LevelTourTiming.MansionCommand)
        {
            LevelTourTiming.Run(args[1..], "Mansion");
            return 0;
        }
        // Soak's result becomes the process exit code; the other branches return 0.
        if (args.Length > 0 && args[0] == Soak.Command)
        {
            return Soak.Run(args[1..]);
        }
        if (args.Length > 0 && args[0] == WholeRunTiming.Command)
        {
            WholeRunTiming.Run(args[1..]);
            return 0;
        }
        if (args.Length > 0 && args[0] == LevelLoadSlices.Command)
        {
            LevelLoadSlices.Run(args[1..]);
            return 0;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
