/*
 * Builds the home game's pop-up windows on a canvas and hands their handles to the two managers
 * that run them. Each private method follows one path: HomeUi.Popup makes the panel and its
 * window, the panel is stored on MainGameManager or MiniGamesManager, and then texts and buttons
 * are added whose clicks call back into those managers. Nothing is kept here, so the managers'
 * fields are the lasting link to what was built. Build makes all the panels except the coin store,
 * which CoinStore adds in a separate call.
 */
using System.Globalization;
using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Home;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>The home game's pop-up panels: mini-games, tasks, coin store, star shop, the stars prompt and the pause.</summary>
public static class HomePanels
{
    /// <summary>
    /// Five buttons at full size fill the row exactly: 5 × 270 + 4 × 27.5 = 1460. Change one of
    /// these numbers and that fit, with the count at which buttons start to shrink, moves too.
    /// </summary>
    const float GamesWidth = 1460f, GameButtonWidth = 270f, GameButtonGap = 27.5f;

    /// <summary>Every panel but the coin store, which goes over the end-of-game dialogs.</summary>
    public static void Build(Canvas canvas, MainGameManager manager, MiniGamesManager hub)
    {
        MiniGamePanel(canvas, manager, hub);
        TaskList(canvas, manager);
        StarShop(canvas, manager);
        DontHaveStars(canvas, manager);
        PausePanel(canvas, manager);
        MiniGamePausePanel(canvas, manager, hub);
    }

    /// <summary>
    /// Fills the hub's button slots and its Coming Soon note as well as the manager's panel, so the
    /// hub's table must be complete before this runs: a row added later gets no button.
    /// </summary>
    static void MiniGamePanel(Canvas canvas, MainGameManager manager, MiniGamesManager hub)
    {
        var (panel, window) = HomeUi.Popup(canvas, "Mini Game Panel", 1560f, 640f, "Play & earn", "Close Mini Games", manager.CloseMiniGamePanel);
        manager.pnMinigame = panel;
        Ui.Text(window, "Reward", "Win a game for 1 star and 300 coins", Place.Top(1300f, 70f, 0f, 100f), 42f, HomePalette.Ink, wrap: false);

        // One button per row of the hub's table, in hub order, centred in the row and narrower when there are
        // more than five; each stays hidden until its game joins the hub.
        var row = Ui.Rect(window, "Games", Place.Center(GamesWidth, 330f, 0f, 60f));
        var table = hub.Table;
        // Three games keep the full 270 and start at left = (1460 - 810 - 55) / 2 = 297.5. Six
        // games shrink to (1460 - 137.5) / 6, about 220.4, and start at 0. With an empty table the
        // float division gives infinity, Min picks 270, and the loop adds nothing.
        float width = Math.Min(GameButtonWidth, (GamesWidth - GameButtonGap * (table.Count - 1)) / table.Count);
        float left = (GamesWidth - table.Count * width - (table.Count - 1) * GameButtonGap) / 2f;
        for (int i = 0; i < table.Count; i++)
        {
            var game = table[i].Button;
            // A copy made afresh on each pass. The click handler would otherwise capture the loop
            // variable itself, and every button would ask for the index reached after the last
            // pass.
            int hubIndex = i;
            // The label shrinks in step with the button, so six games get about 29.4 instead of
            // 36.
            var button = HomeUi.IconLabelButton(row, game.Name, game.Icon, game.Label, Place.Left(width, 320f, left + i * (width + GameButtonGap)),
                game.Colour, () => hub.LoadMiniGame(hubIndex), labelSize: 36f * width / GameButtonWidth);
            button.Owner.SetActive(false);
            // Stored under the same index that the click passes to LoadMiniGame, so table row,
            // button and game must stay in one order.
            hub.GameButtons[i] = button.Owner;
        }
        // Centred on the same point as the button row, so the two would overlap if shown together;
        // the hub gets the note's owner to switch it.
        hub.ComingSoon = Ui.Text(window, "Coming Soon", "New games are on their way!", Place.Center(1200f, 120f, 0f, 60f), 56f,
            HomePalette.Grey, bold: true, wrap: false).Owner;
    }

