using System.Numerics;
using Housewarming.Game.Story;
using Housewarming.Engine;
using Housewarming.Engine.Animation;
using Housewarming.Engine.Navigation;
using Housewarming.Engine.Physics;
using Housewarming.Engine.Rendering;

namespace Housewarming.Game.Scenes.Gallery;

/// <summary>
/// Walks the character to a clicked point of its floor (while the walking view is on show and the click is
/// not on the canvas), playing Walk on the way and Idle once there. Left alone for a while, it strolls
/// between two points on either side of the wall, so the corner is never still for long.
/// </summary>
public sealed class FloorWalker : Component
{
    public NavAgent? Agent;
    public Animator? Animator;
    public Camera? Camera;
    public Collider? Floor;
    public GalleryViews? Views;
    public int View = GalleryViews.Walking;
    public Vector3[] StrollPoints = [];
    public SceneObject? Marker;
    public float MaxDistance = 60f;

    /// <summary>Seconds it stands where it was sent before strolling again.</summary>
    public float IdleAfterClick = 4f;

    /// <summary>Seconds it stands at the end of a stroll before the next one.</summary>
    public float IdleAfterStroll = 0.6f;

    double idleSince;
    float idleFor;
    int nextStroll;
    bool sentByClick;

    public bool IsWalking { get; private set; }

    protected override void Start() => idleSince = Time.Now - IdleAfterStroll;

    protected override void Update()
    {
        if (TryReadClick(out var point))
        {
            sentByClick = true;
            GoTo(point);
        }

        if (IsWalking && Agent is { PathPending: false, HasArrived: true })
        {
            IsWalking = false;
            Animator?.SetTrigger(CharacterAnimations.Idle);
            idleSince = Time.Now;
            idleFor = sentByClick ? IdleAfterClick : IdleAfterStroll;
            Marker?.SetActive(false);
        }

        if (!IsWalking && StrollPoints.Length > 0 && Time.Now - idleSince >= idleFor)
        {
            sentByClick = false;
            GoTo(StrollPoints[nextStroll]);
            nextStroll = (nextStroll + 1) % StrollPoints.Length;
        }
    }

    bool TryReadClick(out Vector3 point)
    {
        point = default;
        if (!Input.PointerPressed || Camera is null || Floor is null) return false;
        if (Views is not null && Views.Current != View) return false;
        if (World.Ui.IsPointerOverUi) return false;
        if (!World.Physics.Raycast(Camera, Input.PointerPosition, MaxDistance, out var hit) || hit.Collider != Floor) return false;
        point = hit.Point;
        return true;
    }

    public void GoTo(Vector3 point)
    {
        if (Agent is null || !Agent.SetDestination(point)) return;
        if (!IsWalking) Animator?.SetTrigger(CharacterAnimations.Walk);
        IsWalking = true;
        if (Marker is not null)
        {
            var area = Agent.Area ?? World.Navigation.Area;
            Marker.Transform.Position = (area?.NearestPoint(point) ?? point) + new Vector3(0f, 0.01f, 0f);
            Marker.SetActive(true);
        }
    }
}
