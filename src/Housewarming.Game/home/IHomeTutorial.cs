using Housewarming.Engine;

namespace Housewarming.Game.Home;

/// <summary>The steps of the first-run tutorial that buying and placing a prop reports.</summary>
public interface IHomeTutorial
{
    /// <summary>The player tried to buy a task without enough stars.</summary>
    void ShowDonthaveCoins();

    /// <summary>A task was bought: the pointer at the list is no longer needed.</summary>
    void DisableListPointer();

    /// <summary>A variant of the bought prop was picked.</summary>
    void PropSelected();

    /// <summary>The picked variant was confirmed.</summary>
    void TutorialCompleted();
}

/// <summary>
/// The prop flow reaches the first-run tutorial through here, only while "tutorial" reads 0; with no tutorial
/// in the world (a test scene, a home without one yet) the calls do nothing.
/// </summary>
public static class HomeTutorial
{
    public static IHomeTutorial? Running(World world) =>
        world.Prefs.GetInt(PreferenceKeys.Tutorial) == 0 ? world.FindObjectOfType<IHomeTutorial>() : null;

    public static void ShowDonthaveCoins(World world) => Running(world)?.ShowDonthaveCoins();

    public static void DisableListPointer(World world) => Running(world)?.DisableListPointer();

    public static void PropSelected(World world) => Running(world)?.PropSelected();

    public static void TutorialCompleted(World world) => Running(world)?.TutorialCompleted();
}
