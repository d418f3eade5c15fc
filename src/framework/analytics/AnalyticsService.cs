/*
 * Passes the game's events and revenue on to the consumers. Events that arrive before Initialize
 * has started every consumer are kept and then sent in their order of arrival, while revenue is
 * passed on at once. Each event is assembled in one shared dictionary that the next event
 * overwrites, so consumers have to finish with it within the call. Failures while an event or
 * revenue is sent are logged and do not reach the caller.
 */
using Tolvek.Core.Api.Utils;

namespace Tolvek.Core.Optional.Analytics.Internal;

/// <summary>Adds the frame number and the global parameters to each event and fans it out, holding events back until the consumers have started.</summary>
public sealed class AnalyticsService(
    List<IAnalyticEventsConsumer> eventsConsumers,
    List<IAnalyticsRevenueConsumer> revenueConsumers,
    List<IAnalyticsConsumer> consumers
) : IAnalyticsService
{
    /// <summary>
    /// Keyed by exact type, so each converter needs a SupportedType of its own; a duplicate would
    /// make ToDictionary throw.
    /// </summary>
    private static readonly Dictionary<Type, IAnalyticsDataConverter> Converters = new IAnalyticsDataConverter[]
    {
        new BigIntegerAnalyticsDataConverter(),
        new DateTimeAnalyticsDataConverter(),
        new DecimalAnalyticsDataConverter(),
        new TimeSpanAnalyticsDataConverter(),
    }.ToDictionary(converter => converter.SupportedType);

    private readonly Dictionary<string, object> _parametersToSend = [];
    private readonly List<(string Name, Dictionary<string, object>? Args)> _nonSentMessages = [];
    private readonly DisposableCollection<IGlobalAnalyticsParametersProvider> _globalAnalyticsParameters = new();
    private bool _initialized;

    public IDisposable Register(IGlobalAnalyticsParametersProvider provider) => _globalAnalyticsParameters.Add(provider);

    public async Task Initialize()
    {
        if (_initialized)
            return;

        Log.Info("[Analytics] Start initialize");
        foreach (var consumer in consumers)
        {
            Log.Info($"[Analytics] Start init consumer {consumer.GetType().Name}");
            // An exception here ends the start-up with the flag still unset, so events go on being
            // buffered.
            await consumer.Initialize();
            Log.Info($"[Analytics] Finish init consumer {consumer.GetType().Name}");
        }

        Log.Info("[Analytics] Complete initialize");
        // Has to be set before the buffer is sent: until then SendEvent would put each event back
        // into the list that is being enumerated.
        _initialized = true;

        Log.Info("[Analytics] Start send buffer");
        foreach (var (name, args) in _nonSentMessages)
            SendEvent(name, args, flush: true);
        _nonSentMessages.Clear();
        Log.Info("[Analytics] Complete send buffer");
    }

    public void SendEvent(string eventName, Dictionary<string, object>? args = null, bool flush = false)
    {
        if (!_initialized)
        {
            // Keeps a reference to the arguments, not a copy. The frame number and the global
            // parameters are added only when the buffer is sent, and the flush flag is not kept
            // because buffered events are all flushed.
            _nonSentMessages.Add((eventName, args));
            return;
        }

        try
        {
            // Assembly comes first, so an event with bad parameters reaches no consumer. If a
            // consumer throws, those after it in the list do not get the event.
            Assemble(args ?? []);
            foreach (var consumer in eventsConsumers)
                consumer.ReportEvent(eventName, _parametersToSend, flush);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            Log.Error($"Cant send: [{eventName}] {failure}");
        }
    }

    public void TrackRevenue(string productId, int quantity, decimal revenue, string currency, string source) =>
        Track(productId, consumer => consumer.TrackRevenue(productId, quantity, revenue, currency, source));

    public void TrackAdRevenue(string adUnitIdentifier, string currency, string networkName, double value, string location) =>
        Track(adUnitIdentifier, consumer => consumer.TrackAdRevenue(adUnitIdentifier, currency, networkName, value, location));

    private void Assemble(Dictionary<string, object> args)
    {
        // Asked for anew on each event, so that values which change, such as playtime, are
        // current.
        Dictionary<string, object> globals = [];
        foreach (var provider in _globalAnalyticsParameters)
            provider.AppendParameters(globals);

        _parametersToSend.Clear();
        // Add throws on a key that is already there, so an argument that is itself called
        // "frameIndex" makes SendEvent log and drop the event.
        _parametersToSend.Add("frameIndex", Clock.Frame);
        foreach (var (key, value) in args.Concat(globals))
        {
            // The key is passed as the parameter name, so the logged error tells which value was
            // null.
            ArgumentNullException.ThrowIfNull(value, key);
            // A value whose type has no converter goes out as it is.
            _parametersToSend.Add(key, Converters.GetValueOrDefault(value.GetType())?.Convert(value) ?? value);
        }
    }

    private void Track(string id, Action<IAnalyticsRevenueConsumer> report)
    {
        try
        {
            // Stops at the first consumer that throws; the later ones do not get this report.
            revenueConsumers.ForEach(report);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            Log.Error($"Cant track revenue: [{id}] {failure}");
        }
    }
}
