/*
 * Each LateUpdate matches the panel's visibility to the current gallery view, then rewrites the
 * label only when the animator's state has changed.
 */
using Housewarming.Engine;
using Housewarming.Engine.Animation;
using Housewarming.Engine.UI;

namespace Housewarming.Game.Scenes.Gallery;

/// <summary>Shows the figure's animator state on the canvas while the figure's view is on show.</summary>
public sealed class StateCaption : Component
{
    public Animator? Animator;
    public GalleryViews? Views;
    public int View = GalleryViews.Figure;
    public SceneObject? Panel;
    public Text? Label;

    AnimatorState? shown;

    protected override void LateUpdate()
    {
        // Without a Views reference the caption counts as on show.
        bool show = Views is null || Views.Current == View;
        if (Panel is not null && Panel.ActiveSelf != show) Panel.SetActive(show);
        if (!show || Animator is null || Label is null) return;
        var state = Animator.CurrentState;
        if (state == shown) return;
        // Recorded only past the visibility check, so a state change missed while hidden is
        // written when the view returns.
        shown = state;
        Label.Value = state?.Name ?? "";
    }
}
