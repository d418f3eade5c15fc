using System.Runtime.CompilerServices;
using Tolvek.Engine.World;

namespace Quarrin.Tests.World;

public sealed class MeshScratchTests
{
    /// <summary>A type of its own, so that no other test's meshes share this pool.</summary>
    private readonly record struct Corner(long A, long B);

    /// <summary>
    /// A large array given back is lent again to the next mesh that needs as much or less, but it is held only until a full
    /// collection: what the meshes of a region used is not kept once they are made.
    /// </summary>
    [Fact]
    public void ALargeArrayIsLentAgainButNotKeptPastAFullCollection()
    {
        var given = GiveBackOne(50_000);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(given.TryGetTarget(out _));

        var large = MeshScratch<Corner>.Rent(20_000);
        MeshScratch<Corner>.Return(large);
        Assert.Same(large, MeshScratch<Corner>.Rent(10_000));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Corner[]> GiveBackOne(int length)
    {
        var array = MeshScratch<Corner>.Rent(length);
        MeshScratch<Corner>.Return(array);
        return new(array);
    }
}
