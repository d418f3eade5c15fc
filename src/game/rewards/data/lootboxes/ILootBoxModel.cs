/*
 * Read-only views of a box and its items, implemented by LootBoxModel and LootBoxItemModel over
 * configuration rows and handed out by ILootBoxModelProvider.
 */
using Quarrin.Model;

namespace Quarrin.GameLogicLayer.Features.LootBoxes;

/// <summary>A loot box with its contents, odds, price and waiting times.</summary>
public interface ILootBoxModel
{
    string Id { get; }
    bool IsLootBoxWithLocomotive { get; }
    string IconPath { get; }
    string LocalizationKey { get; }
    string ViewStateId { get; }
    IReadOnlyList<ILootBoxItemModel> Items { get; }
    IReadOnlyList<IChancesData> Chances { get; }
    bool IsFree { get; }
    /// <summary>
    /// Whole seconds, rounded up; 0 when the timer does not exist.
    /// </summary>
    int RefreshTimerSecondsLeft { get; }
    int AdsTimerSecondsLeft { get; }
    string PaymentCurrency { get; }
    int PaymentValue { get; }
    /// <summary>
    /// Null when the box's row has no currency config, and PaymentCurrencyConfigId is null in the
    /// same case.
    /// </summary>
    string? PaymentIconPath { get; }
    bool IsForAds { get; }
    string? PaymentCurrencyConfigId { get; }
}

public interface ILootBoxItemModel
{
    string Id { get; }
    bool IsLocomotive { get; }
    string RewardId { get; }
    bool CanDrop { get; }
    int Amount { get; }
    string TypeId { get; }
    Color RouletteColor { get; }
}
