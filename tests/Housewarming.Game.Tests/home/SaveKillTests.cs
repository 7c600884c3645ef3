using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Housewarming.Engine;
using Housewarming.Engine.Storage;
using Housewarming.Game.Home;
using Housewarming.SaveDrill;
using Xunit.Abstractions;

namespace Housewarming.Game.Tests.Home;

/// <summary>
/// Kills a child that saves as the game does (hub wins, a game's counter, star-shop purchases, and props
/// bought from their to-do rows, given a look and revealed through the home game's own buttons) at random
/// moments, hundreds of times, and reads what it left: the file must always read, hold every step the child
/// acknowledged, and hold whole steps only (never stars without their coins, never a prop done without its
/// look or charged twice). Many kills land between a prop's paying and its reveal; the next start must then
/// reopen the paid prop's picker, free. Each lane keeps one data folder across its kills, so every restart also
/// reads a file left by a kill and takes a lock left by a killed holder.
/// </summary>
public sealed class SaveKillTests(ITestOutputHelper output)
{
    const int Kills = 330;
    // One lane per core (two to six): each child is a whole process starting up.
    static readonly int Lanes = Math.Clamp(Environment.ProcessorCount, 2, 6);
    static readonly int KillsPerLane = (Kills + Lanes - 1) / Lanes;
    static readonly TimeSpan ChildLimit = TimeSpan.FromSeconds(20);

