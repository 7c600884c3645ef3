/*
 * Drives the story character through short scenes on a CharacterStage and checks his state, flags
 * and log lines. A typical test places points with a facing and a script of transitions, starts
 * him with InitialStateSet or MoveTowardTask, then runs game time until he arrives, turns to face
 * the point and plays the script. Start position, point distances and run lengths are chosen
 * together, so changing one usually means working out the others again. Further classes cover
 * entering the home in the middle of a script and being hidden during a walk.
 */
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Navigation;
using Housewarming.Game.Story;
using S = Housewarming.Game.Story.PlayerContoller.MoveFSM;
using T = Housewarming.Game.Story.PlayerStateManager.Transition;

namespace Housewarming.Game.Tests.Story;

public class PlayerContollerTests
{
    /// <summary>
    /// He starts exactly on the point, so distance alone would count as arrival in the first frame.
    /// The first step leaves the path pending and he must keep moving; the second has the path and
    /// lets him turn.
    /// </summary>
    [Fact]
    public void StandingOnThePointHeArrivesOnlyOnceThePathIsFound()
    {
        var stage = new CharacterStage(start: new Vector3(2f, 0f, 2f));
        stage.Point("Spot", new Vector3(2f, 0f, 2f), 0f, []);
        stage.Rodi.inHome = true;

        stage.Rodi.InitialStateSet();
        Assert.Equal(S.move, stage.State);
        stage.Step();
        Assert.True(stage.Rodi.OnWay);
        Assert.True(stage.Rodi.playerAgent!.PathPending);
        // On the spot already (its volume has fired), but the path is still being worked out.
        Assert.True(stage.Rodi.canMove);
        Assert.DoesNotContain("Change State turnToFace", stage.LogLines);

        stage.Step();
        Assert.Contains("Change State turnToFace", stage.LogLines);
        Assert.False(stage.Rodi.canMove);
        Assert.False(stage.Rodi.playerAgent.Enabled);
    }

    /// <summary>
    /// From z 1 to z 2 is exactly the stopping distance of 1, so the comparison has to include
    /// equality. He should turn without having moved at all.
    /// </summary>
    [Fact]
    public void ExactlyTheStoppingDistanceAwayCountsAsArrived()
    {
        var stage = new CharacterStage(start: new Vector3(0f, 0f, 1f), stoppingDistance: 1f);
        var point = stage.Point("Spot", new Vector3(0f, 0f, 2f), 90f, [], patrol: false);
        stage.Rodi.GardenPoint = point;

        stage.Rodi.InitialStateSet();
        stage.Step();
        stage.Step();

        Assert.Equal(1f, stage.Rodi.playerAgent!.RemainingDistance);
        Assert.Contains("Change State turnToFace", stage.LogLines);
        Assert.Equal(new Vector3(0f, 0f, 1f), stage.Rodi.Transform.Position);
    }

    /// <summary>
    /// From 0 to 250 degrees the short way is 110 degrees backwards. The point is only 0.02 away,
    /// so nearly all the time goes into the turn.
    /// </summary>
    [Fact]
    public void TheFacingTurnEndsInTheFirstFrameItsDifferenceIsBelowAHundredthOfASquareDegree()
    {
        var stage = new CharacterStage(start: new Vector3(0f, 0f, 0f));
        var point = stage.Point("Window", new Vector3(0f, 0f, 0.02f), 250f, [], patrol: false);
        stage.Rodi.GardenPoint = point;
        stage.Rodi.InitialStateSet();

        var differences = new List<float>();
        // The condition also records, as a side effect, the difference still left in each turning
        // frame. The log check keeps an idle state from before the turn from ending the run.
        Assert.True(stage.RunUntil(() =>
        {
            if (stage.State == S.turnToFace) differences.Add(PlayerContoller.FacingDifference(point.Transform.EulerAngles, stage.Rodi.Transform.EulerAngles));
            return stage.Rodi.moveFSM == S.idle && stage.LogLines.Contains("Change State turnToFace");
        }, 10f));

        float last = PlayerContoller.FacingDifference(point.Transform.EulerAngles, stage.Rodi.Transform.EulerAngles);
        Assert.True(last < PlayerContoller.FacingDone, $"ended {last} square degrees away");
        // No turning frame was already below the limit, which together with the check on the last
        // difference shows that the turn ended in the first frame that was.
        Assert.All(differences, d => Assert.True(d >= PlayerContoller.FacingDone));
        Assert.True(differences.Count > 10, "a turn of 110 degrees takes more than a few frames");
    }

