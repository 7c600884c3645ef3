using Housewarming.Engine;
using Housewarming.Engine.Audio;
using Housewarming.Engine.Rendering;

namespace Housewarming.Game.Minigames.Arcade.Basketball;

/// <summary>One hoop of the court: its points, and what a basket through it does (sound, "+points", burst, score).</summary>
public sealed class HoopScript : Component
{
    public int my_score = 1;

    /// <summary>Where the "+points" label and the burst appear.</summary>
    public SceneObject? score_text_anchor;

    /// <summary>A floating label (its <see cref="ScorePopup"/> knows how long it plays).</summary>
    public SceneObject? score_text_template;

    public SceneObject? particle_effect;

    public AudioClip? goal_sound;

    /// <summary>The object the goal sound plays on, copied from the court's pools (optional).</summary>
    public SceneObject? sound_template;

    /// <summary>The net the ball drops through, on the hoop's stand; it swings on a basket (set by the court, optional).</summary>
    public NetSwing? Net { get; set; }

    // "+0" … "+9", made once.
    static readonly string[] PointTexts = Enumerable.Range(0, 10).Select(n => $"+{n}").ToArray();

    public static string PointText(int points) => (uint)points < (uint)PointTexts.Length ? PointTexts[points] : $"+{points}";

    /// <summary>Makes the label and the burst ahead of the first basket (and plays the burst once, out of sight), so no basket makes garbage.</summary>
    public void Warm(SharedPools pools)
    {
        if (score_text_template is not null) pools.For(score_text_template, score_text_template.Parent, warm: 1);
        if (particle_effect is not null && pools.For(particle_effect, pools.Owner).FreeCount == 0)
        {
            var burst = pools.For(particle_effect, pools.Owner).Take(returnAfter: 0f);
            burst.GetComponent<ParticleBurst>()?.Play();
            burst.GetComponent<ParticleBurst>()?.Stop();
        }
    }

    /// <summary>A basket through this hoop.</summary>
    public void GotScore()
    {
        var manager = World.Singles.Get<Basketball_game_manager>();
        // The hoop is hidden as soon as the next one is chosen, so what plays on lives beside the game manager.
        var holder = manager?.Owner ?? Owner.Parent ?? Owner;
        var anchor = score_text_anchor?.Transform.Position ?? Transform.Position;

        var pools = holder.GetComponent<SharedPools>();
        if (goal_sound is not null) OneShot.Play(pools, sound_template, holder, goal_sound, Transform.Position);
        if (score_text_template is not null)
        {
            float length = score_text_template.GetComponent<ScorePopup>()?.Length ?? 1f;
            var label = Spawn(pools, score_text_template, score_text_template.Parent, length);
            label.GetComponent<ScorePopup>()?.Show(PointText(my_score), anchor);
        }
        if (particle_effect is not null)
        {
            var burst = Spawn(pools, particle_effect, holder, 2f);
            burst.Transform.Position = anchor;
            burst.Transform.Rotation = System.Numerics.Quaternion.Identity;
            burst.GetComponent<ParticleBurst>()?.Play();
        }
        Net?.Swing();

        if (manager is not null)
        {
            manager.AddScore(my_score);
            manager.CheckGameStatus();
        }
    }

    /// <summary>A copy of <paramref name="template"/> for <paramref name="seconds"/>: from the court's pools, or made and removed.</summary>
    SceneObject Spawn(SharedPools? pools, SceneObject template, SceneObject? parent, float seconds)
    {
        if (pools is not null) return pools.For(template, parent).Take(returnAfter: seconds);
        var copy = Templates.Instantiate(template, parent);
        World.Destroy(copy, seconds);
        return copy;
    }
}
