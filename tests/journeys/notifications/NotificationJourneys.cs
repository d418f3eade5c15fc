/*
 * Schedules a mining reminder ten minutes ahead, sends the window to the background and skips
 * eleven minutes, so that the reminder falls due unseen. One journey clicks it and counts how
 * often the trains panel is asked to expand; the other turns notifications off first and expects
 * nothing, before and after a restart. Both go through Prepare, without which the notifications
 * might not be ready.
 */
using Quarrin.Model.Items;
using Quarrin.NotificationFeature;
using Quarrin.Notifications;
using Quarrin.NotificationsGameplay.Impl;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Tests.Journeys;

/// <summary>A reminder that falls due while the window is in the background: it shows, and a click opens what it announces.</summary>
public sealed class NotificationJourneys
{
    /// <summary>On a desktop the click that brings the window back may give it the focus before it reaches the reminder.</summary>
    [Journey(false, true)]
    public void AMiningReminderShowsInTheBackgroundAndItsClickExpandsTheTrainsPanelOnce(Driver game, bool focusFirst)
    {
        var expanded = 0;
        using var counting = NotificationFeatureEvents.ExpandTrainsPanel.Subscribe(() => expanded++);
        Prepare(game);

        game.Resolve<IGameplayNotificationFeature>().ScheduleMiningOrderNotification(Clock.LocalNow.AddMinutes(10));
        game.Blur();
        game.Skip(TimeSpan.FromMinutes(11));
        game.Wait("NotificationToast");
        if (focusFirst)
            game.Focus();
        game.Click("Reminder");

        game.WaitGone("NotificationToast");
        Assert.Equal(1, expanded);
        // Coming back once more must not replay the click: the count stays at one.
        game.Blur();
        game.Focus();
        Assert.Equal(1, expanded);
    }

    [Journey]
    public void WithTheSwitchOffNothingIsShownAndTheSwitchKeepsItsPositionOverARestart(Driver game)
    {
        Prepare(game);
        game.Click("hud_settings");
        game.Wait("RedesignedSettings");
        game.Click("settings_notifications > Switch");
        var data = game.Resolve<IInventory>().Single<NotificationsData>();
        // The switch must be stored before the reminder is scheduled and the game restarted, since
        // both rely on the stored value.
        game.WaitUntil(() => data.IsNotificationsDisabled, TimeSpan.FromSeconds(5), "the switch to be stored");

        game.Resolve<IGameplayNotificationFeature>().ScheduleMiningOrderNotification(Clock.LocalNow.AddMinutes(10));
        game.Blur();
        game.Skip(TimeSpan.FromMinutes(11));
        // Gives a toast two seconds to appear; looked for at once, its absence would prove little.
        game.Wait(TimeSpan.FromSeconds(2));
        game.ExpectNo("NotificationToast");
        game.Focus();

        game.Restart();
        game.Wait("Orders");
        Assert.True(game.Resolve<IInventory>().Single<NotificationsData>().IsNotificationsDisabled);
        game.Click("hud_settings");
        game.Wait("RedesignedSettings");
        Assert.False(Scenes.Find<NotificationSettingsViewModel>()!.IsNotificationEnabled);
    }

    /// <summary>
    /// Marks the tutorial step named in the configuration as completed, then waits up to ten
    /// seconds for the notifications to be initialised.
    /// </summary>
    private static void Prepare(Driver game)
    {
        game.Wait("Orders");
        var allowing = game.Resolve<IConfigService>().GetString("TutorialStepToAllowNotifications");
        game.Resolve<IInventory>().Single<TutorialData>().CompletedSteps.Add(allowing);
        var technical = game.Resolve<ITechNotificationFeature>();
        game.WaitUntil(() => technical.IsInitialized, TimeSpan.FromSeconds(10), "the notifications to be initialised");
    }
}
