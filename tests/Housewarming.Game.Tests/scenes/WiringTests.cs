using System.Reflection;
using Housewarming.Engine;
using Xunit.Abstractions;

namespace Housewarming.Game.Tests.Scenes;

/// <summary>
/// Every scene is built and every object and component field its builders should have set is checked.
/// <see cref="NotBuiltYet"/> is the plain record of what the game still lacks: it shrinks as pieces land.
/// </summary>
public class WiringTests(ITestOutputHelper output)
{
    /// <summary>Fields left empty on purpose, as "Type.field", each with what will fill it.</summary>
    static readonly Dictionary<string, string> NotBuiltYet = new()
    {
        ["MainGameManager.Cutscene"] = "the intro cutscene",
        ["MainGameManager.TutorialObj"] = "the first-run tutorial",
    };

    /// <summary>Fields the game fills while it plays, and fields only some copies use, with why.</summary>
    static readonly Dictionary<string, string> FilledInPlay = new()
    {
        ["MiniGamesManager.CurGame"] = "the game on screen",
        ["MainGameManager.currentListObj"] = "the row of the prop being bought",
        ["ScrollItem.MyPropAnim"] = "the prop a row copy stands for, given when the row is filled",
        ["ScrollItem.dynamicScrollViewObj"] = "the list a row copy belongs to, given when the row is filled",
        ["PlayerContoller.currentPoint"] = "the point Rodi walks to or stands at",
        ["AdsManager.GDPRDialoge"] = "only the start-up scene's copy asks for consent",
        ["BulletController.gameController"] = "found when a bullet copy wakes",
        ["ClockController.gameController"] = "found when a clock copy wakes",
        ["ClockController.arrowRenderer"] = "found when a clock copy wakes",
        ["ClockController.circleRenderer"] = "found when a clock copy wakes",
        ["ClockController.clockRenderer"] = "found when a clock copy wakes",
        ["ClockController.otherRenderer"] = "found when a clock copy wakes",
        ["CarAudio.audioSource"] = "made when the car starts",
        ["CarInput.carController"] = "the spawned car, found 1.3 s into a level",
        ["CarInput.helperArrow"] = "the spawned car's guide arrow, found 1 s into a level",
        ["CarInput.reverseAlarm"] = "the spawned car's beeper, found 1.3 s into a level",
        ["CarLoader.CurrCar"] = "the car copied when a level wakes",
        ["Helper.Target"] = "the level's spot, found as the arrow starts",
        ["LevelLoader.triggerManager"] = "the controller of the level loaded",
        ["LevelLoader.SpawnPoint"] = "a parking root's value that no part of the game reads",
        ["ParkingManager.LevelLoaderObj"] = "the parking root's loader, found as a level starts",
        ["ParkingManager.FinishMenu"] = "a stand-alone level's panel; in the hub the win dialog reports",
        ["ParkingManager.FailedMenu"] = "a stand-alone level's panel; in the hub the lose dialog reports",
        ["ParkingManager.Helper"] = "the stand-alone finish panel's arrow toggle",
        ["PauseMen.PauseMenu"] = "the stand-alone pause panel; in the hub the hub's pause panel",
        ["PauseMen.AllScore"] = "the stand-alone pause panel's cash line",
        ["PauseMen.LoadingText"] = "the stand-alone scene loads' line",
        ["PauseMen.loading"] = "the stand-alone scene loads' cover",
        ["PauseMen.PlayerCar"] = "the spawned car, found as the menu starts",
        ["SmoothFollow.CarRigidBody"] = "the spawned car's body, found 1 s into a level",
        ["camMovement.arrow"] = "the archery arrow in flight",
        ["HoopTrigger.down_trigger"] = "only a hoop's top sensor names its bottom one",
    };

    public static TheoryData<string> Scenes()
    {
        var world = new World();
        Game.Scenes.SceneRegistry.RegisterAll(world.Scenes);
        var data = new TheoryData<string>();
        foreach (var name in world.Scenes.Names) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EverySceneSetsEveryObjectFieldOfItsComponents(string scene)
    {
        var stage = new Stage();
        stage.Load(scene, frames: 2);

        var unset = new SortedSet<string>();
        var waiting = new SortedSet<string>();
        foreach (var root in stage.World.SceneRoots.Concat(stage.World.KeptRoots))
            foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
                foreach (var field in ObjectFields(component.GetType()))
                {
                    if (field.GetValue(component) is not null) continue;
                    string name = $"{field.DeclaringType!.Name}.{field.Name}";
                    if (FilledInPlay.ContainsKey(name)) continue;
                    (NotBuiltYet.ContainsKey(name) ? waiting : unset).Add(name);
                }

        foreach (var name in waiting) output.WriteLine($"{scene}: {name} is not built yet ({NotBuiltYet[name]})");
        Assert.True(unset.Count == 0, $"{scene} leaves these unset: {string.Join(", ", unset)}");
    }

    [Fact]
    public void EveryHubGamesTemplateCopiesCleanly()
    {
        var stage = new Stage();
        stage.World.Prefs.SetInt(Game.Home.PreferenceKeys.Cutscene, 1);
        stage.World.Prefs.SetInt(Game.Home.PreferenceKeys.Tutorial, 1);
        stage.Load(Game.Scenes.SceneNames.Gameplay, frames: 2);
        var hub = Game.Minigames.Hub.MiniGamesManager.Instance!;
        foreach (var game in hub.MiniGame)
        {
            if (game is null) continue;
            // A listener without a target inside the template would throw here, naming its button.
            var copy = Templates.Instantiate(game.game, hub.MiniGameParent);
            stage.World.DestroyImmediate(copy);
        }
    }

    static IEnumerable<FieldInfo> ObjectFields(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(f => typeof(SceneObject).IsAssignableFrom(f.FieldType) || typeof(Component).IsAssignableFrom(f.FieldType));
}
