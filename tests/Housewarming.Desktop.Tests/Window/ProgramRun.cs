/*
 * Starts the built program through the dotnet host, waits for it to end and returns its exit code
 * with everything it printed. A run that outlasts the limit is killed and reported as a
 * TimeoutException, so a caller holding a ProgramRun knows the process exited by itself.
 */
using System.Diagnostics;

namespace Housewarming.Desktop.Tests.Window;

/// <summary>The built program run as a separate process, as a player would start it.</summary>
public sealed record ProgramRun(int ExitCode, string Output, string Errors)
{
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    public static ProgramRun Start(params string[] args) => StartIn(Environment.CurrentDirectory, args);

    public static ProgramRun StartIn(string workingDirectory, params string[] args)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            WorkingDirectory = workingDirectory,
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Housewarming.dll"));
        foreach (var arg in args) info.ArgumentList.Add(arg);

        using var process = Process.Start(info) ?? throw new InvalidOperationException("The program did not start.");
        process.StandardInput.Close();
        // Both streams are drained while the program runs; if they were read only after the wait,
        // a full pipe could block the program until the limit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The program did not finish within {Limit.TotalSeconds} s: {string.Join(' ', args)}");
        }
        return new ProgramRun(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>
    /// Tests pass this as their assertion message, so a failed run shows its own output.
    /// </summary>
    public override string ToString() => $"exit {ExitCode}\nstdout:\n{Output}\nstderr:\n{Errors}";
}
