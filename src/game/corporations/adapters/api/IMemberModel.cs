using Quarrin.GameLogicLayer.CommonTypes;

namespace Quarrin.GameLogicLayer.Adapters.Api.Corporations;

/// <summary>One member of a clan.</summary>
public interface IMemberModel
{
    /// <summary>The member's profile id.</summary>
    string Id { get; }
    long Score { get; }
    MemberRole Role { get; }

    /// <summary>When the member joined, in Unix seconds.</summary>
    long EntryUnixTimestamp { get; }

    IDisposable SubscribeToUpdate(Action<IMemberModel> handler);

    event Action<IMemberModel>? UpdateEvent;
}
