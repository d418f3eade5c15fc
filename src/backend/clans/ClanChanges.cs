using GrpcApi;
using Tolvek.Server.Grpc.Common;

namespace Tolvek.Server.Grpc.Services;

/// <summary>
/// The changes to the clan's state that the game has met: each of the player's clan writes that ended, answered or not, and
/// each piece of clan news that came on the inbox. A read of that state during which one came may be older than what the game
/// already shows (a deal made, a load sent, a member joined), and would show the state before it again.
/// </summary>
public sealed class ClanChanges
{
    /// <summary>How often a read is asked at most, while changes keep coming during it; the last answer is taken as it is.</summary>
    public const int ReadTries = 3;

    private int _count;

    public void Note() => Interlocked.Increment(ref _count);

    /// <summary>
    /// Reads the clan's state, and reads it again while a change came during the read. A read asked again whose connection is
    /// lost gives the answer before it: the lost connection has been told, and a screen that had its state keeps one, where
    /// failing the read would leave the player only an error.
    /// </summary>
    public async Task<T> Read<T>(Func<Task<T>> read)
    {
        var seen = Volatile.Read(ref _count);
        var answer = await read();
        for (var tries = 2; tries <= ReadTries && seen != Volatile.Read(ref _count); tries++)
        {
            seen = Volatile.Read(ref _count);
            try
            {
                answer = await read();
            }
            catch (NetworkException lost) when (lost.Error == NetworkError.ConnectionLoss)
            {
                return answer;
            }
        }
        return answer;
    }
}
