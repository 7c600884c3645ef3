namespace Housewarming.Engine;

/// <summary>How much a log line matters to someone watching the terminal; the log file keeps every line.</summary>
public enum LogSeverity
{
    /// <summary>What the game did: state changes, counters, the diagnostic lines its rules give.</summary>
    Info,
    /// <summary>Nothing is wrong, but the player should see it: where the game started and keeps its data.</summary>
    Notice,
    /// <summary>Something is missing or set up wrongly, and the game goes on without it.</summary>
    Warning,
    /// <summary>A fault: code that threw, progress that could not be saved.</summary>
    Error,
}

/// <summary>
/// The engine log: plain lines without levels in their text. Each line carries a severity beside it
/// (info unless the writer says otherwise), so the desktop program can keep the terminal to what matters
/// while its log file keeps everything. Scripts and tests listen to <see cref="LineWritten"/>.
/// </summary>
public sealed class EngineLog
{
    /// <summary>Every line, whatever its severity.</summary>
    public event Action<string>? LineWritten;

    /// <summary>Every line with its severity.</summary>
    public event Action<string, LogSeverity>? Written;

    public void Write(string line, LogSeverity severity = LogSeverity.Info)
    {
        LineWritten?.Invoke(line);
        Written?.Invoke(line, severity);
    }

    public void Warn(string line) => Write(line, LogSeverity.Warning);
}
