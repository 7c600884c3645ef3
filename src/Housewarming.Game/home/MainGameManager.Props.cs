using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Engine.UI;
using Housewarming.Game.Story;

namespace Housewarming.Game.Home;

/// <summary>
/// The props and their tasks: the to-do and done lists rebuilt from the saved keys, the completed props shown
/// again, and the way from a bought task through the close-up, the variant picker and the reveal back home.
/// </summary>
public sealed partial class MainGameManager
{
    /// <summary>Seconds after the start at which completed props appear.</summary>
    public const float PlaceDelay = 1f;

    // The cover while the camera moves to the prop, and the gates on the way back (Fader times).
    const float CloseUpCoverIn = 0.5f, CloseUpCoverHold = 3f, CloseUpCoverOut = 1f;
    const float ReturnGatesIn = 1f, ReturnGatesWait = 3f, ReturnGatesOut = 1f;
    const float ReturnCameraAt = 2f, ReturnHomeAfter = 1f;

    /// <summary>
    /// Seconds the close-up stays on a prop that has just landed, after its reveal, before the gates close: time
    /// for its sparkles, Rodi's cheer and his thought, and a look at the room.
    /// </summary>
    public const float WatchSeconds = 3f;

    /// <summary>Bursts over a prop as it lands, with a chime.</summary>
    public RevealSparkles? Sparkles;

    /// <summary>While the close-up stays on a prop that has just landed, the world box it fills: what the thought bubble keeps off.</summary>
    public Bounds? Watched { get; private set; }

    /// <summary>True while the player restyles a done prop: its reveal moves the variant key and nothing else.</summary>
    public bool ChangingLook;

    /// <summary>The picker's button that leaves a restyle without changing anything; shown only while restyling.</summary>
    public Button? KeepBtn;

    DynamicScrollView? TodoView => TodoList?.GetComponent<DynamicScrollView>();

    DynamicScrollView? DoneView => DoneList?.GetComponent<DynamicScrollView>();

    PropsHandler? Prop(int index) =>
        index >= 0 && index < AllProps.Length ? AllProps[index].GetComponent<PropsHandler>() : null;

    /// <summary>The first props not yet done go to the to-do list, up to its capacity; every done prop goes to the done list.</summary>
    public void AddPropsInList()
    {
        var store = World.Prefs;
        for (int n = 1; n <= AllProps.Length; n++)
        {
            string key = PreferenceKeys.Prop(n);
            if (!store.HasKey(key)) store.SetInt(key, 0);
            if (Prop(n - 1) is { } prop) prop.MyId = n;
            int state = store.GetInt(key);
            if (state == 0 && TodoView is { } todo && todo.elementInList() < MaxItemsInTodo) todo.AddNewElement(AllProps[n - 1]);
            else if (state == 1) DoneView?.AddNewElement(AllProps[n - 1]);
        }
    }

    public void ApplyPrefToAllProps()
    {
        for (int n = 1; n <= AllProps.Length; n++)
        {
            if (Prop(n - 1) is not { } prop) continue;
            prop.MyPref = PreferenceKeys.Prop(n);
            prop.AssignPrefsToChilds();
        }
    }

    /// <summary>Shows the chosen variant of every completed prop.</summary>
    public void checkEquippedProp()
    {
        bool placed = false;
        for (int n = 1; n <= AllProps.Length; n++)
        {
            if (World.Prefs.GetInt(PreferenceKeys.Prop(n)) != 1 || Prop(n - 1) is not { } prop) continue;
            prop.PlaceObject();
            placed = true;
        }
        // Rodi walks round what now stands in the house.
        if (placed) HomeNavigation.Rebuild(World);
    }

