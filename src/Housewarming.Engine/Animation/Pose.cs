using System.Numerics;

namespace Housewarming.Engine.Animation;

/// <summary>
/// What a clip writes while it is sampled. Parts are found by name among the animated object's
/// descendants; their poses are offsets from where the part stood when the animator first met it
/// (its rest pose): a rotation on top of the rest rotation, a shift added to the rest position.
/// Parts a clip leaves alone go back to rest. Names with no such part are ignored.
/// </summary>
public sealed class Pose
{
    readonly Animator animator;

    // A pose that only notes which parts its clips touch, to get them ready; it moves nothing.
    readonly bool survey;

    internal Pose(Animator animator, bool survey = false)
    {
        this.animator = animator;
        this.survey = survey;
    }

    internal bool RootTouched;
    internal Vector3 RootPosition;
    internal Quaternion RootRotation = Quaternion.Identity;

    /// <summary>Turns a part by Euler degrees (applied Z, X, Y) from its rest rotation.</summary>
    public void Rotate(string part, float x = 0f, float y = 0f, float z = 0f) => Rotate(part, EulerMath.FromEuler(x, y, z));

    public void Rotate(string part, Quaternion rotation)
    {
        if (Part(part) is { } binding) binding.SampledRotation = rotation;
    }

    /// <summary>Shifts a part from its rest position, in its parent's space.</summary>
    public void Offset(string part, float x = 0f, float y = 0f, float z = 0f) => Offset(part, new Vector3(x, y, z));

    public void Offset(string part, Vector3 offset)
    {
        if (Part(part) is { } binding) binding.SampledOffset = offset;
    }

    /// <summary>
    /// Root motion: where the clip has carried the whole object since its time 0, in the object's own
    /// frame at that time. Applied only while the animator's ApplyRootMotion is on.
    /// </summary>
    public void Root(Vector3 position, Quaternion rotation)
    {
        RootTouched = true;
        RootPosition = position;
        RootRotation = rotation;
    }

    public void Root(Vector3 position, float yawDegrees = 0f) => Root(position, EulerMath.FromEuler(0f, yawDegrees, 0f));

    PartBinding? Part(string name) => survey ? animator.Prepare(name) : animator.Bind(name);

    internal void Clear()
    {
        RootTouched = false;
        RootPosition = Vector3.Zero;
        RootRotation = Quaternion.Identity;
        animator.ClearSampled();
    }
}