    /// <summary>
    /// Expected values are squared degrees. 359.95 against 0.04 is 0.09 apart across zero, giving
    /// 0.0081, and 10 against 350 is 20 apart, giving 400 rather than the 115600 of the long way.
    /// </summary>
    [Theory]
    [InlineData(0f, 359.99f, 0.0001f)]
    [InlineData(359.95f, 0.04f, 0.0081f)]
    [InlineData(90f, 90.1f, 0.01f)]
    [InlineData(10f, 350f, 400f)]
    public void TheFacingDifferenceTakesEachAxisTheShortWayRound(float target, float current, float expected)
    {
        Assert.Equal(expected, PlayerContoller.FacingDifference(new Vector3(0f, target, 0f), new Vector3(0f, current, 0f)), 3);
    }

    /// <summary>
    /// The first pose comes 2 s after the trigger fires, and each entry's number is how long its
    /// pose is held. LookAround therefore runs from 2 to 5 s, Sit from 5 to 7 s, and Victory from 7
    /// s on. The runs below stop just before and just after these moments.
    /// </summary>
    [Fact]
    public void APointScriptRunsItsPosesWaitsAndThoughtsInOrder()
    {
        var stage = new CharacterStage(start: new Vector3(0f, 0f, -3f));
        stage.Point("Sofa", new Vector3(0f, 0f, 0f), 0f,
        [
            new T(S.LookAround, 3f, "Hi!"),
            new T(S.Sit, 2f),
            new T(S.Victory, 1f),
        ], patrol: false);
        stage.Rodi.GardenPoint = stage.World.Find("Sofa");
        stage.Rodi.InitialStateSet();

        Assert.True(stage.RunUntil(() => stage.LogLines.Contains("State Triggered"), 5f));
        double fired = stage.World.Clock.Now;
        // The point's trigger is switched off once it has fired, though it still exists.
        Assert.False(PlayerContoller.TriggerOf(stage.World.Find("Sofa"))!.Enabled);

        stage.Run(1.9f);
        Assert.NotEqual(S.LookAround, stage.State);
        stage.Run(0.2f);
        Assert.Equal(S.LookAround, stage.State);
        Assert.True(stage.Bubble.isPopOut);
        // The runs add up to 4.9 s here and 5.2 s after the next one, either side of the change at
        // 5 s.
        stage.Run(2.8f);
        Assert.Equal(S.LookAround, stage.State);
        stage.Run(0.3f);
        Assert.Equal(S.Sit, stage.State);
        stage.Run(2.1f);
        Assert.Equal(S.Victory, stage.State);
        stage.Run(3f);
        Assert.Equal(S.Victory, stage.State); // past the end he keeps the last pose
        Assert.Equal(3, stage.Count("Start Trans"));
        Assert.Equal(4, stage.Count("Do Trans"));
        Assert.True(stage.World.Clock.Now - fired > 7f);
    }

    /// <summary>
    /// The thought falls due at 2.5 s, while he is on the phone, and is put off once by 4 s to 6.5
    /// s. It then appears even though the call is still going.
    /// </summary>
    [Fact]
    public void AThoughtDueDuringACallWaitsFourSecondsEvenIfTheCallGoesOn()
    {
        var stage = new CharacterStage(start: new Vector3(0f, 0f, -2f));
        stage.Point("Kitchen", new Vector3(0f, 0f, 0f), 0f,
        [
            new T(S.TalkingPhone, 0.5f),
            new T(S.idle, 5f, "Mum, guess what!"),
        ], patrol: false);
        stage.Rodi.GardenPoint = stage.World.Find("Kitchen");
        stage.Rodi.InitialStateSet();
        Assert.True(stage.RunUntil(() => stage.LogLines.Contains("State Triggered"), 5f));

        stage.Run(2.6f); // the call starts at 2 s, the thought is due at 2.5 s
        Assert.True(stage.Rodi.Calling);
        Assert.Equal(0, stage.Count("Think Call"));
        // This brings the time since the trigger to 6.4 s, just short of the delayed thought, and
        // the next run takes it to 6.7 s.
        stage.Run(3.8f);
        Assert.Equal(0, stage.Count("Think Call"));
        stage.Run(0.3f);
        Assert.Equal(1, stage.Count("Think Call"));
        Assert.True(stage.Rodi.Calling, "the call lasts 24 s, far past the thought");
        // A stage may have no phone object. If there is one, it must still be showing, since the
        // thought must not end the call.
        Assert.True(stage.Rodi.Mobile is null || stage.Rodi.Mobile.ActiveSelf);
    }

