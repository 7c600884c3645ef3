using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Audio;
using Housewarming.Engine.Rendering;
using Housewarming.Engine.UI;
using Housewarming.Game.Home;

namespace Housewarming.Game.Minigames.Arcade.Archery;

/// <summary>The bow's HUD labels, the points and miss labels, the level's wind and sway, and the scene buttons' operations.</summary>
public sealed partial class bowAndArrow
{
    // What the labels show now, so they are only rebuilt when a number changes.
    int shownArrows = int.MinValue;
    int shownScore = int.MinValue;
    int shownGoal = int.MinValue;
    int shownLevel = int.MinValue;

    void ShowLabels()
    {
        // The counter counts the arrow on the string too: a level of five shows 5 until the first is loosed.
        int left = ArrowsLeft;
        if (arrowText is not null && shownArrows != left)
        {
            shownArrows = left;
            arrowText.Value = Numbers.Text(left);
        }
        if (scoreText is not null && (shownScore != score || shownGoal != ScoreToWin))
        {
            shownScore = score;
            shownGoal = ScoreToWin;
            scoreText.Value = Numbers.Fraction(score, ScoreToWin);
        }
        if (levelText is not null && shownLevel != currentlevel)
        {
            shownLevel = currentlevel;
            levelText.Value = Numbers.Phrase("Level ", currentlevel + 1);
        }
    }

    /// <summary>
    /// The score texts the arrows left can still reach, made as the level starts or goes on rather than at a hit:
    /// every score from now to all of them in the bull, in steps of the target's points.
    /// </summary>
    void PrepareScoreTexts()
    {
        int best = score + Math.Max(0, arrows + 1) * ArcheryScoring.MostPoints;
        for (int s = score; s <= best; s += ArcheryScoring.PointsStep) Numbers.Fraction(s, ScoreToWin);
    }

    // The opening line is kept while the level stays the same (a level played again shows the same words),
    // and the wind labels are made once each.
    (int Number, int Goal, int Arrows, bool Windy, bool Moving) bannerKey;
    string? bannerLine;
    static readonly ConcurrentDictionary<float, string> WindLabels = new();

    static string BannerLine((int Number, int Goal, int Arrows, bool Windy, bool Moving) level)
    {
        string line = "Level " + level.Number.ToString(CultureInfo.InvariantCulture) + ": "
            + level.Goal.ToString(CultureInfo.InvariantCulture) + " points with "
            + level.Arrows.ToString(CultureInfo.InvariantCulture) + " arrows";
        if (level.Windy && level.Moving) line += ", in the wind, at a moving target";
        else if (level.Windy) line += ", in the wind";
        else if (level.Moving) line += ", at a moving target";
        return line;
    }

    float bannerLeft;
    float bannerPanelAlpha = -1f;

    void ShowBanner(LevelCharacteristics level)
    {
        if (bannerText is null) return;
        var key = (currentlevel + 1, level.ScoreToWin, level.noOfArrows, level.wind != 0f, level.targetSway != 0f);
        if (bannerLine is null || bannerKey != key)
        {
            bannerKey = key;
            bannerLine = BannerLine(key);
        }
        bannerText.Value = bannerLine;
        PlaceBanner(level);
        if (bannerPanel is not null && bannerPanelAlpha < 0f) bannerPanelAlpha = bannerPanel.Color.A;
        bannerLeft = bannerSeconds + 1f;
        SetBannerAlpha(1f);
        (bannerPanel?.Owner ?? bannerText.Owner).SetActive(true);
    }

    /// <summary>
    /// Puts the opening line high over the range, under the score, unless the target (over all of its bob) reaches
    /// up into that strip; then low over the field, where a target that high never comes down to.
    /// </summary>
    void PlaceBanner(LevelCharacteristics level)
    {
        var panel = (bannerPanel?.Owner ?? bannerText!.Owner).GetComponent<RectTransform>();
        if (panel is null) return;
        float y = bannerHighY;
        if (target is not null && mainCamera is not null)
        {
            var centre = target.Transform.Position;
            float reach = targetReach + MathF.Abs(level.targetSway);
            var top = mainCamera.WorldToScreenPoint(centre + new Vector3(0f, reach, 0f), World.Screen);
            float targetTop = World.Screen.ScreenToCanvas(new Vector2(top.X, top.Y)).Y;
            if (targetTop < bannerHighY + panel.SizeDelta.Y + BannerGap) y = bannerLowY;
        }
        panel.AnchoredPosition = new Vector2(panel.AnchoredPosition.X, y);
    }

    /// <summary>Canvas units kept between the opening line and the target.</summary>
    const float BannerGap = 12f;

