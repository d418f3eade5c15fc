/*
 * Checks the connection probe and the decorator over it without real network traffic. A fake
 * message handler records each request and answers with a fixed status or a failure, so tests can
 * see both the verdict and whether anything was sent. Reachability is static state on Device,
 * which a test must put back after changing it.
 */
using System.Net;
using Quarrin.InternetConnection.Impl;
using Tolvek.Core.Optional.Configs;
using Probe = Quarrin.InternetConnection.Impl.InternetConnection;

namespace Quarrin.Tests.Game.Startup;

public sealed class InternetConnectionTests
{
    /// <summary>
    /// A redirect (Found) counts as not connected, as does a server error. A null answer makes the
    /// handler fail the request, which must give false and not throw.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.OK, true)]
    [InlineData(HttpStatusCode.Found, false)]
    [InlineData(HttpStatusCode.ServiceUnavailable, false)]
    [InlineData(null, false)]
    public async Task TheProbeCountsOnlyASuccessCodeAndAFailedRequestAsNotConnected(HttpStatusCode? answer, bool connected)
    {
        using var engine = new TestEngine();
        var requests = new List<HttpRequestMessage>();
        using var probe = new Probe(new HttpClient(new Answering(answer, requests)), "http://probe.example/");

        Assert.Equal(connected, await probe.CheckConnection());
        Assert.Equal(connected, probe.IsConnectedToInternet);
        // The probe was given an http address, yet the one request must be a HEAD over https.
        Assert.Equal((HttpMethod.Head, "https"), (requests.Single().Method, requests.Single().RequestUri!.Scheme));
    }

    [Fact]
    public async Task ADeviceWithoutNetworkAsksNobodyAndStaysOfflineUntilAProbeSucceeds()
    {
        using var engine = new TestEngine();
        var requests = new List<HttpRequestMessage>();
        Device.IsNetworkReachable = false;
        try
        {
            using var probe = new Probe(new HttpClient(new Answering(HttpStatusCode.OK, requests)), "https://probe.example/");
            Assert.False(await probe.CheckConnection());
            // Getting the network back does not change the stored verdict. It stays false, with no
            // request sent, until CheckConnection runs again and succeeds.
            Device.IsNetworkReachable = true;
            Assert.False(probe.IsConnectedToInternet);
            Assert.Empty(requests);
            Assert.True(await probe.CheckConnection());
        }
        finally
        {
            Device.IsNetworkReachable = true;
        }
    }

    [Fact]
    public async Task WithTheFeatureOffNobodyIsConnectedButTheOnlineModeStillSeesTheDevice()
    {
        using var engine = new TestEngine();
        var requests = new List<HttpRequestMessage>();
        using var probe = new Probe(new HttpClient(new Answering(HttpStatusCode.OK, requests)), "https://probe.example/");
        // The config service holds no rows, which leaves the feature off. The decorator then
        // answers false without asking the probe's server, while IsOnline still follows the
        // device.
        var decorator = new InternetConnectionDecorator(probe, new NoRows());

        Assert.False(await decorator.CheckConnection());
        Assert.False(decorator.IsConnectedToInternet);
        Assert.True(decorator.IsOnline);
        Assert.Empty(requests);
    }

    private sealed class Answering(HttpStatusCode? status, List<HttpRequestMessage> requests) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            requests.Add(request);
            return status is { } code
                ? Task.FromResult(new HttpResponseMessage(code))
                : Task.FromException<HttpResponseMessage>(new HttpRequestException("no route"));
        }
    }

    private sealed class NoRows : Tolvek.Core.Api.Utils.DataStorage<BaseConfigData>, IConfigService;
}
