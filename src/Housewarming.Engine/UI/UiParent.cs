namespace Housewarming.Engine.UI;

/// <summary>Where the <see cref="Ui"/> factory puts a widget: an object or any component of it.</summary>
public readonly struct UiParent(SceneObject obj)
{
    public SceneObject Object { get; } = obj;

    public static implicit operator UiParent(SceneObject obj) => new(obj);

    public static implicit operator UiParent(Component component) => new(component.Owner);
}
