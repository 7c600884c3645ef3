using Housewarming.Engine;
using Housewarming.Engine.Physics;

namespace Housewarming.Game.Scenes.Gallery;

/// <summary>
/// Builds the stack of boxes once from its template and, every few seconds, puts the fallen boxes back where
/// the template has them, still, so they topple again. Reusing one copy keeps the showcase free of garbage.
/// </summary>
public sealed class StackSpawner : Component
{
    public SceneObject? Template;
    public float Every = 6f;

    public SceneObject? Stack { get; private set; }

    readonly List<(Rigidbody Body, SceneObject Original)> boxes = new();

    protected override void Start()
    {
        if (Template is not null)
        {
            Stack = Templates.Instantiate(Template, Owner);
            for (int i = 0; i < Stack.ChildCount; i++)
                if (Stack.GetChild(i).GetComponent<Rigidbody>() is { } body) boxes.Add((body, Template.GetChild(i)));
        }
        Invoke(nameof(Restack), Every);
    }

    void Restack()
    {
        var stack = Stack?.Transform;
        foreach (var (body, original) in boxes)
        {
            if (stack is null) break;
            body.Position = stack.TransformPoint(original.Transform.LocalPosition);
            body.Rotation = stack.Rotation * original.Transform.LocalRotation;
            body.Velocity = default;
            body.AngularVelocity = default;
            body.WakeUp();
        }
        Invoke(nameof(Restack), Every);
    }
}
