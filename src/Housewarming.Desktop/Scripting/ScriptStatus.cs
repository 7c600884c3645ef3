namespace Housewarming.Desktop.Scripting;

/// <summary>Where a --script run stands after a frame.</summary>
public abstract record ScriptStatus
{
    public static readonly ScriptStatus StillRunning = new Running();
    public static readonly ScriptStatus Done = new Finished();

    public sealed record Running : ScriptStatus;

    /// <summary>The script reached its end (normally with quit): the program exits with 0.</summary>
    public sealed record Finished : ScriptStatus;

    /// <summary>A step failed: the program prints the line and exits with 3.</summary>
    public sealed record Failed(int Line, string Message) : ScriptStatus;
}
