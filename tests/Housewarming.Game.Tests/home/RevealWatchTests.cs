/*
 * Plays purchases in simulated time: a test builds a home, often with earlier props already saved
 * as placed, triggers a to-do row's button, runs the scene and reads where Rodi or his bubble
 * ended up. The walking tests compare him with the prop's RodiPos when the picker is uncovered.
 * The bubble tests compare rectangles in canvas units, one against the HUD for given points and
 * one against each prop as the close-up camera shows it.
 */
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Engine.Storage;
using Housewarming.Engine.UI;
using Housewarming.Game.Home;
using Housewarming.Game.Home.Scene;
using Housewarming.Game.Story;

namespace Housewarming.Game.Tests.Home;

/// <summary>Rodi at a bought prop, and his thought bubble over the home view.</summary>
public class RevealWatchTests
{
    [Fact]
    public void FromTheFarEndOfTheGardenRodiStandsAtTheBoughtPropFacingItWhenThePickerIsUncovered()
    {
        var home = new HomeScene(stars: 5);
        var rodi = PlayerContoller.Instance!;
        rodi.Transform.Position = HomeLayout.Bench;
        home.Manager.TodoList!.RequireComponent<DynamicScrollView>().RowOf(1)!.RequireComponent<ScrollItem>().ShowMyButtons();
        // The cover is expected to be gone at 3.5 s; the extra 0.1 s steps just past that moment.
        home.Run(3.5f + 0.1f);
        var spot = home.Manager.AllProps[0].RequireComponent<PropsHandler>().RodiPos!.Transform;
        Assert.False(rodi.canMove, "he is not walking");
        // Height is flattened out, so only the distance across the floor counts.
        Assert.True(Vector3.Distance(rodi.Transform.Position with { Y = 0f }, spot.Position with { Y = 0f }) < 0.1f);
        // 0.99 is the cosine of about 8 degrees, so he must have finished turning as well as
        // walking.
        Assert.True(Vector3.Dot(rodi.Transform.Forward, spot.Forward) > 0.99f);
    }

    /// <summary>
    /// A prop bought with the ones before it placed, while he strolls (from the garden bench or the front lawn):
    /// on his way he passes the welcome mat for the first time, and when the cover lifts he stands at the prop's
    /// spot facing it all the same.
    /// </summary>
    [Theory]
    [InlineData(10, 2f, true)]
    [InlineData(10, 6f, false)]
    [InlineData(5, 2f, true)]
    [InlineData(14, 6f, false)]
    public void WithThePropsBeforeItPlacedRodiStandsAtTheBoughtPropWhenThePickerIsUncovered(int number, float strolled, bool fromBench)
    {
        var home = new HomeScene(stars: 50, saved: store =>
        {
            // For number 10 this marks props 1 to 9 as placed, each with its first look.
            for (int done = 1; done < number; done++)
            {
                store.SetInt(PreferenceKeys.Prop(done), 1);
                store.SetInt(PreferenceKeys.Variant(done, 1), 1);
            }
            store.SetInt(PreferenceKeys.AddedProps, Math.Min(number - 1 + PropTable.TodoCapacity, PropTable.Entries.Length));
        });
        var rodi = PlayerContoller.Instance!;
        if (fromBench) rodi.Transform.Position = HomeLayout.Bench;
        var manager = home.Manager;
        var prop = manager.AllProps[number - 1].RequireComponent<PropsHandler>();
        // Time passes before the purchase, so he sets out from wherever his stroll has taken him
        // rather than from a fixed start.
        home.Run(strolled);
        // Rows go by the prop's number, counted from 1, while AllProps above is indexed from 0.
        manager.TodoList!.RequireComponent<DynamicScrollView>().RowOf(number)!.RequireComponent<ScrollItem>().ShowMyButtons();
        home.Run(3.5f + 0.1f);
        var spot = prop.RodiPos!.Transform;
        Assert.True(Vector3.Distance(rodi.Transform.Position with { Y = 0f }, spot.Position with { Y = 0f }) < 0.1f,
            $"{prop.MyName}: he is at {rodi.Transform.Position}, his spot at {spot.Position}");
        Assert.True(Vector3.Dot(rodi.Transform.Forward, spot.Forward) > 0.99f, $"{prop.MyName}: he does not face it");
    }

    [Theory]
    [InlineData(300f, 40f)]
    [InlineData(1700f, 100f)]
    [InlineData(500f, 250f)]
    [InlineData(900f, 1060f)]
    public void TheThoughtBubbleKeepsClearOfTheCountersAndTheButtons(float x, float y)
    {
        var home = new HomeScene();
        var anchor = home.Object("Rodi Thought Bubble").RequireComponent<BubbleAnchor>();
        var bubble = anchor.Bubble!;
        // The bubble hangs off its anchor by its own AnchoredPosition, so the sum is its centre
        // and half its size reaches to each side.
        var at = anchor.ClearOfHud(new Vector2(x, y)) + bubble.AnchoredPosition;
        var half = bubble.SizeDelta / 2f;
        var hud = new[] { "Stars Counter", "Coins Counter", "Pause Button", "List Button", "Play Button", "Inside Button" }
            .Select(n => home.Object(n).RequireComponent<RectTransform>().CanvasBounds);
        // Two rectangles cross only if they do so on both axes; the strict comparisons let the
        // bubble touch a button's edge.
        foreach (var box in hud)
            Assert.False(at.X - half.X < box.Max.X && at.X + half.X > box.Min.X && at.Y - half.Y < box.Max.Y && at.Y + half.Y > box.Min.Y,
                $"the bubble at {at} covers a HUD button at {box}");
        Assert.InRange(at.X + half.X, 0f, home.World.Screen.CanvasWidth);
    }

