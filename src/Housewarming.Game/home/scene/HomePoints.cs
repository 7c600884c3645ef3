using System.Numerics;
using Housewarming.Game.Story;
using T = Housewarming.Game.Story.PlayerStateManager.Transition;
using S = Housewarming.Game.Story.PlayerContoller.MoveFSM;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>
/// Rodi's points of interest: where each stands, which way he faces there (degrees about Y, 0 toward
/// the back garden) and the little script he plays. Thoughts are typed into his bubble; each entry's wait
/// leaves time to read them before the next entry. Each stands beside the furniture it muses about, clear of every
/// look of every prop, so a prop that lands never covers one and pushes it aside.
/// </summary>
public static class HomePoints
{
    public sealed record Point(string Name, Vector3 At, float Yaw, T[] Script, bool AvoidTrigger = false);

    /// <summary>The patrol points inside the house.</summary>
    public static readonly Point[] Inside =
    [
        new("Window Seat Point", new(-0.3f, HomeLayout.FloorTop, 5.08f), 180f,
        [
            new(S.Sit, 7.5f, "What a lovely place!"),
            new(S.Stand, 1.5f),
            new(S.move, 0f),
        ]),
        new("Front Window Point", new(-3.5f, HomeLayout.FloorTop, -0.7f), 180f,
        [
            new(S.LookAround, 7f, "The street looks so friendly."),
            new(S.idle, 1f),
            new(S.move, 0f),
        ]),
        new("Sofa Corner Point", new(-2.7f, HomeLayout.FloorTop, 1.6f), 100f,
        [
            new(S.idle, 8f, "A big soft sofa would fit right here…"),
            new(S.Victory, 2f),
            new(S.move, 0f),
        ]),
        new("Kitchen Window Point", new(2.8f, HomeLayout.FloorTop, -1.3f), 180f,
        [
            new(S.LookAround, 3f),
            new(S.idle, 7f, "I can't wait to bake something."),
            new(S.move, 0f),
        ]),
        new("Kitchen Corner Point", new(3.6f, HomeLayout.FloorTop, 1.9f), 90f,
        [
            new(S.TalkingPhone, 22f, "Mum, you would love this kitchen!"),
            new(S.idle, 2f),
            new(S.move, 0f),
        ]),
        new("Bed Point", new(-1.7f, HomeLayout.FloorTop, 3.0f), 0f,
        [
            new(S.Victory, 6f, "My very own bedroom!"),
            new(S.idle, 1f),
            new(S.move, 0f),
        ]),
        new("Bookshelf Point", new(-3.9f, HomeLayout.FloorTop, 1.35f), 0f,
        [
            new(S.LookAround, 10f, "Books would look perfect on this wall."),
            new(S.move, 0f),
        ]),
        new("Desk Point", new(0.05f, HomeLayout.FloorTop, 4.75f), 180f,
        [
            new(S.dwarf, 8f, "A little desk, just here."),
            new(S.Stand, 1.5f),
            new(S.move, 0f),
        ]),
        new("Bathroom Point", new(3.5f, HomeLayout.FloorTop, 4.15f), 0f,
        [
            new(S.idle, 15f, "A warm bath after a long day…", "…with lots of bubbles!"),
            new(S.move, 0f),
        ]),
    ];

    /// <summary>The one point outside: the bench in the side garden, past the two gates.</summary>
    public static readonly Point Garden = new("Garden Bench Point", HomeLayout.Bench + new Vector3(0f, 0f, -0.34f), 180f,
    [
        new(S.Sit, 8f, "Fresh air and flowers!"),
        new(S.Stand, 1.5f),
        new(S.LookAround, 4f),
        new(S.move, 0f),
    ]);

    /// <summary>Just inside the front door: it greets him the first time he walks in, and never again.</summary>
    public static readonly Point WelcomeMat = new("Welcome Mat Point", new(-1.5f, HomeLayout.FloorTop, -1.15f), 0f,
    [
        new(S.idle, 0f, "Home sweet home!"),
    ], AvoidTrigger: true);
}
