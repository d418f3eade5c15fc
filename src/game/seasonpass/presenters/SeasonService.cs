/*
 * Places the present moment between a pass's start and end dates and turns it into a month, a
 * season and the sprites that go with them. Update runs CalculateSeason and CalculateMonth
 * whenever its countdown runs out, and UpdateData runs the same pair at once; both do nothing
 * while the pass is disabled. LoadIcons sets the current season's art, and LoadShowedIcons the art
 * of the season whose index the adapter keeps as showed. Readers of the public properties share
 * the art handles, which live until OnDestroy.
 */
using Quarrin.CustomEvents;
using Quarrin.GameLogicLayer.Adapters.Api.SeasonPass;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Core.Timers;
using Tolvek.Rx;

namespace Quarrin.Presenters.SeasonPass;

/// <summary>The developer's shortcuts through the season pass's calendar.</summary>
public interface ICheatSeasonService
{
    void CheatChangeSeason(int seasonIndex);
    void CheatChangeMonth(int monthIndex);
    void SetSeasonUpdateTime(float seconds);
}

/// <summary>
/// Dresses the span of a season pass as a year: it is cut into as many equal months as the pass names, each month in one of
/// four seasons with its own art. Shows the art of the season the player saw last beside the current one, and tells when
/// either changes.
/// </summary>
public sealed class SeasonService : Component, ICheatSeasonService
{
    /// <summary>
    /// No list index can equal this, so the first LoadIcons gets past its same-season check and can
    /// tell that it is the first. A start at 0 would leave season 0 without art.
    /// </summary>
    private const int NoArt = int.MinValue;

    [Inject]
    private readonly ISeasonPassAdapter _seasonPassAdapter = null!;

    [Inject]
    private readonly IAsyncAssets _asyncAssets = null!;

    [Inject]
    private readonly IGlobalTime _globalTime = null!;

    private float _seasonUpdateTime = 1;
    /// <summary>
    /// Counts down to the next calculation. It starts at 0, so the first Update with the pass
    /// enabled calculates without waiting.
    /// </summary>
    private float _updateSeasonTmp;
    private int _currentSeasonIndex = NoArt;
    private int _currentMonthIndex;
    private IAsyncAssetProperty<Sprite>? _seasonIcon;
    private IAsyncAssetProperty<Sprite>? _seasonHudIcon;
    private IAsyncAssetProperty<Sprite>? _seasonCalendarIcon;
    private IAsyncAssetProperty<Sprite>? _seasonBackground;
    private IAsyncAssetProperty<Sprite>? _showedSeasonIcon;
    private IAsyncAssetProperty<Sprite>? _showedSeasonBackground;
    private IAsyncAssetProperty<Sprite>? _showedSeasonCalendarIcon;

    public ReactiveProperty<int> SeasonIndex { get; } = new(0);
    public ReactiveProperty<int> MonthIndex { get; } = new(0);
    public ReactiveProperty<string> MonthLocalizationKey { get; } = new("");
    public IReactiveProperty<Sprite?> SeasonIcon => Art(ref _seasonIcon);
    public IReactiveProperty<Sprite?> SeasonHudIcon => Art(ref _seasonHudIcon);
    public IReactiveProperty<Sprite?> SeasonCalendarIcon => Art(ref _seasonCalendarIcon);
    public IReactiveProperty<Sprite?> SeasonBackground => Art(ref _seasonBackground);
    public IReactiveProperty<Sprite?> ShowedSeasonIcon => Art(ref _showedSeasonIcon);
    public IReactiveProperty<Sprite?> ShowedSeasonCalendarIcon => Art(ref _showedSeasonCalendarIcon);
    public IReactiveProperty<Sprite?> ShowedSeasonBackground => Art(ref _showedSeasonBackground);
    public ReactiveProperty<string> ShowedMonth { get; } = new("");
    public CustomEvent SeasonChanged { get; } = new();
    public CustomEvent MonthChanged { get; } = new();

