/*
 * Times the window's bare frame loop and then a set of scenes, writing one line of medians and
 * 99th percentiles for each. Run builds a fresh world per scene, and MeasureScene fills the shared
 * sample arrays, which Run must print before the next scene overwrites them. Closing the window
 * ends the whole run early, still with exit code 0. The headless physics line is added only when
 * no single scene was asked for.
 */
using System.Diagnostics;
using Housewarming.Desktop.Hosting;
using Housewarming.Desktop.Window;
using Housewarming.Engine;
using Raylib_cs;

namespace Housewarming.Desktop.Bench;

/// <summary>
/// --bench: a bare clear-and-present loop as the floor, then each scene of <see cref="BenchScenes"/>,
/// each warmed up and then measured over a fixed number of frames without vsync, then the headless physics line.
/// </summary>
public sealed class Benchmark
{
    const float Frame = 1f / 60f;

    readonly double[] frameMs = new double[BenchScenes.MeasuredFrames];
    readonly double[] updateMs = new double[BenchScenes.MeasuredFrames];
    readonly double[] drawMs = new double[BenchScenes.MeasuredFrames];
    // Up to the eight fixed steps a frame may take.
    readonly double[] physicsMs = new double[BenchScenes.MeasuredFrames * 8];
    /// <summary>
    /// How many entries of physicsMs belong to the current scene; those beyond it may be left over
    /// from an earlier one.
    /// </summary>
    int physicsSteps;
    long physicsStart;
    bool measuring;
    readonly TextWriter output;

    public Benchmark(TextWriter output) => this.output = output;

    /// <param name="only">Measure just this scene (from --scene) instead of the whole table.</param>
    public int Run(Presenter presenter, string? only)
    {
        output.WriteLine($"Bench: {BenchScenes.WarmUpFrames} warm-up and {BenchScenes.MeasuredFrames} measured frames per scene at {Raylib.GetRenderWidth()} x {Raylib.GetRenderHeight()}, no vsync; median / 99th percentile.");
        if (!MeasureFloor()) return 0;
        output.WriteLine($"{"floor",-12} frame {Times(frameMs)}   (clear and present only)");

        foreach (var name in only is null ? BenchScenes.Names : [only])
        {
            // The same seed for each scene makes runs comparable, and a new world keeps one
            // scene's state out of the next.
            var world = WorldSetup.Create(WorldSetup.RepeatableSeed);
            // Echoing the game's log lines would time the terminal, not the game: they are only counted.
            int logLines = 0;
            world.Log.LineWritten += _ => logLines++;
            if (!world.Scenes.Exists(name))
            {
                output.WriteLine($"{name,-12} not registered; skipped");
                continue;
            }
            world.Scenes.Load(name);
            if (!MeasureScene(world, presenter, out double bytesPerFrame)) return 0;
            var (calls, triangles) = presenter.SceneCost;
            // Only the filled part is summarised. A scene without physics steps leaves the column
            // out, as Summarize throws on an empty array.
            string physics = physicsSteps > 0 ? $"   physics step {Times(physicsMs.AsSpan(0, physicsSteps).ToArray())}" : "";
            output.WriteLine($"{name,-12} frame {Times(frameMs)}   update {Times(updateMs)}   draw {Times(drawMs)}   alloc {bytesPerFrame:F0} B/frame   {calls} draw calls, {triangles / 1000.0:F1}k triangles{physics}   {logLines} log lines");
        }
        if (only is null) output.WriteLine(PhysicsBench.Run());
        return 0;
    }

    bool MeasureFloor()
    {
        for (int i = 0; i < BenchScenes.WarmUpFrames + BenchScenes.MeasuredFrames; i++)
        {
            if (Raylib.WindowShouldClose()) return false;
            long start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.EndDrawing();
            // The warm-up frames are run but not stored: with 120 of them, frame 120 goes to index
            // 0 and frame 719 to index 599.
            if (i >= BenchScenes.WarmUpFrames) frameMs[i - BenchScenes.WarmUpFrames] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return true;
    }

    bool MeasureScene(World world, Presenter presenter, out double bytesPerFrame)
    {
        bytesPerFrame = 0;
        long allocatedBefore = 0;
        physicsSteps = 0;
        measuring = false;
        // The two callbacks bracket each physics step, and physicsStart carries the time from one
        // to the other.
        world.Physics.StepStarted = () => physicsStart = Stopwatch.GetTimestamp();
        world.Physics.StepFinished = () =>
        {
            // Warm-up steps are ignored, and steps beyond the array's end are dropped rather than
            // overflowing it.
            if (measuring && physicsSteps < physicsMs.Length) physicsMs[physicsSteps++] = Stopwatch.GetElapsedTime(physicsStart).TotalMilliseconds;
        };
        for (int i = 0; i < BenchScenes.WarmUpFrames + BenchScenes.MeasuredFrames; i++)
        {
            if (Raylib.WindowShouldClose()) return false;
            // Runs from -120 to 599; negative values are warm-up frames.
            int m = i - BenchScenes.WarmUpFrames;
            if (m == 0)
            {
                // Read at the first measured frame, so that loading and warm-up allocations stay
                // out of the average.
                allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                measuring = true;
            }

            // Update time covers measuring the screen and stepping the world, and draw time covers
            // the presenter's Draw. Audio counts only towards the whole frame, so update and draw
            // need not add up to it.
            long start = Stopwatch.GetTimestamp();
            Presenter.MeasureScreen(world);
            world.Step(Frame);
            long stepped = Stopwatch.GetTimestamp();
            presenter.Draw(world);
            long drawn = Stopwatch.GetTimestamp();
            presenter.UpdateAudio(world);

            if (m < 0) continue;
            frameMs[m] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            updateMs[m] = Stopwatch.GetElapsedTime(start, stepped).TotalMilliseconds;
            drawMs[m] = Stopwatch.GetElapsedTime(stepped, drawn).TotalMilliseconds;
        }
        // Counts this thread's allocations only, audio included: 61,440 bytes over 600 frames is
        // 102.4, printed as 102.
        bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)BenchScenes.MeasuredFrames;
        measuring = false;
        return true;
    }

    static string Times(double[] samples)
    {
        var (median, p99) = FrameStatistics.Summarize(samples);
        return $"{median,6:F2} / {p99,6:F2} ms";
    }
}
