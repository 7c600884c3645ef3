/*
 * Moves one camera, the first in the array, through a table of views instead of switching between
 * cameras. Start runs a routine that applies the first preset and enables that camera a frame
 * later; each NextCam call then advances the index and writes the matching row to its follow and
 * orbit components.
 */
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Story;

namespace Housewarming.Game.Minigames.Parking;

/// <summary>The camera switch: four chase presets and a free orbit view, one press each, round again.</summary>
public sealed class CameraManager : Component
{
    public Camera[] Cams = [];
    public int CameraID;

    /// <summary>The presets by <see cref="CameraID"/>: distance, height, and whether it is the orbit view.</summary>
    public static readonly (float Distance, float Height, bool Orbit)[] Presets =
    [
        (6.76f, 10.09f, false),
        (9.33f, 7.05f, false),
        (2.97f, 12.62f, false),
        (5.66f, 2.75f, false),
        (6.76f, 10.09f, true),
    ];

    /// <summary>
    /// Written only by NextCam, so the opening view keeps the follow component's own offset until
    /// the first switch.
    /// </summary>
    public static readonly Vector3 PresetOffset = new(0f, 0.79f, 0f);

    protected override void Start() => StartRoutine(Begin());

    IEnumerator<Wait> Begin()
    {
        Log("Camera: C or the camera button switches between four chase views and a free view.");
        if (Chase is { } chase)
        {
            chase.distance = Presets[0].Distance;
            chase.height = Presets[0].Height;
        }
        yield return Wait.NextFrame;
        if (Cams.Length > 0) Cams[0].Enabled = true;
    }

    SmoothFollow? Chase => Cams.Length > 0 ? Cams[0].GetComponent<SmoothFollow>() : null;

    public void NextCam()
    {
        World.Singles.Get<SoundManager>()?.ButtonClickSound();
        // The length of Cams, not of Presets, sets the cycle: with five entries 3 goes to 4, then
        // 4 to 0.
        CameraID = CameraID + 1 >= Cams.Length ? 0 : CameraID + 1;
        if ((uint)CameraID >= Presets.Length || Cams.Length == 0) return;
        var preset = Presets[CameraID];
        var camera = Cams[0];
        if (camera.GetComponent<SmoothFollow>() is { } chase)
        {
            chase.distance = preset.Distance;
            chase.height = preset.Height;
            chase.offset = PresetOffset;
            // Follow and orbit get opposite states, so only one drives the camera.
            chase.Enabled = !preset.Orbit;
        }
        if (camera.GetComponent<CameraMove>() is { } orbit) orbit.Enabled = preset.Orbit;
    }
}
