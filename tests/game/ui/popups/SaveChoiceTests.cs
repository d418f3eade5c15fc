/*
 * Checks the popup that asks which of two conflicting saves to keep. A fake conflict service hands
 * the presenter a prepared comparison, the real popup analytics are bound so the sent events can
 * be read back, and the answer is the merged profile text of the chosen copy. A test sets the
 * fake's Result first, calls Show, settles, picks a card and confirms it, then runs the engine on
 * the returned task.
 */
using Quarrin.AnalyticsFeature;
using Quarrin.AnalyticsFeature.Impl;
using Quarrin.Content.Theme;
using Quarrin.Model.Configs;
using Quarrin.Popups;
using Quarrin.Presenters.Profile;
using Quarrin.Profile;

namespace Quarrin.Tests.Game.Ui.Popups;

public sealed class SaveChoiceTests : IDisposable
{
    /// <summary>
    /// Shared between the container and the tests: its Result has to be set before Show, since the
    /// fake returns whatever it holds at that moment.
    /// </summary>
    private readonly Conflicts _conflicts = new();
    private readonly PopupStage _stage;

    public SaveChoiceTests() =>
        _stage = new(container =>
        {
            container.BindAll<MergeProfilePresenter>();
            container.Replace<IDefineConflictService>(_conflicts);
            container.Bind<IPopUpEventAnalytics, PopupEventAnalytics>();
        });

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void TheConfirmedServerCopyIsTheAnswerAndEachStepIsReported()
    {
        _conflicts.Result = Conflict(_stage.Game.Config);
        var chosen = _stage.Get<IMergeProfilePresenter>().Show("local", "remote");
        _stage.Settle();
        var popup = _stage.Popup("MergeProfilePopup");
        // The first argument is the required subset, so the popup may show further texts without
        // failing the test.
        Assert.Superset(
            new HashSet<string> { "This computer", "Server", "Level 7", "Level 9", "Further" },
            _stage.Texts("MergeProfilePopup").ToHashSet()
        );

        // Picking a card only opens the confirm panel. Cancelling closes the panel and leaves the
        // choice open, so the other card can still be picked.
        _stage.Click(popup.Part("LocalCard").Part("popup_save_choice_pick"));
        Assert.True(popup.Part("ConfirmPanel").ActiveSelf);
        _stage.Click(popup.Part("ConfirmPanel").Part("popup_cancel"));
        Assert.False(popup.Part("ConfirmPanel").ActiveSelf);
        _stage.Click(popup.Part("RemoteCard").Part("popup_save_choice_pick"));
        _stage.Click(popup.Part("ConfirmPanel").Part("popup_save_choice_keep"));

        // The answer is the MergedProfile of the chosen side, not the "remote" string that was
        // passed to Show.
        Assert.Equal("remote copy", _stage.Engine.Run(chosen));
        // There are two confirm "show" events because two cards were picked. The cancel between
        // them sends nothing, and the final confirmation reports the panel's accept before the
        // popup's own.
        Assert.Equal(
            [
                ("choose_save", "show"),
                ("choose_save_confirm", "show"),
                ("choose_save_confirm", "show"),
                ("choose_save_confirm", "accept"),
                ("choose_save", "accept"),
            ],
            _stage.Game.Analytics.Named("pop_up").Select(sent => ((string)sent["pop_up_id"], (string)sent["result"]))
        );
        Assert.False(popup.IsAlive());

        // The first popup is gone by now, so a new Show must build another instance. Nodes held
        // from the old one cannot be used, which is why the popup is looked up afresh for each
        // click.
        _conflicts.Result = Conflict(_stage.Game.Config);
        chosen = _stage.Get<IMergeProfilePresenter>().Show("local", "remote");
        _stage.Settle();
        Assert.NotSame(popup, _stage.Popup("MergeProfilePopup"));
        _stage.Click(_stage.Popup("MergeProfilePopup").Part("LocalCard").Part("popup_save_choice_pick"));
        _stage.Click(_stage.Popup("MergeProfilePopup").Part("ConfirmPanel").Part("popup_save_choice_keep"));
        Assert.Equal("local copy", _stage.Engine.Run(chosen));
        // Keeping the local copy is reported as a reject of the confirm step, and no "choose_save"
        // event follows it, unlike the remote choice above.
        Assert.Equal(("choose_save_confirm", "reject"), Last());
    }

