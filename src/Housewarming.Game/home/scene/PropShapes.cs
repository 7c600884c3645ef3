using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>One primitive of a prop's model, placed on the prop's floor spot (front toward −z), in metres.</summary>
public readonly record struct Piece(Mesh Mesh, Color Colour, Vector3 At, Vector3 Size, Vector3 Turn = default, bool Glow = false);

/// <summary>A piece group that moves as one in a reveal: a cushion, a drawer, a chair.</summary>
public sealed record Part(Piece[] Pieces);

/// <summary>One look of a prop: its name and its parts; the first part is the body.</summary>
public sealed record VariantModel(string Name, Part[] Parts);

/// <summary>How a prop's chosen variant is revealed (which <c>PropsAnimator</c> style, or a reveal in parts).</summary>
public enum Reveal
{
    /// <summary>The whole variant pops.</summary>
    Pop,
    /// <summary>The parts after the body bob up and down in turn, then the body pops.</summary>
    Bob,
    /// <summary>Every part pops in turn.</summary>
    PopEach,
    /// <summary>The parts after the body (drawers, doors) push out toward the front and back in turn.</summary>
    PushOut,
    /// <summary>Each part pops on its own, one after the other, overlapping.</summary>
    Parts,
}

/// <summary>Short forms for writing prop models as tables of pieces.</summary>
public static class Shape
{
    public static Color C(string hex) => Color.FromHex(hex);

    public static Piece Box(string colour, float x, float y, float z, float w, float h, float d) =>
        new(Mesh.Box, C(colour), new(x, y, z), new(w, h, d));

    public static Piece Soft(string colour, float x, float y, float z, float w, float h, float d, float round = 0.25f) =>
        new(Mesh.RoundedBox(round), C(colour), new(x, y, z), new(w, h, d));

    public static Piece Cyl(string colour, float x, float y, float z, float diameter, float h) =>
        new(Mesh.Cylinder, C(colour), new(x, y, z), new(diameter, h, diameter));

    public static Piece Ball(string colour, float x, float y, float z, float diameter) =>
        new(Mesh.Sphere, C(colour), new(x, y, z), new(diameter));

    public static Piece Egg(string colour, float x, float y, float z, float w, float h, float d) =>
        new(Mesh.Sphere, C(colour), new(x, y, z), new(w, h, d));

    public static Piece Cone(string colour, float x, float y, float z, float diameter, float h, float top = 0f) =>
        new(Mesh.Cone(top), C(colour), new(x, y, z), new(diameter, h, diameter));

    public static Piece Light(string colour, float x, float y, float z, float diameter) =>
        new(Mesh.Sphere, C(colour), new(x, y, z), new(diameter), Glow: true);

    /// <summary>The same piece turned by Euler angles in degrees (X tilts toward the front, Z to the side).</summary>
    public static Piece Turned(this Piece piece, float x, float y = 0f, float z = 0f) => piece with { Turn = new(x, y, z) };

    public static Part P(params Piece[] pieces) => new(pieces);

    /// <summary>Four square legs under a top of <paramref name="w"/> × <paramref name="d"/>, inset a little.</summary>
    public static Piece[] Legs(string colour, float w, float d, float h, float thick = 0.06f, float inset = 0.06f, float x = 0f, float z = 0f)
    {
        float lx = w / 2f - inset - thick / 2f, lz = d / 2f - inset - thick / 2f;
        return
        [
            Box(colour, x - lx, h / 2f, z - lz, thick, h, thick), Box(colour, x + lx, h / 2f, z - lz, thick, h, thick),
            Box(colour, x - lx, h / 2f, z + lz, thick, h, thick), Box(colour, x + lx, h / 2f, z + lz, thick, h, thick),
        ];
    }

    /// <summary>Pieces moved by an offset and turned about the vertical through <paramref name="at"/> by <paramref name="yaw"/> degrees.</summary>
    public static Piece[] Place(Piece[] pieces, Vector3 at, float yaw)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var placed = new Piece[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
            placed[i] = pieces[i] with { At = at + Vector3.Transform(pieces[i].At, turn), Turn = pieces[i].Turn + new Vector3(0f, yaw, 0f) };
        return placed;
    }

    public static Piece[] Join(params Piece[][] groups) => groups.SelectMany(g => g).ToArray();

    /// <summary>The box the pieces fill, from their centres and sizes (turns ignored: close enough to frame a picture).</summary>
    public static Bounds BoundsOf(IEnumerable<Piece> pieces)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in pieces)
        {
            var half = p.Size / 2f;
            min = Vector3.Min(min, p.At - half);
            max = Vector3.Max(max, p.At + half);
        }
        return min.X > max.X ? new Bounds(Vector3.Zero, Vector3.Zero) : Bounds.FromMinMax(min, max);
    }
}