    /// <summary>The month of a moment in the pass's span; thresholds are single precision, as the months were always cut.</summary>
    public static int GetMonthIndex(DateTime start, DateTime end, DateTime now, int count)
    {
        // With 12 months and a 90-day pass, day 20 gives a ratio of 0.222, which is below 3/12 but
        // not below 2/12, so the month is 2, counted from 0. A moment before the start has a
        // negative ratio and gives month 0.
        var elapsed = (now - start).TotalSeconds;
        var total = (end - start).TotalSeconds;
        var ratio = elapsed / total;
        // A finished pass stays in its last month. With no months this gives -1, which MonthKey
        // turns into an empty key.
        if (ratio >= 1)
            return count - 1;
        var step = 1f / count;
        for (var n = 0; n < count; n++)
        {
            if (ratio < (double)(step * (n + 1)))
                return n;
        }
        // Reached when there are no months, or when start, end and now coincide: 0 / 0 is not a
        // number and fails each comparison.
        return 0;
    }

    /// <summary>
    /// In a year of 12 months, 0, 1 and 11 share season 0, so the year ends in the season it began
    /// with; 2 to 4 give 1, 5 to 7 give 2, and 8 to 10 give 3.
    /// </summary>
    public static int GetSeasonIndex(int month) =>
        month switch
        {
            <= 1 => 0,
            <= 4 => 1,
            <= 7 => 2,
            <= 10 => 3,
            _ => 0,
        };

    public void UpdateData()
    {
        if (!_seasonPassAdapter.IsEnabled)
            return;
        CalculateSeason();
        CalculateMonth();
    }

    public void MarkSeasonAsShown()
    {
        // Moves just the values on display. The next calculation takes the showed indices from the
        // adapter again, so the older art returns if the adapter still holds the older ones.
        LoadShowedIcons(_currentSeasonIndex);
        if (_currentMonthIndex >= 0 && _currentMonthIndex < _seasonPassAdapter.Months.Count)
            ShowedMonth.Value = _seasonPassAdapter.Months[_currentMonthIndex];
    }

    public void CheatChangeSeason(int seasonIndex)
    {
        // Holds until the next calculation puts the real season back; a long SetSeasonUpdateTime
        // keeps it in view.
        LoadIcons(_seasonPassAdapter.Seasons, seasonIndex);
        SeasonIndex.Value = seasonIndex;
    }

    public void CheatChangeMonth(int monthIndex)
    {
        var index = monthIndex >= 12 ? 0 : monthIndex;
        MonthIndex.Value = index;
        _currentMonthIndex = index;
        var key = MonthKey(index);
        MonthLocalizationKey.Value = key;
        MonthChanged.Fire();
        ShowedMonth.Value = key;
    }

    /// <summary>
    /// Sets the running countdown along with the period, so a shorter period need not wait for the
    /// old one to run out. With 0 or less, Update calculates on every frame while the pass is
    /// enabled.
    /// </summary>
    public void SetSeasonUpdateTime(float seconds) => _seasonUpdateTime = _updateSeasonTmp = seconds;

    protected override void Awake()
    {
        _ = SeasonIcon;
        _ = SeasonHudIcon;
        _ = SeasonCalendarIcon;
        _ = SeasonBackground;
        _ = ShowedSeasonIcon;
        _ = ShowedSeasonBackground;
        _ = ShowedSeasonCalendarIcon;
        var seasons = _seasonPassAdapter.Seasons;
        if (seasons.Count == 0)
            return;
        // Gives the window art before the first calculation and sets _currentSeasonIndex, which
        // the next line falls back on. This load fires no SeasonChanged, but the first calculation
        // does if it finds another season.
        LoadIcons(seasons, 0);
        LoadShowedIcons(HasShowedSeasons() ? _seasonPassAdapter.ShowedSeasonIndex : _currentSeasonIndex);
    }

    protected override void Update()
    {
        if (!_seasonPassAdapter.IsEnabled)
            return;
        _updateSeasonTmp -= Clock.DeltaTime;
        if (_updateSeasonTmp > 0)
            return;
        CalculateSeason();
        CalculateMonth();
        _updateSeasonTmp = _seasonUpdateTime;
    }

