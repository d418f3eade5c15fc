/*
 * Uploads a log file and hands the user a link to it. Send zips the file in memory and passes the
 * bytes to SendLogToServerAsync, which PUTs them with a query describing the application and
 * device; on success it builds a viewer link from the index in the reply and copies it to the
 * clipboard. A missing file or an empty address ends Send with a log line before anything is
 * zipped or sent.
 */
using System.IO.Compression;
using Tolvek.Core.Analytics;
using Tolvek.Core.Api;

namespace Tolvek.Core.Optional.LogSender;

/// <summary>Zips a log file, uploads it to the log host and puts a link to it on the clipboard.</summary>
public sealed class LogSenderService(
    IDeviceIdProvider deviceIdProvider,
    SendLogSettings settings,
    HttpMessageHandler? handler = null
)
{
    public async Task Send(string filePath)
    {
        if (!File.Exists(filePath))
        {
            Log.Error($"File {filePath} not found");
            return;
        }

        if (settings.URL.Length == 0)
        {
            Log.Warning($"No log host is set, so {filePath} was not sent");
            return;
        }

        var zipped = await App.ZipFileToMemory(filePath, CompressionLevel.Optimal, CancellationToken.None);
        using var response = await SendLogToServerAsync(settings.URL, "", zipped, CancellationToken.None);
        if (!response.IsSuccessStatusCode)
            return;

        // The viewer link is built around this header's value; a reply without it gives an empty
        // index.
        var index = response.Headers.TryGetValues("LogIndex", out var values) ? values.First() : "";
        var link = ViewerLink(index);
        Log.Info($"Log #{index} sent \n{link}");
        App.CopyToClipboard(link);
    }

    /// <summary>
    /// The caller owns the response and must dispose it. additionalQuery is appended as it stands,
    /// so it must start with "&amp;" and be escaped already.
    /// </summary>
    public async Task<HttpResponseMessage> SendLogToServerAsync(
        string url,
        string additionalQuery,
        byte[] bytes,
        CancellationToken token
    )
    {
        (string Key, string Value)[] query =
        [
            ("project_name", Application.Name),
            ("env", settings.GetEnvironment()),
            ("players", await deviceIdProvider.GetDeviceId()),
            ("build_version", Application.Version),
            ("device_name", Environment.MachineName),
            ("device_type", "Desktop"),
        ];
        var pairs = string.Join('&', query.Select(pair => $"{pair.Key}={Uri.EscapeDataString(pair.Value)}"));

        // A handler passed in is shared by later uploads too, so disposing the client must leave
        // it open.
        using var client = handler is null ? new HttpClient() : new HttpClient(handler, disposeHandler: false);
        using var body = new ByteArrayContent(bytes);
        return await client.PutAsync($"{url}?{pairs}{additionalQuery}", body, token);
    }

    private string ViewerLink(string index)
    {
        // Keeps the scheme, host and port of the upload address and drops its path, which the
        // viewer's own path replaces.
        var host = new Uri(settings.URL).GetLeftPart(UriPartial.Authority);
        var folder = $"{Uri.EscapeDataString(Application.Name)}/{Uri.EscapeDataString(settings.GetEnvironment())}";
        return $"{host}/get/?path=Database/{folder}/Full/{index}.logmeta&unzip=true&fileDetails=full";
    }
}