    /// <summary>
    /// The mat lies at z 0, halfway between the two end points, so he crosses it on the way out and
    /// again on the way back.
    /// </summary>
    [Fact]
    public void AnAvoidOncePointFiresTheFirstTimeHeWalksThroughAndNeverAgain()
    {
        var stage = new CharacterStage(start: new Vector3(0f, 0f, -4f));
        var mat = stage.Point("Mat", new Vector3(0f, 0f, 0f), 0f, [new T(S.idle, 0f, "Home sweet home!")], avoid: true, patrol: false);
        var far = stage.Point("Far", new Vector3(0f, 0f, 4f), 0f, [], patrol: false);
        stage.Rodi.GardenPoint = far;
        stage.Rodi.InitialStateSet();
        // The position bound makes sure the wait ends at the far point and not at a stop on the
        // mat.
        Assert.True(stage.RunUntil(() => stage.State == S.idle && !stage.Rodi.canMove && stage.Rodi.Transform.Position.Z > 3.5f, 10f));
        // An avoid-once point loses its trigger altogether after firing, where an ordinary point
        // keeps a disabled one.
        Assert.Null(PlayerContoller.TriggerOf(mat));

        stage.Rodi.GardenPoint = stage.Point("Back", new Vector3(0f, 0f, -4f), 0f, [], patrol: false);
        stage.Rodi.InitialStateSet();
        Assert.True(stage.RunUntil(() => stage.State == S.idle && !stage.Rodi.canMove && stage.Rodi.Transform.Position.Z < -3.5f, 10f));

        Assert.Equal(3, stage.Count("State Triggered")); // the mat once, then each end point
        Assert.Equal(1, stage.Count("Think Call"));
    }

    /// <summary>
    /// The bookshelf lies on the straight line to the task spot, so its script would run if its
    /// trigger were left on.
    /// </summary>
    [Fact]
    public void HeadingForATaskNoPatrolPointReactsAndTheFlagsFollowTheTask()
    {
        var stage = new CharacterStage(start: new Vector3(0f, 0f, -4f));
        var onTheWay = stage.Point("Bookshelf", new Vector3(0f, 0f, 0f), 0f, [new T(S.Victory, 1f)]);
        var task = stage.Point("Task Spot", new Vector3(0f, 0f, 4f), 90f, [], patrol: false);
        stage.Rodi.inHome = true;

        // This one call sets both task flags, raises his speed to TaskSpeed and turns off the
        // patrol point's trigger, all before a frame has passed.
        stage.Rodi.MoveTowardTask(task.Transform);
        Assert.True(stage.Manager.DoingTask);
        Assert.True(stage.Rodi.towardsTask);
        Assert.Equal(PlayerContoller.TaskSpeed, stage.Rodi.playerAgent!.Speed);
        Assert.Contains("Bookshelf Is Enable", stage.LogLines);
        Assert.False(PlayerContoller.TriggerOf(onTheWay)!.Enabled);

        Assert.True(stage.RunUntil(() => stage.State == S.idle && !stage.Rodi.canMove && stage.Rodi.Transform.Position.Z > 3.5f, 5f));
        Assert.Equal(1, stage.Count("State Triggered")); // only the task spot
        Assert.Equal(task, stage.Rodi.currentPoint);

        // Restarting undoes the flags and the speed and picks a patrol point. The bookshelf is the
        // only one made without patrol: false, so the choice is certain.
        stage.Rodi.RestartPatrolling();
        Assert.False(stage.Manager.DoingTask);
        Assert.False(stage.Rodi.towardsTask);
        Assert.Equal(PlayerContoller.StrollSpeed, stage.Rodi.playerAgent.Speed);
        Assert.Equal(onTheWay, stage.Rodi.currentPoint);
        Assert.Contains("Restart Patrolling", stage.LogLines);
    }

