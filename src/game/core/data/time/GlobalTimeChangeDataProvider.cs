/*
 * Polls the game clock in every Update and fires DayChanged when the day number differs from the
 * one remembered.
 */
using Quarrin.Adapters.Core;
using Quarrin.CustomEvents;
using Quarrin.DataLayer;
using Tolvek.Core.Timers;

namespace Quarrin.Data.Core;

/// <summary>Announces that the game clock's day of the month has changed.</summary>
public sealed class GlobalTimeChangeDataProvider : Component, IGlobalTimeChangeDataProvider
{
    private IGlobalTime _globalTime = null!;
    private int _currentDay;

    public CustomEvent DayChanged { get; } = new();

    protected override void Update()
    {
        if (DataExtensions.SetField(ref _currentDay, _globalTime.Now.Day))
            DayChanged.Fire();
    }

    [Inject]
    private void Construct(IGlobalTime globalTime)
    {
        _globalTime = globalTime;
        // Without this start value the first Update would compare with 0, which no date has as its
        // day, and announce a change at startup.
        _currentDay = globalTime.Now.Day;
    }
}
