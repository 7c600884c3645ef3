using System.Numerics;
using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Clock;

// The board's feel, beside its rules: a puff where a bullet enters a clock, a mark where a missed shot left
// the screen with a small shake of the board, and a count of shots for the first level's hint.
public sealed partial class GameManager
{
    /// <summary>The small burst played where a bullet enters a clock that is not the last.</summary>
    public SceneObject? hitParticle;

    /// <summary>The mark left where a missed shot went off the board; it fades by itself.</summary>
    public SceneObject? missMarkerTemplate;

    /// <summary>Shakes the board camera a little on a miss.</summary>
    public BoardShake? shake;

    /// <summary>Shots fired in this attempt of the level (the first level's hint goes with the first).</summary>
    public int shotsFired;

    /// <summary>Whether a bullet of this board is still flying (looked up on the board, without searching the scene).</summary>
    public bool BulletInFlight => Owner.Parent is { } board ? board.GetComponentInChildren<BulletController>() is not null
        : World.FindObjectOfType<BulletController>() is not null;

    internal void PlayHit(Vector2 at) => PlayBurst(hitParticle, at);

    /// <summary>Marks where the shot went, just inside the edge it left by, and shakes the board gently.</summary>
    internal void ShowMiss(Vector2 lastPosition)
    {
        shake?.Shake();
        if (missMarkerTemplate is null) return;
        var viewport = WorldToViewport(lastPosition);
        var inside = new Vector2(Math.Clamp(viewport.X, 0.04f, 0.96f), Math.Clamp(viewport.Y, 0.15f, 0.95f));
        var marker = Effect(missMarkerTemplate).Take();
        marker.Transform.Rotation = Quaternion.Identity;
        marker.Transform.Position = new Vector3(ViewportToWorld(inside), 0f);
        marker.SetActive(true);
    }
}
