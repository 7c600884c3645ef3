using Housewarming.Engine;
using Housewarming.Engine.UI;

namespace Housewarming.Game.Minigames.Parking;

/// <summary>A stand-alone count-down label: runs its own clock every frame and fails the level's controller on its object at 0:00.</summary>
public sealed class TimeDown : Component
{
    public Text? _text;
    public float seconds = 59f;
    public float minutes;

    protected override void Update()
    {
        if (seconds > 0f)
        {
            seconds -= Time.Delta;
            ParkingManager.SetText(_text, TimeText.PlainClock((int)minutes, Math.Max(0, (int)seconds)));
        }
        else
        {
            seconds = 59f;
            if (minutes >= 1f) minutes -= 1f;
            else minutes = seconds = 0f;
        }
        if (minutes <= 0f && seconds <= 0f)
        {
            ParkingManager.SetText(_text, "0:00");
            Enabled = false;
            GetComponent<ParkingManager>()?.TimeFailed();
        }
    }
}
