/*
 * Shows the time left until a bound moment. Setup stores the property and refreshes on its
 * changes, while Update rebuilds the text each time it runs, because the time left shrinks even
 * when the moment stays the same.
 */
using Tolvek.Core.Timers;
using Tolvek.Core.Ui;
using Tolvek.Rx;
using ZodiDovovodez.Ui.Adapters;

namespace Quarrin.ViewLayer.ViewCommon;

/// <summary>The time left until a moment.</summary>
public sealed class UntilDateTimeWidget : Component
{
    [Inject]
    private readonly IGlobalTime _globalTime = null!;

    [Wired]
    internal LocalizedProperty eventTimeLeft = null!;

    [Wired]
    internal TimeSpanToStringFormattedTo2OptionsAdapterOptions timeSpanFormattedRange = null!;

    private IReactiveProperty<DateTime>? _readProperty;

    public void Setup(SubscriptionHandler handler, IReactiveProperty<DateTime> end)
    {
        _readProperty = end;
        handler.Subscribe(end, Refresh);
        handler.Handle(() => _readProperty = null);
    }

    protected override void Update()
    {
        if (_readProperty is not null)
            Refresh(_readProperty.Value);
    }

    /// <summary>
    /// An end 10 seconds ahead is formatted as 10 seconds; one already past is formatted as
    /// TimeSpan.Zero.
    /// </summary>
    private void Refresh(DateTime end) =>
        eventTimeLeft
            .AddArgs(timeSpanFormattedRange.GetFormattedValue(end > _globalTime.Now ? end - _globalTime.Now : TimeSpan.Zero))
            .Build();
}
