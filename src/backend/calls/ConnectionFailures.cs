namespace Tolvek.Server.Grpc.Common;

/// <summary>For the clients that report every failure as <see cref="ConnectionException"/>.</summary>
internal static class ConnectionFailures
{
    public static async Task<T> Wrap<T>(Func<Task<T>> operation)
    {
        try
        {
            return await operation();
        }
        catch (Exception failure)
        {
            throw new ConnectionException(failure.Message);
        }
    }
}
