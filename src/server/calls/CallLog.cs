using System.Diagnostics;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Logging;

namespace Quarrin.Server;

/// <summary>
/// Logs each call in one line when it ends: the method, its status and how long it took. Never a header, a message or an
/// address of the payment page, which hold secrets, identities and saves.
/// </summary>
internal sealed partial class CallLog(ILogger<CallLog> log, PaymentPage page)
{
    private const string StatusHeader = "grpc-status";

    public async Task InvokeAsync(HttpContext http, RequestDelegate next)
    {
        var start = Stopwatch.GetTimestamp();
        try
        {
            await next(http);
        }
        finally
        {
            var milliseconds = (long)Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (IsGrpc(http.Request))
                Answered(Printable(http.Request.Path.ToString()), StatusOf(http), milliseconds);
            else if (http.Connection.LocalPort == page.Port)
                PageShown(Printable(http.Request.Method), http.Response.StatusCode, milliseconds);
            else
                NotGrpc(Printable(http.Request.Method), http.Response.StatusCode, milliseconds);
        }
    }

    [LoggerMessage(LogLevel.Information, "{Method} {Status} {Milliseconds} ms")]
    private partial void Answered(string method, string status, long milliseconds);

    [LoggerMessage(LogLevel.Information, "payment page {Verb} {HttpStatus} {Milliseconds} ms")]
    private partial void PageShown(string verb, int httpStatus, long milliseconds);

    /// <summary>A request on the port of the calls that is not a call, as a browser's or a probe's.</summary>
    [LoggerMessage(LogLevel.Information, "not a call {Verb} {HttpStatus} {Milliseconds} ms")]
    private partial void NotGrpc(string verb, int httpStatus, long milliseconds);

    /// <summary>A path is the caller's text: it must not start a line of its own or fill the log.</summary>
    private static string Printable(string path) =>
        string.Concat(path.Take(200).Select(letter => char.IsControl(letter) ? '?' : letter));

    private static bool IsGrpc(HttpRequest request) =>
        request.ContentType?.StartsWith("application/grpc", StringComparison.Ordinal) == true;

    /// <summary>The status from the trailers, or from the headers of an answer that has no body.</summary>
    private static string StatusOf(HttpContext http)
    {
        var trailers = http.Features.Get<IHttpResponseTrailersFeature>()?.Trailers;
        var number = trailers?[StatusHeader].ToString() is { Length: > 0 } trailer
            ? trailer
            : http.Response.Headers[StatusHeader].ToString();
        return int.TryParse(number, out var code) && Enum.IsDefined((StatusCode)code) ? ((StatusCode)code).ToString()
            : http.RequestAborted.IsCancellationRequested ? "Cancelled"
            : "Unknown";
    }
}
