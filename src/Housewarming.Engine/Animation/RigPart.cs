using System.Numerics;

namespace Housewarming.Engine.Animation;

/// <summary>
/// One piece of a character figure as built: its object pivots at the joint, and its block of
/// <see cref="Size"/> sits with its centre at <see cref="Center"/> in the part's own space.
/// </summary>
public sealed record RigPart(string Name, Vector3 Size, Vector3 Center, Color Color);
