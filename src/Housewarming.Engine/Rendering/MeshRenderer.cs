namespace Housewarming.Engine.Rendering;

/// <summary>Draws one primitive at this object's placement.</summary>
public sealed class MeshRenderer : Component, IHasColor
{
    public Mesh Mesh = Mesh.Box;
    public Material Material = new();

    /// <summary>Scenery that never moves: the renderer merges it with its neighbours into a few big meshes.</summary>
    public bool Static;

    /// <summary>The material's colour (a tween target for repainting).</summary>
    public Color Color
    {
        get => Material.Color;
        set => Material.Color = value;
    }

    public Bounds WorldBounds => Mesh.LocalBounds.Transformed(Transform.WorldMatrix);

    protected internal override void OnEnable() => World.Render.Objects.MeshRenderers.Add(this);

    protected internal override void OnDisable()
    {
        // Found by reference: the list's own Remove makes an equality comparer for the type on first use,
        // a little garbage the first time a marker or prop is hidden in play.
        var shown = World.Render.Objects.MeshRenderers;
        for (int i = 0; i < shown.Count; i++)
        {
            if (!ReferenceEquals(shown[i], this)) continue;
            shown.RemoveAt(i);
            return;
        }
    }
}
