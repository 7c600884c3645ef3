using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Audio;
using Housewarming.Engine.Physics;

namespace Housewarming.Game.Minigames.Arcade.Basketball;

/// <summary>The floor sensor under the whole court: a ball that reaches it is a miss, and the next ball comes.</summary>
public sealed class DeadZone : Component, ITriggerEnterHandler
{
    public string ball_tag = HoopTrigger.BallTag;

    /// <summary>A puff left where the ball landed (optional).</summary>
    public SceneObject? miss_effect;

    /// <summary>Played where the ball landed (optional).</summary>
    public AudioClip? miss_sound;

    /// <summary>The object the miss sound plays on, copied from the court's pools (optional).</summary>
    public SceneObject? sound_template;

    /// <summary>A floating "MISS" shown over where the ball landed (optional; its <see cref="ScorePopup"/> plays it).</summary>
    public SceneObject? miss_text_template;

    /// <summary>What the miss label says.</summary>
    public string miss_text = "MISS";

    // A miss label stays up into the next ball's flight, so two can show at once: both made before play.
    protected override void Start()
    {
        if (miss_text_template is not null && World.Singles.Get<Basketball_game_manager>()?.GetComponent<SharedPools>() is { } pools)
            pools.For(miss_text_template, miss_text_template.Parent, warm: 2);
    }

    public void OnTriggerEnter(Collider other)
    {
        var ball = other.AttachedRigidbody?.Owner ?? other.Owner;
        if (!ball.CompareTag(ball_tag)) return;
        var manager = World.Singles.Get<Basketball_game_manager>();
        if (miss_effect is not null)
        {
            SceneObject puff;
            if (manager?.GetComponent<SharedPools>() is { } pools) puff = pools.For(miss_effect, Owner).Take(returnAfter: 1.5f);
            else
            {
                puff = Templates.Instantiate(miss_effect, Owner);
                World.Destroy(puff, 1.5f);
            }
            puff.Transform.Position = ball.Transform.Position;
            puff.GetComponent<Engine.Rendering.ParticleBurst>()?.Play();
        }
        if (miss_sound is not null) OneShot.Play(manager?.GetComponent<SharedPools>(), sound_template, Owner, miss_sound, ball.Transform.Position);
        if (miss_text_template is not null && manager?.GetComponent<SharedPools>() is { } labels)
        {
            float length = miss_text_template.GetComponent<ScorePopup>()?.Length ?? 1f;
            var label = labels.For(miss_text_template, miss_text_template.Parent).Take(returnAfter: length);
            label.GetComponent<ScorePopup>()?.Show(miss_text, ball.Transform.Position + new Vector3(0f, 0.6f, 0f));
        }
        manager?.CheckGameStatus();
    }
}
