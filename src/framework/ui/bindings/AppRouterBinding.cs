/*
 * Builds a route text from parallel arrays and hands it to the app's router. Connect resolves an
 * end point for each view-model value and watches the event; each firing then reads the current
 * property values, so the route reflects the moment of the event and not of connecting.
 * Parameters, Values and IsVm are matched by index, so every value needs a flag and every
 * parameter a value.
 */
using System.Globalization;
using Core.Flow;
using Tolvek.Core.Api;

namespace Tolvek.Core.Ui.Bindings;

/// <summary>Runs a route whenever an event on its node fires. Each parameter is a fixed text or a view-model property.</summary>
public sealed class AppRouterBinding : MemberBinding
{
    /// <summary>
    /// Indexed like Values; null marks a fixed text, which RunRoute takes from Values instead.
    /// </summary>
    private EndPoint?[] _sources = [];

    /// <summary>"Component.Event".</summary>
    public string ViewEventName { get; set; } = "";
    public string Controller { get; set; } = "";
    public string Target { get; set; } = "";
    public string[] Parameters { get; set; } = [];
    public string[] Values { get; set; } = [];

    /// <summary>For each value, whether it names a view-model property.</summary>
    public bool[] IsVm { get; set; } = [];

    protected override IEnumerable<string> BoundProperties => Values.Where((_, i) => IsVm[i]);

    public override void Connect()
    {
        _sources = [.. Values.Select((value, i) => IsVm[i] ? ViewModelEndPoint(value) : null)];
        Keep(WatchEvent(ViewEventName, () => RunRoute().Forget()));
    }

    public override IEnumerable<string> Check() => base.Check().Append(CheckView(ViewEventName)).OfType<string>();

    private async Task RunRoute()
    {
        try
        {
            // This query is lazy and runs inside the join below, still within the try, so a
            // failing property read is logged too. The invariant culture writes 1.5 with a point
            // everywhere.
            var arguments = Parameters.Select(
                (name, i) =>
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"{name}={(_sources[i] is { } source ? source.GetValue() : Values[i])}"
                    )
            );
            // Parameters id and tab with values 7 and info give Controller/Target?id=7&tab=info;
            // without parameters there is no question mark.
            var route = $"{Controller}/{Target}" + (Parameters.Length > 0 ? $"?{string.Join('&', arguments)}" : "");
            var router = App.TryToResolve<IAppRouter>() ?? throw new InvalidOperationException("There is no router.");
            await router.Run(route);
        }
        catch (Exception failure)
        {
            // Nobody awaits this task, so failures are reported here with the node's name.
            Log.Exception(failure);
            Log.Error($"AppRouter Binding error on '{Name}': {failure}");
        }
    }
}
