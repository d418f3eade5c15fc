using System.Runtime.CompilerServices;
using Tolvek.Engine.World;

namespace Quarrin.Tests.World;

public sealed class MeshScratchTests
{
    /// <summary>A type of its own, so that no other test's meshes share this pool.</summary>
    private readonly record struct Corner(long A, long B);

    /// <summary>
    /// An array given back, large or small, is lent again to the next mesh that needs as much or a little less, but it is held
    /// only until a full collection: what the meshes of a region used is not kept once they are made.
    /// </summary>
    [Theory]
    [InlineData(50_000, 20_000, 10_000)]
    [InlineData(200, 120, 100)]
    // Asked for as a small one, but rounded up past the large size: it must still be found again.
    [InlineData(6_000, 5_000, 5_000)]
    public void AnArrayIsLentAgainButNotKeptPastAFullCollection(int given, int first, int again)
    {
        var weak = GiveBackOne(given);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(weak.TryGetTarget(out _));

        // A collection in between, which a test beside this one can cause, rightly lets the array go: such a try is made again.
        for (var tries = 1; ; tries++)
        {
            var collections = GC.CollectionCount(0);
            var array = MeshScratch<Corner>.Rent(first);
            MeshScratch<Corner>.Return(array);
            var lent = MeshScratch<Corner>.Rent(again);
            if (GC.CollectionCount(0) != collections && tries < 10)
                continue;
            Assert.Same(array, lent);
            return;
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Corner[]> GiveBackOne(int length)
    {
        var array = MeshScratch<Corner>.Rent(length);
        MeshScratch<Corner>.Return(array);
        return new(array);
    }
}
