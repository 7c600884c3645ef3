using System.Numerics;

namespace Housewarming.Engine.Rendering;

/// <summary>One mesh placed in the world with its colour, to be merged with others.</summary>
public readonly record struct MeshPart(MeshGeometry Geometry, Matrix4x4 Transform, Color Color);
