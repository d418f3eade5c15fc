namespace Tolvek.Core.Optional.Configs.Nrbf;

/// <summary>Rows packaged as an object graph in the remoting binary format, in a text asset as base 64.</summary>
public sealed class NrbfConfig(TextAsset asset, IReadOnlyList<Type> allowed) : IConfigContent
{
    public static TextAsset Package(IReadOnlyList<IConfigEntity> rows) => new(Convert.ToBase64String(NrbfWriter.Write(rows)));

    public Task<IConfigEntity[]> GetContent() => Task.FromResult(NrbfReader.Read(Convert.FromBase64String(asset.Text), allowed));
}
