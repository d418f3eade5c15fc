/*
 * Checks a typed nickname on its way from the presenter to the backend. Three tests run
 * TryChangeNickname on a presenter made by the Presenter helper, which has real profanity and
 * character filters and a UseCase stub that answers one fixed status and records what reached it.
 * The remaining test goes a layer lower: it runs the real ChangeNicknameUseCase over a backend
 * that refuses the change, and watches the event and the stored name.
 */
using Quarrin.Adapters.Profile;
using Quarrin.Data.Profile;
using Quarrin.Presenters.Profile;
using Quarrin.Presenters.Profile.Screen;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.CharFilter;
using Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;
using Quarrin.ViewLayer.ViewServices.ProfanityFilter;
using Tolvek.Server.Internal;

namespace Quarrin.Tests.Game.Profile;

public sealed class NicknameTests
{
    /// <summary>
    /// "ab" passes while "a1" is short, so length alone does not decide. '#' and ',' are refused
    /// although the character filter below supports them, so a separate rule bars them. "so BADge"
    /// shows that a listed word is found inside a longer one and in any case.
    /// </summary>
    [Theory]
    [InlineData("ab", ChangeNicknameResult.Valid)]
    [InlineData("a1", ChangeNicknameResult.NickIsShort)]
    [InlineData("ab#", ChangeNicknameResult.UnauthorizedCharacters)]
    [InlineData("ab,cd", ChangeNicknameResult.UnauthorizedCharacters)]
    [InlineData("a b@c؟d", ChangeNicknameResult.Valid)]
    [InlineData("Ωmega", ChangeNicknameResult.UnauthorizedCharacters)]
    [InlineData("so BADge", ChangeNicknameResult.NotPassFilter)]
    [InlineData("a1 bad", ChangeNicknameResult.NotPassFilter)]
    [InlineData("wor$t", ChangeNicknameResult.NotPassFilter)]
    public void A_typed_name_passes_the_rules_in_order_before_the_backend_is_asked(string name, ChangeNicknameResult result)
    {
        using var game = new GameFixture();
        var useCase = new UseCase(ChangeNicknameStatus.OK);
        var presenter = Presenter(game, useCase);

        Assert.Equal(result, game.Engine.Run(presenter.TryChangeNickname(name)));
        // A name refused on the client must not cost a backend call, so the stub is called once
        // for a valid name and not at all otherwise.
        Assert.Equal(result == ChangeNicknameResult.Valid ? 1 : 0, useCase.Calls);
    }

    /// <summary>
    /// A null name in a row means that the typed text is refused as too short and nothing is sent,
    /// so the stub's Sent stays null and the taken flag has no effect.
    /// </summary>
    [Theory]
    [MemberData(nameof(NicknameCases.Rows), MemberType = typeof(NicknameCases))]
    public void A_typed_name_is_checked_and_sent_in_the_form_that_the_backend_keeps(string typed, string? name, bool taken)
    {
        using var game = new GameFixture();
        var useCase = new UseCase(taken ? ChangeNicknameStatus.ALREADY_USED : ChangeNicknameStatus.OK);

        var result = game.Engine.Run(Presenter(game, useCase).TryChangeNickname(typed));

        Assert.Equal(name, useCase.Sent);
        Assert.Equal(
            name is null ? ChangeNicknameResult.NickIsShort
                : taken ? ChangeNicknameResult.NickIsOccupied
                : ChangeNicknameResult.Valid,
            result
        );
    }

    /// <summary>
    /// Both length verdicts, LONG_NAME and SHORT_NAME, give the player the same NickIsShort result.
    /// </summary>
    [Theory]
    [InlineData(ChangeNicknameStatus.ALREADY_USED, ChangeNicknameResult.NickIsOccupied)]
    [InlineData(ChangeNicknameStatus.LONG_NAME, ChangeNicknameResult.NickIsShort)]
    [InlineData(ChangeNicknameStatus.SHORT_NAME, ChangeNicknameResult.NickIsShort)]
    [InlineData(ChangeNicknameStatus.BAD_SYMBOLS, ChangeNicknameResult.UnauthorizedCharacters)]
    [InlineData(ChangeNicknameStatus.CONNECTION_ERROR, ChangeNicknameResult.PlayerOffline)]
    public void The_backends_verdict_names_the_error(ChangeNicknameStatus status, ChangeNicknameResult result)
    {
        using var game = new GameFixture();
        // "Stoker" passes the local rules, so the result can come only from the status that the
        // stub returns.
        Assert.Equal(result, game.Engine.Run(Presenter(game, new UseCase(status)).TryChangeNickname("Stoker")));
        Assert.Single(game.Engine.Logged, entry => entry.Message.Contains($"Change nickname result with status: {status}"));
    }

    [Fact]
    public void A_change_call_that_fails_after_a_passed_check_is_a_connection_error_and_announces_nothing()
    {
        using var game = new GameFixture();
        var events = new ProfileEventsHandler();
        var announced = new List<string>();
        using var _ = events.NicknameChanged.Subscribe(announced.Add);
        // The stand-in backend passes every check and fails every change.
        var provider = new PlayerNicknameDataProvider(Inert.Create<IServerInternalServices>(), game.Glimra);
        var useCase = new ChangeNicknameUseCase(provider, events);

        Assert.Equal(ChangeNicknameStatus.CONNECTION_ERROR, game.Engine.Run(useCase.TryApplyNickname("Stoker")));
        Assert.Empty(announced);
        // The stored name is still the default, so it may change only after the backend has
        // accepted the new one.
        Assert.Equal("Player", game.Glimra.Player.Nickname);
        Assert.ThrowsAny<ArgumentNullException>(() => game.Engine.Run(useCase.TryApplyNickname("")));
        game.Engine.Errors.Clear();
    }

    private static ProfileNicknamePresenter Presenter(GameFixture game, IChangeNicknameUseCase useCase)
    {
        // Registered before the filter is made, in the directory that the filter names. The CRLF
        // between the two words checks that no line ending sticks to "bad".
        Assets.Register("tests/profanity", () => new TextAsset("bad\r\nwor$t"), ProfanityFilter.Directory);
        // The range holds the 95 characters from space to tilde; six more are added, among them a
        // combining accent and a tab. 'Ω' is in neither group, which is why "Ωmega" is refused.
        var supported = Enumerable
            .Range(' ', '~' - ' ' + 1)
            .Select(unit => (char)unit)
            .Concat("؟\u00E1\u00EB\u00CB\u0301\t")
            .ToHashSet();
        return new ProfileNicknamePresenter(
            Inert.Create<IUiViewSwitchService>(),
            useCase,
            game.Glimra,
            new ProfanityFilter(),
            Inert.Create<IProfileAnalytics>(),
            new CharFilter(supported),
            new ProfileEventsHandler()
        );
    }

    private sealed class UseCase(ChangeNicknameStatus status) : IChangeNicknameUseCase
    {
        public int Calls { get; private set; }

        /// <summary>
        /// Null until the first call, which tells "nothing was sent" apart from any text that was
        /// sent.
        /// </summary>
        public string? Sent { get; private set; }

        public Task<ChangeNicknameStatus> TryApplyNickname(string nickname)
        {
            Calls++;
            Sent = nickname;
            return Task.FromResult(status);
        }
    }
}
