/*
 * Checks TemplatePool, which hands out copies of a switched-off template and takes them back for
 * reuse, and SharedPools, which keeps such pools for one game object. A copy goes through Take or
 * TakeInactive, is used, and comes back by Return, by a timer or by the static ReturnOrDestroy.
 * Small components count their wake and enable calls, so the tests can tell a reused copy from a
 * new one.
 */
namespace Housewarming.Engine.Tests.Core;

public class TemplatePoolTests
{
    sealed class Shot : Component
    {
        // Counted in properties a copy does not take over from its template.
        public int Wakes { get; private set; }
        public int Enables { get; private set; }
        /// <summary>
        /// Stands for state left over from use. It is cleared in OnEnable and not in Wake, because
        /// a reused copy is enabled again but does not wake again.
        /// </summary>
        public bool Spent;
        protected internal override void Wake() => Wakes++;
        protected internal override void OnEnable()
        {
            Enables++;
            Spent = false;
        }
    }

    // Made by one test only, so the copy it takes wakes as the first of its type in the process.
    sealed class Popup : Component
    {
        public int Shown;
        public void Show() => Shown++;
    }

    [Fact]
    public void TheFirstWarmCopyOfATypeTakenInPlayMakesNoGarbage()
    {
        var world = new World();
        var template = world.Create("Popup Template");
        template.SetActive(false);
        template.AddComponent<Popup>();
        // The warm copy is built here, before the measurement, so that Take only has to switch it
        // on.
        var pool = new TemplatePool(template, world.Create("Hud"), warm: 1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var copy = pool.Take();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The names it can schedule were resolved as it was built.
        var popup = copy.RequireComponent<Popup>();
        popup.Invoke(nameof(Popup.Show), 0f);
        world.Step(1f / 60f);
        Assert.Equal(1, popup.Shown);
    }

    /// <summary>
    /// The template is active when Shot is added, so it wakes and is enabled itself before being
    /// switched off. Copies still count from zero, as the comment in Shot says.
    /// </summary>
    static (World World, TemplatePool Pool, SceneObject Template) Pool(int warm = 0)
    {
        var world = new World();
        var template = world.Create("Shot Template");
        template.AddComponent<Shot>();
        template.SetActive(false);
        return (world, new TemplatePool(template, world.Create("Board"), warm), template);
    }

    [Fact]
    public void AReturnedCopyIsTakenAgainAwakeOnceAndEnabledEachTime()
    {
        var (_, pool, _) = Pool();
        var first = pool.Take();
        first.RequireComponent<Shot>().Spent = true;
        pool.Return(first);
        Assert.False(first.ActiveSelf);

        var again = pool.Take();
        var shot = again.RequireComponent<Shot>();
        Assert.Same(first, again);
        // Two takes of the same copy: woken once, enabled twice, and the mark set during the first
        // use is gone.
        Assert.Equal((1, 2, false), (shot.Wakes, shot.Enables, shot.Spent));
    }

    [Fact]
    public void WarmCopiesWaitAndAnEmptyPoolMakesNewOnes()
    {
        var (_, pool, template) = Pool(warm: 2);
        Assert.Equal(2, pool.FreeCount);
        // Two takes use up the warm copies and the third finds none free, so it must build one
        // instead of failing or giving out the template.
        var a = pool.Take();
        var b = pool.Take();
        var c = pool.Take();
        Assert.Equal(3, new[] { a, b, c }.Distinct().Count());
        Assert.All(new[] { a, b, c }, copy => Assert.NotSame(template, copy));
    }

    [Fact]
    public void ReturningTwiceOrADestroyedCopyKeepsThePoolSound()
    {
        var (world, pool, _) = Pool();
        var a = pool.Take();
        pool.Return(a);
        // If the second return were accepted, the same copy would be free twice and two later
        // takes would share it.
        pool.Return(a);
        Assert.Equal(1, pool.FreeCount);

        var b = pool.Take();
        // A copy destroyed while in use may still be returned; it must not be handed out
        // afterwards.
        world.DestroyImmediate(b);
        pool.Return(b);
        var c = pool.Take();
        Assert.False(c.IsDestroyed);
    }

    [Fact]
    public void AnEffectTakenForAWhileComesBackByItselfAndOthersAreDestroyed()
    {
        var (world, pool, template) = Pool();
        var burst = pool.Take(returnAfter: 0.5f);
        // 0.4 s is short of the 0.5 s asked for, and 0.6 s in total is past it.
        world.RunFor(0.4f);
        Assert.True(burst.ActiveSelf);
        world.RunFor(0.2f);
        Assert.False(burst.ActiveSelf);
        Assert.Same(burst, pool.Take());

        // This copy was made without a pool, so ReturnOrDestroy destroys it, while burst finds its
        // way back to the pool that made it.
        var stray = Templates.Instantiate(template);
        TemplatePool.ReturnOrDestroy(stray);
        TemplatePool.ReturnOrDestroy(burst);
        world.Step(0.016f);
        Assert.True(stray.IsDestroyed);
        Assert.Equal((false, 1), (burst.IsDestroyed, pool.FreeCount));
    }

    [Fact]
    public void ACopyTakenSwitchedOffWakesWhereItWasPlacedAndAnEffectThatSwitchedItselfOffCanComeBack()
    {
        var (_, pool, _) = Pool();
        // TakeInactive leaves the copy off, so it can be placed before Wake runs; the count stays
        // at 0 until it is switched on.
        var copy = pool.TakeInactive();
        var shot = copy.RequireComponent<Shot>();
        Assert.Equal((false, 0), (copy.ActiveSelf, shot.Wakes));

        copy.SetActive(true);
        Assert.Equal(1, shot.Wakes);

        // The copy is already off when it comes back. Being off must not be mistaken for having
        // been returned already.
        copy.SetActive(false);
        pool.Return(copy);
        Assert.Same(copy, pool.TakeInactive());
    }

    [Fact]
    public void EachCopyOfAGameGetsSharedPoolsOfItsOwnWarmedUnderItAndTheTemplateKeepsNone()
    {
        var world = new World();
        var game = world.Create("Game Template");
        var burst = world.Create("Burst", game);
        burst.AddComponent<Shot>();
        burst.SetActive(false);
        game.AddComponent<SharedPools>(p => { p.prewarm = burst; p.prewarmCount = 3; });
        game.SetActive(false);

        var first = Templates.Instantiate(game);
        var second = Templates.Instantiate(game);
        world.Step(0.016f);
        var mine = first.RequireComponent<SharedPools>();
        Assert.NotSame(mine, second.RequireComponent<SharedPools>());
        // The reference to "Burst" points at a child of the template. In a copy it must point at
        // the copy's own child, or both games would share one source.
        Assert.Same(first.Find("Burst"), mine.prewarm);
        Assert.Equal(3, mine.For(mine.prewarm!, first).FreeCount);

        var copy = mine.For(mine.prewarm!, first).Take();
        Assert.Same(first, copy.Parent);
        // "Burst" itself plus three warm copies. Taking one of them builds nothing new and leaves
        // it under its game, so the count does not change; the template has "Burst" alone.
        Assert.Equal(1 + 3, first.ChildCount);
        Assert.Equal(1 + 3, second.ChildCount);
        Assert.Equal(1, game.ChildCount);
    }
}
