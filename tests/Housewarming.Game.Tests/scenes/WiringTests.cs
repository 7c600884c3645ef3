/*
 * Loads scenes into a fresh Stage and uses reflection to find component fields that nothing has
 * set. One theory takes its rows from the scene registry, so a newly registered scene is tested
 * with no change here; the other test copies the hub's game templates and checks the copies. Both
 * hand object trees to Check, which gets the fields from ReferenceFields, asks Filled whether each
 * holds something, and sorts the empty ones by looking up "Type.field" in the two dictionaries.
 * Those keys are plain strings, so renaming a class or field means renaming its entry as well.
 */
using System.Reflection;
using Housewarming.Engine;
using Xunit.Abstractions;

namespace Housewarming.Game.Tests.Scenes;

/// <summary>
/// Every scene is built and every public reference field of every component in it is checked: objects and
/// components, sounds, materials, meshes, fonts, pictures, texts, callbacks, and lists of them (a list that is
/// empty or has an empty slot counts as unset). <see cref="NotBuiltYet"/> is the plain record of what the game
/// still lacks: it shrinks as pieces land.
/// </summary>
public class WiringTests(ITestOutputHelper output)
{
    /// <summary>Fields left empty on purpose, as "Type.field", each with what will fill it.</summary>
    static readonly Dictionary<string, string> NotBuiltYet = new()
    {
        ["MainGameManager.Cutscene"] = "the intro cutscene",
        ["MainGameManager.TutorialObj"] = "the first-run tutorial",
    };

