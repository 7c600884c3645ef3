using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Audio;
using Housewarming.Engine.Physics;
using Housewarming.Engine.Rendering;
using Housewarming.Engine.UI;
using Housewarming.Game.Home;
using Housewarming.Game.Minigames.Hub;

namespace Housewarming.Game.Minigames.Arcade.Archery;

/// <summary>
/// The bow: it holds the level (arrows left, score and goal), draws the string and aims from the pointer (or
/// Space and the arrow keys), looses the arrow, loads the next one and moves the target, and reports the
/// level to the hub when the arrows run out. The play plane is x–y; the camera looks along +z.
/// <para>
/// The pointer aims along the drag, wherever the press lands: pulling back from the press draws the string, and
/// the arrow flies from where the pointer is now back through the press, as a slingshot does. The bow never turns
/// further than its forward arc, so no drag points it back at the player's own side of the range.
/// </para>
/// </summary>
public sealed partial class bowAndArrow : Component
{
#pragma warning disable CS8981 // the states keep the game's own lower-case names
    public enum GameStates
    {
        menu = 0,
        instructions = 1,
        game = 2,
        over = 3,
        hiscore = 4,
        complete = 5,
    }
#pragma warning restore CS8981

    /// <summary>Full draw: the pointer pulled back this far from where it was pressed draws the string all the way.</summary>
    public const float FullDrawDistance = 3f;

    /// <summary>Arrow speed at full draw, in units per second.</summary>
    public const float FullDrawSpeed = 25f;

    /// <summary>The flat collider behind the play plane that the draw ray reads the pointer on.</summary>
    public const string DrawPlaneName = "Draw Plane";

    /// <summary>How far the draw ray reaches.</summary>
    public const float RayLength = 1000f;

    /// <summary>Arrows given after a paid continue.</summary>
    public const int ResumeArrows = 3;

    public static readonly Vector3 ArrowOffset = new(0.7f, 0f, 0f);

    /// <summary>The bow's forward arc in degrees above the horizontal, for the pointer and the keys alike.</summary>
    public const float LowestAim = -80f, HighestAim = 89f;

    public LevelCharacteristics[] levelDetails = [];
    public SceneObject? bowString;
    public SceneObject? arrowTemplate;
    public SceneObject? gameManager;
    public SceneObject? target;
    public AudioClip? stringPull;
    public AudioClip? stringRelease;
    public AudioClip? arrowSwoosh;
    public SceneObject? gameCanvas;
    public Text? arrowText;
    public Text? scoreText;
    public int arrows;
    public int score;
    public int ScoreToWin;
    public GameStates gameState;

    /// <summary>The range's camera (the draw ray's, the one put back for each arrow).</summary>
    public Camera? mainCamera;

    /// <summary>"Level 3" on the HUD.</summary>
    public Text? levelText;

    /// <summary>The wind sock's label on the HUD, shown on windy levels.</summary>
    public Text? windText;

    /// <summary>The arrow beside the wind label, pointing the way the wind blows.</summary>
    public Image? windArrow;

    /// <summary>The line across the middle that opens a level: "Level 3: 190 points with 6 arrows".</summary>
    public Text? bannerText;

    /// <summary>The panel behind the opening line.</summary>
    public Image? bannerPanel;

    /// <summary>The opening line's two places, canvas units below the top edge: over the range, and over the field.</summary>
    public float bannerHighY = 272f, bannerLowY = 840f;

    /// <summary>How far the target's face reaches above its centre, in world units.</summary>
    public float targetReach = 1.6f;

    /// <summary>Seconds the opening line stays before it fades out (over one more second).</summary>
    public float bannerSeconds = 2f;

    /// <summary>The one-line controls hint of the first level.</summary>
    public SceneObject? hintLabel;

    /// <summary>The points label the arrows float up at a hit (their risingText).</summary>
    public SceneObject? pointsTemplate;

    /// <summary>The label to float up where a miss lands.</summary>
    public SceneObject? missTemplate;

    /// <summary>Seconds "Miss" stays at full colour, then the seconds it takes to fade.</summary>
    public float missHoldSeconds = 1.2f, missFadeSeconds = 0.8f;

