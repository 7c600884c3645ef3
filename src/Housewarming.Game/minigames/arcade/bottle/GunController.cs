using Housewarming.Engine;
using Housewarming.Engine.Animation;
using Housewarming.Engine.Audio;
using Housewarming.Engine.UI;

namespace Housewarming.Game.Minigames.Arcade.Bottle;

/// <summary>
/// The gun: its magazine and the bullets outside it, reloading, firing and what a shot hits. A shot flies along
/// the forward axis of the gun's parent (which the look control turns) and breaks the first bottle on its way;
/// anything else it meets keeps a small mark. Fire and reload are offered by the magazine's state, and once the
/// last bullet is gone the gun tells the manager and stops.
/// </summary>
public sealed class GunController : Component
{
    public const string ShootTrigger = "Shoot";
    public const string ReloadTrigger = "Reload";

    /// <summary>The out-of-bullets loss has been started.</summary>
    public bool isGameOver;

    /// <summary>Length of the shot ray, in world units.</summary>
    public float ShootRange = 40f;

    /// <summary>Bullets left outside the magazine.</summary>
    public float Totalbullets;

    /// <summary>Bullets in the magazine.</summary>
    public float BulletsinMag;

    /// <summary>The magazine's size.</summary>
    public float perMagzineBullets = 5f;

    /// <summary>The muzzle flash, shown for the frame of a shot.</summary>
    public SceneObject? Muzzle;

    public AudioClip? Fireclip;
    public AudioClip? Reloadclip;

    /// <summary>A press on the trigger of an empty gun.</summary>
    public AudioClip? Emptyclip;

    /// <summary>A shot striking wood or wall.</summary>
    public AudioClip? Missclip;

    public Button? FireBtn;
    public Button? ReloadBtn;
    public Text? totalBullettext;
    public Text? InMagBullettext;

    /// <summary>The gun's animator, with the triggers "Shoot" and "Reload".</summary>
    public Animator? anim;

    /// <summary>A shot was asked for and happens in the gun's next update.</summary>
    public bool isFire;

    public AudioSource? MyAudio;

    /// <summary>Freezes the gun (after the loss).</summary>
    public bool StopShooting;

    /// <summary>Whom the gun tells that it is out of bullets; the world's manager when not set.</summary>
    public BottleShooterManager? manager;

    /// <summary>Keeps the marks of shots that missed.</summary>
    public ShotMarks? marks;

    /// <summary>The crosshair's flash on a hit.</summary>
    public HitMarker? hitMarker;

    /// <summary>Shots fired and bottles hit, for the HUD and the bench.</summary>
    public int ShotsFired { get; private set; }

    public int Hits { get; private set; }

    /// <summary>The fire button.</summary>
    public void Fire() => isFire = true;

    /// <summary>The reload button, and every level start: the magazine is set, never topped up.</summary>
    public void FillMagzine()
    {
        if (Totalbullets >= perMagzineBullets)
        {
            BulletsinMag = perMagzineBullets;
            Totalbullets -= perMagzineBullets;
        }
        else
        {
            BulletsinMag = Totalbullets;
            Totalbullets = 0f;
        }
        anim?.SetTrigger(ReloadTrigger);
        PlaySOund(Reloadclip);
    }

    /// <summary>Plays <paramref name="clip"/> once on the gun's audio source.</summary>
    public void PlaySOund(AudioClip? clip) => MyAudio?.PlayOneShot(clip);

    protected override void Update()
    {
        if (!StopShooting)
        {
            if (BulletsinMag > 0f)
            {
                SetInteractable(FireBtn, true);
                SetInteractable(ReloadBtn, false);
                if (isFire)
                {
                    isFire = false;
                    anim?.SetTrigger(ShootTrigger);
                    BulletsinMag -= 1f;
                    Muzzle?.SetActive(true);
                    PlaySOund(Fireclip);
                    Shoot();
                }
                else Muzzle?.SetActive(false);
            }
            else
            {
                Muzzle?.SetActive(false);
                SetInteractable(FireBtn, false);
                if (isFire)
                {
                    // A press that came as the magazine ran dry clicks and is spent, so reloading never fires by itself.
                    isFire = false;
                    PlaySOund(Emptyclip);
                }
                if (Totalbullets > 0f) SetInteractable(ReloadBtn, true);
                else if (!isGameOver)
                {
                    isGameOver = true;
                    (manager ?? World.Singles.Get<BottleShooterManager>())?.GameOver();
                    StopShooting = true;
                }
            }
        }
        if (totalBullettext is not null) totalBullettext.Value = Numbers.Text(Totalbullets);
        if (InMagBullettext is not null) InMagBullettext.Value = Numbers.Text(BulletsinMag);
    }

    Func<Engine.Physics.Collider, bool>? stopsShot;
    SceneObject? shooter;

    // The shot passes the shooter and the bottles already broken.
    bool StopsShot(Engine.Physics.Collider collider) =>
        (shooter is null || !collider.Owner.IsChildOf(shooter)) && BottleExplosion.StopsShots(collider);

    void Shoot()
    {
        ShotsFired++;
        var aim = Owner.Parent?.Transform ?? Transform;
        shooter = aim.Object;
        stopsShot ??= StopsShot;
        if (!World.Physics.Raycast(aim.Position, aim.Forward, ShootRange, out var hit, stopsShot)) return;
        if (hit.Object.GetComponent<BottleExplosion>() is { } bottle)
        {
            Hits++;
            bottle.Explosion();
            hitMarker?.Show();
            return;
        }
        marks?.Place(hit.Point, hit.Normal, hit.Object);
        PlaySOund(Missclip);
    }

    static void SetInteractable(Button? button, bool on)
    {
        if (button is not null) button.Interactable = on;
    }
}
