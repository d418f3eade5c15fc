/*
 * Cuts a cell at commas and each piece into id, count and seconds; one malformed piece fails the
 * whole cell.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Impl;

namespace Quarrin.Model.Converters;

/// <summary>Reads rewards that last for some seconds, such as "Driver=1:86400,Boost=2:60".</summary>
public sealed class TemporaryRewardDataConverter : CellConverter<TemporaryRewardDataImpl>
{
    /// <summary>
    /// Empty entries are dropped, so a trailing comma adds nothing.
    /// </summary>
    protected override TemporaryRewardDataImpl Read(Type type, string text) =>
        new() { ParsedData = [.. WithoutSpaces(text).Split(',', StringSplitOptions.RemoveEmptyEntries).Select(ReadPiece)] };

    /// <summary>
    /// Both separators split alike, so "Driver=1:86400" gives three pieces, while "Driver=1" gives
    /// two and throws.
    /// </summary>
    private static TemporaryRewardConfigValues ReadPiece(string piece) =>
        piece.Split('=', ':') is [var rewardId, var count, var seconds]
            ? new()
            {
                RewardId = rewardId,
                RewardCount = RowCompletion.ParseInt(count),
                TimerValueIsSeconds = RowCompletion.ParseInt(seconds),
            }
            : throw new ArgumentException($"Wrong temporary reward format: {piece}");
}
