/*
 * Checks what happens when the car hits something: whether the hit counts, when it fails the
 * level, and how the obstacle shows it. Most tests hand a made-up collision straight to the
 * obstacle's handlers, which gives full control over the number and timing of hits; one drives
 * into a cone to prove that the physics delivers them too. The guide arrow, which leads to the
 * parking spot, is tested here as well. The levels are chosen for what stands in them, such as
 * parked cars in level 2.
 */
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Physics;
using Housewarming.Game.Minigames.Parking;

namespace Housewarming.Game.Tests.Minigames.Parking;

public class ObstacleTests
{
    /// <summary>The player's car bumping into <paramref name="obstacle"/>, as the physics reports it.</summary>
    static void Bump(ParkingBoard board, SceneObject obstacle)
    {
        var carCollider = board.Car.RequireComponent<BoxCollider>();
        var own = obstacle.GetComponent<Collider>()!;
        var hit = new Collision(own, carCollider, board.Car, obstacle.Transform.Position, Vector3.UnitX, Vector3.UnitZ * 2f);
        // Calls the handlers directly, so two bumps can fall in the same frame. The obstacle's own
        // collider comes first and the car is the other party, as seen from the obstacle.
        foreach (var handler in obstacle.GetComponents<ICollisionEnterHandler>()) handler.OnCollisionEnter(hit);
    }

    /// <summary>
    /// First throws when the level holds no such obstacle, so a badly chosen level stops the test
    /// at once.
    /// </summary>
    static SceneObject Obstacle<T>(ParkingBoard board) where T : Component =>
        board.World.FindObjectsOfType<T>().First().Owner;

    [Theory]
    [InlineData(ParkingKeys.Challenge, 1)]
    [InlineData(ParkingKeys.Normal, 4)]
    [InlineData(null, 4)]
    [InlineData(1, 0)] // any other value: hits are counted and shown but never fail
    public void TheChallengeModeSaysWhichHitFailsTheLevel(int? mode, int failingHit)
    {
        var board = new ParkingBoard();
        // The mode is stored before Start loads the level.
        if (mode is { } m) board.World.Prefs.SetInt(ParkingKeys.ChallengeMode, m);
        board.Start(2);
        var cars = board.World.FindObjectsOfType<CollisionItemCar>();
        for (int hit = 1; hit <= 5; hit++)
        {
            // A different car for each hit, because one car does not count again within three
            // seconds. Indices 1 to 5 are used, so the level needs at least six parked cars.
            Bump(board, cars[hit].Owner);
            board.Step();
            Assert.Equal(hit.ToString(), board.Manager.CollistionCountText!.Value);
            // Once lost, the level stays lost: in the normal mode hits 1 to 3 give false, and 4
            // and 5 give true.
            Assert.Equal(failingHit > 0 && hit >= failingHit, board.Losses > 0);
        }
    }

    [Fact]
    public void AStaticObstacleCountsOnceAndItsFailureFreezesTheCarAndHidesTheControls()
    {
        var board = new ParkingBoard();
        board.World.Prefs.SetInt(ParkingKeys.ChallengeMode, ParkingKeys.Challenge);
        board.Start(0);
        var cone = Obstacle<CollisionItem>(board);
        Bump(board, cone);
        Bump(board, cone);
        // Four seconds is longer than a parked car's wait, so the third bump shows that a cone
        // does not come back into play.
        board.Run(4f);
        Bump(board, cone);
        Assert.Equal(1, board.Manager.CollisionCount);
        Assert.Equal(1, board.Losses);
        Assert.False(board.Shown(board.Manager.Controller));
        Assert.True(board.Car.RequireComponent<Rigidbody>().IsKinematic);
    }

    [Fact]
    public void AParkedCarCountsAgainThreeSecondsAfterItsLastHitAndKeepsFlashing()
    {
        var board = new ParkingBoard().Start(2);
        var car = Obstacle<CollisionItemCar>(board);
        var alarm = car.RequireComponent<CollisionItemCar>();
        Bump(board, car);
        Assert.True(alarm.AlarmOn);
        // The bump at 2.9 s is ignored and does not restart the wait: the one at 3.1 s counts,
        // being three seconds after the last hit that counted.
        board.Run(2.9f);
        Bump(board, car);
        Assert.Equal(1, board.Manager.CollisionCount);
        board.Run(0.2f);
        Bump(board, car);
        Assert.Equal(2, board.Manager.CollisionCount);
        // The flashers blink on and off for as long as the car stands there.
        var lamp = alarm.AlarmLights[0];
        var seen = new HashSet<float>();
        for (int i = 0; i < 60; i++)
        {
            board.Step();
            seen.Add(lamp.Intensity);
        }
        // The set holds the distinct values seen over sixty frames, so the lamp has been both
        // fully on and fully off, with nothing in between.
        Assert.Equal([0f, 1f], seen.Order());
    }

