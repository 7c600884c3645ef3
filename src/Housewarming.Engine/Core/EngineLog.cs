namespace Housewarming.Engine;

/// <summary>
/// The engine log: plain lines without levels. The desktop program copies them to standard output
/// and to a file; tests and scripts listen to <see cref="LineWritten"/>.
/// </summary>
public sealed class EngineLog
{
    public event Action<string>? LineWritten;

    public void Write(string line) => LineWritten?.Invoke(line);
}
