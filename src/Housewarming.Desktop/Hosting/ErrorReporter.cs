using Housewarming.Engine;

namespace Housewarming.Desktop.Hosting;

/// <summary>
/// The world's error handler in the desktop program: logs the fault with where it happened and lets
/// the game go on. A fault that repeats every frame is logged a few times, then only counted.
/// </summary>
public sealed class ErrorReporter(EngineLog log)
{
    public const int RepeatsLogged = 3;

    readonly Dictionary<(string Context, string Type, string Message), int> counts = new();

    public void Report(Exception exception, string context)
    {
        var key = (context, exception.GetType().FullName ?? "", exception.Message);
        counts.TryGetValue(key, out int seen);
        counts[key] = ++seen;
        if (seen < RepeatsLogged) log.Write($"Error in {context}: {exception}", LogSeverity.Error);
        else if (seen == RepeatsLogged) log.Write($"Error in {context}: {exception}{Environment.NewLine}(this error repeats; further copies are not logged)", LogSeverity.Error);
    }
}
