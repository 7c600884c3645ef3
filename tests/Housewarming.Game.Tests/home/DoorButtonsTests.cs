using System.Numerics;
using Housewarming.Engine;
using Housewarming.Game.Home;
using Housewarming.Game.Story;
using static Housewarming.Game.Home.Scene.HomeLayout;
using S = Housewarming.Game.Story.PlayerContoller.MoveFSM;

namespace Housewarming.Game.Tests.Home;

/// <summary>Rodi in and out of the house, and through a purchase, with the HUD's door buttons always where he is.</summary>
public class DoorButtonsTests
{
    static PlayerContoller Rodi => PlayerContoller.Instance!;

    static SceneObject Button(HomeScene home, string name) => home.Manager.pnGamePlay!.Find(name)!;

    /// <summary>What is wrong with the HUD for where he stands this frame, or null.</summary>
    static string? Mismatch(HomeScene home)
    {
        var at = Rodi.Transform.Position;
        bool enter = Button(home, "Enter Button").ActiveSelf, exit = Button(home, "Exit Button").ActiveSelf;
        if (enter && exit) return "both door buttons";
        if (home.Manager.pnGamePlay!.ActiveSelf && !(HomeScene.Shown(home.Manager.ListShowBtn) && HomeScene.Shown(home.Manager.PlayBtn)))
            return "Tasks or Play missing from the home view";
        // In the doorway either side is right.
        if (MathF.Abs(at.Z - DoorWallZ) < 0.6f && MathF.Abs(at.X - DoorX) < 1.2f) return null;
        bool inside = at.X > HouseLeft && at.X < HouseRight && at.Z > DoorWallZ && at.Z < HouseBack;
        if (enter && inside) return "Enter while he is inside";
        if (exit && !inside) return "Exit while he is outside";
        if (!enter && !exit && !Rodi.canMove) return "no door button while he stands " + (inside ? "inside" : "outside");
        return null;
    }

    /// <summary>
    /// Runs frame by frame until <paramref name="done"/>, failing at the first frame the HUD does not match him, or
    /// when he jumps rather than walks (put out of a part of the house he was shut into). The one jump the home
    /// makes on purpose is the close-up's: as its cover starts to lift he is stood on the bought prop's spot.
    /// </summary>
    static bool RunChecking(HomeScene home, Func<bool> done, float maxSeconds)
    {
        for (float t = 0f; t < maxSeconds; t += HomeScene.Frame)
        {
            if (done()) return true;
            var was = Rodi.Transform.Position;
            home.World.Step(HomeScene.Frame);
            if (Mismatch(home) is { } wrong) Assert.Fail($"{wrong} at {Rodi.Transform.Position}, {home.World.Clock.Now:F1} s");
            float moved = Vector3.Distance(was, Rodi.Transform.Position);
            Assert.True(moved < 0.3f || StoodAtTheSpotUnderTheCover(home), $"he jumped {moved:F2} m from {was} at {home.World.Clock.Now:F1} s");
        }
        return done();
    }

    static bool StoodAtTheSpotUnderTheCover(HomeScene home)
    {
        var cover = home.World.Singles.Get<Fader>()!.RadialImg!;
        return Rodi.towardsTask && !Rodi.canMove && Rodi.currentPoint is { } spot && cover.Owner.ActiveSelf && cover.FillAmount > 0.95f &&
            Vector2.Distance(new(Rodi.Transform.Position.X, Rodi.Transform.Position.Z), new(spot.Transform.Position.X, spot.Transform.Position.Z)) < 0.05f;
    }

    static bool OnTheBench(HomeScene home) => Rodi.currentPoint?.Name == "Garden Bench Point" && Rodi.moveFSM == S.Sit;

    /// <summary>Buys prop <paramref name="n"/> from its to-do row and places <paramref name="look"/>, checking the HUD all the way home.</summary>
    static void Buy(HomeScene home, int n, int look)
    {
        var todo = home.Manager.TodoList!.RequireComponent<DynamicScrollView>();
        todo.RowOf(n)!.RequireComponent<ScrollItem>().ShowMyButtons();
        RunChecking(home, () => false, 4.6f);
        var prop = home.Manager.AllProps[n - 1].RequireComponent<PropsHandler>();
        if (look == 2) prop.Set2(); else if (look == 3) prop.Set3(); else prop.Set1();
        prop.SelectProp();
        Assert.True(RunChecking(home, () => home.Manager.pnGamePlay!.ActiveSelf, 12f), "the home view never came back");
    }

    [Fact]
    public void BuyingTheCoffeeTableWhileHeSitsOnTheBenchHeWalksBackOutToItWithEnterOffered()
    {
        // The rug's first look and the sofa's third leave the coffee table's second look a squeeze from the front door.
        var home = new HomeScene(stars: 3, saved: s =>
        {
            s.SetInt(PreferenceKeys.Prop(1), 1);
            s.SetInt(PreferenceKeys.Variant(1, 1), 1);
            s.SetInt(PreferenceKeys.Prop(2), 1);
            s.SetInt(PreferenceKeys.Variant(2, 3), 1);
        });
        Assert.True(RunChecking(home, () => OnTheBench(home), 60f), "he never sat on the bench");

        Buy(home, 3, look: 2);

        Assert.True(RunChecking(home, () => OnTheBench(home), 60f), $"he never got back to the bench; he is at {Rodi.Transform.Position}");
        Assert.False(home.Logged("Cannot reach"));
        Assert.True(Button(home, "Enter Button").ActiveSelf);
    }

    [Fact]
    public void TheDoorButtonsFollowHimInOutAndThroughAPurchaseAndTasksAndPlayStayUp()
    {
        var home = new HomeScene(stars: 3);
        home.Run(1.2f);
        Assert.True(Button(home, "Enter Button").ActiveSelf);

        home.Click("Enter Button");
        Assert.True(RunChecking(home, () => Button(home, "Exit Button").ActiveSelf, 40f), "Exit never came up inside");
        RunChecking(home, () => false, 6f);

        home.Click("Exit Button");
        Assert.True(RunChecking(home, () => Button(home, "Enter Button").ActiveSelf, 40f), "Enter never came up outside");
        Assert.True(RunChecking(home, () => OnTheBench(home), 60f), "he never sat on the bench");

        // Sent in to look at the rug and back out to the garden, through the door with both volumes put away.
        Buy(home, 1, look: 1);
        Assert.True(RunChecking(home, () => OnTheBench(home), 60f), "he never got back to the bench");
        Assert.True(Button(home, "Enter Button").ActiveSelf);
        Assert.False(Button(home, "Exit Button").ActiveSelf);
    }
}
