/*
 * Probes the range for dead ends in three ways: rays through a grid of pixels, single arrows shot
 * at extreme angles, and a whole level that the developer scene plays unaided. The first two use
 * ArcheryRangeFixture; the last loads the scene by name and follows it through its log.
 */
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Game.Minigames.Arcade.Archery;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Tests.Minigames.Arcade.Archery;

/// <summary>The range never leaves the player stuck: every pointer position aims, and every arrow, however shot, brings the next.</summary>
public class CatchAllTests
{
    [Fact]
    public void ThereIsAColliderUnderEveryPointerPositionWhereverTheCameraHasDrifted()
    {
        var range = new ArcheryRangeFixture().Start();
        var camera = range.Bow.mainCamera!;
        foreach (var drift in new[] { Vector3.Zero, new Vector3(6f, 3f, 0f), new Vector3(-4f, -3f, 0f) })
        {
            camera.Transform.LocalPosition = camMovement.HomePosition + drift;
            for (int x = 0; x <= 20; x++)
                for (int y = 0; y <= 12; y++)
                {
                    // Steps from pixel 0 to the last one on each axis, so the corners are
                    // included: 21 by 13 points for each drift.
                    var pixel = new Vector2(x * (range.World.Screen.Width - 1) / 20f, y * (range.World.Screen.Height - 1) / 12f);
                    Assert.True(range.World.Physics.Raycast(camera, pixel, bowAndArrow.RayLength, out _), $"nothing under {pixel} with the camera moved by {drift}");
                }
        }
    }

    /// <summary>Up, down, back over the bow's shoulder, hard or soft: each arrow lands somewhere that loads the next one.</summary>
    [Theory]
    [InlineData(90f, 1f)]
    [InlineData(60f, 1f)]
    [InlineData(-80f, 1f)]
    [InlineData(150f, 1f)]
    [InlineData(180f, 0.4f)]
    [InlineData(-170f, 1f)]
    [InlineData(45f, 0.15f)]
    [InlineData(5f, 1f)]
    public void EveryArrowBringsTheNextOne(float degrees, float draw)
    {
        // RunToNextArrow also returns true when the level ends, so three arrows and a goal of 1000
        // keep one shot from ending it.
        var range = new ArcheryRangeFixture(3, new LevelCharacteristics { noOfArrows = 3, ScoreToWin = 1000 }).Start();
        range.Draw(degrees * MathF.PI / 180f, draw);
        range.Release();
        Assert.True(range.Bow.ArrowShot);
        Assert.True(range.RunToNextArrow(8f), $"an arrow shot at {degrees}° and {draw} of a full draw never brought the next");
        // Of three arrows one starts on the string, leaving 2; loading the next leaves 1.
        Assert.Equal(1, range.Bow.arrows);
    }

    [Fact]
    public void TheDeveloperRangePlaysItselfToAWin()
    {
        var world = new World(5);
        var lines = new List<string>();
        world.Log.LineWritten += lines.Add;
        // Content and scenes are registered before Load, which finds the scene by its name.
        GameContent.AddTo(world.Resources);
        SceneRegistry.RegisterAll(world.Scenes);
        world.Scenes.Load(SceneNames.ArcheryTest);
        Assert.True(world.RunUntil(() => lines.Contains("win"), 60f), "the developer range did not win its level within a minute");
        // The run stops at the first "win", so this rules out a loss logged before it.
        Assert.DoesNotContain("loss", lines);
    }
}
