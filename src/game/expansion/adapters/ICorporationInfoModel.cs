namespace Quarrin.GameLogicLayer.Adapters.Expansions.Model;

/// <summary>One clan taking part in the running clan event.</summary>
public interface ICorporationInfoModel
{
    string Id { get; }
    string Name { get; }

    /// <summary>The clan's logotype code.</summary>
    string Logotype { get; }

    event Action? UpdateEvent;
}
