/*
 * Checks the classic settings, both directly on SettingsViewModel and through the window's music
 * switch. SlowSaves stands in for the sound controller and keeps each save pending until the test
 * calls Finish, which opens a gap in which the state must not change yet. NoPlayer supplies a
 * missing player id. What the view model did is read back from the "settings" analytics events.
 */
using Quarrin.Model.Interfaces;
using Quarrin.Presenters.Profile;
using Quarrin.Views.ViewModels;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Tests.Game.Ui.Settings;

public sealed class ClassicSettingsTests : IDisposable
{
    private readonly SlowSaves _saves = new();
    private readonly GameFixture _game;

    public ClassicSettingsTests()
    {
        _game = new GameFixture(bind: container =>
        {
            container.Replace<ISoundController>(_saves);
            container.Replace<IProfilePresenter>(new NoPlayer());
        });
        _ = new LocalizationService(_game.Config);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void OpeningReportsAndShowsAPlayerWithoutAnIdAsOfflineAndASecondToggleWhileSavingIsIgnored()
    {
        var settings = new SettingsViewModel();
        _game.Container.Inject(settings);
        _game.Engine.Spawn(settings);
        Assert.Equal(["music_on", "sound_on", "open_tab"], Actions());
        Assert.Equal(("-", false), (settings.UserId, settings.IsOnline));

        settings.ToggleMusic();
        // Arrives while the first save is pending. Had it been accepted, Calls would be 2; the
        // switch to off shows only after Finish and one engine step.
        settings.ToggleMusic();
        Assert.Equal(1, _saves.Calls);
        _saves.Finish();
        _game.Engine.Step();
        Assert.False(settings.HasMusic);
        Assert.Equal("music_off", Actions()[^1]);
    }

    [Fact]
    public void ChoosingTheLanguageInForceOrOneThatDoesNotExistChangesNothing()
    {
        var settings = new SettingsViewModel();
        _game.Container.Inject(settings);
        // Counted after injection, so only the two assignments below could add an action.
        var before = Actions().Length;
        settings.Language = settings.Language;
        settings.Language = "Klingon";
        Assert.Equal(before, Actions().Length);
    }

    [Fact]
    public void TheWindowsSwitchStripTogglesTheMusicOnceItIsSaved()
    {
        Screen.Resize(1920, 1080);
        var page = _game.Engine.Spawn(Quarrin.Content.Theme.Pieces.Page("Page", 0));
        var window = new Template(Quarrin.Content.Screens.Settings.ClassicSettingsScreen.Window).Instantiate(
            page,
            _game.Container
        );
        window.SetActive(true);
        _game.Engine.Play(0.5);
        var music = Quarrin.Content.Theme.NodeWords.Part(window, "settings_music");

        Input.MovePointer(Quarrin.Content.Theme.NodeWords.Part(music, "Switch").Rect().ScreenArea.Center);
        Input.PressPointer();
        Input.ReleasePointer();
        _game.Engine.Step(2);
        Assert.Equal(1, _saves.Calls);
        // The click has already asked for a save, but the toggle stays on until that save
        // completes.
        Assert.True(music.GetInChildren<Toggle>()!.IsOn);
        _saves.Finish();
        _game.Engine.Step();
        Assert.False(music.GetInChildren<Toggle>()!.IsOn);
    }

    /// <summary>
    /// The actions in the order they were sent, so [^1] is the latest.
    /// </summary>
    private string[] Actions() => [.. _game.Analytics.Named("settings").Select(sent => (string)sent["action"])];

    private sealed class SlowSaves : ISoundController
    {
        private TaskCompletionSource _pending = new();

        public int Calls { get; private set; }

        public void Finish() => _pending.SetResult();

        public Task SetupAudioAsync(bool isSoundDisabled, bool isMusicDisabled)
        {
            Calls++;
            // Each call gets a fresh source, so Finish completes the latest save only. A second
            // Finish without a new call in between would throw, as a source can be completed once.
            _pending = new();
            return _pending.Task;
        }
    }

    /// <summary>
    /// A null id is what the view model must show as "-" and treat as offline.
    /// </summary>
    private sealed class NoPlayer : IProfilePresenter
    {
        public string? PlayerId => null;
    }
}
