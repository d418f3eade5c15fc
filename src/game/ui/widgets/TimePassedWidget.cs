/*
 * Shows the age of a bound moment as a unit and a count from TimePeriodFormatHelper, with one
 * state node per unit. Refresh is reached when the bound value changes, when the widget is enabled
 * and from Update once the wait is over. Each pass sets the next due time, so any of the three
 * restarts the wait.
 */
using Tolvek.Core.Timers;
using Tolvek.Core.Ui;
using Tolvek.Rx;
using static Quarrin.ViewLayer.ViewCommon.TimePeriodFormatHelper.Types.Type;

namespace Quarrin.ViewLayer.ViewCommon;

/// <summary>How long ago a moment was, refreshed every minute while enabled.</summary>
public sealed class TimePassedWidget : Component
{
    private const float RefreshSeconds = 60;

    [Inject]
    private readonly IGlobalTime _globalTime = null!;

    [Wired]
    internal Node _mState = null!;

    [Wired]
    internal Node _hState = null!;

    [Wired]
    internal Node _dState = null!;

    [Wired]
    internal Node _longTimeAgoState = null!;

    [Wired]
    internal LocalizedProperty _mLocalizedProperty = null!;

    [Wired]
    internal LocalizedProperty _hLocalizedProperty = null!;

    [Wired]
    internal LocalizedProperty _dLocalizedProperty = null!;

    private IReactiveProperty<DateTime>? _readProperty;
    private float _nextRefresh;

    public void Setup(SubscriptionHandler handler, IReactiveProperty<DateTime> start)
    {
        _readProperty = start;
        handler.Subscribe(start, Refresh);
        // Once this has cleared the property, OnEnable and Update do nothing until the next Setup.
        handler.Handle(() => _readProperty = null);
    }

    protected override void OnEnable()
    {
        if (_readProperty is not null)
            Refresh(_readProperty.Value);
    }

    protected override void Update()
    {
        if (_readProperty is not null && Clock.Time >= _nextRefresh)
            Refresh(_readProperty.Value);
    }

    private void Refresh(DateTime start)
    {
        // A refresh at clock time 100 makes the next one due at 160.
        _nextRefresh = Clock.Time + RefreshSeconds;
        TimePeriodFormatHelper.Compute((long)(_globalTime.Now - start).TotalSeconds, out var unit, out var count);
        _mState.SetActive(unit == M);
        _hState.SetActive(unit == H);
        _dState.SetActive(unit == D);
        _longTimeAgoState.SetActive(unit == LongTimeAgo);
        // LongTimeAgo has no count to fill in, so it falls through to null and no text is built.
        var text = unit switch
        {
            M => _mLocalizedProperty,
            H => _hLocalizedProperty,
            D => _dLocalizedProperty,
            _ => null,
        };
        text?.AddArgs(count).Build();
    }
}
