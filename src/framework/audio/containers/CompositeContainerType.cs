using Tolvek.Audio.Runtime;

namespace Tolvek.Audio.Data;

/// <summary>The settings of one kind of composite. They keep their factory, so every post shares its bag and its position.</summary>
public abstract class CompositeContainerType
{
    private CompositeContainerWorkFactory? _factory;

    public CompositeContainerWorkFactory Factory => _factory ??= GetFactory();

    protected abstract CompositeContainerWorkFactory GetFactory();
}
