namespace Quarrin.Presenters.Trains;

/// <summary>One line of an upgrade's price: what it costs of one countable, and whether the player holds that much.</summary>
public sealed class PriceDto
{
    public string Id { get; internal set; } = "";
    public string IconPath { get; internal set; } = "";
    public int Amount { get; internal set; }
    public bool HasEnough { get; internal set; }
}