    [Fact]
    public void AParkedCarCountsTheTaggedPlayerToo()
    {
        var board = new ParkingBoard().Start(2);
        var car = Obstacle<CollisionItemCar>(board);
        var stranger = board.World.Create("Someone");
        // This object has no vehicle parts, only the tag, so the tag alone must be enough for the
        // hit to count.
        stranger.Tag = ParkingTags.Player;
        var body = stranger.AddComponent<BoxCollider>();
        car.RequireComponent<CollisionItemCar>().OnCollisionEnter(new Collision(car.GetComponent<Collider>()!, body, stranger, default, default, default));
        Assert.Equal(1, board.Manager.CollisionCount);
        var other = board.World.Create("Cone");
        var cone = other.AddComponent<BoxCollider>();
        // Waits out the three seconds, so that the cone is turned away for lacking the tag and not
        // for coming too soon.
        board.Run(3.1f);
        car.RequireComponent<CollisionItemCar>().OnCollisionEnter(new Collision(car.GetComponent<Collider>()!, cone, other, default, default, default));
        Assert.Equal(1, board.Manager.CollisionCount);
    }

    [Fact]
    public void DrivingIntoAConeCountsAHitThroughThePhysics()
    {
        var board = new ParkingBoard().Start(0);
        var cone = Obstacle<CollisionItem>(board);
        var start = cone.Transform.Position - new Vector3(0f, 0f, 6f);
        var body = board.Car.RequireComponent<Rigidbody>();
        // Puts the car six metres short of the cone on the same X and unturned, so that driving
        // straight ahead meets it.
        body.Position = new Vector3(start.X, 0f, start.Z);
        body.Rotation = Quaternion.Identity;
        board.Input.KeyDown(Key.Up);
        // The result is not looked at: if no hit comes within five seconds, the count below is
        // still 0 and fails the test.
        board.World.RunUntil(() => board.Manager.CollisionCount > 0, 5f, Stage.Frame);
        Assert.Equal(1, board.Manager.CollisionCount);
        Assert.Equal("1", board.Manager.CollistionCountText!.Value);
    }

    /// <summary>A counted bump shows on what was bumped: a parked car's body rocks on its wheels and its paint flashes, then both settle back.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABumpRocksAndFlashesTheObstacleThatTookIt(bool parkedCar)
    {
        var board = new ParkingBoard().Start(parkedCar ? 2 : 3);
        var obstacle = parkedCar ? Obstacle<CollisionItemCar>(board) : board.World.Find("Barrier 1")!;
        var show = obstacle.RequireComponent<BumpShow>();
        var paint = show.paint[0];
        // Colour and place are noted before the bump, to be compared during it and after it.
        var colour = paint.Material.Color;
        var place = show.shell!.Transform.LocalPosition;

        Bump(board, obstacle);
        float farthest = 0f;
        for (int i = 0; i < 6; i++)
        {
            board.Step();
            // Keeps the largest shift, since a rocking body may be passing its rest position in
            // any single frame.
            farthest = MathF.Max(farthest, (show.shell.Transform.LocalPosition - place).Length());
        }
        Assert.True(farthest > 0.02f, $"the body moved {farthest:0.000} m");
        Assert.NotEqual(colour, paint.Material.Color);
        // Six frames of the show have already gone by, so a full length more is sure to reach its
        // end; colour and place must then be exactly as before.
        board.Run(BumpShow.Seconds);
        Assert.False(show.Showing);
        Assert.Equal(colour, paint.Material.Color);
        Assert.Equal(place, show.shell.Transform.LocalPosition);
    }

    [Fact]
    public void TheGuideArrowPointsAtTheSpotUntilTheCarIsInTheBayThenItsPictureGoesForGood()
    {
        var board = new ParkingBoard().Start(0);
        var arrow = board.World.FindObjectOfType<Helper>()!;
        var spot = board.World.FindWithTag(ParkingTags.ParkPlace)!.Transform.Position;
        var to = spot - arrow.Transform.Position;
        // Drops the height, so only the direction on the ground is compared; above 0.99 means
        // within about eight degrees.
        to.Y = 0f;
        Assert.True(Vector3.Dot(Vector3.Normalize(to), arrow.Transform.Forward) > 0.99f);
        var picture = arrow.Owner.GetComponentInChildren<Engine.Rendering.MeshRenderer>()!;

        // Half into the bay, the nose over its lines: the arrow still shows the way in.
        board.PlaceOnSpot();
        var body = board.Car.RequireComponent<Rigidbody>();
        // Replaces the position before any frame is run, so the car keeps the spot's rotation and
        // zero speed but has not yet stood in the bay.
        body.Position = spot - new Vector3(0f, 0f, 2.6f);
        board.Run(0.2f);
        Assert.True(picture.Enabled, "the arrow went before the car was in the bay");

        board.PlaceOnSpot();
        board.Run(0.2f);
        Assert.False(picture.Enabled);
        // Far from the bay again, the arrow must stay hidden.
        body.Position = new Vector3(-12f, 0f, 0f);
        board.Run(0.2f);
        Assert.False(picture.Enabled);
    }
}
