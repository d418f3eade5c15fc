/*
 * Runs a real HTTP/2 server on a free loopback port and answers each request with the script that
 * the test set last. The answering methods replace that one script; the gRPC ones go through
 * AnswerGrpc, which reads and records the request before it answers. Calls keeps the recorded
 * requests in order of arrival, so a test sets an answer, lets its client call Address, then looks
 * at Calls or LastRequest.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Net;
using Google.Protobuf;
using Grpc.Core;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Quarrin.Tests.Backend;

/// <summary>A server that answers as the test says, for what the local backend never would.</summary>
internal sealed class ScriptedServer : IDisposable
{
    private readonly WebApplication _app;
    /// <summary>
    /// Volatile because the test's thread replaces it while server threads read it. Until a test
    /// sets one, requests get an empty success and are not recorded.
    /// </summary>
    private volatile Func<HttpContext, Task> _script = _ => Task.CompletedTask;

    public ScriptedServer(Action<ListenOptions>? configure = null)
    {
        // The empty builder brings no server of its own, so Kestrel and its HTTPS support are
        // added by hand; the latter lets configure turn on TLS.
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder
            .WebHost.UseKestrelCore()
            .UseKestrelHttpsConfiguration()
            .UseShutdownTimeout(TimeSpan.Zero)
            .ConfigureKestrel(kestrel =>
                kestrel.Listen(
                    IPAddress.Loopback,
                    0,
                    listen =>
                    {
                        // Set before configure runs, so that a test can still choose other
                        // protocols.
                        listen.Protocols = HttpProtocols.Http2;
                        configure?.Invoke(listen);
                    }
                )
            );
        _app = builder.Build();
        // The lambda reads the field at each request; passing the delegate itself would freeze the
        // first script.
        _app.Run(http => _script(http));
        Task.Run(() => _app.StartAsync()).Wait();
        // Port 0 lets the system pick a port, so the address is known only once the server has
        // started.
        Address = new Uri(_app.Urls.Single());
    }

    /// <summary>
    /// For gRPC answers Body is the bare message without its five-byte prefix; for AnswerHttp it is
    /// the whole request body.
    /// </summary>
    public sealed record Call(string Path, Dictionary<string, string> Headers, byte[] Body);

    public Uri Address { get; }
    public ConcurrentQueue<Call> Calls { get; } = [];

    /// <summary>Reads a message from its JSON form, with single quotes in place of double ones.</summary>
    public static T Parse<T>(string json)
        where T : IMessage, new() => JsonParser.Default.Parse<T>(json.Replace('\'', '"'));

    /// <summary>
    /// Needs a call recorded by a gRPC answer, and throws when there is none yet.
    /// </summary>
    public T LastRequest<T>()
        where T : IMessage<T>, new() => new MessageParser<T>(() => new T()).ParseFrom(Calls.Last().Body);

    public void Answer<T>(string json)
        where T : IMessage, new() => Answer(Parse<T>(json));

    /// <summary>Answers each gRPC call's first request with these messages, then ends the call.</summary>
    public void Answer(params IMessage[] messages) => AnswerGrpc(http => Send(http, messages));

    /// <summary>
    /// Answers each gRPC call with the message that the script gives for the call's path, once it has given it; a call whose
    /// script throws an <see cref="RpcException"/> is refused with its status.
    /// </summary>
    public void AnswerBy(Func<string, Task<IMessage>> script) =>
        AnswerGrpc(async http =>
        {
            IMessage answer;
            try
            {
                answer = await script(http.Request.Path);
            }
            catch (RpcException refusal)
            {
                // Nothing has been written yet, so the status can still go into the headers.
                SetStatus(http, refusal.StatusCode, refusal.Status.Detail);
                return;
            }
            await Send(http, answer);
        });

    private static async Task Send(HttpContext http, params IMessage[] messages)
    {
        foreach (var body in messages.Select(message => message.ToByteArray()))
        {
            // A gRPC frame is a zero byte for "not compressed", then the length in four big-endian
            // bytes: a body of 300 bytes gets 00 00 00 01 2C.
            var prefix = new byte[5];
            BinaryPrimitives.WriteInt32BigEndian(prefix.AsSpan(1), body.Length);
            await http.Response.Body.WriteAsync((byte[])[.. prefix, .. body]);
        }

        // The status of a call that sent messages comes after them, hence a trailer and not a
        // header.
        http.Response.AppendTrailer("grpc-status", "0");
    }

    public void Refuse(StatusCode status, string detail = "", string? errorCode = null) =>
        AnswerGrpc(http =>
        {
            SetStatus(http, status, detail, errorCode);
            return Task.CompletedTask;
        });

    /// <summary>
    /// Sends the status as headers, the form of a gRPC answer without messages, so it must run
    /// before any of the body is written.
    /// </summary>
    private static void SetStatus(HttpContext http, StatusCode status, string detail, string? errorCode = null)
    {
        http.Response.Headers["grpc-status"] = $"{(int)status}";
        http.Response.Headers["grpc-message"] = detail;
        if (errorCode is not null)
            http.Response.Headers["rpc-error-code"] = errorCode;
    }

    /// <summary>
    /// Holds the call open until the client gives up, which cancels the delay.
    /// </summary>
    public void StaySilent() => AnswerGrpc(http => Task.Delay(Timeout.Infinite, http.RequestAborted));

    public void AnswerHttp(int status, string body) =>
        _script = async http =>
        {
            using var request = new MemoryStream();
            await http.Request.Body.CopyToAsync(request);
            Record(http, request.ToArray());
            http.Response.StatusCode = status;
            await http.Response.WriteAsync(body);
        };

    /// <summary>
    /// Runs on the pool so that blocking here cannot hold up the continuations. The zero shutdown
    /// timeout keeps calls left open by StaySilent from delaying the stop.
    /// </summary>
    public void Dispose() =>
        Task.Run(async () =>
            {
                await _app.StopAsync();
                await _app.DisposeAsync();
            })
            .Wait();

    private void AnswerGrpc(Func<HttpContext, Task> answer) =>
        _script = async http =>
        {
            var prefix = new byte[5];
            // Only the first message is read, so a client that keeps its request stream open is
            // answered too.
            await http.Request.Body.ReadExactlyAsync(prefix);
            var body = new byte[BinaryPrimitives.ReadInt32BigEndian(prefix.AsSpan(1))];
            await http.Request.Body.ReadExactlyAsync(body);
            // Recorded before the answer, so that a client that has its reply finds its call in
            // Calls.
            Record(http, body);
            http.Response.ContentType = "application/grpc";
            await answer(http);
        };

    private void Record(HttpContext http, byte[] body) =>
        Calls.Enqueue(
            new(
                http.Request.Path,
                http.Request.Headers.ToDictionary(
                    header => header.Key,
                    header => $"{header.Value}",
                    StringComparer.OrdinalIgnoreCase
                ),
                body
            )
        );
}
