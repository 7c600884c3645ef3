using Housewarming.Engine;

namespace Housewarming.Desktop.Hosting;

/// <summary>Copies every engine log line to standard output and to housewarming.log in the data folder.</summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "housewarming.log";

    readonly EngineLog log;
    readonly StreamWriter? writer;

    public LogFile(EngineLog log, string dataFolder)
    {
        this.log = log;
        try
        {
            writer = new StreamWriter(Path.Combine(dataFolder, FileName), append: false) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Could not write the log file in {dataFolder}: {ex.Message}. Logging to the console only.");
        }
        log.LineWritten += Write;
    }

    void Write(string line)
    {
        Console.Out.WriteLine(line);
        try { writer?.WriteLine(line); }
        catch (IOException) { }
    }

    public void Dispose()
    {
        log.LineWritten -= Write;
        writer?.Dispose();
    }
}