    static void TaskList(Canvas canvas, MainGameManager manager)
    {
        var (panel, window) = HomeUi.Popup(canvas, "Task List", 1180f, 840f, "My house", "Close Task List", manager.HideList);
        manager.ListParent = panel;

        manager.TodoListParent = Tab(window, "To-do Tab", "To do", -180f, manager.OpenTodo);
        manager.DoneListParent = Tab(window, "Done Tab", "Done", 180f, manager.OpenDone);

        var todo = Ui.ScrollView(window, "To-do List", Place.Fill(50f, 230f, 50f, 50f), background: HomePalette.CardSoft, cornerRadius: 32f);
        var done = Ui.ScrollView(window, "Done List", Place.Fill(50f, 230f, 50f, 50f), background: HomePalette.CardSoft, cornerRadius: 32f);
        manager.TodoListContent = todo.Owner;
        manager.DoneListContent = done.Owner;
        manager.TodoList = HomeTaskViews.List(todo, DynamicScrollView.Type.Todo).Owner;
        manager.DoneList = HomeTaskViews.List(done, DynamicScrollView.Type.Done).Owner;
        EmptyNote(todo, "Nothing left to do: your house is all set!");
        EmptyNote(done, "Nothing done yet. Buy your first prop from the to-do list.");

        // The list opens on its to-do tab.
        manager.DoneListParent.Enabled = false;
        // Both scroll views fill the same rectangle, so just one may be active at a time, and the
        // enabled highlight has to match it.
        done.Owner.SetActive(false);
    }

    /// <summary>A friendly line in the middle of a list while it has no rows.</summary>
    static void EmptyNote(ScrollRect list, string line)
    {
        // The note is attached to the scroll view and not to its content, which keeps it from
        // being one of the rows. EmptyListNote is given both objects, so the content must already
        // exist here.
        var note = Ui.Text(list, "Empty Note", line, Place.Center(900f, 160f), 46f, HomePalette.Ink);
        list.Owner.AddComponent<EmptyListNote>(n => { n.list = list.Content!.Owner; n.note = note.Owner; });
    }

    /// <summary>A tab button; the returned highlight is what marks it as the open tab.</summary>
    static Image Tab(Image window, string name, string label, float x, Action onClick)
    {
        var tab = Ui.Image(window, name, Place.Top(330f, 96f, x, 108f), HomePalette.Tab, 48f);
        tab.Owner.AddComponent<Button>().OnClick.AddListener(onClick);
        // The highlight covers the whole tab, so it gives up pointer hits to leave clicks to the
        // button beneath. The label belongs to the tab and not to the highlight, so it stays when
        // the highlight is disabled.
        var selected = Ui.Image(tab, "Selected", Place.Fill(), HomePalette.Blue, 48f);
        selected.RaycastTarget = false;
        Ui.Text(tab, "Label", label, Place.Fill(8f), 46f, HomePalette.Ink, bold: true, wrap: false);
        return selected;
    }

    public static void CoinStore(Canvas canvas, MainGameManager manager)
    {
        var (panel, window) = HomeUi.Popup(canvas, "Coin Store", 980f, 660f, "Coin store", "Close Coin Store", manager.CloseCoinsStorePanel);
        manager.pnCoinsStore = panel;

        var offer = Ui.Panel(window, "Video Offer", Place.Center(580f, 420f, 0f, 50f), HomePalette.CardSoft, 40f);
        offer.RaycastTarget = false;
        Ui.Icon(offer, "Video Icon", Icons.Film, Place.Top(110f, 110f, 0f, 34f), HomePalette.Blue);
        HomeUi.Badge(offer, "Coin Icon", Icons.Dollar, Place.Center(84f, 84f, -120f, -10f), HomePalette.Coin);
        // Read from the manager's own constant, so the figure on the card follows any change to
        // the reward.
        Ui.Text(offer, "Reward", "+" + MainGameManager.VideoReward.ToString(CultureInfo.InvariantCulture), Place.Center(260f, 90f, 50f, -10f),
            72f, HomePalette.Ink, bold: true, wrap: false);
        Ui.Button(offer, "Watch Video Button", "Watch video", Place.Bottom(440f, 110f, 0f, -36f), manager.WatchVideoToearn, HomePalette.Green);
    }

    static void StarShop(Canvas canvas, MainGameManager manager)
    {
        var (panel, window) = HomeUi.Popup(canvas, "Star Shop", 1420f, 700f, "Star shop", "Close Star Shop", manager.CloseStarsShopPanel);
        manager.pnStarsShop = panel;

        // Offer ids run from 0 to Count - 1 without gaps, and the same id names the card and is
        // sent to BuyStars.
        for (int id = 0; id < StarOffers.Count; id++)
        {
            StarOffers.TryGet(id, out var offer);
            int buy = id;
            // Ids 0, 1 and 2 land at -440, 0 and 440, leaving 50 between cards 390 wide. The row
            // is centred for three offers; another count needs a new offset, and perhaps a wider
            // window.
            var card = Ui.Panel(window, $"Offer {id}", Place.Center(390f, 470f, (id - 1) * 440f, 50f), HomePalette.CardSoft, 40f);
            card.RaycastTarget = false;
            Ui.Icon(card, "Star Icon", Icons.Star, Place.Top(140f, 140f, 0f, 30f), HomePalette.Gold);
            string stars = offer.Stars.ToString(CultureInfo.InvariantCulture) + (offer.Stars == 1 ? " star" : " stars");
            Ui.Text(card, "Stars", stars, Place.Top(340f, 70f, 0f, 180f), 54f, HomePalette.Ink, bold: true, wrap: false);
            HomeUi.Badge(card, "Coin Icon", Icons.Dollar, Place.Top(60f, 60f, -80f, 262f), HomePalette.Coin);
            Ui.Text(card, "Price", offer.Price.ToString(CultureInfo.InvariantCulture), Place.Top(200f, 60f, 40f, 262f), 46f, HomePalette.Ink, wrap: false);
            Ui.Button(card, $"Buy Offer {id}", "Buy", Place.Bottom(280f, 100f, 0f, -30f), () => manager.BuyStars(buy), HomePalette.Green);
        }
    }