    /// <summary>
    /// Every prop bought in turn (the ones before it placed), its first look placed, at 1280 × 720: once Rodi
    /// cheers and his bubble is out, the bubble is inside the screen and covers no part of the prop's box as the
    /// close-up camera sees it.
    /// </summary>
    [Fact]
    public void WhileRodiCheersHisBubbleKeepsOffEveryPropThatHasJustLanded()
    {
        var problems = new List<string>();
        for (int n = 1; n <= PropTable.Entries.Length; n++)
        {
            // A for loop shares one variable among its rounds, so the lambda captures this copy,
            // which keeps its value whenever the lambda runs.
            int number = n;
            var home = new HomeScene(stars: 50, saved: store =>
            {
                for (int done = 1; done < number; done++)
                {
                    store.SetInt(PreferenceKeys.Prop(done), 1);
                    store.SetInt(PreferenceKeys.Variant(done, 1), 1);
                }
                store.SetInt(PreferenceKeys.AddedProps, Math.Min(number - 1 + PropTable.TodoCapacity, PropTable.Entries.Length));
            });
            // Set before the scene runs, so the bubble is placed for the same screen size that the
            // projection below uses.
            home.World.Screen.Width = 1280;
            home.World.Screen.Height = 720;
            var manager = home.Manager;
            var prop = manager.AllProps[n - 1].RequireComponent<PropsHandler>();
            manager.TodoList!.RequireComponent<DynamicScrollView>().RowOf(n)!.RequireComponent<ScrollItem>().ShowMyButtons();
            home.Run(0.6f);
            prop.Set1();
            prop.SelectProp();
            // Steps one frame at a time to stop as soon as the close-up watches a prop, and gives
            // up after 600 frames, which is 10 s.
            for (int frame = 0; frame < 600 && manager.Watched is null; frame++) home.Run(1f / 60f);
            // The bubble's circles pop out and the thought starts typing.
            home.Run(0.5f);
            // Without a watched prop the camera is not on the subject, so measuring would only add
            // misleading findings; the next prop is still tried.
            if (manager.Watched is null)
            {
                problems.Add($"{prop.MyName}: the close-up is not on it");
                continue;
            }
            var camera = manager.PropCam!.RequireComponent<Camera>();
            var box = BoundsOfFirstLook(prop);
            Vector2 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
            // Each bit of c picks the low or high end of one axis, so c = 3 is Max.X, Max.Y,
            // Min.Z. All eight are needed because perspective decides which corners end up
            // outermost.
            for (int c = 0; c < 8; c++)
            {
                var corner = new Vector3((c & 1) == 0 ? box.Min.X : box.Max.X, (c & 2) == 0 ? box.Min.Y : box.Max.Y, (c & 4) == 0 ? box.Min.Z : box.Max.Z);
                var s = camera.WorldToScreenPoint(corner, home.World.Screen);
                // The camera answers in screen pixels but the bubble's bounds are in canvas units,
                // so the corner is converted before they are compared.
                var p = home.World.Screen.ScreenToCanvas(new Vector2(s.X, s.Y));
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            var anchor = home.Object("Rodi Thought Bubble").RequireComponent<BubbleAnchor>();
            // A bubble faded out (Rodi out of this close-up's sight) covers nothing.
            if (anchor.Group!.Alpha == 0f) continue;
            var bubble = anchor.Bubble!.CanvasBounds;
            // The prop is represented by the rectangle around its projected corners, so the bubble
            // must also avoid the empty space beside a slanted or rounded shape.
            if (bubble.X < max.X && bubble.Max.X > min.X && bubble.Y < max.Y && bubble.Max.Y > min.Y)
                problems.Add($"{prop.MyName}: the bubble at {bubble} covers the prop at {min} … {max}");
            // The canvas has a fixed reference height, while its width is read from the screen.
            if (bubble.X < 0f || bubble.Y < 0f || bubble.Max.X > home.World.Screen.CanvasWidth || bubble.Max.Y > Screen.ReferenceHeight)
                problems.Add($"{prop.MyName}: the bubble at {bubble} leaves the screen");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    static Bounds BoundsOfFirstLook(PropsHandler prop)
    {
        // Measures the look just placed, hidden pieces included, from world boxes taken at the
        // time of the call, so it must run after the landing.
        var renderers = prop.MyPropSets[0].GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        var box = renderers[0].WorldBounds;
        foreach (var r in renderers.Skip(1)) box = box.Encapsulate(r.WorldBounds);
        return box;
    }
}
