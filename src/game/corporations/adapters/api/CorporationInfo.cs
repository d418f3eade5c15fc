namespace Quarrin.GameLogicLayer.Adapters.Api.Corporations;

/// <summary>A clan with its members, as the details call returns them; the models are fresh and never refreshed.</summary>
public record struct CorporationInfo(ICorporationModel Corporation, IReadOnlyList<IMemberModel> Members);
