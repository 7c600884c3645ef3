using Housewarming.Engine;
using Housewarming.Engine.Audio;
using Housewarming.Engine.Physics;
using Housewarming.Platform.Vehicles;

namespace Housewarming.Game.Minigames.Parking;

/// <summary>
/// A parked car with an alarm: a bump from the player's vehicle counts a hit, rocks and flashes the car (its
/// <see cref="BumpShow"/>), sets its lights flashing for as long as it stands there and sounds its horn; it counts again for a bump 3 s or more later. Too many hits take
/// the level's checks away. Inside the home game the player's vehicle carries "ParkingVehicle", not "Player", so
/// both count.
/// </summary>
public sealed class CollisionItemCar : Component, ICollisionEnterHandler
{
    public const float LatchSeconds = 3f;

    public ParkingManager? triggerManager;
    public bool CanCollid;
    public VehicleLamp[] AlarmLights = [];
    public float AlarmDelay = 1f;
    /// <summary>The car's own alarm sound.</summary>
    public AudioSource? audioSource;

    Routine? alarm;

    public bool AlarmOn => alarm is { IsFinished: false };

    protected override void Start()
    {
        triggerManager ??= World.FindWithTag(ParkingTags.Manager)?.GetComponent<ParkingManager>();
        audioSource ??= GetComponent<AudioSource>();
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (CanCollid || !(collision.CompareTag(ParkingTags.Player) || collision.CompareTag(ParkingTags.ParkingVehicle))) return;
        if (triggerManager is not { } manager) return;
        CanCollid = true;
        bool fails = ObstacleRules.CountHit(manager);
        GetComponent<BumpShow>()?.Play();
        alarm ??= StartRoutine(Blink());
        audioSource?.Play();
        Invoke(nameof(Rearm), LatchSeconds);
        if (!fails) return;
        manager.MakeOver();
        manager.Retire();
    }

    void Rearm() => CanCollid = false;

    IEnumerator<Wait> Blink()
    {
        bool on = true;
        while (true)
        {
            foreach (var light in AlarmLights) light.Intensity = on ? 1f : 0f;
            on = !on;
            yield return Wait.Seconds(MathF.Max(0.05f, AlarmDelay));
        }
    }
}
