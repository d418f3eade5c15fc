/*
 * Adapters that unbox a number and either pass it to the short-string extensions, where null
 * options mean plain digits, or convert it to float.
 */
using Tolvek.Core.Framework.Ui.Adapters.Extensions;

namespace ZodiDovovodez.Ui.Adapters;

[Adapter(typeof(BigInteger), typeof(string), typeof(ShortStringAdapterOptions))]
public sealed class BigIntToShortStringAdapter : IValueAdapter
{
    public object Convert(object? value, AdapterOptions? options) =>
        ((BigInteger)value!).ConvertToShortString((ShortStringAdapterOptions?)options);
}

[Adapter(typeof(int), typeof(string), typeof(ShortStringAdapterOptions))]
public sealed class IntToShortStringAdapter : IValueAdapter
{
    public object Convert(object? value, AdapterOptions? options) =>
        ((int)value!).ConvertToShortString((ShortStringAdapterOptions?)options);
}

[Adapter(typeof(int), typeof(float))]
public sealed class IntToFloatAdapter : IValueAdapter
{
    /// <summary>
    /// The inner cast unboxes and the outer one converts, because a boxed int cannot be unboxed
    /// straight to float. Above 16,777,216 some integers round.
    /// </summary>
    public object Convert(object? value, AdapterOptions? options) => (float)(int)value!;
}