    /// <summary>The opening line and its panel fade out together over the last second.</summary>
    void FadeBanner()
    {
        if (bannerText is null || bannerLeft <= 0f) return;
        bannerLeft -= Time.Delta;
        SetBannerAlpha(Math.Clamp(bannerLeft, 0f, 1f));
        if (bannerLeft <= 0f) (bannerPanel?.Owner ?? bannerText.Owner).SetActive(false);
    }

    void SetBannerAlpha(float alpha)
    {
        if (bannerText is not null) bannerText.Color = bannerText.Color.WithAlpha(alpha);
        if (bannerPanel is not null) bannerPanel.Color = bannerPanel.Color.WithAlpha(alpha * bannerPanelAlpha);
    }

    /// <summary>The later levels' wind and moving target, and the first level's hint.</summary>
    void ApplyLevelExtras(LevelCharacteristics level)
    {
        if (target?.GetComponent<TargetSway>() is { } sway)
        {
            sway.amplitude = level.targetSway;
            sway.period = level.swayPeriod;
        }
        if (windText is not null)
        {
            windText.Owner.Parent?.SetActive(level.wind != 0f);
            windText.Value = level.wind == 0f ? "" : WindLabel(level.wind);
        }
        if (windArrow is not null) windArrow.Icon = level.wind < 0f ? Icons.ArrowLeft : Icons.ArrowRight;
        hintLabel?.SetActive(currentlevel == 0);
    }

    /// <summary>"Wind 1.5": the strength; the arrow icon beside it shows the way it blows.</summary>
    public static string WindLabel(float wind) =>
        WindLabels.GetOrAdd(MathF.Abs(wind), static w => "Wind " + w.ToString("0.#", CultureInfo.InvariantCulture));

    /// <summary>Adds the points of a hit to the level's score.</summary>
    public void setPoints(int points)
    {
        score += points;
        // The goal reached with arrows to come: they are a bonus, or the player finishes now (at once, or as the arrow in flight lands).
        if (score >= ScoreToWin && arrows > 0 && gameState == GameStates.game) Link?.ReportGoalReached(() => { arrows = 0; if (!arrowShot) createArrow(false); });
    }

    /// <summary>Floats "+points" up from <paramref name="at"/>.</summary>
    public void ShowPoints(Vector3 at, int points, SceneObject? template)
    {
        var label = Spawn(template, "rt", at);
        label?.setup(points, 2f, 1f);
        hintLabel?.SetActive(false);
    }

    /// <summary>A miss: a thud and a puff of earth where the arrow went in, and "Miss" floating up from there.</summary>
    public void ShowMiss(Vector3 at, AudioClip? thud)
    {
        Source?.PlayOneShot(thud);
        Puff(missBurst, at);
        // Held a moment at full colour: a miss is news the player needs to read before aiming again.
        Spawn(missTemplate, "miss", at + new Vector3(0f, 0.6f, 0f))?.Linger(missHoldSeconds, missFadeSeconds);
    }

    /// <summary>A puff of straw where an arrow went into the target.</summary>
    public void ShowHit(Vector3 at) => Puff(hitBurst, at);

    static void Puff(ParticleBurst? burst, Vector3 at)
    {
        if (burst is null) return;
        burst.Transform.Position = at;
        burst.Play();
    }

    TemplatePool? pointsPool, missPool;
    Action<RisingText>? putBackPoints, putBackMiss;

    RisingText? Spawn(SceneObject? template, string name, Vector3 at)
    {
        if (template is null) return null;
        bool miss = template == missTemplate;
        var pool = miss
            ? missPool ??= new TemplatePool(template, labelParent ?? gameCanvas)
            : pointsPool ??= new TemplatePool(template, labelParent ?? gameCanvas);
        var copy = pool.Take();
        copy.Name = name;
        var label = copy.GetComponent<RisingText>();
        if (label is null) return null;
        label.worldPosition = at;
        label.cam = mainCamera;
        label.Finished = miss
            ? putBackMiss ??= l => missPool!.Return(l.Owner)
            : putBackPoints ??= l => pointsPool!.Return(l.Owner);
        label.Begin();
        return label;
    }

    // ---- operations for scene buttons ----

    public void showMenu()
    {
        gameState = GameStates.menu;
        resetGame();
    }

    /// <summary>Keeps the score as the best under "Score" if it beats it, then starts over.</summary>
    public void hideHighScore()
    {
        if (score > World.Prefs.GetInt(PreferenceKeys.ArcheryScore))
        {
            World.Prefs.SetInt(PreferenceKeys.ArcheryScore, score);
            World.Prefs.Save();
        }
        resetGame();
    }

    public void resetGame()
    {
        arrows = 0;
        score = 0;
        if (World.Find("arrow") is null) createArrow(true);
    }

    public void showInstructions() { }

    public void hideInstructions() { }

    public void showHighscore() { }

    public void checkHighScore() { }
}
