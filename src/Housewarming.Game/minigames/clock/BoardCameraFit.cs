using Housewarming.Engine;
using Housewarming.Engine.Rendering;

namespace Housewarming.Game.Minigames.Clock;

/// <summary>
/// Keeps the whole board on screen whatever the window's shape: the board camera shows at least
/// <see cref="minHalfHeight"/> units above and below the centre and at least <see cref="minHalfWidth"/> either
/// side, so every clock and both side walls stay in view from a 4:3 window to a 21:9 one (and beyond). A wide
/// window shows more room at the sides, a tall one more room above and below. Runs before the bullets move,
/// so the edges where a shot is lost are the edges the player sees.
/// </summary>
public sealed class BoardCameraFit : Component
{
    public float minHalfHeight = 6f;
    public float minHalfWidth = 10.6f;

    Camera? board;

    protected override void Wake()
    {
        board = GetComponent<Camera>();
        Fit();
    }

    protected override void Update() => Fit();

    void Fit()
    {
        if (board is null) return;
        board.OrthographicSize = HalfHeightFor(board.Aspect(World.Screen));
    }

    /// <summary>The camera's half height for a window of <paramref name="aspect"/> (width over height).</summary>
    public float HalfHeightFor(float aspect) => Math.Max(minHalfHeight, minHalfWidth / Math.Max(0.01f, aspect));
}