    /// <summary>The straw that flies where an arrow hits the target, and the earth where one misses.</summary>
    public ParticleBurst? hitBurst;
    public ParticleBurst? missBurst;

    /// <summary>Where points labels go (the HUD canvas).</summary>
    public SceneObject? labelParent;

    /// <summary>Keyboard draw: the share of a full draw gained per second while Space is held.</summary>
    public float keyDrawSpeed = 0.8f;

    /// <summary>Keyboard aim: degrees per second while Up or Down is held, slow enough that a tap nudges it by less than a degree.</summary>
    public float keyAimSpeed = 4f;

    /// <summary>The keyboard's aim in degrees above the horizontal.</summary>
    public float keyAngle = 15f;

    int currentlevel;
    SceneObject? arrow;
    bool arrowShot;
    bool arrowPrepared;
    float length;
    float arrowStartX;
    Vector3 stringPullout;
    Vector3 stringRestPosition = new(-0.44f, -0.06f, 2f);
    readonly List<Vector3> bowStringPosition = new(3);
    LineRenderer? stringLine;
    float posX, posY;
    bool stringPullSoundPlayed;
    bool stringReleaseSoundPlayed;
    bool arrowSwooshSoundPlayed;
    float keyLength;
    bool keyDrawing;
    Func<Collider, bool>? onDrawPlane;
    // Where the press being dragged first met the draw plane.
    Vector2 pressPoint;
    bool pressed;

    public int CurrentLevel => currentlevel;

    /// <summary>The share of a full draw, 0 … 1.</summary>
    public float DrawLength => length;

    /// <summary>The arrows the player still has: those left to string, and the one on the bow.</summary>
    public int ArrowsLeft => arrows + (!arrowShot && SceneObject.IsAlive(arrow) ? 1 : 0);

    /// <summary>An arrow is on the string and being drawn.</summary>
    public bool IsDrawing => arrowPrepared && !arrowShot && SceneObject.IsAlive(arrow);

    /// <summary>The arrow on the bow (or the one just loosed, until the next is loaded).</summary>
    public SceneObject? Arrow => arrow;

    public bool ArrowShot => arrowShot;

    /// <summary>The side wind of the level being played.</summary>
    public float Wind => (uint)currentlevel < (uint)levelDetails.Length && gameState == GameStates.game ? levelDetails[currentlevel].wind : 0f;

    /// <summary>The velocity the arrow would leave with now.</summary>
    public Vector3 LaunchVelocity => Vector3.Transform(new Vector3(length * FullDrawSpeed, 0f, 0f), Transform.Rotation);

    MiniGameLink? Link => GetComponentInParent<MiniGameLink>();

    AudioSource? Source => GetComponent<AudioSource>();

    camMovement? CameraMovement => mainCamera?.GetComponent<camMovement>();

    // ---- the hub's calls ----

    /// <summary>Starts level <paramref name="LevNo"/> (0-based). The score carries over from an earlier level of this copy.</summary>
    public void StartArchery(int LevNo)
    {
        if ((uint)LevNo >= (uint)levelDetails.Length)
            throw new ArgumentOutOfRangeException(nameof(LevNo), LevNo, $"Archery has {levelDetails.Length} levels.");
        var level = levelDetails[LevNo];
        arrows = level.noOfArrows;
        currentlevel = LevNo;
        ScoreToWin = level.ScoreToWin;

        gameCanvas?.SetActive(false);
        if (!World.Prefs.HasKey(PreferenceKeys.ArcheryScore))
        {
            World.Prefs.SetInt(PreferenceKeys.ArcheryScore, 0);
            World.Prefs.Save();
        }
        ApplyLevelExtras(level);
        PrepareScoreTexts();
        createArrow(true);
        WarmUp();

        if (bowString is not null)
        {
            stringLine = bowString.GetComponent<LineRenderer>() ?? bowString.AddComponent<LineRenderer>();
            stringLine.UseWorldSpace = false;
            stringLine.Width = 0.05f;
        }
        bowStringPosition.Clear();
        bowStringPosition.Add(new Vector3(-0.44f, 1.43f, 2f));
        bowStringPosition.Add(new Vector3(-0.44f, -0.06f, 2f));
        bowStringPosition.Add(new Vector3(-0.43f, -1.32f, 2f));
        arrowStartX = 0.7f;
        stringPullout = stringRestPosition;
        DrawString();

        gameCanvas?.SetActive(true);
        gameState = GameStates.game;
        ShowLabels();
        ShowBanner(level);
    }