    protected override void OnDestroy()
    {
        _seasonIcon?.Dispose();
        _seasonHudIcon?.Dispose();
        _seasonCalendarIcon?.Dispose();
        _seasonBackground?.Dispose();
        _showedSeasonIcon?.Dispose();
        _showedSeasonBackground?.Dispose();
        _showedSeasonCalendarIcon?.Dispose();
    }

    // The handles are made on first use, so that a reader before the component wakes gets the same handle.
    private IAsyncAssetProperty<Sprite> Art(ref IAsyncAssetProperty<Sprite>? handle) =>
        handle ??= _asyncAssets.Create<Sprite>(null);

    private int CurrentMonth() =>
        GetMonthIndex(
            _seasonPassAdapter.StartSeasonDate,
            _seasonPassAdapter.EndSeasonDate,
            _globalTime.Now,
            _seasonPassAdapter.Months.Count
        );

    private void CalculateSeason()
    {
        var seasons = _seasonPassAdapter.Seasons;
        if (seasons.Count == 0)
            return;
        // A pass with fewer than four seasons stays on its last one: with 2 seasons, month 8 gives
        // min(3, 1) = 1.
        var index = Math.Min(GetSeasonIndex(CurrentMonth()), seasons.Count - 1);
        // Set before LoadIcons, which may fire SeasonChanged, so that a listener reads the new
        // index.
        SeasonIndex.Value = index;
        LoadIcons(seasons, index);
        LoadShowedIcons(HasShowedSeasons() ? _seasonPassAdapter.ShowedSeasonIndex : _currentSeasonIndex);
    }

    private void CalculateMonth()
    {
        var index = CurrentMonth();
        // Read before MonthIndex is overwritten, to detect a change. MonthIndex starts at 0, so a
        // first calculation in month 0 fires nothing.
        var previous = MonthIndex.Value;
        MonthLocalizationKey.Value = MonthKey(index);
        MonthIndex.Value = index;
        _currentMonthIndex = index;
        ShowedMonth.Value = MonthKey(HasShowedSeasons() ? _seasonPassAdapter.ShowedMonthIndex : index);
        if (index != previous)
            MonthChanged.Fire();
    }

    private void LoadIcons(IReadOnlyList<ISeasonModel> seasons, int index)
    {
        // Each calculation comes through here, so an unchanged season stops before its art is set
        // again. An index outside the list leaves the present art in place.
        if (index == _currentSeasonIndex || index < 0 || index >= seasons.Count)
            return;
        var season = seasons[index];
        Art(ref _seasonIcon).SetAssetName(season.SeasonImagePath);
        Art(ref _seasonHudIcon).SetAssetName(season.SeasonHudImagePath);
        Art(ref _seasonCalendarIcon).SetAssetName(season.CalendarImagePath);
        Art(ref _seasonBackground).SetAssetName(season.BackgroundImagePath);
        // Taken before the index is overwritten: the first art is not a change of season.
        var first = _currentSeasonIndex == NoArt;
        _currentSeasonIndex = index;
        if (!first)
            SeasonChanged.Fire();
    }

    private void LoadShowedIcons(int index)
    {
        var seasons = _seasonPassAdapter.Seasons;
        if (index < 0 || index >= seasons.Count)
            return;
        Art(ref _showedSeasonIcon).SetAssetName(seasons[index].SeasonImagePath);
        Art(ref _showedSeasonCalendarIcon).SetAssetName(seasons[index].CalendarImagePath);
        Art(ref _showedSeasonBackground).SetAssetName(seasons[index].BackgroundImagePath);
    }

    /// <summary>
    /// An index of -1 counts as absent. Both must be present, so the season and the month fall back
    /// to the current ones together.
    /// </summary>
    private bool HasShowedSeasons() => _seasonPassAdapter.ShowedSeasonIndex != -1 && _seasonPassAdapter.ShowedMonthIndex != -1;

    private string MonthKey(int index) =>
        index >= 0 && index < _seasonPassAdapter.Months.Count ? _seasonPassAdapter.Months[index] : "";
}
