namespace Housewarming.Engine.Rendering;

/// <summary>
/// Everything drawable that is enabled right now, in the order it was enabled. Components add and remove
/// themselves, so the renderer never walks the scene tree.
/// </summary>
public sealed class RenderObjects
{
    public List<Camera> Cameras { get; } = new();
    public List<MeshRenderer> MeshRenderers { get; } = new();
    public List<Light> Lights { get; } = new();
    public List<Sprite2D> Sprites { get; } = new();
    public List<LineRenderer> Lines { get; } = new();
    public List<ParticleBurst> Particles { get; } = new();

    /// <summary>
    /// The camera tagged "MainCamera", else the enabled camera drawn first; null when there is none. Cameras that
    /// draw into a picture never count.
    /// </summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            for (int i = 0; i < Cameras.Count; i++)
            {
                var c = Cameras[i];
                if (c.TargetTexture is not null) continue;
                if (c.Owner.CompareTag("MainCamera")) return c;
                if (first is null || c.Depth < first.Depth) first = c;
            }
            return first;
        }
    }

    /// <summary>The scene's sun: the first enabled light.</summary>
    public Light? Sun => Lights.Count > 0 ? Lights[0] : null;
}
