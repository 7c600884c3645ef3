using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Home;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>The splash: the game's title under a little house on a hill, against a warm evening sky.</summary>
public static class SplashSceneBuilder
{

    public static void Build(World world)
    {
        var canvas = Ui.Canvas(world, "Splash Canvas");
        canvas.Owner.AddComponent<SplashScene>();

        Ui.Image(canvas, "Backdrop", Place.Fill(), MenuPalette.Apricot);
        Ui.Image(canvas, "Sun Glow", Place.Center(900, 900, 0, -120), MenuPalette.Glow, 450).RaycastTarget = false;
        Ui.Image(canvas, "Hill", Place.Bottom(3200, 900, 0, 520), MenuPalette.Grass, 450);

        var house = Ui.Rect(canvas, "House", Place.Center(440, 520, 0, -80));
        BuildHouse(house);

        Ui.Text(canvas, "Title", "Housewarming", Place.Bottom(1400, 150, 0, -150), 132, Color.White, bold: true, wrap: false);
        Ui.Text(canvas, "Tagline", "Make yourself at home", Place.Bottom(1200, 70, 0, -90), 46, Color.FromHex("#2F6B3A"), wrap: false);
    }

    /// <summary>A house 440 wide and 520 high: chimney, gable roof, walls, a door between two windows.</summary>
    static void BuildHouse(RectTransform house)
    {
        Ui.Image(house, "Chimney", Place.Center(64, 120, 100, -150), MenuPalette.Brick, 8);
        // A square turned on its corner, centred on the top of the walls, which hide its lower half.
        var roof = Ui.Image(house, "Roof", Place.Center(296, 296, 0, -40), MenuPalette.Roof, 18);
        roof.Owner.RequireComponent<RectTransform>().Rotation = 45f;
        Ui.Icon(house, "Heart", Icons.Heart, Place.Center(70, 70, 0, -110), MenuPalette.Cream);
        var walls = Ui.Image(house, "Walls", Place.Bottom(424, 300), MenuPalette.Wall, 14);
        Ui.Image(walls, "Door", Place.Bottom(104, 170, 0, 0), MenuPalette.Door, 14);
        Ui.Image(walls, "Door Knob", Place.Bottom(16, 16, 28, -78), MenuPalette.Orange, 8);
        BuildWindow(walls, "Left Window", -130);
        BuildWindow(walls, "Right Window", 130);
        Ui.Image(house, "Step", Place.Bottom(150, 18, 0, 6), MenuPalette.Cream, 6);
    }

    static void BuildWindow(UiParent walls, string name, float x)
    {
        var window = Ui.Image(walls, name, Place.Center(96, 96, x, -10), MenuPalette.Window, 12);
        Ui.Image(window, "Mullion", Place.Center(8, 96), MenuPalette.Wall);
        Ui.Image(window, "Transom", Place.Center(96, 8), MenuPalette.Wall);
    }
}
