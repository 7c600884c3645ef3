/*
 * Lays out the loading canvas from the sky backdrop forward to the sign, label and progress bar,
 * then attaches a MainGameLoading component and hands it the bar's orange filler. The bar is left
 * empty here, and that one reference is how the component reaches it.
 */
using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Home;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>The loading scene: a house sign over a progress bar that fills in three seconds.</summary>
public static class LoadingSceneBuilder
{

    public static void Build(World world)
    {
        var canvas = Ui.Canvas(world, "Loading Canvas");
        Ui.Image(canvas, "Backdrop", Place.Fill(), MenuPalette.Sky);
        Ui.Image(canvas, "Hill", Place.Bottom(3200, 900, 0, 560), MenuPalette.Grass, 450);
        Ui.Image(canvas, "Sign", Place.Center(300, 300, 0, -200), MenuPalette.Cream, 150).RaycastTarget = false;
        Ui.Icon(canvas, "House Icon", Icons.Home, Place.Center(180, 180, 0, -205), MenuPalette.Coral);

        Ui.Text(canvas, "Loading Label", "Loading…", Place.Center(800, 110, 0, 40), 80, MenuPalette.Ink, bold: true, wrap: false);
        var track = Ui.Image(canvas, "Bar", Place.Center(1000, 70, 0, 150), MenuPalette.Cream, 35);
        // A child of the track, inset by 10: the 1000 by 70 track leaves 980 by 50, so corner
        // radius 25 rounds its ends fully, as 35 does the track's.
        var filler = Ui.Image(track, "Filler", Place.Fill(10f), MenuPalette.Orange, 25);
        filler.FillMethod = FillMethod.Horizontal;
        filler.FillAmount = 0f;
        Ui.Text(canvas, "Tip", "Win mini-games to earn stars, then spend them on furniture.", Place.Bottom(1500, 70, 0, -80), 42, MenuPalette.Ink, wrap: false);

        canvas.Owner.AddComponent<MainGameLoading>(l => l.Filler = filler);
    }
}
