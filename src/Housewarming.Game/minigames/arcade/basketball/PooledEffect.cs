using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Arcade.Basketball;

/// <summary>
/// A short-lived effect (a points label, a burst, a sound) that goes back to its pool when it has played, or is
/// switched off for reuse when it has none, so a long game makes no garbage.
/// </summary>
public sealed class PooledEffect : Component
{
    TemplatePool? pool;
    float life;
    float age;

    public bool Playing => age < life;

    /// <summary>Plays for <paramref name="seconds"/>, then returns to <paramref name="from"/> (or switches off).</summary>
    public void Begin(TemplatePool? from, float seconds)
    {
        pool = from;
        life = seconds;
        age = 0f;
        Owner.SetActive(true);
    }

    protected override void Update()
    {
        age += Time.Delta;
        if (age < life) return;
        if (pool is not null) pool.Return(Owner);
        else Owner.SetActive(false);
    }
}
