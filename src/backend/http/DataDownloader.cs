using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tolvek.Core.Optional.Configs;

namespace Tolvek.Server;

/// <summary>Downloads the player's save and the configuration changes over HTTP.</summary>
public sealed class DataDownloader(string url, string method, IAuthWriter authWriter)
{
    private readonly JsonSerializer _serializer = JsonSerializer.Create(Api.JsonSettings);

    public async Task<string> Download(string uid, long epoch, string version, int timeout)
    {
        var address = $"{url}/{method}";
        Log.Info($"[WWW] download url={address} version={version} epoch={epoch}");
        using var request = new HttpRequestMessage(HttpMethod.Get, address);
        request.Headers.Add("clientEpoch", epoch.ToString(CultureInfo.InvariantCulture));

        var exchange = await WebExchange.Send(request, uid, version, authWriter, timeout);
        if (exchange.Error is null)
            return exchange.Body;

        Log.Error($"[WWW] {exchange.Body}");
        Log.Error($"[WWW] Error: {exchange.Error}");
        throw new ConnectionException(exchange.Error);
    }

    public async Task<ServerDownloadResponse> Download(string uid, IConfigContent defaultConfig, string version, int timeout)
    {
        var patcher = new ConfigPatcher(defaultConfig);
        var body = await Download(uid, patcher.Epoch, version, timeout);
        Log.Info($"[WWW] receive response={body}");

        // Dates stay text, so that the save comes out as it went in.
        using var reader = new JsonTextReader(new StringReader(body)) { DateParseHandling = DateParseHandling.None };
        var answer = JObject.Load(reader);
        if (answer["error"]?.ToString() is { Length: > 0 } error)
            throw new InvalidOperationException(error);

        var data = Member(answer, "data");
        var config = Member(data, "config").ToObject<DownloadConfig>(_serializer) ?? new DownloadConfig();
        var playerId = Member(data, "playerId").ToString();
        var remoteProfile = Member(data, "jsonSettings").ToString(Formatting.Indented);
        return new ServerDownloadResponse(playerId, remoteProfile, await patcher.ProcessResponse(config));
    }

    private static JToken Member(JToken owner, string name) =>
        (owner as JObject)?[name] ?? throw new JsonSerializationException($"The answer has no \"{name}\".");
}

public readonly record struct ServerDownloadResponse(string PlayerId, string RemoteProfile, IConfigEntity[] ConfigEntities);
