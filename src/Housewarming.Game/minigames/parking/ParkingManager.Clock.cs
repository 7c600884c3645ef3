using System.Globalization;
using Housewarming.Engine;
using Housewarming.Game.Home;

namespace Housewarming.Game.Minigames.Parking;

/// <summary>The level clock, the cash paid for a win and the best time left on the clock.</summary>
public sealed partial class ParkingManager
{
    public const string AwardedCashPrefix = "Awarded Cash : ";

    /// <summary>Runs the level clock one frame and shows it; at 0:00 the level is lost.</summary>
    public void TimeDown()
    {
        if (World.Clock.TimeScale <= 0f) return;
        if (seconds > 0f)
        {
            seconds -= Time.Delta;
            ShowClock();
        }
        else
        {
            seconds = 59f;
            if (minutes >= 1f) minutes -= 1f;
            else minutes = seconds = 0f;
        }
        if (minutes <= 0f && seconds <= 0f) TimeFailed();
    }

    void ShowClock() => SetText(_text, TimeText.Clock((int)minutes, Math.Max(0, (int)seconds)));

    /// <summary>The clock ran out: the loss is reported, the controls go and the vehicle is frozen.</summary>
    public void TimeFailed()
    {
        TimedOut = true;
        CancelCompletion();
        isFinish = false;
        LevelLoaderObj?.levelOver();
        TimerCountMen?.SetActive(false);
        CountDownText?.Owner.SetActive(false);
        Controller?.SetActive(false);
        Enabled = false;
        SetText(_text, "00:00");
        FreezeVehicle(true);
    }

    /// <summary>Pays the win: the multiplier times (1000 + the seconds left on the clock), into "Cash", which stops at the top of the saved range as the home balances do.</summary>
    public void SetCash(int collisionCount)
    {
        int award = (int)(collisionCount * (1000f + 60f * minutes + seconds));
        World.Prefs.SetInt(ParkingKeys.Cash, Balance.Add(World.Prefs.GetInt(ParkingKeys.Cash), award));
        World.Prefs.Save();
        SetText(FinishScoreText, AwardedCashPrefix + award.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The best time is the most left on the clock, kept for the level picked in the level selection.</summary>
    void UpdateBestTime()
    {
        var prefs = World.Prefs;
        int level = prefs.GetInt(ParkingKeys.LevelId(vType));
        string minutesKey = ParkingKeys.Minutes(vType, level), secondsKey = ParkingKeys.Seconds(vType, level);
        float bestMinutes = prefs.GetFloat(minutesKey);
        float bestSeconds = prefs.GetFloat(secondsKey);
        if (bestMinutes == minutes && bestSeconds != seconds && bestSeconds < seconds) prefs.SetFloat(secondsKey, seconds);
        bestMinutes = prefs.GetFloat(minutesKey);
        if (bestMinutes < minutes)
        {
            prefs.SetFloat(minutesKey, minutes);
            prefs.SetFloat(secondsKey, seconds);
        }
        prefs.Save();
    }

    public string ReadBestTime()
    {
        var prefs = World.Prefs;
        int level = prefs.GetInt(ParkingKeys.LevelId(vType));
        return "Best Time : " + TimeText.Result(prefs.GetFloat(ParkingKeys.Minutes(vType, level)), prefs.GetFloat(ParkingKeys.Seconds(vType, level)));
    }

    public string ReadCurrentTIme() => "CurrentTime : " + TimeText.Result(minutes, seconds);
}
