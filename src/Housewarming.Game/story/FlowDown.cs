using Housewarming.Engine;

namespace Housewarming.Game.Story;

/// <summary>
/// Stretches its object along one axis when it wakes: every frame until the curve's last key, the
/// curve's value at that moment is added to the scale on that axis (the curve is a change per frame).
/// </summary>
public sealed class FlowDown : Component
{
    public enum AxisClass
    {
        X = 0,
        Y = 1,
        Z = 2,
    }

    public AnimationCurve animation_curve = new(new AnimationCurve.Key(0f, 0f));
    public AxisClass axis = AxisClass.Z;

    float t;
    bool flowing;

    protected override void Wake()
    {
        t = 0f;
        flowing = true;
    }

    protected override void Update()
    {
        if (!flowing) return;
        if (t >= animation_curve.LastTime)
        {
            flowing = false;
            return;
        }
        float grow = animation_curve.Evaluate(t);
        var scale = Transform.LocalScale;
        switch (axis)
        {
            case AxisClass.X: scale.X += grow; break;
            case AxisClass.Y: scale.Y += grow; break;
            default: scale.Z += grow; break;
        }
        Transform.LocalScale = scale;
        t += Time.Delta;
    }
}
