using Housewarming.Engine;
using Housewarming.Engine.Physics;

namespace Housewarming.Game.Minigames.Arcade.Basketball;

/// <summary>
/// One of a hoop's two sensors. The top one arms the bottom one when the ball drops into it (and closes itself,
/// so one ball cannot arm it twice); the bottom one scores when an armed ball leaves it, by whichever face.
/// </summary>
public sealed class HoopTrigger : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    public enum TRIGGER_TYPE
    {
        TOP = 0,
        DOWN = 1,
    }

    /// <summary>The ball's tag, which the sensors and the dead zone listen for.</summary>
    public const string BallTag = "Player";

    public TRIGGER_TYPE trigger_type = TRIGGER_TYPE.DOWN;
    public string ball_tag = BallTag;

    /// <summary>On the top sensor: the bottom sensor of the same hoop.</summary>
    public HoopTrigger? down_trigger;

    /// <summary>On the bottom sensor: the ball went through the top sensor first.</summary>
    public bool top_hitted;

    Collider? own;

    Collider? Own => own ??= GetComponent<Collider>();

    protected override void OnEnable()
    {
        if (Own is not null) Own.Enabled = true;
        top_hitted = false;
    }

    protected override void Start() => top_hitted = false;

    public void OnTriggerEnter(Collider other)
    {
        if (trigger_type != TRIGGER_TYPE.TOP || !BallOf(other)) return;
        if (down_trigger is not null) down_trigger.top_hitted = true;
        if (Own is not null) Own.Enabled = false;
    }

    public void OnTriggerExit(Collider other)
    {
        if (trigger_type != TRIGGER_TYPE.DOWN || !top_hitted || !BallOf(other)) return;
        GetComponentInParent<HoopScript>()?.GotScore();
    }

    bool BallOf(Collider other) => (other.AttachedRigidbody?.Owner ?? other.Owner).CompareTag(ball_tag);
}
