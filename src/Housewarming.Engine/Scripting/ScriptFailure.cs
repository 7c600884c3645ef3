namespace Housewarming.Engine.Scripting;

/// <summary>Why a running script stopped early.</summary>
public sealed record ScriptFailure(int Line, string Text, string Reason)
{
    public override string ToString() => $"Script line {Line} ('{Text}') failed: {Reason}";
}