    /// <summary>
    /// A prop paid for in an earlier run whose reveal never finished: its picker opens again, free. Should its
    /// row not be on the to-do list, the stars go back instead.
    /// </summary>
    public void ResumePaidTask()
    {
        var store = World.Prefs;
        if (!store.HasKey(PreferenceKeys.PaidProp)) return;
        int n = store.GetInt(PreferenceKeys.PaidProp);
        var prop = Prop(n - 1);
        if (prop is null || store.GetInt(PreferenceKeys.Prop(n)) != 0)
        {
            store.DeleteKey(PreferenceKeys.PaidProp);
            store.Save();
            return;
        }
        var row = TodoView?.RowOf(n);
        if (row is null)
        {
            Log("Paid prop " + n + " refunded");
            using (store.Batch())
            {
                store.DeleteKey(PreferenceKeys.PaidProp);
                Progress.Stars = Balance.Add(Progress.Stars, prop.MyStars);
            }
            ShowStars();
            return;
        }
        Log("Paid prop " + n + " resumed");
        prop.AssignTaskToButton();
        CheckingCurrentDetails(row, PreferenceKeys.Prop(n), n - 1);
    }

    /// <summary>Remembers the task and moves the view to the prop under a radial cover.</summary>
    public void CheckingCurrentDetails(SceneObject Obj, string pref, int id)
    {
        currentListObj = Obj;
        CurrentObjPref = pref;
        currentObjId = id;
        World.Singles.Get<Fader>()?.Fade(CloseUpCoverIn, CloseUpCoverHold, CloseUpCoverOut, Fader.transition.radial);
        StartRoutine(MoveToProp(Prop(id)));
    }

    IEnumerator<Wait> MoveToProp(PropsHandler? prop)
    {
        var cameraSpot = prop?.CameraPos;
        var standSpot = prop?.RodiPos;
        yield return Wait.Seconds(CloseUpCoverIn);
        // The screen is covered now.
        Cam?.SetActive(false);
        PropCam?.SetActive(true);
        if (PropCam is not null && cameraSpot is not null)
        {
            PropCam.Transform.Position = cameraSpot.Transform.Position;
            PropCam.Transform.Rotation = cameraSpot.Transform.Rotation;
        }
        if (standSpot is not null)
        {
            DoingTask = true;
            HomeCharacter.MoveTowardTask(World, standSpot.Transform);
            if (TaskRodi is not null)
            {
                TaskRodi.Transform.Position = standSpot.Transform.Position;
                TaskRodi.Transform.Rotation = standSpot.Transform.Rotation;
            }
            yield return Wait.Seconds(CloseUpCoverHold);
            // The cover starts to lift: he stands at the prop by now, even from the far end of the garden.
            HomeCharacter.StandAtTask(World);
        }
    }

    /// <summary>
    /// The bought prop's reveal has finished: it joins the done list, the next prop joins the to-do list, the
    /// keys and progress are saved together, and the view goes home behind the gates. A change of look only
    /// moves the variant key. <paramref name="variantKey"/> is the key of the variant just revealed, marked as
    /// placed with the rest.
    /// <para>
    /// The completion happens whole or not at all. Should anything fail half way, every saved value goes back
    /// to what it was, the rows it added leave the lists, and the picker comes up again: the prop stays bought
    /// (paid for, not done), so neither its stars nor its price in the progress are ever counted twice.
    /// </para>
    /// </summary>
    public void CompleteCurrentTask(string? variantKey = null)
    {
        Log("Complete Current Task");
        var prop = Prop(currentObjId);
        var store = World.Prefs;
        bool changingLook = ChangingLook;
        int listedBefore = addedProps;
        int todoRows = TodoView?.elementInList() ?? 0, doneRows = DoneView?.elementInList() ?? 0;
        // The progress, the next prop's place on the list, the prop and variant keys and the end of the
        // paid-for mark reach the disk as one save: a crash leaves the prop either bought and paid or done.
        using (var change = store.Change())
        {
            try
            {
                if (variantKey is { Length: > 0 }) store.SetInt(variantKey, 1);
                if (changingLook)
                {
                    ChangingLook = false;
                    if (prop is not null)
                    {
                        prop.KeepOnlyVariant(prop.id);
                        if (currentListObj?.GetComponent<ScrollItem>() is { MyImg: { } picture }) picture.Texture = prop.PictureOf(prop.id);
                    }
                }
                else
                {
                    AddDone(currentObjId);
                    store.SetInt(CurrentObjPref, 1);
                }
                store.DeleteKey(PreferenceKeys.PaidProp);
                store.Save();
                change.Commit();
            }
            catch
            {
                change.Dispose();
                Progress.Load();
                addedProps = listedBefore;
                ChangingLook = changingLook;
                TodoView?.RemoveRowsFrom(todoRows);
                DoneView?.RemoveRowsFrom(doneRows);
                Log("The prop could not be completed; it stays bought and its picker opens again.");
                prop?.AssignTaskToButton();
                if (changingLook) KeepBtn?.Owner.SetActive(true);
                throw;
            }
        }
        if (!changingLook)
        {
            if (currentListObj is not null) World.DestroyImmediate(currentListObj);
            currentListObj = null;
            TodoView?.SetContentHeight();
        }
        StartRoutine(ReturnHome(prop, watch: true));
    }

