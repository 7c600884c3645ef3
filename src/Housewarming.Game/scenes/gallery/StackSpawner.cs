using Housewarming.Engine;

namespace Housewarming.Game.Scenes.Gallery;

/// <summary>Replaces the fallen stack of boxes with a fresh copy of its template every few seconds.</summary>
public sealed class StackSpawner : Component
{
    public SceneObject? Template;
    public float Every = 6f;

    public SceneObject? Stack { get; private set; }

    protected override void Start() => Spawn();

    void Spawn()
    {
        if (Template is not null)
        {
            World.Destroy(Stack);
            Stack = Templates.Instantiate(Template, Owner);
        }
        Invoke(nameof(Spawn), Every);
    }
}