    [Fact]
    public void WithoutAConflictTheDevicesCopyComesBackUnasked()
    {
        _conflicts.Result = Conflict(_stage.Game.Config);
        // Both copies are still filled in, so the local answer comes from the flag alone: no popup
        // opens and no event is sent.
        _conflicts.Result.HasConflict = false;
        Assert.Equal("local copy", _stage.Engine.Run(_stage.Get<IMergeProfilePresenter>().Show("local", "remote")));
        Assert.Empty(_stage.Showing);
        Assert.Empty(_stage.Game.Analytics.Named("pop_up"));
    }

    [Fact]
    public void ASecondConflictWaitsUntilTheFirstIsChosen()
    {
        _conflicts.Result = Conflict(_stage.Game.Config);
        var presenter = _stage.Get<IMergeProfilePresenter>();
        var first = presenter.Show("local", "remote");
        // The second call is made while the first is still open, and must neither share its answer
        // nor replace its popup.
        var second = presenter.Show("local", "remote");
        _stage.Settle();
        Assert.False(first.IsCompleted);
        Choose("RemoteCard");
        Assert.Equal("remote copy", _stage.Engine.Run(first));
        // Answering the first does not answer the second. The stage has to settle again before the
        // second popup can be clicked.
        Assert.False(second.IsCompleted);

        _stage.Settle();
        Choose("LocalCard");
        Assert.Equal("local copy", _stage.Engine.Run(second));
    }

    /// <summary>
    /// Picks a card and confirms it at once; the popup must already be showing, so settle the stage
    /// first.
    /// </summary>
    private void Choose(string card)
    {
        _stage.Click(_stage.Popup("MergeProfilePopup").Part(card).Part("popup_save_choice_pick"));
        _stage.Click(_stage.Popup("MergeProfilePopup").Part("ConfirmPanel").Part("popup_save_choice_keep"));
    }

    private (string, string) Last()
    {
        var sent = _stage.Game.Analytics.Named("pop_up").Last();
        return ((string)sent["pop_up_id"], (string)sent["result"]);
    }

    private static ProfileComparisonResultModel Conflict(Tolvek.Core.Optional.Configs.IConfigService config) =>
        new()
        {
            HasConflict = true,
            LocalData = Copy(config, "local copy", isLocal: true, level: 7),
            RemoteData = Copy(config, "remote copy", isLocal: false, level: 9),
        };

    /// <summary>
    /// Builds one side so that neither wins on everything: the remote copy is better overall and in
    /// level (9 against 7), the local one in "Soft" (500 against 300), and "Hard" is 20 on both
    /// with no side marked. Both have the same activity time, so that does not tell them apart.
    /// </summary>
    private static ProfileComparisonParametersModel Copy(
        Tolvek.Core.Optional.Configs.IConfigService config,
        string text,
        bool isLocal,
        int level
    ) =>
        new()
        {
            MergedProfile = text,
            IsLocal = isLocal,
            IsBetter = !isLocal,
            LastActivityTime = new DateTime(2030, 3, 4, 12, 0, 0, DateTimeKind.Utc),
            Level = new(config.Get<CurrencyConfig>("Level")!, level) { IsBetter = !isLocal },
            Currencies =
            [
                new(config.Get<CurrencyConfig>("Soft")!, isLocal ? 500 : 300) { IsBetter = isLocal },
                new(config.Get<CurrencyConfig>("Hard")!, 20),
            ],
        };

    private sealed class Conflicts : IDefineConflictService
    {
        public ProfileComparisonResultModel Result { get; set; } = null!;

        /// <summary>
        /// Ignores both profiles, so the strings given to Show have no effect on the outcome.
        /// </summary>
        public ProfileComparisonResultModel DefineConflict(string localProfile, string remoteProfile) => Result;

        /// <summary>
        /// Throws so that a test fails if the presenter ever takes the automatic route instead of
        /// asking.
        /// </summary>
        public IAutoResolveResultModel TryResolveConflictAutomatically(string localProfile, string remoteProfile) =>
            throw new NotSupportedException();
    }
}
