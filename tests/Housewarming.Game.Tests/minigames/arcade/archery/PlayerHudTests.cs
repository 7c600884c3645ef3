using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Minigames.Arcade.Archery;
using Housewarming.Game.Minigames.Arcade.Archery.Scene;

namespace Housewarming.Game.Tests.Minigames.Arcade.Archery;

/// <summary>What the HUD tells a player: the arrows they have, the level's opening line beside the target, and a miss.</summary>
public class PlayerHudTests
{
    /// <summary>The counter counts the arrow on the string: 3 of 3 before the first is loosed, 0 once the last one is.</summary>
    [Fact]
    public void TheArrowCounterCountsTheArrowOnTheString()
    {
        var range = new ArcheryRangeFixture(1, new LevelCharacteristics { noOfArrows = 3, ScoreToWin = 1000 }).Start();
        var counter = range.Bow.arrowText!;
        Assert.Equal("3", counter.Value);

        var shown = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            range.ShootAt(ArcheryAim.BullOffset);
            range.World.Step(ArcheryRangeFixture.Frame);
            shown.Add(counter.Value);
            range.RunToNextArrow();
            range.World.Step(ArcheryRangeFixture.Frame);
            shown.Add(counter.Value);
        }
        Assert.Equal(["2", "2", "1", "1", "0", "0"], shown);
    }

    /// <summary>
    /// On every shipped level, wherever the target is put and however far it bobs, the opening line never covers any
    /// of the target's face while it is up.
    /// </summary>
    [Fact]
    public void TheOpeningLineNeverCoversTheTarget()
    {
        var lows = 0;
        for (int level = 0; level < ArcheryLevels.Count; level++)
        {
            for (int seed = 1; seed <= 30; seed++)
            {
                var range = new ArcheryRangeFixture(seed).Start(level);
                var banner = range.Bow.bannerPanel!;
                var camera = range.Bow.mainCamera!;
                if (banner.Owner.Transform.LocalPosition.Y > ArcheryHudBuilder.BannerHighY) lows++;
                float r = ArcheryRange.BossDiameter * 0.5f;
                while (banner.Owner.ActiveInHierarchy)
                {
                    var box = UiLayout.NodeOf(banner.Owner).Bounds;
                    var face = range.Target.Transform.Position;
                    float top = Canvas(range, camera, face + new Vector3(0f, r, 0f)).Y;
                    float bottom = Canvas(range, camera, face - new Vector3(0f, r, 0f)).Y;
                    Assert.True(bottom < box.Y || top > box.Y + box.Height,
                        $"level {level + 1}, seed {seed}: the opening line ({box.Y:0}…{box.Y + box.Height:0}) covers the target ({top:0}…{bottom:0})");
                    range.World.Step(ArcheryRangeFixture.Frame);
                }
            }
        }
        // Both places are used: the line is not simply parked where no target ever goes.
        Assert.InRange(lows, 1, ArcheryLevels.Count * 30 - 1);
    }

    static Vector2 Canvas(ArcheryRangeFixture range, Engine.Rendering.Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world, range.World.Screen);
        return range.World.Screen.ScreenToCanvas(new Vector2(p.X, p.Y));
    }

    /// <summary>
    /// An arrow sent high over the target into the far bank lands off the top of the screen; its "Miss" still shows,
    /// whole, under the HUD's panels and inside the screen's edges, at full colour for a good second.
    /// </summary>
    [Fact]
    public void AMissOffTheScreenStillShowsItsMissLongEnoughToRead()
    {
        var range = new ArcheryRangeFixture(1, new LevelCharacteristics { noOfArrows = 3, ScoreToWin = 1000 }).Start();
        range.Draw(0.6f, 1f);
        range.Release();
        Assert.True(range.World.RunUntil(() => range.World.Find("miss") is not null, 3f), "the arrow never missed");
        var miss = range.World.Find("miss")!;
        var label = miss.RequireComponent<Text>();
        var canvas = new UiRect(0f, 0f, range.World.Screen.CanvasWidth, Engine.Screen.ReferenceHeight);
        var underTheHud = ArcheryHudBuilder.BannerHighY;

        for (float t = 0f; t < 1.1f; t += ArcheryRangeFixture.Frame)
        {
            var box = UiLayout.NodeOf(miss).Bounds;
            Assert.True(box.X >= canvas.X && box.X + box.Width <= canvas.Width && box.Y >= underTheHud && box.Y + box.Height <= canvas.Height,
                $"'Miss' left the clear part of the screen at {t:0.00} s: {box}");
            Assert.Equal(1f, label.Color.A, 0.01f);
            range.World.Step(ArcheryRangeFixture.Frame);
        }
    }
}
