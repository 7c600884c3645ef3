namespace Housewarming.Engine.UI;

/// <summary>
/// The root of a UI tree, on a root object: 1920 × 1080 reference units scaled to the window by height.
/// Canvases draw and take touches in <see cref="SortOrder"/> (higher on top).
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder;

    protected internal override void OnEnable() => World.Ui.Register(this);

    protected internal override void OnDisable() => World.Ui.Unregister(this);
}
