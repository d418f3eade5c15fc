namespace Quarrin.Tests.Journeys;

/// <summary>The settings' links on a computer where no browser starts.</summary>
public sealed class LinkJourneys
{
    /// <summary>Each link says that no browser opened and shows its address, which the copy button puts on the clipboard.</summary>
    [Journey]
    public void WithoutABrowserEachLinkShowsItsAddressToCopy(Driver game)
    {
        game.Wait("Orders");
        Application.UrlOpened += Application.ReportUrlNotOpened;
        game.Click("hud_settings");
        game.Wait("RedesignedSettings");
        foreach (var link in new[] { "Chat", "News", "Write to us" })
            ShowsItsAddress(game, link, "RedesignedSettings");
        // Rating leaves the settings open: the store's page follows on its own.
        game.Click("Rate us");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Expect("RedesignedSettings");
        // The terms open in the privacy window, whose two links do the same.
        game.Click("Terms of Service");
        game.Wait("GdprWindow");
        foreach (var link in new[] { "GdprWindow > Terms", "GdprWindow > Privacy" })
            ShowsItsAddress(game, link, "GdprWindow");
    }

    /// <summary>Restoring purchases says that there is none to restore, and leaves the settings open.</summary>
    [Journey]
    public void RestoringPurchasesSaysThereIsNoneToRestore(Driver game)
    {
        game.Logged.Allow("No method to restore purchases");
        game.Wait("Orders");
        game.Click("hud_settings");
        game.Click("Restore purchases");
        game.Wait("You have no purchases to restore.");
        game.Click("InformationPopup > OK");
        game.WaitGone("You have no purchases to restore.");
        game.Expect("RedesignedSettings");
    }

    private static void ShowsItsAddress(Driver game, string link, string beneath)
    {
        var before = game.OpenedLinks.Count;
        game.Click(link);
        game.Wait("LinkPopup");
        Assert.Equal(before + 1, game.OpenedLinks.Count);
        game.Expect("No browser opened");
        var opened = game.OpenedLinks[^1];
        var address = opened.Scheme == Uri.UriSchemeMailto ? "support@example.com" : opened.AbsoluteUri;
        Assert.True(
            game.Texts("LinkPopup").Contains(address),
            $"{link} opened {opened}; the notice shows {string.Join(" | ", game.Texts("LinkPopup"))}"
        );
        game.Click("LinkPopup > Copy");
        game.Wait("Copied");
        Assert.Equal(address, Tolvek.Engine.Ui.Input.Clipboard.Text);
        game.Click("LinkPopup > OK");
        game.WaitGone("LinkPopup");
        // What the link was pressed in stays open under the notice.
        game.Expect(beneath);
    }
}
