using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Home;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>
/// The task list's two scrolling lists with their row template (picture, name, price with a star, and a buy
/// button or a change button), and the variant picker along the bottom of the close-up: three pictures with a
/// highlight frame, and the button that places the picked look.
/// </summary>
public static class HomeTaskViews
{
    public static readonly Vector2 RowSize = new(1020f, 150f);
    public const float RowSpacing = 16f;
    const float RowPadding = 20f;

    /// <summary>Turns a scroll view of the task list into a list the manager fills with rows.</summary>
    public static DynamicScrollView List(ScrollRect view, DynamicScrollView.Type type)
    {
        var content = view.Content!;
        var grid = Ui.Grid(content, RowSize, new Vector2(0f, RowSpacing), padding: new UiPadding(RowPadding, RowPadding, RowPadding, RowPadding));
        var list = view.Owner.AddComponent<DynamicScrollView>(l =>
        {
            l.ListType = type;
            l.gridLayout = grid;
            l.scrollContent = content;
            l.scrollRect = view;
        });
        list.item = RowTemplate(view.Owner, type == DynamicScrollView.Type.Todo ? "To-do Row" : "Done Row");
        content.SizeDelta = content.SizeDelta with { Y = 0f };
        return list;
    }

    /// <summary>The inactive row every list row is copied from; its buttons call the copy's own row.</summary>
    static SceneObject RowTemplate(SceneObject parent, string name)
    {
        var rect = Ui.Rect(parent, name, Place.TopLeft(RowSize.X, RowSize.Y));
        rect.Owner.AddComponent<Image>(i =>
        {
            i.Color = HomePalette.Card;
            i.CornerRadius = 30f;
            i.RaycastTarget = false;
        });
        var frame = Ui.Image(rect, "Picture Frame", Place.Left(130f, 130f, 12f), HomePalette.CardSoft, 24f);
        frame.RaycastTarget = false;
        var picture = Ui.Image(frame, "Picture", Place.Fill(4f), Color.White);
        picture.RaycastTarget = false;
        var label = Ui.Text(rect, "Name", "", Place.Left(420f, 110f, 170f), 48f, HomePalette.Ink, TextAlignment.MiddleLeft, bold: true, wrap: false);
        HomeUi.Badge(rect, "Star Icon", Icons.Star, Place.Left(66f, 66f, 610f), HomePalette.Gold);
        var price = Ui.Text(rect, "Price", "", Place.Left(70f, 90f, 686f), 50f, HomePalette.Ink, TextAlignment.MiddleLeft, bold: true, wrap: false);

        var item = rect.Owner.AddComponent<ScrollItem>();
        var buy = Ui.Button(rect, "Buy Button", "Buy", Place.Right(210f, 100f, -24f), color: HomePalette.Green);
        buy.OnClick.AddListener(item, row => row.ShowMyButtons());
        var change = Ui.Button(rect, "Change Button", "Change", Place.Right(210f, 100f, -24f), color: HomePalette.Blue, labelSize: 40f);
        change.OnClick.AddListener(item, row => row.ChangeMyLook());

        item.MyImg = picture;
        item.NameText = label;
        item.NoOfStarText = price;
        item.MyBtn = buy.Owner;
        item.ChangeBtn = change.Owner;
        rect.Owner.SetActive(false);
        return rect.Owner;
    }

    /// <summary>The variant picker, hidden until a task is bought.</summary>
    public static void Picker(Canvas canvas, MainGameManager manager)
    {
        // Opaque and outlined, so it stands out from every floor the close-up looks down on, pale wood and white tiles too.
        var picker = Ui.Panel(canvas, "Prop Picker", Place.Bottom(1300f, 300f, 0f, -24f), HomePalette.Card, 56f);
        picker.OutlineWidth = 7f;
        picker.OutlineColor = HomePalette.Orange;
        var tab = Ui.Panel(picker, "Prompt Tab", Place.Top(380f, 76f, 0f, -52f), HomePalette.Orange, 38f);
        tab.RaycastTarget = false;
        Ui.Text(tab, "Prompt", "Pick a look", Place.Fill(8f), 44f, HomeUi.White, bold: true, wrap: false);
        var buttons = new Button[PropsHandler.VariantCount];
        for (int i = 0; i < buttons.Length; i++)
        {
            var button = Ui.Button(picker, $"Variant Button {i + 1}", null, Place.Left(240f, 240f, 40f + i * 270f), color: HomePalette.CardSoft, cornerRadius: 36f);
            // The first child is the highlight frame.
            var highlight = Ui.Image(button, "Highlight", Place.Fill(-10f), Color.Clear, 44f);
            highlight.OutlineWidth = 10f;
            highlight.OutlineColor = HomePalette.Gold;
            highlight.RaycastTarget = false;
            highlight.Owner.SetActive(false);
            var picture = Ui.Image(button, "Picture", Place.Fill(10f), Color.White);
            picture.RaycastTarget = false;
            buttons[i] = button;
        }
        var select = Ui.Button(picker, "Select Button", "Place it", Place.Right(330f, 124f, -40f, 40f), color: HomePalette.Green, labelSize: 52f);
        select.Owner.SetActive(false);
        // Only while restyling a done prop: leave it as it was.
        var keep = Ui.Button(picker, "Keep Button", "Keep as is", Place.Right(330f, 86f, -40f, -88f), color: HomePalette.Blue, labelSize: 40f);
        keep.OnClick.AddListener(manager, m => m.KeepLook());
        keep.Owner.SetActive(false);
        picker.Owner.SetActive(false);

        manager.PropsButton = buttons;
        manager.SelectBtn = select;
        manager.KeepBtn = keep;
        manager.PropButtonParent = picker.Owner;
    }
}
