namespace Quarrin.Views.Orders;

/// <summary>The mining window's sequences: a sent card finds its new place, and a collected load flies into the storage counter.</summary>
public sealed class MiningOrderAnimationService : OrderWindowAnimation
{
    [Wired]
    internal Node mechanimSequence = null!;

    [Wired]
    internal Node collectAnimationTargetTransform = null!;

    public Task PlaySendingAnimation(EventClickData clickData) => PlayCardAnimation(clickData.Card);

    /// <summary>Ends as soon as the card or the counter is done; the other runs on.</summary>
    public async Task PlayAnimation(EventClickData clickData, EventSourceData sourceData)
    {
        clickData.Card.SetLockCard(true);
        await PlayTranslateAnimation(clickData);
        clickData.Card.SetLockCard(false);
        await Task.WhenAny(PlayCardAnimation(clickData.Card), PlayStorageAnimation(clickData));
    }

    public Task<bool> PlayStorageAnimation(EventClickData clickData) => CountStorageUp(clickData, mechanimSequence);

    public Task PlayTranslateAnimation(EventClickData clickData) => Fly(clickData, collectAnimationTargetTransform);
}
