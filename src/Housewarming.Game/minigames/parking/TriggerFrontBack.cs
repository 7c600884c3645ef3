using System.Runtime.CompilerServices;
using Housewarming.Engine;
using Housewarming.Engine.Physics;

namespace Housewarming.Game.Minigames.Parking;

/// <summary>
/// The volume at the front or the back end of the spot: the vehicle's nose belongs in the front one and its tail
/// in the back one. The two volumes share one count of nose and tail contacts; when the wrong end arrives while
/// two are counted, the vehicle is the wrong way round and the turn-around hint shows.
/// </summary>
public sealed class TriggerFrontBack : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    public const string WrongWayLine = "you parked car incorrectly please reverse it";

    public ParkingManager? manager;
    public TriggerType triggerType;
    public SceneObject? turnArround;

    // One count for every volume of a game; each world (a test, the program) has its own.
    static readonly ConditionalWeakTable<World, StrongBox<int>> Counts = new();

    /// <summary>Nose and tail contacts counted by all the volumes together.</summary>
    public int triggerCount
    {
        get => Count.Value;
        set => Count.Value = value;
    }

    StrongBox<int> Count => Counts.GetValue(World, static _ => new StrongBox<int>());

    protected override void Start()
    {
        triggerCount = 0;
        turnArround = World.Find(ParkingTags.TurnAroundObject) ?? turnArround;
    }

    public void OnTriggerEnter(Collider other)
    {
        Log(Numbers.Joined("enter with : ", other.Tag));
        bool end = other.CompareTag(ParkingTags.Front) || other.CompareTag(ParkingTags.Back);
        if (end) triggerCount++;
        Log(Numbers.Phrase("triggerCount : ", triggerCount));
        string mine = triggerType == TriggerType.Front ? ParkingTags.Front : ParkingTags.Back;
        string wrong = triggerType == TriggerType.Front ? ParkingTags.Back : ParkingTags.Front;
        if (other.CompareTag(mine)) SetFlag(true);
        else if (triggerCount >= 2 && other.CompareTag(wrong))
        {
            Log(WrongWayLine);
            Hint(true);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        Log(Numbers.Joined("exit with : ", other.Tag));
        if (other.CompareTag(ParkingTags.Front) || other.CompareTag(ParkingTags.Back))
        {
            triggerCount--;
            Hint(false);
        }
        string mine = triggerType == TriggerType.Front ? ParkingTags.Front : ParkingTags.Back;
        if (other.CompareTag(mine)) SetFlag(false);
    }

    void SetFlag(bool value)
    {
        if (manager is null) return;
        if (triggerType == TriggerType.Front) manager.tFront = value;
        else manager.tBack = value;
    }

    void Hint(bool shown)
    {
        if (turnArround is { ChildCount: > 0 } hint) hint.GetChild(0).SetActive(shown);
    }
}
