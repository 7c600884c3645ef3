using Housewarming.Engine;
using Housewarming.Engine.Physics;
using MoveFSM = Housewarming.Game.Story.PlayerContoller.MoveFSM;

namespace Housewarming.Game.Story;

/// <summary>
/// A point Rodi walks to. Its box trigger volume fires when he steps in: he stands idle (the agent
/// still brings him the last steps), and 2 s later the point's script runs, one <see cref="Transition"/>
/// after another, each a pose held for its wait, some with thoughts typed into his bubble. An
/// <see cref="AvoidTrigger"/> point fires once and loses its volume, so it only reacts when he passes.
/// </summary>
public sealed class PlayerStateManager : Component, ITriggerEnterHandler
{
    /// <summary>One entry of a point's script.</summary>
    public sealed class Transition
    {
        public MoveFSM state;
        public float WaitForSeconds;
        public string[] ThinkMessage = [];

        public Transition() { }

        public Transition(MoveFSM state, float waitForSeconds, params string[] thinkMessage)
        {
            this.state = state;
            WaitForSeconds = waitForSeconds;
            ThinkMessage = thinkMessage;
        }
    }

    public const float ScriptDelay = 2f;
    public const float CallDeferral = 4f;

    public bool AvoidTrigger;
    public Transition[] Trans = [];
    public int CurTransId;
    public Thinker? think;

    protected override void Start()
    {
        if (World.Singles.Get<PlayerContoller>()?.ThinkerObj is { } bubble) think = bubble.GetComponent<Thinker>();
        foreach (var entry in Trans) think?.Prepare(entry.ThinkMessage);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(SceneTags.Player)) return;
        var volume = PlayerContoller.TriggerOf(Owner);
        if (volume is null || !volume.IsActiveAndEnabled) return;
        var rodi = World.Singles.Get<PlayerContoller>();
        // On his way to a bought prop he passes the other points by: one that stopped him there would leave him
        // short of the prop when its close-up is uncovered. The volume stays, so it greets him another time.
        if (rodi is { towardsTask: true } && rodi.currentPoint != Owner) return;
        Log("State Triggered");
        rodi?.ChangeState(MoveFSM.idle);
        volume.Enabled = false;
        MakeTransition();
        if (AvoidTrigger) World.Destroy(volume);
    }

    /// <summary>Stops this point's script and any thought it deferred, and closes the bubble.</summary>
    public void CancelMyAllInvokes()
    {
        CancelInvoke();
        Bubble?.DisableMe();
    }

    public void MakeTransition()
    {
        if (Trans.Length == 0) return;
        CurTransId = 0;
        Invoke(nameof(DoTransition), ScriptDelay);
    }

    public void DoTransition()
    {
        Log("Do Trans");
        if (CurTransId >= Trans.Length) return;
        Log("Start Trans");
        var entry = Trans[CurTransId];
        World.Singles.Get<PlayerContoller>()?.ChangeState(entry.state);
        if (entry.ThinkMessage.Length > 0)
        {
            ThinkMessagePlay();
            return;
        }
        Invoke(nameof(DoTransition), entry.WaitForSeconds);
        CurTransId++;
    }

    public void ThinkMessagePlay()
    {
        if (World.Singles.Get<PlayerContoller>() is { Calling: true })
        {
            Invoke(nameof(PrintCallMessage), CallDeferral);
            return;
        }
        PrintCallMessage();
    }

    /// <summary>Thinks the current entry's thoughts and moves on after its wait, phone or no phone.</summary>
    public void PrintCallMessage()
    {
        if (CurTransId >= Trans.Length) return;
        var entry = Trans[CurTransId];
        Bubble?.PrintInstruction(entry.ThinkMessage);
        Invoke(nameof(DoTransition), entry.WaitForSeconds);
        CurTransId++;
    }

    Thinker? Bubble => think ??= World.Singles.Get<PlayerContoller>()?.ThinkerObj?.GetComponent<Thinker>();
}
