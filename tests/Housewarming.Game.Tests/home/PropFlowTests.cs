/*
 * Starts a HomeScene from a prepared preference store, works its rows, pickers and buttons, and
 * checks the lists, stars, progress and saved keys that result. Saved keys are written in the
 * callback given to HomeScene, because the lists are built from them at the start. A purchase goes
 * through the row's ShowMyButtons, a pick with Set1 to Set3, SelectProp, the reveal and the way
 * home, and the tests must wait between these steps. Props and variants are numbered from 1 in
 * keys and helpers, but from 0 in AllProps, PropTable.Entries and PictureOf.
 */
using Housewarming.Engine;
using Housewarming.Engine.Storage;
using Housewarming.Game.Home;
using Housewarming.Game.Home.Scene;
using Housewarming.Game.Story;

namespace Housewarming.Game.Tests.Home;

/// <summary>Buying, placing and restyling props in the home scene, and the lists rebuilt from the saved keys.</summary>
public class PropFlowTests
{
    /// <summary>
    /// Seconds used to land just before or just after PlaceDelay, so that a check does not depend
    /// on a single frame.
    /// </summary>
    const float Margin = 0.05f;

    // Long enough for any reveal of the prop table to finish, and for the way home after it.
    const float RevealSeconds = 4f;
    const float ReturnSeconds = 3.2f;

    static DynamicScrollView Todo(HomeScene home) => home.Manager.TodoList!.RequireComponent<DynamicScrollView>();

    static DynamicScrollView Done(HomeScene home) => home.Manager.DoneList!.RequireComponent<DynamicScrollView>();

    /// <summary>
    /// Row objects are named after their prop number, so the child names in order are the contents
    /// of the list.
    /// </summary>
    static string[] Rows(DynamicScrollView list) => list.gridLayout!.Owner.Children.Select(r => r.Name).ToArray();

    static string[] Numbers(params int[] n) => n.Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    /// <summary>
    /// The prop number counts from 1 and the array from 0, so prop 3 is AllProps[2].
    /// </summary>
    static PropsHandler Prop(HomeScene home, int n) => home.Manager.AllProps[n - 1].RequireComponent<PropsHandler>();

    static void MarkDone(PreferenceStore store, int prop, int variant)
    {
        // Both keys are needed: the first puts the prop in the done list, the second says which of
        // its looks to show.
        store.SetInt(PreferenceKeys.Prop(prop), 1);
        store.SetInt(PreferenceKeys.Variant(prop, variant), 1);
    }

    /// <summary>Buys prop <paramref name="n"/> from its row, picks <paramref name="variant"/>, confirms, and waits until home again.</summary>
    static void Furnish(HomeScene home, int n, int variant)
    {
        // This buys the prop, so the caller must have given the scene enough stars; with too few,
        // the panel about missing stars opens instead of the picker.
        Todo(home).RowOf(n)!.RequireComponent<ScrollItem>().ShowMyButtons();
        home.Run(0.6f);
        var prop = Prop(home, n);
        switch (variant)
        {
            case 1: prop.Set1(); break;
            case 2: prop.Set2(); break;
            default: prop.Set3(); break;
        }
        prop.SelectProp();
        home.Run(RevealSeconds + ReturnSeconds);
    }

    [Fact]
    public void AnEmptyStoreOffersTheFirstSixPropsAndCreatesEveryPropKeyAsNotDone()
    {
        var home = new HomeScene();
        Assert.Equal(Numbers(1, 2, 3, 4, 5, 6), Rows(Todo(home)));
        Assert.Empty(Rows(Done(home)));
        Assert.Equal(PropTable.TodoCapacity, home.Manager.MaxItemsInTodo);
        Assert.Equal(PreferenceKeys.AddedPropsDefault, home.Manager.addedProps);
        // The default of -1 tells a key stored as 0 from one that was never created.
        for (int n = 1; n <= PropTable.Entries.Length; n++) Assert.Equal(0, home.World.Prefs.GetInt(PreferenceKeys.Prop(n), -1));

        var row = Todo(home).RowOf(4)!.RequireComponent<ScrollItem>();
        Assert.Equal("Obj4", row.MyPref);
        // A row still to do offers the buying button and hides Change; a done row has its buying
        // button hidden.
        Assert.True(row.MyBtn!.ActiveSelf);
        Assert.False(row.ChangeBtn!.ActiveSelf);
    }