    /// <summary>Counts the prop's price into the progress, lists it as done and lets the next prop join the to-do list.</summary>
    public void AddDone(int id)
    {
        var prop = Prop(id);
        if (prop is null) return;
        Progress.CurrentProgress = Balance.Add(Progress.CurrentProgress, prop.MyStars);
        DoneView?.AddNewElement(prop.Owner);
        int rows = TodoView?.elementInList() ?? 0;
        // A count from a broken save never reaches outside the prop table.
        if (rows <= MaxItemsInTodo && addedProps >= 0 && addedProps < AllProps.Length)
        {
            TodoView?.AddNewElement(AllProps[addedProps]);
            addedProps++;
            Progress.AddedProps = addedProps;
        }
    }

    /// <summary>
    /// The way back from the close-up. After a reveal the close-up first stays on the prop that has just landed
    /// (sparkles, a chime, Rodi cheering), and the home view then comes back looking into its room.
    /// </summary>
    IEnumerator<Wait> ReturnHome(PropsHandler? prop, bool watch)
    {
        if (watch && prop is not null)
        {
            var landed = prop.ShownCentre();
            Sparkles?.Play(landed);
            Watched = prop.ShownBounds();
            HomeCharacter.CheerAt(World, landed);
            yield return Wait.Seconds(WatchSeconds);
            Watched = null;
        }
        World.Singles.Get<Fader>()?.Fade(ReturnGatesIn, ReturnGatesWait, ReturnGatesOut, Fader.transition.gates);
        yield return Wait.Seconds(ReturnCameraAt);
        // The gates are shut.
        Cam?.SetActive(true);
        PropCam?.SetActive(false);
        if (watch && prop is not null) Cam?.GetComponent<RoomShowcase>()?.Show(prop.Transform.Position);
        yield return Wait.Seconds(ReturnHomeAfter);
        HomeCharacter.RestartPatrolling(World);
        DoingTask = false;
        ShowGamePlayPanel();
        prop?.SettleShown();
        // Rodi walks round the new look from now on.
        HomeNavigation.Rebuild(World);
    }

    /// <summary>A done row's change button: the prop's close-up and picker, with no stars to pay and no progress to gain.</summary>
    public void ChangePropLook(SceneObject row, string pref, int id)
    {
        if (Prop(id) is not { } prop) return;
        ChangingLook = true;
        prop.AssignTaskToButton();
        KeepBtn?.Owner.SetActive(true);
        CheckingCurrentDetails(row, pref, id);
        HideList();
    }

    /// <summary>Leaves a restyle as it was: the placed look comes back and the view goes home.</summary>
    public void KeepLook()
    {
        if (!ChangingLook || Prop(currentObjId) is not { } prop) return;
        ChangingLook = false;
        prop.ShowPlaced();
        HidePropBtn();
        prop.BorderCheck(-1);
        StartRoutine(ReturnHome(prop, watch: false));
    }

    /// <summary>Puts up the variant picker in place of the gameplay panel.</summary>
    public void ShowPropBtn()
    {
        PropButtonParent?.SetActive(true);
        HideGamePlayPanel();
    }

    public void HidePropBtn()
    {
        SelectBtn?.Owner.SetActive(false);
        KeepBtn?.Owner.SetActive(false);
        PropButtonParent?.SetActive(false);
    }
}
