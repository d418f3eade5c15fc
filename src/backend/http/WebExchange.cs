namespace Tolvek.Server;

/// <summary>One finished HTTP request: its body, and an error text unless it succeeded.</summary>
internal sealed record WebExchange(WebResult Result, string Body, string? Error)
{
    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>Sends the request as the given player. A time-out of 0 seconds means none.</summary>
    public static async Task<WebExchange> Send(
        HttpRequestMessage request,
        string uid,
        string version,
        IAuthWriter authWriter,
        int timeoutSeconds
    )
    {
        request.Headers.Add("rpc-client-ver", version);
        request.Headers.Add("Authorization", $"Bearer {uid}");
        request.Headers.Add("accept", "application/json");
        authWriter.Apply(request);

        using var deadline = new CancellationTokenSource(
            timeoutSeconds > 0 ? TimeSpan.FromSeconds(timeoutSeconds) : Timeout.InfiniteTimeSpan
        );
        var sending = Client.SendAsync(request, deadline.Token);
        await Api.WaitAsync(sending);
        if (!sending.IsCompletedSuccessfully)
            return new(WebResult.ConnectionError, "", sending.Exception?.InnerException?.Message ?? "Request timeout");

        using var response = await sending;
        var body = await response.Content.ReadAsStringAsync();
        return response.IsSuccessStatusCode
            ? new(WebResult.Success, body, null)
            : new(WebResult.ProtocolError, body, $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
    }
}

internal enum WebResult
{
    Success,
    ConnectionError,
    ProtocolError,
}
