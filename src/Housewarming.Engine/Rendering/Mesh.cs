namespace Housewarming.Engine.Rendering;

/// <summary>
/// Which primitive a renderer draws, with its one shape parameter: the corner radius of a rounded box,
/// the total height of a capsule (in diameters), the top radius of a cone (0: pointed), the tube radius
/// of a torus. Unit size; the object's transform scales it. Equal descriptions share one uploaded mesh.
/// </summary>
public readonly record struct Mesh(PrimitiveKind Kind, float Parameter = 0f)
{
    public static Mesh Box => new(PrimitiveKind.Box);
    public static Mesh Sphere => new(PrimitiveKind.Sphere);
    public static Mesh Cylinder => new(PrimitiveKind.Cylinder);
    public static Mesh Plane => new(PrimitiveKind.Plane);

    public static Mesh RoundedBox(float cornerRadius = 0.1f) => new(PrimitiveKind.RoundedBox, Math.Clamp(cornerRadius, 0f, 0.5f));

    public static Mesh Capsule(float height = 2f) => new(PrimitiveKind.Capsule, Math.Max(1f, height));

    public static Mesh Cone(float topRadius = 0f) => new(PrimitiveKind.Cone, Math.Clamp(topRadius, 0f, 0.5f));

    public static Mesh Torus(float thickness = 0.15f) => new(PrimitiveKind.Torus, Math.Clamp(thickness, 0.01f, 0.25f));

    /// <summary>The torus's tube radius, with the default for a description made without one.</summary>
    public float TorusThickness => Parameter <= 0f ? 0.15f : Parameter;

    /// <summary>The box this shape fills before the transform scales it.</summary>
    public Bounds LocalBounds => Kind switch
    {
        PrimitiveKind.Capsule => new Bounds(default, new(0.5f, Math.Max(1f, Parameter) * 0.5f, 0.5f)),
        PrimitiveKind.Plane => new Bounds(default, new(0.5f, 0f, 0.5f)),
        PrimitiveKind.Torus => new Bounds(default, new(0.5f, TorusThickness, 0.5f)),
        _ => new Bounds(default, new(0.5f, 0.5f, 0.5f)),
    };
}