    /// <summary>Fields the game fills while it plays, and fields only some copies use or that are optional, with why.</summary>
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
        ["BasketBot.hand"] = "only the bot that plays like a person has a hand; without one it throws exactly as planned",
        ["Camera.TargetTexture"] = "only a camera that renders a picture draws into one",
        ["Image.Texture"] = "only an image that shows a picture has one; the others are flat shapes",
        ["NavAgent.Area"] = "an agent without its own area walks the world's",
        ["MiniGameLink.Won"] = "set by the hub, or a developer scene's driver, when it arms the game",
        ["MiniGameLink.Lost"] = "set by the hub, or a developer scene's driver, when it arms the game",
        ["MiniGameLink.PauseRequested"] = "set by the hub, or a developer scene's driver, when it arms the game",
        ["CameraMove.target"] = "the spawned car, found as the camera starts",
        ["SmoothFollow.target"] = "the spawned car's camera point, found 1 s into a level",
        ["SmoothFollow.forwardTarget"] = "the spawned car's camera point, found 1 s into a level",
        ["SmoothFollow.reverseTarget"] = "the spawned car's reversing camera point, found 1 s into a level",
        ["CarInput.accelerometer"] = "a tilt sensor, which the desktop has not",
        ["GameManager.lastShootingClock"] = "the clock the player shoots from, kept as a level is lost",
        ["GameManager.listClocksData"] = "the clocks kept as a level is lost, to continue it",
        ["LevelManager.authoringRoot"] = "only the level authoring tool writes level files",
        ["LevelManager.thumbnailRenderer"] = "only the level authoring tool renders level pictures",
        ["RisingText.Finished"] = "given by the bow when it shows a label",
        ["Thinker.AllInst"] = "the lines Rodi is given as he starts to think",
        ["PropsAnimator.MyImg"] = "only a variant's own animator has a picture; the parts of a piece-by-piece reveal have none",
        ["PropsAnimator.UpdownObjects"] = "only a bobbing reveal has pieces that bob",
        ["PropsAnimator.PopUpObjects"] = "only a bobbing or piece-by-piece reveal has pieces that pop",
        ["PropsAnimator.ZNegObjects"] = "only a pushing-out reveal has pieces that push out",
    };

    /// <summary>
    /// xUnit reads this static member to make the theory's rows before a test body runs, so it
    /// needs a World of its own just to hold the registry. Only names leave the method; the scenes
    /// themselves are loaded later, each row in its own Stage.
    /// </summary>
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
    public void EverySceneSetsEveryReferenceFieldOfItsComponents(string scene)
    {
        // A new Stage per row keeps objects and preferences of one scene from filling fields in
        // another.
        var stage = new Stage();
        stage.Load(scene, frames: 2);

        // Sets rather than lists: a field left empty on ten copies of a component is reported
        // once, and the sorted order keeps the message the same from run to run.
        var unset = new SortedSet<string>();
        var waiting = new SortedSet<string>();
        // Kept roots are held apart from the scene's own roots, so both lists are walked; with
        // SceneRoots alone, components under a kept root would go unchecked.
        foreach (var root in stage.World.SceneRoots.Concat(stage.World.KeptRoots))
            Check(root, unset, waiting);

        // Fields still to be built only print a line and leave the test green. The lookup by name
        // cannot fail, because Check puts a name in this set only after finding it in NotBuiltYet.
        foreach (var name in waiting) output.WriteLine($"{scene}: {name} is not built yet ({NotBuiltYet[name]})");
        // Asserting after the whole walk makes one failure name every unset field of the scene,
        // not just the first.
        Assert.True(unset.Count == 0, $"{scene} leaves these unset: {string.Join(", ", unset)}");
    }

    /// <summary>
    /// Checks the copies rather than the templates, since a reference can be right in a template
    /// and still be lost when the tree is cloned.
    /// </summary>
    [Fact]
    public void EveryHubGamesTemplateCopiesCleanly()
    {
        // Both preferences are written before Load so that they already hold 1 while the gameplay
        // scene is built and runs its first frames.
        var stage = new Stage();
        stage.World.Prefs.SetInt(Game.Home.PreferenceKeys.Cutscene, 1);
        stage.World.Prefs.SetInt(Game.Home.PreferenceKeys.Tutorial, 1);
        stage.Load(Game.Scenes.SceneNames.Gameplay, frames: 2);
        var hub = Game.Minigames.Hub.MiniGamesManager.Instance!;
        var unset = new SortedSet<string>();
        foreach (var game in hub.MiniGame)
        {
            // An empty slot in the hub's list has no template to copy, so it is passed over here.
            if (game is null) continue;
            // A listener without a target inside the template would throw here, naming its button.
            var copy = Templates.Instantiate(game.game, hub.MiniGameParent);
            // A copy keeps every reference its template has, re-pointed or not.
            var missing = new SortedSet<string>();
            // The copy is checked straight after Instantiate with no frame stepped in between, so
            // fields that are filled in later frames are still empty and must be listed in
            // FilledInPlay. The third argument is thrown away: what NotBuiltYet covers is neither
            // printed nor failed in this test.
            Check(copy, missing, new SortedSet<string>());
            foreach (var name in missing) unset.Add($"{game.game.Name}: {name}");
            stage.World.DestroyImmediate(copy);
        }
        // Each name carries its template's name in front, because two games may share a component
        // type and "Type.field" alone would not tell which copy lost the reference.
        Assert.True(unset.Count == 0, $"The hub's game copies leave these unset: {string.Join(", ", unset)}");
    }

    /// <summary>
    /// Every public reference field of every component under <paramref name="root"/>: empty, or a list of
    /// references that is empty or holds an empty slot, goes to <paramref name="unset"/> as "Type.field", or to
    /// <paramref name="waiting"/> when it is still to be built; fields filled in play are passed over.
    /// </summary>
    static void Check(SceneObject root, SortedSet<string> unset, SortedSet<string> waiting)
    {
        // Inactive objects are included because panels and covers often start switched off, and
        // their fields need setting just the same.
        foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
            foreach (var field in ReferenceFields(component.GetType()))
            {
                // Filled comes first, so an entry in either dictionary only matters while its
                // field is empty. An entry whose field has since been set does no harm and raises
                // no notice.
                if (Filled(field.GetValue(component))) continue;
                // The class that declares the field gives the name, not the component's own class.
                // A field inherited by several subclasses therefore has one key, under the base
                // class, and one dictionary entry covers them all.
                string name = $"{field.DeclaringType!.Name}.{field.Name}";
                // FilledInPlay is asked before NotBuiltYet, so a name in both would be passed over
                // silently. For example, an empty MainGameManager.Cutscene is not in the first but
                // is in the second, so it goes to waiting; without that entry it would go to unset
                // and fail the scene.
                if (FilledInPlay.ContainsKey(name)) continue;
                (NotBuiltYet.ContainsKey(name) ? waiting : unset).Add(name);
            }
    }

    /// <summary>
    /// Decides by the value held: null is unset, and a list of references must have at least one
    /// item and no null among them. A list of three with its middle slot null is unset.
    /// </summary>
    static bool Filled(object? value)
    {
        if (value is null) return false;
        // Anything that is not a list of references counts as filled once it is not null. That
        // includes an empty string and an empty list of numbers or structs, whose items can't be
        // missing references. The element type comes from the value's runtime type, so a field
        // declared as an interface is judged by the list it really holds.
        if (value is not System.Collections.IList list || ElementType(list.GetType()) is not { IsValueType: false }) return true;
        if (list.Count == 0) return false;
        foreach (var item in list)
            if (item is null) return false;
        return true;
    }

    /// <summary>
    /// Gives null for a list type that is neither an array nor generic itself, such as a plain
    /// class derived from a generic list; Filled then accepts the value without looking at its
    /// items.
    /// </summary>
    static Type? ElementType(Type listType) =>
        listType.IsArray ? listType.GetElementType() : listType.IsGenericType ? listType.GetGenericArguments()[0] : null;

    /// <summary>
    /// Public instance fields, inherited ones included; properties, static fields and private
    /// fields are not looked at. Delegates are reference types, so callbacks are checked, while
    /// nullable numbers are skipped because Nullable is itself a struct.
    /// </summary>
    static IEnumerable<FieldInfo> ReferenceFields(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public).Where(f => !f.FieldType.IsValueType);
}
