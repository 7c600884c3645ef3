/*
 * Measures the cost of a physics step in a world built from code, without a window. Run calls
 * Measure twice and reports only the second pass, each pass on its own world from Build. The seed,
 * positions and angles are fixed, so both passes start from the same layout.
 */
using System.Diagnostics;
using System.Numerics;
using Housewarming.Desktop.Hosting;
using Housewarming.Engine;
using Housewarming.Engine.Physics;

namespace Housewarming.Desktop.Bench;

/// <summary>
/// The headless physics line of --bench: 200 boxes dropped onto 49 pillars and a floor. Once they have
/// landed, ten of them are tossed up every second so contacts keep beginning and ending, as in play;
/// one fixed step per frame.
/// </summary>
public static class PhysicsBench
{
    public const int DynamicBoxes = 200;
    /// <summary>
    /// The floor and the 49 pillars together.
    /// </summary>
    public const int StaticBoxes = 50;
    const float Step = 1f / 60f;

    public static string Run()
    {
        // A first run compiles every path (falling, contacts, sleeping); the second is measured.
        Measure(new double[BenchScenes.MeasuredFrames], out _);
        var stepMs = new double[BenchScenes.MeasuredFrames];
        Measure(stepMs, out double bytesPerStep);
        var (median, p99) = FrameStatistics.Summarize(stepMs);
        return $"{"physics",-12} step  {median,6:F2} / {p99,6:F2} ms   alloc {bytesPerStep:F0} B/step   ({DynamicBoxes} dynamic boxes among {StaticBoxes} static ones)";
    }

    static void Measure(double[] stepMs, out double bytesPerStep)
    {
        var world = Build();
        var boxes = world.FindObjectsOfType<Rigidbody>();
        // 120 steps of 1/60 s give the boxes two seconds to fall before timing starts.
        for (int i = 0; i < BenchScenes.WarmUpFrames; i++) world.Step(Step);
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        int tossed = 0;
        for (int i = 0; i < stepMs.Length; i++)
        {
            // 600 steps make ten rounds of ten tosses, at i = 0, 60 and so on to 540. The running
            // index moves on through the list, so each round picks the next ten boxes, and the
            // modulo wraps it at the end.
            if (i % 60 == 0)
                for (int k = 0; k < 10; k++)
                    boxes[tossed++ % boxes.Count].AddForce(new Vector3(0.5f, 4f, 0.3f), ForceMode.VelocityChange);
            // The tosses are outside the timed span, though anything they allocate is in the byte
            // count.
            long start = Stopwatch.GetTimestamp();
            world.Step(Step);
            stepMs[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        bytesPerStep = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)stepMs.Length;
    }

    static World Build()
    {
        var world = new World(WorldSetup.RepeatableSeed);
        using (world.BeginBuild())
        {
            var floor = world.Create("floor");
            // One unit thick and centred at -0.5, so its top is at y = 0.
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(40f, 1f, 40f));
            for (int i = 0; i < StaticBoxes - 1; i++)
            {
                var pillar = world.Create("pillar");
                // A 7 by 7 grid, 3 apart, from -9 to 9 on both axes. At height 0.75, half their
                // size, the pillars stand on the floor.
                pillar.Transform.Position = new Vector3((i % 7 - 3) * 3f, 0.75f, (i / 7 - 3) * 3f);
                pillar.Transform.EulerAngles = new Vector3(0f, i * 13f, 0f);
                pillar.AddComponent<BoxCollider>(b => b.Size = new Vector3(1f, 1.5f, 1f));
            }
            for (int i = 0; i < DynamicBoxes; i++)
            {
                var box = world.Create("box");
                int column = i % 100;
                // Two layers of 10 by 10, at heights 3 and 4.5. Box 157 has column 57, so it
                // starts at x = 5, y = 4.5, z = 1.
                box.Transform.Position = new Vector3((column % 10 - 4.5f) * 2f, 3f + (i / 100) * 1.5f, (column / 10 - 4.5f) * 2f);
                box.Transform.EulerAngles = new Vector3(i * 7f % 30f, i * 11f % 90f, 0f);
                box.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.8f, 0.8f, 0.8f));
                box.AddComponent<Rigidbody>();
            }
        }
        return world;
    }
}
