/*
 * Keeps the shown flag and two counters of the rate-us prompt, and answers the limits of
 * IRateUsModel from a configuration row. Config is left out of the JSON, so it must be attached
 * after loading, as RateUsGateway does.
 */
using Newtonsoft.Json;
using Quarrin.Adapters.RateUs;
using Quarrin.Model.Configs;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Data.RateUs;

/// <summary>The saved record of the rate-us prompt.</summary>
public sealed class RateUsModel() : BaseSingleInventoryItem("RATE_US_MODEL"), IRateUsModel
{
    public bool WasShown { get; set; }
    public int CloseRepeatCount { get; set; }
    public int DislikeRepeatCount { get; set; }

    [JsonIgnore]
    public RateUsConfig Config { get; set; } = null!;

    /// <summary>
    /// The interface members read Config at each access, so they throw until it is attached.
    /// </summary>
    string IRateUsModel.RedirectUrl => Config.AndroidUrl;
    TimeSpan IRateUsModel.RequiredTimeInGame => Config.RequiredTimeInGame;
    string? IRateUsModel.RequiredOrder => Config.RequiredOrder;
    int IRateUsModel.RequiredLevel => Config.RequiredLevel;
    TimeSpan IRateUsModel.RepeatTimer => Config.RepeatTimer;
    int IRateUsModel.MaxCloseRepeatCount => Config.MaxCloseRepeatCount;
    int IRateUsModel.MaxDislikeRepeatCount => Config.MaxDislikeRepeatCount;
    bool IRateUsModel.UseNativeFlow => Config.UseNativeFlow;
    TimeSpan IRateUsModel.NativeTimer => Config.NativeTimer;
}
