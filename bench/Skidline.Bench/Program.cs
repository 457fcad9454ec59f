/*
 * Chooses a kill-test half, the soak or the benchmarks from the first argument together with the
 * argument count. The first two return their own exit status; arguments matching neither go to
 * BenchmarkDotNet's switcher, followed by status 0.
 */
using System.Globalization;

using BenchmarkDotNet.Running;
using Skidline.Bench.KillTest;
using Skidline.Bench.Soak;

namespace Skidline.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == "killtest-write")
            return SaveWriter.Write(args[1]);
        if (args.Length == 3 && args[0] == "killtest-verify")
            return SaveWriter.Verify(args[1], int.Parse(args[2], CultureInfo.InvariantCulture));
        if (args.Length is 1 or 2 && args[0] == "soak")
            return SoakRun.Run(args.Length == 2 ? float.Parse(args[1], CultureInfo.InvariantCulture) : 20f, Console.Out);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
