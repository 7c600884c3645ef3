/*
 * Fires the burst half a second after Start, then each Fire books the next one Every seconds
 * later, even while Burst is null.
 */
using Housewarming.Engine;
using Housewarming.Engine.Rendering;

namespace Housewarming.Game.Scenes.Gallery;

/// <summary>Plays a particle burst every few seconds.</summary>
public sealed class BurstTimer : Component
{
    public ParticleBurst? Burst;
    public float Every = 2.5f;

    protected override void Start() => Invoke(nameof(Fire), 0.5f);

    void Fire()
    {
        Burst?.Play();
        Invoke(nameof(Fire), Every);
    }
}
