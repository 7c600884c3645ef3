/*
 * Runs the program on the parking scene for five seconds, then judges the screenshot and log it
 * leaves in a temporary folder.
 */
namespace Housewarming.Desktop.Tests.Window;

public class ParkingWindowTests
{
    [WindowFact]
    public void TheParkingSceneDrivesItselfUnderTheChaseCameraWithItsPedals()
    {
        var folder = Directory.CreateTempSubdirectory("parking-").FullName;
        var shot = Path.Combine(folder, "parking.png");
        var run = ProgramRun.Start("--scene", "ParkingTest", "--data-dir", folder, "--set", "tutorial=1", "--screenshot", shot, "--quit-after", "5");
        Assert.True(run.ExitCode == 0, run.ToString());
        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // Grey is recognised by red and blue lying within 40 of each other, and the 81 to 179
        // range for red rules out near-black and near-white.
        var asphalt = image[640, 600];
        Assert.True(Math.Abs(asphalt.R - asphalt.B) < 40 && asphalt.R is > 80 and < 180, $"no asphalt under the car: {asphalt}");
        var pedal = image[1183, 640];
        Assert.True(pedal.G > pedal.R + 40 && pedal.G > pedal.B + 20, $"no green throttle pedal at the bottom right: {pedal}");
        // The log must also hold the camera hint, which the two sampled pixels cannot show.
        Assert.Contains("Camera: C or the camera button", File.ReadAllText(Path.Combine(folder, "housewarming.log")));
    }
}
