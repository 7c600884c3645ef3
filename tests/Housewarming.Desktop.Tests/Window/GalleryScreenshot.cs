namespace Housewarming.Desktop.Tests.Window;

/// <summary>One run of the program that photographs the gallery, shared by the checks of its picture.</summary>
public sealed class GalleryScreenshot : IDisposable
{
    public GalleryScreenshot()
    {
        Folder = Directory.CreateTempSubdirectory("housewarming-smoke-").FullName;
        ShotPath = Path.Combine(Folder, "shot.png");
        Run = ProgramRun.Start("--scene", "Gallery", "--data-dir", Folder, "--screenshot", ShotPath, "--quit-after", "3");
    }

    public string Folder { get; }
    public string ShotPath { get; }
    public ProgramRun Run { get; }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
