/*
 * Checks that copying a UI template gives each copy its own working listeners. RowTemplate builds
 * an inactive row whose Buy button names the row as its target, so Templates.Instantiate can point
 * the copied listener at the copied row. Listeners without a target cannot be redirected that way,
 * and copying them must throw UntargetedListenerException.
 */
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

    static (UiFixture Ui, Row Template) RowTemplate(Action<Button, Row>? wire = null)
    {
        var ui = new UiFixture();
        var rect = Ui.Rect(ui.Canvas, "RowTemplate", Place.TopLeft(400, 100));
        var row = rect.Owner.AddComponent<Row>();
        // The static lambda captures nothing and receives the row as an argument; the row passed
        // beside it is the target that a copy replaces with its own.
        var buy = Ui.Button(rect, "Buy", "Buy", Place.Right(150, 80), row, static r => r.Buy());
        wire?.Invoke(buy, row);
        // Deactivated last, after wire has added its listeners, so the template takes no taps
        // meant for a copy lying over it.
        rect.Owner.SetActive(false);
        return (ui, row);
    }

    [Fact]
    public void EachCopysButtonDrivesOnlyThatCopy()
    {
        var (ui, row) = RowTemplate();
        var first = Templates.Instantiate(row, ui.Canvas.Owner);
        var second = Templates.Instantiate(row, ui.Canvas.Owner);
        // Both copies start at the same place, so the second moves below the 100 unit high first
        // one; otherwise a tap could land on the wrong button.
        second.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, 200);
        ui.Frame();

        ui.Tap(first.Owner.Find("Buy")!.GetComponent<Button>()!);
        Assert.Equal((0, 1, 0), (row.Bought, first.Bought, second.Bought));
        ui.Tap(second.Owner.Find("Buy")!.GetComponent<Button>()!);
        Assert.Equal((0, 1, 1), (row.Bought, first.Bought, second.Bought));
    }

    [Fact]
    public void APlainLambdaInsideATemplateIsRefusedWhenCopiedNamingItsButton()
    {
        // This lambda captures the template's own row, so a copied button would still buy on the
        // template.
        var (ui, row) = RowTemplate((buy, r) => buy.OnClick.AddListener(() => r.Buy()));

        var refused = Assert.Throws<UntargetedListenerException>(() => Templates.Instantiate(row, ui.Canvas.Owner));
        Assert.Contains("'Buy'", refused.Message);
        Assert.Contains("target", refused.Message);
    }

    [Fact]
    public void APlainToggleListenerInsideATemplateIsRefusedToo()
    {
        var ui = new UiFixture();
        // The listener captures nothing, yet it is refused as well: what counts is the missing
        // target, not what the lambda uses.
        var toggle = Ui.Toggle(ui.Canvas, "Music", "Music", Place.Center(300, 80), onChanged: _ => { });
        toggle.Owner.SetActive(false);

        Assert.Throws<UntargetedListenerException>(() => Templates.Instantiate(toggle, ui.Canvas.Owner));
    }

    [Fact]
    public void ReplacingACopysListenersLeavesTheTemplatesAlone()
    {
        var (ui, row) = RowTemplate();
        var copy = Templates.Instantiate(row, ui.Canvas.Owner);
        var button = copy.Owner.Find("Buy")!.GetComponent<Button>()!;
        int copyCalls = 0;
        button.OnClick.RemoveAllListeners();
        // A plain lambda is accepted here because the button is already a copy and is not copied
        // again.
        button.OnClick.AddListener(() => copyCalls++);
        ui.Frame();
        ui.Tap(button);

        Assert.Equal((0, 0, 1), (row.Bought, copy.Bought, copyCalls));
        Assert.Equal(1, row.Owner.Find("Buy")!.GetComponent<Button>()!.OnClick.ListenerCount);
    }
}
