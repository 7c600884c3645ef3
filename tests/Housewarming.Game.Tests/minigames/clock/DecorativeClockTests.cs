/*
 * Runs a clock on its own time for just over one second from 10:59:59 and checks that seconds,
 * minutes and hour roll over together and that the hour hand follows.
 */
using Housewarming.Engine;

namespace Housewarming.Game.Tests.Minigames.Clock;

public class DecorativeClockTests
{
    [Fact]
    public void OneSecondAfterTenFiftyNineFiftyNineItShowsElevenOClock()
    {
        var world = new World();
        var obj = world.Create("Decorative Clock");
        var hours = world.Create("Hours", obj);
        var clock = obj.AddComponent<Housewarming.Game.Minigames.Clock.Clock>(c =>
        {
            c.realTime = false;
            (c.hour, c.minutes, c.seconds) = (10, 59, 59);
            c.pointerHours = hours;
        });
        world.RunFor(1.01f);
        Assert.Equal((11, 0, 0), (clock.hour, clock.minutes, clock.seconds));
        // Each hour is 30 degrees, so eleven o'clock is 11 × 30 = 330.
        Assert.Equal(330f, hours.Transform.LocalEulerAngles.Z, 2);
    }
}
