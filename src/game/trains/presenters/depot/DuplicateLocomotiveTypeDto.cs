namespace Quarrin.Presenters.Trains;

/// <summary>One locomotive type of which the player holds spares, in its colour, with how many of them there are.</summary>
public sealed record DuplicateLocomotiveTypeDto(string Id, Color Color)
{
    public int LocomotiveAmount { get; set; }
}
