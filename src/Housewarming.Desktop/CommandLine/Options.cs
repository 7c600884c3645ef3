namespace Housewarming.Desktop.CommandLine;

/// <summary>What the command line asked for; defaults are a normal game at 1280 × 720.</summary>
public sealed record Options
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int MinimumWidth = 960;
    public const int MinimumHeight = 540;
    /// <summary>The largest window asked for on the command line (an 8K screen); the monitor may cut it further.</summary>
    public const int MaximumWidth = 7680;
    public const int MaximumHeight = 4320;

    /// <summary>The scene to open instead of the first one.</summary>
    public string? Scene { get; init; }

    public string? DataDir { get; init; }
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    public bool Fullscreen { get; init; }
    public bool Mute { get; init; }

    /// <summary>Saved keys written before the first scene, in command-line order.</summary>
    public IReadOnlyList<PreferenceSetting> Settings { get; init; } = [];

    public bool ResetProgress { get; init; }

    /// <summary>Reset without asking.</summary>
    public bool Yes { get; init; }

    public string? ScreenshotPath { get; init; }
    public float? QuitAfterSeconds { get; init; }
    public string? ScriptPath { get; init; }
    public bool Bench { get; init; }

    /// <summary>Scripted, captured and measured runs step a fixed frame and a fixed seed, so two runs match.</summary>
    public bool Repeatable => ScriptPath is not null || ScreenshotPath is not null || Bench;
}
