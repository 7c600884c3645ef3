using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Clock;

/// <summary>A decorative clock with hour, minute and second hands, running at <see cref="clockSpeed"/> times real speed.</summary>
public sealed class Clock : Component
{
    /// <summary>
    /// The device's local time of day (hour, minute, second), given by the program that reads the wall clock.
    /// Unset, a real-time clock starts from the hour, minutes and seconds it was set to.
    /// </summary>
    public static Func<(int Hour, int Minute, int Second)>? LocalTime;

    public int hour;
    public int minutes;
    public int seconds;
    public bool realTime = true;
    public float clockSpeed = 1f;
    public SceneObject? pointerSeconds;
    public SceneObject? pointerMinutes;
    public SceneObject? pointerHours;

    float fraction;

    protected override void Start()
    {
        if (realTime && LocalTime is { } now) (hour, minutes, seconds) = now();
    }

    protected override void Update()
    {
        fraction += Time.Delta * clockSpeed;
        while (fraction >= 1f)
        {
            fraction -= 1f;
            Tick();
        }
        SetTurn(pointerSeconds, seconds * 6f);
        SetTurn(pointerMinutes, minutes * 6f);
        SetTurn(pointerHours, hour * 30f + minutes * 0.5f);
    }

    void Tick()
    {
        if (++seconds < 60) return;
        seconds = 0;
        if (++minutes < 60) return;
        minutes = 0;
        if (++hour >= 24) hour = 0;
    }

    static void SetTurn(SceneObject? pointer, float degrees)
    {
        if (pointer is not null) pointer.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, degrees);
    }
}