    /// <summary>
    /// All three ways out go through CloseDontHaveStarsPanel, and the number says which was taken:
    /// 2 for the close button, 1 for playing a game, 0 for buying stars. Keep these in step with
    /// the manager.
    /// </summary>
    static void DontHaveStars(Canvas canvas, MainGameManager manager)
    {
        var (panel, window) = HomeUi.Popup(canvas, "Not Enough Stars Panel", 1040f, 620f, "Need more stars", "Close Not Enough Stars",
            () => manager.CloseDontHaveStarsPanel(2));
        manager.DontHaveStarsPanel = panel;

        Ui.Icon(window, "Star Icon", Icons.Star, Place.Top(130f, 130f, 0f, 100f), HomePalette.Gold);
        Ui.Text(window, "Message", "Win a mini-game or buy stars in the star shop.", Place.Center(860f, 130f, 0f, 20f), 46f, HomePalette.Ink);
        Ui.Button(window, "Play A Game Button", "Play a game", Place.Bottom(400f, 110f, -220f, -50f), () => manager.CloseDontHaveStarsPanel(1), HomePalette.Green);
        Ui.Button(window, "Buy Stars Button", "Buy stars", Place.Bottom(400f, 110f, 220f, -50f), () => manager.CloseDontHaveStarsPanel(0), HomePalette.Gold);
    }

    /// <summary>The pause panel simply appears (the game is stopped), so its window rests at full size.</summary>
    static void PausePanel(Canvas canvas, MainGameManager manager)
    {
        // No close button is passed, so Resume and Main menu are the only ways out built here.
        var (panel, window) = HomeUi.Popup(canvas, "Pause Panel", 820f, 470f, "Paused", grows: false);
        manager.pnPause = panel;
        Ui.Button(window, "Resume Button", "Resume", Place.Center(480f, 120f, 0f, -55f), manager.Resume, HomePalette.Green);
        Ui.Button(window, "Main Menu Button", "Main menu", Place.Center(480f, 120f, 0f, 95f), manager.MainMenu, HomePalette.Blue);
    }

    /// <summary>
    /// The pause over a running mini-game. Like the home pause it simply appears; its way home resumes
    /// first, because the return waits on game time.
    /// </summary>
    static void MiniGamePausePanel(Canvas canvas, MainGameManager manager, MiniGamesManager hub)
    {
        // Wide enough for the coin and star counters in a row over the buttons: over a paused game they stand here,
        // not along the top, where the game keeps its level label, hint and counters.
        var (panel, window) = HomeUi.Popup(canvas, "Mini Game Pause Panel", 1000f, 620f, "Paused", grows: false);
        hub.MiniGamePausePanel = panel;
        // An empty rectangle that only marks a place: the manager keeps it as the spot for the
        // counters during this pause.
        manager.barsPauseDock = Ui.Rect(window, "Bars Dock", Place.Center(1000f, 200f, 40f, -120f));
        Ui.Button(window, "Mini Game Resume Button", "Resume", Place.Center(520f, 100f, 0f, -20f),
            () => { manager.PlaySound(); hub.MiniGameResume(); }, HomePalette.Green);

        // The button gets no text of its own because its label, coin and price are laid out
        // separately, left and right. The click only calls RestartMiniGame; no coins are taken
        // here, and the price shown is the hub's ReplayPrice.
        var restart = Ui.Button(window, "Restart Button", null, Place.Center(520f, 100f, 0f, 100f),
            () => { manager.PlaySound(); hub.RestartMiniGame(); }, HomePalette.Orange);
        Ui.Text(restart, "Label", "Restart", Place.Left(260f, 90f, 40f), 46f, HomeUi.White, bold: true, wrap: false);
        HomeUi.Badge(restart, "Coin Icon", Icons.Dollar, Place.Right(76f, 76f, -150f), HomePalette.Coin);
        Ui.Text(restart, "Price", MiniGamesManager.ReplayPrice.ToString(CultureInfo.InvariantCulture), Place.Right(130f, 90f, -14f),
            46f, HomeUi.White, bold: true, wrap: false);

        Ui.Button(window, "Mini Game Home Button", "Home", Place.Center(520f, 100f, 0f, 220f),
            () => { manager.PlaySound(); hub.QuitToHome(); }, HomePalette.Blue);
    }
}
