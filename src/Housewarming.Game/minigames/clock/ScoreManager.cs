using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Clock;

/// <summary>The score of an Endless game and the best score ever ("HIGHSCORE").</summary>
public sealed class ScoreManager : Component
{
    public const string HIGHSCORE = "HIGHSCORE";

    public static ScoreManager? Instance => Single<ScoreManager>.Instance;

    /// <summary>Raised with the new score on every point, by whichever board of the game scores it.</summary>
    public static readonly WorldValue<Action<int>> ScoreUpdated = new();

    /// <summary>Raised with the new best score whenever it rises.</summary>
    public static readonly WorldValue<Action<int>> HighscoreUpdated = new();

    public int Score { get; private set; }
    public int HighScore { get; private set; }
    public bool HasNewHighScore { get; private set; }

    protected override void Wake() => ClockSingleton.Register(this);

    protected override void Start() => Reset();

    protected override void OnDestroy() => World.Singles.Unregister(this);

    public void Reset()
    {
        Score = 0;
        HighScore = World.Prefs.GetInt(HIGHSCORE);
        HasNewHighScore = false;
    }

    public void AddScore(int amount)
    {
        Score += amount;
        ScoreUpdated[World]?.Invoke(Score);
        if (Score > HighScore)
        {
            UpdateHighScore(Score);
            HasNewHighScore = true;
        }
        else HasNewHighScore = false;
    }

    public void UpdateHighScore(int newHighScore)
    {
        if (HighScore >= newHighScore) return;
        HighScore = newHighScore;
        World.Prefs.SetInt(HIGHSCORE, newHighScore);
        World.Prefs.Save();
        HighscoreUpdated[World]?.Invoke(newHighScore);
    }
}
