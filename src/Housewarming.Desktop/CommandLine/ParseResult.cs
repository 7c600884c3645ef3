namespace Housewarming.Desktop.CommandLine;

/// <summary>What the command line comes to: run with options, show the help, or say what is wrong.</summary>
public abstract record ParseResult
{
    public sealed record Run(Options Options) : ParseResult;

    public sealed record Help : ParseResult;

    public sealed record Wrong(string Problem) : ParseResult;
}
