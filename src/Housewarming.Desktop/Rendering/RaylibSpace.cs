using System.Numerics;
using Housewarming.Engine.Rendering;

namespace Housewarming.Desktop.Rendering;

/// <summary>
/// The engine looks along +Z with X right and Y up; raylib's camera space is right-handed and looks
/// along −Z. Drawing goes through a mirror of Z between the engine's camera space and raylib's, so world
/// positions, normals and the lighting stay in engine space and only the view matrix changes. The mirror
/// turns every triangle's winding around, so front faces are culled in place of back faces.
/// </summary>
public static class RaylibSpace
{
    /// <summary>rlgl's face names for <c>rlSetCullFace</c>: engine meshes need the front one culled.</summary>
    public const int CullFaceFront = 0;
    public const int CullFaceBack = 1;

    public static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>The view as raylib's camera space sees it (row vectors): the engine's view, then the mirror.</summary>
    public static Matrix4x4 View(Matrix4x4 engineView) => engineView * MirrorZ;

    /// <summary>The projection raylib expects (row vectors): undo the mirror, then the engine's projection.</summary>
    public static Matrix4x4 Projection(Matrix4x4 engineProjection) => MirrorZ * engineProjection;

    /// <summary>
    /// raylib's Matrix stores the column-vector form, which is the transpose of a System.Numerics
    /// row-vector matrix: every matrix handed to raylib goes through here.
    /// </summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 rowVectorMatrix) => Matrix4x4.Transpose(rowVectorMatrix);

    public static Raylib_cs.Color ToColor(Housewarming.Engine.Color c) => new(c.R8, c.G8, c.B8, c.A8);

    /// <summary>The view and projection for a camera drawing into a target of <paramref name="aspect"/>.</summary>
    public static (Matrix4x4 View, Matrix4x4 Projection) ForCamera(Camera camera, float aspect) =>
        (View(camera.ViewMatrix), Projection(camera.ProjectionMatrix(aspect)));
}
