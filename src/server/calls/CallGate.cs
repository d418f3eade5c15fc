using System.Globalization;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Quarrin.Server;

/// <summary>Marks what may be asked for without a secret.</summary>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class AnonymousAttribute : Attribute;

/// <summary>Marks what works only under <see cref="LocalBackendOptions.Developer"/>.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method)]
internal sealed class DeveloperOnlyAttribute : Attribute;

/// <summary>Authorises every call by its secret, before its body is read.</summary>
internal sealed class CallGate(Accounts accounts, LocalBackendOptions options)
{
    private const string SecretHeader = "rpc-secret-id";
    private const string StatusHeader = "grpc-status";

    private static readonly Status GivenUp = new(StatusCode.Cancelled, "The caller gave up on the call before it was read.");

    public async Task InvokeAsync(HttpContext http, RequestDelegate next)
    {
        if (Admit(http) is { } refusal)
        {
            SetStatus(http.Response, refusal);
            return;
        }

        await next(http);

        // The library reports a request that it cannot parse as UNKNOWN; FailureInterceptor lets nothing else end so. So it
        // reports one that it could not read to the end because its caller gave up on it, as after a stall of the server whose
        // queued calls had passed their deadlines meanwhile: that one was cancelled and not carried out, whatever its body, and
        // its retry, under the same request id, is carried out once.
        if (!http.Response.HasStarted && http.Response.Headers[StatusHeader] == Number(StatusCode.Unknown))
            SetStatus(http.Response, http.RequestAborted.IsCancellationRequested ? GivenUp : Refusals.Malformed().Status);
    }

    private Status? Admit(HttpContext http)
    {
        var endpoint = http.GetEndpoint();
        var marks = endpoint?.Metadata;
        if (marks is null || marks.GetMetadata<AnonymousAttribute>() is not null || IsUnimplemented(endpoint))
            return null;

        try
        {
            if (accounts.FindBySecret(http.Request.Headers[SecretHeader].ToString()) is not { } playerId)
                return new Status(StatusCode.Unauthenticated, "The secret is missing or unknown.");
            http.Features.Set(new Caller(playerId));
        }
        catch (Exception failure)
        {
            options.OnError?.Invoke(failure);
            return (StorageOutage.IsOutage(failure) ? Refusals.Unavailable() : Refusals.Internal()).Status;
        }

        return marks.GetMetadata<DeveloperOnlyAttribute>() is null || options.Developer
            ? null
            : new Status(StatusCode.PermissionDenied, "This call needs the developer setting.");
    }

    /// <summary>The library's answer to a method that no service has, UNIMPLEMENTED, which tells nothing to anybody.</summary>
    private static bool IsUnimplemented(Endpoint? endpoint) =>
        endpoint is RouteEndpoint route && route.RoutePattern.GetParameter("unimplementedMethod") is not null;

    private static void SetStatus(HttpResponse response, Status status)
    {
        response.ContentType = "application/grpc";
        response.Headers[StatusHeader] = Number(status.StatusCode);
        response.Headers["grpc-message"] = status.Detail;
    }

    private static string Number(StatusCode code) => ((int)code).ToString(CultureInfo.InvariantCulture);
}
