/*
 * Runs single configuration cells through the registered converters and checks the object they
 * give or the error they raise. Good cells are compared as JSON written with the game's own
 * settings, so the expected text shows just the members those settings write out. Convert is the
 * single way in, and EconomyTests uses it too, to build prices and rewards from the same cell
 * text.
 */
using Newtonsoft.Json;
using Quarrin.Model.Configs;
using Quarrin.Model.Impl;
using Tolvek.Core.Api;
using Tolvek.Core.Optional.Configs;
using Range = Quarrin.Model.Configs.Range;

namespace Quarrin.Tests.Game.Model;

public sealed class ConverterTests
{
    /// <summary>
    /// Expected JSON uses single quotes for legibility, and the result is changed to match before
    /// comparing. The cases fix how loose each format is: a price of "1 500" reads as 1500, a range
    /// may run from 10 down to -5, and "Soft=10:60" means amount 10 for 60 seconds. An initial
    /// currency keeps the space in its id 'Soft ', yet a line break inside its number is dropped,
    /// giving 10. Map content drops the repeated s1 and passes over the unknown key.
    /// </summary>
    [Theory]
    [InlineData(typeof(Price), " free ", "{}")]
    [InlineData(typeof(Price), "Soft = 1 500", "{'Id':'Soft','Amount':1500,'Type':3}")]
    [InlineData(typeof(Price), "inApp=pack_1", "{'Id':'pack_1','Type':2}")]
    [InlineData(typeof(Price), "ads=box", "{'Id':'box','Type':1}")]
    [InlineData(typeof(Range), "10 .. -5", "{'Min':10,'Max':-5}")]
    [InlineData(typeof(Reward), "Soft", "{'Id':'Soft'}")]
    [InlineData(typeof(Reward), "Soft=10:60", "{'Id':'Soft','Amount':10,'WillBeAvailableForTime':'00:01:00'}")]
    [InlineData(typeof(Reward), "Soft:3600", "{'Id':'Soft','WillBeAvailableForTime':'01:00:00'}")]
    [InlineData(typeof(ReloadTimerConfig), "", "{}")]
    [InlineData(typeof(ReloadTimerConfig), "box:3600", "{'TimerId':'box','Time':'01:00:00'}")]
    [InlineData(typeof(OfferProductWithCountConfig), "*anything", "{'Product':{}}")]
    [InlineData(typeof(OfferProductWithCountConfig), "offer_1=3", "{'Product':{'Id':'offer_1'},'NumberOfTries':3}")]
    [InlineData(typeof(PaymentDataImpl), "Soft=100, Hard=5", "{'parsedData':{'Soft':'100','Hard':'5'}}")]
    [InlineData(
        typeof(TemporaryRewardDataImpl),
        "A=1:3600,,B=2:60",
        "{'ParsedData':[{'RewardId':'A','RewardCount':1,'TimerValueIsSeconds':3600},{'RewardId':'B','RewardCount':2,'TimerValueIsSeconds':60}]}"
    )]
    [InlineData(typeof(InitialCurrencyData), "Soft = 1\n0", "{'Id':'Soft ','Amount':10}")]
    [InlineData(typeof(InitialItemsData), "Unknown", "{'Type':'Unknown'}")]
    [InlineData(typeof(InitialMapContentData), "stages:s1, s2,s1;other:x;routes:r1", "{'Stages':['s1','s2'],'Routes':['r1']}")]
    public void ReadsACell(Type type, string text, string expected) =>
        Assert.Equal(expected, JsonConvert.SerializeObject(Convert(type, text), App.JsonSettings).Replace('"', '\''));

    /// <summary>
    /// The exception type must match exactly, since Assert.Throws does not accept derived types,
    /// while the message need only contain the given text. Keywords are case sensitive: "free" is
    /// read above and "Free" is refused here. An empty entry between commas is refused in a
    /// payment, though a temporary reward list skips it.
    /// </summary>
    [Theory]
    [InlineData(typeof(Price), "Free", typeof(ArgumentException), "Wrong price format Free in Quarrin.Model.Configs.Price")]
    [InlineData(typeof(Price), "Soft=x", typeof(ArgumentException), "For currencies second value must be integer")]
    [InlineData(typeof(Range), "5-10", typeof(ArgumentException), "Wrong range format 5-10")]
    [InlineData(typeof(Range), "5..x", typeof(ArgumentException), "Values must be integer")]
    [InlineData(typeof(Reward), "Soft=1=2", typeof(ArgumentException), "Wrong reward format: Soft=1=2")]
    [InlineData(typeof(Reward), "Soft:x", typeof(AggregateException), "Wrong time span format for Soft:x")]
    [InlineData(typeof(Reward), "Soft=x", typeof(AggregateException), "Wrong int format for Soft=x")]
    [InlineData(typeof(ReloadTimerConfig), "box", typeof(FormatException), "Invalid data format of ReloadTimerConfig")]
    [InlineData(typeof(OfferProductWithCountConfig), "offer", typeof(ArgumentException), "Wrong offer format: offer")]
    [InlineData(typeof(PaymentDataImpl), "Soft=1,,Hard=5", typeof(ArgumentException), "Wrong price format: ")]
    [InlineData(typeof(RewardDataImpl), "Soft=1,Soft=2", typeof(ArgumentException), "Soft")]
    [InlineData(typeof(TemporaryRewardDataImpl), "Driver=1", typeof(ArgumentException), "Driver=1")]
    [InlineData(
        typeof(InitialItemsData),
        "Unknown={}",
        typeof(OperationCanceledException),
        "Type Unknown should be IInventoryItem."
    )]
    [InlineData(typeof(InitialItemsData), "Order={Progress:[]}", typeof(OperationCanceledException), "Can't parse Order value.")]
    public void RefusesABadCell(Type type, string text, Type failure, string message) =>
        Assert.Contains(message, Assert.Throws(failure, () => Convert(type, text)).Message);

    /// <summary>
    /// The converter is looked up by the exact type asked for; a type without one ends in a null
    /// reference exception, not in a null result.
    /// </summary>
    internal static object? Convert(Type type, string text) =>
        BuildInSetters.Converters.GetConverter(type)!.Deserialize(type, text);
}
