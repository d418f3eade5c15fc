/*
 * Tests how log messages are captured into files and how such a file is uploaded. Capture opens a
 * LogReceivedService around a batch of Log.Info calls and disposes it, so one Capture stands for
 * one run of the game. The nested Host plays both web server and device id provider, and keeps
 * what it received for the assertions. The engine has to run the task from Send to its end before
 * Host or the clipboard is read.
 */
using System.IO.Compression;
using Tolvek.Core.Analytics;
using Tolvek.Core.Api;
using Tolvek.Core.Optional.LogSender;

namespace Quarrin.Tests.Framework.LogSender;

public sealed class LogSenderTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly SendLogSettings _settings = new() { URL = "http://logs.test:8080/put/" };
    private readonly Host _host = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ThePreviousRunsLogBecomesTheBackup()
    {
        Capture("first");
        Capture("second");
        // The second capture is already disposed here, so this message must appear in neither
        // file.
        Log.Info("too late");

        Assert.Equal("Type: Log\nmessage:first\nstackTrace:\n", File.ReadAllText(_settings.BackupPath));
        Assert.Equal("Type: Log\nmessage:second\nstackTrace:\n", File.ReadAllText(_settings.LogPath));
    }

    [Fact]
    public void ALogThatGrewTooLargeStartsAnew()
    {
        // The text alone has MaxFileBytes characters and its framing adds more, so the file is
        // over the limit when "next" arrives and keeps only that message.
        Capture(new string('x', LogReceivedService.MaxFileBytes), "next");

        Assert.Equal("Type: Log\nmessage:next\nstackTrace:\n", File.ReadAllText(_settings.LogPath));
    }

    [Fact]
    public void AnUploadCarriesTheZippedLogAndLeavesALink()
    {
        Capture("hello");

        _engine.Run(new LogSenderService(_host, _settings, _host).Send(_settings.LogPath));

        // The device id "a &b" arrives escaped as a%20%26b; a raw ampersand would split the query.
        Assert.StartsWith("PUT http://logs.test:8080/put/?project_name=Quarrin&env=dev&players=a%20%26b&", _host.Request);
        Assert.Equal("Log.txt", _host.ZipEntry);
        Assert.Equal(
            "http://logs.test:8080/get/?path=Database/Quarrin/dev/Full/42.logmeta&unzip=true&fileDetails=full",
            App.Clipboard
        );
    }

    [Fact]
    public void NothingIsSentWithoutAHostOrAFile()
    {
        Capture("hello");

        // Settings without a URL end the upload silently. The second call has a URL, but a single
        // Capture leaves no backup file, so it logs the one expected error.
        _engine.Run(new LogSenderService(_host, new SendLogSettings(), _host).Send(_settings.LogPath));
        _engine.Run(new LogSenderService(_host, _settings, _host).Send(_settings.BackupPath));

        Assert.Null(_host.Request);
        Assert.Equal([$"File {_settings.BackupPath} not found"], _engine.TakeErrors());
    }

    private void Capture(params string[] lines)
    {
        using var capture = new LogReceivedService(_settings.LogPath, _settings.BackupPath);
        Array.ForEach(lines, Log.Info);
    }

    private sealed class Host : HttpMessageHandler, IDeviceIdProvider
    {
        public string? Request { get; private set; }
        public string? ZipEntry { get; private set; }

        public Task<string> GetDeviceId() => Task.FromResult("a &b");

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            Request = $"{request.Method} {request.RequestUri!.AbsoluteUri}";
            using var zip = new ZipArchive(request.Content!.ReadAsStream(token));
            ZipEntry = zip.Entries.Single().Name;
            return Task.FromResult(new HttpResponseMessage { Headers = { { "LogIndex", "42" } } });
        }
    }
}
