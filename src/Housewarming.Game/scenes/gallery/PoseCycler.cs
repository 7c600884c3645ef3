using Housewarming.Engine;
using Housewarming.Engine.Animation;

namespace Housewarming.Game.Scenes.Gallery;

/// <summary>Sets the figure's animator triggers one after another, one every few seconds, round and round.</summary>
public sealed class PoseCycler : Component
{
    public Animator? Animator;
    public string[] States = [];
    public float Every = 2.5f;

    int next;

    protected override void Start() => Next();

    void Next()
    {
        if (Animator is not null && States.Length > 0)
        {
            Animator.SetTrigger(States[next]);
            next = (next + 1) % States.Length;
        }
        Invoke(nameof(Next), Every);
    }
}
