/*
 * Describes a notification's kind, number, day, texts and icons. The title, body and subtitle are
 * marked as names of texts for the content check; the two icon fields carry no such mark.
 */
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>One local notification.</summary>
public sealed class NotificationConfig : BaseConfigData
{
    public NotificationType NotificationType;
    public int NotificationId;
    public int DayNum;

    [Names(NameKind.Text)]
    public string Title = null!;

    [Names(NameKind.Text)]
    public string Body = null!;

    [Names(NameKind.Text)]
    public string Subtitle = null!;
    public string Group = null!;
    public string SmallIcon = null!;
    public string LargeIcon = null!;
}

/// <summary>What a local notification announces.</summary>
public enum NotificationType
{
    /// <summary>
    /// Values are implicit and run from 0 to 5, so inserting a member earlier renumbers those after
    /// it.
    /// </summary>
    TrainOrdersCompleted,
    FactoryOrdersCompleted,
    MiningOrdersCompleted,
    ShopFreeLootBoxReady,
    AdsDriverReadyNotification,
    PlayerReturn,
}
