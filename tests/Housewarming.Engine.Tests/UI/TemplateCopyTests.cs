using System.Numerics;
using Housewarming.Engine.UI;

namespace Housewarming.Engine.Tests.UI;

public class TemplateCopyTests
{
    sealed class Row : Component
    {
        public int Bought;
        public void Buy() => Bought++;
    }

    [Fact]
    public void ACopiedRowsButtonCallsTheCopiedRow()
    {
        var ui = new UiFixture();
        var template = Ui.Rect(ui.Canvas, "RowTemplate", Place.TopLeft(400, 100));
        var row = template.Owner.AddComponent<Row>();
        var buy = Ui.Button(template, "Buy", "Buy", Place.Right(150, 80));
        buy.OnClick.AddListener(row, static r => r.Buy());
        int plainCalls = 0;
        buy.OnClick.AddListener(() => plainCalls++);
        template.Owner.SetActive(false);

        var first = Templates.Instantiate(row, ui.Canvas.Owner);
        var second = Templates.Instantiate(row, ui.Canvas.Owner);
        second.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, 200);
        ui.Frame();

        ui.Tap(second.Owner.Find("Buy")!.GetComponent<Button>()!);

        Assert.Equal((0, 0, 1), (row.Bought, first.Bought, second.Bought));
        Assert.Equal(1, plainCalls);
    }

    [Fact]
    public void ReplacingACopysListenersLeavesTheTemplatesAlone()
    {
        var ui = new UiFixture();
        var template = Ui.Button(ui.Canvas, "Offer", "Offer", Place.Center(300, 100));
        int templateCalls = 0, copyCalls = 0;
        template.OnClick.AddListener(() => templateCalls++);
        template.Owner.SetActive(false);

        var copy = Templates.Instantiate(template, ui.Canvas.Owner);
        copy.OnClick.RemoveAllListeners();
        copy.OnClick.AddListener(() => copyCalls++);
        ui.Frame();
        ui.Tap(copy);

        Assert.Equal((0, 1), (templateCalls, copyCalls));
        Assert.Equal(1, template.OnClick.ListenerCount);
    }
}
