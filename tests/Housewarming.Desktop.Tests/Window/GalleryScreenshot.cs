namespace Housewarming.Desktop.Tests.Window;

/// <summary>
/// Two runs of the program on the gallery, shared by the checks of their pictures: one photographed after
/// three seconds, one driven by the smoke script that opens and closes the pop-up.
/// </summary>
public sealed class GalleryScreenshot : IDisposable
{
    public GalleryScreenshot()
    {
        Folder = Directory.CreateTempSubdirectory("housewarming-smoke-").FullName;
        ShotPath = Path.Combine(Folder, "shot.png");
        Run = ProgramRun.Start("--scene", "Gallery", "--data-dir", Folder, "--screenshot", ShotPath, "--quit-after", "3");

        // The script names its screenshots relative to the folder the program runs in.
        var script = File.ReadAllText(Path.Combine(RepositoryRoot(), "tests", "scripts", "gallery-smoke.txt"));
        var scriptPath = Path.Combine(Folder, "smoke.txt");
        File.WriteAllText(scriptPath, script);
        ScriptRun = ProgramRun.StartIn(Folder, "--scene", "Gallery", "--data-dir", Folder, "--script", scriptPath);
    }

    public string Folder { get; }
    public string ShotPath { get; }
    public ProgramRun Run { get; }
    public ProgramRun ScriptRun { get; }

    public string ScriptShot(string name) => Path.Combine(Folder, name);

    internal static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Housewarming.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("The tests run outside the repository.");
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
