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

    /// <summary>The net the ball drops through, on the hoop's stand; it swings on a basket (set by the court, optional).</summary>
    public NetSwing? Net { get; set; }

    /// <summary>A basket through this hoop.</summary>
    public void GotScore()
    {
        var manager = Basketball_game_manager.Instance;
        // The hoop is hidden as soon as the next one is chosen, so what plays on lives beside the game manager.
        var holder = manager?.Owner ?? Owner.Parent ?? Owner;
        var anchor = score_text_anchor?.Transform.Position ?? Transform.Position;

        if (goal_sound is not null) OneShot.Play(holder, goal_sound, Transform.Position);
        if (score_text_template is not null)
        {
            var label = Templates.Instantiate(score_text_template, score_text_template.Parent);
            var popup = label.GetComponent<ScorePopup>();
            World.Destroy(label, popup?.Length ?? 1f);
            popup?.Show("+" + my_score, anchor);
        }
        if (particle_effect is not null)
        {
            var burst = Templates.Instantiate(particle_effect, holder);
            burst.Transform.Position = anchor;
            burst.Transform.Rotation = System.Numerics.Quaternion.Identity;
            burst.GetComponent<ParticleBurst>()?.Play();
            World.Destroy(burst, 2f);
        }
        Net?.Swing();
        if (manager is not null)
        {
            manager.AddScore(my_score);
            manager.CheckGameStatus();
        }
    }
}
