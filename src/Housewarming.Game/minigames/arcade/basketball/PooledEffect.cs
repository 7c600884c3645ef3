using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Arcade.Basketball;

/// <summary>A one-shot sound's object: on for the length of its clip, then switched off for the next sound to reuse.</summary>
public sealed class PooledEffect : Component
{
    float life;
    float age;

    /// <summary>Plays for <paramref name="seconds"/>, then switches off.</summary>
    public void Begin(float seconds)
    {
        life = seconds;
        age = 0f;
        Owner.SetActive(true);
    }

    protected override void Update()
    {
        age += Time.Delta;
        if (age >= life) Owner.SetActive(false);
    }
}
