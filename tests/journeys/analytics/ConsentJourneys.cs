namespace Quarrin.Tests.Journeys;

/// <summary>The privacy window: over the loading screen at the first start only, and again from the settings' terms button.</summary>
public sealed class ConsentJourneys
{
    [Journey]
    public void TheFirstStartWaitsForAcceptTheNextDoesNotAndTheSettingsReopenIt(Driver game)
    {
        game.AcceptsConsent = false;
        game.Wait("GdprWindow");
        game.Wait(TimeSpan.FromSeconds(3));
        game.Expect("GdprWindow > Accept");
        game.ExpectNo("Orders");
        game.Click("Accept");
        game.Wait("Orders");

        game.Restart();
        game.Wait("Orders");
        game.ExpectNo("GdprWindow");

        game.Click("hud_settings");
        game.Wait("RedesignedSettings");
        game.Click("settings_terms");
        game.Wait("GdprWindow");
        game.Click("Accept");
        game.WaitGone("GdprWindow");
        game.Expect("RedesignedSettings");
    }
}