    [Fact]
    public void APointHeCannotReachIsLeftOutOfHisChoiceUntilTheAreaChanges()
    {
        var stage = new CharacterStage();
        // Kept so the open floor can be put back once the corner has been left out.
        var open = stage.World.Navigation.Area!;
        // The same floor with the far corner boxed in, the point inside it.
        var boxed = new NavArea { AgentRadius = 0.3f, CellSize = 0.2f }.AddRect(-10f, -10f, 10f, 10f).CutRect(4f, 4f, 9f, 4.4f).CutRect(4f, 4f, 4.4f, 9f)
            .CutRect(4f, 8.6f, 9f, 9f).CutRect(8.6f, 4f, 9f, 9f);
        stage.World.Navigation.Area = boxed;
        // Half a second idle and then a move entry, which sends him off to another point, so he
        // keeps strolling without help from the test.
        var stroll = CharacterStage.Script(new T(S.idle, 0.5f), new T(S.move, 0f));
        var corner = stage.Point("Boxed Corner", new Vector3(6.5f, 0f, 6.5f), 0f, stroll);
        stage.Point("Left", new Vector3(-5f, 0f, 0f), 0f, stroll);
        stage.Point("Front", new Vector3(0f, 0f, -5f), 0f, stroll);
        stage.Rodi.inHome = true;
        stage.Rodi.InitialStateSet();

        // He learns that the corner cannot be reached only by being sent there, so the limit
        // leaves plenty of time for it to be chosen.
        Assert.True(stage.RunUntil(() => stage.Rodi.CannotReach(corner), 240f), "he was never sent to the boxed corner");
        int walks = 0;
        SceneObject? last = null;
        // Returning false makes this run the full 90 s. A walk is counted when he is moving
        // towards a different point than at the last count.
        stage.RunUntil(() =>
        {
            if (stage.Rodi.canMove && stage.Rodi.currentPoint != last) { last = stage.Rodi.currentPoint; walks++; }
            Assert.False(stage.Rodi.canMove && stage.Rodi.currentPoint == corner, "sent to the boxed corner again");
            return false;
        }, 90f);
        // Guards against an empty success: a character who stopped walking would never head for
        // the corner either.
        Assert.True(walks >= 6, $"only {walks} walks after the corner was left out");
        Assert.Equal(1, stage.Count("Cannot reach Boxed Corner"));

        // The test swaps the area and then tells him about it itself. The second call is what
        // clears his list of unreachable points.
        stage.World.Navigation.Area = open;
        stage.Rodi.NavigationChanged(open);
        Assert.False(stage.Rodi.CannotReach(corner));
        Assert.True(stage.RunUntil(() => stage.Rodi.currentPoint == corner && !stage.Rodi.canMove && stage.Rodi.Transform.Position.X > 6f, 240f),
            "the corner never came back into his choice");
    }

    /// <summary>
    /// He starts at (3, 3) heading for (5.5, 5.5), and the new walls enclose the square from 2 to
    /// 7, so both he and his goal end up inside.
    /// </summary>
    [Fact]
    public void BoxedInMidWalkHeStepsOutOntoTheMainGroundAndWalksOnFromThereNotBackThroughTheWall()
    {
        var stage = new CharacterStage(start: new Vector3(3f, 0f, 3f));
        var stroll = CharacterStage.Script(new T(S.idle, 0.5f), new T(S.move, 0f));
        stage.Point("Far Corner", new Vector3(5.5f, 0f, 5.5f), 0f, stroll);
        stage.Rodi.inHome = true;
        stage.Rodi.InitialStateSet();
        stage.Run(0.3f);
        Assert.True(stage.Rodi.canMove && stage.Rodi.playerAgent!.HasPath, "he is not on his way");

        // Walls go up all round him and the point: the little room is no part of the main ground.
        var boxed = new NavArea { AgentRadius = 0.3f, CellSize = 0.2f }.AddRect(-10f, -10f, 10f, 10f).CutRect(2f, 2f, 7f, 2.4f).CutRect(2f, 2f, 2.4f, 7f)
            .CutRect(2f, 6.6f, 7f, 7f).CutRect(6.6f, 2f, 7f, 7f);
        stage.World.Navigation.Area = boxed;
        stage.Rodi.NavigationChanged(boxed);
        // Checked before any step, so NavigationChanged itself must put him on the main ground.
        Assert.Equal(0, boxed.RegionOf(stage.Rodi.Transform.Position));
        // The position is checked in every frame for 3 s, because a check at the end alone would
        // miss him passing through a wall.
        for (float t = 0f; t < 3f; t += CharacterStage.Frame)
        {
            stage.Step();
            Assert.True(boxed.IsWalkable(stage.Rodi.Transform.Position), $"off the walkable area at {stage.Rodi.Transform.Position}, {t:F2} s after the walls went up");
        }
    }

