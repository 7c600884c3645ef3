using System.Globalization;
using Housewarming.Engine;
using Housewarming.Engine.UI;

namespace Housewarming.Game.Minigames.Parking;

/// <summary>
/// The stand-alone level's elapsed-time label: minutes, seconds and hundredths since it started, on game time.
/// It writes a new text every frame, so the hub's HUD leaves it out.
/// </summary>
public sealed class Timer : Component
{
    public Text? timerLabel;
    public double starttime;
    public double timecount;
    public int minutes, seconds, fraction;

    protected override void Start() => starttime = Time.Now;

    protected override void Update()
    {
        timecount = Time.Now - starttime;
        (minutes, seconds, fraction) = Split(timecount);
        if (timerLabel is not null) timerLabel.Value = Format(minutes, seconds, fraction);
    }

    public static (int Minutes, int Seconds, int Fraction) Split(double t) =>
        ((int)Math.Floor(t / 60.0), (int)Math.Floor(t % 60.0), (int)Math.Floor(t * 100.0 % 100.0));

    public static string Format(int minutes, int seconds, int fraction) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00} : {1:00} : {2:00}", minutes, seconds, fraction);
}
