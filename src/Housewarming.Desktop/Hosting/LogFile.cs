using Housewarming.Engine;

namespace Housewarming.Desktop.Hosting;

/// <summary>
/// Copies every engine log line to housewarming.log in the data folder, and to the terminal only the lines
/// a player there needs (<see cref="ReachesTerminal"/>): the start-up line, warnings and errors. The game's
/// diagnostic lines come by the hundred in a few minutes of play, and a terminal full of them hides the one
/// line that matters. The log of the run before is kept beside it as housewarming.previous.log, so a line
/// about the last start (a save set aside, say) is still there after the next one. A log file that cannot
/// be written (a full disk) is given up with one message; the game never stops over its log.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "housewarming.log";
    public const string PreviousFileName = "housewarming.previous.log";

    readonly EngineLog log;
    readonly TextWriter console;
    TextWriter? writer;

    public LogFile(EngineLog log, string dataFolder) : this(log, dataFolder, Console.Out, Console.Error) { }

    public LogFile(EngineLog log, string dataFolder, TextWriter console, TextWriter errors)
        : this(log, OpenFile(dataFolder, errors), console) { }

    /// <summary>A log over a writer of the caller's (a test's device that is always full).</summary>
    internal LogFile(EngineLog log, TextWriter? file, TextWriter console)
    {
        this.log = log;
        this.console = console;
        writer = file;
        log.Written += Write;
    }

    static StreamWriter? OpenFile(string dataFolder, TextWriter errors)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            if (File.Exists(path)) File.Move(path, Path.Combine(dataFolder, PreviousFileName), overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"Could not keep the last run's log in {dataFolder}: {ex.Message}");
        }
        try
        {
            return new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"Could not write the log file in {dataFolder}: {ex.Message}. Only warnings and errors are kept, here.");
            return null;
        }
    }

    /// <summary>Whether a line of this severity is shown on the terminal as well as kept in the file.</summary>
    public static bool ReachesTerminal(LogSeverity severity) => severity >= LogSeverity.Notice;

    void Write(string line, LogSeverity severity)
    {
        if (ReachesTerminal(severity)) console.WriteLine(line);
        if (writer is null) return;
        try
        {
            writer.WriteLine(line);
        }
        catch (IOException ex)
        {
            GiveUp(ex);
        }
    }

    void GiveUp(IOException ex)
    {
        var failed = writer;
        writer = null;
        console.WriteLine($"Could not write the log file any more ({ex.Message}); only warnings and errors are kept, here.");
        // Its unwritten text would fail again on close; the file is dropped without it.
        try { failed?.Dispose(); }
        catch (IOException) { }
    }

    public void Dispose()
    {
        log.Written -= Write;
        try
        {
            writer?.Dispose();
        }
        catch (IOException ex)
        {
            console.WriteLine($"Could not finish the log file ({ex.Message}).");
        }
        writer = null;
    }
}
