using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Animation;
using Housewarming.Engine.Navigation;
using Housewarming.Engine.Physics;
using Housewarming.Game.Home;

namespace Housewarming.Game.Story;

/// <summary>
/// Rodi, who lives in the house: he strolls between the patrol points (inside while <see cref="inHome"/>,
/// else to the garden point), turns to face each one and lets its <see cref="PlayerStateManager"/> play
/// its little script; the prop flow sends him to a task at task speed and back to strolling. Walking is
/// the navigation agent's job; every other state is an animator pose.
/// </summary>
public sealed partial class PlayerContoller : Component, IHomeCharacter
{
    public enum MoveFSM
    {
        idle = 0,
        move = 1,
        turnToFace = 2,
        dwarf = 3,
        LookAround = 4,
        Victory = 5,
        TalkingPhone = 6,
        Sit = 7,
        Stand = 8,
    }

    public const float StrollSpeed = 2f;
    public const float TaskSpeed = 8f;

    /// <summary>Seconds after the call starts that the phone is in his hand, and how long it stays there.</summary>
    public const float MobileDelay = 1f;
    public const float MobileSeconds = 23f;

    /// <summary>The facing turn ends once the Euler difference's squared length (degrees²) is below this.</summary>
    public const float FacingDone = 0.01f;

    /// <summary>Seconds he waits where a walk to an unreachable point ended before trying another point.</summary>
    public const float RetrySeconds = 3f;

    public static PlayerContoller? Instance => Single<PlayerContoller>.Instance;

    public NavAgent? playerAgent;
    public Animator? animator;
    public bool pathReached;
    public bool canMove;
    public Transform? rotObj;
    public SceneObject? currentPoint;
    public bool OnWay;
    public List<SceneObject> TargetsToReach = new();
    public SceneObject? GardenPoint;
    public bool Calling;
    public bool towardsTask;
    public bool inHome;
    public SceneObject? Mobile;
    public SceneObject? ThinkerObj;
    public SceneObject? HouseFloor;
    public SceneObject? EnterTrigger;
    public SceneObject? ExitTrigger;
    public MoveFSM moveFSM;

    long lastTurnFrame = -1;

    // Points a walk ended short of: left out of his choice until the walkable area changes.
    readonly HashSet<SceneObject> unreachable = new();

    protected override void Wake() => World.Singles.Register(this);

