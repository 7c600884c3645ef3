using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Audio;
using Housewarming.Engine.Physics;
using Housewarming.Engine.Rendering;

namespace Housewarming.Game.Minigames.Arcade.Archery;

/// <summary>
/// One arrow once it is loosed: it points along its path, scores by the band it hits the target in, sticks
/// there and fades out over two seconds before the bow loads the next one. Touching the backstop ("Cube")
/// brings the next arrow at once.
/// </summary>
public sealed class rotateArrow : Component, ICollisionEnterHandler
{
    public const string TargetName = "target";
    public const string BackstopName = "Cube";

    public SceneObject? arrowHead;

    /// <summary>The points label to spawn at a hit.</summary>
    public SceneObject? risingText;

    /// <summary>The object that carries <see cref="bowAndArrow"/>.</summary>
    public SceneObject? bow;

    public AudioClip? targetHit;

    /// <summary>The sound of an arrow thudding into the backstop.</summary>
    public AudioClip? missHit;

    public Color color = Color.White;

    /// <summary>The renderers that fade with the stuck arrow.</summary>
    public MeshRenderer[] fading = [];

    bool collisionOccurred;
    // Once the next arrow is asked for, this one has had its say.
    bool done;
    float alpha = 1f;
    float life_loss = 0.5f;

    public bool HasHit => collisionOccurred;

    bowAndArrow? Bow => bow?.GetComponent<bowAndArrow>();

    /// <summary>The arrow's physics body while it flies: held (kinematic) on the bow, after a hit and while spare.</summary>
    Rigidbody? Body => GetComponent<Rigidbody>() is { Enabled: true, BodyType: RigidbodyType.Dynamic } body ? body : null;

    /// <summary>Ready to be strung again: held still, no hit, the point back on, fully opaque and shown.</summary>
    public void Rearm()
    {
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.BodyType = RigidbodyType.Kinematic;
            body.Constraints = RigidbodyConstraints.None;
        }
        collisionOccurred = false;
        done = false;
        alpha = 1f;
        arrowHead?.SetActive(true);
        foreach (var r in fading)
        {
            r.Material.Color = r.Material.Color.WithAlpha(1f);
            r.Enabled = true;
        }
        if (arrowHead?.GetComponent<MeshRenderer>() is { } head) head.Enabled = true;
    }

    /// <summary>Spent: held still, hidden and out of everyone's way until the bow strings it again.</summary>
    public void Park(Vector3 farAway)
    {
        done = true;
        if (GetComponent<Rigidbody>() is { } body) body.BodyType = RigidbodyType.Kinematic;
        // Two bodies held still never part in the physics, so the contact with the target it stuck in would live on
        // and this arrow's next hit there would go unheard: its point's shape is built afresh instead.
        if (GetComponent<Collider>() is { } point)
        {
            point.Enabled = false;
            point.Enabled = true;
        }
        foreach (var r in fading) r.Enabled = false;
        if (arrowHead?.GetComponent<MeshRenderer>() is { } head) head.Enabled = false;
        Transform.Position = farAway;
    }

    void Finish()
    {
        if (Bow is { } b) b.Recycle(Owner);
        else World.Destroy(Owner);
    }

    protected override void FixedUpdate()
    {
        if (collisionOccurred || Body is not { } body || Bow is not { } b) return;
        float wind = b.Wind;
        if (wind != 0f) body.AddForce(new Vector3(wind, 0f, 0f), ForceMode.Acceleration);
    }

    protected override void Update()
    {
        if (Body is { } body && !collisionOccurred)
        {
            var v = body.Velocity;
            if (v != Vector3.Zero)
            {
                const float deg = 180f / MathF.PI;
                Transform.Rotation = EulerMath.FromEuler(0f, -MathF.Atan2(v.Z, v.X) * deg, MathF.Atan2(v.Y, v.X) * deg);
            }
        }
        if (!collisionOccurred || done) return;

        // Each part keeps its own paint and fades with the rest.
        alpha -= Time.Delta * life_loss;
        float shown = MathF.Max(alpha, 0f) * color.A;
        foreach (var r in fading) r.Material.Color = r.Material.Color.WithAlpha(shown);
        if (alpha <= 0f)
        {
            done = true;
            Bow?.createArrow(true);
            Finish();
        }
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (done) return;
        var other = collision.Object;
        if (collisionOccurred)
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(other.Transform.Position.X, p.Y, p.Z);
            return;
        }
        if (other.Name == BackstopName)
        {
            done = true;
            Bow?.ShowMiss(collision.Point, missHit);
            Bow?.createArrow(false);
            Finish();
            return;
        }
        if (other.Name != TargetName) return;

        GetComponent<AudioSource>()?.PlayOneShot(targetHit);
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.IsKinematic = true;
            body.Constraints = RigidbodyConstraints.FreezeAll;
        }
        collisionOccurred = true;
        arrowHead?.SetActive(false);
        // Stuck in the straw: it goes where the target goes, bobbing target or not.
        Owner.SetParent(other);

        float d = collision.Point.Y - other.Transform.Position.Y;
        int points = ArcheryScoring.Points(d);
        Bow?.ShowHit(collision.Point);
        Bow?.ShowPoints(other.Transform.Position + new Vector3(-1f, 1f, 0f), points, risingText);
        Bow?.setPoints(points);
    }
}
