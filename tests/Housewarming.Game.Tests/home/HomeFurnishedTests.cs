/*
 * Loads the furnished variant of the home on a plain Stage and checks that each prop shows exactly
 * one look, that the roof is not drawn and that no prop is saved as bought.
 */
using Housewarming.Game.Home;
using Housewarming.Game.Home.Scene;

namespace Housewarming.Game.Tests.Home;

public class HomeFurnishedTests
{
    [Fact]
    public void TheFurnishedSceneShowsOneLookOfEveryPropFromInsideAndSavesNothingAsBought()
    {
        var stage = new Stage();
        stage.Load(Game.Scenes.SceneNames.HomeFurnished, frames: 2);
        var manager = stage.World.Singles.Get<MainGameManager>()!;
        Assert.Equal(PropTable.Entries.Length, manager.AllProps.Length);
        foreach (var obj in manager.AllProps)
            Assert.Single(obj.RequireComponent<PropsHandler>().MyPropSets, v => v.ActiveSelf);
        Assert.False(FurnishingTests.Drawn(stage.World.Find("House")!.Find("Roof")!));
        // Prop keys count from 1, so the loop includes Length itself; a stored 1 would mean
        // bought.
        for (int n = 1; n <= PropTable.Entries.Length; n++) Assert.NotEqual(1, stage.World.Prefs.GetInt(PreferenceKeys.Prop(n)));
    }
}