    [Fact]
    public void CompletingTheThirdPropListsItAsDoneAndLetsTheSeventhIn()
    {
        var home = new HomeScene(stars: 10);
        Furnish(home, 3, 1);

        Assert.Equal(Numbers(3), Rows(Done(home)));
        // The list is kept at six rows: prop 3 leaves, prop 7 joins at the end, and the saved
        // AddedProps key moves to 7.
        Assert.Equal(Numbers(1, 2, 4, 5, 6, 7), Rows(Todo(home)));
        Assert.Equal(7, home.World.Prefs.GetInt(PreferenceKeys.AddedProps));
        // Entries[2] is prop 3. Its price is taken from the stars and added to the progress by the
        // same amount.
        Assert.Equal(PropTable.Entries[2].Stars, home.Progress.CurrentProgress);
        Assert.Equal(10 - PropTable.Entries[2].Stars, home.Progress.Stars);
        Assert.Equal(1, home.World.Prefs.GetInt("Obj3"));
        Assert.Equal(1, home.World.Prefs.GetInt("Obj3ch1"));
        Assert.False(Done(home).RowOf(3)!.RequireComponent<ScrollItem>().MyBtn!.ActiveSelf);
    }

    [Fact]
    public void OnceEveryPropHasEnteredTheListACompletionOnlyShrinksIt()
    {
        int count = PropTable.Entries.Length;
        var home = new HomeScene(stars: 20, saved: store =>
        {
            // All but the last six props are done and AddedProps already equals the table's
            // length. Completing prop count - 5, the first of the six, finds no further prop to
            // bring in, so six rows become five and the counter stays at count.
            for (int n = 1; n <= count - 6; n++) MarkDone(store, n, 1);
            store.SetInt(PreferenceKeys.AddedProps, count);
        });
        Assert.Equal(6, Rows(Todo(home)).Length);
        Furnish(home, count - 5, 2);
        Assert.Equal(5, Rows(Todo(home)).Length);
        Assert.Equal(count, home.Progress.AddedProps);
    }

    [Fact]
    public void ARestartShowsTheChosenLooksOfDonePropsOneSecondAfterTheStart()
    {
        var home = new HomeScene(saved: store =>
        {
            MarkDone(store, 1, 2);
            MarkDone(store, 3, 1);
            // With eight props added and props 1 and 3 done, the list to do must hold the other
            // six: 2, 4, 5, 6, 7 and 8.
            store.SetInt(PreferenceKeys.AddedProps, 8);
        });
        Assert.Equal(Numbers(2, 4, 5, 6, 7, 8), Rows(Todo(home)));
        Assert.Equal(Numbers(1, 3), Rows(Done(home)));
        // PictureOf counts from 0, so the saved variant 2 has picture 1.
        Assert.Same(Prop(home, 1).PictureOf(1), Done(home).RowOf(1)!.RequireComponent<ScrollItem>().MyImg!.Texture);

        // Stops short of PlaceDelay by two frames and the margin, when no look may be visible yet;
        // the next run of 2 * Margin carries the clock past it.
        home.Run(MainGameManager.PlaceDelay - 2 * HomeScene.Frame - Margin);
        Assert.All(Prop(home, 1).MyPropSets, v => Assert.False(v.ActiveSelf));
        home.Run(2 * Margin);
        Assert.Equal([false, true, false], Prop(home, 1).MyPropSets.Select(v => v.ActiveSelf));
        Assert.Equal([true, false, false], Prop(home, 3).MyPropSets.Select(v => v.ActiveSelf));
        Assert.All(Prop(home, 2).MyPropSets, v => Assert.False(v.ActiveSelf));
    }

