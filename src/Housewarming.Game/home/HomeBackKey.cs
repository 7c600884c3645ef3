using Housewarming.Engine;
using Housewarming.Game.Minigames.Hub;

namespace Housewarming.Game.Home;

/// <summary>
/// The back key in the home scene closes the topmost thing that can be closed: a placeholder ad, then the
/// topmost open panel (the coin store, star shop, don't-have-stars panel, task list, mini-game panel, or a
/// pause panel, which resumes); with nothing open it pauses the mini-game being played, or the home game.
/// On the lose dialog it is the dialog's Home button. The win dialog waits for its own ending, and so do a game
/// on its way in and a screen covered by a transition.
/// </summary>
public sealed class HomeBackKey : Component
{
    public MainGameManager? manager;
    public MiniGamesManager? hub;

    readonly List<(SceneObject Panel, Action Close)> panels = new();

    protected override void Update()
    {
        if (Input.GetKeyDown(BackKey.Key)) Back();
    }

    public void Back()
    {
        if (BackKey.TakenByAd(World) || manager is not { } m) return;
        if (TopmostPanel() is { } close)
        {
            close();
            return;
        }
        if (Shown(m.winDialogue) || hub is { IsOpening: true }) return;
        // The hub ignores it while a continue's gates are shutting over the dialog.
        if (Shown(m.LoseDialogue))
        {
            m.PlaySound();
            hub?.GoToMainGame();
            return;
        }
        if (TransitionCovers()) return;
        if (hub is { } h && GameInPlay(h)) h.MiniGamePause();
        else if (Shown(m.MainGame) && Shown(m.pnGamePlay)) m.Pause();
    }

    Action? TopmostPanel()
    {
        var m = manager!;
        panels.Clear();
        Add(m.pnCoinsStore, m.CloseCoinsStorePanel);
        Add(m.pnStarsShop, m.CloseStarsShopPanel);
        Add(m.DontHaveStarsPanel, () => m.CloseDontHaveStarsPanel(2));
        Add(m.ListParent, m.HideList);
        Add(m.pnMinigame, m.CloseMiniGamePanel);
        Add(m.pnPause, m.Resume);
        if (hub is { } h) Add(h.MiniGamePausePanel, () => { m.PlaySound(); h.MiniGameResume(); });

        // The one drawn last is on top: the later sibling on the home canvas.
        (SceneObject Panel, Action Close)? top = null;
        foreach (var entry in panels)
            if (top is null || entry.Panel.SiblingIndex > top.Value.Panel.SiblingIndex) top = entry;
        return top?.Close;
    }

    void Add(SceneObject? panel, Action close)
    {
        if (panel is { ActiveInHierarchy: true }) panels.Add((panel, close));
    }

    // Gates or a wipe over the middle of the screen: a press there would land on the transition.
    bool TransitionCovers()
    {
        if (World.Singles.Get<Story.Fader>() is not { } fader) return false;
        var hit = World.Ui.Raycast(new System.Numerics.Vector2(World.Screen.CanvasWidth / 2f, Engine.Screen.ReferenceHeight / 2f));
        return hit is not null && hit.Owner.IsChildOf(fader.Owner);
    }

    bool GameInPlay(MiniGamesManager h) =>
        SceneObject.IsAlive(h.CurGame) && h.CurGame!.GetComponent<MiniGameLink>() is { Armed: true } && World.Clock.TimeScale > 0f;

    static bool Shown(SceneObject? obj) => obj is { ActiveInHierarchy: true };
}