    /// <summary>
    /// Twelve seconds is far beyond the 2 s wait before a first pose, so a transition would have
    /// shown by then.
    /// </summary>
    [Fact]
    public void AnEmptyScriptLeavesHimIdleAtThePoint()
    {
        var stage = new CharacterStage(start: new Vector3(0f, 0f, -2f));
        stage.Rodi.GardenPoint = stage.Point("Nothing Here", Vector3.Zero, 0f, [], patrol: false);
        stage.Rodi.InitialStateSet();
        stage.Run(12f);
        Assert.Equal(S.idle, stage.State);
        Assert.False(stage.Rodi.canMove);
        Assert.Equal(0, stage.Count("Do Trans"));
    }
}

public class EnterAndExitTests
{
    /// <summary>
    /// EnterHome must take effect in the call itself: state, bubble and text are checked before the
    /// next frame.
    /// </summary>
    [Fact]
    public void EnterCutsARunningScriptAndItsBubbleAtOnce()
    {
        var stage = new CharacterStage(start: new Vector3(0f, 0f, -2f));
        var sofa = stage.Point("Sofa", Vector3.Zero, 0f,
        [
            new T(S.Sit, 6f, "What a lovely place!"),
            new T(S.Victory, 2f),
        ], patrol: false);
        stage.Point("Kitchen", new Vector3(5f, 0f, 5f), 0f, []);
        stage.Rodi.GardenPoint = sofa;
        stage.Rodi.InitialStateSet();
        Assert.True(stage.RunUntil(() => stage.Rodi.moveFSM == S.Sit, 8f));
        // Lets some of the thought be written, so the empty text after entering shows that it was
        // cleared.
        stage.Run(1.5f);
        Assert.True(stage.Bubble.isPopOut);
        Assert.NotEqual("", stage.Text);

        stage.Rodi.EnterHome();

        Assert.True(stage.Rodi.inHome);
        Assert.Equal(S.move, stage.State);
        Assert.False(stage.Bubble.isPopOut);
        Assert.Equal("", stage.Text);
        // Ten seconds outlasts the 6 s sitting entry. A start count still at 1 shows the sofa's
        // second entry never ran, and the kitchen's empty script adds none.
        stage.Run(10f);
        Assert.Equal(1, stage.Count("Start Trans"));
        Assert.Equal("", stage.Text);
        Assert.Equal(stage.World.Find("Kitchen"), stage.Rodi.currentPoint);
    }
}

public class HiddenWorldTests
{
    /// <summary>
    /// Deactivating his object must only suspend the walk. The two waits tell arrival apart from
    /// the turn that follows, so a failure shows which of them did not resume.
    /// </summary>
    [Fact]
    public void HiddenMidWalkWhileAMiniGamePlaysHeWalksOnWhenTheHomeComesBack()
    {
        var stage = new CharacterStage(start: new Vector3(0f, 0f, -6f));
        stage.Rodi.GardenPoint = stage.Point("Far", new Vector3(0f, 0f, 6f), 0f, [], patrol: false);
        stage.Rodi.InitialStateSet();
        stage.Run(1f);
        stage.Rodi.Owner.SetActive(false);
        stage.Run(2f);
        stage.Rodi.Owner.SetActive(true);
        Assert.True(stage.RunUntil(() => stage.Rodi.Transform.Position.Z > 5.5f && !stage.Rodi.canMove, 10f), "he never got there");
        Assert.True(stage.RunUntil(() => stage.State == S.idle, 3f), "he never turned to face it");
    }
}