    [Fact]
    public void OnlyTheLastPickIsRevealedAndSavedAndTheHighlightFollowsIt()
    {
        var home = new HomeScene(stars: 5);
        Todo(home).RowOf(2)!.RequireComponent<ScrollItem>().ShowMyButtons();
        home.Run(0.6f);
        var sofa = Prop(home, 2);
        sofa.Set2();
        sofa.Set3();
        // Child 0 of a variant button is its highlight. The query is lazy, so it reads the state
        // when the assertion goes through it, after both picks.
        var frames = home.Manager.PropsButton.Select(b => b.Owner.GetChild(0).ActiveSelf);
        Assert.Equal([false, false, true], frames);
        Assert.Equal([false, false, true], sofa.MyPropSets.Select(v => v.ActiveSelf));

        sofa.SelectProp();
        home.Run(RevealSeconds);
        Assert.Equal(1, home.World.Prefs.GetInt("Obj2ch3"));
        // Comparing with 1 accepts an unpicked look whose key is 0 as well as one whose key was
        // not written.
        Assert.NotEqual(1, home.World.Prefs.GetInt("Obj2ch2"));
        Assert.NotEqual(1, home.World.Prefs.GetInt("Obj2ch1"));
        Assert.All(home.Manager.PropsButton, b => Assert.False(b.Owner.GetChild(0).ActiveSelf));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheBuyButtonNeedsTheWholePrice(int starsOverPrice, bool bought)
    {
        int price = PropTable.Entries[3].Stars;
        // Tests the edge of the price: an added 0 gives one star too few, an added 1 gives exactly
        // the price and leaves a balance of 0.
        var home = new HomeScene(stars: price - 1 + starsOverPrice);
        home.Click("List Button");
        home.Run(0.4f);
        Todo(home).RowOf(4)!.RequireComponent<ScrollItem>().ShowMyButtons();
        home.Run(0.6f);

        Assert.Equal(bought ? 0 : price - 1, home.Progress.Stars);
        Assert.Equal(!bought, HomeScene.Shown(home.Manager.DontHaveStarsPanel));
        Assert.Equal(bought, HomeScene.Shown(home.Manager.PropCam));
        Assert.Equal(bought, HomeScene.Shown(home.Manager.PropButtonParent));
        // The paid prop is saved by its number, 4, while currentObjId holds its index, 3. After a
        // refusal the key is absent, so the default of -1 comes back, and the index is still 0.
        Assert.Equal(bought ? 4 : -1, home.World.Prefs.GetInt(PreferenceKeys.PaidProp, -1));
        Assert.Equal(bought ? 3 : 0, home.Manager.currentObjId);
    }

    [Fact]
    public void APropPaidForButNotRevealedBeforeTheGameEndedOpensItsPickerAgainForFree()
    {
        // PaidProp names a prop whose stars are already spent but which was not yet revealed. The
        // three stars are what is left after paying, so they must still be three at the end.
        var home = new HomeScene(stars: 3, saved: store => store.SetInt(PreferenceKeys.PaidProp, 2));
        Assert.False(HomeScene.Shown(home.Manager.PropButtonParent));
        home.Run(MainGameManager.PlaceDelay + Margin);
        Assert.True(HomeScene.Shown(home.Manager.PropButtonParent));
        home.Run(0.6f);
        Assert.True(HomeScene.Shown(home.Manager.PropCam));

        var sofa = Prop(home, 2);
        sofa.Set1();
        sofa.SelectProp();
        home.Run(RevealSeconds);
        Assert.Equal(3, home.Progress.Stars);
        Assert.Equal(1, home.World.Prefs.GetInt("Obj2"));
        // The key must go once the prop is revealed, or the next start would open the picker for
        // it again.
        Assert.False(home.World.Prefs.HasKey(PreferenceKeys.PaidProp));
        Assert.Equal(PropTable.Entries[1].Stars, home.Progress.CurrentProgress);
    }

    [Fact]
    public void APaidPropThatIsNoLongerOfferedGivesItsStarsBack()
    {
        var home = new HomeScene(stars: 1, saved: store => store.SetInt(PreferenceKeys.PaidProp, 12));
        home.Run(MainGameManager.PlaceDelay + Margin);
        // Prop 12 is not among the first six on offer, so its price, Entries[11].Stars, is added
        // to the one star held. The key has to go with the refund, or each start would pay it
        // again.
        Assert.Equal(1 + PropTable.Entries[11].Stars, home.Progress.Stars);
        Assert.False(home.World.Prefs.HasKey(PreferenceKeys.PaidProp));
        Assert.False(HomeScene.Shown(home.Manager.PropButtonParent));
    }

    [Fact]
    public void ADoneRowChangesThePropsLookForFreeAndMovesTheVariantKey()
    {
        var home = new HomeScene(saved: store => MarkDone(store, 1, 1));
        home.Run(MainGameManager.PlaceDelay + Margin);
        home.Click("List Button");
        home.Run(0.4f);
        home.Click("Done Tab");
        home.Click("Change Button");
        home.Run(0.6f);
        Assert.True(HomeScene.Shown(home.Manager.PropCam));
        // The cover lifts from 3.5 s to 4.5 s after the press.
        home.Run(4f);

        home.Click("Variant Button 3");
        home.Click("Select Button");
        home.Run(RevealSeconds);
        // The old look's key goes to 0 as the new one goes to 1, so the next start finds a single
        // chosen look.
        Assert.Equal(0, home.World.Prefs.GetInt("Obj1ch1"));
        Assert.Equal(1, home.World.Prefs.GetInt("Obj1ch3"));
        Assert.Equal(1, home.World.Prefs.GetInt("Obj1"));
        // Both stay at 0: a restyle costs no stars, and a prop that is already done does not count
        // towards progress again.
        Assert.Equal(0, home.Progress.CurrentProgress);
        Assert.Equal(0, home.Progress.Stars);
        Assert.Equal(Numbers(1), Rows(Done(home)));
        Assert.Equal(6, Rows(Todo(home)).Length);
        Assert.Same(Prop(home, 1).PictureOf(2), Done(home).RowOf(1)!.RequireComponent<ScrollItem>().MyImg!.Texture);
        Assert.Equal([false, false, true], Prop(home, 1).MyPropSets.Select(v => v.ActiveSelf));
    }

    [Fact]
    public void KeepingTheLookLeavesARestyledPropAsItWas()
    {
        var home = new HomeScene(stars: 2, saved: store => MarkDone(store, 2, 2));
        home.Run(MainGameManager.PlaceDelay + Margin);
        home.Click("List Button");
        home.Run(0.4f);
        Assert.False(HomeScene.Shown(home.Manager.KeepBtn!.Owner), "only a restyle offers to keep the look");
        home.Click("Done Tab");
        home.Click("Change Button");
        // The cover has lifted 4.5 s after the press, so 4.6 s is late enough for the variant
        // button to be clicked.
        home.Run(4.6f);
        home.Click("Variant Button 1");
        // The pick shows in the room at once, before it is confirmed. Keep therefore has to put
        // look 2 back on screen, and the keys checked below must still name look 2.
        Assert.Equal([true, false, false], Prop(home, 2).MyPropSets.Select(v => v.ActiveSelf));

        home.Click("Keep Button");
        Assert.False(HomeScene.Shown(home.Manager.PropButtonParent));
        Assert.Equal([false, true, false], Prop(home, 2).MyPropSets.Select(v => v.ActiveSelf));
        // The picker closes at the click, but the home camera and the play panel are checked only
        // after the way back has had its time.
        home.Run(ReturnSeconds);
        Assert.True(HomeScene.Shown(home.Manager.Cam));
        Assert.True(HomeScene.Shown(home.Manager.pnGamePlay));
        Assert.False(home.Manager.ChangingLook);
        Assert.Equal(1, home.World.Prefs.GetInt("Obj2ch2"));
        Assert.Equal(0, home.World.Prefs.GetInt("Obj2ch1"));
        Assert.Equal(2, home.Progress.Stars);
    }
}
