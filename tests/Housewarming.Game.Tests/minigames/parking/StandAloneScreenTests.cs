/*
 * Checks small parts of the parking game without a parking board: the timer's text directly, and
 * the settings and finish screens as single components in a bare world that is stepped one frame
 * before they are checked or used.
 */
using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Minigames.Parking;
using Timer = Housewarming.Game.Minigames.Parking.Timer;

namespace Housewarming.Game.Tests.Minigames.Parking;

public class StandAloneScreenTests
{
    [Fact]
    public void TheTimerShowsMinutesSecondsAndHundredths()
    {
        // 65.42 s splits into 1 minute, 5 seconds and 42 hundredths, each padded to two digits.
        var (m, s, f) = Timer.Split(65.42);
        Assert.Equal("01 : 05 : 42", Timer.Format(m, s, f));
    }

    [Fact]
    public void WithNoResolutionSavedTheSettingsScreenStoresAndShows720P()
    {
        var world = new World();
        var canvas = Ui.Canvas(world);
        // The label starts empty, so the text found later must come from the component.
        var label = Ui.Text(canvas, "Resolution", "", Place.Center(100, 40));
        world.Create("Settings").AddComponent<Settings>(s => s.resolutionState = label);
        world.Step(1f / 60f);
        Assert.Equal(720, world.Prefs.GetInt(Settings.ResolutionKey));
        Assert.Equal("720P", label.Value);
    }

    [Fact]
    public void ContinuingPastTheLastLevelStartsTheCarLevelsAgain()
    {
        var world = new World();
        world.Prefs.SetInt("CarLevelID", 104);
        var panel = world.Create("Finish").AddComponent<Success>();
        world.Step(1f / 60f);
        panel.Continue();
        Assert.Equal(1, world.Prefs.GetInt("CarLevelID"));
        // The restart goes to 1, not 0, and the next call is a plain step up by one.
        panel.Continue();
        Assert.Equal(2, world.Prefs.GetInt("CarLevelID"));
    }
}
