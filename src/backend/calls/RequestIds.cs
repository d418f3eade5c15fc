using Google.Protobuf;
using Grpc.Core;

namespace GrpcApi;

/// <summary>
/// The request ids of the game's writes. A write gets an id when it is first sent; the same write sent again while the answer
/// to it is unknown, because its call timed out, lost its connection or was cancelled, carries the same id, so that the server
/// carries it out once and answers the retry as it did the first call. Once an answer comes, the next such write is a new one.
/// </summary>
public static class RequestIds
{
    public const string Header = "x-request-id";

    /// <summary>How many writes of unknown outcome are remembered; the oldest is forgotten first.</summary>
    public const int Remembered = 64;

    private static readonly AsyncLocal<string?> Given = new();
    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, string> Open = [];
    private static readonly LinkedList<string> Order = [];

    /// <summary>
    /// Gives the writes sent in the scope this request id, in place of one of their own: for a write that the caller keeps
    /// beyond this run, and asks again with the same id after a start.
    /// </summary>
    public static IDisposable Use(string requestId)
    {
        var outer = Given.Value;
        Given.Value = requestId;
        return new Scope(() => Given.Value = outer);
    }

    /// <summary>Sends a write with its request id in the headers.</summary>
    /// <param name="headers">The call's headers, a collection of its own, to which the id is added.</param>
    public static async Task<TResponse> Run<TResponse>(IMessage request, Metadata headers, Func<Metadata, Task<TResponse>> call)
    {
        if (Given.Value is { } given)
        {
            headers.Add(Header, given);
            return await call(headers);
        }
        var write = request.Descriptor.FullName + ":" + Convert.ToBase64String(request.ToByteArray());
        headers.Add(Header, IdOf(write));
        try
        {
            var response = await call(headers);
            Forget(write);
            return response;
        }
        catch (Exception failure) when (!IsAnswerLost(failure))
        {
            Forget(write);
            throw;
        }
    }

    /// <summary>Whether the call failed without its answer, so that the server may or may not have carried it out.</summary>
    public static bool IsAnswerLost(Exception failure) =>
        failure
            is NetworkException { Error: Tolvek.Server.Grpc.Common.NetworkError.ConnectionLoss }
                or OperationCanceledException
                or RpcException { StatusCode: StatusCode.DeadlineExceeded or StatusCode.Unavailable or StatusCode.Cancelled };

    private static string IdOf(string write)
    {
        lock (Gate)
        {
            if (Open.TryGetValue(write, out var id))
                return id;
            id = Guid.NewGuid().ToString("N");
            Open[write] = id;
            Order.AddLast(write);
            if (Order.Count > Remembered)
            {
                Open.Remove(Order.First!.Value);
                Order.RemoveFirst();
            }
            return id;
        }
    }

    private static void Forget(string write)
    {
        lock (Gate)
        {
            if (Open.Remove(write))
                Order.Remove(write);
        }
    }

    private sealed class Scope(Action end) : IDisposable
    {
        public void Dispose() => end();
    }
}
