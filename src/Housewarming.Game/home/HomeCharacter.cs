using System.Numerics;
using Housewarming.Engine;

namespace Housewarming.Game.Home;

/// <summary>What the prop flow asks of the character who lives in the house.</summary>
public interface IHomeCharacter
{
    /// <summary>Walks to the bought prop's spot at task speed and faces it.</summary>
    void MoveTowardTask(Transform taskPoint);

    /// <summary>Goes back to strolling between the patrol points.</summary>
    void RestartPatrolling();

    /// <summary>Ends a walk to the task spot that is still under way on the spot itself, facing the prop.</summary>
    void StandAtTask();

    /// <summary>Turns to the prop that has just landed at <paramref name="prop"/> and cheers.</summary>
    void CheerAt(Vector3 prop);
}

/// <summary>
/// The prop flow reaches the character through here, so the house can be furnished while nobody lives
/// in it yet (a test scene, a stripped-down home): with no character in the world the calls do nothing.
/// </summary>
public static class HomeCharacter
{
    public static IHomeCharacter? In(World world) => world.FindObjectOfType<IHomeCharacter>();

    public static void MoveTowardTask(World world, Transform taskPoint) => In(world)?.MoveTowardTask(taskPoint);

    public static void RestartPatrolling(World world) => In(world)?.RestartPatrolling();

    public static void StandAtTask(World world) => In(world)?.StandAtTask();

    public static void CheerAt(World world, Vector3 prop) => In(world)?.CheerAt(prop);
}
