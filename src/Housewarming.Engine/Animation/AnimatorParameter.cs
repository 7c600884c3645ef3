namespace Housewarming.Engine.Animation;

/// <summary>A parameter an animator controller declares, with its starting value (bools and triggers: 0 or 1).</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterKind Kind, float DefaultValue = 0f);
