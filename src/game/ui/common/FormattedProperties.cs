using Tolvek.Core.Framework.Ui.Adapters.Extensions;
using Tolvek.Core.Ui;
using Tolvek.Rx;
using ZodiDovovodez.Ui.Adapters;

namespace Quarrin.ViewLayer.ViewCommon;

/// <summary>A text that shows a number in short form.</summary>
public sealed class FormattedBigIntProperty(LocalizedProperty localizedProperty, ShortStringAdapterOptions formatOption)
{
    public void Subscribe(SubscriptionHandler handler, IReactiveProperty<BigInteger> value) => handler.Subscribe(value, Show);

    public void Subscribe(SubscriptionHandler handler, IReactiveProperty<int> value) =>
        handler.Subscribe(value, number => Show(number));

    public void Subscribe(SubscriptionHandler handler, IReactiveProperty<long> value) =>
        handler.Subscribe(value, number => Show(number));

    private void Show(BigInteger value) => localizedProperty.AddArgs(value.ConvertToShortString(formatOption)).Build();
}

/// <summary>A text that shows a time span.</summary>
public sealed class FormattedTimeSpanProperty(
    LocalizedProperty localizedProperty,
    TimeSpanToStringFormattedTo2OptionsAdapterOptions formatOption
)
{
    public void Subscribe(SubscriptionHandler handler, IReactiveProperty<TimeSpan> time) =>
        handler.Subscribe(time, UpdatePropertyValue);

    /// <summary>The span is written in the language of each writing, so a time that stands still follows a new language too.</summary>
    public void UpdatePropertyValue(TimeSpan time) => localizedProperty.AddArgs(new Span(formatOption, time)).Build();

    private sealed class Span(TimeSpanToStringFormattedTo2OptionsAdapterOptions format, TimeSpan time)
    {
        public override string ToString() => format.GetFormattedValue(time);
    }
}
