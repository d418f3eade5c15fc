/*
 * Covers the popups about one resource, where to get it, how to throw it away and which factory
 * makes it, and the one for a full storage. Tests change the wallet before and during a popup to
 * see which parts follow at once and which were settled on opening. Reports lists the popup
 * events, so a test can compare the whole sequence and catch a missing or doubled one.
 */
using Quarrin.Content.Theme;
using Quarrin.Model.Analytics;
using Quarrin.Popups;

namespace Quarrin.Tests.Game.Ui.Popups;

public sealed class ResourcePopupTests : IDisposable
{
    private readonly PopupStage _stage = new(container =>
    {
        container.BindAll<ResourceRedirectPresenter>();
        container.BindAll<StorageResourcePresenter>();
        container.BindAll<BuildResourcePresenter>();
        container.BindAll<StorageIsFullPresenter>();
        container.BindAll<Quarrin.Tutorial.Pointers.PointerProvider>();
    });

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Runs after the field initializer has built the stage, and gives the analytics their data
    /// before a test shows its first popup.
    /// </summary>
    public ResourcePopupTests() => _stage.Get<IPopupAnalytics>().SetData("storage_window");

    private (string, string)[] Reports() =>
        [.. _stage.Game.Analytics.Named("pop_up").Select(sent => ((string)sent["pop_up_id"], (string)sent["result"]))];

    [Fact]
    public void ThrowingAwayTheLastOfAResourceClosesItsPopupAsARefusal()
    {
        // Exactly ten, the least from which ten can be thrown away at once. One less, and
        // RemoveMany gives way to RemoveManyUnavailable.
        Hold("Coal", 10);
        var answer = _stage.Get<IStorageResourcePresenter>().Show("Coal");
        _stage.Settle();
        // Superset checks that the popup holds at least these texts; others may be there as well.
        Assert.Superset(
            new HashSet<string> { "Coal", "Coal mine", "10", "-10", "-1" },
            _stage.Texts("StorageResourcePopup").ToHashSet()
        );
        Assert.True(Part("StorageResourcePopup", "RemoveMany").ActiveInHierarchy);

        _stage.Click("StorageResourcePopup", "RemoveFew");
        _stage.Engine.Step(2);
        Assert.Contains("9", _stage.Texts("StorageResourcePopup"));
        Assert.False(Part("StorageResourcePopup", "RemoveMany").ActiveInHierarchy);
        Assert.True(Part("StorageResourcePopup", "RemoveManyUnavailable").ActiveInHierarchy);

        // The wallet changes under the open popup, so the next click removes the last piece (1 - 1
        // = 0). With nothing left the popup closes by itself, and this counts as a refusal.
        Hold("Coal", 1);
        _stage.Click("StorageResourcePopup", "RemoveFew");
        Assert.False(_stage.Engine.Run(answer));
        Assert.Equal(0, _stage.Game.Wallet.GetCurrencyAmount("Coal"));
        Assert.Equal([("get_the_resource_Coal", "show"), ("get_the_resource_Coal", "reject")], Reports());
    }

    [Fact]
    public void TheWayToASourceIsReportedOnceShownAndOnceTaken()
    {
        var answer = _stage.Get<IResourceRedirectPresenter>().Show("Iron");
        _stage.Settle();
        Assert.Superset(new HashSet<string> { "Iron", "Smelting plant" }, _stage.Texts("ResourceRedirectPopup").ToHashSet());
        _stage.Click("ResourceRedirectPopup", "popup_go_there");
        Assert.True(_stage.Engine.Run(answer));
        // The full list is compared, so a second "show" or "accept" would fail.
        Assert.Equal([("get_the_resource_Iron", "show"), ("get_the_resource_Iron", "accept")], Reports());
    }

    [Fact]
    public void AnUnbuiltFactoryIsNamedInTheSentence()
    {
        var answer = _stage.Get<IBuildResourcePresenter>().Show("Iron");
        _stage.Settle();
        Assert.Contains("This is made in the Smelting plant, which you have not built yet.", _stage.Texts("BuildResourcePopup"));
        _stage.PressEscape();
        Assert.False(_stage.Engine.Run(answer));
    }

    [Fact]
    public void AFullStorageOffersToExpandAndTheAnswerFollowsWhatThePlayerHeldOnOpening()
    {
        var storage = _stage.Game.Glimra.Storage;
        var answer = _stage.Get<IStorageIsFullPresenter>().Show(CancellationToken.None);
        _stage.Settle();
        // The expected text is put together from the storage itself, so the test does not depend
        // on its configured size.
        Assert.Contains($"{storage.Count}/{storage.Capacity}", _stage.Texts("StorageIsFullPopup"));
        Assert.True(Part("StorageIsFullPopup", "RedirectMiddle").ActiveInHierarchy);
        Assert.False(Part("StorageIsFullPopup", "popup_expand").ActiveInHierarchy);
        _stage.Click("StorageIsFullPopup", "RedirectMiddle");
        Assert.Equal(StorageIsFullResult.Redirect, _stage.Engine.Run(answer));

        // With the level reached and one gem too few, the popup offers to expand instead of
        // redirecting.
        Hold("Level", storage.RequiredLevelToUpgrade);
        Hold("Hard", storage.UpgradePrice - 1);
        answer = _stage.Get<IStorageIsFullPresenter>().Show(CancellationToken.None);
        _stage.Settle();
        Assert.False(Part("StorageIsFullPopup", "RedirectMiddle").ActiveInHierarchy);

        // The missing gem arrives while the popup is open, yet the answer is still
        // NotEnoughCurrency, because it goes by what was held on opening.
        Hold("Hard", storage.UpgradePrice);
        _stage.Click("StorageIsFullPopup", "popup_expand");
        Assert.Equal(StorageIsFullResult.NotEnoughCurrency, _stage.Engine.Run(answer));

        using var cancel = new CancellationTokenSource();
        answer = _stage.Get<IStorageIsFullPresenter>().Show(cancel.Token);
        _stage.Settle();
        // The wallet could pay by now, but a cancelled request still ends as Close.
        cancel.Cancel();
        Assert.Equal(StorageIsFullResult.Close, _stage.Engine.Run(answer));
    }

    private Node Part(string popup, string part) => _stage.Popup(popup).Part(part);

    private void Hold(string id, int amount) => _stage.Game.Edit(context => context.Wallet.SetCurrency(id, amount));
}
