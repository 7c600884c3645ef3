/*
 * Records the collision and trigger callbacks an object receives as short strings, so a test can
 * compare a whole timeline at once. Events keeps them in order of arrival, and Count and Changes
 * are queries over that list; nothing clears it, so results cover the recorder's whole life.
 */
using Housewarming.Engine.Physics;

namespace Housewarming.Engine.Tests.Physics;

/// <summary>Logs "Enter other", "Stay other", "Exit other" (contacts) and "TriggerEnter other" etc., keeping each collision.</summary>
public sealed class PhysicsRecorder : Component,
    ICollisionEnterHandler, ICollisionStayHandler, ICollisionExitHandler,
    ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    public List<string> Events = new();
    public List<Collision> Enters = new();

    public void OnCollisionEnter(Collision collision)
    {
        // Contacts are logged under the name of the other object, whereas triggers use the
        // collider's own Name.
        Events.Add($"Enter {collision.Object.Name}");
        Enters.Add(collision);
    }

    public void OnCollisionStay(Collision collision) => Events.Add($"Stay {collision.Object.Name}");

    public void OnCollisionExit(Collision collision) => Events.Add($"Exit {collision.Object.Name}");

    public void OnTriggerEnter(Collider other) => Events.Add($"TriggerEnter {other.Name}");

    public void OnTriggerStay(Collider other) => Events.Add($"TriggerStay {other.Name}");

    public void OnTriggerExit(Collider other) => Events.Add($"TriggerExit {other.Name}");

    /// <summary>
    /// Matches the whole entry, so counting "Enter" does not pick up "TriggerEnter".
    /// </summary>
    public int Count(string kind, string other) => Events.Count(e => e == $"{kind} {other}");

    /// <summary>The events without stays, in order: the shape of a timeline.</summary>
    public List<string> Changes(string prefix = "") =>
        Events.Where(e => e.StartsWith(prefix) && !e.Contains("Stay ")).ToList();
}
