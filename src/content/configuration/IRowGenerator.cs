using Tolvek.Core.Optional.Configs;

namespace Quarrin.Content.Configuration;

/// <summary>Derives configuration rows from other content. Every class of this project that implements it is found and run.</summary>
public interface IRowGenerator
{
    /// <summary>New rows at every call, always in the same order.</summary>
    IEnumerable<BaseConfigData> Generate();

    /// <summary>Fills in the fields of a row from the files that follow from the same content.</summary>
    void Complete(BaseConfigData written) { }
}
