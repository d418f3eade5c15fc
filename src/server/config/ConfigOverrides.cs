using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text.Json;
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;

namespace Quarrin.Server;

/// <summary>The whole difference between the game's packaged rows and the ones that it is to use.</summary>
/// <remarks>
/// Each file of the folder is a JSON array. A row with "$type" and "Id" is sent as it stands and replaces or adds that row;
/// { "Id": "x", "$deleted": true } removes one.
/// </remarks>
internal sealed record ConfigOverrides(long Epoch, IReadOnlyList<DtoConfigEntity> Entities)
{
    public static ConfigOverrides Load(string? folder)
    {
        var entities = RowFiles.Read(folder, "*.json", ToEntity);
        // At epoch 0 the game writes no cache, which would hide later edits of its packaged rows.
        return new(entities.Count == 0 ? 0 : EpochOf(entities), entities);
    }

    private static DtoConfigEntity ToEntity(JsonElement row)
    {
        if (row.Flag("$deleted"))
            return new() { Uuid = row.Id(), Deleted = new Empty() };
        if (row.Text("$type") is null)
            throw new FormatException($"The row {row.Id()} has no $type.");
        return new() { Uuid = row.Id(), Raw = ByteString.CopyFromUtf8(row.GetRawText()) };
    }

    private static long EpochOf(List<DtoConfigEntity> entities)
    {
        var digest = SHA256.HashData(new DtoGetBinConfig.Types.Response { Entities = { entities } }.ToByteArray());
        return (BinaryPrimitives.ReadInt64BigEndian(digest) & long.MaxValue) | 1;
    }
}
