using Quarrin.Model.Impl;

namespace Quarrin.Model.Converters;

/// <summary>Reads the pairs of a price, such as "Soft=100,ads=placement".</summary>
public sealed class PaymentDataConverter : CellConverter<PaymentDataImpl>
{
    protected override PaymentDataImpl Read(Type type, string text) =>
        new() { parsedData = ReadPairs(text, "Wrong price format: ") };
}