    [Fact]
    public void KilledAtRandomMomentsTheSaveIsNeverCorruptNeverLosesAnAcknowledgedStepAndNeverHalfAPurchase()
    {
        var results = new ConcurrentBag<LaneResult>();
        Parallel.For(0, Lanes, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, lane => results.Add(RunLane(lane)));

        var all = results.ToArray();
        int kills = all.Sum(r => r.Kills);
        output.WriteLine($"{kills} kills ({all.Sum(r => r.KillsAfterSteps)} after at least one step, {all.Sum(r => r.KillsWhilePaid)} between a prop's paying and its reveal, "
            + $"{all.Sum(r => r.KillsInWrites)} inside a write), {all.Sum(r => r.Steps)} steps saved, {all.Sum(r => r.Problems.Count)} problems");
        var problems = all.SelectMany(r => r.Problems).ToList();
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems.Take(20)));
        Assert.True(kills >= Kills * 9 / 10, $"only {kills} kills");
        // The kills must land in the middle of the work, not only at start-up, and among them between paying and placing a prop.
        Assert.True(all.Sum(r => r.KillsAfterSteps) >= Kills / 2, $"only {all.Sum(r => r.KillsAfterSteps)} kills after a step");
        Assert.True(all.Sum(r => r.KillsWhilePaid) >= Kills / 10, $"only {all.Sum(r => r.KillsWhilePaid)} kills between a prop's paying and its reveal");
    }

    sealed record LaneResult(int Kills, int KillsAfterSteps, int KillsWhilePaid, int KillsInWrites, long Steps, List<string> Problems);

    static LaneResult RunLane(int lane)
    {
        var problems = new List<string>();
        var folder = Directory.CreateTempSubdirectory("housewarming-kill-").FullName;
        var random = new Random(7919 * (lane + 1));
        int kills = 0, killsAfterSteps = 0, killsWhilePaid = 0, killsInWrites = 0;
        long done = 0, steps = 0;
        try
        {
            Seed(folder);
            for (int round = 0; round < KillsPerLane && problems.Count == 0; round++)
            {
                // One kill in ten lands while the child is still starting (reading the file, taking the lock), two
                // soon after it is ready (often in its first save), the rest after its first step, in mid-work.
                int kind = random.Next(10);
                var (acked, failure) = RunAndKill(folder, done, kind == 0 ? null : random.Next(1, 40), kind == 0 ? random.Next(0, 250) : 0, afterFirstStep: kind >= 3);
                if (failure is not null)
                {
                    problems.Add($"lane {lane} round {round}: {failure}");
                    break;
                }
                kills++;
                if (acked > done) killsAfterSteps++;
                // A save cut short leaves its new file beside the old one (the next save replaces it).
                if (File.Exists(Path.Combine(folder, PreferenceStore.DefaultFileName + ".new"))) killsInWrites++;
                var (found, problem) = Check(folder, acked);
                if (problem is not null) problems.Add($"lane {lane} round {round}: {problem}");
                if (SaveSteps.After(found).PaidProp > 0) killsWhilePaid++;
                steps += Math.Max(0, found - done);
                done = found;
                // A furnished house has no prop left to buy: the lane moves into a new one, so every kill can meet a prop.
                if (SaveSteps.After(done).PropsDone == SaveSteps.PropCount)
                {
                    File.Delete(Path.Combine(folder, PreferenceStore.DefaultFileName));
                    Seed(folder);
                    done = 0;
                }
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        return new LaneResult(kills, killsAfterSteps, killsWhilePaid, killsInWrites, steps, problems);
    }

    static void Seed(string folder)
    {
        var store = PreferenceStore.Open(Path.Combine(folder, PreferenceStore.DefaultFileName), new EngineLog());
        store.SetInt(PreferenceKeys.Coins, SaveSteps.StartCoins);
        store.SetInt(PreferenceKeys.Stars, SaveSteps.StartStars);
        store.SetInt(PreferenceKeys.Cutscene, 1);
        store.SetInt(PreferenceKeys.Tutorial, 1);
        Assert.True(store.Save());
    }

    /// <summary>
    /// Starts the child on <paramref name="done"/> steps; kills it <paramref name="killAfterMs"/> after it
    /// is ready, or after its first acknowledged step (<paramref name="afterFirstStep"/>), or
    /// <paramref name="earlyMs"/> after its start when that is null. Returns the last step it acknowledged,
    /// or why the round failed.
    /// </summary>
    static (long Acked, string? Failure) RunAndKill(string folder, long done, int? killAfterMs, int earlyMs, bool afterFirstStep)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Housewarming.SaveDrill.dll"));
        info.ArgumentList.Add(folder);
        info.ArgumentList.Add(done.ToString(CultureInfo.InvariantCulture));

        long acked = done;
        var ready = new ManualResetEventSlim();
        var stepped = new ManualResetEventSlim();
        var errors = new ConcurrentQueue<string>();
        using var child = Process.Start(info) ?? throw new InvalidOperationException("The drill did not start.");
        child.OutputDataReceived += (_, e) =>
        {
            // The end of its output (it exited) wakes the wait for "ready" too.
            if (e.Data is null || e.Data == "ready") ready.Set();
            if (e.Data is null || e.Data.StartsWith("ack ", StringComparison.Ordinal)) stepped.Set();
            if (e.Data is null) return;
            else if (e.Data.StartsWith("ack ", StringComparison.Ordinal)) Interlocked.Exchange(ref acked, long.Parse(e.Data[4..], CultureInfo.InvariantCulture));
        };
        child.ErrorDataReceived += (_, e) => { if (e.Data is not null) errors.Enqueue(e.Data); };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();

        if (killAfterMs is { } ms)
        {
            if (!(afterFirstStep ? stepped : ready).Wait(ChildLimit)) return (acked, "the drill was not ready in time");
            if (child.HasExited)
            {
                // Waits for the rest of what it wrote, so the failure says why it ended.
                child.WaitForExit();
                return (acked, $"the drill exited with {child.ExitCode}: {string.Join(" | ", errors)}");
            }
            SpinFor(ms);
        }
        else SpinFor(earlyMs);

        if (child.HasExited && killAfterMs is not null && child.WaitForExit(ChildLimit))
            return (acked, $"the drill exited by itself with {child.ExitCode}: {string.Join(" | ", errors)}");
        try { child.Kill(); }
        catch (InvalidOperationException) { }
        child.WaitForExit();
        if (killAfterMs is null && child.ExitCode is 4 or 5)
            return (acked, $"the drill refused to start ({child.ExitCode}): {string.Join(" | ", errors)}");
        return (Interlocked.Read(ref acked), null);
    }

    static void SpinFor(int ms)
    {
        if (ms > 0) Task.Delay(ms).Wait();
    }

    /// <summary>Reads the file the killed child left; returns how many whole steps it holds, or what is wrong.</summary>
    static (long Steps, string? Problem) Check(string folder, long acked)
    {
        var lines = new List<string>();
        var log = new EngineLog();
        log.LineWritten += lines.Add;
        var store = PreferenceStore.Open(Path.Combine(folder, PreferenceStore.DefaultFileName), log);
        if (lines.Count > 0 || Directory.GetFiles(folder, "*" + PreferenceStore.AsideSuffix + "*").Length > 0)
            return (acked, "corrupt file: " + string.Join(" | ", lines));
        var saved = SaveSteps.Read(store);
        // The child may have saved step acked + 1 and been killed before it could say so.
        if (saved == SaveSteps.After(acked)) return (acked, null);
        if (saved == SaveSteps.After(acked + 1)) return (acked + 1, null);
        for (long k = acked - 1; k >= 0 && k >= acked - 8; k--)
            if (saved == SaveSteps.After(k)) return (k, $"lost acknowledged steps: {acked} acknowledged, {k} saved");
        return (acked, $"half-applied step after {acked} ({SaveSteps.KindOf(acked)}): saved {saved}, expected {SaveSteps.After(acked)} or {SaveSteps.After(acked + 1)}");
    }
}
