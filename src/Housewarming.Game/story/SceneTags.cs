namespace Housewarming.Game.Story;

/// <summary>The tags the home scene's volumes listen for, spelled once.</summary>
public static class SceneTags
{
    /// <summary>Rodi's body: the points, the door volumes and the gates react to it.</summary>
    public const string Player = "Player";
}
