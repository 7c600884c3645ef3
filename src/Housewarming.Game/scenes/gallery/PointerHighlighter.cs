using Housewarming.Engine;
using Housewarming.Engine.Physics;
using Housewarming.Engine.Rendering;

namespace Housewarming.Game.Scenes.Gallery;

/// <summary>
/// Casts a ray from the main camera through the pointer while its view is on show and lights up the
/// moving body it meets; the body gets its own colour back once the pointer leaves it.
/// </summary>
public sealed class PointerHighlighter : Component
{
    public Camera? Camera;
    public GalleryViews? Views;
    public int View = GalleryViews.Physics;
    public float MaxDistance = 60f;
    /// <summary>How far the body's colour is lifted toward white, and the glow it gets.</summary>
    public float Lighten = 0.45f;
    public Color HighlightEmission = Color.FromHex("#505050");

    MeshRenderer? lit;
    Color litColor;
    Color litEmission;

    /// <summary>The renderer shown highlighted now, if any.</summary>
    public MeshRenderer? Highlighted => lit;

    protected override void Update()
    {
        MeshRenderer? target = null;
        if (Camera is not null && (Views is null || Views.Current == View) && !World.Ui.IsPointerOverUi
            && World.Physics.Raycast(Camera, Input.PointerPosition, MaxDistance, out var hit))
        {
            // Scenery is merged into shared meshes: only bodies that move are worth a light.
            var renderer = hit.Object.GetComponent<MeshRenderer>();
            if (renderer is { Static: false }) target = renderer;
        }
        if (target == lit) return;
        Restore();
        if (target is null) return;
        lit = target;
        litColor = target.Material.Color;
        litEmission = target.Material.Emission;
        target.Material.Color = Color.Lerp(litColor, Color.White.WithAlpha(litColor.A), Lighten);
        target.Material.Emission = HighlightEmission;
    }

    protected override void OnDisable() => Restore();

    void Restore()
    {
        if (lit is { IsDestroyed: false })
        {
            lit.Material.Color = litColor;
            lit.Material.Emission = litEmission;
        }
        lit = null;
    }
}
