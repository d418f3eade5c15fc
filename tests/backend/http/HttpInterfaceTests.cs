/*
 * Checks the upload and download of profiles over HTTP/1 against a scripted server that gives set
 * answers and records the calls. A test sets the answer first, runs the transfer on the engine,
 * and then reads the result and the recorded headers. Downloads go through one helper that patches
 * the packaged rows of TestRow.
 */
using System.Text;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tolvek.Server;
using Tolvek.Server.Upload;

namespace Quarrin.Tests.Backend;

public sealed class HttpInterfaceTests : IDisposable
{
    private readonly ScriptedServer _server = new(listen => listen.Protocols = HttpProtocols.Http1);
    private readonly TestEngine _engine = new();

    private string Url => _server.Address.GetLeftPart(UriPartial.Authority);

    public void Dispose()
    {
        // The engine is disposed inside the using, so the server goes last, even if the engine's
        // disposal throws.
        using (_server)
            _engine.Dispose();
    }

    [Fact]
    public void A_download_is_signed_and_patches_the_configuration()
    {
        // The packaged rows are a=1, b=2 and c=3. The patch deletes b and replaces a, whose new
        // row goes to the end, which gives "c=3 a=10".
        _server.AnswerHttp(
            200,
            $$"""
            { "data": { "playerId": 7, "jsonSettings": { "level": 3 },
              "config": { "epoch": 4, "replace": true, "deletedEntitiesUuids": ["b"], "newEntities": [{{TestRow.Json(
                "a",
                10
            )}}] } } }
            """
        );

        var response = _engine.Run(Download());
        // Uses a new DataDownloader, yet must send the epoch 4 from the first answer, so the epoch
        // outlives the downloader.
        _engine.Run(Download());

        Assert.Equal(
            ("7", 3, "c=3 a=10"),
            (response.PlayerId, (int?)JObject.Parse(response.RemoteProfile)["level"], TestRow.Describe(response.ConfigEntities))
        );
        var (first, second) = (_server.Calls.First().Headers, _server.Calls.Last().Headers);
        Assert.Equal(("Bearer uid", "0", "4"), (first["Authorization"], first["clientEpoch"], second["clientEpoch"]));
        Assert.Equal(ConnectionExtension.ToSignature(first["x-request-uuid"], "key"), first["x-signature"]);
        Assert.NotEqual(first["x-request-uuid"], second["x-request-uuid"]);
    }

    /// <summary>
    /// In turn: a failed status, an error told inside a successful answer, and a $type that the
    /// deserializer must refuse.
    /// </summary>
    [Theory]
    [InlineData(500, "", typeof(ConnectionException))]
    [InlineData(200, """{ "error": "No such player" }""", typeof(InvalidOperationException))]
    [InlineData(
        200,
        $$"""{ "data": { "playerId": 7, "jsonSettings": {}, "config": { "newEntities": [{ "$type": "{{Trap.TypeName}}" }] } } }""",
        typeof(JsonSerializationException)
    )]
    public void A_bad_answer_fails_the_download(int status, string body, Type failure)
    {
        _server.AnswerHttp(status, body);

        Assert.Throws(failure, () => _engine.Run(Download()));
        _engine.TakeErrors();
    }

    [Fact]
    public void An_upload_with_a_login_uses_basic_authorisation_and_reports_a_refusal()
    {
        // In Latin-1 "é" is the single byte E9, so "é:pw" is E9 3A 70 77 and encodes to 6Tpwdw==.
        // UTF-8 would need two bytes and give another header.
        var saver = new DataSaver(Url, Api.POST_DATA_METHOD, new ServerSettings { username = "é", password = "pw" }.GetWriter());
        _server.AnswerHttp(200, "");
        _engine.Run(saver.Save("1.0.0", "uid", "{}", 60));

        var call = Assert.Single(_server.Calls);
        Assert.Equal(
            ("/profile/set_json_settings", "Basic 6Tpwdw==", "application/json", "{}"),
            (call.Path, call.Headers["Authorization"], call.Headers["Content-Type"], Encoding.UTF8.GetString(call.Body))
        );

        _server.AnswerHttp(403, "");
        Assert.Throws<ConnectionException>(() => _engine.Run(saver.Save("1.0.0", "uid", "{}", 60)));
    }

    [Fact]
    public void Digests_match_the_published_MD5_values()
    {
        Assert.Equal("d98c1dd4-008f-04b2-e980-0998ecf8427e", "".ToUuid());
        // The two arguments are joined before hashing, so this is the MD5 of "abc".
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", ConnectionExtension.ToSignature("ab", "c"));
    }

    private Task<ServerDownloadResponse> Download() =>
        new DataDownloader(Url, Api.GET_DATA_METHOD, new ServerSettings.AuthWriter("key")).Download(
            "uid",
            TestRow.Packaged,
            "1.0.0",
            60
        );
}
