using Google.Protobuf;

namespace Tolvek.Server.Internal;

/// <summary>The wire message from which a response record was built.</summary>
public readonly record struct RawResponse(IMessage Response);
