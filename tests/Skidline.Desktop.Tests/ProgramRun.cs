using System.Diagnostics;

namespace Skidline.Desktop.Tests;

/// <summary>
/// The program run as a player's shell runs it: its own process (so tests share nothing and run
/// in parallel), a fresh data folder unless the arguments give one, its exit status and both streams.
/// </summary>
public sealed record ProgramRun(int Status, string Out, string Error)
{
    private static readonly string Program = Path.Combine(AppContext.BaseDirectory, "Skidline.Desktop.dll");

    /// <summary>The error stream's lines, without blank ones.</summary>
    public string[] ErrorLines => Error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public static ProgramRun Start(params string[] args)
    {
        var data = Path.Combine(Path.GetTempPath(), "skidline-cli-" + Guid.NewGuid().ToString("N"));
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Program);
        if (!args.Contains("--data-dir"))
        {
            start.ArgumentList.Add("--data-dir");
            start.ArgumentList.Add(data);
        }
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        try
        {
            using var process = Process.Start(start)!;
            var error = process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return new ProgramRun(process.ExitCode, output, error.Result);
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }
}