    /// <summary>The continue after a loss: three more arrows towards the same goal, the score kept.</summary>
    public void Resume()
    {
        arrows = ResumeArrows;
        PrepareScoreTexts();
        gameState = GameStates.game;
        if (World.Find("arrow") is null) createArrow(true);
    }

    // ---- arrows ----

    /// <summary>Loads the next arrow (moving the target after a hit), or ends the level when none are left.</summary>
    public void createArrow(bool hitTarget)
    {
        CameraMovement?.PutBack();
        stringPullSoundPlayed = stringReleaseSoundPlayed = arrowSwooshSoundPlayed = false;
        keyDrawing = false;
        if (arrows >= 1)
        {
            if (hitTarget) MoveTarget();
            Transform.LocalRotation = Quaternion.Identity;
            var copy = TakeArrow();
            copy.Name = "arrow";
            copy.Transform.LocalScale = Transform.LocalScale;
            copy.Transform.SetPositionAndRotation(Transform.Position + ArrowOffset, Transform.LocalRotation);
            if (copy.GetComponent<rotateArrow>() is { } flight)
            {
                flight.Rearm();
                flight.bow = Owner;
            }
            arrow = copy;
            arrowShot = false;
            arrowPrepared = false;
            // The draw length is kept: a press whose ray meets nothing shoots with the last one.
            arrows -= 1;
            return;
        }

        Log("Arrow Finished");
        Log(Numbers.Phrase("Score=", score));
        if (score < ScoreToWin)
        {
            Log("loss");
            gameState = GameStates.over;
            Link?.ReportLoss();
        }
        else
        {
            Log("win");
            gameState = GameStates.complete;
            Link?.ReportWin();
        }
    }

    void MoveTarget()
    {
        if (target is null) return;
        var p = target.Transform.LocalPosition;
        var at = new Vector3(-1f + 9f * World.Random.NextSingle(), -3f + 6f * World.Random.NextSingle(), p.Z);
        if (target.GetComponent<TargetSway>() is { } sway) sway.Place(at);
        else target.Transform.LocalPosition = at;
    }

    // ---- the frame ----

    protected override void Update()
    {
        FadeBanner();
        if (gameState != GameStates.game) return;
        ShowLabels();

        // A paused range takes no aim.
        if (Time.TimeScale == 0f) return;

        // The back key is the home scene's (it pauses the game through the hub) or the developer range's:
        // the range itself neither leaves the level for a menu nor quits on it.

        bool pointerDraw = Input.PointerHeld && !World.Ui.IsPressOnUi;
        if (!pointerDraw) pressed = false;
        bool pointerLoose = Input.PointerReleased && arrowPrepared && !keyDrawing;
        if (pointerDraw)
        {
            keyDrawing = false;
            PlayOnce(stringPull, ref stringPullSoundPlayed);
            PrepareFromPointer();
        }
        else if (Input.GetKey(Key.Space))
        {
            PlayOnce(stringPull, ref stringPullSoundPlayed);
            PrepareFromKeys();
        }

        // Drawing the bow says the player has read the opening line.
        if (pointerDraw || keyDrawing) bannerLeft = MathF.Min(bannerLeft, 0.4f);

        bool keyLoose = keyDrawing && !Input.GetKey(Key.Space) && arrowPrepared;
        if ((pointerLoose || keyLoose) && arrowPrepared)
        {
            keyDrawing = false;
            PlayOnce(stringRelease, ref stringReleaseSoundPlayed);
            PlayOnce(arrowSwoosh, ref arrowSwooshSoundPlayed);
            Shoot();
        }
        DrawString();
    }

    void PlayOnce(AudioClip? clip, ref bool played)
    {
        if (played) return;
        played = true;
        Source?.PlayOneShot(clip);
    }

