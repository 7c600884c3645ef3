using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;

namespace Housewarming.Game.Minigames.Arcade.Archery;

/// <summary>
/// While the string is drawn, a faint line shows where the arrow will head for its first fraction of a
/// second, bending with gravity and the level's wind; hidden otherwise.
/// </summary>
public sealed class AimHint : Component
{
    public const int Points = 16;

    public bowAndArrow? bow;

    /// <summary>Seconds of flight the line shows.</summary>
    public float seconds = 0.3f;

    LineRenderer? line;

    protected override void Start()
    {
        line = GetComponent<LineRenderer>();
        if (line is null) return;
        line.UseWorldSpace = true;
        line.Positions.Clear();
        for (int i = 0; i < Points; i++) line.Positions.Add(default);
    }

    protected override void LateUpdate()
    {
        if (line is null || bow is null) return;
        bool show = bow.IsDrawing && bow.DrawLength > 0.02f && SceneObject.IsAlive(bow.Arrow);
        line.Enabled = show;
        if (!show) return;
        var start = bow.Arrow!.Transform.Position;
        var v = bow.LaunchVelocity;
        var a = World.Physics.Gravity + new Vector3(bow.Wind, 0f, 0f);
        for (int i = 0; i < Points; i++)
        {
            float t = seconds * i / (Points - 1);
            line.Positions[i] = start + v * t + a * (0.5f * t * t);
        }
    }
}