    protected override void OnDestroy() => World.Singles.Unregister(this);

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        playerAgent = GetComponent<NavAgent>();
        if (rotObj is null)
        {
            var helper = World.Create("Facing Helper", Owner.Parent);
            rotObj = helper.Transform;
        }
        pathReached = false;
        ChangeState(MoveFSM.idle);
    }

    protected override void Update()
    {
        Walk();
        TurnToFace();
        KeepStride();
    }

    /// <summary>Sets the state, runs its entry action and logs the change; a repeated state runs its entry again.</summary>
    public void ChangeState(MoveFSM state)
    {
        moveFSM = state;
        switch (state)
        {
            case MoveFSM.idle:
                Log("Case Idle");
                Pose(CharacterAnimations.Idle);
                Log("Idle");
                break;
            case MoveFSM.move:
                Log("Case Walk");
                NextPoint();
                break;
            case MoveFSM.turnToFace:
                TurnToFace();
                break;
            case MoveFSM.dwarf:
                Pose(CharacterAnimations.Dwarf);
                break;
            case MoveFSM.LookAround:
                Pose(CharacterAnimations.LookAround);
                break;
            case MoveFSM.Victory:
                Pose(CharacterAnimations.Victory);
                break;
            case MoveFSM.TalkingPhone:
                Calling = true;
                Pose(CharacterAnimations.TalkingPhone);
                Invoke(nameof(EnableMobile), MobileDelay);
                break;
            case MoveFSM.Sit:
                Pose(CharacterAnimations.Sit);
                break;
            case MoveFSM.Stand:
                Pose(CharacterAnimations.Stand);
                break;
        }
        Log((uint)state < (uint)ChangeLines.Length ? ChangeLines[(int)state] : "Change State " + (int)state);
    }

    /// <summary>Plays a standing pose: the animation, not the agent, moves him.</summary>
    void Pose(string trigger)
    {
        if (animator is null) return;
        animator.SetTrigger(trigger);
        animator.ApplyRootMotion = true;
        strideShown = false;
    }

    public void MoveTowardTask(Transform taskPoint)
    {
        foreach (var point in TargetsToReach)
        {
            if (TriggerOf(point) is { Enabled: true } volume)
            {
                Log(point.Name + " Is Enable");
                volume.Enabled = false;
            }
        }
        ScriptOf(currentPoint)?.CancelMyAllInvokes();
        towardsTask = true;
        SetDoingTask(true);
        if (playerAgent is not null)
        {
            playerAgent.Enabled = true;
            playerAgent.Speed = TaskSpeed;
        }
        currentPoint = taskPoint.Object;
        ChangeState(MoveFSM.move);
    }

    public void RestartPatrolling()
    {
        SetDoingTask(false);
        Log("Restart Patrolling");
        if (playerAgent is not null)
        {
            playerAgent.Speed = StrollSpeed;
            playerAgent.Enabled = true;
        }
        towardsTask = false;
        ChangeState(MoveFSM.move);
    }

    public void EnterHome() => GoInOrOut(home: true);

    public void ExitHome() => GoInOrOut(home: false);

    void GoInOrOut(bool home)
    {
        World.Singles.Get<VeltSoundManager>()?.PlayClickSound();
        ScriptOf(currentPoint)?.CancelMyAllInvokes();
        inHome = home;
        if (!home && playerAgent is not null) playerAgent.Enabled = true;
        ChangeState(MoveFSM.move);
        EnterTrigger?.SetActive(home);
        ExitTrigger?.SetActive(!home);
        // The first-run tutorial hears of the press through the home manager once it has a tutorial.
    }

    public void InitialStateSet() => ChangeState(MoveFSM.move);

    /// <summary>
    /// A prop can leave a point out of reach; he then ends his walk as near to it as he can get, its volume
    /// never fires and no script would ever send him on. So he stands a moment and picks another point he
    /// has not failed to reach, instead of waiting there for good; with none left he stays until the area changes.
    /// </summary>
    public void TryElsewhere()
    {
        if (canMove || towardsTask || moveFSM is not (MoveFSM.idle or MoveFSM.turnToFace)) return;
        if (TriggerOf(currentPoint) is not { Enabled: true }) return;
        if (ChoosePoint() is null) return;
        ChangeState(MoveFSM.move);
    }

    /// <summary>True while a walk to <paramref name="point"/> ended short of it since the area last changed.</summary>
    public bool CannotReach(SceneObject point) => unreachable.Contains(point);

    public void MakeIdle() => ChangeState(MoveFSM.idle);

    public void EnableMobile()
    {
        Mobile?.SetActive(true);
        Invoke(nameof(DisableMobile), MobileSeconds);
    }

    public void DisableMobile()
    {
        Calling = false;
        Mobile?.SetActive(false);
    }

    public void ShowFloor() => HouseFloor?.SetActive(true);

    public void HideFloor() => HouseFloor?.SetActive(false);

    /// <summary>A uniformly random entry of <paramref name="Points"/> (the one just left may come again).</summary>
    public SceneObject GetNewPoint(List<SceneObject> Points) => Points[World.Random.Next(Points.Count)];

    void NextPoint()
    {
        if (!towardsTask)
        {
            currentPoint = ChoosePoint() ?? (inHome && TargetsToReach.Count > 0 ? GetNewPoint(TargetsToReach) : GardenPoint);
            EnableTrigger(currentPoint);
        }
        if (currentPoint is not null)
        {
            EnableTrigger(currentPoint);
            ScriptOf(currentPoint)?.CancelMyAllInvokes();
        }
        Move();
    }

    /// <summary>
    /// A random point in the house while he is at home, else the garden point, leaving out those he could not
    /// reach; when every one of them is out of reach, one from the other side of the door; null when none is left.
    /// </summary>
    SceneObject? ChoosePoint()
    {
        var garden = GardenPoint is not null && !unreachable.Contains(GardenPoint) ? GardenPoint : null;
        return inHome ? PickReachable(TargetsToReach) ?? garden : garden ?? PickReachable(TargetsToReach);
    }

    /// <summary>Uniform over the points he can reach; with none left out it draws exactly as <see cref="GetNewPoint"/>.</summary>
    SceneObject? PickReachable(List<SceneObject> points)
    {
        int open = 0;
        foreach (var p in points)
            if (!unreachable.Contains(p)) open++;
        if (open == 0) return null;
        if (open == points.Count) return GetNewPoint(points);
        int k = World.Random.Next(open);
        foreach (var p in points)
            if (!unreachable.Contains(p) && k-- == 0) return p;
        return null;
    }

    void Move()
    {
        if (playerAgent is not null) playerAgent.Enabled = true;
        if (animator is not null)
        {
            animator.ApplyRootMotion = false;
            animator.SetTrigger(CharacterAnimations.Walk);
        }
        strideShown = true;
        canMove = true;
        OnWay = false;
    }

    /// <summary>The per-frame walk: hand the agent its destination, wait for the path, notice the arrival.</summary>
    void Walk()
    {
        if (!canMove || playerAgent is null) return;
        if (currentPoint is not null && !OnWay)
        {
            OnWay = true;
            playerAgent.SetDestination(currentPoint.Transform.Position);
            pathReached = false;
        }
        if (playerAgent.PathPending) return;
        if (playerAgent.RemainingDistance <= playerAgent.StoppingDistance)
        {
            if (!playerAgent.PathComplete && !towardsTask && currentPoint is not null)
            {
                if (unreachable.Add(currentPoint)) Log("Cannot reach " + currentPoint.Name);
                Invoke(nameof(TryElsewhere), RetrySeconds);
            }
            pathReached = true;
            canMove = false;
            ChangeState(MoveFSM.turnToFace);
            playerAgent.Enabled = false;
        }
    }

    /// <summary>One step of the turn toward the point's own facing; ends in idle once close enough.</summary>
    void TurnToFace()
    {
        if (currentPoint is null || moveFSM != MoveFSM.turnToFace || !pathReached || rotObj is null) return;
        // Entering the state takes the frame's step; the per-frame pass does not take a second one.
        if (lastTurnFrame == Time.FrameCount) return;
        lastTurnFrame = Time.FrameCount;
        rotObj.Rotation = currentPoint.Transform.Rotation;
        float blend = MathF.Min(5f * Time.Delta, 1f);
        Transform.Rotation = Quaternion.Lerp(Transform.Rotation, rotObj.Rotation, blend);
        if (FacingDifference(rotObj.EulerAngles, Transform.EulerAngles) < FacingDone)
        {
            pathReached = false;
            ChangeState(MoveFSM.idle);
        }
    }

    /// <summary>
    /// Squared length of the Euler difference in degrees, each axis taken the short way round: the raw
    /// difference of 359.99° and 0° would never fall below the threshold and he would turn for ever.
    /// </summary>
    public static float FacingDifference(Vector3 target, Vector3 current)
    {
        var d = new Vector3(EulerMath.DeltaAngle(current.X, target.X), EulerMath.DeltaAngle(current.Y, target.Y), EulerMath.DeltaAngle(current.Z, target.Z));
        return d.LengthSquared();
    }

    void SetDoingTask(bool doing)
    {
        var manager = World.Singles.Get<MainGameManager>();
        if (manager is not null) manager.DoingTask = doing;
    }

    static void EnableTrigger(SceneObject? point)
    {
        if (TriggerOf(point) is { } volume) volume.Enabled = true;
    }

    /// <summary>The point's box trigger volume; none once an avoid-once point has fired.</summary>
    public static BoxCollider? TriggerOf(SceneObject? point) => point?.GetComponent<BoxCollider>() is { IsTrigger: true } box ? box : null;

    static PlayerStateManager? ScriptOf(SceneObject? point) => point?.GetComponent<PlayerStateManager>();

    // Written once, so a state change costs no new string.
    static readonly string[] ChangeLines =
    [
        "Change State idle", "Change State move", "Change State turnToFace", "Change State dwarf", "Change State LookAround",
        "Change State Victory", "Change State TalkingPhone", "Change State Sit", "Change State Stand",
    ];
}
