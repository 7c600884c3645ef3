namespace Housewarming.Engine.Physics;

/// <summary>A round shape standing along the local Y axis (capsules and cylinders), sized by a radius and a full height.</summary>
public abstract class UprightCollider : Collider
{
    [Copied] float radius = 0.5f;
    [Copied] float height = 2f;

    public float Radius
    {
        get => radius;
        set { radius = value; Changed(); }
    }

    public float Height
    {
        get => height;
        set { height = value; Changed(); }
    }
}
