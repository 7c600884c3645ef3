using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Engine.UI;

namespace Housewarming.Game.Minigames.Hub;

/// <summary>
/// A game's "Goal reached! Bonus throws" line with its Finish button, shown the moment a level's goal is
/// reached while throws are still to come (the game tells its <see cref="MiniGameLink"/>). The throws left
/// are a bonus the game goes on counting; Finish, or Enter, ends the level now as if they were spent. Enter
/// keeps to the button's rule: nothing while the game is paused or something lies over the button.
/// </summary>
public sealed class GoalReachedBar : Component
{
    public const string Line = "Goal reached! Bonus throws";

    public Button? finishButton;
    public Key finishKey = Key.Enter;

    Action? finish;

    /// <summary>Whether the line is up and Finish would end the level.</summary>
    public bool Showing => finish is not null && Owner.ActiveSelf;

    /// <summary>Puts the line up; <paramref name="finishNow"/> is what Finish does.</summary>
    public void Show(Action finishNow)
    {
        finish = finishNow;
        Owner.SetActive(true);
    }

    public void Hide()
    {
        finish = null;
        if (!IsDestroyed) Owner.SetActive(false);
    }

    /// <summary>The Finish button: the line goes and the level ends now.</summary>
    public void Finish()
    {
        var now = finish;
        Hide();
        now?.Invoke();
    }

    protected override void Update()
    {
        if (finish is null || Time.TimeScale == 0f || !Input.GetKeyDown(finishKey)) return;
        if (finishButton is null || !finishButton.IsInteractable) return;
        var rect = finishButton.GetComponent<RectTransform>();
        if (rect is not null && World.Ui.PressTargetAt(rect.CanvasCenter) != finishButton.Owner) return;
        Finish();
    }

    /// <summary>The line and its button on <paramref name="parent"/> at <paramref name="place"/>, hidden until the goal is reached.</summary>
    public static GoalReachedBar Build(UiParent parent, Place place, Color panel, Color text)
    {
        var plate = Ui.Panel(parent, "Goal Reached", place, panel, place.SizeDelta.Y * 0.5f);
        plate.RaycastTarget = false;
        var bar = plate.Owner.AddComponent<GoalReachedBar>();
        float h = place.SizeDelta.Y;
        float buttonWidth = 360f;
        Ui.Text(plate, "Line", Line, Place.Left(place.SizeDelta.X - buttonWidth - 40f, h, 30f), h * 0.42f, text, TextAlignment.MiddleLeft, bold: true, wrap: false);
        var button = Ui.Button(plate, "Finish Button", "Finish", Place.Right(buttonWidth, h - 16f, -8f), bar, static b => b.Finish(),
            color: text, labelColor: panel, labelSize: h * 0.4f, cornerRadius: (h - 16f) * 0.5f);
        Ui.Text(button, "Key Hint", "Enter", Place.Right(110f, h * 0.4f, -22f), h * 0.3f, panel.WithAlpha(0.7f), TextAlignment.MiddleRight, wrap: false);
        bar.finishButton = button;
        plate.Owner.SetActive(false);
        return bar;
    }
}