    void PrepareFromPointer()
    {
        var camera = mainCamera ?? World.Render.MainCamera;
        // Read on the draw plane alone, so a drag across the target or down over the field pulls as far as it looks.
        var ray = camera?.ScreenPointToRay(Input.PointerPosition, World.Screen);
        if (ray is { } r && World.Physics.Raycast(r.Origin, r.Direction, RayLength, out var hit, onDrawPlane ??= static c => c.Owner.Name == DrawPlaneName))
        {
            var at = new Vector2(hit.Point.X, hit.Point.Y);
            if (!pressed)
            {
                pressed = true;
                pressPoint = at;
            }
            Prepare(pressPoint - at);
        }
        arrowPrepared = true;
    }

    void PrepareFromKeys()
    {
        float dt = Time.Delta;
        if (!keyDrawing)
        {
            keyDrawing = true;
            keyLength = 0f;
        }
        if (Input.GetKey(Key.Up)) keyAngle += keyAimSpeed * dt;
        if (Input.GetKey(Key.Down)) keyAngle -= keyAimSpeed * dt;
        keyAngle = Math.Clamp(keyAngle, LowestAim, HighestAim);
        float grow = keyDrawSpeed;
        if (Input.GetKey(Key.Left)) grow = -keyDrawSpeed;
        if (Input.GetKey(Key.Right)) grow = keyDrawSpeed * 2f;
        keyLength = Math.Clamp(keyLength + grow * dt, 0f, 1f);

        // The pull a pointer would make for this aim and draw.
        float rad = keyAngle * MathF.PI / 180f;
        float pull = keyLength * FullDrawDistance;
        Prepare(new Vector2(MathF.Cos(rad) * pull, MathF.Sin(rad) * pull));
        arrowPrepared = true;
    }

    /// <summary>
    /// Aims the bow along <paramref name="pull"/> (from the pulled point back to the press, in world units), turned
    /// no further than its forward arc, and draws the string and arrow back by its length.
    /// </summary>
    void Prepare(Vector2 pull)
    {
        if (arrowShot || !SceneObject.IsAlive(arrow)) return;
        var bow = Transform.Position;
        posX = bow.X - pull.X;
        posY = bow.Y - pull.Y;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, ForwardAim(pull));
        length = Math.Clamp(pull.Length() / FullDrawDistance, 0f, 1f);
        stringPullout = new Vector3(-(0.44f + length), -0.06f, 2f);
        var local = arrow!.Transform.LocalPosition;
        arrow.Transform.LocalPosition = new Vector3(arrowStartX - length, local.Y, local.Z);
    }

    /// <summary>The pull's angle in radians, or the nearer end of the forward arc when the pull points behind the bow.</summary>
    static float ForwardAim(Vector2 pull)
    {
        float degrees = MathF.Atan2(pull.Y, pull.X) * 180f / MathF.PI;
        if (degrees > HighestAim) degrees = degrees - HighestAim < 180f + LowestAim + 180f - degrees ? HighestAim : LowestAim;
        else if (degrees < LowestAim) degrees = LowestAim - degrees < degrees + 180f + 180f - HighestAim ? LowestAim : HighestAim;
        return degrees * MathF.PI / 180f;
    }

    void Shoot()
    {
        if (SceneObject.IsAlive(arrow) && !arrowShot)
        {
            arrowShot = true;
            // Held still on the bow until now; loosed, it flies under gravity, continuously checked for contacts.
            var body = arrow!.GetComponent<Rigidbody>() ?? arrow.AddComponent<Rigidbody>();
            body.EnableCcd = true;
            body.UseGravity = true;
            body.BodyType = RigidbodyType.Dynamic;
            arrow.SetParent(gameManager);
            body.Velocity = Vector3.Transform(new Vector3(length * FullDrawSpeed, 0f, 0f), Transform.Rotation);
        }
        arrowPrepared = false;
        stringPullout = stringRestPosition;

        if (CameraMovement is { } follow)
        {
            follow.PutBack();
            follow.arrow = arrow;
        }
    }

    void DrawString()
    {
        if (stringLine is null || bowStringPosition.Count < 3) return;
        var points = stringLine.Positions;
        if (points.Count != 3)
        {
            points.Clear();
            points.Add(default);
            points.Add(default);
            points.Add(default);
        }
        points[0] = bowStringPosition[0];
        points[1] = stringPullout;
        points[2] = bowStringPosition[2];
    }
}
