using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>
/// Takes the picture of every prop look: a copy of the look's pieces on its own spot far from the street, with
/// a camera that draws it once into a small picture. When every picture has been drawn the studio switches
/// itself off, so it costs nothing afterwards.
/// </summary>
public sealed class PictureStudio : Component
{
    /// <summary>Pixels a side: sharp in the picker's buttons at 1080 lines, and about 17 MB for all sixty pictures with their depth.</summary>
    public const int PictureSize = 192;
    const float Spacing = 40f;
    const int Columns = 8;
    static readonly Vector3 Origin = new(1000f, 0f, 1000f);
    static readonly Vector3 ViewFrom = Vector3.Normalize(new Vector3(0.55f, 0.62f, -1f));
    const float FieldOfView = 30f;

    public Color Backdrop = Color.FromHex("#FFF6EA");

    readonly List<RenderTexture> pictures = new();

    public IReadOnlyList<RenderTexture> Pictures => pictures;

    public static PictureStudio Build(World world) => world.Create("Picture Studio").AddComponent<PictureStudio>();

    /// <summary>Sets up the picture of <paramref name="look"/>, drawn on the next frame on screen.</summary>
    public RenderTexture Add(VariantModel look)
    {
        int index = pictures.Count;
        var spot = Origin + new Vector3(index % Columns * Spacing, 0f, index / Columns * Spacing);
        var stage = new SceneObject(World, "Stage " + look.Name, Owner);
        stage.Transform.Position = spot;
        var pieces = look.Parts.SelectMany(p => p.Pieces).ToArray();
        HomeProps.BuildPart(stage, "Model", pieces, isStatic: false);

        var bounds = Shape.BoundsOf(pieces);
        float radius = MathF.Max(0.3f, bounds.Extents.Length());
        float distance = radius / MathF.Sin(FieldOfView * 0.5f * MathF.PI / 180f) * 1.02f;
        var centre = spot + bounds.Center;
        // The same look at the same spot on the same backdrop each time the home is built: the renderer keeps
        // the picture from the visit before rather than drawing it again.
        var picture = new RenderTexture(PictureSize, PictureSize, $"look {index} {look.Name} on #{Backdrop.R8:X2}{Backdrop.G8:X2}{Backdrop.B8:X2}");
        var lens = new SceneObject(World, "Lens", stage);
        lens.Transform.Position = centre + ViewFrom * distance;
        lens.Transform.LookAt(centre);
        lens.AddComponent<Camera>(c =>
        {
            c.FieldOfView = FieldOfView;
            c.NearClipPlane = MathF.Max(0.05f, distance - radius * 2f);
            c.FarClipPlane = distance + radius * 2f;
            c.BackgroundColor = Backdrop;
            c.TargetTexture = picture;
        });
        pictures.Add(picture);
        return picture;
    }

    protected override void Update()
    {
        for (int i = 0; i < pictures.Count; i++)
            if (pictures[i].RenderCount == 0) return;
        Owner.SetActive(false);
    }
}
