using Housewarming.Engine;

namespace Housewarming.Game.Scenes;

/// <summary>Every panel's close button looks the same, in every scene, so the player learns it once.</summary>
public static class CloseButton
{
    /// <summary>A warm red that holds its white cross clearly (about 4:1).</summary>
    public static readonly Color Color = Color.FromHex("#D9534F");
}
