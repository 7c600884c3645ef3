using System.Runtime.CompilerServices;
using Housewarming.Desktop.Rendering;
using RenderTexture = Housewarming.Engine.Rendering.RenderTexture;

namespace Housewarming.Desktop.Tests.Rendering;

/// <summary>
/// The GPU pictures behind render textures, kept from one visit of a scene to the next: a scene that makes pictures
/// each time it is built (the home makes sixty, one per prop look) must hold no more on its tenth visit than on its
/// first. Pictures here are numbers handed out by a stand-in for the GPU.
/// </summary>
public class PicturePoolTests
{
    const int Looks = 60;
    const int Size = 192;
    const int Visits = 10;

    sealed class FakeGpu : IPictureMaker<int>
    {
        readonly Dictionary<int, (int, int)> sizes = new();
        public readonly List<int> Cleared = new();
        public readonly List<int> Freed = new();

        public int Make(int width, int height)
        {
            int picture = sizes.Count + 1;
            sizes[picture] = (width, height);
            return picture;
        }

        public void Clear(int picture) => Cleared.Add(picture);
        public void Free(int picture) => Freed.Add(picture);
        public (int Width, int Height) SizeOf(int picture) => sizes[picture];
    }

    /// <summary>
    /// One visit: the scene makes its handles and the renderer finds each a picture, reusing a keyed one where it
    /// can, as it does before drawing. Returns the pictures in handle order and how many had to be drawn; the
    /// handles are gone once it returns, as a scene's are once it is left.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static (int[] Pictures, int Drawn) Visit(PicturePool<int> pool, Func<int, string?> key, int count = Looks, int size = Size)
    {
        var pictures = new int[count];
        int drawn = 0;
        for (int i = 0; i < count; i++)
        {
            var handle = new RenderTexture(size, size, key(i));
            if (!pool.TryReuseDrawn(handle)) drawn++;
            pictures[i] = pool.Get(handle);
        }
        return (pictures, drawn);
    }

    /// <summary>Another scene for a while: the left scene's handles are collected and the pool keeps their pictures aside.</summary>
    static void Leave(PicturePool<int> pool, int stillShown = 0)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        pool.Collect();
        Assert.Equal(stillShown, pool.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTenthVisitMakesNoPicturesAndHoldsNoMoreThanTheFirst(bool keyed)
    {
        var gpu = new FakeGpu();
        using var pool = new PicturePool<int>(gpu);
        Func<int, string?> key = keyed ? i => $"look {i}" : _ => null;

        var first = Visit(pool, key);
        Assert.Equal(Looks, first.Drawn);
        for (int visit = 2; visit <= Visits; visit++)
        {
            Leave(pool);
            var again = Visit(pool, key);
            if (keyed)
            {
                // Each look gets back the very picture drawn for it, and nothing is drawn again.
                Assert.Equal(first.Pictures, again.Pictures);
                Assert.Equal(0, again.Drawn);
            }
            else
            {
                // Drawn afresh into the last visit's pictures, each cleared first.
                Assert.Equal(first.Pictures.Order(), again.Pictures.Order());
                Assert.Equal(Looks, again.Drawn);
            }
        }
        Assert.Equal(Looks, pool.Made);
        Assert.Equal(Looks, pool.Held);
        Assert.Equal(keyed ? 0 : (Visits - 1) * Looks, gpu.Cleared.Count);
    }

    [Fact]
    public void APictureGoesOnlyToAHandleOfItsOwnSizeOrKeyAndOnlyOnceItsOwnerIsGone()
    {
        var gpu = new FakeGpu();
        using var pool = new PicturePool<int>(gpu);
        var shown = new RenderTexture(Size, Size, "look 0");
        int shownPicture = pool.Get(shown);
        var small = Visit(pool, _ => null, count: 2, size: 64);

        // A second handle of a key whose picture is still shown gets a picture of its own.
        var twin = new RenderTexture(Size, Size, "look 0");
        Assert.False(pool.TryReuseDrawn(twin));
        Assert.NotEqual(shownPicture, pool.Get(twin));

        // With the small ones gone, a handle of another size gets none of their pictures, nor a key another key's.
        Leave(pool, stillShown: 2);
        Assert.DoesNotContain(pool.Get(new RenderTexture(Size, Size)), small.Pictures);
        Assert.False(pool.TryReuseDrawn(new RenderTexture(Size, Size, "look 1")));
        Assert.Contains(pool.Get(new RenderTexture(64, 64)), small.Pictures);
        Assert.Equal(shownPicture, pool.Get(shown));
        GC.KeepAlive(twin);
    }

    [Fact]
    public void DisposingFreesEveryPictureOnceWhetherShownKeptForAKeyOrSpare()
    {
        var gpu = new FakeGpu();
        var pool = new PicturePool<int>(gpu);
        var keyed = Visit(pool, i => $"look {i}", count: 3);
        var plain = Visit(pool, _ => null, count: 2);
        Leave(pool);
        var shown = new RenderTexture(Size, Size);
        int last = pool.Get(shown);
        pool.Dispose();
        Assert.Equal(keyed.Pictures.Concat(plain.Pictures).Order(), gpu.Freed.Order());
        Assert.Contains(last, plain.Pictures);
        GC.KeepAlive(shown);
    }
}
