using System.Numerics;

namespace Housewarming.Engine.Scripting;

/// <summary>One parsed line of an input script. <see cref="Argument"/> holds the name, text or file.</summary>
public sealed record ScriptCommand(int Line, string Text, ScriptVerb Verb)
{
    public string Argument { get; init; } = "";
    public float Seconds { get; init; }
    public Key Key { get; init; }

    /// <summary>Drag start and end, in canvas units.</summary>
    public Vector2 From { get; init; }
    public Vector2 To { get; init; }
}
