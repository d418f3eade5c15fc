/*
 * Maps the wire codes of a refused chat post to the game's own error numbers. The indexer throws
 * KeyNotFoundException for a code without an entry, so a new refusal code needs a line here.
 */
using Orvane.ZodiDovovodez.Meta.Protocol.Chat;
using Tolvek.Server.Internal;

namespace Tolvek.Server.Grpc.Services;

/// <summary>Translates refusals of chat messages; success has no entry.</summary>
public static class ChatMessageErrorXlat
{
    public static readonly IReadOnlyDictionary<DtoWrite.Types.Response.Types.Code, int> DTO_TO_API = new Dictionary<
        DtoWrite.Types.Response.Types.Code,
        int
    >
    {
        [DtoWrite.Types.Response.Types.Code.Unknown] = ChatMessageError.UNKNOWN,
        [DtoWrite.Types.Response.Types.Code.Throttling] = ChatMessageError.THROTTLING,
    }.AsReadOnly();
}
