using System.Net.Http.Headers;

namespace Tolvek.Server.Upload;

/// <summary>Uploads the player's save over HTTP.</summary>
public sealed class DataSaver(string serverAddress, string method, IAuthWriter authWriter)
{
    public async Task Save(string version, string uid, string profileJson, int timeout)
    {
        var address = $"{serverAddress}/{method}";
        using var request = new HttpRequestMessage(HttpMethod.Post, address);
        request.Content = new StringContent(profileJson, new MediaTypeHeaderValue("application/json"));
        Log.Info($"[WWW] upload url={address} version={version} json={profileJson}");

        var exchange = await WebExchange.Send(request, uid, version, authWriter, timeout);
        Log.Info($"[WWW] Request result: {exchange.Result}");
        if (exchange.Error is null)
            return;

        Log.Info($"[WWW] Request error: {exchange.Error} {exchange.Body}");
        throw new ConnectionException(exchange.Error);
    }
}
